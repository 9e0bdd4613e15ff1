namespace Halvenor.Content;

/// <summary>
/// Watching another house: the screen that loads it, the full-screen view over it with its name and the housemates'
/// chat, and the spectators' panel at the right edge.
/// </summary>
sealed class WatchedHouseView
{
    const float Edge = 16;

    /// <summary>
    /// A hold-fast game's banner, which joins the house's name while the game is watched: what the game says, and the
    /// time its player has held.
    /// </summary>
    static SceneObject GameBanner(out WatchedGameBanner banner)
    {
        // As tall as the plate's buttons, so that the plate keeps its height and the picture its place under it.
        const float Height = 40;
        var strip = Row(
                Icon(GameKit.IconOf("HoldFast"), Height - 8).Named("Rosette"),
                QuizPanel.Banner(out var scroll, Height).Wide()
            )
            .Named("Game banner")
            .Padded(new(10, 0))
            .Spaced(8)
            .Filled(Theme.Raised, Image.Round)
            .Sized(GameBannerWidth, Height)
            .ClickThrough()
            .Inactive();
        banner = new WatchedGameBanner { strip = strip, banner = scroll };
        return strip;
    }

    const float GameBannerWidth = 260;

    /// <summary>Narrow enough to leave the advert banner under the middle of the picture clear.</summary>
    const float ChatWidth = 376;

