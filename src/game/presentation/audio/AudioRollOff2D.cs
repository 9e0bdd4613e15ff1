/*
 * Sets the source's volume every frame from its distance to the listener. OnEnable saves the
 * volume found on the source and OnDisable puts it back, so the fade rules it only while this is
 * enabled. When the source or the listener is gone, the component switches itself off.
 */
namespace Halvenor;

/// <summary>Fades a flat sound with its distance from the house camera.</summary>
public sealed class AudioRollOff2D : Component
{
    const float CatchUpPerFrame = 0.18f;
    const int Steepness = 5;

    public AudioSource? source;
    public AudioListener? audioListener;
    public float minDistance = 5;
    public float maxDistance = 15;
    public float volumeScale = 1;

    float? initialVolume;

    /// <summary>From near (0) to out of earshot (1), smoothed.</summary>
    float currentVolume;

    public void SetSource(AudioSource audioSource, bool enable) => (source, Enabled) = (audioSource, enable);

    protected override void OnEnable()
    {
        audioListener = SimsStyleCamera.instance.OrNull()?.AudioListener ?? audioListener;
        initialVolume = source?.Volume;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (!source.Exists() || !audioListener.Exists())
        {
            Enabled = false;
            return;
        }
        var distance = Vector3.Distance(source.Owner.Position, audioListener.Owner.Position);
        // Between 5 and 15, a distance of 10 aims at 0.5, and each frame closes 18% of the gap.
        // Once there, the volume is 0.5 to the fifth power, about 0.03 of volumeScale.
        source.Volume = volumeScale * MathF.Pow(1 - currentVolume, Steepness);
        currentVolume = Maths.Lerp(
            currentVolume,
            Maths.InverseLerp(minDistance, maxDistance, distance),
            CatchUpPerFrame
        );
    }

    protected override void OnDisable()
    {
        if (initialVolume is { } volume)
            source?.Volume = volume;
    }
}
