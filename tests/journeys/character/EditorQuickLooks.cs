/*
 * Checks the card from the editor's welcome, where each of three journeys begins, by clicking as a
 * player would and comparing the scene with the live avatar. A change of body takes time, so the
 * journeys wait until randomising has ended, the avatar is shown and its race is the expected one
 * before they read pictures, colours or positions. One journey covers choices and window sizes,
 * one the card staying put, and one the tile for wearing nothing. IsMarked takes a tile's outline
 * as its chosen mark, and the swatch check serves both the body and the features steps.
 */
namespace Halvenor.Journeys;

/// <summary>
/// The editor's first card as a newcomer uses it: the body's picture, the features tiles and the colour swatches show
/// the avatar as it now is, and opening a colour's shades keeps the card inside the window.
/// </summary>
static class EditorQuickLooks
{
    static CharacterSetupController Creator => CharacterSetupController.instance;
    static DynamicAvatar Avatar => Creator.Avatar;

    /// <summary>
    /// The tiles whose marks are compared; one that is not clicked is listed too, so that a stray
    /// mark on it is noticed.
    /// </summary>
    static readonly string[] Features = ["Caucasian", "Asian", "Black"];

    [Journey("editor-quick-looks")]
    static void Run()
    {
        AtTheEditorsWelcome();

        foreach (
            var (body, race, icon) in new[]
            {
                ("Male", Races.Male, Content.Icons.Male),
                ("Female", Races.Female, Content.Icons.Female),
            }
        )
        {
            Step($"picking {body}: the card's picture and the colours follow the new body's look");
            Click(body);
            // The race is part of the condition because right after the click on Female the avatar
            // may still stand there as the finished Male look, which would satisfy the other two
            // tests.
            Until(() => !Creator.IsRandomising && !Avatar.Hide && Avatar.Race == race, what: $"a {body} look");
            var picture = See("Quick looks/Gender").Require<ImageChangerGender>().ImageToChange;
            Until(() => picture.Sprite == icon, what: $"the {body} symbol beside \"Make an entrance\"");
            ExpectSwatchesAsTheAvatar($"on the {body} look");
        }

        // Ends on Asian, which the check after turning the view relies on.
        foreach (var preset in (string[])["Black", "Asian"])
        {
            Step($"the {preset} features tile marked as chosen, and only it");
            Click(preset);
            // Compares each tile with the choice: for Black the marks must read false, false, true
            // in the order of Features, so a missing mark fails as well as a second one.
            Until(
                () => Features.All(each => IsMarked(each) == (each == preset)),
                what: $"{preset} alone marked, not {string.Join(", ", Features.Where(IsMarked))}"
            );
            ExpectSwatchesAsTheAvatar($"after {preset}");
        }
        Slide("Turn", 0.5f);
        Expect(Features.All(each => IsMarked(each) == (each == "Asian")), "turning the view leaves the mark");

        foreach (var (width, height) in new[] { (1280, 720), (1024, 576), (1366, 768) })
        {
            Step($"the hair's shades open at {width}x{height}, the card whole in the window");
            // The three widths differ, so the width alone tells whether the window already has
            // this size.
            if (Screen.Width != width)
            {
                ResizeWindow(width, height);
                Until(() => Screen.Width == width, what: $"the window {width} wide");
            }
            // The shades may still be open from the size before; clicking only when they are
            // absent or inactive avoids acting on the colour a second time.
            if (!Screen.Has("Colours/Shades") || !See("Colours/Shades").IsActive)
                Click("Colours/Hair");
            // Measured too early, the card could still lack the height of its shades, so at least
            // 10 active ones and a few frames come first.
            Until(() => See("Colours/Shades").Children.Count(child => child.IsActive) > 9, what: "two rows of shades");
            Frames(3);
            var card = Sight.OnScreen(See("Quick looks"));
            // The whole height must fit: at 1024x576 a card from y 0 to 576 passes and one
            // reaching 577 fails.
            Expect(
                card.Min.Y >= 0 && card.Max.Y <= Screen.Height,
                $"the card from y {card.Min.Y:0} to {card.Max.Y:0} in a window {Screen.Height} high"
            );
            Expect(Sight.IsInView(See("Make an entrance")), "the card's heading in view");
            Picture($"editor-quick-looks-shades-{width}x{height}");
        }
    }

