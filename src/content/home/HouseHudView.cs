using HotSpotType = Halvenor.HotSpotItem.HotSpotType;

namespace Halvenor.Content;

/// <summary>
/// The interface over the player's own house. It keeps to the edges, and leaves the bottom left to the chat; in a tall
/// window it is held 720 units across, the chore and vote column under the house's name and the chat along the bottom.
/// </summary>
sealed class HouseHudView
{
    const float Edge = 16;

    const float ExitShift = 200;

    const float ColumnWidth = 420;

    /// <summary>Under the name plate and the purse, which stand 48 to 56 units tall.</summary>
    const float UnderTheTop = 80;

    /// <summary>In a tall window, clear of the chat's sheet along the bottom.</summary>
    const float OverTheChat = 372;

    /// <summary>
    /// In a tall window, over the rooms' switcher at the right of the chat's bar, in the column beside the chat that the
    /// chat leaves clear however tall it stands; the chat's notices and suggestions climb that column, and the way out
    /// stands above them (<see cref="AboveTheChatsColumn"/>).
    /// </summary>
    internal const float AboveTheRooms = 72;

    public HouseHudView(Action openSettings, AudioController audio)
    {
        var share = SharePopup(out var portrait, out var link);
        var edges = Area(
            "Edges",
            HousePlate(out var houseName).Pinned(Alignment.TopLeft, Edge, Edge),
            Purse(openSettings).Pinned(Alignment.TopRight, Edge, Edge),
            Tools.Pinned(Alignment.TopRight, Edge, 80),
            Column(
                    ChorePanel(out var choreTitle, out var timeLeft, out var pay, out var timer, out var choreIcon)
                        .As(out var chore),
                    VotePanel(out var voteIcon, out var voteHeading, out var voteText).As(out var vote)
                )
                .Sized(ColumnWidth)
                .Pinned(Alignment.Top, y: Edge)
                .As(out var column),
            Row(
                    // A close look at a piece hides the rest of this interface, but never the way back from it.
                    Button("Back to the house", null, out var exitView, icon: Icons.Home)
                        .Grouped(out var wayBack)
                        .Inactive(),
                    Button("Get up", null, out var getUp, icon: Icons.Sun).Inactive()
                )
                // Right of the middle, clear of the chat's suggestions beside its input.
                .Anchored(Alignment.Bottom, ExitShift, Theme.Margin)
                .As(out var closeLook)
        );
        wayBack.IgnoreParentGroups = true;
        var wayOut = closeLook.Add(new AboveTheChatsColumn());
        var options = Column().Named("Options").Spaced(Theme.Gap);
        var hotspotCard = Card(
            "Hotspot",
            Row(
                Emblem(Icons.Star, out var hotspotIcon, Theme.Violet, 52)
                    .Holding(Spinner(64, Theme.Gold).Out(out Image busy)),
                Heading("", out var hotspotTitle).Wide()
            ),
            Column(Text("", out var description).Tinted(Theme.Quiet)),
            Term(Icons.Clock, "Takes", Theme.Sky, out var duration),
            Term(Icons.Coin, "Pays", Theme.Gold, out var reward),
            options,
            Button("Cancel", () => Screen!.HideHotSpotUI(), Tone.Quiet).As(out var cancel)
        );
        var hotspot = Area("Hotspot panel", hotspotCard.Sized(340).Pinned(Alignment.BottomRight, 112, Edge).Inactive())
            .With(new Animator(HotspotMotion()), out var animator);

        SharePopupRoot = share.Owner;
        var root = Overlay("House HUD", SortOrder.Hud, edges.Holding(hotspot))
            .Grouped(out var group)
            .With(new UprightScaling { ShapeChanged = Reshape });
        Screen = root.Add(
            new MyHouseGameFullScreen
            {
                canvasGroup = group,
                rect = edges.Rect,
                houseName = houseName,
                exitLockViewButton = exitView,
                getUpFromBedViewButton = getUp,
                houseSnapshots = [.. Mixers.HouseSnapshots],
                menuSnapshots = [.. Mixers.MenuSnapshots],
                nextEventUIItem = vote.Add(new UIItem()),
                nextEventIcon = voteIcon,
                nextEventTime = voteHeading,
                nextEventTitle = voteText,
                ShareSaveLinkPopup = share,
                sharesaveLinkImageIcon = portrait,
                housemateImageLoader = root.Add(new HousemateImageLoader()),
                shareLinkText = link,
                choreInProgress = chore.Add(new UIItem()),
                choreTimeLeft = timeLeft,
                choreReward = pay,
                choreTimerIcon = timer,
                choreTimerImage = choreIcon,
                choreTimerTitle = choreTitle,
                hotSpotIcons = [.. Enum.GetValues<HotSpotType>().Select(IconOf)],
                HotSpotOptionsAnimator = animator,
                HotSpotOptionsParent = options,
                HotSpotOptionsPrefab = new("Option", () => Button("Option", null)),
                hotSpotCancelButton = cancel,
                HotSpotImage = hotspotIcon,
                HotSpotImageBG = busy,
                HotSpotText = hotspotTitle,
                descriptionText = description,
                durationText = duration,
                rewardText = reward,
                audioController = audio,
                hotspotSelect = Sounds.Sparkle,
                hotspotCancel = Sounds.PopupClose,
            }
        );
        wayOut.hud = Screen;

        // A wide window keeps the column at the top's middle, between the name plate and the purse; a tall one has no
        // room there, and puts it under the name plate, above the housemates' heads.
        void Reshape(bool isUpright)
        {
            if (isUpright)
                column.Pinned(Alignment.TopLeft, Edge, UnderTheTop);
            else
                column.Pinned(Alignment.Top, y: Edge);
            if (isUpright)
                closeLook.Anchored(Alignment.BottomRight, -Edge, AboveTheRooms);
            else
                closeLook.Anchored(Alignment.Bottom, ExitShift, Theme.Margin);
            wayOut.isUpright = isUpright;
            if (isUpright)
                hotspotCard.Pinned(Alignment.Bottom, 0, OverTheChat);
            else
                hotspotCard.Pinned(Alignment.BottomRight, 112, Edge);
            FitFingers(edges, isUpright);
        }
    }