    public WatchedHouseView(ChatViewController houseChat, AudioController audio, PublicVoteInterface vote)
    {
        SpectatorChatViewController spectators = null!;
        var panel = new SpectatorPanel(audio, WelcomeCard(() => spectators.chatState == ChatState.open));
        spectators = panel.Controller;
        Vote = vote;
        panel.Controller.publicVoteInterface = panel.Influence.publicVoteInterface = Vote;

        var chatArea = houseChat.Owner.Stretched();
        var sizer = new ChatContainerSizer { scroller = houseChat.contentViewPublicChat, easing = 12 };
        OtherHouseScreen screen = null!;
        var chatFrame = GlassCard(
                Row(
                    Icon(Icons.Chat, 20, Theme.Live),
                    Text("Housemates' chat").Bold().OneLine().Wide(),
                    ChatPanels.ResizeButton(sizer, 36),
                    IconButton(
                        "Fold housemates' chat",
                        Icons.Down,
                        () => screen.ChangeBottomBoxContent(1),
                        Tone.Quiet,
                        36
                    )
                ),
                Area("Lines", chatArea).Tall()
            )
            .Named("House chat")
            .Sized(ChatWidth, 205)
            .Pinned(Alignment.BottomLeft, Edge, Edge)
            .With(sizer);
        var monitor = Monitor(panel.Rail, chatFrame, panel.Controller);
        var viewport = monitor.Require<ViewportBezel>();

        OtherHouseFullScreen full = null!;
        VisibleOnInteraction plateWhileFull = null!;
        var plate = Row(
                IconButton("Back to listings", Icons.Back, () => Leave(full), size: 40),
                Column(
                        Heading("", out var name).OneLine(),
                        Row(
                                Icon(Icons.Rosette, 16, Theme.Gold),
                                Caption("Tier").Tinted(Theme.Quiet),
                                Caption("", out var tier).Bold(),
                                Dot(Theme.Quiet, 4),
                                Caption("Day").Tinted(Theme.Quiet),
                                Caption("", out var day).Bold()
                            )
                            .Spaced(4)
                    )
                    .Spaced(0),
                Badge("LIVE", Tone.Live, Icons.Live),
                IconButton("House information", Icons.Info, () => full.OpenInfoPopup(), Tone.Glass, 40),
                IconButton("Picture size", Icons.Expand, () => Resize(screen, monitor, plateWhileFull), Tone.Glass, 40)
                    .As(out var sizeButton),
                GameBanner(out var gameBanner)
            )
            .Named("House name")
            .Spaced(Theme.Gap)
            .Padded(new(6, 6, 10, 6))
            .Filled(Theme.Glass, Image.Round)
            .Bordered(Theme.Hairline)
            .Pinned(Alignment.TopLeft, Edge, Edge)
            .Grouped(out _)
            // Over the whole picture the plate keeps out of the way until the next press.
            .With(new VisibleOnInteraction { Enabled = false }, out plateWhileFull)
            .With(gameBanner);

        viewport.sizeIcon = sizeButton.Children[0].Require<Image>();

        // The bottom corner holds the housemates' chat, or, under the picture, a button that brings it back and that
        // reads out the newest line meanwhile.
        var folded = Row(
                Icon(Icons.Chat, 20, Theme.Live),
                Column(
                        Text("Housemates' chat").FontSize(Theme.SmallText).Bold().OneLine(),
                        Caption("", out var newest).Named("Newest line").Tinted(Theme.Quiet).OneLine()
                    )
                    .Spaced(0)
                    .Wide(),
                Icon(Icons.Up, 20, Theme.Quiet)
            )
            .Named("Unfold housemates' chat")
            .Spaced(Theme.Gap)
            .Padded(new(14, 0))
            .Filled(Theme.Glass, Image.Round)
            .Bordered(Theme.Hairline)
            .Clickable(() => screen.ChangeBottomBoxContent(0))
            .Sized(ChatWidth, FoldedHeight)
            .Pinned(Alignment.BottomLeft, Edge, Edge)
            .With(new NewestLine { chat = houseChat, line = newest })
            .Inactive();
        // While a game's set stands, the chat folds away from the foot of the picture, where the players stand; and while
        // the spectators' card is out, whose own chat is beside the narrowed picture, it waits folded for its turn.
        var bottomBox = Area("Bottom box", chatFrame, folded)
            .With(
                new AsideDuringGames
                {
                    piece = chatFrame,
                    standIn = folded,
                    alsoWhile = () => viewport.IsCardOut,
                }
            );
        var edges = Area("Edges", monitor, plate, bottomBox, panel.VoteButton).As(out var frame);
        var root = Overlay("Watched house", SortOrder.Hud, edges, panel.Root)
            .With(
                new UprightScaling
                {
                    ShapeChanged = upright => Place(upright, panel, viewport, sizer, chatFrame, folded),
                    LeastHeight = LeastUprightHeight,
                }
            );
        full = root.Add(
            new OtherHouseFullScreen
            {
                chatView = houseChat,
                houseNameText = name,
                houseTierText = tier,
                houseDayText = day,
                reactionHappy = Reactions.Happy,
                reactionAngry = Reactions.Angry,
                reactionHeart = Reactions.Heart,
                reactionSurprised = Reactions.Surprised,
                reactionThumbsUp = Reactions.ThumbsUp,
                reactionsArea = monitor.DepthFirst("Flying reactions"),
            }
        );
        FullScreen = full;

        var loading = Overlay("Opening a house", SortOrder.Hud - 1, Area("Blank"));
        Screen = screen = loading.Add(
            new OtherHouseScreen
            {
                spectatorChat = panel.Controller,
                fullHouseView = frame,
                bottomBox = bottomBox,
                videoPanel = monitor.Rect,
                housematesViewer = panel.HousemateLoader,
                houseSnapshots = [.. Mixers.HouseSnapshots],
                menuSnapshots = [.. Mixers.MenuSnapshots],
            }
        );
    }

    public OtherHouseScreen Screen { get; }

    /// <summary>Over the loading screen, hidden until a house is slow to open.</summary>
    public SceneObject WayBack { get; } = SlowOpening();
    public OtherHouseFullScreen FullScreen { get; }
    public PublicVoteInterface Vote { get; }

