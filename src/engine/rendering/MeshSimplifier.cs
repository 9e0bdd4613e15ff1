using System.Runtime.CompilerServices;

namespace Halvenor.Engine;

/// <summary>Coarser copies of meshes, for where their detail cannot be seen.</summary>
public static class MeshSimplifier
{
    public const int FewestJoined = 1000;

    static readonly ConditionalWeakTable<Mesh, Copies> copies = [];

    /// <summary>
    /// The mesh with every vertex moved onto the first of its cell of a grid of the given size, and the triangles that
    /// this leaves without area dropped. Vertices share the copy's arrays, so a skinned copy bends with its bones; and
    /// two vertices are joined only when their strongest bone is the same, so that nothing is stretched between limbs
    /// that happen to lie close together. The copy is made once for each version of the mesh and each size of cell, so
    /// one mesh may be asked for in a few sizes every frame at no more cost than a look-up.
    /// </summary>
    /// <remarks>
    /// A mesh of fewer triangles than <see cref="FewestJoined"/> is its own copy: it costs little to draw, and some such,
    /// as a painted face, change every time they are drawn, and would be copied each time.
    /// </remarks>
    public static Mesh Clustered(Mesh mesh, float cell)
    {
        if (mesh.IndexCount < FewestJoined * 3)
            return mesh;
        var known = copies.GetOrCreateValue(mesh);
        if (known.Version != mesh.Version)
            (known.Version, known.BySize) = (mesh.Version, []);
        foreach (var (size, copy) in known.BySize)
            if (size == cell)
                return copy;
        var made = new Mesh(mesh.Vertices, Cluster(mesh, cell)) { Skin = mesh.Skin };
        known.BySize = [.. known.BySize, (cell, made)];
        return made;
    }

    static int[] Cluster(Mesh mesh, float cell)
    {
        var (vertices, skin) = (mesh.Vertices, mesh.Skin);
        var firstInCell = new Dictionary<(int, int, int, int), int>();
        var standIn = new int[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var place = vertices[i].Position / cell;
            var key = (
                (int)MathF.Floor(place.X),
                (int)MathF.Floor(place.Y),
                (int)MathF.Floor(place.Z),
                skin is null ? 0 : StrongestBone(skin[i])
            );
            if (!firstInCell.TryGetValue(key, out var first))
                firstInCell[key] = first = i;
            standIn[i] = first;
        }

        // Neighbouring triangles often fall onto the same three cells; one of them draws what all would.
        var kept = new List<int>(mesh.IndexCount);
        var seen = new HashSet<(int, int, int)>();
        for (var i = 0; i + 2 < mesh.IndexCount; i += 3)
        {
            var (a, b, c) = (standIn[mesh.Indices[i]], standIn[mesh.Indices[i + 1]], standIn[mesh.Indices[i + 2]]);
            if (a != b && b != c && a != c && seen.Add(Turned(a, b, c)))
                kept.AddRange([a, b, c]);
        }
        return [.. kept];
    }

    /// <summary>A triangle's corners begun at the least, their winding kept, so that each face has one spelling.</summary>
    static (int, int, int) Turned(int a, int b, int c) =>
        a < b && a < c ? (a, b, c)
        : b < c ? (b, c, a)
        : (c, a, b);

    static int StrongestBone(BoneWeights weights)
    {
        var (bone, weight) = (weights.Bones.X, weights.Weights.X);
        if (weights.Weights.Y > weight)
            (bone, weight) = (weights.Bones.Y, weights.Weights.Y);
        if (weights.Weights.Z > weight)
            (bone, weight) = (weights.Bones.Z, weights.Weights.Z);
        if (weights.Weights.W > weight)
            bone = weights.Bones.W;
        return (int)bone;
    }

    sealed class Copies
    {
        public int Version = -1;
        public (float Cell, Mesh Mesh)[] BySize = [];
    }
}
