namespace Halvenor;

/// <summary>Holds a day-and-night lighting rig at midday.</summary>
public sealed class AutoIntensity2 : Component
{
    const float Midday = 1;
    const float Dimmest = 0.1f;

    public required Light mainLight;
    public required Gradient directionalLightColor;
    public required Gradient ambientLightColor;
    public float maxIntensity = 3;
    public float minIntensity;
    public float maxAmbient = 1;
    public float minAmbient;
    public Vector3 middayOffset;
    public LightBeam[] lightBeams_turnOnAtNight = [];
    public Light[] lights_turnOnAtNight = [];

    /// <summary>How bright each night light was at the start, for a night that never comes at midday.</summary>
    public float[] lights_turnOnAtNightIntensity = [];

    /// <summary>How high the sun stands, from -1 to 1.</summary>
    public float currentDot => Midday;

    // The scene's light from below, which the rig leaves as it found it: its gradient is the light from above.
    Color ground;

    protected override void OnFirstFrame()
    {
        ground = RenderSettings.Ambience.Ground;
        lights_turnOnAtNightIntensity = Array.ConvertAll(lights_turnOnAtNight, lamp => lamp.Intensity);
    }

    /// <summary>
    /// Runs in the update, so that whatever dims the house for a while from a routine or a tween, as the power cut
    /// does, still has the last word in each frame, and the rig takes over again once it lets go.
    /// </summary>
    protected override void OnUpdate()
    {
        (mainLight.Enabled, mainLight.Intensity) = (true, minIntensity + (maxIntensity - minIntensity) * Midday);
        mainLight.Color = directionalLightColor.Evaluate(currentDot);
        var ambient = (
            ambientLightColor.Evaluate(currentDot) * (minAmbient + (maxAmbient - minAmbient) * Midday)
        ).WithAlpha(1);
        RenderSettings.Ambience = new(ambient, ground);
        Owner.EulerAngles = middayOffset;

        foreach (var beam in lightBeams_turnOnAtNight)
            beam.Enabled = false;
        foreach (var lamp in lights_turnOnAtNight)
        {
            if (lamp.Intensity > Dimmest)
                lamp.Intensity *= 1 - Time.Delta;
            else
                (lamp.Intensity, lamp.Enabled) = (0, false);
        }
    }
}
