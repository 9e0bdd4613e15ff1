using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>What every competition's screen is made of: a banner at the top, and a line that says what to do.</summary>
static class GameKit
{
    const float BannerWidth = 560;
    const float BannerHeight = 88;
    const float BannerPadding = 8;

    /// <summary>In a tall window, the top of the room that the house's name plate and purse leave a game.</summary>
    public const float UprightTop = 88;

    /// <summary>In a tall window, right of this the house's tiles run down from under the purse.</summary>
    public const float ClearOfTheTiles = 104;

    /// <summary>In a tall window, the house's tiles run down its right side from under the purse to here.</summary>
    public const float UnderTheTiles = 312;

    /// <summary>In a tall window, the chat's bar runs along the foot of the window up to here.</summary>
    public const float OverTheChatBar = 80;

    /// <summary>
    /// The game's own canvas over the house, at the window's scale. Its group keeps it hidden until the local player
    /// plays.
    /// </summary>
    public static SceneObject GameScreen(
        string name,
        out CanvasGroup group,
        Action<bool>? reshape,
        params IEnumerable<SceneObject?> parts
    ) => AtTheWindowsScale(Overlay(name, SortOrder.Games, parts), reshape).Grouped(out group);

    /// <summary>
    /// A game's canvas laid out for 1280 by 720 in a wide window, and held 720 units across in a tall one, as the
    /// house's own interface is, so that its words keep their size; each change of shape lays it out again.
    /// </summary>
    public static SceneObject AtTheWindowsScale(SceneObject overlay, Action<bool>? reshape = null) =>
        overlay.With(new UprightScaling { ShapeChanged = reshape });

    /// <summary>The game's rosette and the scrolling message banner, at the top in the middle.</summary>
    public static SceneObject Banner(string competition, out JuicyScroll banner) =>
        Row(
                Icon(IconOf(competition), BannerHeight - 2 * BannerPadding).Named("Rosette"),
                QuizPanel.Banner(out banner, BannerHeight - 2 * BannerPadding).Wide()
            )
            .Named("Game banner")
            .Padded(new(12, BannerPadding))
            .Spaced(12)
            .Filled(Theme.Glass)
            .Bordered(Theme.Hairline)
            .Shadowed()
            .Sized(BannerWidth, BannerHeight)
            .Pinned(Alignment.Top, 0, 12)
            .ClickThrough();

    /// <summary>What to do, in a chip under the banner.</summary>
    public static SceneObject HowToPlay(Sprite icon, string instruction) =>
        Instruction(icon, instruction).Pinned(Alignment.Top, 0, 108);

    /// <summary>
    /// Puts the banner and what to do at the top: between the name plate and the purse in a wide window, under them in
    /// a tall one, left of the house's tiles.
    /// </summary>
    public static void PlaceTheTop(SceneObject screen, bool isUpright)
    {
        var (banner, howTo) = (screen.DepthFirst("Game banner"), screen.DepthFirst("How to play"));
        if (isUpright)
        {
            banner?.Pinned(Alignment.TopLeft, Edge, UprightTop);
            howTo?.Pinned(Alignment.TopLeft, Edge, UprightTop + BannerHeight + 8);
        }
        else
        {
            banner?.Pinned(Alignment.Top, 0, 12);
            howTo?.Pinned(Alignment.Top, 0, 108);
        }
    }

    /// <summary>In a wide window a card stands right of the banner, as high as its foot.</summary>
    const float WideCardTop = 88;

    const float WideClock = 56;
    const float UprightClock = 44;

    /// <summary>The height of one of a card's choices: a finger's in a tall window, when it is made.</summary>
    public static float ChoiceHeight => Screen.Height > Screen.Width ? (IsTallEnoughForTheHint ? 44 : 40) : 52;

    /// <summary>How far below its top a tall window's screen lies beneath what a wide one has there.</summary>
    public static float Lowered(bool isUpright) => isUpright ? UprightTop - 12 : 0;

    /// <summary>How far in from the window's sides a tall window's pieces stand, as the house's own do.</summary>
    public const float Edge = 16;

