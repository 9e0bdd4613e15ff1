/*
 * Drags the first shaping row to both ends and the middle of its track and polls the avatar's DNA
 * until the matching value arrives, then checks how high the avatar stands, first as it is and
 * then in a heeled pair picked from the shoe rail. ExpectStanding works out the height from the
 * worn recipes and the foot size, and ExpectFeetInView waits for the camera to settle with both
 * feet framed. Both run after the clothes change, because the heels alter what they measure.
 */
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
        CharacterJourneys.OpenEditor();
        Click("Categories/Body");
        Click("Subsections/Face");
        var rows = See("Shaping/Items Scroll View").GetAllInChildren<UISliderItem>().Where(row => row.Owner.IsActive);
        var row = rows.First();
        // The rest of the loop looks up "headWidth" by key, so this stops the run early if the
        // first active row drives some other value.
        Expect(row.sliderName.Text == "Head Width", $"the first row named Head Width, not {row.sliderName.Text}");

        var range = Avatar.Race == Races.Female ? Creator.rangeFemale : Creator.rangeMale;
        var index = range.Names.IndexOf("headWidth");
        // Names, Means and Spreads are parallel lists: one index picks the same value's entry in
        // each.
        var (mean, spread) = (range.Means[index], range.Spreads[index]);
        var track = row.slider.Owner.Path;
        // The track maps linearly: with a mean of 0.5 and a spread of 0.2, the ends give 0.7 and
        // 0.3 and the middle 0.5. Ending on the middle leaves the head at its average for the
        // steps below.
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

        Step("the avatar stands on its soles");
        ExpectStanding();

        Step("a heeled pair lifts the avatar by its heels");
        Click("Station/Back");
        Click("Categories/Clothes");
        Click("Subsections/Shoes");
        var heeled = See("Editor/Wardrobe")
            .GetAllInChildren<UIRecipeItem>()
            .FirstOrDefault(tile => tile.Recipe.heelHeight > 0 && tile.Owner.IsActive);
        Expect(heeled is not null, "a heeled pair on the shoe rail");
        Click(heeled!.Owner);
        Until(() => Avatar.WardrobeRecipes.Values.Contains(heeled.Recipe), what: $"the {heeled.Recipe.Name} on");
        ExpectStanding();
        // With no heels and a foot size of 0.5, or none set, the height is exactly 1.505, so
        // standing higher than that shows a lift above the plain stance.
        Expect(Avatar.Owner.LocalPosition.Y > 1.5f + 0.005f, $"the avatar lifted, at {Avatar.Owner.LocalPosition.Y}");
        ExpectFeetInView(See("Editor/Items Scroll View"));
        Picture("editor-heels");
    }

    /// <summary>The shoe rail frames both feet, toes and all, above the footer's bar and left of the card.</summary>
    static void ExpectFeetInView(SceneObject card)
    {
        var camera = MouseOrbit.Instance.MainCamera;
        var footer = Sight.OnScreen(See("Footer")).Max.Y;
        string Where(string bone) => camera.WorldToScreenPoint(Avatar.Owner.DepthFirst(bone)!.Position).XY.ToString();
        bool InView(string bone)
        {
            var point = camera.WorldToScreenPoint(Avatar.Owner.DepthFirst(bone)!.Position);
            // A point behind the camera has a negative Z but can still have plausible X and Y, so
            // depth is tested as well. Y grows upwards, which is why the footer's top edge is the
            // lower limit.
            return point.Z > 0
                && point.X > 0
                && point.X < Sight.OnScreen(card).Min.X
                && point.Y > footer
                && point.Y < Screen.Height;
        }
        string[] bones = ["LeftFoot", "RightFoot", "LeftToeBase", "RightToeBase"];
        // Judged where the camera comes to rest, not on its way there.
        var last = camera.Owner.Position;
        // Each call moves the remembered position on, so this compares one poll with the one
        // before and must be called once per poll.
        bool AtRest()
        {
            var (now, before) = (camera.Owner.Position, last);
            last = now;
            return Vector3.Distance(now, before) < 0.0005f;
        }
        Until(
            () => MouseOrbit.CurrentCameraStyle == CharacterCameraStyle.Feet && AtRest() && bones.All(InView),
            what: $"the feet in view above the footer at {footer:0}, not at {string.Join(", ", bones.Select(Where))}"
        );
    }

    static void ExpectStanding()
    {
        // Recomputed at each poll, since recipes and DNA can still be changing. A total heel
        // height of 0.1 adds 0.03, and a foot size of 0.5 adds (0.5 - 0.4) * 0.05 = 0.005, giving
        // 1.535.
        float Expected()
        {
            var heels = Avatar.WardrobeRecipes.Values.Sum(recipe => recipe.heelHeight);
            var feet = Avatar.DnaSetters.TryGetValue("feetSize", out var size) ? (size.Value - 0.4f) * 0.05f : 0.005f;
            return heels * 0.3f + 1.5f + feet;
        }
        Until(
            () => MathF.Abs(Avatar.Owner.LocalPosition.Y - Expected()) < 0.0005f,
            what: $"the avatar {Expected():0.000} up, not {Avatar.Owner.LocalPosition.Y:0.000}"
        );
    }
}
