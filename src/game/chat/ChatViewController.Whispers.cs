namespace Halvenor;

public sealed partial class ChatViewController
{
    static readonly TimeSpan ShownAsTime = TimeSpan.FromHours(20);

    /// <summary>
    /// Whom the player is whispering to, by id: the house's avatars are rebuilt and reordered as the show goes on, as
    /// when its state comes again, so a place among them would soon name someone else.
    /// </summary>
    static string confidantId = "";

    /// <summary>The place among the house's avatars, as they stand now, of the one whispered to; −1 when they are gone.</summary>
    static int houseMateIndex => Runtime.GetPlayers().ToList().FindIndex(player => player.playerID == confidantId);

    public SceneObject? topBarPrivateChatUserBarObject;
    public SceneObject? topBarPrivateChatOverviewBarObject;
    public Label? topBarPrivateChatUserName;
    public Label? privateChatHousemateName;
    public ProfileImageIcon? privateChatCharacterIcon;
    public PlayerChatCarousel? carousel;
    public SceneObject? PrivateChatListParent;
    public Template? PrivateChatListItemPrefab;
    public SceneObject? newPrivateMessagesObject;
    public Label? newPrivateMessagesText;
    public Label? textWhisperCount;

    /// <summary>The words of the whisper sent last, until it comes back from the house or is refused.</summary>
    string? whisperOnItsWay;

    int shownWhisperCount = -1;

    readonly List<PrivateChat> privateMessages = [];
    Housemate? listeningTo;
    int newPrivateMessageCount;

    static PlayerController? Confidant => Runtime.GetPlayers().FirstOrDefault(player => player.playerID == confidantId);

    public static void CalculateAllUnreadCounterPrivate() =>
        chatViews.ForEach(view => view.CalculateUnreadCounterPrivate());

    public void CalculateUnreadCounterPrivate()
    {
        newPrivateMessageCount = Runtime.GetPlayers().Sum(UnreadFrom);
        newPrivateMessagesObject?.SetActive(newPrivateMessageCount > 0);
        newPrivateMessagesText?.Text = $"{newPrivateMessageCount}";
    }

    public void ShowPrivateChat(string houseMateID)
    {
        if (Runtime.GetPlayers().Any(player => player.playerID == houseMateID))
            confidantId = houseMateID;
        ShowPrivateChat(0);
    }

    /// <param name="direction">-1 or +1 for the housemate before or after; 0 for the present one.</param>
    public void ShowPrivateChat(int direction)
    {
        listeningTo?.onPrivateChat -= AddPrivateMessage;
        if (PickConfidant(direction) is not { houseMate: { } housemate } player)
        {
            // While the confidant's avatar is being built again the conversation stays theirs, to be shown once it is.
            if (!IsConfidantMomentarilyAway)
                ShowPublicChat();
            return;
        }

        ShowWhisperCount();
        DataController.instance.SaveUnreadPrivateMessageCount(housemate.id, 0);
        CalculateAllUnreadCounterPrivate();
        carousel?.SetupCharacters(Runtime.currentHouse!, housemate.id);
        (listeningTo = housemate).onPrivateChat += AddPrivateMessage;
        privateChatHousemateName?.Text = housemate.name;
        topBarPrivateChatUserName?.Text = housemate.name;
        privateChatCharacterIcon?.Setup(player, PortraitSource);

        var whispers = WhispersWith(player);
        Runtime.currentHouse!.interactions?.ListPrivateChat(housemate.id, whispers.FirstOrDefault()?.id);
        OpenPrivateContent(isOverview: false);
        whispers.ForEach(AddPrivateMessage);
        ScrollToBottom();
    }

    public void ShowPrivateChatOverview()
    {
        OpenPrivateContent(isOverview: true);
        var others = Runtime
            .GetPlayers()
            .Where(player =>
                player.Exists()
                && player is { playerID: not "", playerName: not "" }
                && !PlayerController.IsMainPlayerId(player.playerID)
            );
        foreach (var player in others.OrderByDescending(player => WhispersWith(player).LastOrDefault()?.createdAt))
            AddOverviewRow(player);
        ShowWhisperCount();
        ScrollBothTo(1);
    }

