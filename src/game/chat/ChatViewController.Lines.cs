namespace Halvenor;

// The lines that a panel holds, and their objects in its two lists.
public sealed partial class ChatViewController
{
    const int LinesKept = 20;
    const float PagingPause = 3;
    const float NarrowestBubble = 250;
    const float VoiceBubble = 450;

    public required Template contentPrefabOther;
    public required Template contentPrefabMine;
    public required Template contentPrefabHV;
    public required Template contentPrefabMine_whisper;
    public required Template contentPrefabOther_whisper;
    public required ScrollView contentViewPublicChat;
    public ScrollView? contentViewPrivateChat;
    public SceneObject? newMessagesObject;
    public Label? newMessagesText;

    /// <summary>Bubble widths are reckoned for lettering of 24 units; this fits them to the templates' own.</summary>
    public float bubbleScale = 1;

    /// <summary>The height of a shared picture in a line; a low frame keeps it lower, so that the line fits there whole.</summary>
    public float pictureHeight = 150;

    /// <summary>Blocks paging while set.</summary>
    public bool ScrolledToTop;

    readonly List<Chat> messages = [];
    readonly List<ChatItem> pooledChats = [];
    string currentMessager = "";
    int newMessageCount;
    bool LoadingOlderMessages;
    float lastLoadedOlder;

    /// <summary>The latest line the panel holds, or none.</summary>
    public Chat? NewestMessage => messages.Count == 0 ? null : messages.MaxBy(held => held.createdAt);

    public static void DeleteAllChats()
    {
        foreach (var view in chatViews)
        {
            view.ClearChat();
            view.DeleteChat();
            view.ClearMessages();
        }
    }

    public void AddMessage(Chat m)
    {
        Supersede(m);
        var position = messages.Count(held => held.createdAt < m.createdAt);
        if (!MessagesContainsMessage(m))
        {
            messages.Add(m);
            CountIfUnread(m);
        }
        DisplayMessage(m, contentViewPublicChat.Content.Owner, isPrivateChatMessage: false, position);
        // A panel that is off screen has no frames in which to trim, and would otherwise keep every line of the day.
        if (!Owner.IsActive && messages.Count > LinesKept)
            DeleteOlderChats();
    }

    /// <summary>Hides every line, keeping its object for the next time.</summary>
    public void ClearChat() => pooledChats.ForEach(line => line.Owner.SetActive(false));

    public void DeleteChat()
    {
        pooledChats.ForEach(line => line.Owner.DestroyNow());
        pooledChats.Clear();
        currentMessager = "";
    }

    // A reconnection replays the lines, which count again if they are still unread.
    public void ClearMessages()
    {
        messages.Clear();
        privateMessages.Clear();
        newMessageCount = 0;
        newMessagesObject?.SetActive(false);
    }

    public void DeleteOlderChats()
    {
        foreach (var line in pooledChats.OrderByDescending(line => line.TimeSent).Skip(LinesKept).ToList())
        {
            pooledChats.Remove(line);
            messages.Remove(line.chatDataObject);
            line.Owner.DestroyNow();
        }
    }

    public void DisplayMessage(Chat m, SceneObject parent, bool isPrivateChatMessage, int siblingIndex)
    {
        if (pooledChats.Find(line => line.chatID == m.id) is { } built)
        {
            built.Owner.SetActive(true);
            return;
        }

        var sender = Runtime.GetPlayerForID(m.housemateId);
        var line = TemplateFor(m, sender).Instantiate(parent).Require<ChatItem>();
        line.Owner.SiblingIndex = siblingIndex;
        pooledChats.Add(line);
        Fill(line, m, sender);
        ShowSender(line.Owner, sender, isPrivateChatMessage);
        if (Owner.IsActive)
            StartRoutine(_scrollToBottom(line.Owner));
    }

    /// <summary>A different line under the id of one held, such as the house's latest word on a refusal, takes its place.</summary>
    void Supersede(Chat m)
    {
        if (m.id == "" || messages.Find(held => held.id == m.id) is not { } held || IsSameLine(held, m))
            return;
        messages.Remove(held);
        foreach (var line in pooledChats.FindAll(line => line.chatID == m.id))
        {
            pooledChats.Remove(line);
            line.Owner.DestroyNow();
        }
    }

