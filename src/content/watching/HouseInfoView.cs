namespace Halvenor.Content;

/// <summary>The popup about any house: its picture, its state, the buttons to follow and watch it, and its tabs.</summary>
static class HouseInfoView
{
    const float Width = 760;
    const float Height = 600;
    const float PictureHeight = 300;
    const float TabHeight = 300;
    const float TitleBarHeight = 64;

    public static HouseInfoUIItem Popup(AudioController audio, Action<HousemateImageLoader> seeAll)
    {
        HouseInfoUIItem panel = null!;
        Action close = () => panel.DoHide();
        var loader = new HousemateImageLoader();
        var schedule = ScheduleViews.List(out var events).Sized(height: TabHeight);
        var mates = HousemateLists.Compact(loader, audio, () => seeAll(loader)).Require<HousematesListCompact>();
        mates.IsListForMyHouse = false;
        var log = HousemateLists.Log(ownHouse: false, followsOpenHouse: false);
        var clips = HousemateLists.HouseClips();
        SceneObject[] tabs =
        [
            schedule,
            Area("Housemates tab", mates.Owner).Sized(height: TabHeight),
            Area("Log tab", log).Sized(height: TabHeight),
            Column(Eyebrow("Latest moments").As(out var clipsTitle), clips.Tall())
                .Named("Clips tab")
                .Spaced(8)
                .Sized(height: TabHeight),
        ];
        Image[] lights = new Image[4];
        var strip = TabStrip(
            Tab("Schedule", () => panel.OpenTab(0), out lights[0]),
            Tab("Housemates", () => panel.OpenTab(1), out lights[1]),
            Tab("Log", () => panel.OpenTab(2), out lights[2]),
            Tab("Clips", () => panel.OpenTab(3), out lights[3])
        );
        var marks = Row(
            Chip("Public vote open", Theme.Main, Icons.Vote).As(out var voteOpen),
            Chip("You voted", Theme.Live, Icons.Check).As(out var voted),
            Chip("No public vote", Theme.Quiet, Icons.Vote).As(out var noVote),
            Chip("Finished", Theme.Gold, Icons.Trophy).As(out var finished)
        );
        var actions = Row(
            Button("Watch", () => panel.OpenAndSpectateHouse(), Tone.Main, Icons.Play),
            Button("Follow", () => panel.SubscribeToHouse(), Tone.Plain, Icons.Heart).As(out var follow),
            Button("Following", () => panel.UnSubscribeToHouse(), Tone.Quiet, Icons.HeartFilled).As(out var unfollow)
        );
        var photo = Area(
                "House picture",
                Photo(out var picture, placeholder: Icons.Home).Stretched().Grouped(out var photoGroup)
            )
            .Sized(height: PictureHeight)
            .With(new FadesWithItsPicture { picture = picture, group = photoGroup });
        var body = Column(
                photo,
                Column(
                        Title("", out var name).OneLine(),
                        Text("", out var summary).Tinted(Theme.Quiet).Lines(2),
                        marks,
                        actions,
                        strip,
                        Column(tabs).Padded(12).Filled(Theme.Card.WithAlpha(0.9f), 18)
                    )
                    .Spaced(14)
                    .Padded(new(24, 0, 24, 24))
            )
            .Spaced(16);
        var scroll = Scroll("House information", body).Out(out ScrollView view);
        var titleBar = Row(Heading("", out var barName).OneLine().Wide(), CloseButton(close))
            .Padded(new(24, 0, 12, 0))
            .Filled(Color.Clear, 0)
            .Out(out Image titleBack)
            .Docked(Alignment.Top, TitleBarHeight);
        var card = Area(
                "Contents",
                // Behind the whole card, so it has no placeholder of its own: the picture at the top has one.
                new SceneObject("Backdrop")
                    .With(new RawImage { Fit = PictureFit.Cover }, out var backdrop)
                    .Stretched(),
                scroll.Stretched(),
                titleBar
            )
            .Sized(Width, Height)
            .Filled(Theme.Card, 22)
            .Bordered(Theme.Violet.WithAlpha(0.55f), 1.5f)
            .Clipped()
            .With(new PopIn());
        var root = Overlay("House information", SortOrder.Popups + 5, Scrim(close), card)
            .With(new UprightScaling { ShapeChanged = upright => Place(upright, card, photo) });
        panel = root.Add(
            new HouseInfoUIItem
            {
                houseImage = picture,
                houseBGImage = backdrop,
                houseTitleBG = titleBack,
                houseMatesListCompact = mates,
                housematesViewer = root.Add(loader),
                eventsList = events,
                logsList = log.Require<LogsListCompact>(),
                clipsListTitle = clipsTitle,
                clipsList = clips.Require<ClipsListCompact>(),
                scrollRect = view,
                publicVoteSymbol = voteOpen,
                publicVoteVotedSymbol = voted,
                noPublicVoteSymbol = noVote,
                finishedSymbol = finished,
                tabUIItems = tabs,
                tabImages = lights,
                tabStrip = strip,
                tabImageOn = Tone.Plain.Fill,
                tabImageOff = Theme.Well,
                SubscribeButton = follow,
                UnSubscribeButton = unfollow,
                houseNameTexts = [name, barName],
                houseSummaryText = summary,
            }
        );
        // Closed until a house is tapped: what the popup would cover stays uncovered.
        panel.group.Alpha = 0;
        return panel;
    }

    /// <summary>
    /// The picture fades as the card scrolls, into the same picture behind the whole card: its frame and placeholder
    /// fade with it, rather than standing as an empty box over the backdrop.
    /// </summary>
    sealed class FadesWithItsPicture : Component
    {
        public required RawImage picture;
        public required CanvasGroup group;

        protected override void OnLateUpdate() => group.Alpha = picture.Color.A;
    }

    /// <summary>In a tall window, the card's picture when it is lower than wide.</summary>
    const float UprightPictureHeight = 200;

    /// <summary>
    /// In a tall window the card keeps the text's size, stands between the window's margins, and is as tall as the
    /// window lets it be, so that a tab's list shows under the tabs however low the window is; its picture is lower
    /// there too.
    /// </summary>
    static void Place(bool upright, SceneObject card, SceneObject photo)
    {
        if (!upright)
        {
            card.Sized(Width, Height);
            photo.Sized(height: PictureHeight);
            return;
        }
        var canvas = UprightScaling.UprightCanvas(Halvenor.Engine.Screen.Size);
        card.Sized(
            MathF.Min(Width, canvas.X - 2 * Theme.Margin),
            MathF.Min(Height + TabHeight, canvas.Y - 2 * Theme.Margin)
        );
        photo.Sized(
            height: MathF.Min(PictureHeight, MathF.Max(UprightPictureHeight, canvas.Y - 2 * Theme.Margin - Height))
        );
    }
}
