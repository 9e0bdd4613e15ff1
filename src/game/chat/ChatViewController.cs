using System.Text.RegularExpressions;

namespace Halvenor;

/// <summary>
/// One of a house's chat panels. Several exist at once, and share whether they are open and whom the player is
/// whispering to. This file holds the panel's life and its modes.
/// </summary>
public sealed partial class ChatViewController : Component
{
    static readonly List<ChatViewController> chatViews = [];
    static bool shown = true;
    static bool isPrivateChatOpen;

    public bool isLandscape;
    public bool isSpectatorView;
    public List<SceneObject> contentPublicView = [];
    public List<SceneObject> contentPrivateView = [];
    public List<SceneObject> contentHousematesView = [];
    public List<SceneObject> contentEventsView = [];
    public List<SceneObject> contentLogView = [];
    public SceneObject? bottomBarChat;
    public Animator? maximiseAnimator;
    public List<SceneObject> minimiseShowObjects = [];
    public List<SceneObject> minimiseHideObjects = [];
    public required AudioController audioController;
    public required AudioClip click;

    /// <summary>The avatar that the room commands move; the player's own unless set.</summary>
    public PlayerController? controller;

    /// <summary>Where in each room the room commands walk the avatar to, by the room's id.</summary>
    public IReadOnlyDictionary<string, Vector3> roomSpots = new Dictionary<string, Vector3>();

    /// <summary>Names the room that the avatar is in, or is walking to.</summary>
    public Label? roomNameText;

    string? namedRoom;
    House? namedRoomHouse;

    CanvasGroup canvasGroup => field ??= Owner.GetOrAdd<CanvasGroup>();
    static HouseManager Runtime => HouseManager.instance;
    static SettingsManager Settings => SettingsManager.instance;

    public static List<ChatViewController> GetChatViews() => chatViews;

    public static bool IsPrivateChatOpen() => isPrivateChatOpen;

    public static void HideAll() => chatViews.ForEach(view => view.Minimise());

    public static void ShowAll() => chatViews.ForEach(view => view.Maximise());

    public static void RoomChangedS(string? oldRoom, string? newroom, float travelTime)
    {
        Runtime.RefreshPlayersInRoom();
        chatViews.ForEach(view => view.RoomChanged(oldRoom, newroom));
    }

    /// <summary>Where the portraits of the house on show come from.</summary>
    public static HousemateImageLoader? PortraitSource =>
        Runtime.currentHouse is WatchingHouse
            ? OtherHouseScreen.instance.OrNull()?.housematesViewer
            : ProfileUIItem.instance.OrNull()?.housemateImageLoader;

    public void Maximise()
    {
        PlayClick();
        shown = true;
        maximiseAnimator?.SetBool("Maximise", true);
        Settings.OrNull()?.SetLastChatTimeCheck();
    }

    public void Minimise()
    {
        if (shown && LoadingScreenOpaque.instance.OrNull()?.Owner.ActiveSelf != true)
            PlayClick();
        maximiseAnimator?.SetBool("Maximise", false);
        shown = false;
        minimiseShowObjects.ForEach(part => part.SetActive(true));
        minimiseHideObjects.ForEach(part => part.SetActive(false));
    }

    public void ShowPublicChat()
    {
        topBarPrivateChatUserBarObject?.SetActive(false);
        Enter(contentPublicView, canType: true);
        newMessageCount = 0;
        newMessagesObject?.SetActive(false);
        ClearChat();
        foreach (var message in messages.OrderBy(message => message.createdAt).ToList())
            AddMessage(message);
        ScrollToBottom();
    }

    public void ShowEventsView() => ShowUnlessBusy(contentEventsView);

    public void ShowLogView() => ShowUnlessBusy(contentLogView);

    public void ShowHousematesView() => ShowUnlessBusy(contentHousematesView);

    /// <summary>The buttons of the views that wait while the player is busy with the show, dimmed meanwhile.</summary>
    public Selectable[] houseViewButtons = [];

    bool wasLimited;

