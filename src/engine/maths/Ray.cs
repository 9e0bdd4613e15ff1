/*
 * Pairs an origin with a normalised direction, so distances along it are in world units.
 */
namespace Halvenor.Engine;

public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;

    /// <summary>Always of unit length.</summary>
    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 At(float distance) => Origin + Direction * distance;

    public bool Hits(Plane plane, out float distance)
    {
        // A ray parallel to the plane divides by zero, and the infinity or NaN is refused below.
        distance = -Plane.DotCoordinate(plane, Origin) / Vector3.Dot(plane.Normal, Direction);
        return float.IsFinite(distance) && distance >= 0;
    }
}
