using SkiaSharp;

namespace Halvenor.Engine;

/// <summary>
/// Vector art, painted on an ordinary canvas (from the top-left, y down) of the given size. It is turned into pixels
/// once for each size that it is shown at. Draw in white what should take a tint.
/// </summary>
public sealed class Drawing(float width, float height, Action<SKCanvas> paint)
{
    const float Smallest = 8;
    const float Largest = 2048;

    // Sizes come in steps, so that art which grows or pulses is not painted afresh every frame.
    const float StepsPerDoubling = 3;

    readonly Dictionary<int, Bitmap> bitmaps = [];

    public Vector2 Size => new(width, height);

    /// <summary>The art with at least so many pixels along its longer side.</summary>
    public Bitmap AtLeast(float pixels)
    {
        var step = Maths.CeilToInt(MathF.Log2(Maths.Clamp(pixels, Smallest, Largest)) * StepsPerDoubling);
        if (!bitmaps.TryGetValue(step, out var bitmap))
            bitmaps[step] = bitmap = Rasterise(MathF.Pow(2, step / StepsPerDoubling) / MathF.Max(width, height));
        return bitmap;
    }

    Bitmap Rasterise(float scale)
    {
        var (columns, rows) = (Maths.CeilToInt(width * scale), Maths.CeilToInt(height * scale));
        return Bitmap.Paint(
            columns,
            rows,
            canvas =>
            {
                canvas.Scale(columns / width, rows / height);
                paint(canvas);
            }
        );
    }
}
