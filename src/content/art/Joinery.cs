namespace Halvenor.Content;

/// <summary>Painted parts for building furniture. Solids stand on y = 0, and flat work faces +z.</summary>
public static class Joinery
{
    /// <summary>How far flat work stands off what lies behind it, to be drawn cleanly from across the house.</summary>
    public const float Relief = 0.006f;

    public static Shape Block(float width, float height, float depth, Color color, float bevel = 0.025f) =>
        Shape.Box(width, height, depth, bevel).At(0, height / 2, 0).Painted(color);

    /// <summary>A block too small or thin for a bevel to show.</summary>
    public static Shape Slat(float width, float height, float depth, Color color) =>
        Block(width, height, depth, color, 0);

    public static Shape Cushion(float width, float height, float depth, Color color, float softness = 0.09f) =>
        Shape.Box(width, height, depth, softness, 2).At(0, height / 2, 0).Painted(color);

    public static Shape Post(float radius, float height, Color color, int sides = 8) =>
        Shape.Cylinder(radius, height, 0, sides).At(0, height / 2, 0).Painted(color);

    public static Shape Drum(float radius, float height, Color color, float bevel = 0.025f, int sides = 16) =>
        Shape.Cylinder(radius, height, bevel, sides).At(0, height / 2, 0).Painted(color);

    public static Shape Taper(float bottomRadius, float topRadius, float height, Color color, int sides = 10) =>
        Shape.Cone(bottomRadius, topRadius, height, sides).At(0, height / 2, 0).Painted(color);

    /// <summary>Centred on the origin.</summary>
    public static Shape Ball(float radius, Color color) => Shape.Sphere(radius, radius < 0.1f ? 7 : 11).Painted(color);

    /// <summary>Lies flat, centred on the origin.</summary>
    public static Shape Hoop(float radius, float thickness, Color color, int sides = 18, float degrees = 360) =>
        Shape.Lathe(Outline.Arc(new(radius, 0), thickness, -180, 180, 8), sides, degrees).Painted(color);

    /// <summary>Spun from (radius, height) pairs.</summary>
    public static Shape Spun(Color color, int sides, params (float Radius, float Height)[] profile) =>
        Shape.Lathe(Points(profile), sides).Painted(color);

    public static Shape Bar(Vector3 from, Vector3 to, float radius, Color color) =>
        Shape.Rod(from, to, radius, 6).Painted(color);

    /// <summary>A smoothly bent tube.</summary>
    public static Shape Pipe(float radius, Color color, params Vector3[] through) =>
        Shape.Tube(Outline.Spline(through, 3), radius, 6).Painted(color);

    /// <summary>A bent tube that thins to a point, for branches, horns and tails.</summary>
    public static Shape Sprig(float radius, Color color, params Vector3[] through) =>
        Shape.Tube(Outline.Spline(through, 3), t => radius * (1 - 0.85f * t), 6).Painted(color);

    /// <summary>A thin tube round an outline.</summary>
    public static Shape Piping(IReadOnlyList<Vector2> outline, float radius, Color color) =>
        Shape
            .Repeat(
                outline.Count,
                i => Shape.Rod(new(outline[i], 0), new(outline[(i + 1) % outline.Count], 0), radius, 4)
            )
            .Painted(color);

    public static Shape Board(IReadOnlyList<Vector2> outline, float depth, Color color, float bevel = 0.02f) =>
        Shape.Extrusion(outline, depth, bevel).Painted(color);

    public static Shape Decal(IReadOnlyList<Vector2> outline, Color color) => Shape.Polygon(outline).Painted(color);

    public static Shape Decal(Color color, params (float X, float Y)[] outline) => Decal(Points(outline), color);

    public static Shape Patch(float width, float height, Color color) => Shape.Quad(width, height).Painted(color);

    public static Shape Spot(float radius, Color color) =>
        Decal(Outline.Circle(radius, radius < 0.08f ? 8 : 20), color);

    /// <summary>Flat work stacked from back to front.</summary>
    public static Shape Layered(params Shape?[] layers) =>
        Shape.Repeat(layers.Length, i => layers[i]?.At(0, 0, Relief * i));

    /// <summary>An arching leaf that grows from the origin towards +z, seen from both sides.</summary>
    public static Shape Leaf(float length, float width, float droop, Color color)
    {
        const int rows = 6;
        Shape Side(float facing) =>
            Shape.Surface(
                3,
                rows,
                (column, row) =>
                {
                    var (t, across) = (row / (rows - 1f), (column - 1) * facing);
                    var half = width / 2 * MathF.Sin(MathF.PI * (0.08f + 0.92f * t));
                    var rise = length * droop * t * (1 - 1.5f * t) + MathF.Abs(across) * half * 0.3f;
                    return new(
                        new(across * half, rise, t * length),
                        new Vector3(-across * 0.4f, 1, t * droop).Normalized
                    )
                    {
                        Color = Color.White.Darker(0.22f * (1 - t)),
                    };
                }
            );
        return Shape.Group(Side(1), Side(-1)).Painted(color);
    }

    public static Vector2[] Points(params (float X, float Y)[] points) =>
        Array.ConvertAll(points, point => new Vector2(point.X, point.Y));

    /// <summary>An outline from its +x half, listed from the bottom up.</summary>
    public static Vector2[] Symmetric(IReadOnlyList<Vector2> half) =>
        [.. half, .. half.Reverse().Where(point => point.X > 1e-4f).Select(point => point with { X = -point.X })];

    public static Vector2[] Symmetric(params (float X, float Y)[] half) => Symmetric(Points(half));

    /// <summary>A number in 0..1 that looks random but is the same at every build.</summary>
    public static float Scatter(int index, int salt = 0) =>
        Maths.Repeat(MathF.Sin(index * 12.9898f + salt * 78.233f + 1) * 437.585f, 1);

    extension(Shape self)
    {
        public Shape Up(float height) => self.At(0, height, 0);

        /// <summary>Lays flat work on the floor, its top pointing to -z.</summary>
        public Shape LaidFlat() => self.Turned(pitch: -90);

        /// <summary>Stands something round on its edge, its top pointing to +z.</summary>
        public Shape OnEdge() => self.Turned(pitch: 90);

        public Shape AtCorners(float x, float z) => self.At(x, 0, z).MirroredX().MirroredZ();

        /// <summary>Fades from one colour at the bottom to another at the top.</summary>
        public Shape Graded(Color bottom, Color top)
        {
            var bounds = self.Bounds;
            return self.Reshaped(vertex =>
                vertex with
                {
                    Color = Color.Lerp(bottom, top, (vertex.Position.Y - bounds.Min.Y) / bounds.Size.Y),
                }
            );
        }

        /// <summary>Darkens what is near the floor, where little light would reach.</summary>
        public Shape Occluded() =>
            self.Reshaped(vertex =>
                vertex with
                {
                    Color = vertex.Color.Darker(
                        0.24f * (1 - vertex.Glow) * Maths.Clamp01(1 - vertex.Position.Y / 0.45f)
                    ),
                }
            );
    }
}
