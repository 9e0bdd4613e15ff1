/*
 * Fits pictures into rectangles and paints them, turning each one over because images run down
 * while the canvas runs up. The sprite overload of Draw picks a texture, clips round corners, then
 * draws the texture whole or hands it to DrawSliced, which cuts it into nine. Both ways end in the
 * texture overload, the one place that flips and chooses the sampling. Clip reuses one static
 * outline, so two threads must not draw at once.
 */
using SkiaSharp;

namespace Halvenor.Engine;

/// <summary>Draws pictures, which are stored top row first, on a canvas whose y runs up.</summary>
static class Picture
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions Reduced = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    static readonly SKRoundRect Outline = new();

    /// <summary>The largest rectangle of a shape that fits in the middle of another.</summary>
    public static Rect Fit(Vector2 shape, Rect within)
    {
        // The tighter side sets the scale: a 200 by 100 shape in a 100 by 100 rectangle gives
        // min(0.5, 1), so 100 by 50, centred.
        var size = shape * MathF.Min(within.Width / shape.X, within.Height / shape.Y);
        return new(within.Center - size / 2, size);
    }

    /// <summary>Rounds the corners of what is drawn next.</summary>
    public static void Clip(SKCanvas canvas, Rect bounds, float radius)
    {
        // Capped at half the shorter side, so a radius of 30 on 100 by 40 becomes 20. The clip
        // then stays on the canvas until the caller restores it.
        radius = MathF.Min(radius, MathF.Min(bounds.Width, bounds.Height) / 2);
        Outline.SetRect(bounds.ToSkia(), radius, radius);
        canvas.ClipRoundRect(Outline, antialias: radius > 0);
    }

    public static void Draw(SKCanvas canvas, Sprite sprite, Rect bounds, float radius, float scale, SKPaint paint)
    {
        var isSliced = sprite.Border != default;
        var shown = isSliced ? sprite.Size : bounds.Size;
        // A sliced sprite asks for pixels by its own size, since its borders are not stretched
        // with the bounds.
        var texture = sprite.Drawing?.AtLeast(MathF.Max(shown.X, shown.Y) * scale) ?? sprite.Texture;
        if (radius > 0)
            Clip(canvas, bounds, radius);
        if (isSliced)
            DrawSliced(canvas, sprite, texture, bounds, paint);
        else
            Draw(canvas, texture, new(default, texture.Size), bounds, paint);
    }

    /// <summary><paramref name="part"/> is in the texture's pixels, from its bottom-left.</summary>
    public static void Draw(SKCanvas canvas, Texture texture, Rect part, Rect bounds, SKPaint paint)
    {
        if (texture.Image is not { } image)
            return;
        // Measured from the top instead: in a texture 100 high, a part from 10 to 30 starts at 70.
        var source = part with { Y = texture.Height - part.Max.Y };
        // Read before the flip below. A bitmap 300 wide shown 100 wide at scale 1 passes the limit
        // of 200 and is sampled through mipmaps.
        var isReduced = texture is Bitmap && part.Width > 2 * bounds.Width * MathF.Abs(canvas.TotalMatrix.ScaleX);
        canvas.Save();
        // The flip is undone by negating the target: bounds from 10 to 30 are passed as -30 to -10
        // and land where they should.
        canvas.Scale(1, -1);
        canvas.DrawImage(
            image,
            source.ToSkia(),
            (bounds with { Y = -bounds.Max.Y }).ToSkia(),
            isReduced ? Reduced : Smooth,
            paint
        );
        canvas.Restore();
    }

    static void DrawSliced(SKCanvas canvas, Sprite sprite, Texture texture, Rect bounds, SKPaint paint)
    {
        var (low, high) = (
            new Vector2(sprite.Border.X, sprite.Border.Y),
            new Vector2(sprite.Border.Z, sprite.Border.W)
        );
        var density = texture.Size / sprite.Size;
        // Borders shrink when they don't fit: 10 and 10 in a width of 10 give 0.5, so 5 each. The
        // floor of one avoids dividing by zero where there is no border.
        var squeeze = Vector2.Min(bounds.Size / Vector2.Max(low + high, Vector2.One), Vector2.One);
        // Four cuts on each axis bound three bands. Both lists must keep the same order, as one
        // slice number indexes both.
        ReadOnlySpan<Vector2> from = [default, low * density, texture.Size - high * density, texture.Size];
        ReadOnlySpan<Vector2> to = [bounds.Min, bounds.Min + low * squeeze, bounds.Max - high * squeeze, bounds.Max];
        // Smoothed edges would show as seams between the slices.
        paint.IsAntialias = false;
        for (var slice = 0; slice < 9; slice++)
            Draw(canvas, texture, Slice(from, slice), Slice(to, slice), paint);
    }

    static Rect Slice(ReadOnlySpan<Vector2> cuts, int slice)
    {
        // Slice 5 is row 1, column 2: the middle row's right end.
        var (row, column) = Math.DivRem(slice, 3);
        return Rect.Between(new(cuts[column].X, cuts[row].Y), new(cuts[column + 1].X, cuts[row + 1].Y));
    }
}