    /// <summary>A finger's width, the least that a button measures in a tall window.</summary>
    const float FingerSize = 44;

    /// <summary>The sizes that buttons had before a tall window grew them.</summary>
    readonly Dictionary<Rectangle, Vector2> pointerSizes = [];

    public MyHouseGameFullScreen Screen { get; }

    public SceneObject SharePopupRoot { get; }

    /// <summary>The column of tile buttons on the right edge.</summary>
    public SceneObject Tools { get; } =
        Column(
                TileButton("Schedule", Icons.Calendar, () => EventsListCompletUIItem.instance.OpenEventsListComplete())
                    .Holding(CountBadges.Events()),
                TileButton("Rules", Icons.Book, () => SettingsManager.instance.HouseRulesPopup?.DoShow())
            )
            .Named("Tools")
            .Spaced(Theme.Gap);

    public static Sprite IconOf(HotSpotType type) =>
        type switch
        {
            HotSpotType.vote => Icons.Vote,
            HotSpotType.challenge => Icons.Trophy,
            HotSpotType.nomination => Icons.Target,
            HotSpotType.game => Icons.Dice,
            HotSpotType.veto => Icons.Veto,
            HotSpotType.excercise => Icons.Dumbbell,
            HotSpotType.shower => Icons.Drop,
            HotSpotType.dance => Icons.Dance,
            HotSpotType.wardrobe => Icons.Hanger,
            HotSpotType.choreMandatory => Icons.Warning,
            HotSpotType.dailyQuiz => Icons.Help,
            HotSpotType.secretMission => Icons.Mask,
            HotSpotType.powerObject => Icons.Bolt,
            HotSpotType.makeDinner => Icons.Fire,
            HotSpotType.eatDinner => Icons.Cutlery,
            HotSpotType.sunbath => Icons.Sun,
            HotSpotType.houseRules => Icons.Book,
            HotSpotType.photobooth => Icons.Camera,
            HotSpotType.arcadeGame => Icons.Gamepad,
            HotSpotType.surveyQuiz => Icons.Survey,
            HotSpotType.radioAd => Icons.Headphones,
            _ => Icons.Broom,
        };

    static SceneObject Term(Sprite icon, string caption, Color color, out Label value) =>
        Row(Icon(icon, 22, color), Text(caption).Tinted(Theme.Quiet).Wide(), Text("", out value).Bold().Tinted(color));