    /// <summary>The player is in a competition, or one of the show's moments has the screen.</summary>
    public bool InLimitedState() =>
        GameManager.instance.OrNull()?.IsLocalPlayerInGame == true
        || RevealScreen.instance.OrNull()?.isRevealInProgress() == true
        || Runtime.IsEntrancePlaying()
        || Runtime.IsEvictionPlaying();

    // Written only when the state changes, so that what else locks these buttons meanwhile is left alone.
    void DimHouseViews()
    {
        if (InLimitedState() is var limited && limited == wasLimited)
            return;
        wasLimited = limited;
        Array.ForEach(houseViewButtons, button => button.Interactable = !limited);
    }

    /// <summary>The diary room is private, so the chat goes while the player is in it.</summary>
    public void RoomChanged(string? oldRoom, string? newroom)
    {
        if (isLandscape)
            SetOn(canvasGroup, newroom != HouseManager.DiaryRoom);
    }

    /// <summary>
    /// The lines are laid out afresh for the new shape. Only a turn of the screen brings the chat up, as turning a
    /// phone does; a window resized within its shape is no request to open it, so a folded chat stays folded.
    /// </summary>
    public void OnOrientationChange(ScreenOrientation orientation)
    {
        var isTurn = orientation != seenOrientation;
        seenOrientation = orientation;
        ClearChat();
        currentMessager = "";
        isRelaying = !isTurn;
        try
        {
            Reopen();
        }
        finally
        {
            isRelaying = false;
        }
    }

    /// <summary>The shape of screen this panel last heard of; none until the first, which counts as a turn.</summary>
    ScreenOrientation? seenOrientation;

    /// <summary>The content is being laid out again, not asked for: the panel keeps its size and the menu stays.</summary>
    bool isRelaying;

    /// <summary>The place of the avatar's room among those the room commands go through; 0 when it is elsewhere.</summary>
    public int GetRoomIndex() => Math.Max(Array.IndexOf(WalkableRooms(), Mover?.room), 0);

    /// <summary>A desktop has no keyboard on the screen.</summary>
    public int GetKeyboardSize() => 0;

    public void NextRoomCommand() => StepRoom(+1);

    public void PreviousRoomCommand() => StepRoom(-1);

    internal void Reopen()
    {
        if (isPrivateChatOpen && !isSpectatorView)
            ShowPrivateChat(0);
        else
            ShowPublicChat();
    }

    protected override void OnCreate()
    {
        chatViews.Add(this);
        DeviceChange.OnOrientationChange += OnOrientationChange;
        ShowPublicChat();
        HideAll();
    }

    protected override void OnEnable()
    {
        Reopen();
        CalculateAllUnreadCounterPrivate();
        lastTimeChatted = Time.UtcNow;
        carousel?.OnNewPlayerSelected += ShowPrivateChat;
        Runtime.OnPlayersInRoomChange += Controller_OnPlayersInRoomChange;
        Runtime.RefreshPlayersInRoom();
        playersInRoomParent?.SetActive(QualityController.instance.GetQualityLevel() > 0);
    }

    protected override void OnUpdate()
    {
        DimHouseViews();
        KeepWhisperCount();
        ShowRoom();
        ShowRecordingTime();
        SuggestWhenQuiet();
        PageOrTrim();
    }

    protected override void OnDisable()
    {
        Runtime.OrNull()?.OnPlayersInRoomChange -= Controller_OnPlayersInRoomChange;
        carousel?.OnNewPlayerSelected -= ShowPrivateChat;
        CancelAudioRecording();
    }

    protected override void OnDestroy()
    {
        chatViews.Remove(this);
        DeviceChange.OnOrientationChange -= OnOrientationChange;
        LeaveHousemates();
    }

    static void SetOn(CanvasGroup? group, bool on)
    {
        if (on)
            group?.On();
        else
            group?.Off();
    }

    static void ShowObjects(List<SceneObject> objects, bool show)
    {
        foreach (var part in objects)
        {
            part.SetActive(show);
            SetOn(part.Get<CanvasGroup>(), show);
        }
    }

