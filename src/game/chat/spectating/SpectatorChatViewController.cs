/*
 * Runs the spectators' panel from Activate to Deactivate. Activate empties the chat, listens to
 * the current house and starts InitialState, which waits until the house can take spectators'
 * messages, asks for the recent ones and then checks the public vote for as long as it runs. Each
 * message reaches AddChatItem, which builds a line and leaves scrolling and trimming to two short
 * routines. The handles of those routines are shared state: a set handle means the work is already
 * due, so each routine clears its own when done.
 */
namespace Halvenor;

public enum ChatState
{
    open,
    closed,
    transit,
}

/// <summary>
/// The spectators' panel beside a watched house: it slides in from the right with five tabs (chat, events, log,
/// housemates, cameras), carries the spectators' own chat, a bar of reactions to send, and the public vote's button.
/// </summary>
public sealed partial class SpectatorChatViewController : Component
{
    public const float OpenX = 0;
    public const float ClosedX = 450;
    const int LongestName = 15;
    const int TemporaryNameLength = 7;
    /// <summary>
    /// Serves twice: as the height of one row, and as the number of characters guessed to fit on
    /// it.
    /// </summary>
    public const int LineUnit = 35;
    const int LinesKept = 30;
    const float VoteCheckSeconds = 2;

    public required SceneObject chatContainer;
    public required ScrollView scrollRect;
    public required Template chatPrefab;
    public required TextField chatInput;
    public required SceneObject unreadChatObject;
    public required AudioController audioController;
    public AudioClip? chatSend;
    public AudioClip? emoteClip;
    public AudioClip? clickClip;
    public Image? tierHouseImage;

    /// <summary>Indexed by the house's tier less one.</summary>
    public Sprite[] tierHouseSprite = [];
    public PublicVoteInterface? publicVoteInterface;
    public required SceneObject publicVoteButton;
    public SceneObject[] chatTabItems = [];
    public SceneObject[] eventsTabItems = [];
    public SceneObject[] logTabItems = [];
    public SceneObject[] housematesTabItems = [];
    public SceneObject[] cameraTabItems = [];
    public SceneObject[] chatTabItemsHide = [];
    public SceneObject[] eventsTabItemsHide = [];
    public SceneObject[] logTabItemsHide = [];
    public SceneObject[] housematesTabItemsHide = [];
    public SceneObject[] cameraTabItemsHide = [];
    public SceneObject[] showItemsWhenClosed = [];
    public SceneObject? bottomBar;
    public UIItem? reactionsUIItem;

    /// <summary>
    /// How far right the panel stands while closed: the card's own width beside the screen's edge, so that only the
    /// tabs' buttons stay in view. A screen that lays the panel out afresh, as a window turned upright does, sets it.
    /// </summary>
    public float ClosedAt
    {
        get => closedAt;
        set
        {
            closedAt = value;
            // Only a panel at rest in its closed place is moved at once. A running slide writes
            // the position itself each frame, and an open panel uses the new value when it next
            // closes.
            if (chatState == ChatState.closed && chatRoutine is null or { IsRunning: false })
                Owner.Rect.AnchoredPosition = new(value, Owner.Rect.AnchoredPosition.Y);
        }
    }
    float closedAt = ClosedX;

    public WatchingHouse? house;
    public Rectangle? rectTransform;
    public ChatState chatState = ChatState.closed;
    public int unreadChat;
    public readonly List<SpectatorChatItem> activeChatItems = [];

    Routine? chatRoutine;
    Routine? initialStateCoroutine;
    Routine? scrollToBottomCoroutine;
    Routine? chatCullRoutine;

    static HouseManager Runtime => HouseManager.instance;

    /// <summary>
    /// The part that swells is the button's second child. With fewer than two children this is
    /// null, which also ends the Pulse loop.
    /// </summary>
    SceneObject? PulsingMark => publicVoteButton.Children.Count > 1 ? publicVoteButton.Children[1] : null;

    public void Activate()
    {
        house = Runtime.CurrentHouse as WatchingHouse;
        ClearLines();
        if (house is { } watched)
        {
            // Removing the handler before adding it keeps a second Activate on the same house from
            // showing each message twice.
            watched.onAddSpectatorChat -= AddChatItem;
            watched.onAddSpectatorChat += AddChatItem;
        }
        chatInput.EditEnded = SendChat;
        rectTransform = Owner.Rect;
        // InitialState has no end of its own, so the earlier one must be stopped or two would poll
        // the vote side by side.
        initialStateCoroutine?.Stop();
        initialStateCoroutine = Runtime.StartRoutine(InitialState());
        chatState = ChatState.closed;
        ShowTabs(chat: false, events: false, housemates: false, log: false, cameras: null);
        showGroup(showItemsWhenClosed, true);
        // Start and end are the same, so nothing travels: this puts the panel in its closed place
        // and replaces any slide still running.
        StartSlide(ClosedAt, ClosedAt);
    }

    public void Deactivate()
    {
        house?.onAddSpectatorChat -= AddChatItem;
        chatInput.EditEnded = null;
        ClearLines();
    }

