using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>The chat's panels: the player's own pair, and the read-only one of a watched house or a clip.</summary>
sealed class ChatPanels(AudioController audio, ChatPopups popups, Action<HousemateImageLoader> seeAll)
{
    const float Width = 408;
    const float BarHeight = 48;
    const float Inset = 16;

    /// <summary>A tall window is held 720 units across: the chat takes what the rooms' column beside it leaves.</summary>
    const float UprightWidth = 720 - 2 * Inset - Theme.Gap - UprightRoomsWidth;

    /// <summary>The rooms' switcher with its buttons grown to a finger's width.</summary>
    const float UprightRoomsWidth = 204;

    /// <summary>The typing view, a sheet along a tall window's bottom.</summary>
    const float UprightSheetHeight = 760;

    /// <summary>The most of a nearly square window's height that the typing view's sheet takes.</summary>
    const float NearSquareSheetShare = 0.6f;

    // A nearly square window is held 720 units across, as a tall one is, and its chat is drawn at the same size as the
    // rest of its interface: it keeps to the corner by being narrower and lower, with room for two or three lines.
    const float NearSquareWidth = 268;
    const int NearSquareHeight = 144;

    /// <summary>A shared picture's height in the nearly square frame, low enough for its line to stand there whole.</summary>
    const float NearSquarePictureHeight = 72;

    /// <summary>The gap between the small chat's frame and its bar, where a nearly square window keeps it low.</summary>
    const float NearSquareGap = Theme.Gap;

    /// <summary>
    /// The small panel at the bottom left, and the tall one that replaces it for typing. Opening and folding it are the
    /// player's wish, which <paramref name="wish"/> hears of.
    /// </summary>
    public OwnChat Own(ChatWish wish)
    {
        MobileChatClickTrap trap = null!;
        var landscape = Landscape(() => trap.Click(), wish, out var reshapeSmall);
        var portrait = Portrait(() => trap.ClosePortraitChat(), out var reshapeTyping);
        var frame = landscape.Owner.Add(new LandscapeChatView());
        portrait.Owner.Add(new PortraitChatView { landscape = frame });
        popups.Whispers.linkedChatViewController = landscape;
        var field = portrait.ChatInput!;
        var prompt = landscape.bottomBarChat!.GetInChildren<Label>()!;
        landscape.Owner.Add(
            new DraftOnTheBar
            {
                prompt = prompt,
                draft = field,
                draftColor = Theme.Text,
            }
        );
        field.Display.Owner.Holding(Text("", out var typed).Aligned(Alignment.Left).Stretched().Named("Typed"));
        trap = new()
        {
            chatViewPortrait = portrait.Owner,
            chatViewControllerPortrait = portrait,
            chatViewControllerLandscape = landscape,
            chatViewLandscape = frame,
            canvasGroupPortrait = portrait.Owner.GetOrAdd<CanvasGroup>(),
            inputBoxPortrait = field.Owner.Add(
                new NativeEditBox
                {
                    linkedPortraitView = portrait.Owner,
                    isHousemateChatBox = true,
                    androidVisibleText = typed,
                }
            ),
        };
        var shape = new ShapeOfWindow { Changed = (reshapeSmall + reshapeTyping) };
        return new(Area("Chat", landscape.Owner, portrait.Owner).With(trap).With(shape), landscape, portrait);
    }

    /// <summary>Fills whatever it is put into.</summary>
    public ChatViewController ReadOnly(string name)
    {
        var list = Lines("House chat", EmptyState(Icons.Chat, "All quiet", "What the housemates say appears here."));
        var panel = NewPanel(list);
        (panel.isSpectatorView, panel.isLandscape, panel.bubbleScale) = (true, true, 0.72f);
        return Area(name, list.Stretched()).Add(panel);
    }

    static SceneObject Lines(string name, SceneObject? empty) => Scroll(name, Column().Spaced(4), empty);

