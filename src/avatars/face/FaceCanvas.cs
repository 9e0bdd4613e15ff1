using System.Runtime.InteropServices;

namespace Halvenor.Avatars;

/// <summary>
/// Flat drawing laid onto the front of a head, in the head's x and y. Later levels lie a hair further out. Every
/// drawing of one face must make the same strokes, for the mesh is refilled in place and nothing is allocated.
/// </summary>
sealed class FaceCanvas(HeadShape head)
{
    const float FirstLift = 0.001f;
    const float LevelLift = 0.00028f;

    readonly List<Vertex> vertices = [];
    readonly List<int> indices = [];
    Mesh? mesh;

    public int Level { get; set; }

    /// <summary>Features glow a little, so that a face still reads in shadow.</summary>
    public float Glow { get; set; }

    /// <summary>Fills the space between two lines of as many points. A wide one needs strips to follow the face.</summary>
    public void Fill(
        ReadOnlySpan<Vector2> first,
        Color firstColor,
        ReadOnlySpan<Vector2> second,
        Color secondColor,
        int strips = 1
    )
    {
        for (var i = 0; i < first.Length; i++)
        for (var strip = 0; strip <= strips; strip++)
        {
            var share = (float)strip / strips;
            Add(Vector2.Lerp(first[i], second[i], share), Color.Lerp(firstColor, secondColor, share));
            if (i == 0 || strip == 0)
                continue;
            var (last, before) = (vertices.Count - 1, vertices.Count - 2 - strips);
            indices.AddRange(before - 1, before, last, before - 1, last, last - 1);
        }
    }

    /// <summary>Hands over what was drawn, and starts afresh.</summary>
    public Mesh Finish()
    {
        mesh ??= new(new Vertex[vertices.Count], new int[indices.Count])
        {
            Skin = [.. Enumerable.Repeat(Skinning.To(Bone.HeadAdjust), vertices.Count)],
        };
        TurnOutwards();
        vertices.CopyTo(mesh.Vertices);
        indices.CopyTo(mesh.Indices);
        mesh.MarkChanged();
        vertices.Clear();
        indices.Clear();
        return mesh;
    }

    void Add(Vector2 point, Color color)
    {
        var (position, normal) = head.Front(point);
        position += normal * (FirstLift + Level * LevelLift);
        vertices.Add(new(Vector3.Transform(position, head.ToBody), normal) { Color = color, Glow = Glow });
    }

    void TurnOutwards()
    {
        var corners = CollectionsMarshal.AsSpan(indices);
        for (var i = 0; i < corners.Length; i += 3)
        {
            var origin = vertices[corners[i]].Position.XY;
            var (b, c) = (vertices[corners[i + 1]].Position.XY, vertices[corners[i + 2]].Position.XY);
            if (Vector2.Cross(b - origin, c - origin) < 0)
                corners.Slice(i, 3).Reverse();
        }
    }
}
