namespace Halvenor;

/// <summary>Moves the virtual camera on this object along its path at a steady pace.</summary>
public sealed class PathFollowCamera : Component
{
    /// <summary>Path points a second.</summary>
    public float speed = 0.1f;
    public CameraPath? path;

    VirtualCamera _camera = null!;
    Dolly? _trackedDolly;

    protected override void OnFirstFrame()
    {
        _camera = Require<VirtualCamera>();
        _trackedDolly = _camera.Dolly;
        Enabled = path.Exists();
    }

    protected override void OnUpdate()
    {
        if (_trackedDolly is null)
            return;
        _trackedDolly.PathPosition += speed * Time.Delta;

        // Posed here as well as by a brain that shows it, so that a picture taken from this object moves along too.
        _camera.View();
    }
}
