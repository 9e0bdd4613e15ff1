/*
 * Draws a ring whose arcs share out the full circle by value, with the total in its middle. Paint
 * adds up the values and counts the positive ones, divides the room between ring and legend, then
 * draws both in list order. SetValue keeps values finite and not negative, and the shares and row
 * counts rely on that.
 */
using SkiaSharp;

namespace Halvenor.Engine;

/// <summary>A ring of named slices around their total, with the legend beside it, or below where it is tall.</summary>
public sealed class PieChart : Chart
{
    const float RingWidth = 0.36f;
    const float GapDegrees = 2;
    const float Gap = 12;

    readonly List<(string Name, Color Color, float Value)> slices = [];

    public IReadOnlyList<(string Name, Color Color, float Value)> Categories => slices;

    public bool HasCategory(string name) => IndexOf(name) >= 0;

    public PieChart AddCategory(string name, Color color, float value = 0)
    {
        // Added at zero first, so that the value passes through the checks in SetValue.
        slices.Add((name, color, 0));
        SetValue(name, value);
        return this;
    }

    public void RenameCategory(string name, string newName)
    {
        if (IndexOf(name) is >= 0 and var index)
            slices[index] = slices[index] with { Name = newName };
    }

    /// <summary>A category without a positive value is left out of the ring and the legend.</summary>
    public void SetValue(string name, float value)
    {
        // An unknown name changes nothing.
        if (IndexOf(name) is >= 0 and var index)
            slices[index] = slices[index] with { Value = float.IsFinite(value) ? MathF.Max(value, 0) : 0 };
    }

    protected override void Paint(SKCanvas canvas, in Brush brush)
    {
        var (bounds, total, shown) = (Rectangle.Bounds, 0f, 0);
        foreach (var slice in slices)
            (total, shown) = (total + slice.Value, shown + (slice.Value > 0 ? 1 : 0));

        var (ring, legend) = ShowsLegend && shown > 0 ? Divide(bounds) : (bounds, default);
        // A lone slice gets no gap, so its ring closes.
        PaintRing(canvas, brush, Picture.Fit(Vector2.One, ring), total, shown > 1 ? GapDegrees : 0);
        Write(canvas, brush, total > 0 ? Figure(total) : EmptyText, ring.Center, Alignment.Center);
        if (legend != default)
            PaintLegend(canvas, brush, legend, shown);
    }

    static (Rect Ring, Rect Legend) Divide(Rect bounds)
    {
        // In 400 by 100 the ring gets a width of 100 and the legend the 288 beyond the gap.
        if (bounds.Width > bounds.Height)
        {
            var width = MathF.Min(bounds.Height, bounds.Width * 0.45f);
            return (bounds with { Width = width }, Rect.Between(bounds.Min + new Vector2(width + Gap, 0), bounds.Max));
        }
        // In 100 by 300 the ring gets the top 100 and the legend the bottom 188. Square bounds are
        // divided this way too.
        var height = MathF.Min(bounds.Width, bounds.Height / 2);
        return (
            bounds with
            {
                Y = bounds.Max.Y - height,
                Height = height,
            },
            bounds with
            {
                Height = bounds.Height - height - Gap,
            }
        );
    }

    int IndexOf(string name) => slices.FindIndex(slice => slice.Name == name);

    void PaintRing(SKCanvas canvas, in Brush brush, Rect square, float total, float gap)
    {
        var width = square.Width / 2 * RingWidth;
        // A stroke lies half on each side of its path, so the oval is drawn in by half the width
        // to keep the ring inside the square: 9 for a square of 100 with a stroke of 18. With y
        // going up, 90 degrees is the top.
        var (oval, angle) = (square.Inflated(-width / 2).ToSkia(), 90f);
        // With nothing to share out, a faint full ring is drawn, and the loop skips each slice
        // before it would divide by zero.
        if (total <= 0)
            canvas.DrawOval(oval, brush.Stroke(Faint, width));
        foreach (var (_, color, value) in slices)
        {
            if (value <= 0)
                continue;
            var (sweep, pen) = (360 * value / total * Growth, brush.Stroke(color, width));
            // Another cap would reach past the ends of the arc and into the gap.
            pen.StrokeCap = SKStrokeCap.Butt;
            // The negative sweep runs clockwise. A sweep of 90 is drawn as 88, but one of 3 as 1.5
            // rather than 1, so the gap never swallows a thin slice.
            canvas.DrawArc(oval, angle, -MathF.Max(sweep - gap, sweep / 2), useCenter: false, pen);
            // Moves by the whole sweep, gap included, so the slices still add up to a full circle.
            angle -= sweep;
        }
    }

    void PaintLegend(SKCanvas canvas, in Brush brush, Rect area, int rows)
    {
        // Rows close up when there isn't room: five in a height of 80 are 16 apart. Paint passes
        // at least one row.
        var pitch = MathF.Min(LineHeight, area.Height / rows);
        // The first row lies half the height of the list above the middle, so the list is centred.
        var y = area.Center.Y + pitch * (rows - 1) / 2;
        foreach (var (name, color, value) in slices)
        {
            if (value <= 0)
                continue;
            // The figure goes first, because the name is cut to the width it leaves.
            var taken = Write(canvas, brush, Figure(value), new(area.Max.X, y), Alignment.Right);
            WriteKey(canvas, brush, name, color, new(area.X, y), area.Width - taken - Gap / 2);
            y -= pitch;
        }
    }
}
