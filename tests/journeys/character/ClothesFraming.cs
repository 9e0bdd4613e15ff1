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
        foreach (var (width, height) in new[] { (1280, 720), (720, 1280) })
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
                EditorFramings.ExpectInView(See("Editor/Items Scroll View"), style, bones);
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
}
