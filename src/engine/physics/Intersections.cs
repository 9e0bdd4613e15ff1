/*
 * Holds the geometry behind the colliders, as functions that keep no state. The ray tests give
 * distance as a multiple of the direction vector, so the direction needn't have length one. Box
 * narrows an interval axis by axis, Triangle solves for one front face, and Capsule joins two
 * spheres and a tube, each solved by Entry. The closest-point functions build on one another: a
 * triangle falls back on its three edges.
 */
namespace Halvenor.Engine;

/// <summary>Rays and points against simple shapes. A miss is an infinite distance.</summary>
public static class Intersections
{
    const float Miss = float.PositiveInfinity;

    // A corner's bits 0, 1 and 2 choose the far side in x, y and z.
    // csharpier-ignore
    static ReadOnlySpan<byte> BoxCorners =>
    [
        0, 2, 3, 0, 3, 1,  4, 5, 7, 4, 7, 6,  0, 4, 6, 0, 6, 2,
        1, 3, 7, 1, 7, 5,  0, 1, 5, 0, 5, 4,  2, 6, 7, 2, 7, 3,
    ];

    /// <summary>
    /// The share of the way along is clamped to the ends: from (0,0,0) to (4,0,0), the point
    /// (6,3,0) gives 24 / 16 = 1.5, so 1, and the answer is (4,0,0). A segment without length would
    /// divide by zero, hence the check.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        var along = to - from;
        return along == Vector3.Zero
            ? from
            : from + along * Maths.Clamp01(Vector3.Dot(point - from, along) / along.LengthSquared());
    }

    public static Vector3 ClosestOnTriangle(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        bool IsWithin(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, point - from), normal) > 0;
        // Over the face, the point drops straight onto the plane. A triangle without area has a
        // zero normal, fails these strict tests and is left to its edges, so the division never
        // meets it.
        if (IsWithin(a, b) && IsWithin(b, c) && IsWithin(c, a))
            return point - normal * (Vector3.Dot(point - a, normal) / normal.LengthSquared());

        Vector3 Nearer(Vector3 p, Vector3 q) =>
            Vector3.DistanceSquared(p, point) <= Vector3.DistanceSquared(q, point) ? p : q;
        return Nearer(
            Nearer(ClosestOnSegment(point, a, b), ClosestOnSegment(point, b, c)),
            ClosestOnSegment(point, c, a)
        );
    }

    /// <summary>The distance is negative for a ray that starts inside.</summary>
    internal static bool Box(Vector3 origin, Vector3 direction, Bounds box, out float distance, out Vector3 normal)
    {
        // Distance becomes the last entry into the three pairs of planes, and exit the first way
        // out. From (-3,0,0) along (1,0,0), a box from -1 to 1 gives 2 and 4, with normal
        // (-1,0,0). Read the distance only when the result is true.
        var (min, max, exit) = (box.Min - origin, box.Max - origin, Miss);
        (distance, normal) = (float.NegativeInfinity, default);
        for (var axis = 0; axis < 3; axis++)
        {
            // A ray parallel to these planes never crosses them: it is either outside for good or
            // not limited by this axis.
            if (direction[axis] == 0)
            {
                if (min[axis] > 0 || max[axis] < 0)
                    return false;
                continue;
            }
            var (a, b) = (min[axis] / direction[axis], max[axis] / direction[axis]);
            exit = MathF.Min(exit, MathF.Max(a, b));
            if (MathF.Min(a, b) > distance)
                (distance, normal) = (MathF.Min(a, b), Vector3.Zero.WithElement(axis, direction[axis] > 0 ? -1 : 1));
        }
        return distance <= exit && exit >= 0;
    }

    internal static float Triangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        var across = Vector3.Cross(direction, c - a);
        var facing = Vector3.Dot(b - a, across);
        // Facing is positive when the ray comes from the side where a, b, c run anticlockwise;
        // edge-on it is zero and can't be divided by.
        if (facing <= 0)
            return Miss;
        var up = Vector3.Cross(origin - a, b - a);
        var (u, v) = (Vector3.Dot(origin - a, across), Vector3.Dot(direction, up));
        var distance = Vector3.Dot(c - a, up) / facing;
        // Here u and v are still multiplied by facing, so their sum is compared with facing, not
        // with 1.
        return u >= 0 && v >= 0 && u + v <= facing && distance >= 0 ? distance : Miss;
    }

    internal static float Capsule(Ray ray, Vector3 from, Vector3 to, float radius)
    {
        var caps = MathF.Min(
            Entry(ray.Origin - from, ray.Direction, radius),
            Entry(ray.Origin - to, ray.Direction, radius)
        );
        var axis = (to - from).Normalized;
        // Flattened along the axis, the tube is a circle. Its hit counts only where the height
        // lies between the ends; beyond them the caps decide.
        var side = Entry(
            Vector3.ProjectOnPlane(ray.Origin - from, axis),
            Vector3.ProjectOnPlane(ray.Direction, axis),
            radius
        );
        var height = Vector3.Dot(ray.At(side) - from, axis);
        return height >= 0 && height <= Vector3.Distance(from, to) ? MathF.Min(side, caps) : caps;
    }

    internal static Vector3[] BoxTriangles(Bounds box, in Matrix4x4 pose)
    {
        var corners = new Vector3[BoxCorners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var side = new Vector3(BoxCorners[i] & 1, BoxCorners[i] >> 1 & 1, BoxCorners[i] >> 2);
            corners[i] = Vector3.Transform(box.Min + box.Size * side, pose);
        }
        return corners;
    }

    /// <summary>When a moving point first comes within a radius of the origin.</summary>
    static float Entry(Vector3 offset, Vector3 direction, float radius)
    {
        var (a, b) = (direction.LengthSquared(), Vector3.Dot(offset, direction));
        // The smaller root of a quadratic: offset (-5,0,0), direction (1,0,0) and radius 2 give (5
        // - 2) / 1 = 3. With no root, or no movement, this is NaN, which fails the comparison
        // below and so is a miss.
        var distance = (-b - MathF.Sqrt(b * b - a * (offset.LengthSquared() - radius * radius))) / a;
        return distance >= 0 ? distance : Miss;
    }
}
