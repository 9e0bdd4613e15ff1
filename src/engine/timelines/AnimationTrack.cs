/*
 * Lays animation clips over an Animator by way of overlays. Each Posing holds one ClipOverlay,
 * which joins the animator's Overlays at the timeline's start and leaves at its stop; in between,
 * the Mixer only sets its time and weight.
 */
namespace Halvenor.Engine;

/// <summary>Lays clips over whatever an <see cref="Animator"/> is playing. Their events and travel are left out.</summary>
public sealed class AnimationTrack : TimelineTrack
{
    public const string DefaultName = "Animation Track";

    /// <summary>
    /// TimelinePlayer.Bind goes by track name, so a track made without an animator can be bound
    /// under DefaultName. Tracks that share the name share the binding.
    /// </summary>
    public AnimationTrack(Animator? animator = null)
        : base(animator) => Name = DefaultName;

    /// <summary>For the clip's own length, unless another is given.</summary>
    public AnimationTrack Play(
        float start,
        AnimationClip clip,
        float? duration = null,
        float easeIn = 0,
        float easeOut = 0
    ) => (AnimationTrack)At(start, duration ?? clip.Length, new MadeClip(() => new Posing(new(clip))), easeIn, easeOut);

    public override TrackMixer CreateMixer() => new Mixer();

    sealed class Posing(ClipOverlay overlay) : ClipBehaviour
    {
        public ClipOverlay Overlay => overlay;

        public override void OnTimelineStart(object? binding) => (binding as Animator)?.Overlays.Add(overlay);

        public override void OnTimelineStop(object? binding) => (binding as Animator)?.Overlays.Remove(overlay);
    }

    sealed class Mixer : TrackMixer
    {
        public override void ProcessFrame(object? binding, ReadOnlySpan<ClipFrame> clips)
        {
            foreach (var frame in clips)
                if (frame.Behaviour is Posing { Overlay: var overlay })
                    (overlay.Seconds, overlay.Weight) = (frame.Time, frame.Weight);
        }
    }
}
