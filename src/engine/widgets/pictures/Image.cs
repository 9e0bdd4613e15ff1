/*
 * Draws an image in layers, from the back: shadow, body, border, then a sweeping band of light.
 * Paint settles the rectangle and corner radius first, and the layers share them. Each layer asks
 * the brush for its paint just before drawing, because the brush has only one and resets it on
 * each request. Gradient and clearing shaders are kept between paints and rebuilt when their
 * inputs change.
 */
using SkiaSharp;

namespace Halvenor.Engine;

/// <summary>Two colours that multiply an image's own, from top to bottom or from left to right.</summary>
public readonly record struct ColorRamp(Color From, Color To, Axis Axis = Axis.Vertical);

/// <summary>A soft copy of an image's shape behind it, lowered by <paramref name="Drop"/>.</summary>
public readonly record struct Shadow(Color Color, float Blur, float Drop = 0);

/// <summary>A sprite, or with none, a rounded rectangle. <see cref="Graphic.Color"/> tints either.</summary>
public partial class Image : Graphic
{
    /// <summary>A corner radius that makes a pill or a circle at any size.</summary>
    public const float Round = 10_000;

    static readonly Dictionary<float, SKMaskFilter> Blurs = [];

    (ColorRamp Gradient, Rect Bounds, SKShader? Shader) blend;

    public Sprite? Sprite { get; set; }

    /// <summary>Fits the sprite inside the rectangle rather than stretching it. One with a border is sliced.</summary>
    public bool PreserveAspect { get; set; }
    public float CornerRadius { get; set; }
    public ColorRamp? Gradient { get; set; }
    public Shadow? Shadow { get; set; }

    /// <summary>A line just inside the edge, in its own colour.</summary>
    public float BorderWidth { get; set; }
    public Color BorderColor { get; set; } = Color.White;

    /// <summary>
    /// A shadow's blur has a sigma of about half its Blur, so 1.5 times Blur is three sigmas, where
    /// it has all but faded. Blur 10 and Drop 4 add 19 on every side.
    /// </summary>
    public override Rect PaintedBounds =>
        Shadow is { } shadow
            ? Rectangle.Bounds.Inflated(shadow.Blur * 1.5f + MathF.Abs(shadow.Drop))
            : Rectangle.Bounds;

    public void SetNativeSize() => Rectangle.Size = Sprite?.Size ?? Rectangle.Size;

    protected override void Paint(SKCanvas canvas, in Brush brush)
    {
        var bounds = Rectangle.Bounds;
        if (bounds.Width <= 0 || bounds.Height <= 0 || (Fill != ImageFill.Whole && FillAmount <= 0))
            return;
        if (Sprite is not null && PreserveAspect)
            bounds = Picture.Fit(Sprite.Size, bounds);
        // The fill works on the fitted rectangle, and the radius comes after it, so that a short
        // bar still has round ends: a pill 200 by 20 has radius 10, but filled to a width of 10 it
        // has 5.
        bounds = ApplyFill(canvas, bounds);
        var radius = MathF.Min(CornerRadius, MathF.Min(bounds.Width, bounds.Height) / 2);

        if (Shadow is { } shadow && Color.A > 0)
            PaintShadow(canvas, brush, bounds, radius, shadow);
        if (Color.A > 0)
            PaintBody(canvas, brush, bounds, radius);
        // The border has its own colour, so it is drawn even when Color is fully transparent.
        if (BorderWidth > 0)
            PaintBorder(canvas, brush, bounds, radius);
        // Without a material this fails, and at exactly 0 or 1 there is no band. It comes last
        // because the shine clips the canvas to the shape.
        if (Material?.GetFloat(ShineLocation) is > 0 and < 1 and var location)
            PaintShine(canvas, brush, bounds, radius, location);
    }

    void PaintBody(SKCanvas canvas, in Brush brush, Rect bounds, float radius)
    {
        if (Sprite is not null)
        {
            Picture.Draw(canvas, Sprite, bounds, radius, brush.Scale, brush.Tinted(Color));
            return;
        }
        // Clearings take precedence over a gradient, which is not drawn while there are any.
        if (Clearings.Count > 0)
        {
            PaintWithClearings(canvas, brush, bounds, radius);
            return;
        }
        // The last clearing has gone, so its cached shader is released here.
        if (clearingShader is not null)
            ForgetClearings();
        var paint = Gradient is { } gradient ? brush.Tinted(Color, ShaderFor(gradient, bounds)) : brush.Fill(Color);
        canvas.DrawRoundRect(bounds.ToSkia(), radius, radius, paint);
    }

    void PaintShadow(SKCanvas canvas, in Brush brush, Rect bounds, float radius, Shadow shadow)
    {
        // Rounding lets similar blurs share one cached filter: 5.4 becomes 5, a sigma of 2.5. The
        // least sigma is 0.5.
        var sigma = MathF.Max(MathF.Round(shadow.Blur), 1) / 2;
        if (!Blurs.TryGetValue(sigma, out var blur))
            Blurs[sigma] = blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        // Multiplying the alphas makes the shadow fade along with its image.
        var paint = brush.Fill(shadow.Color.WithAlpha(shadow.Color.A * Color.A));
        paint.MaskFilter = blur;
        canvas.DrawRoundRect((bounds with { Y = bounds.Y - shadow.Drop }).ToSkia(), radius, radius, paint);
    }

    void PaintBorder(SKCanvas canvas, in Brush brush, Rect bounds, float radius)
    {
        // A stroke straddles its path, so the path moves in by half the width to keep the outer
        // edge on the bounds. Width 4 on radius 10 gives an inset of 2 and a radius of 8.
        var inner = MathF.Max(radius - BorderWidth / 2, 0);
        canvas.DrawRoundRect(
            bounds.Inflated(-BorderWidth / 2).ToSkia(),
            inner,
            inner,
            brush.Stroke(BorderColor, BorderWidth)
        );
    }

    void PaintShine(SKCanvas canvas, in Brush brush, Rect bounds, float radius, float location)
    {
        const float Slant = 0.4f;
        var width = MathF.Max(bounds.Width / 8, 8);
        // Far enough for the slanted band to start and end outside the image. At 160 by 50 the
        // width is 20 and the reach 80 + 20 + 20 = 120 either side of the centre.
        var reach = bounds.Width / 2 + bounds.Height * Slant + width;
        var x = bounds.Center.X + float.Lerp(-reach, reach, location);
        var lean = bounds.Height * Slant;
        Picture.Clip(canvas, bounds, radius);
        var light = brush.Stroke(Color.White.WithAlpha(0.3f * Color.A), width);
        canvas.DrawLine(x - lean / 2, bounds.Y, x + lean / 2, bounds.Max.Y, light);
    }

    SKShader ShaderFor(ColorRamp gradient, Rect bounds)
    {
        if (blend.Shader is not null && blend.Gradient == gradient && blend.Bounds == bounds)
            return blend.Shader;
        blend.Shader?.Dispose();
        // The ramp starts at the top left, as y runs up; Min then leads straight down and Max
        // straight across.
        var end = gradient.Axis == Axis.Vertical ? bounds.Min : bounds.Max;
        var shader = SKShader.CreateLinearGradient(
            new(bounds.X, bounds.Max.Y),
            new(end.X, end.Y),
            new SKColor[] { gradient.From, gradient.To },
            SKShaderTileMode.Clamp
        );
        blend = (gradient, bounds, shader);
        return shader;
    }
}
