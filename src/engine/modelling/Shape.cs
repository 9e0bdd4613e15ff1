namespace Halvenor.Engine;

/// <summary>
/// The modelling kit. A shape is an immutable description that is moved, painted and grouped, and finally turned
/// into one mesh: <c>Shape.Group(Shape.Box(1, 0.1f, 1).At(0, 0.7f, 0), legs).Painted(walnut).ToObject("Table")</c>.
/// </summary>
public sealed partial class Shape
{
    readonly Piece[] pieces;

    Shape(Piece[] pieces) => this.pieces = pieces;

    public Bounds Bounds =>
        pieces.Length == 0
            ? default
            : pieces.Select(piece => piece.Mesh.Bounds.Transformed(piece.Pose)).Aggregate((a, b) => a.Including(b));

    public static Shape Of(Mesh mesh) => new([new(mesh, Matrix4x4.Identity)]);

    /// <summary>Absent members are skipped.</summary>
    public static Shape Group(params IEnumerable<Shape?> members) =>
        new([.. members.SelectMany(member => member?.pieces ?? [])]);

    public static Shape Repeat(int count, Func<int, Shape?> member) => Group(Enumerable.Range(0, count).Select(member));

    public Shape At(float x, float y, float z) => At(new Vector3(x, y, z));

    /// <summary>Moves by an offset.</summary>
    public Shape At(Vector3 offset) => Transformed(Matrix4x4.CreateTranslation(offset));

    /// <summary>Turns about the origin, so turn first and move after.</summary>
    public Shape Turned(float pitch = 0, float yaw = 0, float roll = 0) => Turned(Quaternion.Euler(pitch, yaw, roll));

    public Shape Turned(Quaternion rotation) => Transformed(Matrix4x4.CreateFromQuaternion(rotation));

    public Shape Scaled(float factor) => Scaled(factor, factor, factor);

    public Shape Scaled(float x, float y, float z) => Transformed(Matrix4x4.CreateScale(x, y, z));

    public Shape Transformed(Matrix4x4 matrix) => Map(piece => piece with { Pose = piece.Pose * matrix });

    /// <summary>Lifts or lowers the shape until it stands on y = 0.</summary>
    public Shape Grounded() => At(0, -Bounds.Min.Y, 0);

    /// <summary>The shape and its reflection across x = 0.</summary>
    public Shape MirroredX() => Group(this, Scaled(-1, 1, 1));

    /// <summary>The shape and its reflection across z = 0.</summary>
    public Shape MirroredZ() => Group(this, Scaled(1, 1, -1));

    /// <summary>Copies spread evenly round the y axis.</summary>
    public Shape Around(int count) => Repeat(count, i => Turned(yaw: 360f * i / count));

    /// <summary>Copies in a line that is centred on the shape.</summary>
    public Shape InRow(int count, Vector3 step) => Repeat(count, i => At(step * (i - (count - 1) / 2f)));

    /// <summary>Paints the pieces that have no paint yet, so details are painted first and the whole last.</summary>
    public Shape Painted(Color color) => Map(piece => piece with { Paint = piece.Paint ?? color });

    public Shape Glossy(float gloss = 0.7f) => Map(piece => piece with { Gloss = gloss });

    public Shape Glowing(float glow = 1) => Map(piece => piece with { Glow = glow });

    /// <summary>Rewrites every vertex, for gradients, bends and projected texture coordinates.</summary>
    public Shape Reshaped(Func<Vertex, Vertex> change, bool recalculateNormals = false)
    {
        var mesh = ToMesh();
        foreach (ref var vertex in mesh.Vertices.AsSpan())
            vertex = change(vertex);
        if (recalculateNormals)
            mesh.RecalculateNormals();
        return Of(mesh);
    }

    /// <summary>Lays a repeating texture over the shape from the three axes, one tile to a length in metres.</summary>
    public Shape Tiled(float tile) =>
        Reshaped(vertex =>
        {
            var (p, n) = (vertex.Position / tile, Vector3.Abs(vertex.Normal));
            var side = n.X > n.Z ? new Vector2(p.Z, p.Y) : p.XY;
            return vertex with { Uv = n.Y >= MathF.Max(n.X, n.Z) ? p.XZ : side };
        });

    /// <summary>A detached object that draws the shape, by default in its own paint.</summary>
    public SceneObject ToObject(string name, Material? material = null) =>
        new SceneObject(name).With(new MeshRenderer(ToMesh(), material));

    public Mesh ToMesh()
    {
        var vertices = new Vertex[pieces.Sum(piece => piece.Mesh.Vertices.Length)];
        var indices = new int[pieces.Sum(piece => piece.Mesh.IndexCount)];
        var (firstVertex, firstIndex) = (0, 0);
        foreach (var piece in pieces)
        {
            piece.WriteVertices(vertices.AsSpan(firstVertex));
            piece.WriteIndices(indices.AsSpan(firstIndex), firstVertex);
            firstVertex += piece.Mesh.Vertices.Length;
            firstIndex += piece.Mesh.IndexCount;
        }
        return new(vertices, indices);
    }

    Shape Map(Converter<Piece, Piece> change) => new(Array.ConvertAll(pieces, change));

    readonly record struct Piece(
        Mesh Mesh,
        Matrix4x4 Pose,
        Color? Paint = null,
        float? Gloss = null,
        float? Glow = null
    )
    {
        public void WriteVertices(Span<Vertex> output)
        {
            var normalPose = Matrix4x4.Transpose(Pose.Inverse);
            for (var i = 0; i < Mesh.Vertices.Length; i++)
            {
                var source = Mesh.Vertices[i];
                output[i] = source with
                {
                    Position = Vector3.Transform(source.Position, Pose),
                    Normal = Vector3.TransformNormal(source.Normal, normalPose).Normalized,
                    Color = source.Color * (Paint ?? Color.White),
                    Gloss = Gloss ?? source.Gloss,
                    Glow = Glow ?? source.Glow,
                };
            }
        }

        // A reflection would turn the triangles inside out, so they are written backwards.
        public void WriteIndices(Span<int> output, int firstVertex)
        {
            var (reflected, count) = (Pose.GetDeterminant() < 0, Mesh.IndexCount);
            for (var i = 0; i < count; i++)
                output[i] = firstVertex + Mesh.Indices[reflected ? count - 1 - i : i];
        }
    }
}
