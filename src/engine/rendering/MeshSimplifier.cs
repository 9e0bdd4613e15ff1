using System.Runtime.CompilerServices;

namespace Halvenor.Engine;

/// <summary>Coarser copies of meshes, for where their detail cannot be seen.</summary>
public static class MeshSimplifier
{
    static readonly ConditionalWeakTable<Mesh, Coarse> copies = [];

    /// <summary>
    /// The mesh with every vertex moved onto the first of its cell of a grid of the given size, and the triangles that
    /// this leaves without area dropped. Vertices share the copy's arrays, so a skinned copy bends with its bones; and
    /// two vertices are joined only when their strongest bone is the same, so that nothing is stretched between limbs
    /// that happen to lie close together. The copy is made once for each version of the mesh.
    /// </summary>
    public static Mesh Clustered(Mesh mesh, float cell)
    {
        if (copies.TryGetValue(mesh, out var known) && known.Version == mesh.Version && known.Cell == cell)
            return known.Mesh;
        var copy = new Mesh(mesh.Vertices, Cluster(mesh, cell)) { Skin = mesh.Skin };
        copies.AddOrUpdate(mesh, new(mesh.Version, cell, copy));
        return copy;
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

        var kept = new List<int>(mesh.IndexCount);
        for (var i = 0; i + 2 < mesh.IndexCount; i += 3)
        {
            var (a, b, c) = (standIn[mesh.Indices[i]], standIn[mesh.Indices[i + 1]], standIn[mesh.Indices[i + 2]]);
            if (a != b && b != c && a != c)
                kept.AddRange([a, b, c]);
        }
        return [.. kept];
    }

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

    sealed record Coarse(int Version, float Cell, Mesh Mesh);
}