    /// <summary>Greets the spectator at the top of the spectators' card, and slides away when they have read it.</summary>
    /// <param name="isInView">Whether the card that holds the tip is out, so that the tip can be read.</param>
    static SceneObject WelcomeCard(Func<bool> isInView)
    {
        var card = new OtherHouseClipScreen();
        var tip = Row(
                Icon(Icons.Camera.OnDisc(Theme.Violet), 40),
                Column(
                        Text("You're watching live").Bold().OneLine(),
                        Caption("The cameras follow the busiest room, or pick one under Cameras.")
                            .Tinted(Theme.Quiet)
                            .Lines(2)
                    )
                    .Spaced(2)
                    .Wide(),
                Button("Got it", card.CloseClipFullScreen, Tone.Main, size: ButtonSize.Small)
            )
            .Spaced(Theme.Gap)
            .Padded(new(12, 10, 12, 10))
            .Filled(Theme.Raised, Image.Round)
            .Bordered(Theme.Hairline)
            .Stretched();
        // In the card beside the picture, never over it, so the picture keeps its size as the tip comes and goes; it
        // sinks into its strip as it goes, and the strip then gives its room back to the card's tabs. It goes by itself
        // once it has been up a while.
        return Area("Watching tip", tip)
            .Stretched()
            .Grouped(out card.canvasGroup)
            .With(card)
            .With(
                new ReadInAWhile
                {
                    tip = card,
                    card = tip,
                    isInView = isInView,
                }
            );
    }

    /// <summary>The newest line of the housemates' chat, with who said it, on the button of the folded chat.</summary>
    sealed class NewestLine : Component
    {
        public required ChatViewController chat;
        public required Label line;
        Chat? shown;
        bool isShown;

        protected override void OnLateUpdate()
        {
            var newest = chat.NewestMessage;
            if (isShown && newest == shown)
                return;
            (shown, isShown) = (newest, true);
            line.Text = newest is null ? "All quiet" : Worded(newest);
        }

        static string Worded(Chat said)
        {
            var words =
                said.type == "voice" ? "Sent a voice message"
                : ImageLine.Parse(said.text) is { } picture ? picture.Caption
                : said.text;
            return HouseManager.instance.OrNull()?.GetPlayerForID(said.housemateId) is { } sender && !said.bySystem
                ? $"{sender.playerName}: {words}"
                : words;
        }
    }

    /// <summary>
    /// The watching tip slides away by itself once it has been on screen for a while: while its card is put away it
    /// waits to be seen.
    /// </summary>
    sealed class ReadInAWhile : Component
    {
        const float SecondsUp = 12;

        public required OtherHouseClipScreen tip;
        public required SceneObject card;
        public required Func<bool> isInView;
        float up;

        protected override void OnUpdate()
        {
            if (tip.IsRead || !card.IsActive || !isInView())
                return;
            up += Time.Delta;
            if (up >= SecondsUp)
                tip.CloseClipFullScreen();
        }
    }

    static SceneObject SlowOpening()
    {
        OpeningWayBack wayBack = null!;
        var offer = GlassCard(
                Row(
                    Icon(Icons.Hourglass, 28, Theme.Gold),
                    Column(
                            Text("This house is taking a while").Bold().OneLine(),
                            Caption("Wait on, or pick another one.").Tinted(Theme.Quiet).OneLine()
                        )
                        .Spaced(2)
                        .Wide(),
                    Button("Back to listings", () => wayBack.GoBack(), Tone.Quiet, Icons.Back)
                )
            )
            .Named("Slow house")
            .Sized(560, 72)
            .Pinned(Alignment.Top, y: Theme.Margin)
            .Inactive();
        var root = Overlay("Opening a house, slowly", SortOrder.Loading + 60, offer);
        wayBack = root.Add(new OpeningWayBack { offer = offer });
        return root;
    }

    /// <summary>Where the house camera draws a watched house: inset, as on a studio monitor.</summary>
    static readonly Rect Framed = new(0.1f, 0.1f, 0.8f, 0.8f);

    /// <summary>How far the framed picture keeps from the spectators' tabs and the housemates' chat.</summary>
    const float Gap = 8;

