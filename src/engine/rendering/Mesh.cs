using System.Runtime.InteropServices;

namespace Halvenor.Engine;

/// <summary>One corner of a triangle. Its paint travels with it, so a many-coloured model is a single draw.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector3 normal, Vector2 uv = default)
{
    public Vector3 Position = position;
    public Vector3 Normal = normal;
    public Vector2 Uv = uv;
    public Color Color = Color.White;

    /// <summary>From matt (0) to polished (1).</summary>
    public float Gloss;

    /// <summary>From lit like anything else (0) to shining in its own colour (1).</summary>
    public float Glow;
}

/// <summary>The bones that move a vertex, as indices into the renderer's bones, with weights that sum to 1.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct BoneWeights(Vector4 Bones, Vector4 Weights);

/// <summary>Triangles, clockwise as seen from their front.</summary>
public sealed class Mesh(Vertex[] vertices, int[] indices)
{
    Bounds? bounds;

    public Vertex[] Vertices { get; } = vertices;
    public int[] Indices { get; } = indices;

    /// <summary>One for each vertex of a skinned mesh.</summary>
    public BoneWeights[]? Skin { get; init; }

    /// <summary>How many of the indices are drawn, for meshes that are refilled to a varying length.</summary>
    public int IndexCount { get; set; } = indices.Length;
    public int Version { get; private set; }
    public Bounds Bounds => bounds ??= Measure();

    /// <summary>Call after writing to the arrays.</summary>
    public void MarkChanged()
    {
        bounds = null;
        Version++;
    }

    /// <summary>Gives each vertex the average direction of the triangles that share it.</summary>
    public void RecalculateNormals()
    {
        foreach (ref var vertex in Vertices.AsSpan())
            vertex.Normal = default;
        for (var i = 0; i < IndexCount; i += 3)
        {
            var corners = Indices.AsSpan(i, 3);
            var origin = Vertices[corners[0]].Position;
            var facing = Vector3.Cross(Vertices[corners[1]].Position - origin, Vertices[corners[2]].Position - origin);
            foreach (var corner in corners)
                Vertices[corner].Normal += facing;
        }
        // Scaled up first: the areas of millimetre triangles would pass for no direction at all.
        foreach (ref var vertex in Vertices.AsSpan())
            vertex.Normal = (vertex.Normal * 1e6f).Normalized;
        MarkChanged();
    }

    Bounds Measure()
    {
        if (IndexCount == 0)
            return default;
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var index in Indices.AsSpan(0, IndexCount))
            (min, max) = (Vector3.Min(min, Vertices[index].Position), Vector3.Max(max, Vertices[index].Position));
        return Bounds.Between(min, max);
    }
}
