namespace Halvenor.Engine;

/// <summary>
/// Where a walker's centre may be: one storey of small cells, each with its height. Ask it from one thread at a time.
/// </summary>
public sealed partial class NavMesh
{
    /// <summary>How far from the floor a path may be asked to start.</summary>
    const float StartReach = 3;

    readonly NavGrid grid;
    readonly float[] heights;
    readonly int[] regions;
    readonly PathSearch search;

    NavMesh(NavGrid grid, float[] heights, int[] regions)
    {
        (this.grid, this.heights, this.regions) = (grid, heights, regions);
        search = new(grid.Width, Array.ConvertAll(regions, region => region != 0));
    }

    public bool IsWalkable(Vector3 point) => RegionAt(point) != 0;

    /// <summary>The floor under or over the point, or else the nearest to either side.</summary>
    public Vector3? Nearest(Vector3 point, float maxDistance) =>
        Nearest(point, maxDistance, region: 0) is { } found && Vector3.Distance(found, point) <= maxDistance
            ? found
            : null;

    /// <summary>Refills a path.</summary>
    public void FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        path.Corners.Clear();
        path.Status = NavPathStatus.Invalid;
        if (Nearest(from, StartReach) is not { } start || Nearest(to, float.MaxValue, RegionAt(start)) is not { } end)
            return;

        path.Status = Nearest(to, StartReach, region: 0) == end ? NavPathStatus.Complete : NavPathStatus.Partial;
        path.Corners.Add(start);
        if (!IsClear(start, end))
            foreach (var cell in search.Find(grid.CellAt(start), grid.CellAt(end)))
                path.Corners.Add(OnFloor(grid.Center(cell)));
        path.Corners.Add(end);
        Straighten(path.Corners);
    }

    /// <summary>Whether the straight line between two points stays on the floor.</summary>
    public bool IsClear(Vector3 from, Vector3 to)
    {
        var (cell, last) = (grid.CellAt(from), grid.CellAt(to));
        var (start, along) = (grid.Locate(from), grid.Locate(to) - grid.Locate(from));
        var (columns, rows) = (last % grid.Width - cell % grid.Width, last / grid.Width - cell / grid.Width);
        var (stepX, stepZ) = (Math.Sign(columns), Math.Sign(rows) * grid.Width);
        var pace = Vector2.One / Vector2.Abs(along);
        var next =
            new Vector2(columns > 0 ? 1 - start.X % 1 : start.X % 1, rows > 0 ? 1 - start.Y % 1 : start.Y % 1) * pace;
        for ((columns, rows) = (Math.Abs(columns), Math.Abs(rows)); regions[cell] != 0 && cell != last; )
        {
            if (rows == 0 || (columns > 0 && next.X < next.Y))
                (cell, columns, next.X) = (cell + stepX, columns - 1, next.X + pace.X);
            else
                (cell, rows, next.Y) = (cell + stepZ, rows - 1, next.Y + pace.Y);
        }
        return regions[cell] != 0;
    }

    /// <summary>Takes a step from a point of the floor, sliding along any edge in the way.</summary>
    public Vector3 Move(Vector3 from, Vector3 step)
    {
        var parts = Math.Clamp(Maths.CeilToInt(step.Flat.Length() * 2 / grid.CellSize), 1, 200);
        var (sideways, ahead) = (new Vector3(step.X / parts, 0, 0), new Vector3(0, 0, step.Z / parts));
        for (var i = 0; i < parts; i++)
        {
            from += IsWalkable(from + sideways) ? sideways : default;
            from += IsWalkable(from + ahead) ? ahead : default;
        }
        return OnFloor(from.XZ);
    }

    int RegionAt(Vector3 point) => regions[grid.CellAt(point)];

    /// <summary>Heights are blended between cells, so that a ramp is not walked as a stair.</summary>
    Vector3 OnFloor(Vector2 place)
    {
        var point = new Vector3(place.X, 0, place.Y);
        var cell = grid.CellAt(point);
        var offset = (place - grid.Center(cell)) / grid.CellSize;
        if (regions[cell] == 0)
            return point;
        float Rise(int step, float by) => (heights[cell + (by < 0 ? -step : step)] - heights[cell]) * MathF.Abs(by);
        return point with { Y = heights[cell] + Rise(1, offset.X) + Rise(grid.Width, offset.Y) };
    }

    /// <summary>Searches outwards ring by ring. Region 0 means any.</summary>
    Vector3? Nearest(Vector3 point, float reach, int region)
    {
        var middle = grid.CellAt(point);
        var (middleX, middleZ) = (middle % grid.Width, middle / grid.Width);
        var inset = new Vector2(grid.CellSize * 0.49f);
        Vector2? best = null;
        for (var ring = 0; ring < Math.Max(grid.Width, grid.Depth) && (ring - 1) * grid.CellSize < reach; ring++)
        {
            for (var z = Math.Max(middleZ - ring, 0); z <= Math.Min(middleZ + ring, grid.Depth - 1); z++)
            for (var x = middleX - ring; x <= middleX + ring; x += Math.Abs(z - middleZ) == ring ? 1 : ring * 2)
            {
                var cell = z * grid.Width + x;
                if ((uint)x >= grid.Width || regions[cell] == 0 || (region != 0 && regions[cell] != region))
                    continue;
                if (ring == 0)
                    return OnFloor(point.XZ);
                var within = Vector2.Clamp(point.XZ, grid.Center(cell) - inset, grid.Center(cell) + inset);
                if (Vector2.Distance(within, point.XZ) is var distance && distance < reach)
                    (best, reach) = (within, distance);
            }
        }
        return best is { } place ? OnFloor(place) : null;
    }

    /// <summary>Drops every corner that can be seen past.</summary>
    void Straighten(List<Vector3> corners)
    {
        var kept = 1;
        for (var i = 1; i < corners.Count; i++)
            if (i == corners.Count - 1 || !IsClear(corners[kept - 1], corners[i + 1]))
                corners[kept++] = corners[i];
        corners.RemoveRange(kept, corners.Count - kept);
    }
}
