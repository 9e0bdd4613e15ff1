/*
 * Cuts collision triangles into the cells of a grid and reduces each cell to one floor height. The
 * constructor does all the work: it sizes the grid, rasterises the sources into slabs, then climbs
 * each cell's slabs from the lowest up. Slabs gather in pending until a commit chains them to
 * their cells, so a commit marks where one body ends and the next begins. NavMesh.Build turns the
 * results into margins and regions.
 */
namespace Halvenor.Engine;

/// <summary>Finds, for each cell of a grid, the lowest surface with room to stand on it.</summary>
sealed class FloorSurvey
{
    readonly NavSettings settings;
    readonly int[] firstSlab;
    /// <summary>
    /// Index 0 is a dummy that ends a chain, so the zeroes of a new firstSlab already mean empty
    /// cells.
    /// </summary>
    readonly List<Slab> slabs = [default];
    readonly Dictionary<int, Slab> pending = [];

    public FloorSurvey(List<NavSource> sources, Bounds bounds, NavSettings settings)
    {
        this.settings = settings;
        var covered = Bounds.Around([.. sources.SelectMany(source => source.Triangles)]);
        var (min, max) = (Vector3.Max(covered.Min, bounds.Min).XZ, Vector3.Min(covered.Max, bounds.Max).XZ);
        // Without overlap max can fall below min; raising it to min leaves three cells on that
        // axis instead of a negative size.
        Grid = NavGrid.Covering(min, Vector2.Max(min, max), settings.CellSize);
        firstSlab = new int[Grid.Count];
        foreach (var source in sources)
            Rasterise(source);

        Heights = new float[Grid.Count];
        IsRaised = new bool[Grid.Count];
        List<Slab> column = [];
        for (var cell = 0; cell < Grid.Count; cell++)
            (Heights[cell], IsRaised[cell]) = FloorOf(cell, column, bounds.Max.Y);
    }

    public NavGrid Grid { get; }

    /// <summary>Not a number where there is no floor.</summary>
    public float[] Heights { get; }

    /// <summary>The floor here is the top of something that stands on a lower floor, too high to step on to.</summary>
    public bool[] IsRaised { get; }

    /// <summary>
    /// The triangles of a solid share one commit, so top and underside fill a single slab. Those of
    /// a bare surface are committed singly, so two sheets over one cell keep the room between them.
    /// </summary>
    void Rasterise(NavSource source)
    {
        for (var i = 0; i < source.Triangles.Length; i += 3)
        {
            Rasterise(source.Triangles.AsSpan(i, 3), source.IsSolid);
            if (!source.IsSolid)
                Commit();
        }
        Commit();
    }

    void Rasterise(ReadOnlySpan<Vector3> triangle, bool isSolid)
    {
        var upness = Vector3.Cross(triangle[1] - triangle[0], triangle[2] - triangle[0]).Normalized.Y;
        // A mirrored box is wound inside out, but its top is a floor all the same.
        var isLevel = (isSolid ? MathF.Abs(upness) : upness) >= Maths.CosDeg(settings.MaxSlope);
        var extent = Bounds.Around(triangle);
        Span<Vector3> strip = stackalloc Vector3[8];
        Span<Vector3> piece = stackalloc Vector3[8];
        // Clamping to the inner cells keeps slabs out of the outermost ring; whatever lies beyond
        // is cut away by the slicing.
        for (var row = Grid.InnerRow(extent.Min.Z); row <= Grid.InnerRow(extent.Max.Z); row++)
        {
            var inRow = Slice(triangle, 2, Grid.Origin.Y + row * Grid.CellSize, strip);
            var span = Bounds.Around(inRow);
            for (var column = Grid.InnerColumn(span.Min.X); column <= Grid.InnerColumn(span.Max.X); column++)
                if (Slice(inRow, 0, Grid.Origin.X + column * Grid.CellSize, piece) is { IsEmpty: false } inCell)
                    Note(row * Grid.Width + column, Bounds.Around(inCell), isLevel);
        }
    }

