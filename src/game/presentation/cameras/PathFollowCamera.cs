namespace Halvenor;

/// <summary>Moves the virtual camera on this object along its path at a steady pace.</summary>
public sealed class PathFollowCamera : Component
{
    /// <summary>Path points a second.</summary>
    public float speed = 0.1f;
    public CameraPath? path;

    Dolly? _trackedDolly;

    protected override void OnFirstFrame()
    {
        _trackedDolly = Require<VirtualCamera>().Dolly;
        Enabled = path.Exists();
    }

    protected override void OnUpdate() => _trackedDolly?.PathPosition += speed * Time.Delta;
}
