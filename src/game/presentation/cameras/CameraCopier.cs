namespace Halvenor;

/// <summary>Gives one camera the lens of another, and switches it on and off with it.</summary>
public sealed class CameraCopier : Component
{
    public static CameraCopier instance = null!;

    public required Camera parentCamera;
    public required Camera thisCamera;
    public bool overrideOff;

    protected override void OnCreate() => instance = this;

    protected override void OnUpdate()
    {
        instance = this;
        thisCamera.FieldOfView = parentCamera.FieldOfView;
        (thisCamera.Near, thisCamera.Far) = (parentCamera.Near, parentCamera.Far);
        thisCamera.Enabled = parentCamera.Enabled && !overrideOff;
    }
}
