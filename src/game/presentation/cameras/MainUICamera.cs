namespace Halvenor;

/// <summary>Marks the camera that draws the interface.</summary>
public sealed class MainUICamera : Component
{
    public static MainUICamera Instance = null!;

    public Camera mainCamera = null!;

    protected override void OnCreate() => (Instance, mainCamera) = (this, Require<Camera>());
}
