namespace Halvenor.Engine;

// Solids are centred on the origin, and round ones stand along y.
public sealed partial class Shape
{
    // A profile that turns more than this (about 50 degrees) makes an edge rather than a curve.
    const float CreaseCosine = 0.64f;

    /// <summary>
    /// A box with rounded edges: 12 triangles with no bevel, 44 with one step, about 100 with two and 190 with three.
    /// </summary>
    public static Shape Box(float width, float height, float depth, float bevel = 0.02f, int steps = 1)
    {
        var half = new Vector3(width, height, depth) / 2;
        bevel = MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        return bevel <= 0 ? SharpBox(half) : RoundedBox(half - new Vector3(bevel), bevel, steps);
    }

    /// <summary>A flat picture that faces +z, the right way round for someone standing on that side.</summary>
    public static Shape Quad(float width, float height) =>
        Surface(2, 2, (x, y) => new(new((0.5f - x) * width, (y - 0.5f) * height, 0), Vector3.Forward, new(x, y)));

    /// <summary>A flat rectangle that faces up.</summary>
    public static Shape Floor(float width, float depth) => Quad(width, depth).Turned(pitch: -90);

    /// <summary>A flat circle that faces up.</summary>
    public static Shape Disc(float radius, int sides = 20) => Lathe([new(radius, 0), new(0, 0)], sides);

    public static Shape Sphere(float radius, int sides = 12) =>
        Lathe(Outline.Arc(Vector2.Zero, radius, -90, 90, Math.Max(sides * 2 / 3, 4)), sides);

    public static Shape Cylinder(float radius, float height, float bevel = 0, int sides = 14)
    {
        var top = height / 2;
        bevel = MathF.Min(bevel, MathF.Min(radius, top));
        Vector2[] wall =
            bevel > 0
                ?
                [
                    new(radius - bevel, -top),
                    new(radius, bevel - top),
                    new(radius, top - bevel),
                    new(radius - bevel, top),
                ]
                : [new(radius, -top), new(radius, top)];
        return Lathe([new(0, -top), .. wall, new(0, top)], sides);
    }

    public static Shape Cone(float bottomRadius, float topRadius, float height, int sides = 14) =>
        Lathe(
            [new(0, -height / 2), new(bottomRadius, -height / 2), new(topRadius, height / 2), new(0, height / 2)],
            sides
        );

    /// <summary><paramref name="height"/> includes the rounded ends.</summary>
    public static Shape Capsule(float radius, float height, int sides = 12)
    {
        var reach = MathF.Max(height / 2 - radius, 0);
        return Lathe(
            [.. Outline.Arc(new(0, -reach), radius, -90, 0, 3), .. Outline.Arc(new(0, reach), radius, 0, 90, 3)],
            sides
        );
    }

    /// <summary>A ring lying flat.</summary>
    public static Shape Torus(float radius, float thickness, int sides = 20, float degrees = 360) =>
        Lathe(Outline.Arc(new(radius, 0), thickness, -180, 180, 8), sides, degrees);

    /// <summary>Spins a profile of (radius, height) points round y. Go up the outside, and down any inside.</summary>
    public static Shape Lathe(IReadOnlyList<Vector2> profile, int sides = 14, float degrees = 360)
    {
        var rim = WithNormals(profile, closed: false);
        return Surface(
            sides + 1,
            rim.Count,
            (column, row) =>
            {
                var outward = Quaternion.Euler(0, -degrees * column / sides, 0) * Vector3.Forward;
                var (point, normal) = rim[row];
                return new(
                    outward * point.X + Vector3.Up * point.Y,
                    outward * normal.X + Vector3.Up * normal.Y,
                    new((float)column / sides, row / (rim.Count - 1f))
                );
            }
        );
    }

    /// <summary>A straight round bar between two points.</summary>
    public static Shape Rod(Vector3 from, Vector3 to, float radius, int sides = 8) => Tube([from, to], radius, sides);

    public static Shape Tube(IReadOnlyList<Vector3> path, float radius, int sides = 8) =>
        Tube(path, _ => radius, sides);