    /// <summary>In a tall window, the room over the picture for the name plate.</summary>
    const float PlateRoom = 84;

    /// <summary>The shape of the picture across the top of a tall window.</summary>
    const float UprightPictureShape = 16 / 9f;

    /// <summary>The folded housemates' chat: its height, and in a tall window the strip under the picture it stands in.</summary>
    const float FoldedHeight = 48;

    /// <summary>
    /// Tall, the view is held a phone's width across while that leaves it this high; a lower window, as near square,
    /// holds it this high and wider, so that the card under the picture keeps its room.
    /// </summary>
    const float LeastUprightHeight = 960;

    /// <summary>
    /// The least height of the spectators' card under the picture in a tall window: its tabs' rail whole, and on the
    /// Cameras tab a row of camera tiles with the housemates' faces under them.
    /// </summary>
    const float LeastCardHeight = 420;

    /// <summary>
    /// In a tall window the picture runs across the top in the shape it was filmed in, unless that would leave the card
    /// under it less than its least height: the picture is then as low as leaves the card that, and wider in shape.
    /// </summary>
    static float UprightPictureHeight(Vector2 canvas) =>
        MathF.Min(
            canvas.X / UprightPictureShape,
            canvas.Y - PlateRoom - Gap - FoldedHeight - Gap - SpectatorPanel.BottomRoom - LeastCardHeight
        );

    /// <summary>
    /// The watched house's picture: the house camera draws where this lies, framed as a studio monitor while it is
    /// inset from the screen's edges, so that the margin round it reads as a bezel. The frame keeps clear of what stands
    /// beside it: it narrows to the spectators' tabs while their card is out, and keeps right of the housemates' chat
    /// while that is open. In a tall window it runs across the top, under the name plate.
    /// </summary>
    static SceneObject Monitor(SceneObject rail, SceneObject chat, SpectatorChatViewController spectators)
    {
        var bezel = Area("Bezel")
            .Filled(Color.Clear, 4)
            .Bordered(Theme.Violet.WithAlpha(0.8f), 3)
            .Stretched(new(-3, -3, -3, -3))
            .Inactive();
        // The spectators' reactions fly across the picture alone, never over the margin, the rail or the card.
        var reactions = Area("Flying reactions").Stretched().Clipped().ClickThrough();
        return Area("Monitor", reactions, bezel)
            .ClickThrough()
            .Spanning(Framed.Min, Framed.Max)
            .With(
                new ViewportBezel
                {
                    bezel = bezel,
                    rail = rail,
                    chat = chat,
                    spectators = spectators,
                }
            );
    }

    /// <summary>
    /// Lays the view out for the window's shape. Wide, the spectators' card stands at the right beside the picture and
    /// the housemates' chat in the corner under it. Tall, as a phone held upright, the picture runs across the top, the
    /// housemates' chat (or its folded button) stands in the strip under it, and the card is a sheet under that, its
    /// tabs' rail at its left; with the card closed the housemates' chat has the room under the picture.
    /// </summary>
    static void Place(
        bool upright,
        SpectatorPanel panel,
        ViewportBezel viewport,
        ChatContainerSizer sizer,
        SceneObject chat,
        SceneObject folded
    )
    {
        viewport.Upright = upright;
        var canvas = UprightScaling.UprightCanvas(Halvenor.Engine.Screen.Size, LeastUprightHeight);
        var under = PlateRoom + UprightPictureHeight(canvas) + Gap;
        if (upright)
        {
            panel.VoteButton.Pinned(Alignment.TopRight, Edge, Edge);
            chat.Pinned(Alignment.TopLeft, Edge, under);
            folded.Pinned(Alignment.TopLeft, Edge, under);
        }
        else
        {
            panel.VoteButton.Pinned(Alignment.Top, y: Edge);
            chat.Pinned(Alignment.BottomLeft, Edge, Edge);
            folded.Pinned(Alignment.BottomLeft, Edge, Edge);
        }
        // Tall, the open chat reaches to the rail that the closed card leaves at the right; it takes its width at once.
        var width = upright ? canvas.X - 2 * Edge - SpectatorPanel.RailRoom : ChatWidth;
        (sizer.lockWidth, sizer.lockedWidth) = (true, (int)width);
        chat.Rect.SetSize(Axis.Horizontal, width);
        sizer.OnOrientationChange(DeviceChange.GetOrientationNow());
        panel.Place(upright, under + FoldedHeight + Gap, canvas.X);
    }