    static SceneObject Unread(out Label count) =>
        Counter("0", out count).OutsideLayout().Anchored(Alignment.TopRight, 6, 6).Inactive();

    const string QuietSign = "Quiet chat";
    const string UnfoldTab = "Unfold chat";

    /// <summary>The share of the frame's height that the folded lines keep, unless the newest line needs more.</summary>
    public const float FoldedShare = 0.56f;

    // Folded, the panel is only its newest lines over the house, and lets clicks through to the floor but for the tab
    // on their top edge, which says it is the chat, folded, and opens it again. While a game's set stands the folded
    // lines and their tab keep off it, as they would lie over its players' pieces: the unread count on the chat's
    // button tells of them, and the open chat shows them.
    static AnimatorController Folding()
    {
        Action<CanvasGroup, float> show = (group, open) => (group.Alpha, group.BlocksPointer) = (open, open > 0.5f);
        Action<CanvasGroup, float> dim = (group, open) =>
            (group.Alpha, group.BlocksPointer) = (AsideDuringGames.IsGameOn ? open : 0.88f + 0.12f * open, open > 0.5f);
        Action<CanvasGroup, float> tab = (group, open) =>
            (group.Alpha, group.BlocksPointer) = AsideDuringGames.IsGameOn ? (0, false) : (1 - open, open < 0.5f);
        // The window shuts from the top, so the lines are held at the newest, which would otherwise be cut off below.
        Action<Mask, float> reveal = (window, open) =>
        {
            var share = window.Owner.Get<WholeLinesWhenFolded>()?.Share ?? FoldedShare;
            window.Owner.Rect.AnchorMax = new(1, share + (1 - share) * open);
            if (open < 1)
                foreach (var lines in window.Owner.GetAllInChildren<ScrollView>())
                    if (lines.IsActiveAndEnabled)
                        lines.VerticalPosition = 0;
        };
        AnimationClip Pose(string name, float open) =>
            new AnimationClip(name, 1)
                .Float("Chat chrome", show, (0, open))
                .Float(QuietSign, show, (0, open))
                .Float(UnfoldTab, tab, (0, open))
                .Float("Chat window", dim, (0, open))
                .Float("Chat window", reveal, (0, open));

        var moves = new AnimatorController("Chat");
        var folded = moves.State(Pose("Folded", 0));
        moves.State(Pose("Open", 1)).While("Maximise", folded, fade: 0.15f);
        return moves;
    }

    ChatViewController NewPanel(SceneObject publicList) =>
        new()
        {
            audioController = audio,
            click = Sounds.Tick,
            maleSend = Sounds.Pop,
            femaleSend = Sounds.Pop,
            bubbleScale = 0.62f,
            contentPrefabOther = ChatLines.Other,
            contentPrefabMine = ChatLines.Mine,
            contentPrefabHV = ChatLines.Announcement,
            contentPrefabMine_whisper = ChatLines.MyWhisper,
            contentPrefabOther_whisper = ChatLines.OtherWhisper,
            contentViewPublicChat = publicList.GetInChildren<ScrollView>()!,
            contentPublicView = [publicList],
            ImageViewFullScreenUI = popups.Viewer,
            ImageViewFullScreenRawImage = popups.ViewerPicture,
            needToBuyWhisperObject = popups.Whispers.Owner,
        };

