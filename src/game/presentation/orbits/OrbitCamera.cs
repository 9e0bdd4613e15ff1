namespace Halvenor;

/// <summary>What the cameras that circle an avatar have in common.</summary>
public abstract class OrbitCamera : Component
{
    public enum mouseBtnOpts
    {
        Left,
        Right,
        Middle,
    }

    protected readonly record struct TempTransform(Vector3 position, Quaternion rotation);

    protected const string RootBone = "Root";
    protected const float YawPerAxisUnit = 0.04f;

    /// <summary>How near to its pose a camera must come for a switch of target to end.</summary>
    protected const float ArrivalDistance = 0.01f;

    public mouseBtnOpts mouseButtonToUse = mouseBtnOpts.Right;
    public SceneObject? target;
    public float distance = 5;
    public float distanceMin = 0.5f;
    public float distanceMax = 15;
    public float xSpeed = 120;
    public float scrollrate = 3;
    public float yMinLimit = -20;
    public float yMaxLimit = 80;
    public Vector3 Offset;

    /// <summary>Zooms even while a control is selected.</summary>
    public bool AlwaysOn;

    /// <summary>Moves in front of anything that hides the avatar.</summary>
    public bool Clip;

    /// <summary>The path of the bone to aim at; empty for the avatar itself.</summary>
    public string TargetBone = "";
    public float smoothing = 7;

    /// <summary>Yaw, in degrees.</summary>
    public float x;

    /// <summary>Pitch, in degrees.</summary>
    public float y;

    protected bool switchingTarget;

    float defaultx;
    float defaulty;
    float defaultdistance;

    protected MouseButton DragButton =>
        mouseButtonToUse switch
        {
            mouseBtnOpts.Left => MouseButton.Left,
            mouseBtnOpts.Right => MouseButton.Right,
            _ => MouseButton.Middle,
        };

    public static float ClampAngle(float angle, float min, float max)
    {
        while (MathF.Abs(angle) > 360)
            angle -= MathF.CopySign(360, angle);
        return Maths.Clamp(angle, min, max);
    }

    public void Reset() => (x, y, distance) = (defaultx, defaulty, defaultdistance);

    /// <summary>The avatar's mesh, once it has been built.</summary>
    protected static MeshRenderer? BodyOf(SceneObject avatar) =>
        avatar.GetInChildren<MeshRenderer>(includeInactive: true) is { Mesh: not null } body ? body : null;

    /// <summary>By the mesh, because a skinned renderer's own bounds leave room for any pose.</summary>
    protected static float HeightOf(MeshRenderer body) => (body.Mesh?.Bounds.Size.Y ?? 0) * body.Owner.WorldScale.Y;

    protected override void OnFirstFrame() =>
        (defaultx, defaulty, defaultdistance) = (Owner.EulerAngles.Y, Owner.EulerAngles.X, distance);

    /// <summary>The target bone. Where an avatar lacks it, the camera stands back to take in the whole body.</summary>
    protected Vector3 AimPoint(SceneObject avatar, Vector3 fromBone)
    {
        const float DistancePerHalfHeight = 1.75f;
        if ((TargetBone == "" ? avatar : avatar.Find(TargetBone)) is { } bone)
            return bone.Position + fromBone;
        if (BodyOf(avatar) is not { } body)
            return avatar.Position;
        var halfHeight = HeightOf(body) / 2;
        distance = DistancePerHalfHeight * halfHeight;
        return (avatar.Find(RootBone) ?? avatar).Position + Vector3.Up * halfHeight;
    }

    protected void Zoom()
    {
        // Over a list, the wheel is the list's.
        if (Pointer.Selected is null || AlwaysOn)
        {
            var isScrolling = Pointer.HandlerOf<IWheelHandler>(Pointer.Target) is not null;
            distance = Maths.Clamp(
                distance - (isScrolling ? 0 : Input.WheelAxis * scrollrate),
                distanceMin,
                distanceMax
            );
        }
    }

    protected void AvoidObstacles(Vector3 aim)
    {
        if (Clip && Physics.Linecast(aim, Owner.Position, out var hit))
            distance -= hit.Distance;
    }

    protected void Take(TempTransform pose, float share = 1) =>
        (Owner.Position, Owner.Rotation) = (
            Maths.Lerp(Owner.Position, pose.position, share),
            Maths.Slerp(Owner.Rotation, pose.rotation, share)
        );
}