    /// <summary>A pipe with closed ends, whose radius is a function of the fraction of its path.</summary>
    public static Shape Tube(IReadOnlyList<Vector3> path, Func<float, float> radius, int sides = 8)
    {
        var last = path.Count - 1;
        var frames = new Quaternion[path.Count];
        var frame = Quaternion.Identity;
        for (var i = 0; i <= last; i++)
        {
            // Each ring is turned from the one before by the least it can be, so the pipe never twists.
            var along = path[Math.Min(i + 1, last)] - path[Math.Max(i - 1, 0)];
            frames[i] = frame = Quaternion.FromTo(frame * Vector3.Up, along) * frame;
        }

        var wall = Surface(
            sides + 1,
            path.Count,
            (column, row) =>
            {
                var outward = frames[row] * Quaternion.Euler(0, -360f * column / sides, 0) * Vector3.Forward;
                var t = (float)row / last;
                return new(path[row] + outward * radius(t), outward, new((float)column / sides, t));
            }
        );
        return Group(
            wall,
            Disc(radius(0), sides).Scaled(1, -1, 1).Turned(frames[0]).At(path[0]),
            Disc(radius(1), sides).Turned(frames[last]).At(path[last])
        );
    }

    /// <summary>A sheet of vertices whose columns run to the right and rows upwards, as seen from its front.</summary>
    public static Shape Surface(int columns, int rows, Func<int, int, Vertex> vertexAt)
    {
        var vertices = new Vertex[columns * rows];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = vertexAt(i % columns, i / columns);

        bool HasArea(int[] corners) =>
            Vector3
                .Cross(
                    vertices[corners[1]].Position - vertices[corners[0]].Position,
                    vertices[corners[2]].Position - vertices[corners[0]].Position
                )
                .LengthSquared() > 1e-15f;
        return Of(
            new(vertices, [.. GridIndices(columns, rows).Chunk(3).Where(HasArea).SelectMany(corners => corners)])
        );
    }

    /// <summary>The triangles of a <see cref="Surface"/>.</summary>
    public static int[] GridIndices(int columns, int rows)
    {
        List<int> indices = [];
        for (var row = 0; row < rows - 1; row++)
        for (var corner = row * columns; corner < (row + 1) * columns - 1; corner++)
            indices.AddRange(corner, corner + columns, corner + columns + 1, corner, corner + columns + 1, corner + 1);
        return [.. indices];
    }

    static Shape SharpBox(Vector3 half)
    {
        var face = Quad(2, 2).At(0, 0, 1);
        return Group(face.Around(4), face.Turned(pitch: 90), face.Turned(pitch: -90)).Scaled(half.X, half.Y, half.Z);
    }

    // A sphere cut into eighths and pulled apart to the corners; the gaps between them become the flat faces.
    static Shape RoundedBox(Vector3 core, float bevel, int steps)
    {
        var arc = steps + 1;
        var shell = Surface(
            arc * 4 + 1,
            arc * 2,
            (column, row) =>
            {
                var quarter = column / arc % 4;
                var yaw = -90 * (quarter + (float)(column % arc) / steps);
                var pitch = 90 - 90 * (row / arc + (float)(row % arc) / steps);
                var normal = Quaternion.Euler(pitch, yaw, 0) * Vector3.Forward;
                var corner = new Vector3(quarter < 2 ? -1 : 1, row < arc ? -1 : 1, quarter is 0 or 3 ? 1 : -1);
                return new(core * corner + normal * bevel, normal);
            }
        );
        var lid = Floor(core.X * 2, core.Z * 2).At(0, core.Y + bevel, 0);
        return Group(shell, lid, lid.Scaled(1, -1, 1));
    }

    /// <summary>Gives each point the normal on its right, listing a sharp corner twice, once for each side.</summary>
    static List<(Vector2 Point, Vector2 Normal)> WithNormals(IReadOnlyList<Vector2> points, bool closed)
    {
        List<(Vector2, Vector2)> rim = [];
        for (var i = 0; i < points.Count; i++)
        {
            var before = closed || i > 0 ? RightOf(points[(i + points.Count - 1) % points.Count], points[i]) : default;
            var after = closed || i < points.Count - 1 ? RightOf(points[i], points[(i + 1) % points.Count]) : default;
            if (before == default || after == default || Vector2.Dot(before, after) > CreaseCosine)
                rim.Add((points[i], (before + after).Normalized));
            else
                rim.AddRange((points[i], before), (points[i], after));
        }
        return rim;
    }

    static Vector2 RightOf(Vector2 from, Vector2 to) => new Vector2(to.Y - from.Y, from.X - to.X).Normalized;
}
