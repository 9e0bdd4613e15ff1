namespace Halvenor.Content;

/// <summary>What is laid over the studio's picture. It is read from across a room, so everything is large.</summary>
sealed class StudioGraphics
{
    /// <summary>A wide television shows a little less than the texture's whole height.</summary>
    const float SafeMargin = 48;

    public StudioGraphics(Camera camera)
    {
        Announcement = Banner("Announcement", Icons.Sparkles, Theme.Violet);
        Competition = Banner("Competition", Icons.Trophy, Theme.Live);
        HeadOfHouse = Banner("Head of House", Icons.Crown, Theme.Gold);
        Nominees = Beside(Grid(new Vector2(NomineeSize), []).Named("Nominees").Spaced(16).Aligned(Alignment.Center));
        Root = new SceneObject("Studio graphics")
            .With(
                new Canvas
                {
                    Mode = CanvasMode.Camera,
                    Camera = camera,
                    ReceivesPointer = false,
                }
            )
            .With(new CanvasScaler { ReferenceSize = PictureSize })
            .Holding(
                Area(
                        "Panels",
                        Area("Cards", Announcement, Competition, HeadOfHouse, Nominees).As(out var cards),
                        Icon(null, out var game, GameIconPlace.Size)
                            .Named("Game")
                            .Anchored(Alignment.Center, 170, GameIconPlace.Middle)
                            .Inactive()
                    )
                    .Grouped(out var panels),
                Row(Dot(Color.White, 14), Title("LIVE").Bold().OneLine())
                    .Aligned(Alignment.Center)
                    .Filled(Theme.Danger)
                    .Sized(112, 44)
                    .Pinned(Alignment.TopLeft, 28, SafeMargin),
                Icon(StudioArt.Tiers[0], out var tier, 76).Named("Tier").Pinned(Alignment.TopRight, 28, SafeMargin - 8),
                Pulse(out var circuit).Pinned(Alignment.Bottom, 0, SafeMargin - 8).Inactive(),
                Hero("", out var caption)
                    .Named("Caption")
                    .Centered()
                    .Outlined(4)
                    .Sized(780, 64)
                    .Pinned(Alignment.Bottom, 0, SafeMargin + 36)
            );
        game.PreserveAspect = true;
        (Panels, GameIcon, Tier, Circuit, Caption) = (panels, game, tier, circuit, caption);
        Root.Add(new GivesWayToAGame { cards = cards, subtitle = caption.Owner });
    }

    /// <summary>
    /// One picture on the TV at a time: while a game's words are up on the house TV, the card that the last reveal left
    /// in the studio steps out of the picture under them, and so does the studio's subtitle, which stands where the
    /// words do; both come back once the words are gone. A game's own icon stays: it belongs with its words. A game's
    /// next round, opening on the icon already on air, does not say again that the studio is live.
    /// </summary>
    sealed class GivesWayToAGame : Component
    {
        public required SceneObject cards;
        public required SceneObject subtitle;

        protected override void OnLateUpdate()
        {
            var shown = RevealScreen.instance.OrNull()?.IsGameScreenUp != true;
            if (cards.ActiveSelf != shown)
                cards.SetActive(shown);
            var reopening =
                TVAnnouncerController.instance.OrNull() is { OpensOnItsPanel: true } studio
                && studio.timelineDirectorStart.IsPlaying;
            if (subtitle.ActiveSelf != (shown && !reopening))
                subtitle.SetActive(shown && !reopening);
        }
    }

    public const float NomineeSize = 136;

    /// <summary>The studio's picture, as the televisions are fed it.</summary>
    static readonly Vector2 PictureSize = new(820, 512);

    /// <summary>
    /// A game's icon stands in the band of the house TV's picture that the game's words leave free wherever they stand:
    /// above them along the bottom, under them once raised to the top over heads in front of the screen. That band is
    /// clear of the studio's own subtitle too. Its size and the height of its middle over the picture's, in the
    /// picture's units.
    /// </summary>
    static (float Size, float Middle) GameIconPlace
    {
        get
        {
            const float Gap = 8;
            var television = FurnitureModels.TelevisionSize;
            // A wide television shows the picture's whole width and the middle of its height.
            var shown = PictureSize.X / PictureSize.Y / (television.X / television.Y);
            float Height(float onTheTelevision) => PictureSize.Y * ((1 - shown) / 2 + onTheTelevision * shown);
            var (above, under) = (Height(FurnitureTemplates.WordsShare), Height(FurnitureTemplates.WordsRaisedFrom));
            return (under - above - 2 * Gap, (above + under - PictureSize.Y) / 2);
        }
    }

    public SceneObject Root { get; }
    public CanvasGroup Panels { get; }
    public SceneObject Announcement { get; }
    public SceneObject Competition { get; }
    public SceneObject HeadOfHouse { get; }
    public SceneObject Nominees { get; }
    public Image GameIcon { get; }
    public Image Tier { get; }
    public Image Circuit { get; }
    public Label Caption { get; }

    static SceneObject Beside(SceneObject panel) =>
        panel.Sized(440, 236).Anchored(Alignment.Center, 160, 12).Inactive();

    static SceneObject Banner(string title, Sprite icon, Color color) =>
        Beside(
            Panel(
                    Theme.Glass,
                    new SceneObject("Shimmer")
                        .Stretched(6)
                        .With(new RawImage { Color = color.WithAlpha(0.14f) })
                        .With(
                            new CausticsUI
                            {
                                causticsTextures = CausticsArt.Frames,
                                FramesPerSecond = CausticsArt.FramesPerSecond,
                            }
                        ),
                    Emblem(icon, color, 116).Anchored(Alignment.Center, 0, 36),
                    Hero(title).Named("Title").Centered().OneLine().Sized(420, 60).Anchored(Alignment.Center, 0, -68)
                )
                .Named(title)
                .Bordered(color, 4)
        );

    static SceneObject Pulse(out Image image)
    {
        image = new()
        {
            Sprite = StudioArt.CircuitStrip,
            Color = Theme.Live,
            Fill = ImageFill.FromLeft,
            Material = new(Shader.Transparent),
        };
        return new SceneObject("Circuit").With(image).With(new CircuitAnimator { renderer = image }).Sized(640, 38);
    }
}
