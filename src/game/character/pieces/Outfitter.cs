namespace Halvenor;

/// <summary>A wardrobe in the house, to which the camera flies when it is tapped.</summary>
public sealed class Outfitter : Component, IInteractable
{
    const float TopBarPixels = 60;
    const float Reach = 1000;

    public static Outfitter instance = null!;

    /// <summary>Where the camera looks from, above and in front of the wardrobe.</summary>
    public float viewHeight = 10;
    public float viewDistance = 30;

    Camera mainCamera = null!;
    Vector2? lastMousePosition;

    // A button that goes away as it is pressed, such as the way back from a close look, leaves the rail under the
    // pointer by the time it is let go: the press was still for the button.
    bool pressedOnPanel;
    RaycastHit hitInfo;
    Vector3 cameraBeginning;
    Quaternion cameraQuaternionBeginning;

    public bool IsOpen { get; private set; }

    /// <summary>Whether a tap would open it now: shut, in the player's own house, the player free to go, and no wall
    /// standing between the wardrobe and the place its view is taken from.</summary>
    public bool IsOffered => !IsOpen && CanFly && IsPlayerFree && IsViewClear;

    Vector3 ViewPoint => Owner.Position + Vector3.Up * viewHeight + Owner.Forward * viewDistance;

    public void OpenOutFitter()
    {
        Require<SphereCollider>().Enabled = false;
        (cameraBeginning, cameraQuaternionBeginning) = (mainCamera.Owner.Position, mainCamera.Owner.Rotation);
        Fly(ViewPoint, Quaternion.LookRotation(-Owner.Forward), isOpen: true);
    }

    public void CloseOutFitter()
    {
        Fly(cameraBeginning, cameraQuaternionBeginning, isOpen: false);
        Require<SphereCollider>().Enabled = true;
    }

    /// <summary>A tap that the house's own input found the wardrobe under.</summary>
    public void Interact()
    {
        if (IsOffered)
            OpenOutFitter();
    }

    protected override void OnFirstFrame() => (instance, mainCamera) = (this, Camera.Main!);

    // Late, so that the house's own input meets the same tap while the wardrobe still stands in its way, rather than
    // the piece behind it once the wardrobe has put its collider away.
    protected override void OnLateUpdate()
    {
        if ((Input.WasPressed(MouseButton.Left) || Input.IsHeld(MouseButton.Left)) && lastMousePosition is null)
            (lastMousePosition, pressedOnPanel) = (
                Input.MousePosition,
                MovementControllerDemoLocal.IsPointerOverUIObject()
            );
        if (!Input.WasReleased(MouseButton.Left) || lastMousePosition is not { } press)
            return;
        lastMousePosition = null;
        // A drag moves the house camera, and a tap on a panel or on anything in front of the wardrobe is meant for that.
        if (
            Input.Touch is null
            && IsOffered
            && press.Y <= Screen.Height - TopBarPixels
            && !pressedOnPanel
            && !MovementControllerDemoLocal.IsPointerOverUIObject()
            && Physics.Raycast(
                mainCamera.ScreenPointToRay(press),
                out hitInfo,
                Reach,
                Layers.Mask(GameLayers.Furniture)
            )
            && hitInfo.Object.GetInParents<Outfitter>() == this
        )
            OpenOutFitter();
    }

    // Only the own house's camera can fly, so a watched house's wardrobe stays where it is. The house's camera becomes
    // the main one only once the house is on show, which is after this starts.
    bool CanFly
    {
        get
        {
            if (Camera.Main is { } main)
                mainCamera = main;
            return mainCamera.OrNull()?.Get<CameraControl>() is { IsActiveAndEnabled: true };
        }
    }

    // A chore, a game or an activity keeps the player's taps for itself, as it does in the house's own input.
    static bool IsPlayerFree =>
        PlayerController.s_mainPlayer.OrNull() is not { } me
        || (
            string.IsNullOrEmpty(me.GetChore())
            && !HouseMoment.IsInActivity(me.playerID)
            && !HouseMoment.IsOnGameSet(me.playerID)
        );

    // A wall that the house shows stands solid; one that it has put away for the house view lets the view through.
    bool IsViewClear
    {
        get
        {
            var (from, to) = (ViewPoint, Owner.Position + Vector3.Up * viewHeight);
            return !Physics.Raycast(
                new Ray(from, (to - from).Normalized),
                out _,
                Vector3.Distance(from, to),
                Layers.Mask(GameLayers.Walls)
            );
        }
    }

    void Fly(Vector3 position, Quaternion rotation, bool isOpen)
    {
        IsOpen = isOpen;
        var control = mainCamera.Require<CameraControl>();
        control.LerpCamera(mainCamera.Owner.Position, position, mainCamera.Owner.Rotation, rotation);
        control.Enabled = !isOpen;
        // The house camera would otherwise take drags over the wardrobe's view for its own.
        SimsStyleCamera.instance.OrNull()?.SetCameraMotionDisabled(isOpen);
        MenuManager
            .instance.OrNull()
            ?.ChangeMenuState(isOpen ? MenuManager.MenuState.InClothes : MenuManager.MenuState.InGame);
    }
}