    ChatViewController Landscape(Action beginTyping, ChatWish wish, out Action<ChatShape> reshape)
    {
        var quiet = EmptyState(Icons.Chat, "Quiet in here", "Everyone in your room reads what you say.")
            .Named(QuietSign)
            .Grouped(out _);
        var publicList = Lines("Chat lines", quiet).Stretched();
        var panel = NewPanel(publicList);
        (panel.isLandscape, panel.bubbleScale) = (true, 0.56f);
        var whispers = new WhisperParts(panel);
        var sizer = new ChatContainerSizer { scroller = panel.contentViewPublicChat, easing = 12 };

        var header = Row(
                // As tall as a finger's face in a tall window, so the faces stand inside it.
                Area("Title", ChatNotices.Residents(panel), whispers.UserBar(compact: true), whispers.OverviewBar())
                    .Sized(height: 44)
                    .Wide(),
                ResizeButton(sizer, 32),
                IconButton("Fold chat", Icons.Down, wish.Fold, Tone.Quiet, 32)
            )
            .Padded(new(Theme.Gap, 0))
            .Spaced(4)
            .Docked(Alignment.Top, BarHeight);
        var unfold = Button("Chat", panel.Maximise, Tone.Glass, Icons.Up, ButtonSize.Small)
            .Named(UnfoldTab)
            .Anchored(Alignment.BottomLeft, Theme.Gap, Theme.Gap / 2)
            .Tuned<Rectangle>(rect => rect.AnchorMin = rect.AnchorMax = new(0, FoldedShare))
            .Grouped(out _);
        var frame = new SceneObject("Chat frame")
            .Sized(Width, 205)
            .Anchored(Alignment.BottomLeft, Inset, Inset + BarHeight + Inset)
            .With(sizer)
            .With(new SmallForAReveal { sizer = sizer })
            .Holding(
                Area("Chat chrome", header)
                    .Stretched(new(0, -BarHeight, 0, -Theme.Gap))
                    .Filled(Theme.Glass)
                    .Bordered(Theme.Hairline)
                    .Grouped(out _),
                Area("Chat window", publicList, whispers.List().Stretched())
                    .Stretched(new(Theme.Gap, 0))
                    .Clipped()
                    .Grouped(out _)
                    .With(new WholeLinesWhenFolded { tab = unfold }),
                unfold
            );

        var prompt = Row(
                Text("Say something…").Tinted(Theme.Quiet).OneLine().BestFit(14).Wide(),
                Icon(Icons.Send, 20, Theme.Quiet).As(out var sendSign)
            )
            .Named("Chat input")
            .Padded(new(Inset, 0))
            .Sized(height: BarHeight)
            .Filled(Theme.Glass, Image.Round)
            .Bordered(Theme.Violet.WithAlpha(0.6f), 1.5f)
            .Clickable(beginTyping);
        var bar = Row(
                IconButton("Open chat", Icons.Chat, wish.Open + panel.ShowPublicChat, Tone.Glass)
                    .Holding(Unread(out panel.newMessagesText).As(out panel.newMessagesObject)),
                IconButton("Whispers", Icons.Whisper, wish.Open + panel.ShowPrivateChatOverview, Tone.Glass)
                    .Holding(Unread(out panel.newPrivateMessagesText).As(out panel.newPrivateMessagesObject)),
                prompt.Wide().As(out panel.bottomBarChat)
            )
            .Named("Chat bar")
            .Sized(Width, BarHeight)
            .Anchored(Alignment.BottomLeft, Inset, Inset);
        var strip = ChatNotices
            .Strip(panel, RoomSwitcher(panel), UprightRoomsWidth, out var reshapeStrip)
            .Anchored(Alignment.BottomLeft, Inset + Width + Theme.Gap, Inset);

        var root = Area("Landscape chat", frame, bar, strip).Tuned<Rectangle>(rect => rect.Pivot = Vector2.Zero);
        // Wider in a tall window, with the rooms and suggestions kept to its right along the bottom edge. A nearly
        // square window keeps the wide window's arrangement, in a narrower and lower frame.
        reshape = shape =>
        {
            var isUpright = shape.Kind == WindowShape.Upright;
            var isNearSquare = shape.Kind == WindowShape.NearSquare;
            var width = shape.Kind switch
            {
                WindowShape.Upright => UprightWidth,
                WindowShape.NearSquare => NearSquareWidth,
                _ => Width,
            };
            frame.Sized(width);
            bar.Sized(width);
            // The narrow bar keeps its prompt's words whole without the sign beside them, and the low frame its quiet
            // sign's words without its picture.
            prompt.Padded(new(isNearSquare ? Theme.Gap : Inset, 0));
            sendSign.SetActive(!isNearSquare);
            quiet.Children[0].SetActive(!isNearSquare);
            var gap = isNearSquare ? NearSquareGap : Inset;
            frame.Anchored(Alignment.BottomLeft, Inset, Inset + BarHeight + gap);
            sizer.smallHeight = isNearSquare ? NearSquareHeight : null;
            panel.pictureHeight = isNearSquare ? NearSquarePictureHeight : ChatLines.PictureHeight;
            panel.RefitLines();
            if (isUpright)
                strip.Anchored(Alignment.BottomRight, -Inset, Inset);
            else
                strip.Anchored(Alignment.BottomLeft, Inset + width + Theme.Gap, Inset);
            reshapeStrip(isUpright);
            // The sizer aims at the frame's own width, so it hears of the new one now rather than easing back.
            sizer.OnOrientationChange(DeviceChange.GetOrientationNow());
        };
        panel.maximiseAnimator = root.Add(new Animator(Folding()));
        return root.Add(panel);
    }

