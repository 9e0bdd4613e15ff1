/*
 * Turns a flat outline into a solid by joining a bevelled wall to filled faces. Extrusion first
 * cleans the outline and makes it anticlockwise, because the normals from RightOf point outwards
 * only in that order. Polygon fills an outline by cutting off one ear at a time, with Turn and
 * SignedArea giving the direction of corners and of the whole outline.
 */
namespace Halvenor.Engine;

public sealed partial class Shape
{
    /// <summary>Thickens an outline in the x-y plane along z. It may be concave, but must not cross itself.</summary>
    public static Shape Extrusion(IReadOnlyList<Vector2> outline, float depth, float bevel = 0)
    {
        // A point that coincides with the next has no edge direction, and so no normal.
        var points = outline
            .Where((point, i) => Vector2.Distance(point, outline[(i + 1) % outline.Count]) > 1e-5f)
            .ToList();
        if (SignedArea(points) < 0)
            points.Reverse();
        // Beyond half the depth, the front and back bevels would cross.
        bevel = MathF.Min(bevel, depth / 2);

        // Keyed by position because WithNormals lists a sharp corner twice, and both entries need
        // the same inset point.
        var inset = points.Select((point, i) => (point, i)).ToLookup(p => p.point, p => Inset(points, p.i, bevel));
        var rim = WithNormals(points, closed: true);
        var wall = Surface(
            rim.Count + 1,
            4,
            (column, row) =>
            {
                var (point, normal) = rim[column % rim.Count];
                var side = row < 2 ? 1 : -1;
                // With depth 1 and bevel 0.1, rows 0 to 3 lie at z = 0.5, 0.4, -0.4 and -0.5; the
                // outer two are inset.
                return row is 0 or 3
                    ? new(new(inset[point].First(), side * depth / 2), new(0, 0, side))
                    : new(new(point, side * (depth / 2 - bevel)), new(normal, 0));
            }
        );

        var face = Polygon([.. points.Select(point => inset[point].First())]).At(0, 0, depth / 2);
        return Group(wall, face.MirroredZ());
    }

    /// <summary>Fills an outline in the x-y plane, facing +z.</summary>
    public static Shape Polygon(IReadOnlyList<Vector2> outline)
    {
        // Only this index list is reversed or shortened, so vertices keep the caller's order.
        var remaining = Enumerable.Range(0, outline.Count).ToList();
        if (SignedArea(outline) < 0)
            remaining.Reverse();

        List<int> indices = [];
        while (remaining.Count >= 3)
        {
            int[] Corner(int i) =>
                [
                    remaining[(i + remaining.Count - 1) % remaining.Count],
                    remaining[i],
                    remaining[(i + 1) % remaining.Count],
                ];

            // When no ear is found this gives 0, so a corner is still removed and the loop ends.
            var ear = Enumerable.Range(0, remaining.Count).FirstOrDefault(i => IsEar(outline, remaining, Corner(i)));
            indices.AddRange(Corner(ear));
            remaining.RemoveAt(ear);
        }
        return Of(new([.. outline.Select(point => new Vertex(new(point, 0), Vector3.Forward, point))], [.. indices]));
    }

    static bool IsEar(IReadOnlyList<Vector2> points, List<int> remaining, int[] corner)
    {
        var (a, b, c) = (points[corner[0]], points[corner[1]], points[corner[2]]);
        // Other points are compared by position, so a repeat of one of the corners does not block
        // the ear.
        return Turn(a, b, c) > 0
            && !remaining
                .Select(i => points[i])
                .Any(p => p != a && p != b && p != c && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0);
    }

    static Vector2 Inset(List<Vector2> points, int i, float distance)
    {
        var before = RightOf(points[(i + points.Count - 1) % points.Count], points[i]);
        var after = RightOf(points[i], points[(i + 1) % points.Count]);
        // At a right angle the dot product is 0, so the point moves by the distance along both
        // normals. The floor of 0.3 limits the move at very sharp corners.
        return points[i] - (before + after) * (distance / MathF.Max(1 + Vector2.Dot(before, after), 0.3f));
    }

    static float Turn(Vector2 a, Vector2 b, Vector2 c) => Vector2.Cross(b - a, c - a);

    /// <summary>
    /// Positive for an anticlockwise outline.
    /// </summary>
    static float SignedArea(IReadOnlyList<Vector2> points) =>
        points.Select((point, i) => Vector2.Cross(point, points[(i + 1) % points.Count])).Sum() / 2;
}