    // A wide window is played with a pointer, and keeps its small buttons; a tall one is a phone's, played by finger.
    // A round button stays round; one with words keeps the width that its layout gives it, and only grows taller. A
    // button inside a larger one, as the plus on the balance, keeps its size: the finger goes to the larger one.
    void FitFingers(SceneObject edges, bool isUpright)
    {
        foreach (var button in edges.GetAllInChildren<Button>(includeInactive: true))
        {
            if (button.Owner.Parent?.GetInParents<Button>() is not null)
                continue;
            var rect = button.Owner.Rect;
            if (isUpright)
            {
                var size = pointerSizes.TryGetValue(rect, out var kept) ? kept : pointerSizes[rect] = rect.Size;
                if (size.Y >= FingerSize)
                    continue;
                if (Math.Abs(size.X - size.Y) < 0.5f)
                    rect.SetSize(Axis.Horizontal, FingerSize);
                rect.SetSize(Axis.Vertical, FingerSize);
            }
            else if (pointerSizes.TryGetValue(rect, out var size))
            {
                if (Math.Abs(size.X - size.Y) < 0.5f)
                    rect.SetSize(Axis.Horizontal, size.X);
                rect.SetSize(Axis.Vertical, size.Y);
            }
        }
    }

    static AnimatorController HotspotMotion()
    {
        var controller = new AnimatorController("Hotspot panel");
        var hidden = controller.State(new AnimationClip("Hidden", 0.1f).Active("Hotspot", (0, false)));
        var shown = controller.State(
            new AnimationClip("Shown", 0.22f)
                .Active("Hotspot", (0, true))
                .Scale("Hotspot", (0, 0.85f), (0.14f, 1.03f), (0.22f, 1))
        );
        controller.FromAny(shown).On("showHotSpot").Over(0);
        controller.FromAny(hidden).On("hideHotSpot").Over(0);
        return controller;
    }

    SceneObject HousePlate(out Label houseName)
    {
        var held = Row(Icon(Icons.Clock, 18, Theme.Gold), Caption("", out var why).Bold().Lines(2))
            .Named("Held in the house")
            .Spaced(8)
            .Padded(new(12, 8))
            .Filled(Theme.Raised, Image.Round)
            .Bordered(Theme.Gold.WithAlpha(0.6f), 1.5f)
            .OutsideLayout()
            .Docked(Alignment.Left, HeldNotice.LeastWidth, new(HeldNotice.ClearOfTheWayOut, 0, 0, 0))
            .ClickThrough()
            .Inactive();
        var notice = new HeldNotice { box = held, text = why };
        return Row(
                IconButton("Leave", Icons.Back, () => Leave(notice), size: 40),
                Heading("", out houseName).OneLine(),
                Badge("LIVE", Tone.Live, Icons.Live),
                held
            )
            .Named("House name")
            .Padded(new(6, 6, 16, 6))
            // Solid: the memory wall carries the house's name too, and through glass it would read as a ghostly copy.
            .Filled(Theme.Glass.WithAlpha(1), Image.Round)
            .Bordered(Theme.Hairline)
            .With(notice);
    }

    // While a game, a tour or a reveal holds the player in the house, the way out says so rather than doing nothing.
    void Leave(HeldNotice notice)
    {
        if (MyHouseGameFullScreen.WhyHeldInHouse is { } why)
            notice.Say(why);
        else
            Screen.CloseClipFullScreen();
    }

    /// <summary>
    /// Stands over the name plate, right of its way out, and as wide as the rest of it: games and their cards keep clear
    /// of the plate in every shape of window, where under it a game's card may stand.
    /// </summary>
    sealed class HeldNotice : Component
    {
        const float Seconds = 4;

        /// <summary>As wide as the longest reason needs for two lines.</summary>
        public const float LeastWidth = 280;

        /// <summary>The plate's padding and its way out, which the notice leaves in sight.</summary>
        public const float ClearOfTheWayOut = 50;

        public required SceneObject box;
        public required Label text;

        Routine? hiding;

        public void Say(string why)
        {
            text.Text = why;
            box.Rect.SetSize(Axis.Horizontal, MathF.Max(Owner.Rect.Width - ClearOfTheWayOut, LeastWidth));
            box.SetActive(true);
            hiding?.Stop();
            hiding = After(Seconds, () => box.SetActive(false));
        }
    }

