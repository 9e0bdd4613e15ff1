using System.Globalization;
using System.Runtime.InteropServices;
using HarfBuzzSharp;

namespace Halvenor.Engine;

/// <summary>Characters that share a face, an emphasis and a direction, and so are shaped together.</summary>
sealed record TextRun(FontFace Face, Emphasis Emphasis, bool RightToLeft);

/// <summary>A glyph and its offset from the start of its cluster, in ems, y up.</summary>
readonly record struct ShapedGlyph(ushort Id, Vector2 Offset);

/// <summary>The glyphs of one character as a reader sees it. The advance is in ems.</summary>
readonly record struct Cluster(int SourceIndex, char First, TextRun Run, int FirstGlyph, int GlyphCount, float Advance)
{
    public required int SourceEnd { get; init; }
    public bool IsNewline => First is '\n' or '\r';

    /// <summary>
    /// A space that hangs past the end of a line. A no-break space holds its place, and so does an em quad: text uses
    /// it as the room kept for a picture drawn over it.
    /// </summary>
    public bool IsSpace => char.IsWhiteSpace(First) && First is not '\u00A0' and not '\u2001';

    /// <summary>A picture kept room for by an em quad may end a line, as an ideograph may.</summary>
    public bool AllowsBreakAfter => IsSpace || First is '-' or '\u200B' or '\u2001' or (>= '\u2E80' and <= '\u9FFF');
}

/// <summary>A text turned into glyphs, in reading order. It holds for every font size and every width.</summary>
sealed class ShapedText
{
    /// <summary>More than any screen can show; the rest is left out so that a flood of text cannot stall a frame.</summary>
    public const int MaxLength = 16_384;

    // The caret must be able to stand between any two letters.
    static readonly Feature[] NoLigatures = [Feature.Parse("-liga"), Feature.Parse("-calt")];

    readonly MarkedText text;
    readonly List<Cluster> clusters = [];
    readonly List<ShapedGlyph> glyphs = [];

    public ShapedText(string source, FontWeight weight, bool italic, bool usesMarkup)
    {
        ShapingCount++;
        SourceLength = Math.Min(source.Length, MaxLength);
        text = Markup.Read(source.AsSpan(0, SourceLength), usesMarkup);
        using var buffer = new HarfBuzzSharp.Buffer();
        foreach (var (start, end, run) in Runs(weight, italic))
            Shape(buffer, start, end, run);
    }

    /// <summary>How many texts have been shaped; an idle screen adds none.</summary>
    public static int ShapingCount { get; private set; }

    public int SourceLength { get; }
    public string Plain => text.Plain;
    public ReadOnlySpan<Cluster> Clusters => CollectionsMarshal.AsSpan(clusters);

    public ReadOnlySpan<ShapedGlyph> GlyphsOf(in Cluster cluster) =>
        CollectionsMarshal.AsSpan(glyphs).Slice(cluster.FirstGlyph, cluster.GlyphCount);

    IEnumerable<(int Start, int End, TextRun Run)> Runs(FontWeight weight, bool italic)
    {
        TextRun? run = null;
        var start = 0;
        for (int at = 0, length; at < Plain.Length; at += length)
        {
            length = StringInfo.GetNextTextElementLength(Plain, at);
            var emphasis = text.Emphases[at];
            var face = FontFace
                .Of(emphasis.Bold && weight < FontWeight.Bold ? FontWeight.Bold : weight, italic || emphasis.Italic)
                .For(Plain.AsSpan(at, length));
            var rightToLeft = ReadsRightToLeft(at, run is { RightToLeft: true });
            if (run is not null && (run.Face, run.Emphasis, run.RightToLeft) == (face, emphasis, rightToLeft))
                continue;
            if (run is not null)
                yield return (start, at, run);
            (start, run) = (at, new(face, emphasis, rightToLeft));
        }
        if (run is not null)
            yield return (start, Plain.Length, run);
    }

    // Spaces and punctuation between two right-to-left words belong to them.
    bool ReadsRightToLeft(int at, bool afterRightToLeft)
    {
        const int LongestGap = 8;
        var limit = Math.Min(Plain.Length - 1, at + LongestGap);
        while (afterRightToLeft && at < limit && !char.IsLetterOrDigit(Plain[at]) && Plain[at] != '\n')
            at++;
        return Plain[at] is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF');
    }

    void Shape(HarfBuzzSharp.Buffer buffer, int start, int end, TextRun run)
    {
        buffer.ClearContents();
        buffer.AddUtf16(Plain, start, end - start);
        buffer.Direction = run.RightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        run.Face.Shaper.Shape(buffer, run.Face.IsEmoji ? [] : NoLigatures);
        if (run.RightToLeft)
            buffer.ReverseClusters();

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; )
        {
            var (at, firstGlyph, pen) = ((int)infos[i].Cluster, glyphs.Count, 0f);
            for (; i < infos.Length && infos[i].Cluster == at; i++)
            {
                var offset = new Vector2(pen + positions[i].XOffset, positions[i].YOffset);
                glyphs.Add(new((ushort)infos[i].Codepoint, offset / FontFace.UnitsPerEm));
                pen += positions[i].XAdvance;
            }
            AddCluster(at, i < infos.Length ? (int)infos[i].Cluster : end, run, firstGlyph, pen / FontFace.UnitsPerEm);
        }
    }

    void AddCluster(int at, int end, TextRun run, int firstGlyph, float advance)
    {
        const float TabWidth = 1.2f;
        var first = Plain[at];
        if (first == '\n' && at > 0 && Plain[at - 1] == '\r')
            return;
        var cluster = new Cluster(text.SourceIndices[at], first, run, firstGlyph, glyphs.Count - firstGlyph, advance)
        {
            SourceEnd = text.SourceIndices[end - 1] + 1,
        };
        clusters.Add(
            char.IsControl(first) ? cluster with { GlyphCount = 0, Advance = first == '\t' ? TabWidth : 0 } : cluster
        );
    }
}
