/*
 * Breaks shaped text into lines, fits them to a box and gives the clusters their left edges. The
 * constructor does all of it in a fixed order: break, shrink, truncate, measure, place, each step
 * working on the lines the one before it left. Lines are ranges of indices into the text's
 * clusters, end excluded. Widths depend on scale, so a change of scale needs BreakLines again
 * before the lines are read.
 */
namespace Halvenor.Engine;

/// <summary>Shaped text broken into lines and placed in a box. Points count from the box's top-left, y down.</summary>
sealed partial class TextLayout
{
    // Measuring and placing add the same advances in different orders.
    const float Tolerance = 0.05f;
    const float EllipsisWidth = 0.95f;

    /// <summary>The baseline lies this many font sizes below a line's middle, which centres its capitals.</summary>
    const float BaselineDrop = 0.365f;

    readonly ShapedText text;
    readonly TextFormat format;
    readonly List<Line> lines = [];
    /// <summary>
    /// Runs parallel to the text's clusters. Those that Truncate cuts off are never placed and keep
    /// 0.
    /// </summary>
    readonly float[] lefts;
    float scale = 1;
    /// <summary>
    /// Makes Fits fail, so that Shrink prefers a smaller size to a word cut in two.
    /// </summary>
    bool splitsAWord;

    public TextLayout(ShapedText text, TextFormat format, Vector2 box)
    {
        (this.text, this.format, Box) = (text, format, box);
        lefts = new float[text.Clusters.Length];
        BreakLines();
        if (format.MinFontSize is { } smallest && !Fits())
            Shrink(smallest / format.FontSize);
        if (format.Truncates)
            Truncate();
        Size = Measure();
        Place();
    }

    public Vector2 Box { get; }
    public Vector2 Size { get; }
    public int LineCount => lines.Count;
    public float FontSize => format.FontSize * scale;
    public bool IsTruncated => lines.Exists(line => line.HasEllipsis);

    float SizeOf(in Cluster cluster) => (cluster.Run.Emphasis.Size ?? format.FontSize) * scale;

    float WidthOf(int index) => text.Clusters[index].Advance * SizeOf(text.Clusters[index]);

    float HeightOf(in Line line) => line.FontSize * format.LineHeight;

    void BreakLines()
    {
        lines.Clear();
        splitsAWord = false;
        var clusters = text.Clusters;
        var (start, lastBreak, width) = (0, 0, 0f);
        for (var i = 0; i < clusters.Length; i++)
        {
            width += WidthOf(i);
            // A line takes at least one cluster however narrow the box is, which keeps the loop
            // moving forward. Spaces never overflow, as they hang outside the width.
            var overflows = format.Wraps && width > Box.X + Tolerance && i > start && !clusters[i].IsSpace;
            if (overflows || clusters[i].IsNewline)
            {
                splitsAWord |= overflows && lastBreak <= start;
                // Breaks at the last opportunity within this line, or before the current cluster
                // if there is none. If "ab cd" overflows at d and may break after the space, the
                // line is 0 to 3 and scanning resumes at c.
                var end = overflows ? (lastBreak > start ? lastBreak : i) : i + 1;
                lines.Add(LineOf(start, end));
                (start, width, i) = (end, 0, end - 1);
            }
            else if (clusters[i].AllowsBreakAfter)
                lastBreak = i + 1;
        }
        // Added even when empty, so there is always at least one line, and a text that ends in a
        // newline gets a blank last one.
        lines.Add(LineOf(start, clusters.Length));
    }

    /// <summary>Spaces at the end of a line hang outside its width.</summary>
    Line LineOf(int start, int end)
    {
        // An empty line has no cluster to take its height from, so it takes the base font size.
        var (pen, width, size) = (0f, 0f, start == end ? FontSize : 0);
        for (var i = start; i < end; i++)
        {
            pen += WidthOf(i);
            width = text.Clusters[i].IsSpace ? width : pen;
            size = MathF.Max(size, SizeOf(text.Clusters[i]));
        }
        return new(start, end, width, size);
    }