    /// <summary>A tall window this many units high or more, at its scale, has room for a card's hint as well.</summary>
    const float RoomForTheHint = 1100;

    static bool IsTallEnoughForTheHint =>
        Screen.Height * ScaleMenuCanvasForDevice.UprightWidth / Screen.Width >= RoomForTheHint;

    /// <summary>
    /// Puts a game's card at the right below the top in a wide window, and across a tall one under the name plate, as
    /// far as the house's tiles; its choices stand one under another in both. Upright, the card is kept short, so that
    /// it ends above the television's words, which tell the players as much: its hint is left out when the window is
    /// too low for it, where it goes under the title, its question (given as <paramref name="question"/>) takes a
    /// heading's size, its clock a finger's and its choices stand closer, the ones on show as well as those to come.
    /// </summary>
    public static void PlaceCard(SceneObject card, float wideWidth, bool isUpright, Label? question = null)
    {
        // A window too low for the hint under the choices has it under the card's title instead.
        card.Find("Hint")?.SetActive(!isUpright || IsTallEnoughForTheHint);
        card.DepthFirst("Heading hint")?.SetActive(isUpright && !IsTallEnoughForTheHint);
        foreach (var choice in card.Find("Choices")?.Children ?? [])
            choice.AtLeast(height: ChoiceHeight);
        question?.FontSize = isUpright ? Theme.LargeText : Theme.TitleText;
        // A window too low for the hint stands the card's rows closer still, so that it ends above the players' heads.
        var isLow = isUpright && !IsTallEnoughForTheHint;
        card.Require<VerticalLayout>().Spacing = isLow ? 2 : Theme.Gap;
        card.Find("Choices")?.Require<VerticalLayout>().Spacing =
            isLow ? 2
            : isUpright ? 4
            : 8;
        var clock = isUpright ? UprightClock : WideClock;
        card.GetInChildren<TimerIcon>(includeInactive: true)?.Owner.Sized(clock, clock);
        if (isUpright)
            card.Sized(ScaleMenuCanvasForDevice.UprightWidth - Edge - ClearOfTheTiles)
                .Pinned(Alignment.TopLeft, Edge, UprightTop);
        else
            card.Sized(wideWidth).Pinned(Alignment.TopRight, ClearOfTheTiles, WideCardTop);
    }

    /// <summary>What a game's card holds besides its heading: its choices, its clock and the line that says what to do.</summary>
    public sealed record CardParts(SceneObject Card, SceneObject Choices, TimerIcon Timer);

    /// <summary>
    /// A game's card, its emblem, title and clock above <paramref name="body"/>, its choices and the hint, on a screen of
    /// its own at the window's scale that lays the card out again at each change of shape. Where the card asks a
    /// <paramref name="question"/>, it shows only while there is a question or a message on it, and the diary room's
    /// panel opens with it; the outer group is the player's.
    /// </summary>
    public static SceneObject CardScreen(
        string name,
        (Sprite Icon, Color Colour, string Title) heading,
        SceneObject body,
        string hint,
        float wideWidth,
        out CanvasGroup group,
        out CardParts parts,
        Label? question = null
    )
    {
        var clock = ProgressRing(out var ring, Theme.Main, size: 56).Holding(Heading("", out var seconds).Centered());
        var card = GlassCard(
                Row(
                        Emblem(heading.Icon, heading.Colour, 40),
                        Column(
                                Heading(heading.Title).OneLine(),
                                // A line too long for the width, such as a verdict about a long name, goes on under it.
                                Caption(hint).Tinted(Theme.Quiet).Named("Heading hint").Inactive()
                            )
                            .Spaced(0)
                            .Wide(),
                        clock
                    )
                    .Spaced(Theme.Gap),
                body,
                Column().Named("Choices").Spaced(8).As(out var choices),
                Caption(hint).Tinted(Theme.Quiet).Named("Hint")
            )
            .Spaced(Theme.Gap);
        parts = new(card, choices, clock.Add(new TimerIcon { radialImage = ring, numberText = seconds }));
        CanvasGroup? shown = null;
        var screen = AtTheWindowsScale(
            Overlay(
                name,
                SortOrder.Games,
                question is null
                    ? Area("Card", card).Grouped(out group)
                    : Area("Quiz", Area("Card", card).Grouped(out shown)).Grouped(out group)
            ),
            isUpright => PlaceCard(card, wideWidth, isUpright, question)
        );
        return question is null ? screen : screen.With(new DiaryRoomPanel.OpenWith(question.Owner, shown!));
    }

