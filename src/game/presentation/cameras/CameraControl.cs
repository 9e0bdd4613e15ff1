namespace Halvenor;

/// <summary>Slides over the floor to keep a target near the middle of the screen, and flies between poses.</summary>
public sealed class CameraControl : Component
{
    const float TopSpeed = 100;
    const float Responsiveness = 0.1f;

    public SceneObject? target;

    /// <summary>Pixels that the target may stray before the camera follows.</summary>
    public float distToCenter = 100;
    public float speedDel;

    int flights;

    public bool IsFlying => flights > 0;

    /// <summary>Takes one second.</summary>
    public void LerpCamera(Vector3 startPos, Vector3 endPos, Quaternion startQuaternion, Quaternion endQuaterion)
    {
        var flight = StartRoutine(Fly(startPos, endPos, startQuaternion, endQuaterion));
        if (!flight.IsRunning)
            return;
        // Counted off however the flight ends, even cut short by the camera going out of the scene.
        flights++;
        HoldBrain();
        flight.Finished += _ =>
        {
            flights--;
            HoldBrain();
        };
    }

    // A brain on the camera poses it from the virtual cameras every frame, so it is held off while this control has
    // the camera: in flight, and while the follow is switched off at the end of one.
    protected override void OnEnable() => HoldBrain();

    protected override void OnDisable() => HoldBrain();

    protected override void OnUpdate()
    {
        if (!target.Exists() || Camera.Main is not { } camera)
            return;
        var offset = camera.WorldToScreenPoint(target.Position) - new Vector3(Screen.Width / 2, Screen.Height / 2, 0);
        speedDel = Maths.Clamp(float.Lerp(speedDel, offset.Length() - distToCenter, Responsiveness), 0, TopSpeed);
        var direction = offset.Normalized;
        Owner.Position += new Vector3(direction.X, 0, direction.Y) * (speedDel * Time.Delta);
    }

    IEnumerator<Wait> Fly(Vector3 from, Vector3 to, Quaternion fromRotation, Quaternion toRotation)
    {
        for (var t = 0f; t < 1; )
        {
            t = MathF.Min(t + Time.Delta, 1);
            (Owner.Position, Owner.Rotation) = (Maths.Lerp(from, to, t), Maths.Slerp(fromRotation, toRotation, t));
            yield return Wait.Frame;
        }
    }

    void HoldBrain()
    {
        if (Get<CameraBrain>() is { } brain)
            brain.Enabled = Enabled && !IsFlying;
    }
}
