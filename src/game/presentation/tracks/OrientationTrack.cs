/*
 * Sets an object's position and Euler angles from the weighted sum of its track's clips. Hold puts
 * a pose in an asset, the asset passes it to a behaviour, and the mixer adds the poses up and
 * writes the result once a frame.
 */
namespace Halvenor;

/// <summary>Poses an object in the world. Where clips overlap it glides from one pose to the next.</summary>
public sealed class OrientationTrack(SceneObject? target = null) : TimelineTrack(target)
{
    public OrientationTrack Hold(float start, float duration, Vector3 position, Vector3 eulerAngles) =>
        (OrientationTrack)At(start, duration, new OrientationAsset { position = position, rotation = eulerAngles });

    public override TrackMixer CreateMixer() => new OrientationMixer();
}

public sealed class OrientationAsset : ClipAsset
{
    public Vector3 position;
    public Vector3 rotation;

    public override ClipBehaviour CreateBehaviour() =>
        new OrientationControl { position = position, rotation = rotation };
}

public sealed class OrientationControl : ClipBehaviour
{
    public Vector3 position;
    public Vector3 rotation;
}

public sealed class OrientationMixer : TrackMixer
{
    public override void ProcessFrame(object? binding, ReadOnlySpan<ClipFrame> clips)
    {
        if (binding is not SceneObject target)
            return;
        // Sums start at zero, so weights must total 1 to reach a clip's exact pose. X positions 2
        // and 6 at 0.5 each give 4; angles blend number by number in the same way.
        var (position, angles) = (Vector3.Zero, Vector3.Zero);
        foreach (var frame in clips)
            if (frame.Behaviour is OrientationControl clip)
                (position, angles) = (position + clip.position * frame.Weight, angles + clip.rotation * frame.Weight);
        (target.Position, target.EulerAngles) = (position, angles);
    }
}
