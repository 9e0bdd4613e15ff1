namespace Halvenor.Content;

/// <summary>
/// The spectators' panel at the right edge: a rail of tab buttons that stays on screen, and the card that slides out
/// beside it with the spectators' chat, the schedule, the log, the housemates and the cameras.
/// </summary>
sealed class SpectatorPanel
{
    const float Width = SpectatorChatViewController.ClosedX;
    const float RailWidth = 64;
    const float RailButtons = 6;
    const float RailHeight = RailButtons * 48 + (RailButtons - 1) * Theme.Gap + 2 * 8;
    const float ReactionSize = 44;
    const float Edge = 16;

    /// <summary>Room under the card for the sponsor's banner.</summary>
    public const float BottomRoom = 88;
    const float ThumbnailWidth = 196;
    const float ThumbnailHeight = 138;
    const float HousemateButtonHeight = 96;
    const float HousemateListHeight = 420;

    /// <summary>Loads the watched house's housemates into the Housemates tab's list.</summary>
    public HousemateImageLoader HousemateLoader { get; }

    /// <summary>Each thumbnail is told which camera's texture is its own once it is listed.</summary>
    const QualityController.RenderTextureTarget FirstPreview = QualityController.RenderTextureTarget.OtherHouse0;

    /// <param name="tip">A word to newcomers at the top of the card, which goes once read.</param>
    public SpectatorPanel(AudioController audio, SceneObject tip)
    {
        SpectatorChatViewController panel = null!;
        var (chatLit, eventsLit, logLit, matesLit, camerasLit) = (Lit(), Lit(), Lit(), Lit(), Lit());
        var unread = Counter("0", out var count).Inactive();
        count.Owner.Named("Count");
        var rail = Column(
                RailButton("Spectator chat", Icons.Chat, () => panel.OpenChatTab(), chatLit).Holding(unread),
                RailButton("Schedule", Icons.Calendar, () => panel.OpenEventsTab(), eventsLit),
                RailButton("House log", Icons.Document, () => panel.OpenLogTab(), logLit),
                RailButton("Housemates", Icons.People, () => panel.OpenHousematesTab(), matesLit),
                RailButton("Cameras", Icons.Camera, () => panel.OpenCamerasTab(), camerasLit),
                RailButton("React", Icons.Smile, () => panel.ShowReactionsBriefly(), null)
            )
            .Named("Tabs rail")
            .Spaced(Theme.Gap)
            .Padded(8)
            .Filled(Theme.Glass, 18)
            .Bordered(Theme.Hairline)
            .Anchored(Alignment.TopLeft, -RailWidth - 8, 0);

        var lines = ScrollList(
                "Spectator lines",
                out var container,
                EmptyState(Icons.Chat, "Say hello", "Spectators chat here.")
            )
            .Out(out ScrollView linesView)
            .Tall();
        var input = TextField("Cheer them on", out var field, limit: 200).Wide();
        var bottomBar = Row(input, IconButton("Send", Icons.Send, () => panel.SendChat(), Tone.Main, 48))
            .Named("Chat input")
            .Spaced(Theme.Gap);
        var chat = Column(lines, bottomBar).Spaced(Theme.Gap).Named("Chat tab");

        var events = ScheduleViews.List(out var schedule).Named("Schedule tab");
        schedule.EventsListIsForConnectedHouse = true;
        var log = HousemateLists.Log(ownHouse: false);
        var votes = Column().Named("Public votes").Spaced(Theme.Gap);
        Influence = votes.Add(
            new InfluenceScreen
            {
                parent = votes,
                publicVoteButton = new(
                    "Influence",
                    () =>
                        Row(
                            Button("Have your say", () => panel.OpenPublicVote(), Tone.Main, Icons.Vote)
                                .Named("Have your say")
                        )
                ),
            }
        );
        // Who lives in the watched house, under how the house stands; the screen opening the house fills the list.
        var loader = new HousemateImageLoader();
        var residents = HousemateLists.Compact(
            loader,
            audio,
            () => HousematesUIItem.instance.ShowHousematesView(loader)
        );
        var mates = Scroll(
            "Housemates tab",
            Column(votes, HomeInfoView.Panel(), residents.Sized(height: HousemateListHeight)).Spaced(Theme.Gap)
        );
        HousemateLoader = mates.Add(loader);
        var cameras = CameraTab(out var cameraList);

        var header = Row(
                Icon(null, out var tierBadge, 40),
                Column(Heading("Spectators").OneLine(), Caption("Watching live").Tinted(Theme.Live)).Spaced(0).Wide(),
                CloseButton(() => panel.CloseTabs())
            )
            .Spaced(Theme.Gap);
        var tipSlot = Area("Watching tip slot", tip).Sized(height: TipHeight).Clipped();
        var card = GlassCard(
                header,
                tipSlot,
                Area(
                        "Tabs",
                        chat.Stretched(),
                        events.Stretched(),
                        log.Stretched(),
                        mates.Stretched(),
                        cameras.Stretched()
                    )
                    .Tall()
            )
            .Named("Spectator card")
            .Stretched()
            .With(new RoomForTheTip { slot = tipSlot, tip = tip });

        // The reactions unfold under the rail, in its column beside the picture rather than over it.
        var reactions = Column(
                Reactions.Sendable.Select(
                    (reaction, index) =>
                        Icon(reaction.Picture, ReactionSize)
                            .Named(reaction.Name)
                            .Clickable(() => panel.SendReaction(index))
                )
            )
            .Named("Reactions")
            .Spaced(Theme.Gap)
            .Padded(new((RailWidth - ReactionSize) / 2, 8, (RailWidth - ReactionSize) / 2, 8))
            .Filled(Theme.Glass, 18)
            .Bordered(Theme.Hairline)
            .Anchored(Alignment.TopLeft, -RailWidth - 8, -RailHeight - Theme.Gap)
            .Inactive();
        var reactionsItem = reactions.Add(new UIItem { Fade = true });

        VoteButton = Area(
                "Public vote",
                Button("Vote now", () => panel.OpenPublicVote(), Tone.Main, Icons.Vote).Stretched(),
                Icon(Icons.Bolt.OnDisc(Theme.Gold), 36).Pinned(Alignment.Left, -14, 0)
            )
            .Sized(200, 48)
            .Inactive();

        Rail = rail;
        // The panel slides within its place, which is laid out for the window's shape.
        var sliding = Area("Spectators", rail, card, reactions).Stretched();
        Root = Area("Spectators' place", sliding);
        Controller = panel = sliding.Add(
            new SpectatorChatViewController
            {
                chatContainer = container,
                scrollRect = linesView,
                chatPrefab = new("Spectator line", Line),
                chatInput = field,
                unreadChatObject = unread,
                audioController = audio,
                chatSend = Sounds.Chat,
                emoteClip = Sounds.Pop,
                clickClip = Sounds.Click,
                tierHouseImage = tierBadge,
                tierHouseSprite = TierBadges.FromTierOne,
                publicVoteButton = VoteButton,
                chatTabItems = [chat, chatLit],
                eventsTabItems = [events, eventsLit],
                logTabItems = [log, logLit],
                housematesTabItems = [mates, matesLit],
                cameraTabItems = [cameras, camerasLit],
                bottomBar = bottomBar,
                reactionsUIItem = reactionsItem,
            }
        );
        Cameras = cameraList;
        Place(upright: false);
    }

