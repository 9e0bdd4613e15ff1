namespace Halvenor;

/// <summary>
/// The object that presents one of the show's activities. It is inert and unseen until the activity starts for the
/// local housemate.
/// </summary>
public abstract class IActivity : Component
{
    const string GameCamsName = "GameCams";

    public Activity ThisActivity = null!;

    /// <summary>The activity's screens, hidden and inert until it starts.</summary>
    public CanvasGroup[] canvasToOverrideWith = [];
    public TimelinePlayer? cameraDirector;
    public Timeline? malePlayable;
    public Timeline? femalePlayable;
    public List<VirtualCamera> _gameCams = [];

    public abstract string ID { get; set; }

    public virtual void Subscribe(Activity activity)
    {
        ThisActivity = activity;
        _gameCams = DiaryRoomCameras();
    }

    public abstract void UnSubscribe();

    protected override void OnCreate() => OverrideCanvasCameras();

    protected void OverrideCanvasCameras()
    {
        foreach (var group in canvasToOverrideWith)
            (group.Alpha, group.BlocksPointer, group.Interactable) = (0, false, false);
    }

    /// <summary>The chair's active cameras; a house without a diary chair can't hold the show's activities.</summary>
    internal static List<VirtualCamera> DiaryRoomCameras()
    {
        var chair =
            FurnitureController.instance.GetFurnitureChairDiaryRoom()
            ?? throw new InvalidOperationException("The house has no diary-room chair.");
        return chair.Owner.Find(GameCamsName) is { } cams
            ? [.. cams.GetAllInChildren<VirtualCamera>().Where(cam => cam.Owner.IsActive)]
            : [];
    }
}

/// <summary>A scene object bound to a secret mission. Nothing derives from it yet.</summary>
public abstract class ISecretMission : Component
{
    public SecretMission ThisSecretMission = null!;
    public CanvasGroup[] canvasToOverrideWith = [];
    public List<VirtualCamera> _gameCams = [];

    public abstract string ID { get; set; }

    public virtual void Subscribe(SecretMission mission)
    {
        ThisSecretMission = mission;
        _gameCams = IActivity.DiaryRoomCameras();
    }

    public abstract void UnSubscribe();

    protected override void OnCreate()
    {
        foreach (var group in canvasToOverrideWith)
            (group.Alpha, group.BlocksPointer, group.Interactable) = (0, false, false);
    }
}
