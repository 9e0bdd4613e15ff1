namespace Halvenor.Engine;

/// <summary>
/// Tracks that play side by side:
/// <code>
/// new Timeline("Entrance",
///     new ShotTrack().Shot(0, 4, crane).Shot(3, 4, door),
///     new ActivationTrack(fireworks).During(5, 2),
///     new SignalTrack().Emit(6.5f, reaction: 0))
/// </code>
/// </summary>
public sealed class Timeline(string name, params TimelineTrack[] tracks)
{
    float? duration;

    public string Name => name;
    public IReadOnlyList<TimelineTrack> Tracks => tracks;

    /// <summary>Until the end of the last clip, unless set.</summary>
    public float Duration
    {
        get => duration ??= tracks.Select(track => track.End).DefaultIfEmpty().Max();
        init => duration = value;
    }
}

/// <summary>A stretch of a track. Its weight eases in and out, over any overlap with its neighbours.</summary>
public sealed record TimelineClip(ClipAsset Asset, float Start, float Duration, float EaseIn = 0, float EaseOut = 0)
{
    public float End => Start + Duration;

    internal float WeightAt(float time) => Ramp(time - Start, EaseIn) * Ramp(End - time, EaseOut);

    static float Ramp(float elapsed, float span) => span > 0 ? Maths.SmoothStep(0, 1, elapsed / span) : 1;
}
