/*
 * Answers ray, line and overlap questions by walking the shared roster of colliders, one after
 * another. Ray queries pass over colliders that let rays through or whose layer the mask leaves
 * out, then hand the exact test to the collider. Line queries are ray queries limited to the
 * segment's length. Overlap applies neither filter and compares just the two colliders it is
 * given.
 */
namespace Halvenor.Engine;

/// <summary>Questions about the enabled colliders.</summary>
public static class Physics
{
    public const int DefaultMask = ~(1 << Layers.IgnoreRaycast);

    public static Roster<Collider> Colliders { get; } = new();

    /// <summary>The nearest hit.</summary>
    public static bool Raycast(
        Ray ray,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int mask = DefaultMask
    )
    {
        // Each hit becomes the new distance limit, so a later collider has to be nearer to replace
        // it. A default hit has no collider, which is how a miss is told at the end.
        hit = default;
        foreach (var collider in Colliders)
            if (IsAskedOf(collider, mask) && collider.Raycast(ray, out var nearer, maxDistance))
                (hit, maxDistance) = (nearer, nearer.Distance);
        return hit.Collider is not null;
    }

    /// <summary>Every hit, nearest first. A caller that asks every frame passes a list to refill.</summary>
    public static List<RaycastHit> RaycastAll(
        Ray ray,
        float maxDistance = float.PositiveInfinity,
        int mask = DefaultMask,
        List<RaycastHit>? hits = null
    )
    {
        (hits ??= []).Clear();
        foreach (var collider in Colliders)
            if (IsAskedOf(collider, mask) && collider.Raycast(ray, out var hit, maxDistance))
                hits.Add(hit);
        // The sort isn't stable, so hits at equal distances come in no fixed order.
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    static bool IsAskedOf(Collider collider, int mask) =>
        !collider.LetsRaysThrough && Layers.Includes(mask, collider.Owner.Layer);

    public static bool Linecast(Vector3 from, Vector3 to, int mask = DefaultMask) => Linecast(from, to, out _, mask);

    public static bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, int mask = DefaultMask) =>
        Raycast(new(from, to - from), out hit, Vector3.Distance(from, to), mask);

    public static bool Overlap(Collider a, Collider b)
    {
        const int Rounds = 6;
        const float Touching = 0.005f;
        if (!a.Bounds.Intersects(b.Bounds))
            return false;

        // Stepping to and fro between two convex shapes closes in on their nearest points.
        var point = a.Bounds.Center;
        // With spheres of radius 1 at x = 0 and 1.5, the point goes from 0 to 0.5 on b, which a
        // also contains, so the gap is 0.
        for (var round = 0; round < Rounds; round++)
            point = a.ClosestPoint(b.ClosestPoint(point));
        return Vector3.Distance(point, b.ClosestPoint(point)) < Touching;
    }
}
