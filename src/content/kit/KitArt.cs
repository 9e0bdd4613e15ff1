/*
 * Draws the kit's sprites in code with SkiaSharp. Each sprite pairs a Drawing of a given size with
 * a paint callback; Square does this for the 100 by 100 ones, and Studio uses the screen's size.
 * The callbacks share a few helpers: Flat and Shaded make paints, Downwards and Outwards make
 * gradients, and Spot, Wedge and Stroke draw shapes with them. Later strokes cover earlier ones,
 * so the order inside a callback matters.
 */
using SkiaSharp;

namespace Halvenor.Content;

/// <summary>The kit's own vector art.</summary>
public static class KitArt
{
    const float Side = 100;
    const float Middle = Side / 2;
    const float RingWidth = 11;
    /// <summary>
    /// The stroke is centred on this radius, so half its width lies outside: 50 - 5.5 - 1 = 43.5
    /// puts the outer edge at 49, one unit inside the square, where antialiasing is not cut off.
    /// </summary>
    const float RingRadius = Middle - RingWidth / 2 - 1;

    public static Sprite Ring { get; } = Square("Ring", canvas => Stroke(canvas, sweep: 360, null));
    public static Sprite Comet { get; } = Square("Comet", PaintComet);
    public static Sprite Coin { get; } = Square("Coin", PaintCoin);
    public static Sprite Silhouette { get; } = Square("Silhouette", PaintSilhouette);
    public static Sprite Rays { get; } = Square("Rays", PaintRays);

    /// <summary>A soft white spot of light.</summary>
    public static Sprite Glow { get; } =
        Square("Glow", canvas => Spot(canvas, new(Middle, Middle), Middle, Color.White));

    /// <summary>The studio after dark: two spotlights and some dust in the air.</summary>
    public static Sprite Studio { get; } =
        new(new Drawing(Theme.ScreenSize.X, Theme.ScreenSize.Y, PaintStudio)) { Name = "Studio" };

    static Sprite Square(string name, Action<SKCanvas> paint) => new(new Drawing(Side, Side, paint)) { Name = name };

    static SKPaint Flat(Color color) => new() { IsAntialias = true, Color = color };

    static SKPaint Shaded(SKShader shader) =>
        new()
        {
            IsAntialias = true,
            IsDither = true,
            Shader = shader,
        };

    static SKShader Downwards(float height, Color top, Color bottom) =>
        SKShader.CreateLinearGradient(default, new(0, height), new SKColor[] { top, bottom }, SKShaderTileMode.Clamp);

    /// <summary>
    /// The three stops are evenly spaced, so the light falls fast and then trails off: a colour of
    /// alpha 0.5 has 0.15 halfway out and 0 at the radius. The hue stays the same throughout, and
    /// only the alpha fades.
    /// </summary>
    static SKShader Outwards(SKPoint centre, float radius, Color color) =>
        SKShader.CreateRadialGradient(
            centre,
            radius,
            new SKColor[] { color, color.WithAlpha(color.A * 0.3f), color.WithAlpha(0) },
            SKShaderTileMode.Clamp
        );

    static void Spot(SKCanvas canvas, SKPoint centre, float radius, Color color)
    {
        using var light = Shaded(Outwards(centre, radius, color));
        canvas.DrawCircle(centre, radius, light);
    }

    /// <summary>
    /// Angles are in degrees, clockwise from the right, because y runs downwards. The heading is
    /// the middle of the beam: heading 58 with spread 22 covers 47 to 69. The arc is joined to the
    /// centre of its circle, which makes a slice with its point at the apex.
    /// </summary>
    static void Wedge(SKCanvas canvas, SKPoint apex, float reach, float heading, float spread, Color color)
    {
        using var light = Shaded(Outwards(apex, reach, color));
        var circle = SKRect.Create(apex.X - reach, apex.Y - reach, 2 * reach, 2 * reach);
        canvas.DrawArc(circle, heading - spread / 2, spread, useCenter: true, light);
    }

    /// <summary>
    /// The arc starts at 10 degrees to leave room for its round cap, which reaches back about 7
    /// degrees at this radius. Starting at 0 would push the cap across the seam of the comet's
    /// sweep gradient, where white meets clear. A null shader leaves the stroke plain white.
    /// </summary>
    static void Stroke(SKCanvas canvas, float sweep, SKShader? shader)
    {
        using var pen = Flat(Color.White);
        (pen.IsStroke, pen.StrokeWidth, pen.StrokeCap, pen.Shader) = (true, RingWidth, SKStrokeCap.Round, shader);
        var circle = SKRect.Create(Middle - RingRadius, Middle - RingRadius, 2 * RingRadius, 2 * RingRadius);
        canvas.DrawArc(circle, 10, sweep, useCenter: false, pen);
    }

