/*
 * Checks that EveningLamps sets its lamps and beams by the house's clock, both as the hour passes
 * and when a house is opened at a given hour. LampsAt sets the clock before it builds the scene,
 * the frames that follow let the component act, and Expect then compares the lights with the
 * wanted state. The lights are fields shared by the helpers, and xUnit makes a new instance for
 * each case, so no case starts with another's lamps.
 */
namespace Halvenor.Tests;

/// <summary>The garden's lamps by the house's clock.</summary>
public sealed class EveningLampsTests : EngineTest
{
    static readonly DateTime Day = new(2026, 6, 1, 0, 0, 0, DateTimeKind.Utc);

    readonly HouseManager runtime = ScreensFixture.HouseManager();
    readonly Light[] lamps = [new(LightType.Point) { Intensity = 1.6f }, new(LightType.Point) { Intensity = 1.6f }];
    readonly LightBeam[] beams = [new() { Intensity = 0.2f }, new() { Intensity = 0.2f }];

    public EveningLampsTests() => runtime.currentHouse = new House("h001", null);

    void LampsAt(double hours)
    {
        TrueTime.Instance.SyncTime(Day.AddHours(hours));
        var posts = SceneObject.Spawn("Lamps");
        foreach (var (lamp, beam) in lamps.Zip(beams))
            new SceneObject("Lamp").With(lamp).With(beam).Place(posts);
        posts.Add(new EveningLamps { lamps = lamps, beams = beams });
    }

    void Expect(bool lit, string when)
    {
        // An unlit lamp must be disabled and at exactly zero, so a fade still under way fails
        // here. The beams are judged by Enabled alone.
        Assert.True(
            lamps.All(lamp => lamp.Enabled == lit && lamp.Intensity == (lit ? 1.6f : 0)),
            $"the lamps {(lit ? "lit" : "out")} {when}, not at {string.Join(", ", lamps.Select(lamp => lamp.Intensity))}"
        );
        Assert.True(beams.All(beam => beam.Enabled == lit), $"the beams {(lit ? "shown" : "gone")} {when}");
    }

    [Fact]
    public void TheyComeOnAtDuskAndGoOutInTheMorning()
    {
        LampsAt(20.5);
        RunFrames();
        Expect(lit: false, "at half past eight in the evening, while the dusk is too faint to show");

        // Past twenty to nine the darkening shows; the lamps warm up within a look at the clock and a fade.
        TrueTime.Instance.SyncTime(Day.AddHours(20.7));
        RunSeconds(2);
        // Two seconds after the clock moves, the lamps may still be waiting or partway up. The
        // next seven make nine in all, within which the fade has to end at 1.6.
        Assert.True(lamps.All(lamp => lamp.Intensity < 1.6f), "the lamps to warm up, not come on at once");
        RunSeconds(7);
        Expect(lit: true, "once the evening's darkening shows");

        // Hours past 24 run into the next day: 32.3 is 08:18 in the morning and 32.45 is 08:27.
        TrueTime.Instance.SyncTime(Day.AddHours(32.3));
        RunSeconds(1);
        Assert.True(lamps.All(lamp => lamp.Enabled), "the lamps to burn on through the night");
        // The morning's last faint darkening is day to the eye: the windows and lamps go over to it then.
        TrueTime.Instance.SyncTime(Day.AddHours(32.45));
        RunSeconds(9);
        Expect(lit: false, "once the morning's darkening has faded from view");
    }

    [Theory]
    [InlineData(12, false)]
    [InlineData(23, true)]
    [InlineData(3, true)]
    public void AHouseOpenedAtAnHourStartsWithTheLampsAsTheHourHasThem(double hour, bool lit)
    {
        // No seconds are allowed for a fade here, so the lamps have to take the hour's state as
        // they start.
        LampsAt(hour);
        RunFrames();
        Expect(lit, $"at {hour}:00");
    }
}
