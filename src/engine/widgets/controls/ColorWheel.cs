/*
 * Keeps a picked colour as separate hue, saturation and brightness, which Selection joins when it
 * is read. A press settles whether the ring or the square is being worked; that press and the
 * drags after it change that part and raise Changed. Input and painting share a space with its
 * origin at the centre and a radius of 1, so each marker is placed by the inverse of the formula
 * that reads the pointer.
 */
using SkiaSharp;

namespace Halvenor.Engine;

/// <summary>A ring of hues around a square of saturation and brightness.</summary>
public sealed class ColorWheel : Graphic, IPressHandler, IDragHandler
{
    // Fractions of the wheel's radius.
    const float RingWidth = 0.22f;
    /// <summary>
    /// The square's corners lie 0.49 * √2 = 0.69 from the centre, within the ring's inner edge at 1
    /// - 0.22 = 0.78.
    /// </summary>
    const float SquareHalf = 0.49f;

    /// <summary>
    /// Seven stops run from hue 0 round to hue 1, so the ends meet in one colour. The sweep starts
    /// along positive x, as Atan2 does in OnDrag.
    /// </summary>
    static readonly SKShader Hues = SKShader.CreateSweepGradient(
        default,
        [.. Enumerable.Range(0, 7).Select(sixth => (SKColor)Color.FromHsv(sixth / 6f, 1, 1))]
    );

    static readonly SKShader Paleness = Veil(Color.White, new(-SquareHalf, 0));
    static readonly SKShader Darkness = Veil(Color.Black, new(0, -SquareHalf));

    float hue;
    float saturation = 1;
    float brightness = 1;
    bool isOnRing;

    /// <summary>Setting this raises nothing. A grey leaves the hue where it was.</summary>
    public Color Selection
    {
        get => Color.FromHsv(hue, saturation, brightness);
        set
        {
            // At brightness 0 any hue and saturation give black, so setting the colour already
            // shown must not disturb them. Comparing as SKColor ignores differences too small for
            // its 8-bit channels.
            if ((SKColor)value.WithAlpha(1) == (SKColor)Selection)
                return;
            (var newHue, saturation, brightness) = value.ToHsv();
            hue = saturation > 0 ? newHue : hue;
        }
    }

    /// <summary>The player picked a colour.</summary>
    public Action<Color>? Changed { get; set; }

    float Radius => MathF.Min(Rectangle.Width, Rectangle.Height) / 2;

    public override bool Contains(Vector2 local) => Vector2.Distance(local, Rectangle.Bounds.Center) <= Radius;

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        // Settled once per press, so a drag that began on the ring still turns the hue while it
        // crosses the square.
        isOnRing = OnWheel(pointer).Length() > 1 - RingWidth;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!CanvasGroup.StateOf(Owner).Interactable)
            return;
        var point = OnWheel(pointer);
        // Atan2 over Tau can be negative, and Repeat wraps it: the point (0, -1) gives -0.25,
        // which becomes hue 0.75.
        if (isOnRing)
            hue = Maths.Repeat(MathF.Atan2(point.Y, point.X) / MathF.Tau, 1);
        else
            (saturation, brightness) = (AcrossSquare(point.X), AcrossSquare(point.Y));
        Changed.Raise(Selection);
    }

    protected override void Paint(SKCanvas canvas, in Brush brush)
    {
        const float Corner = 0.07f;
        const float Ring = 1 - RingWidth / 2;
        canvas.Translate(Rectangle.Bounds.Center.X, Rectangle.Bounds.Center.Y);
        canvas.Scale(Radius);

        var ring = brush.Tinted(Color, Hues);
        (ring.Style, ring.StrokeWidth) = (SKPaintStyle.Stroke, RingWidth);
        canvas.DrawCircle(0, 0, Ring, ring);

        var (square, pure) = (default(Rect).Inflated(SquareHalf).ToSkia(), Color.FromHsv(hue, 1, 1));
        // Black must come last: white laid over it would lighten the edge where brightness is 0.
        canvas.DrawRoundRect(square, Corner, Corner, brush.Fill(pure * Color));
        canvas.DrawRoundRect(square, Corner, Corner, brush.Tinted(Color, Paleness));
        canvas.DrawRoundRect(square, Corner, Corner, brush.Tinted(Color, Darkness));

        PaintMarker(canvas, brush, new Vector2(MathF.Cos(hue * MathF.Tau), MathF.Sin(hue * MathF.Tau)) * Ring, pure);
        PaintMarker(canvas, brush, (new Vector2(saturation, brightness) * 2 - Vector2.One) * SquareHalf, Selection);
    }

    static void PaintMarker(SKCanvas canvas, in Brush brush, Vector2 at, Color color)
    {
        canvas.DrawCircle(at.X, at.Y, 0.11f, brush.Fill(Color.Black.WithAlpha(0.35f)));
        canvas.DrawCircle(at.X, at.Y, 0.095f, brush.Fill(Color.White));
        canvas.DrawCircle(at.X, at.Y, 0.068f, brush.Fill(color));
    }

    static float AcrossSquare(float coordinate) => Maths.InverseLerp(-SquareHalf, SquareHalf, coordinate);

    static SKShader Veil(Color color, Vector2 thickest) =>
        SKShader.CreateLinearGradient(
            new(thickest.X, thickest.Y),
            new(-thickest.X, -thickest.Y),
            new SKColor[] { color, color.WithAlpha(0) },
            SKShaderTileMode.Clamp
        );

    Vector2 OnWheel(PointerEvent pointer) =>
        (Rectangle.ScreenToLocal(pointer.Position) - Rectangle.Bounds.Center) / Radius;
}
