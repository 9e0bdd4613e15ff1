using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>What every competition's screen is made of: a banner at the top, and a line that says what to do.</summary>
static class GameKit
{
    const float BannerWidth = 560;
    const float BannerHeight = 88;
    const float BannerPadding = 8;

    /// <summary>The game's own canvas over the house. Its group keeps it hidden until the local player plays.</summary>
    public static SceneObject GameScreen(string name, out CanvasGroup group, params IEnumerable<SceneObject?> parts) =>
        Overlay(name, SortOrder.Games, parts).Grouped(out group);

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