    public void AddPrivateMessage(PrivateChat m)
    {
        if (whisperOnItsWay is not null && m.housemateId == Client.instance.playerId)
        {
            whisperOnItsWay = null;
            Settings.LoadPlayer();
        }
        if (!PrivateMessagesContainsPrivateMessage(m))
            privateMessages.Add(m);
        if (topBarPrivateChatOverviewBarObject is { IsActive: true })
            ShowPrivateChatOverview();
        else if (
            Confidant is { playerID: var id }
            && (m.housemateId == id || m.toHousemateId == id)
            && contentViewPrivateChat is { } list
        )
        {
            DisplayMessage(
                m,
                list.Content.Owner,
                isPrivateChatMessage: true,
                privateMessages.Count(held => held.createdAt < m.createdAt)
            );
            // A whisper that arrives in the open conversation has been read.
            if (shown && list.Owner.IsActive && UnreadFrom(Confidant) > 0)
            {
                DataController.instance.SaveUnreadPrivateMessageCount(id, 0);
                CalculateAllUnreadCounterPrivate();
            }
        }
    }

    static int UnreadFrom(PlayerController player) =>
        DataController.instance.GetUnreadPrivateMessageCount(player.playerID);

    static List<PrivateChat> WhispersWith(PlayerController player) =>
        [.. player.houseMate.privateChats.Values.OrderBy(whisper => whisper.createdAt)];

    /// <summary>
    /// None when the player is alone or not in their own house. One whose avatar is gone for the moment, as while the
    /// house's avatars are built again, stays the one whispered to; with none chosen yet, the first housemate is.
    /// </summary>
    static PlayerController? PickConfidant(int direction)
    {
        var players = Runtime.GetPlayers().ToList();
        if (players.Count < 2 || Runtime.currentHouse is not LiveHouse)
            return null;
        var index = houseMateIndex;
        if (index < 0 && IsConfidantMomentarilyAway)
            return null;
        index = (Math.Max(index, 0) + direction + players.Count) % players.Count;
        if (PlayerController.IsMainPlayerId(players[index].playerID))
            index = (index + (direction == 0 ? 1 : direction) + players.Count) % players.Count;
        confidantId = players[index].playerID;
        return players[index];
    }

    static bool IsConfidantMomentarilyAway =>
        Runtime.currentHouse?.getHousemate(confidantId) is { evicted: false }
        && !Runtime.GetPlayers().Any(player => player.playerID == confidantId);

    bool PrivateMessagesContainsPrivateMessage(PrivateChat m) => privateMessages.Exists(held => IsSameLine(held, m));

    void OpenPrivateContent(bool isOverview)
    {
        ClearChat();
        PrivateChatListParent?.ClearChildren();
        topBarPrivateChatUserBarObject?.SetActive(!isOverview);
        Enter(contentPrivateView, canType: !isOverview, isOverview);
    }

    void ShowWhisperCount()
    {
        shownWhisperCount = Settings.GetWhisperCount();
        textWhisperCount?.Text = $"{shownWhisperCount}";
    }

    // The count changes behind the panel's back too: a reload after a refused whisper, whispers bought.
    void KeepWhisperCount()
    {
        if (
            textWhisperCount is not null
            && Settings.OrNull()?.GetWhisperCount() is { } count
            && count != shownWhisperCount
        )
            ShowWhisperCount();
    }

    void AddOverviewRow(PlayerController player)
    {
        if (PrivateChatListItemPrefab?.Instantiate(PrivateChatListParent) is not { } row)
            return;
        var newest = WhispersWith(player).LastOrDefault();
        row.GetInChildren<ProfileImageIcon>()?.Setup(player, PortraitSource);
        row.Find("User")!.Require<Label>().Text = player.playerName;
        row.Find("Text")!.Require<Label>().Text = newest?.text ?? "No messages exchanged with this Housemate.";
        row.Find("Time")!.Require<Label>().Text = newest is null
            ? "--:--"
            : ChatItem.Stamp(newest.createdAt, ShownAsTime);
        row.Find("NewChatNoticePublic")!.SetActive(UnreadFrom(player) > 0);
        row.Find("NewChatNoticePublic/Text")!.Require<Label>().Text = $"{UnreadFrom(player)}";
        row.Require<Button>().Clicked += () => ShowPrivateChat(player.playerID);
    }
}