    Vector2 Measure()
    {
        var size = Vector2.Zero;
        foreach (var line in lines)
            size = new(MathF.Max(size.X, line.Width), size.Y + HeightOf(line));
        return size;
    }

    bool Fits() => !splitsAWord && Measure() is var size && size.X <= Box.X + Tolerance && size.Y <= Box.Y + Tolerance;

    void Shrink(float smallest)
    {
        const int Halvings = 6;
        // A binary search between a scale taken as fitting and one known to be too large. From 0.5
        // and 1 it tries 0.75, then 0.875 if that fits or 0.625 if not. When no trial fits, the
        // smallest scale stands.
        var (fitting, tooLarge) = (MathF.Min(smallest, 1), 1f);
        for (var i = 0; i < Halvings; i++)
        {
            scale = (fitting + tooLarge) / 2;
            BreakLines();
            (fitting, tooLarge) = Fits() ? (scale, tooLarge) : (fitting, scale);
        }
        scale = fitting;
        // The last trial may have been one that failed, so the lines are broken again at the
        // chosen scale.
        BreakLines();
    }

    void Truncate()
    {
        var (shown, height) = (1, HeightOf(lines[0]));
        while (shown < lines.Count && (height += HeightOf(lines[shown])) <= Box.Y + Tolerance)
            shown++;
        // A blank last line starts past the final cluster, so dropping it hides no text and calls
        // for no ellipsis.
        var hidesLines = shown < lines.Count && lines[shown].Start < text.Clusters.Length;
        lines.RemoveRange(shown, lines.Count - shown);
        for (var i = 0; i < shown; i++)
            if (lines[i].Width > Box.X + Tolerance || (hidesLines && i == shown - 1))
                lines[i] = WithEllipsis(lines[i]);
    }

    Line WithEllipsis(Line line)
    {
        var (end, room) = (line.Start, Box.X - EllipsisWidth * FontSize);
        // With 81 of room and clusters 30 wide, two are kept, as the third would leave -9.
        while (end < line.End && (room -= WidthOf(end)) >= 0)
            end++;
        var kept = LineOf(line.Start, end);
        return kept with { Width = kept.Width + EllipsisWidth * FontSize, HasEllipsis = true };
    }

    void Place()
    {
        var top = Spare(Box.Y, Size.Y) * format.Anchor.Y;
        for (var i = 0; i < lines.Count; i++)
        {
            lines[i] = lines[i] with { Corner = new(Spare(Box.X, lines[i].Width) * format.Anchor.X, top) };
            PlaceClusters(lines[i]);
            top += HeightOf(lines[i]);
        }
    }

    /// <summary>
    /// An unbounded side has nothing to align within, and infinity times an anchor of 0 would be
    /// NaN. The result is negative when the text is too large, so centred text spills equally on
    /// both sides.
    /// </summary>
    static float Spare(float room, float used) => float.IsFinite(room) ? room - used : 0;

    void PlaceClusters(in Line line)
    {
        var pen = line.Corner.X;
        for (int start = line.Start, last; start < line.End; start = last + 1)
        {
            last = start;
            while (IsRightToLeft(start) && last + 1 < line.End && IsRightToLeft(last + 1))
                last++;
            // Neighbouring right-to-left clusters are laid out last first, others one at a time.
            // If 1 to 3 of 0 to 4 are right-to-left, the order on screen is 0, 3, 2, 1, 4.
            for (var i = last; i >= start; i--)
                (lefts[i], pen) = (pen, pen + WidthOf(i));
        }
    }

    bool IsRightToLeft(int index) => text.Clusters[index].Run.RightToLeft;

    readonly record struct Line(int Start, int End, float Width, float FontSize)
    {
        public Vector2 Corner { get; init; }
        public bool HasEllipsis { get; init; }
    }
}