    static bool IsSameLine(Chat a, Chat b) =>
        (a.housemateId, a.roomId, a.text, a.createdAt) == (b.housemateId, b.roomId, b.text, b.createdAt);

    bool MessagesContainsMessage(Chat m) => messages.Exists(held => IsSameLine(held, m));

    void CountIfUnread(Chat m)
    {
        if (shown && contentViewPublicChat.Owner.IsActive)
            Settings.SetLastChatTimeCheckLocal();
        else if (m.createdAt > Settings.GetLastChatTimeCheck() && !PlayerController.IsMainPlayerId(m.housemateId))
        {
            newMessageCount++;
            newMessagesObject?.SetActive(true);
            newMessagesText?.Text = $"{newMessageCount}";
        }
    }

    Template TemplateFor(Chat m, PlayerController? sender) =>
        (sender, IsMine: PlayerController.IsMainPlayerId(sender?.playerID), m.type) switch
        {
            (null, _, _) => contentPrefabHV,
            (_, true, "whisper") => contentPrefabMine_whisper,
            (_, true, _) => contentPrefabMine,
            (_, _, "whisper") => contentPrefabOther_whisper,
            _ => contentPrefabOther,
        };

    void Fill(ChatItem line, Chat m, PlayerController? sender)
    {
        var image = ImageLine.Parse(m.text);
        line.Bind(m, image?.Caption ?? m.text, sender, isLandscape);
        line.SetShowNewChatNotice(m.createdAt > Settings.GetLastChatTimeCheck());
        FitBubble(line, sender);
        if (image is not null)
            ShowImage(line, image);
        if (m.type != "voice")
            return;
        line.SetupAsAudio(m.duration);
        Runtime.StartRoutine(
            Client.instance.S3.getAudioMessage(Runtime.houseId, m.housemateId, m.audioId, line.AudioCallback)
        );
    }

    /// <summary>Fits the lines already held to a new shape of window, as they would be made in it.</summary>
    public void RefitLines()
    {
        foreach (var line in pooledChats)
        {
            var sender = Runtime.GetPlayerForID(line.chatDataObject.housemateId);
            FitBubble(line, sender);
            if (line.Owner.Find("Sizer_width/BG/User")?.Get<Label>() is { } user)
                FitSender(line.Owner, user);
        }
    }

    /// <summary>A bubble as wide as its words ask, but never wider than its list leaves it beside the sender's face.</summary>
    void FitBubble(ChatItem line, PlayerController? sender)
    {
        var width = bubbleScale * BubbleWidth(line.chatDataObject, sender?.playerName ?? "");
        if (line.Owner.Parent?.Parent is { } view && line.Owner.Get<LayoutGroup>() is { } row)
            width = MathF.Min(width, MathF.Max(view.Rect.Width - row.Padding.Total.X, NarrowestBubble * bubbleScale));
        line.Owner.Children[0].Rect.Width = width;
        line.chatImageObject.Sized(height: pictureHeight);
    }

    float BubbleWidth(Chat m, string senderName)
    {
        if (m.type == "voice")
            return VoiceBubble;
        var isWide = isLandscape && Screen.Width >= 1.4f * Screen.Height;
        var limit =
            isSpectatorView ? 400
            : isWide ? 600
            : 450;
        var wanted = MathF.Max(12 * m.text.Length + 90, 17.6f * senderName.Length + 80);
        return MathF.Max(wanted > limit ? limit - 50 : wanted, NarrowestBubble);
    }

    void ShowImage(ChatItem line, ImageLine image)
    {
        line.chatImageObject.SetActive(true);
        line.chatImageButton.Clicked += () =>
            ShowFullScreenChatImage(image.PlayerId, image.LargeKind, image.LargeId, image.Caption);
        Runtime.StartRoutine(
            Client.instance.S3.getPlayerImage(
                image.PlayerId,
                image.SmallKind,
                image.SmallId,
                picture =>
                {
                    line.chatImageObject.SetActive(true);
                    line.chatImage.Texture = picture;
                    // The frame's placeholder would show through a picture drawn faint, as in the folded chat.
                    line.chatImageObject.Find("Icon")?.SetActive(false);
                }
            )
        );
    }