    static SceneObject Purse(Action openSettings)
    {
        var balance = Balance("Cash", out var cash, getMore: () => IAP_Popup.Instance.DoShow());
        cash.Owner.Add(new CashNumber());
        // The whole balance opens the shop, a target for a finger where the plus on it is not.
        balance.Clickable(() => IAP_Popup.Instance.DoShow());
        return Row(
                balance,
                MenuBars.Bell(Tone.Glass, 48),
                IconButton("Settings", Icons.Settings, openSettings, Tone.Glass)
            )
            .Named("Purse")
            .Spaced(Theme.Gap);
    }

    SceneObject ChorePanel(out Label title, out Label timeLeft, out Label pay, out TimerIcon timer, out Image icon) =>
        GlassCard(
                Row(
                    ProgressRing(out var ring, size: 56)
                        .Holding(Icon(Icons.Broom, out icon, 26))
                        .With(new TimerIcon { radialImage = ring }, out timer),
                    Column(Text("", out title).Bold().OneLine(), Heading("", out timeLeft).Tinted(Theme.Live))
                        .Spaced(0)
                        .Wide(),
                    Price("", out pay),
                    IconButton("Stop task", Icons.Close, () => Screen.TryToCancelChore(), Tone.Quiet, 40)
                )
            )
            .Named("Chore")
            // A chore's swipes go on across it.
            .With(new MouseOver())
            .Inactive();

    SceneObject VotePanel(out Image icon, out Label heading, out Label text) =>
        GlassCard(
                Row(
                    // The vote's own picture from the schedule, a coloured disc drawn as it is.
                    Icon(Icons.Vote.OnDisc(Theme.Danger), out icon, 48, Color.White),
                    Column(Text("", out heading).Bold(), Caption("", out text)).Spaced(0).Wide(),
                    Button("Share", () => Screen.OpenShareSaveLinkPopup(), Tone.Plain, Icons.Share, ButtonSize.Small)
                )
            )
            .Named("Public vote")
            .Inactive();

    UIItem SharePopup(out ProfileImageIcon portrait, out Label link) =>
        HomeKit.Popup(
            "Ask for votes",
            width: 560,
            Row(
                    HomeKit.PlayerIcon(out portrait, 88),
                    Text("Send this link to your friends. Every vote helps to keep you in the house.").Wide()
                )
                .Spaced(16),
            ListRow(Icon(Icons.Link, 20, Theme.Quiet), Text("", out link).OneLine().Wide()).Filled(Theme.Well),
            Actions(
                Button("Take a photo", TakeVotePhoto, Tone.Quiet, Icons.Camera),
                Button("Copy", () => Screen.CopyMySaveLink(), Tone.Plain, Icons.Copy),
                Button("Share", () => Screen.ShareMySaveLink(), icon: Icons.Share)
            )
        );

    void TakeVotePhoto()
    {
        Screen.ShareSaveLinkPopup.DoHide();
        Screen.OpenPhotoBoothPublicVoteVersion();
    }
}

/// <summary>
/// In a tall window the way out of a piece's view stands in the column beside the chat's bar, over the rooms' switcher.
/// The chat's notices and suggestions stack up that column as they come, so the way out stands a gap above whatever
/// the column holds, and comes down again as they go.
/// </summary>
sealed class AboveTheChatsColumn : Component
{
    public MyHouseGameFullScreen? hud;
    public bool isUpright;

    protected override void OnLateUpdate()
    {
        if (
            !isUpright
            || hud?.chatView?.chatSuggestionParent?.Parent is not { } column
            || Owner.Parent is not { } frame
        )
            return;
        var (place, edges) = (Owner.Rect, frame.Rect.WorldBounds);
        var perUnit = edges.Height / MathF.Max(frame.Rect.Height, 1);
        var top = (column.Rect.WorldBounds.Max.Y - edges.Min.Y) / perUnit;
        var height = MathF.Max(HouseHudView.AboveTheRooms, top + Theme.Gap);
        if (MathF.Abs(place.AnchoredPosition.Y - height) > 0.5f)
            place.AnchoredPosition = place.AnchoredPosition with { Y = height };
    }
}
