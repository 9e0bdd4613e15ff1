/*
 * Turns the placed lines of a layout into positioned glyph blobs and paints them. Pieces builds
 * them on first use from the lines and lefts that the constructor filled, and Draw reuses them
 * with whatever colour it is given. The layout owns the blobs until Dispose frees them; reading
 * Pieces after that builds new ones.
 */
using SkiaSharp;

namespace Halvenor.Engine;

sealed partial class TextLayout : IDisposable
{
    static readonly ShapedText Ellipsis = new("…", FontWeight.Medium, italic: false, usesMarkup: false);

    List<Piece>? pieces;

    /// <summary>What there is to draw, on a y-down canvas.</summary>
    public List<Piece> Pieces => pieces ??= MakePieces();

    public void Draw(SKCanvas canvas, SKPaint paint, Color color)
    {
        foreach (var piece in Pieces)
        {
            paint.Color = piece.ColorIn(color);
            canvas.DrawText(piece.Blob, 0, 0, paint);
        }
    }

    public void Dispose()
    {
        pieces?.ForEach(piece => piece.Blob.Dispose());
        pieces = null;
    }

    List<Piece> MakePieces()
    {
        List<Piece> made = [];
        foreach (var line in lines)
        {
            var baseline = line.Corner.Y + HeightOf(line) / 2 + line.FontSize * BaselineDrop;
            for (int start = line.Start, end; start < line.End; start = end)
            {
                // A piece holds one font and one colour, so it ends where the run changes or the
                // line does.
                end = start + 1;
                while (end < line.End && ReferenceEquals(text.Clusters[end].Run, text.Clusters[start].Run))
                    end++;
                AddPiece(made, text, text.Clusters[start..end], lefts.AsSpan(start), baseline);
            }
            if (line.HasEllipsis)
            {
                // WithEllipsis added the ellipsis to the line's width, so subtracting it again
                // gives the end of the kept text.
                var left = line.Corner.X + line.Width - EllipsisWidth * FontSize;
                AddPiece(made, Ellipsis, Ellipsis.Clusters, [left], baseline);
            }
        }
        return made;
    }

    void AddPiece(List<Piece> made, ShapedText from, ReadOnlySpan<Cluster> run, ReadOnlySpan<float> xs, float baseline)
    {
        // The clusters passed in share one run, so the size of the first holds for them all.
        var size = SizeOf(run[0]);
        var (ids, points) = (new List<ushort>(), new List<SKPoint>());
        for (var i = 0; i < run.Length; i++)
            foreach (var (id, offset) in from.GlyphsOf(run[i]))
            {
                ids.Add(id);
                // Glyph offsets are in font sizes with y up, hence the scaling and the minus on a
                // y-down canvas.
                points.Add(new(xs[i] + offset.X * size, baseline - offset.Y * size));
            }

        using var font = run[0].Run.Face.AtSize(size);
        using var builder = new SKTextBlobBuilder();
        if (ids.Count > 0)
            builder.AddPositionedRun([.. ids], font, [.. points]);
        // Build gives null when no glyphs were added, and then there is nothing to draw.
        if (builder.Build() is { } blob)
            made.Add(new(blob, run[0].Run));
    }

    public readonly record struct Piece(SKTextBlob Blob, TextRun Run)
    {
        /// <summary>A colour from markup fades with the text around it.</summary>
        public Color ColorIn(Color text) => Run.Emphasis.Color is { } own ? own.WithAlpha(own.A * text.A) : text;
    }
}
