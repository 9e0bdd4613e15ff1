namespace Halvenor.Engine;

/// <summary>The floor that agents walk on.</summary>
public static class Navigation
{
    static readonly List<NavMesh> pieces = [];

    /// <summary>Agents carry on to their destinations when this is replaced.</summary>
    public static NavMesh? Mesh { get; set; }

    /// <summary>Ready-made floors laid beside <see cref="Mesh"/>, such as a stage's; each is walked where it lies.</summary>
    public static IReadOnlyList<NavMesh> Pieces => pieces;

    public static void Add(NavMesh piece) => pieces.Add(piece);

    public static void Remove(NavMesh piece) => pieces.Remove(piece);

    /// <summary>The floor under a point: the main mesh where it reaches, otherwise the first piece that does.</summary>
    public static NavMesh? MeshAt(Vector3 point, float reach)
    {
        if (pieces.Count == 0 || Mesh?.Nearest(point, reach) is not null)
            return Mesh;
        foreach (var piece in pieces)
            if (piece.Nearest(point, reach) is not null)
                return piece;
        return Mesh;
    }

    /// <summary>The shapes of the solid colliders on some layers and within some bounds, as they stand now.</summary>
    public static List<NavSource> CollectSources(Bounds bounds, int mask)
    {
        List<NavSource> sources = [];
        foreach (var collider in Physics.Colliders)
            if (
                !collider.IsTrigger
                && Layers.Includes(mask, collider.Owner.Layer)
                && collider.Bounds.Intersects(bounds)
            )
                sources.Add(new(collider.Triangles(), IsSolid: collider is not MeshCollider));
        return sources;
    }

    /// <summary>Builds on another thread. The result is not in use until it is made the <see cref="Mesh"/>.</summary>
    public static NavBuild Build(List<NavSource> sources, Bounds bounds, NavSettings? settings = null) =>
        new(() => NavMesh.Build(sources, bounds, settings));

    /// <summary>The nearest walkable point; where there is none, the point itself.</summary>
    public static bool SamplePosition(Vector3 point, out Vector3 nearest, float maxDistance)
    {
        var found = Mesh?.Nearest(point, maxDistance);
        foreach (var piece in pieces)
            if (piece.Nearest(point, maxDistance) is { } other && (found is not { } best || Closer(other, best)))
                found = other;
        nearest = found ?? point;
        return found is not null;

        bool Closer(Vector3 other, Vector3 best) =>
            Vector3.DistanceSquared(other, point) < Vector3.DistanceSquared(best, point);
    }

    public static NavPath CalculatePath(Vector3 from, Vector3 to)
    {
        var path = new NavPath();
        MeshAt(from, PathReach)?.FindPath(from, to, path);
        return path;
    }

    internal static void Clear()
    {
        Mesh = null;
        pieces.Clear();
    }

    /// <summary>How far from a floor a path may start.</summary>
    const float PathReach = 2;
}

/// <summary>Triangles in the world. A solid source is convex and filled; any other is a bare surface.</summary>
public sealed record NavSource(Vector3[] Triangles, bool IsSolid);

/// <summary>The walker that a mesh is built for. Lengths are metres.</summary>
public sealed record NavSettings(
    float CellSize = 0.125f,
    float Radius = 0.25f,
    float Height = 1.8f,
    float StepHeight = 0.4f,
    float MaxSlope = 45
);

/// <summary>A mesh on its way.</summary>
public sealed class NavBuild
{
    internal NavBuild(Func<NavMesh> build) =>
        Worker.Run(
            build,
            mesh => (Mesh, IsDone) = (mesh, true),
            exception =>
            {
                Logbook.Exception(exception);
                IsDone = true;
            }
        );

    public bool IsDone { get; private set; }
    public NavMesh? Mesh { get; private set; }
}

public enum NavPathStatus
{
    Invalid,

    /// <summary>Ends as near as one can get to a goal that can't be reached.</summary>
    Partial,
    Complete,
}

public sealed class NavPath
{
    /// <summary>From the start to the end, both included.</summary>
    public List<Vector3> Corners { get; } = [];
    public NavPathStatus Status { get; internal set; }
}
