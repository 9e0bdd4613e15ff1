using SkiaSharp;

namespace Halvenor.Engine;

/// <summary>Multiplies a colour, then lifts it part of the way to white.</summary>
public readonly record struct Shade(Color Tint, float Lift = 0)
{
    public static readonly Shade None = new(Color.White);

    public static Shade Lerp(Shade from, Shade to, float t) =>
        new(Color.Lerp(from.Tint, to.Tint, t), Maths.Lerp(from.Lift, to.Lift, t));
}

/// <summary>
/// Paints for a <see cref="Graphic"/>, with its groups' alpha, its control's state and its grey-out applied. There is
/// one paint, set afresh by each call: use it before asking for another, and don't dispose it.
/// </summary>
public readonly struct Brush
{
    const int MaxFilters = 512;

    static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);
    static readonly SKPaint Shared = new();
    static readonly Dictionary<(uint Tint, byte Lift, bool IsGrey), SKColorFilter> Filters = [];

    readonly Shade shade;
    readonly bool isGrey;

    internal Brush(Shade shade, bool isGrey, float scale, Rect visible) =>
        (this.shade, this.isGrey, Scale, Visible) = (shade, isGrey, scale, visible);

    /// <summary>Pixels to a unit.</summary>
    public float Scale { get; }

    /// <summary>What masks and the screen's edges leave to be seen, in the object's own space.</summary>
    public Rect Visible { get; }

    public SKPaint Fill(Color color)
    {
        color = (color * shade.Tint).Lighter(shade.Lift);
        if (isGrey)
            color = new Vector4(new Vector3(Vector3.Dot(new(color.R, color.G, color.B), Luminance)), color.A);
        Shared.Reset();
        (Shared.IsAntialias, Shared.Color) = (true, color);
        return Shared;
    }

    public SKPaint Stroke(Color color, float width)
    {
        var paint = Fill(color);
        (paint.Style, paint.StrokeWidth, paint.StrokeCap) = (SKPaintStyle.Stroke, width, SKStrokeCap.Round);
        return paint;
    }

    /// <summary>For what brings its own colours, such as a picture or a gradient, which the tint multiplies.</summary>
    public SKPaint Tinted(Color tint, SKShader? shader = null)
    {
        tint *= shade.Tint;
        Shared.Reset();
        (Shared.IsAntialias, Shared.Color, Shared.Shader) = (true, Color.White.WithAlpha(tint.A), shader);
        if (isGrey || shade.Lift > 0 || tint.WithAlpha(1) != Color.White)
            Shared.ColorFilter = FilterFor(tint.WithAlpha(1));
        return Shared;
    }

    SKColorFilter FilterFor(Color tint)
    {
        var key = ((uint)(SKColor)tint, (byte)(shade.Lift * byte.MaxValue), isGrey);
        if (Filters.TryGetValue(key, out var filter))
            return filter;
        if (Filters.Count == MaxFilters)
            Filters.Clear();

        var gain = new Vector3(tint.R, tint.G, tint.B) * (1 - shade.Lift);
        Span<float> matrix = stackalloc float[20];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                matrix[row * 5 + column] =
                    gain[column] * (isGrey ? Luminance[column] : Matrix4x4.Identity[row, column]);
            matrix[row * 5 + 4] = shade.Lift;
        }
        matrix[18] = 1;
        return Filters[key] = SKColorFilter.CreateColorMatrix(matrix);
    }
}
