/*
 * Turns drag and wheel input into yaw, pitch and distance each late frame, and from these a pose
 * that the camera takes at once. Switching target instead starts a routine that glides there;
 * meanwhile target is null and switchingTarget holds the frame update back. Subclasses bend the
 * yaw through Steer or force a pose. Working out a pose reads the input, so a second call in one
 * frame counts the same drag twice.
 */
namespace Morfa.Examples;

/// <summary>Circles an avatar without framings: a drag turns both yaw and pitch.</summary>
public abstract class FreeOrbitCamera : OrbitCamera
{
    const float PitchPerAxisUnit = -0.02f;

    public float ySpeed = 120;

    public void SwitchTarget(SceneObject newTarget)
    {
        // A glide still under way would otherwise finish later and set its own target over this
        // one.
        StopRoutines();
        (target, switchingTarget) = (null, true);
        StartRoutine(GlideTo(newTarget));
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Reset();
    }

    protected override void OnLateUpdate()
    {
        if (!switchingTarget && target.Exists())
            Take(PoseFor(target));
    }

    /// <summary>Runs after the player's input, and before the pose is worked out.</summary>
    protected virtual void Steer(bool isDragged) { }

    protected TempTransform PoseFor(SceneObject avatar)
    {
        // Comes before Zoom, because a missing bone makes this set distance, which Zoom may then
        // clamp.
        var aim = AimPoint(avatar, Offset);
        var isDragged = Input.IsHeld(DragButton) && !Pointer.PressedOnInterface;
        if (isDragged)
        {
            x += Input.MouseAxis.X * xSpeed * YawPerAxisUnit;
            y += Input.MouseAxis.Y * ySpeed * PitchPerAxisUnit;
        }
        Zoom();
        y = ClampAngle(y, yMinLimit, yMaxLimit);
        Steer(isDragged);
        AvoidObstacles(aim);
        var rotation = Quaternion.Euler(y, x, 0);
        return new(aim + rotation * Vector3.Back * distance, rotation);
    }

    IEnumerator<Wait> GlideTo(SceneObject newTarget)
    {
        yield return Wait.Frame;
        while (
            newTarget.Exists()
            && PoseFor(newTarget) is var pose
            && Vector3.Distance(Owner.Position, pose.position) > ArrivalDistance
        )
        {
            // Covers a share of the gap that is left: smoothing 7 and a 0.02 s frame give 14%, so
            // the steps shrink as the camera nears.
            Take(pose, smoothing * Time.Delta);
            yield return Wait.Frame;
        }
        (target, switchingTarget) = (newTarget, false);
    }
}

/// <summary>The camera that portraits are taken with.</summary>
public sealed class MouseOrbitImproved : FreeOrbitCamera
{
    public static MouseOrbitImproved instance = null!;

    public void ForceUpdatePos()
    {
        if (target.Exists())
            Take(PoseFor(target));
    }

    protected override void OnCreate() => instance = this;
}

/// <summary>Looks over the avatar's shoulder, following its heading until the player drags.</summary>
public sealed class MouseOrbitImprovedOTS : FreeOrbitCamera
{
    const float FollowRate = 3;

    public static MouseOrbitImprovedOTS instance = null!;
    public static bool targetFollow = true;

    protected override void OnFirstFrame()
    {
        instance = this;
        base.OnFirstFrame();
    }

    protected override void Steer(bool isDragged)
    {
        // A single drag clears this, and it stays false until other code sets it.
        targetFollow &= !isDragged;
        if (targetFollow && target.Exists())
            x = Maths.LerpAngle(x, target.EulerAngles.Y, Time.Delta * FollowRate);
    }
}
