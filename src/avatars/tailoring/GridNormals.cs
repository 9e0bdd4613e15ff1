/*
 * Works out normals for a grid of points from the differences between each point's neighbours, for
 * sheets whose stitches bring none. The sign is settled once for the whole grid, after zero
 * normals have been filled in from a neighbouring row.
 */
namespace Halvenor.Avatars;

static class GridNormals
{
    /// <summary>Smooth normals for rows of points, facing away from the middle whichever way the rows run.</summary>
    public static Vector3[] Of(Vector3[] points, int columns, bool isRing)
    {
        var rows = points.Length / columns;
        var normals = new Vector3[points.Length];
        var middle = points.Aggregate(Vector3.Add) / points.Length;
        var outwardness = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var before = isRing ? (column + columns - 1) % columns : Math.Max(column - 1, 0);
            var after = isRing ? (column + 1) % columns : Math.Min(column + 1, columns - 1);
            var across = points[row * columns + after] - points[row * columns + before];
            var along =
                points[Math.Min(row + 1, rows - 1) * columns + column]
                - points[Math.Max(row - 1, 0) * columns + column];
            var facing = Vector3.Cross(across, along);
            outwardness += Vector3.Dot(facing, points[i] - middle);
            // Neighbours less than 1e-5 apart give no direction, so zero marks the point for
            // `AtPole`. Edges of 0.001 give a product of length 1e-6, which the factor brings up
            // to 1.
            normals[i] = across.LengthSquared() < 1e-10f ? default : (facing * 1e6f).Normalized;
        }

        for (var i = 0; i < normals.Length; i++)
            if (normals[i] == default)
                normals[i] = AtPole(normals, i, columns);
        // The sum decides for all points together, so a hollow doesn't turn its own normals
        // against the rest.
        if (outwardness < 0)
            foreach (ref var normal in normals.AsSpan())
                normal = -normal;
        return normals;
    }

    // A row that has shrunk to a point faces the way that its neighbour does on the whole.
    static Vector3 AtPole(Vector3[] normals, int index, int columns)
    {
        var row = index / columns;
        var sum = Vector3.Zero;
        // Row 0 looks to row 1 and later rows look back, so a grid with a pole needs two rows.
        foreach (var normal in normals.AsSpan((row == 0 ? 1 : row - 1) * columns, columns))
            sum += normal;
        return sum.Normalized == default ? Vector3.Up : sum.Normalized;
    }
}
