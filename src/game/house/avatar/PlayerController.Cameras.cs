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
