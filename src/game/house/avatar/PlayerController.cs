/*
 * Holds one housemate's state and ties the body to the engine's life cycle. OnCreate finds the
 * agents and hooks the avatar's events, OnEnable and OnDisable enter and withdraw the avatar from
 * what it shares with the house, and OnUpdate sets the body's height and starts idle gestures.
 * Enabling, disabling and updating stop early when Avatar is null, so a housemate without a body
 * keeps just the record, portrait and task lock. The static s_mainPlayer decides whose id counts
 * as the player's own.
 */
namespace Halvenor;

/// <summary>One housemate in the scene. One who isn't in the house has a record and a portrait, but no body.</summary>
public sealed partial class PlayerController : Component
{
    public const string Portrait = "portrait";

    const float SoleHeight = 0.02f;
    const float HeelShare = 0.3f;

    static readonly string[] RandomIdles = ["randomIdle2", "randomIdle3", "randomIdle4"];

    /// <summary>The player's own avatar in their own house.</summary>
    public static PlayerController? s_mainPlayer;

    public DynamicAvatar? Avatar;
    public Animator? animator;
    public Plumbob? plumbob;
    public PlayerHints? playerHints;
    public AudioController? audioController;
    public MovementControllerDemoLocal? movementController;
    public Housemate houseMate = null!;
    public string playerID = "";
    public string playerName = "";
    public bool inHouse;
    public float cash;
    public bool isLockedInTask;
    public DateTime isLockedInTaskUntil;

    float idleRandomTimer;
    string currentImageId = "";

    public static string? mainPlayerId => s_mainPlayer.OrNull()?.playerID;
    public bool IsLocal { get; private set; }
    public bool Initialized { get; private set; }

    /// <summary>A housemate who is away dozes where they stand until they come back.</summary>
    public bool isOnline
    {
        get => online;
        set
        {
            online = value;
            locoAgent?.SetOffline(!value);
        }
    }

    bool online;
    public Sprite? playerProfilePict { get; private set; }
    public string room => houseMate?.roomId ?? "";

    static SimsStyleCamera HouseCamera => SimsStyleCamera.instance;

    /// <summary>
    /// The null test matters while there is no main player: mainPlayerId is null then, and a null
    /// id would otherwise match it.
    /// </summary>
    public static bool IsMainPlayerId(string? id) => id is not null && id == mainPlayerId;

    public bool IsInDiaryRoom() => room == HouseManager.DiaryRoom;

    public void UnsubscribeFromAllHousemateEvents() => houseMate?.ClearListeners();

    public void downloadProfilePict(string imageId)
    {
        if (imageId == currentImageId)
            return;
        // Noted before the download starts, so a second request for the same picture is dropped
        // even while the first is under way.
        currentImageId = imageId;
        StartRoutine(Client.instance.S3.getPlayerImage(playerID, Portrait, imageId, SetPortrait));
    }

    public void SetLockedInTask(bool val, bool focusOnPlayer = true) => isLockedInTask = val;

    public void SetLockedInTaskUntil(DateTime time)
    {
        if (IsLocal)
        {
            plumbob?.Show(false, 1);
            if (!HouseCamera.isCameraMotionDisabled)
                HouseCamera.SetCameraMotionDisabled(true, false);
        }
        (isLockedInTask, isLockedInTaskUntil) = (true, time);
    }

    public bool IsLockedInTask() => isLockedInTask;

    public DateTime GetLockedTime() => isLockedInTaskUntil;

    public void MoveToRoom(string room)
    {
        if (IsLocal)
            MyHouseGameFullScreen.instance.RefreshChatView();
    }

    protected override void OnCreate()
    {
        agent = Get<NavAgent>();
        locoAgent = Avatar?.Owner.GetInChildren<LocomotionSimpleAgent>(includeInactive: true);
        Avatar?.LoadComplete += ReconfigureAvatarRenderer;
        Avatar?.CharacterUpdated += FitToClothes;
        SetAllPlayerCamerasOff();
    }

    protected override void OnEnable()
    {
        // Comes before the Avatar test, as NoteCutSweep does in OnDisable, so a cut sweep is
        // settled with or without an Avatar.
        FinishCutSweep();
        if (Avatar is null)
            return;
        HouseManager.instance.OrNull()?.OnNavMeshBuilt += EnableAgentOnFirstMesh;
        locoAgent?.Enabled = true;
        CharacterSetupController.instance.OrNull()?.characterAvatarsInUse.Add(Avatar);
    }

    protected override void OnDisable()
    {
        NoteCutSweep();
        if (Avatar is null)
            return;
        HouseManager.instance.OrNull()?.OnNavMeshBuilt -= EnableAgentOnFirstMesh;
        CharacterSetupController.instance.OrNull()?.characterAvatarsInUse.Remove(Avatar);
        ReleaseBuildLock();
    }

    protected override void OnUpdate()
    {
        buildingLockLastFrame = buildingLock;
        if (Avatar is null)
            return;
        // Must run before the height is set, so that a walker's remaining buoyancy shrinks in the
        // same frame it is drawn.
        SinkOutOfWater();
        // With a heelHeight of 0.1 and no buoyancy the body sits at 0.1 * 0.3 + 0.02 = 0.05. The
        // position is written whole each frame, so a height set elsewhere doesn't last.
        Avatar.Owner.LocalPosition = new(0, heelHeight * HeelShare + SoleHeight + buoyancy, 0);
        Fidget();
        RefreshAvatarRendererMaterials();
    }

    void SetPortrait(Bitmap? picture)
    {
        // A null picture leaves the former portrait in place.
        if (picture is not null)
            playerProfilePict = new(picture);
    }

    void Fidget()
    {
        // The timer starts at zero, so the first gesture comes on the first frame with any elapsed
        // time; later ones follow after 10 to 30 seconds.
        if ((idleRandomTimer -= Time.Delta) >= 0)
            return;
        idleRandomTimer = Rng.Range(10, 30);
        // A trigger that no transition has used stays set, so old ones are cleared to leave one
        // gesture pending.
        foreach (var idle in RandomIdles)
            animator?.ResetTrigger(idle);
        animator?.SetTrigger(Rng.Pick(RandomIdles));
    }
}
