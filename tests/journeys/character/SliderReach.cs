namespace Halvenor.Journeys;

/// <summary>
/// A shaping slider dragged to either end of its track takes its value a whole spread either side of the gender's
/// average, and its row reads the value's name in words; the avatar stands lifted by the soles and heels it wears.
/// </summary>
static class SliderReach
{
    static CharacterSetupController Creator => CharacterSetupController.instance;
    static DynamicAvatar Avatar => Creator.Avatar;

    [Journey("editor-slider-reach")]
    static void Run()
    {
        Given(Account.Named);
        Click("Change my look");
        Linger(1);
        if (Screen.Has("Station/Back"))
            Click("Station/Back");
        Click("Categories/Body");
        Click("Subsections/Face");
        var rows = See("Shaping/Items Scroll View").GetAllInChildren<UISliderItem>().Where(row => row.Owner.IsActive);
        var row = rows.First();
        Expect(row.sliderName.Text == "Head Width", $"the first row named Head Width, not {row.sliderName.Text}");

        var range = Avatar.Race == Races.Female ? Creator.rangeFemale : Creator.rangeMale;
        var index = range.Names.IndexOf("headWidth");
        var (mean, spread) = (range.Means[index], range.Spreads[index]);
        var track = row.slider.Owner.Path;
        foreach (var (end, expected) in new[] { (1f, mean + spread), (0f, mean - spread), (0.5f, mean) })
        {
            Step($"the head's width with its slider at {end:0.0}");
            Slide(track, end);
            Until(
                () => MathF.Abs(Avatar.DnaSetters["headWidth"].Value - expected) < 0.02f,
                what: $"head width {expected:0.00}, not {Avatar.DnaSetters["headWidth"].Value:0.00}"
            );
            Picture($"editor-slider-{end:0.0}");
        }

        Step("the avatar stands on its soles and heels");
        var heels = Avatar.WardrobeRecipes.Values.Sum(recipe => recipe.heelHeight);
        var feet = Avatar.DnaSetters.TryGetValue("feetSize", out var size) ? (size.Value - 0.4f) * 0.05f : 0.005f;
        var height = heels * 0.3f + 1.5f + feet;
        Until(
            () => MathF.Abs(Avatar.Owner.LocalPosition.Y - height) < 0.0005f,
            what: $"the avatar {height:0.000} up, not {Avatar.Owner.LocalPosition.Y:0.000}"
        );
    }
}
