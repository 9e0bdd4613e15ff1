/*
 * Two checks of the pool inside the house: one samples the swim ring's height over the water, the
 * other steps the quality controller through three levels and compares the pool's material and the
 * probe's sheen with each. Both find their scene objects through Single, which throws unless
 * exactly one exists. The quality level is shared state, so the second check reads it first and
 * puts it back at the end.
 */
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>The pool and the house's sheen at each quality level.</summary>
static class PoolJourney
{
    [Journey("pool-ring")]
    static void TheSwimRingBobsOnTheWater()
    {
        GivenInHouse();
        var ring = Scenes.FindAll<PoolDebris>().Single().Owner;
        var water = Scenes.FindAll<PoolWater>().Single().surface.Owner;
        Expect(ring.Parent == water, "the ring to float in the water's own space");
        var heights = new List<float>();
        // Twenty heights with a pause before each, so that the spread tested below comes from
        // different moments of the bob.
        for (var i = 0; i < 20; i++)
        {
            Linger(0.25f);
            heights.Add(ring.Position.Y - water.Position.Y);
        }
        Expect(heights.All(height => height is > -0.01f and < 0.07f), "the ring to stay on the surface");
        // A ring frozen at one height would pass the range check above; only this spread shows
        // that it moves.
        Expect(heights.Max() - heights.Min() > 0.005f, "the ring to bob");
        Expect(FloorPlan.Pool.Contains(ring.Position), "the ring to be in the pool");
        BringIntoView(ring.Position);
        Picture("pool-ring");
    }

    [Journey("house-water")]
    static void ThePoolAndTheSheenFollowTheQualityLevel()
    {
        GivenInHouse();
        var quality = QualityController.instance;
        var level = quality.GetQualityLevel();
        var surface = Scenes.FindAll<PoolWater>().Single().surface;
        BringIntoView(FloorPlan.SwimmingPoints[2]);
        (float Alpha, float Gloss)? lower = null;
        try
        {
            foreach (
                var (wanted, water, sheen) in new[]
                {
                    (0, WaterMode.Simple, false),
                    (3, WaterMode.Reflective, true),
                    (4, WaterMode.Refractive, true),
                }
            )
            {
                quality.UpdateQualitySettings(wanted);
                Linger(0.5f);
                var (alpha, gloss) = PoolWater.LookOf(water);
                Expect(quality.Water == water, $"level {wanted} to ask for {water} water");
                Expect(
                    MathF.Abs(surface.Material.Color.A - alpha) < 0.01f && surface.Material.Gloss == gloss,
                    $"the pool to look {water} at level {wanted}, not alpha {surface.Material.Color.A}, gloss {surface.Material.Gloss}"
                );
                var shown = (Alpha: surface.Material.Color.A, surface.Material.Gloss);
                // On the first pass lower is null and the check passes. After that alpha must fall
                // and gloss must rise strictly, so two levels that look the same fail.
                Expect(
                    lower is not { } below || (shown.Alpha < below.Alpha && shown.Gloss > below.Gloss),
                    $"the water at level {wanted} to be clearer and glossier than at the level below, not {shown} after {lower}"
                );
                lower = shown;
                Expect(
                    (ReflectionProbe.Sheen != default) == sheen,
                    $"the sheen {(sheen ? "on" : "off")} at level {wanted}"
                );
                Picture($"house-water-{water.ToString().ToLowerInvariant()}");
            }
        }
        finally
        {
            // Runs even when an expectation throws, so later journeys don't inherit the last level
            // tried.
            quality.UpdateQualitySettings(level);
        }
    }
}
