/*
 * Checks easings, tweens and curves by sampling them, or by running frames and reading what they
 * left behind.
 */
namespace Halvenor.Tests;

public class TweenTests : EngineTest
{
    [Fact]
    public void EveryEasingLeavesItsStartAndArrivesWithoutAJump()
    {
        // Sampling just inside the ends shows a jump that exact values at 0 and 1 would hide.
        foreach (var ease in Enum.GetValues<Ease>())
            Assert.True(MathF.Abs(ease.At(1e-4f)) < 0.02f && MathF.Abs(ease.At(0.9999f) - 1) < 0.02f, $"{ease}");
    }

    [Fact]
    public void AFadeWaitsNeverShowsZeroAndOutlastsDeactivationButNotDestruction()
    {
        var (screen, doomed) = (SceneObject.Spawn("Screen"), SceneObject.Spawn("Doomed"));
        var (values, ends) = (new List<float>(), 0);
        Tween.Value(screen, 0, 1, 0.3f, values.Add, Ease.InOutCubic, delay: 0.2f).Then(() => ends++);
        Tween.MoveTo(doomed, Vector3.One, 0.3f).Then(() => ends += 10);
        RunSeconds(0.15f);
        Assert.Empty(values);

        screen.SetActive(false);
        doomed.Destroy();
        RunSeconds(0.4f);
        Assert.True(values[0] > 0);
        // Destroying the doomed object halfway drops its callback; had that run, ends would be 11.
        Assert.Equal((1, 1), (values[^1], ends));
    }

    [Fact]
    public void RepeatedPunchesLeaveTheScaleAsItWas()
    {
        var marker = SceneObject.Spawn("Marker").Scaled(2);
        for (var i = 0; i < 3; i++)
        {
            // Each punch interrupts the last while the scale is above 2.3; taking that as the
            // resting scale would let it drift.
            Tween.PunchScale(marker, Vector3.One, 1.5f);
            RunFrames(5);
            Assert.True(marker.LocalScale.X > 2.3f);
        }
        RunSeconds(1.5f);
        Assert.Equal(new Vector3(2), marker.LocalScale);
    }

    [Fact]
    public void CurvesStayBetweenTheirKeysAndCyclesJoinUp()
    {
        var curve = new Curve((0, 0), (0.1f, 9), (1, 10), (2, 0));
        Assert.All(Enumerable.Range(-5, 220), i => Assert.InRange(curve.Evaluate(i / 100f), 0, 10));
        Assert.Equal(0, Curve.Cycle(2, (0, 0), (1, 5)).Evaluate(2), 1e-3f);
        // A last key at the period's end keeps its 360, so a quarter of the way gives 90.
        Assert.Equal(90, Curve.Cycle(1, (0, 0), (1, 360)).Evaluate(0.25f), 1e-2f);
    }
}
