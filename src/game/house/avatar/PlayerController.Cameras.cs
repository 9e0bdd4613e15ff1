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
            var length = Vector3.Distance(lens, point) - ShortOfTheFace * scale;
            if (length <= 0)
            {
                clear++;
                continue;
            }
            var hits = Physics.RaycastAll(new(lens, point - lens), length, InTheWay, sightHits);
            if (hits.TrueForAll(hit => hit.Object.IsUnder(Owner) || (seat is not null && hit.Object.IsUnder(seat))))
                clear++;
        }
        return clear >= 2;
    }

    /// <summary>Whether the house's view is a close-up of a housemate, or on its way to one.</summary>
    public static bool IsCloseUpShown =>
        SimsStyleCamera.instance.OrNull()?.GetActiveCamera().Owner.Get<CameraBrain>()?.Live is { } live
        && HouseManager.instance.GetPlayers().Any(housemate => housemate.ActiveCamera == live);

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
