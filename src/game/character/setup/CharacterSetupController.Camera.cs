/*
 * Frames the avatar and makes its pose and gaze suit the framing. UpdateViewToNewTarget records
 * the style in a history of three and then calls UpdateViewToTarget, which moves the camera and
 * sets the animator without touching the history. ReverseCameraStyle walks back through that
 * history.
 */
using static Halvenor.CharacterCameraStyle;

namespace Halvenor;

public sealed partial class CharacterSetupController
{
    CharacterCameraStyle currentCameraStyle;
    CharacterCameraStyle lastCameraStyle;
    CharacterCameraStyle secondLastCameraStyle;

    /// <summary>Frames the avatar, and remembers the framing for <see cref="ReverseCameraStyle"/>.</summary>
    public void UpdateViewToNewTarget(CharacterCameraStyle style)
    {
        if (style == UnChanged)
            return;
        (secondLastCameraStyle, lastCameraStyle, currentCameraStyle) = (lastCameraStyle, currentCameraStyle, style);
        UpdateViewToTarget(style);
    }

    public void TriggerPoseCamera(CharacterCameraStyle pose) => UpdateViewToNewTarget(pose);

    public void TriggerPoseCamera(int pose) => UpdateViewToNewTarget((CharacterCameraStyle)pose);

    /// <summary>
    /// After Head, Torso and Eye, the first call returns to Torso and the second to Head. Full
    /// fills the emptied place, so further calls settle on Full.
    /// </summary>
    public void ReverseCameraStyle()
    {
        (currentCameraStyle, lastCameraStyle, secondLastCameraStyle) = (lastCameraStyle, secondLastCameraStyle, Full);
        UpdateViewToTarget(currentCameraStyle);
    }

    public void UpdateViewToTarget(int style) => UpdateViewToTarget((CharacterCameraStyle)style);

    public void UpdateViewToTarget(CharacterCameraStyle style)
    {
        if (style == UnChanged)
            return;
        MouseOrbit.Instance.UpdateViewToNewTarget(style, false);
        // The camera has already moved by now; only the pose and gaze need the animator.
        if (animator is null)
            return;

        // Set for each style, so that moving to another framing also ends the nail pose.
        animator.SetBool("Nails", style == Nails);
        if (style is Hair or Eye or HeadCloseUp or Torso or Feet or Nails or EmoteCC)
            ResetCharacterPoseAndZoom();
        // Styles that are not listed keep the head and gaze settings of the framing before them.
        switch (style)
        {
            case Head or Hair or Eye or HeadCloseUp or EmoteCC:
                Present(keepHeadStill: true, watchCamera: false);
                break;
            case Torso:
                Present(keepHeadStill: true, watchCamera: true);
                break;
            case Full
            or Pose_Epic
            or Pose_Mugshot
            or Pose_Profile
            or Pose_SelfieDown
            or HeadPhotoBooth
            or Feet
            or Nails:
                Present(keepHeadStill: false, watchCamera: true);
                break;
        }
    }

    void Present(bool keepHeadStill, bool watchCamera)
    {
        animator?.SetBool("KeepHeadStill", keepHeadStill);
        expressionPlayer?.gazeTransform = watchCamera ? MouseOrbit.Instance.Owner : null;
        expressionPlayer?.gazeWeight = watchCamera ? 1 : 0;
    }
}
