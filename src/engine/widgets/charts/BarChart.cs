/*
 * Draws a bar chart from series, groups and a table of values keyed by both names. Paint finds the
 * highest value, rounds it up to a scale of four even steps, and lays out the plot around its
 * captions. The grid, legend and groups are then drawn against that plot, with y going up. Edits
 * merely change the stored lists and table, and everything is measured anew at each Paint.
 */
using SkiaSharp;

namespace Halvenor.Engine;

/// <summary>Groups side by side, each with one bar for every series. Changes show at the next draw.</summary>
public sealed class BarChart : Chart
{
    const int GridLines = 4;
    const float Gap = 8;
    const float GroupFill = 0.8f;

    /// <summary>
    /// The order here is the order of the bars within a group and of the legend.
    /// </summary>
    readonly List<(string Name, Color Color)> series = [];
    readonly List<string> groups = [];
    /// <summary>
    /// A missing pair reads as zero, so a series and a group need no entry to be drawn.
    /// </summary>
    readonly Dictionary<(string Series, string Group), float> values = [];

    public IReadOnlyList<(string Name, Color Color)> Series => series;
    public IReadOnlyList<string> Groups => groups;

    /// <summary>The width of a bar. Bars shrink together when their group has less room than they ask for.</summary>
    public float BarSize { get; set; } = 24;

    /// <summary>From the middle of one bar of a group to the middle of the next.</summary>
    public float BarSeparation { get; set; } = 28;

    public bool HasSeries(string name) => IndexOf(name) >= 0;

    /// <summary>
    /// A series of the same name is replaced: it loses its values in the present groups and moves
    /// to the end.
    /// </summary>
    public BarChart AddSeries(string name, Color color)
    {
        RemoveSeries(name);
        series.Add((name, color));
        return this;
    }

    public void RemoveSeries(string name)
    {
        series.RemoveAll(each => each.Name == name);
        foreach (var group in groups)
            values.Remove((name, group));
    }

    /// <summary>Moves a series to another place in each group.</summary>
    public void SetSeriesIndex(string name, int index)
    {
        if (IndexOf(name) is not (>= 0 and var from))
            return;
        var moved = series[from];
        series.RemoveAt(from);
        // Clamped after the removal: of three series two are left, so an index of 5 becomes 2, the
        // last place.
        series.Insert(Maths.Clamp(index, 0, series.Count), moved);
    }

    public void ClearSeries()
    {
        series.Clear();
        values.Clear();
    }

    public void AddGroup(string name)
    {
        if (!groups.Contains(name))
            groups.Add(name);
    }

    /// <summary>
    /// The series stay, but their values go.
    /// </summary>
    public void ClearGroups()
    {
        groups.Clear();
        values.Clear();
    }

    public float GetValue(string seriesName, string group) => values.GetValueOrDefault((seriesName, group));

    /// <summary>
    /// An infinite or undefined value would spoil the scale of the whole chart. A negative one is
    /// kept, but gets no bar.
    /// </summary>
    public void SetValue(string seriesName, string group, float value) =>
        values[(seriesName, group)] = float.IsFinite(value) ? value : 0;

    protected override void Paint(SKCanvas canvas, in Brush brush)
    {
        var (bounds, highest) = (Rectangle.Bounds, Highest());
        // A highest value of 70 asks for steps of 17.5, which become 20, so the top line stands
        // for 80. Without positive values the step is 1 and the top 4, so bars are never divided
        // by zero.
        var step = RoundStep(highest / GridLines);
        // The left margin fits the top line's figure, and the bottom one a line of group names.
        // Half a line stays free above the plot, for the upper half of the top figure.
        var plot = Rect.Between(
            bounds.Min + new Vector2(WidthOf(Figure(step * GridLines)) + Gap, LineHeight),
            bounds.Max - new Vector2(0, LineHeight * (ShowsLegend ? 1.5f : 0.5f))
        );
        PaintGrid(canvas, brush, plot, step);
        if (ShowsLegend)
            PaintLegend(canvas, brush, new(plot.X, bounds.Max.Y - LineHeight / 2), plot.Width);
        var width = plot.Width / Math.Max(groups.Count, 1);
        for (var i = 0; i < groups.Count; i++)
            PaintGroup(canvas, brush, groups[i], plot with { X = plot.X + i * width, Width = width }, step * GridLines);
        // An eighth of the height above the middle falls halfway between two grid lines, so none
        // runs through the text.
        if (highest <= 0)
            Write(
                canvas,
                brush,
                EmptyText,
                plot.Center + new Vector2(0, plot.Height / GridLines / 2),
                Alignment.Center
            );
    }

    /// <summary>The least of 1, 2, 5, 10, 20 and so on that reaches a value.</summary>
    static float RoundStep(float least)
    {
        // For 17.5 the decade is 10 and the ratio 1.75, which gives 2 and so 20; 650 gives 1000.
        // Values below 1 are raised to 1 for the decade, so no step is smaller than 1.
        var decade = MathF.Pow(10, MathF.Floor(MathF.Log10(MathF.Max(least, 1))));
        return decade
            * (least / decade) switch
            {
                <= 1 => 1,
                <= 2 => 2,
                <= 5 => 5,
                _ => 10,
            };
    }

    int IndexOf(string name) => series.FindIndex(each => each.Name == name);

    /// <summary>
    /// Starts at zero, so negative values alone give zero.
    /// </summary>
    float Highest()
    {
        var highest = 0f;
        foreach (var (name, _) in series)
        foreach (var group in groups)
            highest = MathF.Max(highest, GetValue(name, group));
        return highest;
    }

    void PaintGrid(SKCanvas canvas, in Brush brush, Rect plot, float step)
    {
        for (var line = 0; line <= GridLines; line++)
        {
            var y = plot.Y + plot.Height * line / GridLines;
            canvas.DrawRect(plot.X, y - 0.5f, plot.Width, 1, brush.Fill(Faint));
            Write(canvas, brush, Figure(step * line), new(plot.X - Gap, y), Alignment.Right);
        }
    }

    void PaintLegend(SKCanvas canvas, in Brush brush, Vector2 at, float width)
    {
        // Each key may fill an equal share of the width, but the next one starts where the text
        // really ended.
        foreach (var (name, color) in series)
            at.X += WriteKey(canvas, brush, name, color, at, width / series.Count - Gap) + Gap;
    }

    void PaintGroup(SKCanvas canvas, in Brush brush, string group, Rect area, float top)
    {
        Write(
            canvas,
            brush,
            group,
            new(area.Center.X, area.Y - LineHeight / 2),
            Alignment.Center,
            area.Width - Gap / 2
        );
        // From the left side of the first bar to the right side of the last: three bars of 24, set
        // 28 apart, take 80.
        var span = BarSize + BarSeparation * (series.Count - 1);
        // In a group 50 wide, 40 may be filled, so a span of 80 is halved: bars of 12, set 14
        // apart. Bars with enough room aren't widened.
        var squeeze = MathF.Min(area.Width * GroupFill / span, 1);
        var (x, width) = (area.Center.X - span * squeeze / 2, BarSize * squeeze);
        var radius = MathF.Min(width / 2, 5);
        foreach (var (name, color) in series)
        {
            if (area.Height * GetValue(name, group) / top * Growth is > 0 and var height)
                canvas.DrawRoundRect(SKRect.Create(x, area.Y, width, height), radius, radius, brush.Fill(color));
            // Moves on even where no bar was drawn, so a series keeps its place in every group.
            x += BarSeparation * squeeze;
        }
    }
}
