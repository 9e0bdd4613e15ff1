namespace Halvenor.Engine;

/// <summary>Drives anything from 0 to 1: <c>new ValueTrack().Over(0, 4, t => dolly.PathPosition = t * 3)</c>.</summary>
public sealed class ValueTrack : TimelineTrack
{
    public ValueTrack Over(float start, float duration, Action<float> apply, Ease ease = Ease.InOutSine) =>
        (ValueTrack)At(start, duration, new MadeClip(() => new Driving(apply, ease)));

    public override TrackMixer CreateMixer() => new Mixer();

    sealed class Driving(Action<float> apply, Ease ease) : ClipBehaviour
    {
        float? applied;

        // A clip that a long frame steps over or out of still arrives at its end.
        public void Drive(ClipFrame frame)
        {
            if (frame.Time < 0 || frame.Progress == applied)
                return;
            applied = frame.Progress;
            apply(ease.At(frame.Progress));
        }
    }

    sealed class Mixer : TrackMixer
    {
        public override void ProcessFrame(object? binding, ReadOnlySpan<ClipFrame> clips)
        {
            foreach (var frame in clips)
                (frame.Behaviour as Driving)?.Drive(frame);
        }
    }
}