    public void AddChatItem(SpectatorChat chatData)
    {
        // An empty id matches nothing, so messages without one are always added. A line that
        // replaces another joins at the end of the list, not where the old one stood.
        if (chatData.id != "" && activeChatItems.Find(held => held.chatId == chatData.id) is { } superseded)
        {
            activeChatItems.Remove(superseded);
            superseded.Owner.DestroyNow();
        }
        var line = chatPrefab.Instantiate(chatContainer).Require<SpectatorChatItem>();
        line.Initialize(chatData.createdAt);
        line.chatId = chatData.id;
        var name = ShortName(chatData.playerName);
        line.SetText(name, chatData.text);
        // Name and text are counted together, with whole-number division: 34 characters give a
        // height of 35, 35 give 70 and 80 give 105. The line's own OnLateUpdate corrects this once
        // the label has a width.
        line.PreferredHeight = LineHeight(name.Length + chatData.text.Length);

        // Lines that arrive before the scroll has run share the one already due.
        scrollToBottomCoroutine ??= Runtime.StartRoutine(ScrollToBottom());
        // Messages count as unread only while the panel is closed. OpenChatTab sets the count back
        // to zero, and the mark is hidden here by the next message that finds the panel not
        // closed; opening another tab leaves the count as it is.
        if (chatState == ChatState.closed)
        {
            unreadChatObject.SetActive(true);
            unreadChat++;
            unreadChatObject
                .Branch()
                .FirstOrDefault(part => part.Name == "Count")
                ?.Get<Label>()
                ?.Text = unreadChat.ToString();
        }
        else if (unreadChat <= 0)
            unreadChatObject.SetActive(false);
        activeChatItems.Add(line);
        chatCullRoutine ??= StartRoutine(Cull());
    }

    public void SendChat() => SendChat(chatInput.Text);

    public void SendChat(string chatMessage)
    {
        // With no text, or no house ready to take it, the method leaves the field untouched, so a
        // message typed too early isn't lost.
        if (string.IsNullOrEmpty(chatMessage) || house?.spectatorInteractions is not { } spectator)
            return;
        audioController.PlaySFX(chatSend);
        spectator.chat(chatMessage);
        chatInput.Text = "";
        FocusInput();
    }

    public void FocusInput() => chatInput.Focus();

    /// <summary>A name is kept short, and a temporary player's shorter still.</summary>
    public static string ShortName(string playerName)
    {
        var name = playerName.Length > LongestName ? playerName[..LongestName] : playerName;
        // The temporary prefix survives the first cut, so the two cuts can follow each other:
        // "TEMP3f9c21ab-77d0" becomes "TEMP3f9c21ab-77" and then "TEMP3f9".
        return name.StartsWith("TEMP") && name.Length > TemporaryNameLength ? name[..TemporaryNameLength] : name;
    }

    /// <summary>One line's height for every 35 characters begun: the guess that stands until the words are laid out.</summary>
    public static float LineHeight(int characters) => LineUnit * (characters / LineUnit + 1);

    void ClearLines()
    {
        // Counting down keeps the remaining indices right even if destroying a child shortens the
        // list.
        for (var i = chatContainer.Children.Count - 1; i >= 0; i--)
            chatContainer.Children[i].Destroy();
        activeChatItems.Clear();
    }

    IEnumerator<Wait> ScrollToBottom()
    {
        yield return Wait.Frame;
        scrollRect.VerticalPosition = 0;
        scrollToBottomCoroutine = null;
    }

    IEnumerator<Wait> Cull()
    {
        // Waiting for the end of the frame lets one pass trim all the lines added during it.
        yield return Wait.EndOfFrame;
        // The list is in order of arrival, so the oldest lines leave from the front until 30
        // remain.
        while (activeChatItems.Count > LinesKept)
        {
            activeChatItems[0].Owner.Destroy();
            activeChatItems.RemoveAt(0);
        }
        // The objects are put in the list's order, as that order decides which line is trimmed
        // next and should be the one on screen.
        for (var i = 0; i < activeChatItems.Count; i++)
            activeChatItems[i].Owner.SiblingIndex = i;
        chatCullRoutine = null;
    }

    IEnumerator<Wait> InitialState()
    {
        house = null;
        yield return Wait.Frame;
        WatchingHouse? watched = null;
        // The house is read afresh on each check, so the field is filled as soon as a watched
        // house is current, and the routine goes on only once its interactions exist. That is what
        // makes the null-forgiving marks below hold.
        yield return Wait.Until(() =>
            (watched = house = Runtime.CurrentHouse as WatchingHouse)?.spectatorInteractions is not null
        );
        watched!.spectatorInteractions!.getRecentSpectatorChatMessages();
        publicVoteButton.SetActive(false);
        // Tier 1 takes the first sprite. A tier of zero, or one beyond the array, leaves the badge
        // as it is.
        if (
            tierHouseImage is { } badge
            && watched.tier - 1 is var index
            && index >= 0
            && index < tierHouseSprite.Length
        )
            badge.Sprite = tierHouseSprite[index];
        yield return Wait.Seconds(VoteCheckSeconds);
        while (true)
        {
            if (Runtime.getEventsArray() is not { Count: > 0 } schedule)
            {
                // A missing or empty schedule is looked for again on the next frame; without this
                // wait the loop would never hand control back.
                yield return Wait.Frame;
                continue;
            }
            FollowThePublicVote(schedule);
            yield return Wait.Seconds(VoteCheckSeconds);
        }
    }
}
