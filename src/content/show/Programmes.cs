/*
 * Draws two programmes frame by frame with SkiaSharp and registers each as a video clip of 426 by
 * 240 lasting 24 seconds. News and Cartoon compute the whole picture from the time t and keep
 * nothing between frames, so a frame can be drawn without those before it. Within a frame later
 * shapes cover earlier ones, so the order of the drawing calls is the order of the layers. News
 * hands its canvas and paint to Anchor for the newsreader.
 */
using SkiaSharp;

namespace Halvenor.Content;

/// <summary>The two programmes that a surprise puts on the house TV: the news, and the regular show.</summary>
sealed class Programmes : IContentPack
{
    /// <summary>
    /// Most positions below are plain numbers chosen within this frame, so changing the size would
    /// not move them.
    /// </summary>
    const int Width = 426;
    const int Height = 240;
    const float Seconds = 24;

    static readonly string[] Headlines =
    [
        "Housemates demand more snacks",
        "Pool declared too wet",
        "Mystery of the missing spoon deepens",
        "Diary chair wins comfiest seat award",
        "Record number of dance-offs this week",
    ];

    public void Register(ContentLibrary library)
    {
        // The asset is registered as a lambda, so the clip is created only when that lambda is
        // called.
        library.BuiltIn.Asset(IceBreakerManager.NewsProgramme, () => new VideoClip(Width, Height, Seconds, News));
        library.BuiltIn.Asset(IceBreakerManager.RegularProgramme, () => new VideoClip(Width, Height, Seconds, Cartoon));
    }

    static void News(SKCanvas canvas, float t)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(
            new(0, 0),
            new(0, Height),
            [(SKColor)Theme.BackdropTop, Theme.BackdropBottom],
            SKShaderTileMode.Clamp
        );
        canvas.DrawRect(0, 0, Width, Height, paint);
        // A shader takes the place of the paint's colour; left set, it would tint the shapes that
        // follow with the backdrop's gradient.
        paint.Shader = null;

        // The desk, and the globe turning behind it.
        paint.Color = Theme.Sky.WithAlpha(0.35f);
        canvas.DrawCircle(300, 96, 62, paint);
        paint.Color = Theme.Sky.WithAlpha(0.7f);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2;
        // The meridians are ovals whose half-width follows a cosine, with Abs keeping it from
        // going negative. At t = 0 they measure about 62, 43, 2 and 46, and their change over time
        // reads as turning.
        for (var line = 0; line < 4; line++)
            canvas.DrawOval(300, 96, 62 * MathF.Abs(MathF.Cos(t * 0.8f + line * 0.8f)), 62, paint);
        // Anchor draws filled shapes with this same paint and does not set the style itself.
        paint.Style = SKPaintStyle.Fill;
        // Drawn before the desk, so that the desk, from y = 150 down, hides the lower part of the
        // jacket.
        Anchor(canvas, paint, t);

        // The desk in front of them, with the show's stripe along it.
        paint.Color = Theme.Raised;
        canvas.DrawRoundRect(40, 150, 346, 42, 10, 10, paint);
        paint.Color = Theme.Main;
        canvas.DrawRect(40, 160, 346, 5, paint);