    /// <summary>In the public list, a run of lines from one sender shows who it is only once.</summary>
    void ShowSender(SceneObject line, PlayerController? sender, bool isPrivate)
    {
        var name = sender?.playerName ?? "";
        if (sender is not null)
            line.GetInChildren<ProfileImageIcon>()?.Setup(sender, PortraitSource);
        if (line.Find("Sizer_width/BG/User")?.Require<Label>() is { } user)
        {
            user.Text = name.ToUpperInvariant();
            FitSender(line, user);
        }
        line.Find("Sizer_width/ChatPlayerItemNew")?.SetActive(isPrivate || name != currentMessager);
        if (!isPrivate)
            currentMessager = name;
    }

    /// <summary>
    /// The width guessed from the number of letters can fall short of a long name in capitals beside a long time
    /// stamp, such as a twelve-hour clock's, and the name would be cut: the bubble widens to hold both.
    /// </summary>
    void FitSender(SceneObject line, Label user)
    {
        // The bubble's padding, the gap between name and time, and a little air.
        const float Room = 44;
        var bubble = line.Children[0].Rect;
        var time = line.Find("Sizer_width/BG/Time")?.Get<Label>();
        var needed = user.PreferredWidth + (time?.PreferredWidth ?? 0) + Room;
        if (bubble.Width < needed)
            bubble.Width = MathF.Min(needed, bubbleScale * VoiceBubble);
    }

    void ScrollToBottom()
    {
        if (Owner.IsActive)
            StartRoutine(_scrollToBottom(null));
    }

    IEnumerator<Wait> _scrollToBottom(SceneObject? obj)
    {
        if (LoadingOlderMessages && obj is not null)
        {
            // Older lines go in above, so the view moves down by as much to keep what the player is reading in place.
            Layout.Flush();
            obj.GetInParents<ScrollView>()?.Content.AnchoredPosition += new Vector2(0, obj.Rect.Height);
            yield break;
        }

        // Once as soon as the line is laid out, and again when its emoji and picture have settled.
        foreach (var wait in (Wait[])[Wait.Frame, Wait.Seconds(0.5f)])
        {
            yield return wait;
            if (topBarPrivateChatOverviewBarObject is not { ActiveSelf: true })
                ScrollBothTo(LoadingOlderMessages ? 1 : 0);
        }
    }

    void ScrollBothTo(float position)
    {
        contentViewPublicChat.VerticalPosition = position;
        contentViewPrivateChat?.VerticalPosition = position;
    }

    void PageOrTrim()
    {
        if (LoadingOlderMessages)
            LoadingOlderMessages = Time.Elapsed - lastLoadedOlder <= PagingPause;
        else if (IsPulledPastTop(contentViewPublicChat) && messages.MinBy(held => held.createdAt) is { } oldest)
        {
            BeginPaging();
            Runtime.currentHouse?.interactions?.ListChat(oldest.id);
            (Runtime.currentHouse as WatchingHouse)?.spectatorInteractions?.ListHouseChat(oldest.id);
        }
        else if (
            isPrivateChatOpen
            && IsPulledPastTop(contentViewPrivateChat)
            && Confidant is { } player
            && WhispersWith(player) is [var first, ..]
        )
        {
            BeginPaging();
            Runtime.currentHouse?.interactions?.ListPrivateChat(player.playerID, first.id);
        }
        else if (
            !isPrivateChatOpen
            && messages.Count > LinesKept
            && contentViewPublicChat is { Owner.IsActive: true, VerticalPosition: <= 0.01f }
        )
            DeleteOlderChats();
    }

    bool IsPulledPastTop(ScrollView? list) => !ScrolledToTop && list is { Owner.IsActive: true, VerticalPosition: > 1 };

    void BeginPaging() => (LoadingOlderMessages, lastLoadedOlder) = (true, Time.Elapsed);
}
