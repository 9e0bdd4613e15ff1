namespace Halvenor.Engine;

/// <summary>A smooth line through points in its object's space. Position n along it is point n.</summary>
public sealed class CameraPath(params Vector3[] points) : Component
{
    /// <summary>Runs on from the last point to the first, and wraps positions where an open path clamps them.</summary>
    public bool Loops { get; init; }
    public float MaxPosition => Loops ? points.Length : points.Length - 1;

    /// <summary>In the world.</summary>
    public Vector3 PositionAt(float position)
    {
        position = Loops ? Maths.Repeat(position, MaxPosition) : Maths.Clamp(position, 0, MaxPosition);
        var (i, t) = ((int)position, position % 1);
        var (a, b, c, d) = (Point(i - 1), Point(i), Point(i + 1), Point(i + 2));
        return Owner.TransformPoint(b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a))));
    }

    Vector3 Point(int i) => points[Loops ? (i + points.Length) % points.Length : Math.Clamp(i, 0, points.Length - 1)];
}

/// <summary>Carries a virtual camera along a path.</summary>
public sealed class Dolly(CameraPath path)
{
    public CameraPath Path { get; set; } = path;
    public float PathPosition { get; set; }
}
