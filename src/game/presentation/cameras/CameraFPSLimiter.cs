namespace Halvenor;

/// <summary>Lets the camera on this object draw only a few times a second, and never at a rate below one.</summary>
public sealed class CameraFPSLimiter : Component
{
    public float FPS = 5;
    public float elapsedTime;

    Camera renderCam = null!;

    protected override void OnFirstFrame() => renderCam = Require<Camera>();

    protected override void OnUpdate()
    {
        if (FPS >= 1)
            elapsedTime += Time.Delta;
        renderCam.Enabled = FPS >= 1 && elapsedTime > 1 / FPS;
        if (renderCam.Enabled)
            elapsedTime = 0;
    }
}
