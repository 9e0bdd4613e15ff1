/*
 * Checks props that change with time by running the engine for set spans and comparing angle,
 * height or colour, with tolerances because time advances in frames. The clock hands are set from
 * a synchronised server time instead, and the label test is a plain string check that runs no
 * frames.
 */
namespace Halvenor.Tests;

public sealed class HousePropTests : EngineTest
{
    [Fact]
    public void ALimitedRotatorSwingsPausesAndReturns()
    {
        var swing = SceneObject
            .Spawn("Swing")
            .With(
                new RotatorAutomatic
                {
                    rotationDir = new(0, 30, 0),
                    lockBetweenMinMax = true,
                    rotationMax = new(0, 90, 0),
                    lockTimeMax = 1,
                }
            );
        // The spans add up. At 30 degrees a second the swing reaches 90 after 3 s, is still in its
        // one-second pause at 3.9 s, and by 5 s has turned back for about a second, to 60.
        foreach (var (seconds, yaw) in new[] { (3.1f, 90), (0.8f, 90), (1.1f, 60) })
        {
            RunSeconds(seconds);
            Assert.Equal(yaw, swing.LocalEulerAngles.Y, tolerance: 3f);
        }
    }

    [Fact]
    public void ANoticeRisesThenFadesThenGoes()
    {
        var (words, title) = (new SceneObject("Words"), new TextMesh(Vector2.One));
        var notice = new SceneObject("Notice")
            .Holding(words)
            .With(
                new TransactionNotice
                {
                    rendTitle = title,
                    rendDescription = new(Vector2.One),
                    choreCompletedSpriteRenderer = new(),
                }
            )
            .Place();
        // At 3.5 s the notice has finished rising and is half faded. By 4.1 s it must have removed
        // itself.
        RunSeconds(3.5f);
        Assert.Equal(0.6f, words.LocalPosition.Y, tolerance: 0.01f);
        Assert.Equal(0.5f, title.Color.A, tolerance: 0.03f);
        RunSeconds(0.6f);
        Assert.False(notice.Exists());
    }

    [Theory]
    [InlineData(RotatorAutomaticTruetime.RotationType.Hour, 90)]
    [InlineData(RotatorAutomaticTruetime.RotationType.Minute, 180)]
    [InlineData(RotatorAutomaticTruetime.RotationType.Seconds, 270)]
    public void AClockHandKeepsTheServersTimeRatherThanTheMachines(
        RotatorAutomaticTruetime.RotationType hand,
        float degrees
    )
    {
        // Two rounds of the hour hand a day, as on a clock face.
        var turns = hand == RotatorAutomaticTruetime.RotationType.Hour ? 2 : 1;
        // At 15:30:45 the hands count whole units: 15 of 24 hours over two rounds is 450 degrees,
        // shown as 90, 30 minutes is 180 and 45 seconds is 270. Counting the half hour too would
        // put the hour hand 15 degrees further on.
        TrueTime.Instance.SyncTime(new DateTime(2026, 3, 1, 15, 30, 45, DateTimeKind.Utc));
        var pointer = SceneObject
            .Spawn("Hand")
            .With(new RotatorAutomaticTruetime { type = hand, rotationDir = new(0, 0, turns) });
        RunFrames();
        Assert.Equal(degrees, pointer.LocalEulerAngles.Z, tolerance: 0.5f);
    }

    /// <summary>
    /// A missing separator gives an empty result, and so does one at the very start, even when the
    /// rest is wanted: " 20" yields nothing, not "20".
    /// </summary>
    [Theory]
    [InlineData("Hug 20", false, "Hug")]
    [InlineData("Hug 20", true, "20")]
    [InlineData(" 20", true, "")]
    [InlineData("Hug", false, "")]
    public void ALabelSplitsAtItsFirstSeparator(string label, bool wantsRest, string expected) =>
        Assert.Equal(expected, label.GetUntilOrEmpty(" ", wantsRest));
}
