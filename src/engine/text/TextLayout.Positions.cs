namespace Halvenor.Engine;

sealed partial class TextLayout
{
    /// <summary>
    /// The cell of the character at an index of the source. A tag's characters give the next visible one, and the end
    /// of the text gives an empty cell after the last.
    /// </summary>
    public Rect CellOf(int sourceIndex)
    {
        var index = ClusterAt(sourceIndex);
        var row = lines.FindIndex(line => index < line.End);
        var line = lines[row < 0 ? ^1 : row];
        var (left, width) = row < 0 ? (EndOf(line), 0) : (lefts[index], WidthOf(index));
        return new(left, line.Corner.Y, width, HeightOf(line));
    }

    /// <summary>The index of the source before which a caret stands nearest to a point.</summary>
    public int IndexNear(Vector2 point)
    {
        var row = Math.Max(0, lines.FindLastIndex(line => line.Corner.Y <= point.Y));
        var line = lines[row];
        var isLast = row == lines.Count - 1;
        var (nearest, distance) = (line.End, isLast ? MathF.Abs(EndOf(line) - point.X) : float.MaxValue);
        for (var i = line.Start; i < line.End; i++)
            if (MathF.Abs(lefts[i] - point.X) < distance)
                (nearest, distance) = (i, MathF.Abs(lefts[i] - point.X));
        return nearest < text.Clusters.Length ? text.Clusters[nearest].SourceIndex : text.SourceLength;
    }

    /// <summary>One rectangle for each line that a range of the source touches.</summary>
    public IEnumerable<Rect> Spans(int sourceStart, int sourceEnd)
    {
        var (start, end) = (ClusterAt(sourceStart), ClusterAt(sourceEnd));
        foreach (var line in lines)
        {
            var (left, right) = (float.MaxValue, float.MinValue);
            for (var i = Math.Max(start, line.Start); i < Math.Min(end, line.End); i++)
                (left, right) = (MathF.Min(left, lefts[i]), MathF.Max(right, lefts[i] + WidthOf(i)));
            if (left <= right)
                yield return new(left, line.Corner.Y, right - left, HeightOf(line));
        }
    }

    float EndOf(in Line line) => line.End > line.Start ? lefts[line.End - 1] + WidthOf(line.End - 1) : line.Corner.X;

    int ClusterAt(int sourceIndex)
    {
        var index = 0;
        while (index < text.Clusters.Length && text.Clusters[index].SourceEnd <= sourceIndex)
            index++;
        return index;
    }
}
