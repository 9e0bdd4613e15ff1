/*
 * Paints flags onto an SKCanvas through chained calls that draw at once and return the same
 * object, so a later call covers what an earlier one put there. Compound devices such as crosses,
 * stars and crescents are built from simpler ones, and their shapes end in Draw, which makes the
 * paint and disposes of it. Coordinates are those of the whole flag, even inside Canton, which
 * shrinks the canvas while its design runs.
 */
using SkiaSharp;

namespace Halvenor.Content;

/// <summary>Draws a flag, 60 by 40 with y down, from the few devices that most flags are made of. Colours are 0xRRGGBB.</summary>
sealed class FlagCloth(SKCanvas canvas)
{
    public const float Width = 60;
    public const float Height = 40;

    const uint White = 0xFFFFFF;

    /// <summary>Equal stripes from top to bottom. Repeat a colour for a wider one.</summary>
    public FlagCloth Rows(params uint[] colors)
    {
        // Each box starts at its own stripe but is a full Height tall, and the next one covers the
        // surplus, so no seam shows between smoothed edges. Three colours start at y = 0, 13.33
        // and 26.67, and the last box runs on to 66.67, past the flag's lower edge.
        foreach (var (i, color) in colors.Index())
            Box(0, Height * i / colors.Length, Width, Height, color);
        return this;
    }

    /// <summary>
    /// Starts with the first colour, so an odd count also ends with it: 13 stripes give 7 of the
    /// first and 6 of the second.
    /// </summary>
    public FlagCloth Stripes(int count, uint first, uint second) =>
        Rows([.. Enumerable.Range(0, count).Select(i => i % 2 == 0 ? first : second)]);

    public FlagCloth Columns(params uint[] colors)
    {
        // The same overlap as in Rows, but sideways: the surplus of the last column runs past the
        // right edge.
        foreach (var (i, color) in colors.Index())
            Box(Width * i / colors.Length, 0, Width, Height, color);
        return this;
    }

    public FlagCloth Box(float x, float y, float width, float height, uint color) =>
        Draw(color, paint => canvas.DrawRect(x, y, width, height, paint));

    public FlagCloth Disc(float x, float y, float radius, uint color) =>
        Draw(color, paint => canvas.DrawCircle(x, y, radius, paint));

    /// <param name="corners">Each corner's x and then its y.</param>
    public FlagCloth Polygon(uint color, params float[] corners)
    {
        // SVG reads the pairs after the first as lines to the next corner, and Z closes the
        // outline. The invariant culture matters, because a decimal comma would split one number
        // into two.
        using var path = SKPath.ParseSvgPathData(
            $"M{string.Join(' ', corners.Select(n => FormattableString.Invariant($"{n:0.###}")))}Z"
        );
        return Draw(color, paint => canvas.DrawPath(path, paint));
    }

    /// <summary>A triangle that points away from the pole.</summary>
    public FlagCloth Wedge(float reach, uint color) => Polygon(color, 0, 0, reach, Height / 2, 0, Height);

    public FlagCloth Star(float x, float y, float radius, uint color, int points = 5, float waist = 0.4f) =>
        Polygon(
            color,
            [
                .. Enumerable
                    .Range(0, 2 * points)
                    .SelectMany(i =>
                    {
                        // The angle is in half turns, so with 5 points each step is 36 degrees.
                        // Sine goes to x and minus cosine to y, which puts the first tip straight
                        // up and goes round clockwise; odd steps are the inner corners.
                        var (sin, cos) = float.SinCosPi((float)i / points);
                        var reach = i % 2 == 0 ? radius : radius * waist;
                        return (float[])[x + sin * reach, y - cos * reach];
                    }),
            ]
        );

    public FlagCloth Sun(float x, float y, float radius, uint color) =>
        Star(x, y, radius, color, points: 12, waist: 0.62f);

    public FlagCloth Stars(float radius, uint color, params (float X, float Y)[] places) =>
        places.Aggregate(this, (cloth, place) => cloth.Star(place.X, place.Y, radius, color));

    /// <summary>
    /// Nothing is cut out: the second disc hides part of the first, so the ground must be the
    /// colour already behind it. With radius 10 the crescent is 4.8 thick at its left, and the
    /// hiding disc reaches 1.2 past the right edge.
    /// </summary>
    public FlagCloth Crescent(float x, float y, float radius, uint color, uint ground) =>
        Disc(x, y, radius, color).Disc(x + radius * 0.3f, y, radius * 0.82f, ground);

    public FlagCloth Line(float x1, float y1, float x2, float y2, float width, uint color) =>
        Draw(
            color,
            paint =>
            {
                paint.StrokeWidth = width;
                canvas.DrawLine(x1, y1, x2, y2, paint);
            }
        );

    public FlagCloth Cross(float x, float width, uint color) =>
        Line(x, 0, x, Height, width, color).Line(0, 20, Width, 20, width, color);

    /// <summary>
    /// The upright stands at 22, nearer the pole than the middle at 30. With a core, the 10 wide
    /// cross keeps a 2.5 edge on both sides of the 5 wide one.
    /// </summary>
    public FlagCloth Nordic(uint ground, uint cross, uint? core = null) =>
        core is { } inner ? Rows(ground).Cross(22, 10, cross).Cross(22, 5, inner) : Rows(ground).Cross(22, 7, cross);

    public FlagCloth Saltire(float width, uint color) =>
        Line(0, 0, Width, Height, width, color).Line(0, Height, Width, 0, width, color);

    /// <summary>
    /// The order makes the borders: the white saltire shows 2.5 on both sides of the red one, then
    /// the white cross covers both where they meet, and the red cross leaves 2.5 of it showing.
    /// </summary>
    public FlagCloth Union() =>
        Rows(0x012169).Saltire(8, White).Saltire(3, 0xC8102E).Cross(30, 13, White).Cross(30, 8, 0xC8102E);

    /// <summary>Another flag in the upper quarter by the pole.</summary>
    public FlagCloth Canton(Func<FlagCloth, FlagCloth> design)
    {
        // Saves the canvas now and restores it on leaving, also when the design throws, so the
        // scale and clip don't reach later shapes.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(0.5f);
        // Clipped after scaling, so the design's own 60 by 40 becomes 30 by 20 on the outer flag.
        // Without the clip, the surplus of Rows and Columns would spill over the rest.
        canvas.ClipRect(new(0, 0, Width, Height), antialias: true);
        return design(this);
    }

    /// <summary>Stands for a coat of arms, which would be a smudge at this size.</summary>
    public FlagCloth Shield(float x, float y, uint color, uint edge) =>
        Box(x - 5, y - 6, 10, 7, edge)
            .Disc(x, y + 1, 5, edge)
            .Box(x - 3.8f, y - 4.8f, 7.6f, 6, color)
            .Disc(x, y + 1, 3.8f, color);

    /// <summary>
    /// The paint lives only until the callback returns, so a callback must not keep it.
    /// </summary>
    FlagCloth Draw(uint color, Action<SKPaint> draw)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Color.Hex(color) };
        draw(paint);
        return this;
    }
}
