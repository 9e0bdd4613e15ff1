/*
 * Holds a colour as four floats and converts it to and from hex text, bytes, HSV, Vector4 and
 * Skia's colour. The operators work through the implicit Vector4 conversions, so they treat alpha
 * like any other channel and can leave values outside 0..1. ToByte brings channels back into range
 * for ToHex and SKColor, and ToHsv depends on it too because it goes through SKColor.
 */
using System.Globalization;
using SkiaSharp;

namespace Halvenor.Engine;

/// <summary>An sRGB colour with straight alpha; channels run 0..1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Cyan = new(0, 1, 1);
    public static readonly Color Magenta = new(1, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb) with
        {
            A = alpha,
        };

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without a leading '#'.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        var digits = text.StartsWith('#') ? text[1..] : text;
        color = White;
        // The length check comes first because the parser alone would take shorter runs such as
        // "FFF". On failure the caller is left with White.
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;
        // With eight digits the lowest byte is alpha, so FF000080 shifts down to FF0000 and keeps
        // 0x80 / 255, about 0.5.
        color = digits.Length == 6 ? Hex(bits) : Hex(bits >> 8, (byte)bits / 255f);
        return true;
    }

    /// <summary>Hue, saturation and value each run 0..1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        float Channel(float offset)
        {
            // For hue 0 the offsets 5, 3 and 1 give k = 5, 3 and 1. Red then gets the full value,
            // while green and blue get value * (1 - saturation).
            var k = Maths.Repeat(offset + hue * 6, 6);
            return value * (1 - saturation * Maths.Clamp01(MathF.Min(k, 4 - k)));
        }
        return new(Channel(5), Channel(3), Channel(1));
    }

    public static Color Lerp(Color from, Color to, float t) => Vector4.Lerp(from, to, Maths.Clamp01(t));

    public readonly (float Hue, float Saturation, float Value) ToHsv()
    {
        ((SKColor)this).ToHsv(out var hue, out var saturation, out var value);
        // Skia counts hue in degrees and the other two in percent. The trip through bytes also
        // rounds each channel to 1/255.
        return (hue / 360, saturation / 100, value / 100);
    }

    /// <summary>RRGGBB, without a '#'.</summary>
    public readonly string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// White is opaque, so the blend would pull alpha towards 1; the old alpha is put back.
    /// </summary>
    public readonly Color Lighter(float amount) => Lerp(this, White, amount) with { A = A };

    public readonly Color Darker(float amount) => Lerp(this, Black, amount) with { A = A };

    public static Color operator *(Color a, Color b) => (Vector4)a * (Vector4)b;

    /// <summary>
    /// Alpha is scaled as well: Grey * 0.5f has alpha 0.5.
    /// </summary>
    public static Color operator *(Color color, float factor) => (Vector4)color * factor;

    public static Color operator +(Color a, Color b) => (Vector4)a + (Vector4)b;

    public static implicit operator Vector4(Color c) => new(c.R, c.G, c.B, c.A);

    public static implicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public static implicit operator SKColor(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Adding a half before the cast truncates rounds to the nearest: 0.5 gives 128, and 1 gives
    /// 255.
    /// </summary>
    static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