    /// <summary>Where the panel stands open; it slides out of it to the right when closed.</summary>
    public SceneObject Root { get; }

    /// <summary>
    /// Beside the picture at the right edge in a wide window; in a tall one a sheet across the window from under the
    /// picture, from <paramref name="top"/> down, with the tabs' rail at its left, in a canvas <paramref name="across"/>
    /// units wide. Closed, the card goes off the right edge and leaves the rail there.
    /// </summary>
    public void Place(bool upright, float top = 0, float across = UprightWidth)
    {
        if (upright)
            Root.Spanning(Vector2.Zero, Vector2.One, new(Edge + RailRoom, top, Edge, BottomRoom));
        else
            Root.Docked(Alignment.Right, Width, new(0, Edge, 0, BottomRoom));
        // A tall window's width in units, which the canvas may not have taken yet.
        Controller.ClosedAt = upright ? across - Edge - RailRoom : Width;
    }

    /// <summary>What the tabs' rail takes at the card's left, with its gap.</summary>
    public const float RailRoom = RailWidth + 8;

    /// <summary>How wide a tall window is laid out.</summary>
    public const float UprightWidth = 720;

    /// <summary>The height of the tip's strip at the top of the card.</summary>
    public const float TipHeight = 76;

    /// <summary>The tabs' buttons, which stay on screen beside the card and go with it.</summary>
    public SceneObject Rail { get; }
    public SceneObject VoteButton { get; }

    /// <summary>One button for each public vote that is running, over the house's standing.</summary>
    public InfluenceScreen Influence { get; }
    public SpectatorChatViewController Controller { get; }
    public SpectatorCamerasListView Cameras { get; }

    /// <summary>
    /// The tip's strip takes room in the card only while the tip is up. A tour that greets the spectator says as much
    /// itself: the tip waits, unread, until it is over.
    /// </summary>
    sealed class RoomForTheTip : Component
    {
        public required SceneObject slot;
        public required SceneObject tip;

        protected override void OnLateUpdate() =>
            slot.SetActive(tip.ActiveSelf && !TutorialSequencer.IsAnyTutorialInProgress());
    }

    static SceneObject Lit() => Area("Lit").Filled(Theme.Main.WithAlpha(0.85f), 14).Stretched().Inactive();

    static SceneObject RailButton(string name, Sprite icon, Action click, SceneObject? lit) =>
        Area(name, lit, Icon(icon, 26)).Sized(48, 48).Filled(Theme.Well, 14).Clickable(click);

