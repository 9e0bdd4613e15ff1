/*
 * Turns a beam's owner towards a point blended from its clips' targets. Aim stores a target object
 * in an asset, the behaviour carries it, and the mixer weighs the target positions each frame.
 */
namespace Halvenor;

/// <summary>Aims a beam. Where clips overlap it sweeps from one target to the next.</summary>
public sealed class VolumetricLightControlTrack(LightBeam? beam = null) : TimelineTrack(beam)
{
    public VolumetricLightControlTrack Aim(float start, float duration, SceneObject target) =>
        (VolumetricLightControlTrack)At(start, duration, new VolumetricLightAsset { lightTarget = target });

    public override TrackMixer CreateMixer() => new VolumetricLightMixerControl();
}

public sealed class VolumetricLightAsset : ClipAsset
{
    public required SceneObject lightTarget;

    public override ClipBehaviour CreateBehaviour() => new TimelineVolumetricLightControl { lightTarget = lightTarget };
}

public sealed class TimelineVolumetricLightControl : ClipBehaviour
{
    public required SceneObject lightTarget;
}

public sealed class VolumetricLightMixerControl : TrackMixer
{
    public override void ProcessFrame(object? binding, ReadOnlySpan<ClipFrame> clips)
    {
        var aim = Vector3.Zero;
        // Positions are read every frame, so a moving target is followed. Targets at x 0 and 10
        // with weights 0.25 and 0.75 give an aim of x 7.5.
        foreach (var frame in clips)
            if (frame.Behaviour is TimelineVolumetricLightControl clip)
                aim += clip.lightTarget.Position * frame.Weight;
        (binding as LightBeam)?.Owner.LookAt(aim);
    }
}