    /// <summary>The picture fills the screen, or goes back into its frame.</summary>
    static void Resize(OtherHouseScreen screen, SceneObject monitor, VisibleOnInteraction plate)
    {
        var isFull = ViewportBezel.IsFull(monitor);
        if (isFull)
            monitor.Spanning(Framed.Min, Framed.Max);
        else
            screen.ExpandVideo();
        plate.Enabled = !isFull;
        plate.Show();
    }

    sealed class ViewportBezel : Component
    {
        public required SceneObject bezel;
        public required SceneObject rail;
        public required SceneObject chat;
        public required SpectatorChatViewController spectators;

        /// <summary>Whether the window is tall, and the picture runs across its top.</summary>
        public bool Upright;

        /// <summary>The picture size button's icon, which offers to make the picture bigger or smaller.</summary>
        public Image? sizeIcon;

        /// <summary>Whether the spectators' card is out over the right of the frame, whatever size the picture is.</summary>
        public bool IsCardOut { get; private set; }

        public static bool IsFull(SceneObject monitor) =>
            monitor.Rect.AnchorMin == Vector2.Zero && monitor.Rect.AnchorMax == Vector2.One;

        protected override void OnLateUpdate()
        {
            KeepClear();
            var picture = Rect.Between(Owner.Rect.AnchorMin, Owner.Rect.AnchorMax);
            if (HouseManager.instance.OrNull()?.CurrentHouse is WatchingHouse)
                SimsStyleCamera.instance.OrNull()?.GetActiveCamera().Viewport = picture;
            bezel.SetActive(picture != Rect.Unit);
            sizeIcon?.Sprite = picture == Rect.Unit ? Icons.Shrink : Icons.Expand;
            if (SimsStyleCamera.instance.OrNull()?.cameraBrain is { } brain && brain != heard)
            {
                heard?.Posed -= KeepTheShotsWidth;
                (heard = brain).Posed += KeepTheShotsWidth;
            }
        }

        protected override void OnDisable()
        {
            heard?.Posed -= KeepTheShotsWidth;
            heard = null;
        }

        /// <summary>
        /// A game's own cameras frame its set for a wide screen, its booths side by side. A picture narrower than that
        /// keeps the width such a shot was framed to show, and shows more above and below, rather than cutting its
        /// sides: a booth at the side of the shot stays whole in the narrowed picture. The house's other shots are about
        /// what is in their middle, and keep their lens.
        /// </summary>
        void KeepTheShotsWidth()
        {
            if (heard?.OutputCamera is not { IsOrthographic: false } camera || heard.Live is not { } live)
                return;
            if (
                GameManager
                    .instance.OrNull()
                    ?.GetGamesInProgress()
                    .Values.Any(game => game.GetGameCams().Contains(live)) != true
            )
                return;
            if (HouseManager.instance.OrNull()?.CurrentHouse is not WatchingHouse || camera.FieldOfView == widened)
                return;
            if (camera.Aspect >= FramedFor)
                return;
            var half = MathF.Tan(camera.FieldOfView / 2 * Maths.Deg2Rad) * FramedFor / camera.Aspect;
            camera.FieldOfView = widened = MathF.Min(2 * MathF.Atan(half) * Maths.Rad2Deg, WidestLens);
        }

        CameraBrain? heard;
        float widened = float.NaN;