    void ShowUnlessBusy(List<SceneObject> content)
    {
        if (!InLimitedState())
            Enter(content, canType: false);
    }

    void Enter(List<SceneObject> content, bool canType, bool isOverview = false)
    {
        if (!isRelaying)
        {
            UIInteractionLayer.instance.OrNull()?.ClearOptions(true);
            Maximise();
        }
        isPrivateChatOpen = content == contentPrivateView;
        bottomBarChat?.SetActive(canType);
        topBarPrivateChatOverviewBarObject?.SetActive(isOverview);
        foreach (
            var other in new[]
            {
                contentPublicView,
                contentPrivateView,
                contentHousematesView,
                contentEventsView,
                contentLogView,
            }
        )
            ShowObjects(other, other == content);
    }

    PlayerController? Mover => (controller ?? PlayerController.s_mainPlayer).OrNull();

    /// <summary>
    /// The house's rooms in its own order, less the diary room, which the player enters only when the show calls them.
    /// </summary>
    static string[] WalkableRooms()
    {
        var rooms = Runtime.GetRooms() is [_, ..] named ? named : Runtime.currentHouse?.rooms.Keys.ToArray() ?? [];
        return [.. rooms.Where(room => room != HouseManager.DiaryRoom)];
    }

    // Steps on from the room the avatar is in, so that each press goes one room further round the house.
    void StepRoom(int direction)
    {
        if (WalkableRooms() is not [_, ..] rooms || Mover is not { } mover)
            return;
        var room = rooms[(GetRoomIndex() + direction + rooms.Length) % rooms.Length];
        RoomChangedS("", room, 0);
        if (roomSpots.TryGetValue(room, out var spot))
        {
            // The house camera goes ahead into the room, where the player walks in, rather than keeping to the room
            // they leave; and it comes to them where they stop.
            if (mover.IsLocal)
                SimsStyleCamera.instance.OrNull()?.FocusOnto(spot);
            mover.MoveTo(
                spot,
                room,
                () =>
                {
                    if (mover.IsLocal)
                        SimsStyleCamera.instance.OrNull()?.FocusOntoPlayer(mover.Owner);
                }
            );
        }
        mover.MoveToRoom(room);
    }

    // The label names the room on show: the one the house camera looks into, which follows the player after a walk
    // or a step to the next room and turns wherever a tour points it; the player's own room until the camera has one.
    // The name is worked out afresh only when the room or the house changes, since this runs every frame.
    void ShowRoom()
    {
        var room = SimsStyleCamera.instance.OrNull()?.GetCurrentRoom() is { Length: > 0 } shown ? shown : Mover?.room;
        if (roomNameText is null || string.IsNullOrEmpty(room))
            return;
        var house = Runtime.currentHouse;
        if (room == namedRoom && house == namedRoomHouse)
            return;
        (namedRoom, namedRoomHouse) = (room, house);
        roomNameText.Text = RoomName(room, house?.rooms.Keys ?? Enumerable.Empty<string>());
    }

    /// <summary>
    /// The name a player reads for a room of the house: its id in words, "DiaryRoom" reading "Diary room". A room's
    /// number stays only while the house has another room of the same kind, so a lone "Bedroom1" reads "Bedroom"
    /// but "Bedroom1" and "Bedroom2" read "Bedroom 1" and "Bedroom 2".
    /// </summary>
    public static string RoomName(string id, IEnumerable<string> houseRooms)
    {
        var kind = Words(Kind(id));
        var number = id[Kind(id).Length..];
        var alike = houseRooms.Count(room => room != id && Kind(room) == Kind(id));
        return number.Length > 0 && alike > 0 ? $"{kind} {number}" : kind;

        static string Kind(string room) => room.TrimEnd("0123456789".ToCharArray());

        static string Words(string name)
        {
            var words = Regex.Replace(name, "(?<=[a-z])(?=[A-Z])", " ");
            return words.Length > 1 ? words[0] + words[1..].ToLowerInvariant() : words;
        }
    }

    void PlayClick()
    {
        if (IsActiveAndEnabled)
            audioController.PlaySFX(click, false, 1, false);
    }
}
