namespace Halvenor.Engine;

/// <summary>
/// Walks its object along a path and keeps it on the floor. It moves in the late update, after root motion has had
/// its say. Away from the floor, or before there is one, it does nothing.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>How far from the floor an agent is still drawn on to it.</summary>
    const float Snap = 1.5f;
    const float AtCorner = 0.05f;

    readonly NavPath path = new();
    NavMesh? plannedOn;
    int next;
    Vector3 velocity;
    bool isVelocityImposed;

    public float Speed { get; set; } = 3.5f;
    public float AngularSpeed { get; set; } = 360;
    public float StoppingDistance { get; set; }

    /// <summary>Turns to face the way it is going.</summary>
    public bool UpdatesRotation { get; set; } = true;

    /// <summary>Keeps the path but stands still. Setting or clearing a path clears this.</summary>
    public bool IsStopped { get; set; }
    public bool IsOnNavMesh => IsActiveAndEnabled && Floor?.Nearest(Owner.Position, Snap) is not null;

    NavMesh? Floor => Navigation.MeshAt(Owner.Position, Snap);
    public bool HasPath => path.Corners.Count > 0;
    public NavPathStatus PathStatus => path.Status;

    /// <summary>Where the path ends; with none, where the agent is. Setting it plans a path.</summary>
    public Vector3 Destination
    {
        get => HasPath ? path.Corners[^1] : Owner.Position;
        set => SetDestination(value);
    }

    public float RemainingDistance
    {
        get
        {
            var (total, from) = (0f, Owner.Position);
            for (var i = next; i < path.Corners.Count; from = path.Corners[i++])
                total += Vector2.Distance(from.XZ, path.Corners[i].XZ);
            return total;
        }
    }

    /// <summary>Towards the next corner at full speed; zero when stopped or arrived.</summary>
    public Vector3 DesiredVelocity =>
        !HasPath || IsStopped || RemainingDistance <= MathF.Max(StoppingDistance, AtCorner)
            ? Vector3.Zero
            : (path.Corners[next] - Owner.Position).Flat.Normalized * Speed;

    /// <summary>Set during a frame, as by root motion, it takes the place of the agent's own steering in that frame.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set => (velocity, isVelocityImposed) = (float.IsFinite(value.LengthSquared()) ? value : default, true);
    }

    /// <summary>False if there is no path at all.</summary>
    public bool SetDestination(Vector3 goal)
    {
        IsStopped = false;
        Plan(goal);
        return HasPath;
    }

    public bool SetPath(NavPath planned)
    {
        ResetPath();
        path.Corners.AddRange(planned.Corners);
        (path.Status, plannedOn, next) = (planned.Status, Floor, Math.Min(1, Math.Max(path.Corners.Count - 1, 0)));
        return HasPath;
    }

    public void ResetPath()
    {
        path.Corners.Clear();
        (path.Status, IsStopped) = (NavPathStatus.Invalid, false);
    }

    /// <summary>Jumps to a point, and on to the floor if that is near; false if it isn't. Forgets the path.</summary>
    public bool Warp(Vector3 position)
    {
        var isOnFloor = Navigation.SamplePosition(position, out var floor, Snap);
        (Owner.Position, velocity) = (floor, default);
        path.Corners.Clear();
        return isOnFloor;
    }

    protected override void OnDisable()
    {
        path.Corners.Clear();
        velocity = default;
    }

    protected override void OnLateUpdate()
    {
        var isImposed = isVelocityImposed;
        isVelocityImposed = false;
        if (Floor is not { } mesh || mesh.Nearest(Owner.Position, Snap) is not { } floor)
            return;

        Owner.Position = floor;
        if (!isImposed)
            velocity = DesiredVelocity;
        var step = velocity * Time.Delta;
        if (!isImposed && HasPath)
            step = Vector3.ClampLength(step, Vector2.Distance(floor.XZ, path.Corners[next].XZ));
        Owner.Position = mesh.Move(floor, step);

        if (UpdatesRotation && DesiredVelocity is var heading && heading != Vector3.Zero)
            Owner.Rotation = Quaternion.RotateTowards(
                Owner.Rotation,
                Quaternion.LookRotation(heading),
                AngularSpeed * Time.Delta
            );
        if (HasPath && !IsStopped)
            KeepToPath(mesh);
    }

    // Root motion swings wide of corners, so progress is judged by what can be seen from where the agent really is.
    void KeepToPath(NavMesh mesh)
    {
        var (here, corners) = (Owner.Position, path.Corners);
        if (
            next < corners.Count - 1
            && (Vector2.Distance(here.XZ, corners[next].XZ) < 1e-3f || mesh.IsClear(here, corners[next + 1]))
        )
            next++;
        else if (mesh != plannedOn || !mesh.IsClear(here, corners[next]))
            Plan(Destination);
    }

    void Plan(Vector3 goal)
    {
        path.Corners.Clear();
        (plannedOn = Floor)?.FindPath(Owner.Position, goal, path);
        next = 1;
    }
}
