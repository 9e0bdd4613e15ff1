/*
 * Drives a light from the weighted sum of the clips playing on its track. Shine stores a colour
 * and intensity in an asset's template, the asset copies them into a behaviour, and the mixer
 * reads those behaviours each frame.
 */
namespace Halvenor;

/// <summary>Gives a light its colour and intensity. Between clips it is dark.</summary>
public sealed class LightControlTrack(Light? light = null) : TimelineTrack(light)
{
    public LightControlTrack Shine(float start, float duration, Color color, float intensity) =>
        (LightControlTrack)At(
            start,
            duration,
            new LightControlAsset { template = { color = color, intensity = intensity } }
        );

    public override TrackMixer CreateMixer() => new TimelineLightMixerControl();
}

public sealed class LightControlAsset : ClipAsset
{
    public TimelineLightControl template = new();

    /// <summary>
    /// Copies the values, so the behaviour doesn't share the template object.
    /// </summary>
    public override ClipBehaviour CreateBehaviour() =>
        new TimelineLightControl { color = template.color, intensity = template.intensity };
}

public sealed class TimelineLightControl : ClipBehaviour
{
    public Color color = Color.White;
    public float intensity = 1;
}

public sealed class TimelineLightMixerControl : TrackMixer
{
    public override void ProcessFrame(object? binding, ReadOnlySpan<ClipFrame> clips)
    {
        if (binding is not Light light)
            return;
        (light.Color, light.Intensity) = (Color.Black, 0);
        // The light was just reset, so sums don't build up across frames. Intensities 2 and 4 at
        // weight 0.5 each give 3.
        foreach (var frame in clips)
        {
            if (frame.Behaviour is not TimelineLightControl clip)
                continue;
            light.Color += clip.color * frame.Weight;
            light.Intensity += clip.intensity * frame.Weight;
        }
    }
}
