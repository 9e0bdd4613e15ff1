/*
 * Builds point lists for arcs, closed shapes and curves. Circle and RoundedRect are made from Arc,
 * which like Star places its points with Polar. The closed shapes do not repeat their first point
 * at the end.
 */
namespace Halvenor.Engine;

/// <summary>Runs of points to extrude, spin or follow with a tube.</summary>
public static class Outline
{
    /// <summary>Angles run anticlockwise from +x; both ends are included.</summary>
    public static Vector2[] Arc(Vector2 center, float radius, float fromDegrees, float toDegrees, int segments) =>
        [
            .. Enumerable
                .Range(0, segments + 1)
                .Select(i => center + Polar(radius, float.Lerp(fromDegrees, toDegrees, (float)i / segments))),
        ];

    /// <summary>
    /// At 360 degrees the arc ends where it began, so the last point is dropped.
    /// </summary>
    public static Vector2[] Circle(float radius, int segments = 20) => Arc(default, radius, 0, 360, segments)[..^1];

    public static Vector2[] RoundedRect(float width, float height, float radius, int segments = 3)
    {
        var (x, y) = (width / 2 - radius, height / 2 - radius);
        Vector2[] corners = [new(x, y), new(-x, y), new(-x, -y), new(x, -y)];
        // Corner i starts at i * 90 degrees, which matches the anticlockwise order of the centres
        // above.
        return [.. corners.SelectMany((corner, i) => Arc(corner, radius, i * 90, i * 90 + 90, segments))];
    }

    public static Vector2[] Star(int points, float outer, float inner) =>
        [.. Enumerable.Range(0, points * 2).Select(i => Polar(i % 2 == 0 ? outer : inner, 90 + 180f * i / points))];

    /// <summary>A smooth curve through the points.</summary>
    public static Vector3[] Spline(IReadOnlyList<Vector3> points, int stepsPerSpan = 4)
    {
        // Beyond either end the end point is repeated, so the first and last spans have four
        // points to work with.
        Vector3 Point(int i) => points[Maths.Clamp(i, 0, points.Count - 1)];
        var curve = new Vector3[(points.Count - 1) * stepsPerSpan + 1];
        for (var i = 0; i < curve.Length; i++)
        {
            // Three points at four steps give nine results; the last has span 2 and t 0, which is
            // exactly the final point.
            var (span, t) = (i / stepsPerSpan, (float)(i % stepsPerSpan) / stepsPerSpan);
            var (a, b, c, d) = (Point(span - 1), Point(span), Point(span + 1), Point(span + 2));
            // A Catmull-Rom span: it gives b at t = 0 and reaches c at t = 1.
            curve[i] = b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        }
        return curve;
    }

    /// <inheritdoc cref="Spline(IReadOnlyList{Vector3}, int)"/>
    public static Vector2[] Spline(IReadOnlyList<Vector2> points, int stepsPerSpan = 4) =>
        Array.ConvertAll(Spline([.. points.Select(point => new Vector3(point, 0))], stepsPerSpan), point => point.XY);

    static Vector2 Polar(float radius, float degrees) =>
        new Vector2(Maths.CosDeg(degrees), Maths.SinDeg(degrees)) * radius;
}
