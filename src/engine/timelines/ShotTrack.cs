namespace Halvenor.Engine;

/// <summary>Shows virtual cameras whatever their priority: on one brain, or on every brain that sees them.</summary>
public sealed class ShotTrack(CameraBrain? brain = null) : TimelineTrack(brain)
{
    /// <summary>Easing blends from and back to the camera that wins by priority.</summary>
    public ShotTrack Shot(float start, float duration, VirtualCamera camera, float easeIn = 0, float easeOut = 0) =>
        (ShotTrack)At(start, duration, new MadeClip(() => new Showing(camera)), easeIn, easeOut);

    public override TrackMixer CreateMixer() => new Mixer();

    sealed class Showing(VirtualCamera camera) : ClipBehaviour
    {
        public CameraShot Shot { get; private set; } = null!;

        public override void OnTimelineStart(object? binding) =>
            CameraBrain.Shots.Add(Shot = new(camera, binding as CameraBrain));

        public override void OnTimelineStop(object? binding) => CameraBrain.Shots.Remove(Shot);
    }

    sealed class Mixer : TrackMixer
    {
        public override void ProcessFrame(object? binding, ReadOnlySpan<ClipFrame> clips)
        {
            foreach (var frame in clips)
                (frame.Behaviour as Showing)?.Shot.Weight = frame.Weight;
        }
    }
}
