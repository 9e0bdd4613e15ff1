/*
 * Plays each clip of the track through an AudioSource of its own, so that overlapping sounds don't
 * cut each other off. The bound source is only a model: its output and spatial settings are copied
 * when the voice is made, while its volume is read anew each frame.
 */
namespace Halvenor.Engine;

/// <summary>Plays sounds, which may overlap, through the output of an <see cref="AudioSource"/> and at its place.</summary>
public sealed class AudioTrack(AudioSource? source = null) : TimelineTrack(source)
{
    /// <summary>A duration longer than the sound loops it.</summary>
    public AudioTrack Play(
        float start,
        AudioClip sound,
        float volume = 1,
        float? duration = null,
        float easeIn = 0,
        float easeOut = 0
    ) =>
        (AudioTrack)At(
            start,
            duration ?? sound.Length,
            new MadeClip(() => new Sounding(sound, volume, easeIn, easeOut))
        );

    sealed class Sounding(AudioClip sound, float volume, float easeIn, float easeOut) : ClipBehaviour
    {
        AudioSource? voice;
        TimelineClip? envelope;

        public override void OnClipPlay(object? binding, ClipFrame frame)
        {
            if (binding is not AudioSource model)
                return;
            // Sounds that overlap are heard together rather than cross-faded, so only the authored easing counts.
            envelope = frame.Clip with
            {
                Start = 0,
                EaseIn = easeIn,
                EaseOut = easeOut,
            };
            // Made at the first play and kept through pauses, until the timeline stops and
            // destroys it.
            voice ??= model.Owner.Add(
                new AudioSource(sound, model.Output)
                {
                    Loops = frame.Clip.Duration > sound.Length,
                    SpatialBlend = model.SpatialBlend,
                    RollOff = model.RollOff,
                    MinDistance = model.MinDistance,
                    MaxDistance = model.MaxDistance,
                }
            );
            // Starts from where this frame began, wrapped for loops: 5 seconds into a sound of 2
            // gives 1.
            voice.PlayPosition = (frame.Time - frame.Delta) % sound.Length;
            voice.Play();
        }

        public override void ProcessFrame(object? binding, ClipFrame frame)
        {
            // A model at 0.5, a clip volume of 0.8 and an envelope at 0.5 give 0.2.
            if (binding is AudioSource model && envelope is not null)
                voice?.Volume = model.Volume * volume * envelope.WeightAt(frame.Time);
        }

        public override void OnClipPause(object? binding) => voice?.Stop();

        public override void OnTimelineStop(object? binding) => voice?.Destroy();
    }
}
