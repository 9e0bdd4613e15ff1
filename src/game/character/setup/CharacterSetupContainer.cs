/*
 * Borrows the editor's avatar camera for as long as the component is enabled. OnEnable notes the
 * current framing, OnLateUpdate applies the avatar, framing and viewport again each frame so that
 * the picture follows the rectangle, and OnDisable switches the camera off and restores the noted
 * framing.
 */
namespace Halvenor;

/// <summary>While it is enabled, the avatar's camera draws into this rectangle of the interface.</summary>
public sealed class CharacterSetupContainer : Component
{
    const float DepthOverMenus = 10;

    Rectangle rect => Owner.Rect;

    // The framing the container found, which the screen it came over expects back.
    CharacterCameraStyle? framingBefore;

    static bool IsCovered =>
        LoadingScreenOpaque.instance.OrNull()?.IsActiveAndEnabled == true
        || MyHouseGameFullScreen.instance.OrNull()?.IsActiveAndEnabled == true
        || NotificationsUIItem.instance.OrNull()?.IsActiveAndEnabled == true
        || QuizPopoup.Instance.OrNull()?.Owner.IsActive == true;

    /// <summary>
    /// LockedFull is the framing this component sets itself, so finding it is stored as null, and
    /// OnDisable then has nothing to restore.
    /// </summary>
    protected override void OnEnable() =>
        framingBefore =
            MouseOrbit.CurrentCameraStyle is var style && style != CharacterCameraStyle.LockedFull ? style : null;

    protected override void OnLateUpdate()
    {
        var creator = CharacterSetupController.instance;
        creator.Owner.SetActive(true);
        creator.Avatar.Show();
        if (MouseOrbit.CurrentCameraStyle != CharacterCameraStyle.LockedFull)
            MouseOrbit.Instance.UpdateViewToNewTarget(CharacterCameraStyle.LockedFull, false);

        if (IsCovered)
            Aim(Rect.Unit, 1, isOn: false);
        else
            Aim(
                Rect.Between(rect.WorldBounds.Min / Screen.Size, rect.WorldBounds.Max / Screen.Size),
                DepthOverMenus,
                isOn: true
            );
    }

    protected override void OnDisable()
    {
        Aim(Rect.Unit, 1, isOn: false);
        // Restored only while LockedFull still holds, so a framing that another screen chose in
        // the meantime is kept.
        if (framingBefore is { } style && MouseOrbit.CurrentCameraStyle == CharacterCameraStyle.LockedFull)
            MouseOrbit.Instance.OrNull()?.UpdateViewToNewTarget(style, false);
    }

    /// <summary>
    /// The viewport is in fractions of the window: bounds from (100, 500) to (600, 1500) in a
    /// window of 1000 by 2000 become (0.1, 0.25) to (0.6, 0.75).
    /// </summary>
    static void Aim(Rect viewport, float depth, bool isOn)
    {
        if (CharacterSetupController.instance.OrNull()?.CharacterCamera.OrNull() is not { } camera)
            return;
        (camera.Viewport, camera.Depth, camera.Clear) = (viewport, depth, CameraClear.DepthOnly);
        camera.Owner.SetActive(isOn);
    }
}