    /// <summary>
    /// The card beside the avatar keeps its place and size as a newcomer picks a body and the avatar is dressed anew,
    /// in every shape: nothing it holds only later, as the way into the photo booth, comes in with the new body.
    /// </summary>
    [Journey("editor-quick-looks-hold-still")]
    static void HoldStill()
    {
        AtTheEditorsWelcome();
        foreach (var (width, height) in new[] { (1280, 720), (720, 1280), (900, 1000) })
        {
            ResizeWindow(width, height);
            Until(() => Screen.Width == width && Screen.Height == height, what: $"the window {width}x{height}");
            foreach (var (body, race) in new[] { ("Male", Races.Male), ("Female", Races.Female) })
            {
                Step($"picking {body} at {width}x{height}");
                // The pauses before both measurements let movement finish, so that the card is
                // compared at rest.
                Linger(0.5f);
                var before = Sight.OnScreen(See("Quick looks"));
                Click(body);
                Until(() => !Creator.IsRandomising && !Avatar.Hide && Avatar.Race == race, what: $"a {body} look");
                Linger(0.5f);
                var after = Sight.OnScreen(See("Quick looks"));
                // Compared exactly, with no tolerance, so even a slight shift or growth fails.
                Expect(after == before, $"the card at {before} still, not moved to {after} by picking {body}");
                Expect(!Screen.Has("Take a photo"), "the photo booth's way in kept for after the guide");
            }
            Picture($"editor-quick-looks-still-{width}x{height}");
        }
    }

    [Journey("editor-none-tile")]
    static void GoingWithout()
    {
        AtTheEditorsWelcome();
        Click("Male");
        Until(() => !Creator.IsRandomising && !Avatar.Hide && Avatar.Race == Races.Male, what: "a male look");

        Step("the beard's rail opens on going without, marked while no beard is worn");
        Click("Next");
        Linger(0.6f);
        Click("Next");
        Click("Subsections/Beard");
        // Kept for the rest of the journey: the same scroll content later lists the tops.
        var rail = Creator.alterationStation.recipeScroll.Content.Owner;
        // None alone makes one tile, so a second active one shows that beards have been listed.
        Until(() => rail.Children.Count(tile => tile.IsActive) > 1, what: "the beards listed");
        var none = rail.Children.First(tile => tile.IsActive);
        Expect(
            none.Name == "None" && none.Get<UIRecipeNoneItem>() is not null,
            $"\"None\" the first tile, not {none.Name}"
        );
        // Picks a beard that is not for sale, since the journey goes on to put it on and take it
        // off.
        var beard = rail.GetAllInChildren<UIRecipeItem>().First(item => !item.IsForSale);
        // The look may come with this beard on; a tap on a worn one removes it.
        if (beard.IsWorn)
            Click(beard.Owner);
        // Both the mark and the avatar's recipes are checked, so a tile that only looks chosen
        // does not pass.
        Until(
            () => IsMarked(none) && !Avatar.WardrobeRecipes.ContainsKey(Catalogue.WardrobeSlots.Beard),
            what: "no beard, None marked"
        );

        Click(beard.Owner);
        Until(() => beard.IsWorn && !IsMarked(none), what: "the beard on, None unmarked");
        Picture("editor-none-tile-beard");
        Click(none);
        Until(
            () => IsMarked(none) && !beard.IsWorn && !Avatar.WardrobeRecipes.ContainsKey(Catalogue.WardrobeSlots.Beard),
            what: "None taking the beard off"
        );

        Step("a garment's rail has no such tile: clothes come off by a second tap");
        Linger(0.6f);
        Click("Next");
        Until(() => CanClick("Subsections/Tops"), what: "the clothes' rails");
        Click("Subsections/Tops");
        Until(() => rail.Children.Any(tile => tile.IsActive), what: "the tops listed");
        // Looks at inactive tiles too, so a None tile merely hidden after the beards' list would
        // fail.
        Expect(!rail.Children.Any(tile => tile.Get<UIRecipeNoneItem>() is not null), "no None among the tops");
    }

    /// <summary>
    /// A tile with no Outline below it counts as unmarked, as does one whose Outline is inactive.
    /// </summary>
    static bool IsMarked(SceneObject tile) => tile.DepthFirst("Outline") is { IsActive: true };

    static bool IsMarked(string preset) => See(preset).DepthFirst("Outline") is { IsActive: true };

    static void ExpectSwatchesAsTheAvatar(string when)
    {
        foreach (var colour in (string[])["Hair", "Eyes"])
        {
            var dot = See($"Colours/{colour}").Require<UIListOverlayColorFixedItem>().colorImage;
            // Reads both colours afresh on each try, as either may change until the look settles.
            Until(
                () => dot.Color == Avatar.GetColor(colour),
                what: $"the {colour} swatch {dot.Color} as the avatar's {Avatar.GetColor(colour)} {when}"
            );
        }
    }
}
