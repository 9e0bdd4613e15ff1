namespace Halvenor.Engine;

public sealed partial class NavMesh
{
    // In square metres: a raised floor this large is a stage or a storey, not the top of a piece of furniture.
    const float LargestFurniture = 60;

    /// <summary>Takes a while: <see cref="Navigation.Build"/> does this without stalling a frame.</summary>
    public static NavMesh Build(List<NavSource> sources, Bounds bounds, NavSettings? settings = null)
    {
        settings ??= new();
        var survey = new FloorSurvey(sources, bounds, settings);
        return new(survey.Grid, survey.Heights, LabelRegions(survey, ClearOfEdges(survey, settings)));
    }

    static bool[] ClearOfEdges(FloorSurvey survey, NavSettings settings)
    {
        var (grid, heights) = (survey.Grid, survey.Heights);
        var isClear = Array.ConvertAll(heights, float.IsFinite);
        // The edge cell itself, and the cell that the obstacle only partly covers, give the first cell of the margin.
        var reach = Math.Max(Maths.RoundToInt(settings.Radius / grid.CellSize) - 1, 0);
        for (var cell = 0; cell < grid.Count; cell++)
        {
            bool StepsTo(int offset) => MathF.Abs(heights[cell + offset] - heights[cell]) <= settings.StepHeight;
            if (
                float.IsNaN(heights[cell]) || (StepsTo(1) && StepsTo(-1) && StepsTo(grid.Width) && StepsTo(-grid.Width))
            )
                continue;
            for (var row = -reach; row <= reach; row++)
            for (var column = -reach; column <= reach; column++)
                isClear[Math.Clamp(cell + row * grid.Width + column, 0, grid.Count - 1)] = false;
        }
        return isClear;
    }

    /// <summary>Numbers each connected floor from 1, leaving out the tops of furniture.</summary>
    static int[] LabelRegions(FloorSurvey survey, bool[] unvisited)
    {
        var (grid, label) = (survey.Grid, 0);
        var regions = new int[grid.Count];
        List<int> members = [];
        for (var seed = 0; seed < grid.Count; seed++)
        {
            if (!unvisited[seed])
                continue;
            Flood(seed, grid.Width, unvisited, members);
            var area = members.Count * grid.CellSize * grid.CellSize;
            if (area < LargestFurniture && members.TrueForAll(cell => survey.IsRaised[cell]))
                continue;
            label++;
            foreach (var cell in members)
                regions[cell] = label;
        }
        return regions;
    }

    static void Flood(int seed, int width, bool[] unvisited, List<int> members)
    {
        members.Clear();
        Visit(seed);
        for (var i = 0; i < members.Count; i++)
            foreach (var offset in (ReadOnlySpan<int>)[1, -1, width, -width])
                if (unvisited[members[i] + offset])
                    Visit(members[i] + offset);

        void Visit(int cell)
        {
            unvisited[cell] = false;
            members.Add(cell);
        }
    }
}
