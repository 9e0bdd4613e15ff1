/*
 * Reads the light of the house at noon, after a power cut and in the evening, straight from the
 * rig, the lamps and RenderSettings. The journey finds the rig and the lamps once and keeps them,
 * so every stage judges the same objects. ExpectMidday runs in each stage, and after the clock
 * moves on it shows that the rig stays put while the lamps change.
 */
namespace Halvenor.Journeys;

static class HouseLightsJourney
{
    static House House => HouseManager.instance.CurrentHouse!;

    /// <summary>
    /// The house's lighting rig holds midday, and the sun and the sky's light stay where it holds them, through a power
    /// cut too. The garden's lamps are out by day and come on when the evening darkens the view.
    /// </summary>
    [Journey("house-lights")]
    static void TheRigHoldsMiddayAndTheLampsWaitForTheEvening()
    {
        GivenInHouse();
        // Single throws on none as well as on two, so a second rig or set of lamps fails the
        // journey here.
        var rig = Scenes.FindAll<AutoIntensity2>().Single();
        var garden = Scenes.FindAll<EveningLamps>().Single();
        var lamps = garden.lamps;
        Expect(
            lamps.Length == 6 && garden.beams.Length == 6 && rig.lights_turnOnAtNight.Length == 0,
            "the garden's six lamps and their beams, kept by the clock and not by the midday rig"
        );
        Expect(
            lamps.All(lamp => lamp is { Enabled: false, Intensity: 0 }) && garden.beams.All(beam => !beam.Enabled),
            "the lamps out and no beam shown at noon"
        );
        var sky = Scenes.Find("Sky")!.Require<Renderer>();
        Expect(
            rig.skyMat == sky.SharedMaterial && sky.IsActiveAndEnabled,
            "the rig to know the sky that the house shows"
        );
        ExpectMidday(rig);
        BringIntoView(lamps[0].Owner.Position with { Y = 0 });
        Linger(1);
        Picture("house-lights-garden");

        Step("a power cut");
        // Taken before the cut as the yardstick for both waits: green must fall below half of
        // this, say from 0.6 to under 0.3, and later the whole ambience must equal it again.
        var daylight = RenderSettings.Ambience;
        ShowJourneys.Cue("iceBreaker", new { kind = "powerCut" });
        Until(
            () => RenderSettings.Ambience.Sky.G < daylight.Sky.G * 0.5f,
            seconds: 10,
            what: $"the power cut to darken the house, not {RenderSettings.Ambience.Sky}"
        );
        // The end of the event and the return of the light are waited for apart, as the light may
        // lag behind.
        Until(() => House.iceBreakers.Count == 0, seconds: 90, what: "the power cut to end");
        Until(
            () => RenderSettings.Ambience == daylight,
            seconds: 10,
            what: $"the daylight back after the cut, not {RenderSettings.Ambience}"
        );
        ExpectMidday(rig);
        Expect(lamps.All(lamp => !lamp.Enabled), "the lamps still out by day");

        Step("the evening");
        // Half past nine at night, in one long frame.
        Stage.Current.Settle(9.5f * 3600);
        Until(
            () =>
                lamps.All(lamp => lamp is { Enabled: true, Intensity: > 1.5f })
                && garden.beams.All(beam => beam.Enabled),
            seconds: 12,
            what: $"the lamps lit for the evening, not at {string.Join(", ", lamps.Select(lamp => lamp.Intensity))}"
        );
        ExpectMidday(rig);
        BringIntoView(lamps[0].Owner.Position with { Y = 0 });
        Linger(1);
        Picture("house-lights-evening");
    }

    static void ExpectMidday(AutoIntensity2 rig)
    {
        var sun = rig.mainLight;
        Expect(
            sun is { Enabled: true } && sun.Intensity == rig.maxIntensity && rig.currentDot == 1,
            $"the sun at its full {rig.maxIntensity}, not {sun.Intensity}"
        );
        // A dot product above 0.9999 allows less than one degree between the two directions. That
        // only compares the sun with the rig's own setting, so the height check also demands that
        // it points more than 30 degrees below the horizon.
        var overhead = Quaternion.Euler(rig.middayOffset) * Vector3.Forward;
        Expect(
            Vector3.Dot(sun.Owner.Forward, overhead) > 0.9999f && sun.Owner.Forward.Y < -0.5f,
            $"the sun shining down from the midday sky, not along {sun.Owner.Forward}"
        );
        // The colour is read at 1, the same value that currentDot is held to above. Alpha is put
        // back to 1 so that the scaling touches the colour alone.
        var ambient = (rig.ambientLightColor.Evaluate(1) * rig.maxAmbient).WithAlpha(1);
        Expect(
            RenderSettings.Ambience.Sky == ambient,
            $"the sky's light at {ambient}, not {RenderSettings.Ambience.Sky}"
        );
    }
}
