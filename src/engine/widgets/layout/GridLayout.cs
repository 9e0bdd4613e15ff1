namespace Halvenor.Engine;

/// <summary>Children in cells of one size, row by row from the top.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize
    {
        get;
        set => SetLayout(ref field, value);
    } = new(100);

    public Vector2 Spacing
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>With none, as many as fit, or as many as <see cref="Rows"/> calls for.</summary>
    public int Columns
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>A fixed number of rows, filled column by column, for a grid that grows sideways.</summary>
    public int Rows
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Widens the cells until the columns fill the width.</summary>
    public bool StretchCells
    {
        get;
        set => SetLayout(ref field, value);
    }

    bool GrowsSideways => Rows > 0 && Columns <= 0;

    private protected override LayoutSize Measure(Axis axis, List<Rectangle> children)
    {
        if (axis == Axis.Horizontal && Columns <= 0 && Rows <= 0)
            return new(CellSize.X, Span(axis, children.Count, CellSize.X));
        var span = Span(axis, Count(axis, children.Count), CellSize.Along(axis));
        return new(axis == Axis.Horizontal && StretchCells ? 0 : span, span);
    }

    private protected override void Arrange(Axis axis, List<Rectangle> children, float start, float room)
    {
        var (count, cell, gap) = (Count(axis, children.Count), CellSize.Along(axis), Spacing.Along(axis));
        if (axis == Axis.Horizontal && StretchCells)
            cell = (room + gap) / Math.Max(count, 1) - gap;
        start += Lead(axis, room - Span(axis, Math.Min(count, children.Count), cell));
        var run = GrowsSideways ? Rows : Count(Axis.Horizontal, children.Count);
        var runsThisWay = GrowsSideways == (axis == Axis.Vertical);
        for (var i = 0; i < children.Count; i++)
            children[i].PlaceInParent(axis, start + (runsThisWay ? i % run : i / run) * (cell + gap), cell);
    }

    int Count(Axis axis, int cells)
    {
        if (axis == Axis.Vertical)
            return GrowsSideways ? Rows : Maths.CeilToInt(cells / (float)Count(Axis.Horizontal, cells));
        if (GrowsSideways)
            return Maths.CeilToInt(cells / (float)Rows);
        const float Grace = 0.001f;
        return Columns > 0
            ? Columns
            : Math.Max(Maths.FloorToInt((Room(axis) + Spacing.X) / (CellSize.X + Spacing.X) + Grace), 1);
    }

    float Span(Axis axis, int count, float cell) => count * cell + Math.Max(count - 1, 0) * Spacing.Along(axis);
}