        /// <summary>The shape that a game's shots are framed for.</summary>
        const float FramedFor = 16 / 9f;

        /// <summary>Past this a narrow picture is better cut at its sides than bent out of shape.</summary>
        const float WidestLens = 80;

        bool wasChatOpen;
        bool wasCardOut;

        /// <summary>
        /// Tall, the housemates' chat and the spectators' card share the room under the picture: the card coming out
        /// folds the chat, and the chat unfolded puts the card away.
        /// </summary>
        void ShareTheRoomUnder()
        {
            if (chat.IsActive && !wasChatOpen && IsCardOut && wasCardOut)
            {
                spectators.CloseTabs();
                IsCardOut = false;
            }
            (wasChatOpen, wasCardOut) = (chat.IsActive, IsCardOut);
        }

        void KeepClear()
        {
            var screen = Owner.Parent!.Rect;
            var (low, high) = (screen.WorldPoint(Vector2.Zero), screen.WorldPoint(Vector2.One));
            if (high.X <= low.X || high.Y <= low.Y)
                return;
            float Across(float x) => (x - low.X) / (high.X - low.X);
            float Up(float y) => (y - low.Y) / (high.Y - low.Y);

            var (min, max) = (Framed.Min, Framed.Max);
            if (Upright)
            {
                // Across the top, under the name plate; the card is a sheet under it and keeps off it.
                IsCardOut = spectators.chatState == ChatState.open;
                ShareTheRoomUnder();
                var top = 1 - PlateRoom / screen.Height;
                var height = UprightPictureHeight(new(screen.Width, screen.Height));
                (min, max) = (new(0, top - height / screen.Height), new(1, top));
            }
            else
            {
                var tabs = rail.IsActive ? Across(rail.Rect.WorldPoint(Vector2.Zero).X - Gap) : 1;
                IsCardOut = tabs < Framed.Max.X;
                max.X = MathF.Min(max.X, tabs);
                // Narrowed to the tabs, the picture takes the margin at its left too, out to the name plate's edge, so
                // that it keeps a screen's shape rather than a box's.
                if (IsCardOut)
                    min.X = Edge / screen.Width;
                // The open chat that would reach up into the picture takes the column at the left, and the picture,
                // moved over, reaches on to the tabs.
                if (chat.IsActive && Up(chat.Rect.WorldPoint(Vector2.One).Y) > min.Y)
                {
                    min.X = MathF.Max(min.X, Across(chat.Rect.WorldPoint(Vector2.One).X + Gap));
                    max.X = MathF.Max(max.X, MathF.Min(tabs, 1 - Framed.Min.X / 2));
                }
            }
            if (!IsFull(Owner))
                (Owner.Rect.AnchorMin, Owner.Rect.AnchorMax) = (min, max);
        }
    }

    /// <summary>The house's view goes dark and is hidden before the way back to the listings.</summary>
    static void Leave(OtherHouseFullScreen full)
    {
        full.CloseView();
        full.HideImmediate();
        OtherHouseScreen.instance.CloseOtherHouseScreen();
    }
}

/// <summary>The pictures that spectators throw at a house.</summary>
static class Reactions
{
    public static Sprite Happy => field ??= Icons.Smile.OnDisc(Theme.Gold);
    public static Sprite Angry => field ??= Icons.Frown.OnDisc(Theme.Danger);
    public static Sprite Heart => field ??= Icons.HeartFilled.OnDisc(Theme.Main);
    public static Sprite ThumbsUp => field ??= Icons.Like.OnDisc(Theme.Sky);
    public static Sprite Surprised => field ??= Icons.Sparkles.OnDisc(Theme.Violet);

    /// <summary>In the order that reactions are sent by number.</summary>
    public static (string Name, Sprite Picture)[] Sendable =>
        [("Happy", Happy), ("Angry", Angry), ("Love", Heart), ("Thumbs up", ThumbsUp), ("Wow", Surprised)];
}
