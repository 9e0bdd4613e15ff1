/*
 * Treats spheres and capsules as one shape: a world-space segment thickened by a radius, where a
 * sphere's segment has no length. Subclasses supply that segment through Core, and the bounds,
 * closest point and ray test are all worked out from it. Core is computed afresh from the owner's
 * transform at each use, so nothing has to be refreshed after a move.
 */
namespace Halvenor.Engine;

/// <summary>Every point within a radius of a line.</summary>
public abstract class RoundCollider(float radius, Vector3 center) : Collider
{
    public float Radius { get; set; } = radius;
    public Vector3 Center { get; set; } = center;

    public override Bounds Bounds
    {
        get
        {
            var (from, to, reach) = Core;
            return Bounds.Between(
                Vector3.Min(from, to) - new Vector3(reach),
                Vector3.Max(from, to) + new Vector3(reach)
            );
        }
    }

    private protected abstract (Vector3 From, Vector3 To, float Radius) Core { get; }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var (from, to, reach) = Core;
        var axis = Intersections.ClosestOnSegment(point, from, to);
        // A point already inside comes back unchanged; Overlap relies on this to find a gap of
        // zero.
        return Vector3.Distance(point, axis) <= reach ? point : axis + (point - axis).Normalized * reach;
    }

    private protected override bool Intersect(Ray ray, out float distance, out Vector3 normal)
    {
        var (from, to, reach) = Core;
        (distance, normal) = (Intersections.Capsule(ray, from, to, reach), default);
        // An infinite distance means a miss. A ray that starts inside doesn't hit either, so a
        // query can begin within a collider without reporting it.
        if (float.IsInfinity(distance) || Contains(ray.Origin))
            return false;
        var point = ray.At(distance);
        normal = (point - Intersections.ClosestOnSegment(point, from, to)).Normalized;
        return true;
    }
}

public sealed class SphereCollider(float radius = 0.5f, Vector3 center = default) : RoundCollider(radius, center)
{
    private protected override (Vector3, Vector3, float) Core
    {
        get
        {
            var (middle, scale) = (Owner.TransformPoint(Center), Vector3.Abs(Owner.WorldScale));
            // The largest axis scale wins, so an unevenly scaled object still has a round collider
            // that isn't too small along any axis.
            return (middle, middle, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        }
    }
}

/// <summary>Stands along its object's y axis. The height includes both caps.</summary>
public sealed class CapsuleCollider(float radius = 0.5f, float height = 2, Vector3 center = default)
    : RoundCollider(radius, center)
{
    public float Height { get; set; } = height;

    private protected override (Vector3, Vector3, float) Core
    {
        get
        {
            var (middle, scale) = (Owner.TransformPoint(Center), Vector3.Abs(Owner.WorldScale));
            var reach = Radius * MathF.Max(scale.X, scale.Z);
            // The caps are taken off the half height: height 2 and radius 0.5 at scale 1 give 1 -
            // 0.5 = 0.5 each way. Clamping at 0 turns a capsule shorter than its caps into a
            // sphere.
            var half = Owner.Up * MathF.Max(Height * scale.Y / 2 - reach, 0);
            return (middle - half, middle + half, reach);
        }
    }
}
