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
    /// too low for it, its question (given as <paramref name="question"/>) takes a heading's size, its clock a
    /// finger's and its choices stand closer.
    /// </summary>
    public static void PlaceCard(SceneObject card, float wideWidth, bool isUpright, Label? question = null)
    {
        card.Find("Hint")?.SetActive(!isUpright || IsTallEnoughForTheHint);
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