    ChatViewController Portrait(Action close, out Action<ChatShape> reshape)
    {
        var publicList = Lines(
                "Chat lines",
                EmptyState(Icons.Chat, "Break the ice", "Everyone in the house can read this chat.")
            )
            .Stretched();
        var panel = NewPanel(publicList);
        panel.bubbleScale = 0.76f;
        popups.Serve(panel);
        var whispers = new WhisperParts(panel);

        var recording = Row(
                Dot(Theme.Danger),
                Text("Recording").Bold(),
                Text("0:0", out panel.recordingProgressText).Wide(),
                Button("Discard", panel.CancelAudioRecording, Tone.Quiet, size: ButtonSize.Small),
                Button("Send voice", panel.StartVoiceMessage, Tone.Live, size: ButtonSize.Small)
            )
            .As(out panel.recordingInProgressDisplay)
            .Inactive();
        var media = Row(
                IconButton("Share a picture", Icons.Photo, panel.OpenImageUploadUI, Tone.Quiet, 40),
                IconButton("Record", Icons.Microphone, panel.StartVoiceMessage, Tone.Quiet, 40)
            )
            .Spaced(4);
        panel.contentPublicView.Add(media);
        var bar = Row(
            media,
            TextField("Message", out var input, limit: 200).Wide(),
            IconButton("Send", Icons.Send, SendAndGoOn, Tone.Main)
        );
        (panel.ChatInput, panel.bottomBarChat) = (input, bar);
        input.Submitted += _ => SendAndGoOn();
        var views = HouseViews(panel, out var loader);

        var frame = Column(
                Row(
                    Button("House", panel.ShowPublicChat, Tone.Quiet, Icons.Chat, ButtonSize.Small)
                        .Holding(Unread(out panel.newMessagesText).As(out panel.newMessagesObject)),
                    Button("Whispers", panel.ShowPrivateChatOverview, Tone.Quiet, Icons.Whisper, ButtonSize.Small)
                        .Holding(Unread(out panel.newPrivateMessagesText).As(out panel.newPrivateMessagesObject)),
                    Spacer().Wide(),
                    IconButton("Chat schedule", Icons.Calendar, panel.ShowEventsView, Tone.Quiet, 32)
                        .As(out var schedule),
                    IconButton("Chat log", Icons.Book, panel.ShowLogView, Tone.Quiet, 32).As(out var log),
                    IconButton("Chat housemates", Icons.People, ShowHousemates, Tone.Quiet, 32).As(out var housemates),
                    CloseButton(close).Named("Close chat")
                ),
                whispers.UserBar(compact: false),
                whispers.OverviewBar(),
                Area("Lists", [publicList, whispers.List().Stretched(), .. views]).Grow(),
                recording,
                bar
            )
            .Named("Portrait chat")
            .Padded(12)
            .Filled(Theme.Well.WithAlpha(0.94f))
            .Bordered(Theme.Violet.WithAlpha(0.55f), 1.5f)
            .Docked(Alignment.Left, Width + 32, new(Inset, 88, 0, Inset))
            .Add(panel);
        // Beside the house in a wide window; a sheet along the bottom of a tall one, under the name plate and purse,
        // that leaves a nearly square one the top of its house.
        reshape = shape =>
        {
            var sheet =
                shape.Kind == WindowShape.NearSquare
                    ? MathF.Min(UprightSheetHeight, NearSquareSheetShare * shape.Height)
                    : UprightSheetHeight;
            if (shape.Kind == WindowShape.Wide)
                frame.Owner.Docked(Alignment.Left, Width + 32, new(Inset, 88, 0, Inset));
            else
                frame.Owner.Docked(Alignment.Bottom, sheet, new(Inset, 0, Inset, Inset));
        };
        frame.Owner.Add(new UnderTheGamesCard());
        panel.houseViewButtons = [.. new[] { schedule, log, housemates }.Select(button => button.Require<Button>())];
        return frame;

        void SendAndGoOn()
        {
            panel.SendMessage();
            panel.FocusInput();
        }

        void ShowHousemates()
        {
            loader.Construct(SettingsManager.instance.GetHouseId());
            panel.ShowHousematesView();
        }
    }