    /// <summary>
    /// In a tall window, the band of the picture that the local player's game screen leaves clear, as shares of the
    /// window's height from its foot: from the top of its piece at <paramref name="under"/>, or the chat's bar, to the
    /// foot of its piece at <paramref name="over"/>, or the house's name plate. A piece is found by its name under the
    /// screen, then by the rest of its path. A card is measured while it is on show and remembered for the window's
    /// size, so that a shot keeps still as the card comes and goes between questions.
    /// </summary>
    public static (float Foot, float Top)? ClearBetween(string? over, string? under)
    {
        if (Screen.Height <= Screen.Width || GameManager.instance.OrNull()?.GetPlayingGame()?.gameUI is not { } ui)
            return null;
        var units = Screen.Width / ScaleMenuCanvasForDevice.UprightWidth;
        var top = EdgeOf(ui.Owner, over, rect => rect.Min.Y) ?? Screen.Height - UprightTop * units;
        var foot = EdgeOf(ui.Owner, under, rect => rect.Max.Y) ?? OverTheChatBar * units;
        return (foot / Screen.Height, top / Screen.Height);
    }

    static readonly Dictionary<(Vector2 Size, string Path), float> measured = [];

    static float? EdgeOf(SceneObject screen, string? path, Func<Rect, float> edge)
    {
        if (path is null)
            return null;
        var key = (Screen.Size, path);
        var piece = path.Split('/', 2) is [var first, var rest]
            ? screen.DepthFirst(first)?.Find(rest)
            : screen.DepthFirst(path);
        if (
            piece is { IsActive: true }
            && CanvasGroup.StateOf(piece).Alpha > 0.99f
            && Canvas.RootOf(piece) is { } canvas
        )
        {
            var (a, b) = (
                canvas.WorldToScreen(piece.Rect.WorldPoint(Vector2.Zero)),
                canvas.WorldToScreen(piece.Rect.WorldPoint(Vector2.One))
            );
            var seenAt = Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
            // Controls that climb over the open chat are measured at their own place: the chat moves no shot.
            var lift = (piece.Get<AboveTheOpenChat>()?.Lift ?? 0) * seenAt.Height / MathF.Max(piece.Rect.Height, 1);
            measured[key] = edge(seenAt) - lift;
        }
        return measured.TryGetValue(key, out var seen) ? seen : null;
    }

    /// <summary>What to do, on glass so that it reads over the house; for a layout of its own.</summary>
    public static SceneObject Instruction(Sprite icon, string instruction) =>
        Row(Icon(icon, 22, Theme.Gold), Text(instruction).Bold().OneLine())
            .Named("How to play")
            .Padded(new(18, 10))
            .Spaced(10)
            .Filled(Theme.Glass, radius: 22)
            .Bordered(Theme.Hairline)
            .ClickThrough();

    /// <summary>Where a row of the players' portraits goes, under what to do.</summary>
    public const float BelowHowToPlay = 164;

    public static Sprite? IconOf(string competition) =>
        ContentLibrary.Current.BuiltIn.Find<Sprite>("Competitions/" + competition);

    /// <summary>A virtual camera on the lawn, measured from the sets' middle, dropped until a game makes it live.</summary>
    public static SceneObject SetCamera(
        string name,
        Vector3 from,
        Vector3 at,
        out VirtualCamera camera,
        float fov = 40
    ) =>
        new SceneObject(name)
            .At(CompetitionSets.Middle + from)
            .Facing(CompetitionSets.Middle + at)
            .With(new VirtualCamera { Priority = IGame.Dropped, FieldOfView = fov }, out camera);
}
