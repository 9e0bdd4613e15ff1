/*
 * Chooses a system font for a weight, slant and character, and serves it to HarfBuzz for shaping
 * and to Skia for drawing. Of gives the styled face, then For keeps it or swaps in the emoji face
 * or a fallback. Typefaces pass through Open, which keeps one FontFace per family, weight and
 * slant, so faces can be compared by reference, as IsEmoji does.
 */
using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Halvenor.Engine;

/// <summary>
/// Match casts these numbers straight to Skia weights, and ShapedText compares them by size, so
/// both value and order matter.
/// </summary>
public enum FontWeight
{
    Regular = 400,
    Medium = 500,
    SemiBold = 600,
    Bold = 700,
    Black = 800,
}

/// <summary>One of the system's fonts, ready to shape and to draw. Faces are shared and live as long as the process.</summary>
sealed class FontFace
{
    public const int UnitsPerEm = 2048;

    const int EmojiPresentation = 0xFE0F;
    const int GrinningFace = 0x1F600;

    static readonly string[] Families = ["Inter", "sans-serif"];
    static readonly ConcurrentDictionary<(FontWeight, bool), FontFace> Styled = [];
    static readonly ConcurrentDictionary<(string Family, int Weight, bool Italic), FontFace> Opened = [];
    /// <summary>
    /// A null is kept too, so a character that no font can show is not searched for again.
    /// </summary>
    static readonly ConcurrentDictionary<int, FontFace?> Fallbacks = [];
    static readonly Lazy<FontFace?> Emoji = new(() =>
        Open(SKFontManager.Default.MatchCharacter("emoji", ["und-Zsye"], GrinningFace))
    );

    readonly SKTypeface typeface;

    FontFace(SKTypeface typeface)
    {
        this.typeface = typeface;
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob, index);
        Shaper = new(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Shaper.SetFunctionsOpenType();
    }

    public HarfBuzzSharp.Font Shaper { get; }

    /// <summary>Its glyphs are pictures, which take no colour and no outline.</summary>
    public bool IsEmoji => this == Emoji.Value;

    public static FontFace Of(FontWeight weight, bool italic) => Styled.GetOrAdd((weight, italic), Match);

    /// <summary>This face if it can show a character, or else one that can.</summary>
    public FontFace For(ReadOnlySpan<char> character)
    {
        // A keycap such as 1 + U+FE0F + U+20E3 is longer than one unit, so it passes this shortcut
        // and can reach the emoji face.
        if (character is [< '\u0080'])
            return this;
        Rune.DecodeFromUtf16(character, out var rune, out _);
        var wantsPicture = rune.Value >= 0x1F000 || character.Contains((char)EmojiPresentation);
        if (!wantsPicture && Has(rune))
            return this;
        if (Emoji.Value is { } emoji && emoji.Has(rune))
            return emoji;
        // Also reached when a picture was wanted but the emoji face lacks it. With no fallback
        // either, this face draws its missing glyph.
        return Has(rune) ? this : Fallbacks.GetOrAdd(rune.Value, FindFallback) ?? this;
    }

    // Unhinted outlines keep their shaped positions at every scale.
    public SKFont AtSize(float size) =>
        new(typeface, size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };

    bool Has(Rune rune) => Shaper.TryGetNominalGlyph(rune.Value, out _);

    static FontFace? FindFallback(int codePoint) => Open(SKFontManager.Default.MatchCharacter(codePoint));

    static FontFace Match((FontWeight Weight, bool Italic) wanted)
    {
        var slant = wanted.Italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright;
        using var style = new SKFontStyle((int)wanted.Weight, (int)SKFontStyleWidth.Normal, slant);
        var matches = Families.Select(family => SKFontManager.Default.MatchFamily(family, style));
        return Open(matches.FirstOrDefault(match => match is not null) ?? SKTypeface.Default)!;
    }

    /// <summary>
    /// The key is what the system found, not what was asked for: if weights 700 and 800 both match
    /// one bold font, they share a FontFace.
    /// </summary>
    static FontFace? Open(SKTypeface? typeface) =>
        typeface is null
            ? null
            : Opened.GetOrAdd((typeface.FamilyName, typeface.FontWeight, typeface.IsItalic), _ => new(typeface));
}
