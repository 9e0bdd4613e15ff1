namespace Halvenor.Journeys;

/// <summary>
/// The clothes' rails frame what they dress, however near the face the player had zoomed on the rail before: the tops
/// the chest, the socks and bottoms the legs, the shoes the feet; and the rail of sections ends above the view controls.
/// </summary>
static class ClothesFraming
{
    static readonly (string Subsection, CharacterCameraStyle Style, string[] Bones)[] Rails =
    [
        ("Tops", CharacterCameraStyle.Torso, ["Spine1", "LeftShoulder", "RightShoulder", "Hips"]),
        ("Socks", CharacterCameraStyle.stockings, ["LeftLeg", "RightLeg", "LeftFoot", "RightFoot"]),
        ("Bottoms", CharacterCameraStyle.Full, ["Hips", "LeftLeg", "RightLeg"]),
        ("Shoes", CharacterCameraStyle.Feet, ["LeftFoot", "RightFoot", "LeftToeBase", "RightToeBase"]),
    ];

    const float Gap = 8;

    [Journey("clothes-framed-after-a-close-up")]
    static void Run()
    {
        Given(Account.Named);
        CharacterJourneys.OpenEditor();
        foreach (var (width, height) in new[] { (1280, 720), (720, 1280), (900, 1000) })
        {
            ResizeWindow(width, height);
            Until(() => Screen.Width == width, what: $"the window {width} wide");
            Linger(0.5f);
            foreach (var (subsection, style, bones) in Rails)
            {
                Step($"{subsection} after the hair's nearest close-up, at {width}x{height}");
                if (Screen.Has("Station/Back"))
                    Click("Station/Back");
                Click("Categories/Hair & Face");
                Click("Subsections/Hair");
                Slide("Zoom", 1);
                Linger(0.5f);
                Click("Station/Back");
                Click("Categories/Clothes");
                Click($"Subsections/{subsection}");
                var card = See("Editor/Items Scroll View");
                EditorFramings.ExpectInView(card, style, bones);
                EditorFramings.ExpectPartWhole(style, card);
                // A rail that merely touches the box reads as running into it: a small gap is kept.
                var (rail, controls) = (Sight.OnScreen(See("Subsections")), Sight.OnScreen(See("View controls")));
                var apart = Rect.Between(controls.Min - new Vector2(Gap), controls.Max + new Vector2(Gap));
                Expect(
                    !rail.Overlaps(apart),
                    $"the sections' rail at {rail} {Gap} apart from the view controls at {controls}"
                );
                Picture($"clothes-framed-{subsection.ToLowerInvariant()}-{width}x{height}");
            }
        }
        ResizeWindow(1280, 720);
    }

    /// <summary>
    /// A newcomer's way to the clothes: a man made as tall as the body goes, whose guide comes to the clothes from the
    /// hair's close-up. The tops open on the chest with the whole head under the top bar, and the shoes on the feet.
    /// </summary>
    [Journey("clothes-framed-in-the-guide")]
    static void InTheGuide()
    {
        AtTheEditorsWelcome();
        Click("Male");
        Until(() => !CharacterSetupController.instance.IsRandomising && !CharacterSetupController.instance.Avatar.Hide);
        Click("Next");
        Until(() => Screen.Shows("Shape yourself"), what: "the guide's first step");
        Slide("height/Slider", 1);
        Linger(0.5f);
        Click("Next");
        foreach (var (width, height) in new[] { (1280, 720), (720, 1280), (900, 1000) })
        {
            Step($"the tops and shoes from the hair's close-up in the guide, at {width}x{height}");
            ResizeWindow(width, height);
            Until(() => Screen.Width == width && Screen.Shows("Hair and face"), what: $"the hair's step {width} wide");
            Click("Subsections/Hair");
            Slide("Zoom", 1);
            Linger(0.5f);
            Click("Next");
            Until(() => Screen.Shows("Get dressed"), what: "the guide's step of clothes");
            foreach (var (subsection, style, bones) in Rails.Where(rail => rail.Subsection is "Tops" or "Shoes"))
            {
                Click($"Subsections/{subsection}");
                var card = See("Editor/Items Scroll View");
                EditorFramings.ExpectInView(card, style, bones);
                EditorFramings.ExpectPartWhole(style, card);
                Picture($"clothes-framed-in-the-guide-{subsection.ToLowerInvariant()}-{width}x{height}");
            }
            Click("Previous");
        }
        ResizeWindow(1280, 720);
    }
}