    /// <summary>
    /// A level piece counts only within 0.1 of the slab's top. The underside of a box from 0 to 1
    /// is level too, but lies 1 below the top, so it takes the upper face to make a floor.
    /// </summary>
    void Note(int cell, Bounds piece, bool isLevel)
    {
        var slab = new Slab(piece.Min.Y, piece.Max.Y, isLevel);
        pending[cell] = pending.TryGetValue(cell, out var earlier) ? slab.Merged(earlier, 0.1f) : slab;
    }

    void Commit()
    {
        foreach (var (cell, slab) in pending)
        {
            // The former head becomes Next, so a chain runs newest first and FloorOf has to sort
            // it.
            slabs.Add(slab with { Next = firstSlab[cell] });
            firstSlab[cell] = slabs.Count - 1;
        }
        pending.Clear();
    }

    (float Height, bool IsRaised) FloorOf(int cell, List<Slab> column, float ceiling)
    {
        column.Clear();
        for (var i = firstSlab[cell]; i != 0; i = slabs[i].Next)
            column.Add(slabs[i]);
        column.Sort(static (a, b) => a.Bottom.CompareTo(b.Bottom));

        var (stack, lowestTop) = (default(Slab?), float.PositiveInfinity);
        foreach (var slab in column)
        {
            // With the default settings, a floor at 0 and a table top from 0.65 to 0.75 leave a
            // gap under 1.8, so they merge: the height is 0.75, and raised, being over 0.4 above
            // the lowest top.
            if (stack is { IsLevel: true } floor && slab.Bottom - floor.Top >= settings.Height)
                break;
            stack = stack?.Merged(slab, settings.StepHeight) ?? slab;
            lowestTop = MathF.Min(lowestTop, slab.Top);
        }
        return stack is { IsLevel: true, Top: var top } && top <= ceiling
            ? (top, top - lowestTop > settings.StepHeight)
            : (float.NaN, false);
    }

    /// <summary>The part of a polygon within one cell's width along an axis.</summary>
    ReadOnlySpan<Vector3> Slice(ReadOnlySpan<Vector3> polygon, int axis, float from, Span<Vector3> output)
    {
        Span<Vector3> half = stackalloc Vector3[8];
        var count = Cut(polygon, axis, from, 1, half);
        return output[..Cut(half[..count], axis, from + Grid.CellSize, -1, output)];
    }

    /// <summary>
    /// Each cut adds at most one corner to a convex polygon, so a triangle cut four times, by row
    /// and by column, has at most 7 and fits the buffers of 8.
    /// </summary>
    static int Cut(ReadOnlySpan<Vector3> polygon, int axis, float limit, float side, Span<Vector3> kept)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length && count < kept.Length - 1; i++)
        {
            var (from, to) = (polygon[i == 0 ? ^1 : i - 1], polygon[i]);
            var (before, after) = ((from[axis] - limit) * side, (to[axis] - limit) * side);
            // Distances of 0.3 and -0.1 cross at 0.3 / 0.4 = 0.75 of the way. A corner exactly on
            // the limit gives 0 here and is kept just once, below.
            if (before * after < 0)
                kept[count++] = Vector3.Lerp(from, to, before / (before - after));
            if (after >= 0)
                kept[count++] = to;
        }
        return count;
    }

    /// <summary>Something solid in a cell. The slabs of a cell are chained by index, ending at 0.</summary>
    readonly record struct Slab(float Bottom, float Top, bool IsLevel, int Next = 0)
    {
        public Slab Merged(Slab other, float tolerance)
        {
            var top = MathF.Max(Top, other.Top);
            var isLevel = (IsLevel && top - Top <= tolerance) || (other.IsLevel && top - other.Top <= tolerance);
            return new(MathF.Min(Bottom, other.Bottom), top, isLevel);
        }
    }
}
