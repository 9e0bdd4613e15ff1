namespace Halvenor.Engine;

/// <summary>
/// A* with jump points: it runs along rows, columns and diagonals, and only queues the cells where a corner opens a
/// new way. Straight runs are measured once, in advance. A direction is the difference between two cell numbers.
/// </summary>
sealed class PathSearch
{
    readonly int width;
    readonly bool[] open;

    // For each straight direction and cell: steps to the next jump point, or minus the steps to the wall.
    readonly short[][] runs;
    readonly PriorityQueue<int, float> frontier = new();
    readonly Dictionary<int, (int Parent, float Cost, bool IsDone)> visits = [];
    readonly List<int> found = [];
    int goal;

    public PathSearch(int width, bool[] open)
    {
        (this.width, this.open) = (width, open);
        runs = [MeasureRuns(1), MeasureRuns(-1), MeasureRuns(width), MeasureRuns(-width)];
    }

    /// <summary>The turning cells from the start to the goal, which must be connected. Valid until the next search.</summary>
    public List<int> Find(int start, int end)
    {
        goal = end;
        frontier.Clear();
        visits.Clear();
        found.Clear();
        visits[start] = (start, 0, false);
        for (var cell = start; cell != goal; cell = frontier.Dequeue())
            Expand(cell);
        for (var cell = goal; cell != start; cell = visits[cell].Parent)
            found.Add(cell);
        found.Add(start);
        found.Reverse();
        return found;
    }

    void Expand(int cell)
    {
        var visit = visits[cell];
        if (visit.IsDone)
            return;
        visits[cell] = visit with { IsDone = true };
        var across = Math.Sign(cell % width - visit.Parent % width);
        var along = Math.Sign(cell / width - visit.Parent / width) * width;
        if (cell == visit.Parent)
        {
            foreach (var side in (ReadOnlySpan<int>)[1, -1])
            {
                Fan(cell, side, width);
                Fan(cell, side, -width);
            }
        }
        else if (across != 0 && along != 0)
            Fan(cell, across, along);
        else
            CarryOn(cell, across + along, across == 0 ? 1 : width);
    }

    void Fan(int cell, int first, int second)
    {
        Offer(cell, RunStraight(cell, first));
        Offer(cell, RunStraight(cell, second));
        Offer(cell, RunDiagonally(cell, first, second));
    }

    /// <summary>Straight on, and round any corner that has just been passed. Other ways were shorter from behind.</summary>
    void CarryOn(int cell, int direction, int sideways)
    {
        Offer(cell, RunStraight(cell, direction));
        foreach (var side in (ReadOnlySpan<int>)[sideways, -sideways])
            if (open[cell + side] && !open[cell + side - direction])
                Fan(cell, direction, side);
    }

    void Offer(int from, int? next)
    {
        if (next is not { } cell)
            return;
        var cost = visits[from].Cost + Distance(from, cell);
        if (visits.TryGetValue(cell, out var earlier) && (earlier.IsDone || earlier.Cost <= cost))
            return;
        visits[cell] = (from, cost, false);
        frontier.Enqueue(cell, cost + Distance(cell, goal));
    }

    int? RunStraight(int cell, int direction)
    {
        var run = runs[(Math.Abs(direction) == 1 ? 0 : 2) + (direction < 0 ? 1 : 0)][cell];
        var ahead = direction > 0 ? goal - cell : cell - goal;
        if (ahead > 0 && ahead <= Math.Abs(run * direction) && ahead % direction == 0)
            return goal;
        return run > 0 ? cell + run * direction : null;
    }

    int? RunDiagonally(int cell, int across, int along)
    {
        while (open[cell + across] && open[cell + along] && open[cell + across + along])
        {
            cell += across + along;
            if (cell == goal || RunStraight(cell, across) is not null || RunStraight(cell, along) is not null)
                return cell;
        }
        return null;
    }

    short[] MeasureRuns(int direction)
    {
        var lengths = new short[open.Length];
        var side = Math.Abs(direction) == 1 ? width : 1;
        for (var i = 0; i < open.Length; i++)
        {
            var cell = direction > 0 ? open.Length - 1 - i : i;
            var next = cell + direction;
            if (!open[cell] || !open[next])
                continue;
            var passesCorner = (open[next + side] && !open[cell + side]) || (open[next - side] && !open[cell - side]);
            lengths[cell] = (short)(passesCorner ? 1 : lengths[next] + (lengths[next] > 0 ? 1 : -1));
        }
        return lengths;
    }

    float Distance(int a, int b)
    {
        var (across, along) = (Math.Abs(a % width - b % width), Math.Abs(a / width - b / width));
        return Math.Max(across, along) + Math.Min(across, along) * (MathF.Sqrt(2) - 1);
    }
}
