namespace Halvenor.Engine;

/// <summary>Clips that act on one bound thing, each by itself or together through a mixer.</summary>
public class TimelineTrack(object? binding = null)
{
    readonly List<TimelineClip> clips = [];

    /// <summary>What a player binds it by.</summary>
    public string Name { get; init; } = "";

    /// <summary>What it acts on, unless the player binds something else.</summary>
    public object? Binding { get; init; } = binding;
    public IReadOnlyList<TimelineClip> Clips => clips;

    internal virtual float End => clips.Select(clip => clip.End).DefaultIfEmpty().Max();

    /// <summary>Made anew for each play.</summary>
    public virtual TrackMixer? CreateMixer() => null;

    /// <summary>Made anew for each play.</summary>
    public virtual ClipBehaviour CreateBehaviour(ClipAsset asset, object? binding) => asset.CreateBehaviour();

    /// <summary>Adds a clip. Where it overlaps another, the two cross-fade.</summary>
    public TimelineTrack At(float start, float duration, ClipAsset asset, float easeIn = 0, float easeOut = 0)
    {
        clips.Insert(
            clips.FindLastIndex(clip => clip.Start <= start) + 1,
            new(asset, start, duration, easeIn, easeOut)
        );
        for (var i = 1; i < clips.Count; i++)
        {
            var (before, after) = (clips[i - 1], clips[i]);
            if (before.End - after.Start is > 1e-4f and var overlap && before.End <= after.End)
                (clips[i - 1], clips[i]) = (before with { EaseOut = overlap }, after with { EaseIn = overlap });
        }
        return this;
    }
}

/// <summary>What a timeline stores for a clip.</summary>
public abstract class ClipAsset
{
    public abstract ClipBehaviour CreateBehaviour();
}

/// <summary>A clip during one play. The binding may be missing, or of any kind.</summary>
public abstract class ClipBehaviour
{
    public virtual void OnTimelineStart(object? binding) { }

    /// <summary>The clip begins, or the timeline resumes or jumps within it.</summary>
    public virtual void OnClipPlay(object? binding, ClipFrame frame) { }

    /// <summary>Every frame while the clip plays.</summary>
    public virtual void ProcessFrame(object? binding, ClipFrame frame) { }

    /// <summary>The clip ends, or the timeline pauses, jumps or stops within it.</summary>
    public virtual void OnClipPause(object? binding) { }

    public virtual void OnTimelineStop(object? binding) { }
}

/// <summary>Combines all of a track's clips during one play.</summary>
public abstract class TrackMixer
{
    /// <summary>Every frame, with every clip of the track; those not playing have no weight.</summary>
    public abstract void ProcessFrame(object? binding, ReadOnlySpan<ClipFrame> clips);

    public virtual void OnTimelineStop(object? binding) { }
}

/// <summary>A clip as it stands in a frame. Its time is seconds since its own start.</summary>
public readonly record struct ClipFrame(
    ClipBehaviour Behaviour,
    TimelineClip Clip,
    float Time,
    float Delta,
    float Weight,
    bool IsPlaying
)
{
    public float Progress => Maths.InverseLerp(0, Clip.Duration, Time);
}

sealed class MadeClip(Func<ClipBehaviour> make) : ClipAsset
{
    public override ClipBehaviour CreateBehaviour() => make();
}
