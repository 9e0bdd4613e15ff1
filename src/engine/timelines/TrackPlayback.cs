/*
 * Carries one play of a track, telling each clip's behaviour when it begins, runs and ends. The
 * constructor makes the mixer and one behaviour per clip, then announces the start. Evaluate
 * compares each stored IsPlaying with the new time to choose the callbacks, then hands all frames
 * to the mixer.
 */
namespace Halvenor.Engine;

/// <summary>One play of one track.</summary>
sealed class TrackPlayback
{
    readonly object? bound;
    readonly TrackMixer? mixer;
    readonly ClipFrame[] frames;
    bool isStopped;

    public TrackPlayback(TimelineTrack track, object? binding)
    {
        (bound, mixer) = (binding, track.CreateMixer());
        frames =
        [
            .. track.Clips.Select(clip => new ClipFrame(
                track.CreateBehaviour(clip.Asset, Binding),
                clip,
                0,
                0,
                0,
                false
            )),
        ];
        foreach (var frame in frames)
            frame.Behaviour.OnTimelineStart(Binding);
    }

    /// <summary>
    /// Looked up for each callback, so an entity destroyed midway through the play arrives as null.
    /// </summary>
    object? Binding => bound is Entity { IsDestroyed: true } ? null : bound;

    public void Evaluate(float time, float delta)
    {
        foreach (ref var frame in frames.AsSpan())
        {
            // A callback may stop this very play, and the clips after it must then hear nothing
            // more.
            if (isStopped)
                return;
            var (clip, wasPlaying) = (frame.Clip, frame.IsPlaying);
            // The end is exclusive: of clips at 0 to 2 and 2 to 4, only the second plays at 2.
            var isPlaying = time >= clip.Start && time < clip.End;
            // Time is not clamped: a clip from 2 to 5 gets 4 at time 6, which lets ValueTrack
            // finish a clip that was stepped over.
            frame = new(
                frame.Behaviour,
                clip,
                time - clip.Start,
                delta,
                isPlaying ? clip.WeightAt(time) : 0,
                isPlaying
            );
            if (isPlaying && !wasPlaying)
                frame.Behaviour.OnClipPlay(Binding, frame);
            if (isPlaying)
                frame.Behaviour.ProcessFrame(Binding, frame);
            else if (wasPlaying)
                frame.Behaviour.OnClipPause(Binding);
        }
        if (!isStopped)
            mixer?.ProcessFrame(Binding, frames);
    }

    public void Pause()
    {
        foreach (ref var frame in frames.AsSpan())
        {
            if (!frame.IsPlaying)
                continue;
            // Cleared so that the next Evaluate within the clip calls OnClipPlay again.
            frame = frame with { IsPlaying = false };
            frame.Behaviour.OnClipPause(Binding);
        }
    }

    public void Stop()
    {
        isStopped = true;
        Pause();
        foreach (var frame in frames)
            frame.Behaviour.OnTimelineStop(Binding);
        mixer?.OnTimelineStop(Binding);
    }
}