    /// <summary>The house's schedule, log and housemates, each in the place of the lines while it is chosen.</summary>
    SceneObject[] HouseViews(ChatViewController panel, out HousemateImageLoader loader)
    {
        var events = ScheduleViews.List(out var schedule).Named("Chat schedule view").Stretched().Inactive();
        schedule.EventsListIsForConnectedHouse = true;
        var log = HousemateLists.Log().Named("Chat log view").Stretched().Inactive();
        var house = loader = new HousemateImageLoader();
        var mates = HousemateLists
            .Compact(house, audio, () => seeAll(house))
            .Named("Chat housemates view")
            .Stretched()
            .Inactive();
        mates.Add(house);
        mates.Require<HousematesListCompact>().IsListInHouse = true;
        (panel.contentEventsView, panel.contentLogView, panel.contentHousematesView) = ([events], [log], [mates]);
        return [events, log, mates];
    }

    /// <summary>Walks the player's avatar round the house's rooms, and names the room that it is in.</summary>
    static SceneObject RoomSwitcher(ChatViewController panel)
    {
        panel.roomSpots = FloorPlan.Rooms.ToDictionary(room => room.Name, room => room.StandingPoints[0]);
        return Row(
                IconButton("Previous room", Icons.ArrowLeft, panel.PreviousRoomCommand, Tone.Quiet, 36),
                Text("", out panel.roomNameText).Bold().OneLine().Sized(width: 96),
                IconButton("Next room", Icons.ArrowRight, panel.NextRoomCommand, Tone.Quiet, 36)
            )
            .Named("Rooms")
            .Spaced(4)
            .Padded(new(6, 6))
            .Filled(Theme.Glass, Image.Round)
            .Bordered(Theme.Hairline);
    }

    /// <summary>One button for both of the chat's sizes: it makes the chat full if it is small, and small if full.</summary>
    public static SceneObject ResizeButton(ChatContainerSizer sizer, float size) =>
        IconButton(
            "Resize chat",
            Icons.Expand,
            () => (sizer.lockHeight ? sizer.MakeSmallScreen : (Action)sizer.MakeFullScreen)(),
            Tone.Quiet,
            size
        );
}

/// <summary>
/// Folded, the chat's window shows only the lines it holds whole: an older line that its top edge cuts through is left
/// out rather than shown in part under the tab. The window stands as high as the newest line, such as a picture, needs
/// (the tab on its top edge rising with it) up to most of the frame's height; a line taller than that is cut. Folded
/// lines keep no scroll bar: without the frame round them it would stand alone beside them.
/// </summary>
sealed class WholeLinesWhenFolded : Component
{
    /// <summary>The most of the frame's height that the folded window takes for its newest line.</summary>
    const float MostShare = 0.9f;

