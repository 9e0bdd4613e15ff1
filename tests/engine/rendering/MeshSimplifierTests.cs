namespace Halvenor.Tests;

public class MeshSimplifierTests
{
    /// <summary>A square metre of floor in many small squares, each corner following the bone given for its place.</summary>
    static Mesh Sheet(int squares, Func<Vector3, int> boneAt)
    {
        var vertices = new List<Vertex>();
        var indices = new List<int>();
        for (var row = 0; row <= squares; row++)
        for (var column = 0; column <= squares; column++)
            vertices.Add(new(new Vector3(column, 0, row) / squares, Vector3.Up));
        for (var row = 0; row < squares; row++)
        for (var column = 0; column < squares; column++)
        {
            var corner = row * (squares + 1) + column;
            indices.AddRange([
                corner,
                corner + squares + 1,
                corner + 1,
                corner + 1,
                corner + squares + 1,
                corner + squares + 2,
            ]);
        }
        var skin = vertices.Select(vertex => new BoneWeights(new(boneAt(vertex.Position), 0, 0, 0), new(1, 0, 0, 0)));
        return new([.. vertices], [.. indices]) { Skin = [.. skin] };
    }

    [Fact]
    public void AFineMeshKeepsItsExtentWithFewerTrianglesAndBendsWithTheSameBones()
    {
        var fine = Sheet(40, _ => 0);
        var coarse = MeshSimplifier.Clustered(fine, 0.1f);

        Assert.InRange(coarse.IndexCount, fine.IndexCount / 20, fine.IndexCount / 8);
        var kept = coarse.Indices.Select(index => coarse.Vertices[index].Position).ToList();
        Assert.Equal(0, kept.Min(place => place.X), 0.001);
        Assert.Equal(1, kept.Max(place => place.X), 0.026);
        Assert.Same(fine.Vertices, coarse.Vertices);
        Assert.Same(fine.Skin, coarse.Skin);
        Assert.Equal(coarse.IndexCount / 3, coarse.Indices.Chunk(3).Select(Canonical).Distinct().Count());

        // A figure is asked for in two sizes each frame, one for its shadow and one for its picture.
        var coarser = MeshSimplifier.Clustered(fine, 0.2f);
        Assert.Same(coarse, MeshSimplifier.Clustered(fine, 0.1f));
        Assert.Same(coarser, MeshSimplifier.Clustered(fine, 0.2f));

        fine.MarkChanged();
        Assert.NotSame(coarse, MeshSimplifier.Clustered(fine, 0.1f));
    }

    /// <summary>A triangle's corners in order of index, whichever way round they were given.</summary>
    static (int, int, int) Canonical(int[] corners)
    {
        var sorted = corners.Order().ToArray();
        return (sorted[0], sorted[1], sorted[2]);
    }

    [Fact]
    public void TrianglesThatFallOntoTheSameCellsAreDrawnOnce()
    {
        // Slivers side by side, each pair sharing two corners and with its third corners a hair apart.
        var (vertices, indices) = (new List<Vertex>(), new List<int>());
        for (var sliver = 0; sliver < 600; sliver++)
        {
            var at = new Vector3(sliver, 0, 0);
            var first = vertices.Count;
            foreach (
                var corner in (Vector3[])[new(0, 0, 0), new(0.01f, 0, 0), new(0.55f, 0, 0.05f), new(0.05f, 0, 0.55f)]
            )
                vertices.Add(new(at + corner, Vector3.Up));
            indices.AddRange([first, first + 2, first + 3, first + 1, first + 2, first + 3]);
        }
        var coarse = MeshSimplifier.Clustered(new([.. vertices], [.. indices]), 0.1f);
        Assert.Equal(600, coarse.IndexCount / 3);
    }

    [Fact]
    public void AMeshOfFewTrianglesIsDrawnAsItIsHoweverOftenItChanges()
    {
        // As a face, repainted with each blink.
        var face = Sheet(10, _ => 0);
        Assert.True(face.IndexCount / 3 < MeshSimplifier.FewestJoined);
        Assert.Same(face, MeshSimplifier.Clustered(face, 0.1f));
        face.MarkChanged();
        Assert.Same(face, MeshSimplifier.Clustered(face, 0.1f));
    }

    [Fact]
    public void VerticesOfDifferentBonesAreNeverJoinedEvenWhenTheyLieTogether()
    {
        // Two layers in one place, following two bones, as a hand that rests against a hip.
        var (under, over) = (Sheet(40, _ => 0), Sheet(40, _ => 1));
        var both = new Mesh(
            [.. under.Vertices, .. over.Vertices],
            [.. under.Indices, .. over.Indices.Select(index => index + under.Vertices.Length)]
        )
        {
            Skin = [.. under.Skin!, .. over.Skin!],
        };
        var coarse = MeshSimplifier.Clustered(both, 0.1f);

        var bones = coarse
            .Indices.Chunk(3)
            .Select(corners => corners.Select(index => both.Skin[index].Bones.X).Distinct());
        Assert.All(bones, bone => Assert.Single(bone));
        Assert.Equal([0f, 1f], bones.SelectMany(bone => bone).Distinct().Order());
    }
}