    static void PaintComet(SKCanvas canvas)
    {
        // The stops fall at 0, 180 and 360 degrees, so the tail brightens over the first half turn
        // and the rest is solid white. The arc runs from 10 to 250, which puts its head in the
        // solid part.
        SKColor[] tailToHead = [Color.White.WithAlpha(0), Color.White, Color.White];
        using var fade = SKShader.CreateSweepGradient(new(Middle, Middle), tailToHead);
        Stroke(canvas, sweep: 240, fade);
    }

    static void PaintCoin(SKCanvas canvas)
    {
        var (bright, deep) = (Color.Hex(0xFFE38A), Color.Hex(0xF09A1A));
        using var rim = Shaded(Downwards(Side, bright, deep));
        // The face runs from deep to gold while the rim runs from bright to deep, and the opposed
        // shading makes the face look sunken. The face's radius of 38 leaves 11 units of the rim
        // showing.
        using var face = Shaded(Downwards(Side, deep, Theme.Gold));
        canvas.DrawCircle(Middle, Middle, Middle - 1, rim);
        canvas.DrawCircle(Middle, Middle, Middle - 12, face);
        canvas.DrawIcon(Icons.StarFilled, new(24, 22, 76, 74), Color.Hex(0xFFF6D6));
    }

    static void PaintSilhouette(SKCanvas canvas)
    {
        using var wall = Shaded(Downwards(Side, Theme.Raised, Theme.Card));
        using var figure = Flat(Color.Hex(0x7F73D6));
        canvas.DrawRect(0, 0, Side, Side, wall);
        canvas.DrawCircle(Middle, 40, 18, figure);
        // The shoulders are an oval from 64 to 128, so its lower half runs off the square. The
        // head ends at 58, which leaves a gap of 6 for the neck.
        canvas.DrawOval(Middle, 96, 36, 32, figure);
    }

    static void PaintRays(SKCanvas canvas)
    {
        const int Count = 14;
        Spot(canvas, new(Middle, Middle), Middle * 0.7f, Color.White.WithAlpha(0.5f));
        // A ray is half as wide as the step between rays, about 12.9 of 25.7 degrees, so rays and
        // gaps are equal. The float literals keep the division from rounding down.
        for (var ray = 0; ray < Count; ray++)
            Wedge(canvas, new(Middle, Middle), Middle, ray * 360f / Count, 180f / Count, Color.White.WithAlpha(0.7f));
    }

    static void PaintStudio(SKCanvas canvas)
    {
        var (width, height) = (Theme.ScreenSize.X, Theme.ScreenSize.Y);
        using var night = Shaded(Downwards(height, Theme.BackdropTop, Theme.BackdropBottom));
        canvas.DrawPaint(night);
        Spot(canvas, new(width * 0.05f, 0), 620, Theme.Main.WithAlpha(0.22f));
        Spot(canvas, new(width * 0.95f, 0), 640, Theme.Violet.WithAlpha(0.3f));
        Spot(canvas, new(width * 0.6f, height * 1.2f), 620, Theme.Live.WithAlpha(0.11f));
        // Three beams of growing width share an apex and heading, so their faint layers add up in
        // the middle and the edge looks soft. Headings 58 and 122 mirror each other about straight
        // down.
        foreach (var spread in (float[])[9, 15, 22])
        {
            Wedge(canvas, new(width * 0.1f, -90), 980, 58, spread, Theme.Main.Lighter(0.4f).WithAlpha(0.05f));
            Wedge(canvas, new(width * 0.9f, -90), 980, 122, spread, Theme.Sky.Lighter(0.3f).WithAlpha(0.05f));
        }
        for (var mote = 0; mote < 46; mote++)
        {
            // Brightness, place and size use different second arguments to Hash, so that they do
            // not rise and fall together from mote to mote.
            using var dust = Flat(Theme.Quiet.WithAlpha(0.04f + 0.12f * Maths.Hash(mote, 3)));
            canvas.DrawCircle(
                width * Maths.Hash(mote, 1),
                height * Maths.Hash(mote, 2),
                0.8f + 1.8f * Maths.Hash(mote, 4),
                dust
            );
        }
    }
}
