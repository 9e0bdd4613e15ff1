namespace Halvenor;

/// <summary>
/// Holds the house's lighting at midday: the sun high and bright, the sky's light full, and the lamps and beams that
/// belong to the night put out. The night itself is the view's darkening by the house's clock, not the sun's.
/// </summary>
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

    /// <summary>Degrees a second that a sun which set would turn through the night.</summary>
    public float nightRotateSpeed;

    /// <summary>How high the sun stands, from -1 below the ground to 1 overhead.</summary>
    public float currentDot;

    /// <summary>The scene's sky, which a sun that moved would thicken towards night.</summary>
    public Material? skyMat;

    public LightBeam[] lightBeams_turnOnAtNight = [];
    public Light[] lights_turnOnAtNight = [];

    /// <summary>How bright each night light was at the start, as the scene lit it.</summary>
    public float[] lights_turnOnAtNightIntensity = [];

    // How a sun that rose and set would shape the day; the rig held at midday keeps them as they are.
    public float minPoint = -0.2f;
    public float minAmbientPoint = -0.2f;
    public float dayAtmosphereThickness = 0.4f;
    public float nightAtmosphereThickness = 0.87f;
    public float skySpeed = 1;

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
        currentDot = Midday;
        (mainLight.Enabled, mainLight.Intensity) = (true, minIntensity + (maxIntensity - minIntensity) * currentDot);
        mainLight.Color = directionalLightColor.Evaluate(currentDot);
        var ambient = (
            ambientLightColor.Evaluate(currentDot) * (minAmbient + (maxAmbient - minAmbient) * currentDot)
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
