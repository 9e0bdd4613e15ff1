namespace Halvenor;

/// <summary>
/// A room's own camera. It takes over from the main camera when the local housemate enters this object's trigger
/// volume, keeps them in view, and hands back once they stand outside it (sitting down in it, which takes their body
/// out of the volume's reach, is not leaving). Others coming and going change nothing, since the view is of the local
/// housemate. While it shows the house it stands in for the main camera in everything: it draws only while the main
/// camera is switched on and into the same part of the window, taps look through it, and whatever places itself over
/// the house by the player's view follows it.
/// </summary>
public sealed class RoomCamera : Component
{
    /// <summary>A body sets the volume off as soon as its edge touches it, so its middle counts as in for a little beyond.</summary>
    const float Margin = 0.5f;

    static readonly List<RoomCamera> showing = [];
    static int holds;

    public required Camera camera;

    Camera? displaced;
    Camera? displacedRays;
    string? ownTag;
    bool wasHeldBack;

    public bool IsShowing => camera.Owner.ActiveSelf;

    /// <summary>Some room's own camera shows the house, from inside it, so no wall may be left out.</summary>
    public static bool IsAnyShowing => showing.Count > 0;

    /// <summary>The room camera that shows the house now, if any has taken over.</summary>
    public static Camera? Showing => showing.Count > 0 ? showing[^1].camera : null;

    /// <summary>Whether a point lies in the room of the camera that shows the house, the one part of it that camera films.</summary>
    public static bool IsInShownRoom(Vector3 point) => showing.Count > 0 && showing[^1].Holds(point);

    static bool IsHeldBack => holds > 0;

    /// <summary>
    /// Leaves the house to the main camera until <see cref="LetBack"/>, for whatever turns that camera to something
    /// beyond a room's walls: a room camera that shows hands back, and none takes over meanwhile.
    /// </summary>
    public static void HoldBack() => holds++;

    public static void LetBack() => holds = Math.Max(holds - 1, 0);

    protected override void OnCreate() =>
        Owner.GetOrAdd<TriggerVolume>().Entered += body =>
        {
            if (IsLocalHousemate(body))
                TakeOver();
        };

    protected override void OnFirstFrame() => camera.Owner.SetActive(false);

    protected override void OnUpdate()
    {
        var housemate = PlayerController.s_mainPlayer.OrNull();
        if (!IsShowing)
        {
            // Let back with its housemate still inside, it shows again as though they had just come in.
            if (wasHeldBack && !IsHeldBack && housemate is not null && Holds(housemate.Owner.Position))
                TakeOver();
            wasHeldBack &= IsHeldBack;
            return;
        }
        if (housemate is null || !Holds(housemate.Owner.Position) || IsHeldBack)
        {
            wasHeldBack = IsHeldBack;
            HandBack();
            return;
        }
        camera.Owner.LookAt(housemate.Owner.Position + Vector3.Up);
        // A screen that covers the house switches the main camera off, and a picture of the house gives it a corner.
        if (displaced.OrNull() is { } main)
            (camera.Enabled, camera.Viewport) = (main.Enabled, main.Viewport);
    }

    protected override void OnDisable() => HandBack();

    static bool IsLocalHousemate(Collider body) =>
        body.Exists()
        && PlayerController.s_mainPlayer.OrNull() is { } local
        && body.Owner.GetInParents<PlayerController>() == local;

    bool Holds(Vector3 point) =>
        Get<Collider>()?.Bounds is { } volume
        && Vector2.Distance(point.XZ, Vector2.Clamp(point.XZ, volume.Min.XZ, volume.Max.XZ)) <= Margin;

    void TakeOver()
    {
        wasHeldBack = IsHeldBack;
        if (IsShowing || IsHeldBack)
            return;
        displaced = Camera.Main;
        displaced?.Owner.SetActive(false);
        // While it shows the house it is the main camera, so whatever asks the engine for that finds what the player sees.
        (ownTag, camera.Owner.Tag) = (camera.Owner.Tag, Camera.MainTag);
        camera.Owner.SetActive(true);
        showing.Add(this);
        if (MovementControllerDemoLocal.localPlayerInstance.OrNull() is { } taps)
            (displacedRays, taps.RaycastCamera) = (taps.RaycastCamera, camera);
    }

    void HandBack()
    {
        if (!IsShowing)
            return;
        camera.Owner.SetActive(false);
        camera.Owner.Tag = ownTag ?? SceneObject.Untagged;
        showing.Remove(this);
        displaced.OrNull()?.Owner.SetActive(true);
        if (
            MovementControllerDemoLocal.localPlayerInstance.OrNull() is { } taps
            && taps.RaycastCamera == camera
            && displacedRays is not null
        )
            taps.RaycastCamera = displacedRays;
        (displaced, displacedRays) = (null, null);
    }
}