    /// <summary>The tab that stands on the folded window's top edge.</summary>
    public required SceneObject tab;

    bool isTrimming;

    /// <summary>The share of the frame's height that the folded window keeps.</summary>
    public float Share { get; private set; } = ChatPanels.FoldedShare;

    ScrollView[] Lists => field ??= [.. Owner.GetAllInChildren<ScrollView>()];

    protected override void OnLateUpdate()
    {
        var isFolded = Owner.Rect.AnchorMax.Y < 1;
        if (!isFolded && !isTrimming)
            return;
        isTrimming = isFolded;
        var window = Owner.Rect.WorldBounds;
        var frame = Owner.Parent!.Rect.WorldBounds.Height;
        var newestHeight = 0f;
        foreach (var list in Lists)
        {
            list.Indicator?.Owner.Parent?.SetActive(!isFolded);
            var lines = list.Content.Owner.Children;
            var newest = lines.LastOrDefault(line => line.IsActive);
            if (newest is not null && list.IsActiveAndEnabled)
                newestHeight = MathF.Max(newestHeight, newest.Rect.WorldBounds.Height);
            foreach (var line in lines)
            {
                if (!line.IsActive)
                    continue;
                var bounds = line.Rect.WorldBounds;
                var isWhole = bounds.Min.Y >= window.Min.Y - 1 && bounds.Max.Y <= window.Max.Y + 1;
                var alpha = !isFolded || isWhole || line == newest ? 1 : 0;
                if (line.Get<CanvasGroup>() is { } group)
                    group.Alpha = alpha;
                else if (alpha < 1)
                    line.Add(new CanvasGroup { Alpha = alpha });
            }
        }
        if (frame > 0)
        {
            Share = Math.Clamp(newestHeight / frame, ChatPanels.FoldedShare, MostShare);
            tab.Rect.AnchorMin = tab.Rect.AnchorMax = new(0, Share);
        }
    }
}

/// <summary>
/// In a window taller than wide a full chat reaches up over the television, and a tall window's spans the house's width
/// as well: while a reveal plays there it steps back to its small height, so that the television and the show's caption
/// over the chat are in sight, and grows full again once the reveal is over.
/// </summary>
sealed class SmallForAReveal : Component
{
    public required ChatContainerSizer sizer;

    protected override void OnUpdate() =>
        sizer.HeldSmall = Screen.Height > Screen.Width && RevealScreen.instance.OrNull()?.isRevealInProgress() == true;
}

/// <summary>Tells its object which shape the window has, whenever that changes.</summary>
sealed class ShapeOfWindow : ScreenListener
{
    public required Action<ChatShape> Changed;

    protected override void ResolutionChanged(Vector2 size) =>
        Changed(ChatShape.Of(size, HasShape(size, portrait: true)));
}

enum WindowShape
{
    Wide,

    /// <summary>Taller than wide, but by too little to be laid out as a phone held upright.</summary>
    NearSquare,
    Upright,
}

/// <param name="Height">The window's height in units of the house's interface, where it is held 720 across.</param>
readonly record struct ChatShape(WindowShape Kind, float Height)
{
    public static ChatShape Of(Vector2 size, bool isUpright) =>
        !isUpright
            ? new(WindowShape.Wide, 0)
            : new(
                ScaleMenuCanvasForDevice.IsNearlySquare(size) ? WindowShape.NearSquare : WindowShape.Upright,
                ScaleMenuCanvasForDevice.UprightHeight(size)
            );
}

/// <param name="Root">Fills the screen; it belongs in the own house's overlay.</param>
sealed record OwnChat(SceneObject Root, ChatViewController Landscape, ChatViewController Portrait);

/// <summary>What the own chat's open and fold buttons tell the house's screen, which remembers whether it is wanted.</summary>
sealed record ChatWish(Action Open, Action Fold);
