namespace Halvenor.Avatars;

/// <summary>Gathers sheets, tubes and solids into one skinned mesh.</summary>
public class SkinnedMeshBuilder
{
    readonly List<Vertex> vertices = new(8192);
    readonly List<BoneWeights> skin = new(8192);
    readonly List<int> indices = new(32768);
    Matrix4x4 space = Matrix4x4.Identity;

    /// <summary>Moves each point of a sheet before it is placed, while it is set.</summary>
    protected Func<Vector3, Vector3>? Warp { get; set; }

    public Mesh ToMesh() => new([.. vertices], [.. indices]) { Skin = [.. skin] };

    /// <summary>Draws in another space, which is itself given in the present one.</summary>
    public void In(Matrix4x4 toPresent, Action draw)
    {
        var outer = space;
        space = toPresent * outer;
        draw();
        space = outer;
    }

    /// <summary>Draws on the right side, and copies that to the left side and its bones.</summary>
    public void BothSides(Action drawRight)
    {
        var (firstVertex, firstIndex) = (vertices.Count, indices.Count);
        drawRight();
        var (count, flip) = (vertices.Count - firstVertex, new Vector3(-1, 1, 1));
        for (var i = firstVertex; i < firstVertex + count; i++)
        {
            vertices.Add(
                vertices[i] with
                {
                    Position = vertices[i].Position * flip,
                    Normal = vertices[i].Normal * flip,
                }
            );
            skin.Add(Skinning.Mirrored(skin[i]));
        }
        for (var i = indices.Count - 1; i >= firstIndex; i--)
            indices.Add(indices[i] + count);
    }

    /// <summary>A grid of stitches, by column and row. A ring joins its last column to its first.</summary>
    public void Sheet(int columns, int rows, bool isRing, Func<int, int, Stitch> stitchAt)
    {
        var stitches = new Stitch[columns * rows];
        var points = new Vector3[stitches.Length];
        for (var i = 0; i < stitches.Length; i++)
        {
            stitches[i] = stitchAt(i % columns, i / columns);
            points[i] = Warp?.Invoke(stitches[i].Position) ?? stitches[i].Position;
        }
        var normals = stitches[0].Normal == default ? GridNormals.Of(points, columns, isRing) : null;
        var placed = new int[stitches.Length];
        Array.Fill(placed, -1);

        int Place(int i) =>
            placed[i] >= 0
                ? placed[i]
                : placed[i] = Add(points[i], normals?[i] ?? stitches[i].Normal, stitches[i].Paint, stitches[i].Skin);

        void Triangle(int a, int b, int c)
        {
            var isCovered = (stitches[a].CoveredBy & stitches[b].CoveredBy & stitches[c].CoveredBy) != 0;
            if (
                !isCovered
                && Differ(points[a], points[b])
                && Differ(points[b], points[c])
                && Differ(points[c], points[a])
            )
                AddFacingOut(Place(a), Place(b), Place(c));
        }

        for (var row = 0; row < rows - 1; row++)
        for (var column = 0; column < (isRing ? columns : columns - 1); column++)
        {
            var (a, b) = (row * columns + column, row * columns + (column + 1) % columns);
            // The diagonals change over at the middle, so that a symmetrical sheet is cut symmetrically.
            if (column >= columns / 2)
                (a, b) = (b, a);
            Triangle(a, b, b + columns);
            Triangle(a, b + columns, a + columns);
        }
    }

    /// <summary>An egg-shaped solid.</summary>
    public void Blob(Vector3 centre, Vector3 radii, Paint paint, BoneWeights bones, int sides = 10)
    {
        var rows = Math.Max(sides * 2 / 3, 3) + 1;
        Sheet(
            sides,
            rows,
            isRing: true,
            (column, row) =>
            {
                var direction =
                    Quaternion.Euler(90 - 180f * row / (rows - 1), 360f * column / sides, 0) * Vector3.Forward;
                return new(centre + direction * radii, paint, bones, (direction / radii).Normalized);
            }
        );
    }

    public void Add(Tube tube)
    {
        var last = tube.Path.Count - 1;
        Sheet(
            tube.Sides,
            last + 1,
            isRing: true,
            (column, row) =>
            {
                var (centre, share) = (tube.Path[row], (float)row / last);
                var along = (tube.Path[Math.Min(row + 1, last)] - tube.Path[Math.Max(row - 1, 0)]).Normalized;
                var across = Vector3.Cross(along, tube.Facing(centre)).Normalized;
                var (side, face) = MathF.SinCos(MathF.Tau * column / tube.Sides);
                var offset = across * side + Vector3.Cross(across, along) * (face * tube.Flatness);
                var paint = tube.PaintAt?.Invoke(share, face) ?? tube.Paint;
                return new(centre + offset * tube.Radius[share], paint, tube.Skin(centre));
            }
        );
    }

    /// <summary>A model from the engine's kit, in its own paint.</summary>
    public void Add(Shape shape, BoneWeights bones)
    {
        var (mesh, first) = (shape.ToMesh(), vertices.Count);
        foreach (var vertex in mesh.Vertices)
            Add(vertex.Position, vertex.Normal, new(vertex.Color, vertex.Gloss, vertex.Glow), bones);
        indices.AddRange(mesh.Indices.Select(index => first + index));
    }

    static bool Differ(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) > 1e-11f;

    int Add(Vector3 position, Vector3 normal, Paint paint, BoneWeights bones)
    {
        vertices.Add(
            new(Vector3.Transform(position, space), Vector3.TransformNormal(normal, space).Normalized)
            {
                Color = paint.Color.WithAlpha(1),
                Gloss = paint.Gloss,
                Glow = paint.Glow,
            }
        );
        skin.Add(bones);
        return vertices.Count - 1;
    }

    void AddFacingOut(int a, int b, int c)
    {
        var facing = Vector3.Cross(
            vertices[b].Position - vertices[a].Position,
            vertices[c].Position - vertices[a].Position
        );
        if (Vector3.Dot(facing, vertices[a].Normal + vertices[b].Normal + vertices[c].Normal) < 0)
            (b, c) = (c, b);
        indices.AddRange(a, b, c);
    }
}

/// <summary>A finger, a strap or a lock of hair. Its radius is keyed from 0 to 1 along its path.</summary>
public sealed record Tube(IReadOnlyList<Vector3> Path, Contour Radius, Paint Paint, Func<Vector3, BoneWeights> Skin)
{
    public int Sides { get; init; } = 6;

    /// <summary>Its thickness as a share of its width.</summary>
    public float Flatness { get; init; } = 1;

    /// <summary>Which way its flat side looks at a point of the path; never along the path.</summary>
    public Func<Vector3, Vector3> Facing { get; init; } = _ => new(0.8f, 0.1f, 0.6f);

    /// <summary>In place of one paint: by the share of the path, and from -1 on the back to 1 on the face.</summary>
    public Func<float, float, Paint>? PaintAt { get; init; }
}