        // A headline, and the ticker running along the bottom.
        var headline = Headlines[(int)(t / 6) % Headlines.Length];
        paint.Color = Theme.Danger;
        canvas.DrawRect(0, 196, 100, 44, paint);
        paint.Color = Theme.Gold;
        canvas.DrawRect(100, 196, Width - 100, 44, paint);
        canvas.DrawLettering("NEWS", new(10, 202, 90, 234), 20, Color.White);
        using var font = new SKFont(SKTypeface.FromFamilyName("Inter", SKFontStyle.Bold), 17);
        paint.Color = Theme.Ink;
        var ticker = $"{headline}   •   {string.Join("   •   ", Headlines)}";
        var run = font.MeasureText(ticker);
        // The clip keeps the ticker out of the NEWS box. Without the matching Restore it would
        // also cut off the title drawn last at the top.
        canvas.Save();
        canvas.ClipRect(new(104, 196, Width, Height));
        // The text starts at the right edge and moves left 60 pixels a second. One cycle is its
        // own width plus the 322 visible pixels, so it restarts just as its end passes x = 104.
        canvas.DrawText(ticker, Width - (t * 60 % (run + Width - 104)), 224, SKTextAlign.Left, font, paint);
        canvas.Restore();
        canvas.DrawLettering("HALVENOR NEWS", new(200, 8, 416, 36), 18, Color.White);
    }

    /// <summary>The newsreader from the chest up: nodding as they read, and talking.</summary>
    static void Anchor(SKCanvas canvas, SKPaint paint, float t)
    {
        const int X = 130;
        // Moves the head by up to 2 pixels either way. Whatever should nod is placed from y;
        // jacket, shirt and tie have fixed heights and stay still.
        var nod = 2 * MathF.Sin(t * 5);
        var y = 86 + nod;
        var skin = Color.Hex(0xC98E66);
        var hair = Color.Hex(0x3B2418);

        // Jacket, shirt and tie.
        paint.Color = Theme.Violet.Darker(0.25f);
        canvas.DrawRoundRect(86, 120, 88, 60, 22, 22, paint);
        paint.Color = SKColors.White;
        // X is a whole number, so the path text holds no decimal separator that could change with
        // the culture.
        using (var collar = SKPath.ParseSvgPathData($"M{X - 16} 120 L{X + 16} 120 L{X} 150 Z"))
            canvas.DrawPath(collar, paint);
        paint.Color = Theme.Main;
        using (var tie = SKPath.ParseSvgPathData($"M{X - 4} 123 L{X + 4} 123 L{X + 6} 146 L{X} 152 L{X - 6} 146 Z"))
            canvas.DrawPath(tie, paint);
        paint.Color = skin;
        // The height shrinks as the head sinks, so the neck always ends at 122, inside the collar:
        // y + 18 + 104 - y.
        canvas.DrawRect(X - 8, y + 18, 16, 104 - y, paint);

        // Head: hair behind, ears, face, then the fringe over the brow.
        paint.Color = hair;
        canvas.DrawOval(X, y - 6, 30, 28, paint);
        paint.Color = skin.Darker(0.08f);
        canvas.DrawCircle(X - 25, y + 2, 6, paint);
        canvas.DrawCircle(X + 25, y + 2, 6, paint);
        paint.Color = skin;
        canvas.DrawOval(X, y + 2, 25, 27, paint);
        paint.Color = hair;
        canvas.DrawOval(X + 6, y - 19, 24, 10, paint);

        // Eyes with irises and highlights, brows, nose and the moving mouth.
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = X + side * 10;
            paint.Color = SKColors.White;
            canvas.DrawOval(eye, y, 5.5f, 6.5f, paint);
            paint.Color = Color.Hex(0x4A2C1A);
            canvas.DrawCircle(eye + 0.5f, y + 1, 3.6f, paint);
            paint.Color = SKColors.White;
            canvas.DrawCircle(eye + 1.6f, y - 0.6f, 1.3f, paint);
            paint.Color = hair;
            // The brow on the right sits one pixel higher than the other.
            canvas.DrawRoundRect(eye - 6, y - 11 - (side > 0 ? 1 : 0), 12, 2.6f, 1.3f, 1.3f, paint);
        }
        paint.Color = skin.Darker(0.18f);
        canvas.DrawOval(X, y + 9, 3, 2.2f, paint);
        // Half the mouth's height, from 1 to 4.5, so the lips never close to nothing.
        var open = 1 + 3.5f * MathF.Abs(MathF.Sin(t * 9));
        paint.Color = Color.Hex(0x7A2233);
        canvas.DrawOval(X, y + 17, 7, open, paint);
    }

    static void Cartoon(SKCanvas canvas, float t)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = Color.Hex(0x8ED8FF);
        canvas.DrawRect(0, 0, Width, Height, paint);
        paint.Color = Theme.Gold;
        canvas.DrawCircle(360, 46, 26, paint);

        // Clouds drift, the hills stay.
        paint.Color = SKColors.White;
        foreach (var (x, y, size) in new[] { (60f, 40f, 18f), (220f, 64f, 14f) })
        {
            // Runs from -40 to 466 and then wraps. The widest cloud reaches about 32 pixels from
            // its centre, so the jump happens out of sight on both sides.
            var drift = (x + t * 12) % (Width + 80) - 40;
            canvas.DrawCircle(drift, y, size, paint);
            canvas.DrawCircle(drift + size, y + 4, size * 0.8f, paint);
            canvas.DrawCircle(drift - size, y + 6, size * 0.7f, paint);
        }
        paint.Color = Color.Hex(0x5CC46A);
        canvas.DrawOval(100, 250, 190, 80, paint);
        paint.Color = Color.Hex(0x43A857);
        canvas.DrawOval(340, 260, 200, 90, paint);

        // The star of the show bounces along.
        var hop = MathF.Abs(MathF.Sin(t * 3)) * 46;
        // Runs from -30 to 456; with a radius of 26 the body is outside the frame at both ends
        // when it wraps.
        var x0 = (t * 40) % (Width + 60) - 30;
        paint.Color = Theme.Main;
        // The cosine runs at twice the rate of the hop, so the body is squashed to 22 on landing
        // and stretched to 30 at the top.
        canvas.DrawOval(x0, 176 - hop, 26, 26 - 4 * MathF.Cos(t * 6), paint);
        paint.Color = SKColors.White;
        canvas.DrawCircle(x0 - 8, 170 - hop, 7, paint);
        canvas.DrawCircle(x0 + 8, 170 - hop, 7, paint);
        paint.Color = Theme.Ink;
        canvas.DrawCircle(x0 - 7, 171 - hop, 3, paint);
        canvas.DrawCircle(x0 + 9, 171 - hop, 3, paint);
        canvas.DrawLettering("BOUNCY TIME", new(12, 8, 220, 36), 18, Theme.Ink);
    }
}
