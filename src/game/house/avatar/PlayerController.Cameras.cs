namespace Halvenor;

public sealed partial class PlayerController
{
    public enum PlayerCamera
    {
        StraightOn,
        SideOnLeft,
        SideOnRight,
        LastItem,
    }

    const int CloseUpPriority = 100;

    static readonly string[] CloseUpTargets = ["Hips", "Head", "Spine1", "NoseBase", "NoseBase"];

    public VirtualCamera? playerCameraStraightOn;
    public VirtualCamera? playerCameraSideOnLeft;
    public VirtualCamera? playerCameraSideOnRight;

    public VirtualCamera? ActiveCamera { get; private set; }

    VirtualCamera?[] CloseUps => [playerCameraStraightOn, playerCameraSideOnLeft, playerCameraSideOnRight];

    /// <summary>What stands between a close-up's lens and a face: furniture, the house's dressing and its walls.</summary>
    static int InTheWay => Layers.Mask(GameLayers.Furniture, GameLayers.Scenery, GameLayers.Walls);

    // The face's middle and its two cheeks, up from the head's joint in metres of a housemate of normal size.
    const float FaceAboveTheJoint = 0.09f;
    const float CheekSpread = 0.06f;

    /// <summary>The rays stop this short of the face, so that hair or a hood's collider doesn't count.</summary>
    const float ShortOfTheFace = 0.12f;

    static readonly List<RaycastHit> sightHits = [];

    /// <summary>
    /// Whether a lens at <paramref name="camera"/>'s place sees this housemate's face: at least two of three lines to
    /// its middle and cheeks pass no furniture, plant, lamp, wall or other housemate. Their own body, and the piece they
    /// sit or lie on, are not in the way.
    /// </summary>
    public bool FaceIsInViewOf(VirtualCamera camera)
    {
        if (Owner.DepthFirst("Head") is not { } head)
            return false;
        var lens = camera.Owner.Position;
        var scale = Owner.LocalScale.Y;
        var face = head.Position + Owner.Up * FaceAboveTheJoint * scale;
        var across = Vector3.Cross(Vector3.Up, face - lens).Normalized * CheekSpread * scale;
        var seat = isSittingDown ? sittingDownFurniture.OrNull()?.Owner : null;
        var clear = 0;
        foreach (var point in (ReadOnlySpan<Vector3>)[face, face + across, face - across])
        {
            // What lies nearer the lens than its near plane is never drawn, and hides nothing.
            var along = (point - lens).Normalized;
            var length = Vector3.Distance(lens, point) - camera.Near - ShortOfTheFace * scale;
            if (length <= 0)
            {
                clear++;
                continue;
            }
            var line = new Ray(lens + along * camera.Near, along);
            var hits = Physics.RaycastAll(line, length, InTheWay, sightHits);
            if (
                hits.TrueForAll(hit =>
                    hit.Object.IsUnder(Owner)
                    || (seat is not null && hit.Object.IsUnder(seat))
                    || MissesTheSurfaces(hit.Object, line, length)
                )
            )
                clear++;
        }
        return clear >= 2;
    }

    /// <summary>
    /// A piece's box is there for tapping it, and takes in the air over a bed or round a chair's back: a line through it
    /// is in the way only where it meets the piece's own surfaces.
    /// </summary>
    static bool MissesTheSurfaces(SceneObject boxed, Ray line, float length)
    {
        if (boxed.Get<FurnitureItem>() is null)
            return false;
        foreach (var renderer in boxed.GetAllInChildren<MeshRenderer>())
        {
            // Asked by hand only: a surface of its own in the house's colliders would catch taps and paths.
            if (renderer.Owner.Get<MeshCollider>() is not { } surface)
                (surface = renderer.Owner.Add(new MeshCollider())).Enabled = false;
            if (surface.Raycast(line, out _, length))
                return false;
        }
        return true;
    }

    /// <summary>Whether the house's view is a close-up of a housemate, or on its way to one.</summary>
    // Asked every frame by every sign over the furniture, so it walks the avatars without allocating.
    public static bool IsCloseUpShown
    {
        get
        {
            if (SimsStyleCamera.instance.OrNull()?.GetActiveCamera().Owner.Get<CameraBrain>()?.Live is not { } live)
                return false;
            foreach (var housemate in HouseManager.instance.GetPlayers())
                if (housemate.ActiveCamera == live)
                    return true;
            return false;
        }
    }

    public static void SetAllPlayersCamerasOff()
    {
        foreach (var player in HouseManager.instance.GetPlayers())
            player.SetAllPlayerCamerasOff();
    }

    public static void ShowRandomPlayersCamera()
    {
        SetAllPlayersCamerasOff();
        var filmable = HouseManager.instance.GetPlayers().Where(player => player.Initialized).ToList();
        if (filmable.Count > 0)
            Rng.Pick(filmable).ShowRandomPlayerCamera();
    }

    public void SetAllPlayerCamerasOff()
    {
        foreach (var camera in CloseUps)
            camera?.Priority = -CloseUpPriority;
        ActiveCamera = null;
    }

    public void SetPlayerCameraOn(PlayerCamera camera)
    {
        if (playerCameraStraightOn is null)
            return;
        SetAllPlayersCamerasOff();
        ActiveCamera = CloseUps.ElementAtOrDefault((int)camera);
        ActiveCamera?.Priority = CloseUpPriority;
    }

    public void SetPlayerCameraTarget()
    {
        var target = Owner.DepthFirst(Rng.Pick(CloseUpTargets));
        foreach (var camera in CloseUps)
            camera?.LookAt = target;
    }

    public void ShowRandomPlayerCamera()
    {
        SetPlayerCameraTarget();
        SetPlayerCameraOn((PlayerCamera)Rng.Range(0, (int)PlayerCamera.LastItem));
    }

    public VirtualCamera? GetRandomPlayerCamera()
    {
        SetPlayerCameraTarget();
        return playerCameraStraightOn;
    }

    public void zoomOntoPlayer()
    {
        var seat = agent is { Enabled: false } ? sittingDownFurniture.OrNull()?.Seats[0].transform : null;
        HouseCamera.ZoomOntoLocation((seat ?? Owner).Position, room);
    }
}