    static SceneObject Line() =>
        Row(Text("", out _).Rich().Wide())
            .Named("Spectator line")
            .Padded(new(12, 6))
            .Filled(Theme.Raised.WithAlpha(0.7f), 12)
            .With(new SpectatorChatItem());

    static SceneObject CameraTab(out SpectatorCamerasListView list)
    {
        var grid = ScrollGrid("Camera thumbnails", new(ThumbnailWidth, ThumbnailHeight), out var thumbnails);
        var auto = Row(
            Icon(Icons.Video, 22, Theme.Live),
            Text("Automatic camera").Bold().Wide(),
            IconButton("Automatic camera", Icons.Pause, null, out var toggle, Tone.Plain, 40).As(out var toggleFace)
        );
        // The face's own image is its round fill; the icon lies on it.
        var autoIcon = toggleFace.Children[0].Require<Image>();
        var mates = ScrollRow("Housemate cams", out var faces).Sized(height: HousemateButtonHeight);
        var tab = Column(auto, grid.Tall(), Caption("Follow a housemate").Tinted(Theme.Quiet), mates)
            .Spaced(Theme.Gap)
            .Named("Cameras tab");
        list = tab.Add(
            new SpectatorCamerasListView
            {
                spectatorCamerasParent = thumbnails,
                cameraPrefab = new("Camera thumbnail", Thumbnail),
                cameraAutoButtonImage = autoIcon,
                // As on any player: while the camera runs the button offers to pause it, and while paused to play on.
                camerAutoButtonImageSpriteOn = Icons.Pause,
                camerAutoButtonImageSpriteOff = Icons.Play,
                housemateButtonsParent = faces,
                housemateButtonPrefab = new("Housemate cam", HousemateButton),
            }
        );
        var view = list;
        toggle.Clicked = () => view.ToggleAutoCamera();
        return tab;
    }

    /// <summary>A housemate's face with the marks of their standing and their name under it.</summary>
    static SceneObject HousemateButton()
    {
        SceneObject Mark(string name, Sprite icon, Color color, Alignment corner) =>
            Icon(icon.OnDisc(color), 22).Named(name).Pinned(corner, -2, -2).Inactive();
        return Column(
                Area(
                        "PlayerPict",
                        Panel(Theme.Well).Rounded().Stretched(),
                        Icon(null, 52).Named("PlayerPict").Stretched(3),
                        Mark("Head of house", Icons.Crown, Theme.Gold, Alignment.TopRight),
                        Mark("Nominated", Icons.Target, Theme.Danger, Alignment.TopLeft),
                        Mark("Have-not", Icons.Cup, Theme.Violet, Alignment.BottomRight),
                        Mark("Evicted", Icons.Door, Theme.Danger, Alignment.BottomRight)
                    )
                    .Sized(52, 52),
                Area("Image (3)", Caption("").Named("Name").Bold().OneLine().Stretched()).Sized(72, 18)
            )
            .Named("Housemate cam")
            .Spaced(4)
            .Centered()
            .Clickable(null)
            .With(new HousemateUIButton())
            .Tuned<HousemateUIButton>(button =>
            {
                var marks = button.Owner.Find("PlayerPict")!;
                (button.hohObject, button.nominatedObject) = (marks.Find("Head of house"), marks.Find("Nominated"));
                (button.haveNotObject, button.evictedObject) = (marks.Find("Have-not"), marks.Find("Evicted"));
            });
    }

    static SceneObject Thumbnail()
    {
        var selected = Area("Selected")
            .Filled(Color.Clear, 12)
            .Bordered(Theme.Main, 3)
            .Stretched()
            .ClickThrough()
            .Inactive();
        var picture = new SceneObject("Picture")
            .With(new RawImage { Fit = PictureFit.Cover, CornerRadius = 12 }, out var raw)
            .With(new RenderTextureRawImageTarget { renderTextureTarget = FirstPreview })
            .Stretched();
        // The house's hour darkens its small pictures as it does the live view, lamps and all.
        var night = new SceneObject("Night")
            .With(new Image { BlocksPointer = false, CornerRadius = 12 }, out var shade)
            .Stretched()
            .Clipped()
            .Holding(new SceneObject("Lamplight").With(new LampLight(), out var light).Stretched());
        return Area(
                "Camera",
                // Under the picture, and seen while the camera draws nothing, as when the automatic camera is paused.
                Row(Icon(Icons.Video, 32, Theme.Quiet)).Named("No picture").Centered().Stretched(),
                picture,
                night,
                Row(Caption("").Bold().OneLine())
                    .Padded(new(8, 2))
                    .Filled(Theme.Glass, Image.Round)
                    .Pinned(Alignment.BottomLeft, 8, 8),
                selected
            )
            .Filled(Theme.Well, 12)
            .Clickable(null)
            .Grouped(out var group)
            .With(new DayNightScreen { image = shade, color = Theme.BackdropBottom })
            .With(
                new LampClearings
                {
                    image = shade,
                    light = light,
                    picture = raw,
                }
            )
            .With(new OtherHouseCameraItem { selectedImage = selected, canvasGroup = group });
    }
}
