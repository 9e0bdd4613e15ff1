namespace Halvenor.Journeys;

static class HouseLightsJourney
{
    static House House => HouseManager.instance.CurrentHouse!;

    /// <summary>
    /// The house's lighting rig holds midday: the garden's night lamps, lit as the night left them, go out within the
    /// first seconds, and the sun and the sky's light stay where the rig holds them, through a power cut too.
    /// </summary>
    [Journey("house-lights")]
    static void TheRigHoldsMiddayAndPutsTheNightLampsOut()
    {
        GivenInHouse();
        var rig = Scenes.FindAll<AutoIntensity2>().Single();
        var lamps = rig.lights_turnOnAtNight;
        Expect(
            lamps.Length == 6 && rig.lights_turnOnAtNightIntensity.All(intensity => intensity > 1),
            $"the garden's six lamps lit by the night, not {string.Join(", ", rig.lights_turnOnAtNightIntensity)}"
        );
        Until(
            () => lamps.All(lamp => lamp is { Enabled: false, Intensity: 0 }),
            seconds: 10,
            what: "the night lamps to go out in the daylight"
        );
        Expect(
            rig.lightBeams_turnOnAtNight.Length == lamps.Length
                && rig.lightBeams_turnOnAtNight.All(beam => !beam.Enabled),
            "no lamp's beam shown by day"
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
        var daylight = RenderSettings.Ambience;
        ShowJourneys.Cue("iceBreaker", new { kind = "powerCut" });
        Until(
            () => RenderSettings.Ambience.Sky.G < daylight.Sky.G * 0.5f,
            seconds: 10,
            what: $"the power cut to darken the house, not {RenderSettings.Ambience.Sky}"
        );
        Until(() => House.iceBreakers.Count == 0, seconds: 90, what: "the power cut to end");
        Until(
            () => RenderSettings.Ambience == daylight,
            seconds: 10,
            what: $"the daylight back after the cut, not {RenderSettings.Ambience}"
        );
        ExpectMidday(rig);
        Expect(lamps.All(lamp => !lamp.Enabled), "the night lamps still out");
    }

    static void ExpectMidday(AutoIntensity2 rig)
    {
        var sun = rig.mainLight;
        Expect(
            sun is { Enabled: true } && sun.Intensity == rig.maxIntensity && rig.currentDot == 1,
            $"the sun at its full {rig.maxIntensity}, not {sun.Intensity}"
        );
        var overhead = Quaternion.Euler(rig.middayOffset) * Vector3.Forward;
        Expect(
            Vector3.Dot(sun.Owner.Forward, overhead) > 0.9999f && sun.Owner.Forward.Y < -0.5f,
            $"the sun shining down from the midday sky, not along {sun.Owner.Forward}"
        );
        var ambient = (rig.ambientLightColor.Evaluate(1) * rig.maxAmbient).WithAlpha(1);
        Expect(
            RenderSettings.Ambience.Sky == ambient,
            $"the sky's light at {ambient}, not {RenderSettings.Ambience.Sky}"
        );
    }
}
