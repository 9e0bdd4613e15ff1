namespace Halvenor.Engine;

/// <summary>Keeps an object active during its clips only.</summary>
public sealed class ActivationTrack(SceneObject? target = null) : TimelineTrack(target)
{
    /// <summary>How the object is left when the timeline stops; with none, as it was before.</summary>
    public bool? Afterwards { get; init; }

    public ActivationTrack During(float start, float duration) =>
        (ActivationTrack)At(start, duration, new MadeClip(() => new Showing()));

    public override TrackMixer CreateMixer() => new Mixer(Afterwards);

    sealed class Showing : ClipBehaviour;

    sealed class Mixer(bool? afterwards) : TrackMixer
    {
        public override void ProcessFrame(object? binding, ReadOnlySpan<ClipFrame> clips)
        {
            if (binding is not SceneObject target)
                return;
            afterwards ??= target.ActiveSelf;
            var isOn = false;
            foreach (var frame in clips)
                isOn |= frame.IsPlaying;
            target.SetActive(isOn);
        }

        public override void OnTimelineStop(object? binding)
        {
            if (afterwards is { } isOn)
                (binding as SceneObject)?.SetActive(isOn);
        }
    }
}
