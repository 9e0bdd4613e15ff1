namespace Halvenor.Engine;

/// <summary>A place to look from. A <see cref="CameraBrain"/> shows the enabled one of highest priority.</summary>
public sealed class VirtualCamera : Component
{
    static long lastClaim;

    int posedFrame = int.MinValue;

    public static Roster<VirtualCamera> All { get; } = new();

    /// <summary>Between equals, the one that was enabled or changed its priority last wins.</summary>
    public int Priority
    {
        get;
        set
        {
            if (value != field)
                Claim = ++lastClaim;
            field = value;
        }
    } = 10;

    public float FieldOfView { get; set; } = 40;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 300;

    public SceneObject? LookAt { get; set; }

    /// <summary>In the frame of what is looked at.</summary>
    public Vector3 LookAtOffset { get; set; }
    public SceneObject? Follow { get; set; }

    /// <summary>In the frame of what is followed, which only its yaw turns.</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>Seconds by which following and aiming lag.</summary>
    public float Damping { get; set; }

    /// <summary>Takes the place of following.</summary>
    public Dolly? Dolly { get; set; }

    internal long Claim { get; private set; }

    /// <summary>A detached object with a camera like this one, standing where this one stands in the world.</summary>
    public VirtualCamera Copy(string name)
    {
        var view = View();
        var holder = new SceneObject(name)
        {
            LocalPosition = view.Position,
            LocalRotation = view.Rotation,
            Layer = Owner.Layer,
        };
        return holder.Add(
            new VirtualCamera
            {
                Priority = Priority,
                FieldOfView = FieldOfView,
                Near = Near,
                Far = Far,
                LookAt = LookAt,
                LookAtOffset = LookAtOffset,
                Follow = Follow,
                FollowOffset = FollowOffset,
                Damping = Damping,
                Dolly = Dolly is null ? null : new(Dolly.Path) { PathPosition = Dolly.PathPosition },
            }
        );
    }

    /// <summary>Moves and aims the object, and gives what is seen from there.</summary>
    public CameraView View()
    {
        // Lag only applies while the camera is watched frame after frame: one that is cut to is already in place.
        var catchUp =
            Damping <= 0 || posedFrame < Time.Frame - 1 ? 1
            : posedFrame == Time.Frame ? 0
            : 1 - MathF.Exp(-Time.Delta / Damping);
        posedFrame = Time.Frame;

        if (Dolly is not null)
            Owner.Position = Dolly.Path.PositionAt(Dolly.PathPosition);
        else if (Follow.Exists())
            Owner.Position = Vector3.Lerp(
                Owner.Position,
                Follow.Position + Quaternion.Euler(0, Follow.EulerAngles.Y, 0) * FollowOffset,
                catchUp
            );
        if (LookAt.Exists())
            Owner.Rotation = Maths.Slerp(
                Owner.Rotation,
                Quaternion.LookRotation(LookAt.Position + LookAt.Rotation * LookAtOffset - Owner.Position),
                catchUp
            );
        return new(Owner.Position, Owner.Rotation, FieldOfView, Near, Far);
    }

    protected override void OnEnable()
    {
        Claim = ++lastClaim;
        All.Add(this);
    }

    protected override void OnDisable() => All.Remove(this);
}

/// <summary>A pose and a lens.</summary>
public readonly record struct CameraView(
    Vector3 Position,
    Quaternion Rotation,
    float FieldOfView,
    float Near,
    float Far
)
{
    public static CameraView Of(Camera camera) =>
        new(camera.Owner.Position, camera.Owner.Rotation, camera.FieldOfView, camera.Near, camera.Far);

    /// <summary>Turns by pitch and yaw apart, which keeps the horizon level on the way.</summary>
    public static CameraView Lerp(CameraView from, CameraView to, float t)
    {
        var (a, b) = (from.Rotation.EulerAngles, to.Rotation.EulerAngles);
        return new(
            Vector3.Lerp(from.Position, to.Position, t),
            Quaternion.Euler(Maths.LerpAngle(a.X, b.X, t), Maths.LerpAngle(a.Y, b.Y, t), Maths.LerpAngle(a.Z, b.Z, t)),
            float.Lerp(from.FieldOfView, to.FieldOfView, t),
            float.Lerp(from.Near, to.Near, t),
            float.Lerp(from.Far, to.Far, t)
        );
    }

    public void ApplyTo(Camera camera)
    {
        (camera.Owner.Position, camera.Owner.Rotation) = (Position, Rotation);
        (camera.FieldOfView, camera.Near, camera.Far) = (FieldOfView, Near, Far);
    }
}
