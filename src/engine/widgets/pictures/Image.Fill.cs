/*
 * Turns a fill amount into the part of an image that gets drawn. Paint calls ApplyFill before it
 * draws anything, so a clip set here also cuts the shadow, border and shine, while a shrunken
 * rectangle reshapes them. The radial wedge is kept until its sweep or bounds change.
 */
using SkiaSharp;

namespace Halvenor.Engine;

/// <summary>How an image grows with its fill amount. The radial fills start at the top.</summary>
public enum ImageFill
{
    Whole,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}

public partial class Image
{
    (float Sweep, Rect Bounds, SKPath? Path) wedge;

    public ImageFill Fill { get; set; }

    public float FillAmount
    {
        get;
        // NaN would fail both the empty and the full test and reach the geometry, so it counts as
        // empty.
        set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    } = 1;

    /// <summary>Gives the rectangle to draw. A plain bar shrinks, keeping its round ends; anything else is cut.</summary>
    Rect ApplyFill(SKCanvas canvas, Rect bounds)
    {
        if (Fill == ImageFill.Whole || FillAmount >= 1)
            return bounds;
        if (Fill is ImageFill.Clockwise or ImageFill.Anticlockwise)
        {
            // Y runs up, so a positive sweep turns anticlockwise; a quarter filled clockwise is
            // -90 degrees, from the top round to the right.
            canvas.ClipPath(WedgeOf(bounds, FillAmount * (Fill == ImageFill.Clockwise ? -360 : 360)), antialias: true);
            return bounds;
        }
        var axis = Fill is ImageFill.FromLeft or ImageFill.FromRight ? Axis.Horizontal : Axis.Vertical;
        var size = bounds.Size.With(axis, bounds.Size.Along(axis) * FillAmount);
        var filled = new Rect(
            Fill is ImageFill.FromLeft or ImageFill.FromBottom ? bounds.Min : bounds.Max - size,
            size
        );
        if (Sprite is null)
            return filled;
        canvas.ClipRect(filled.ToSkia());
        return bounds;
    }

    SKPath WedgeOf(Rect bounds, float sweep)
    {
        if (wedge.Path is not null && wedge.Sweep == sweep && wedge.Bounds == bounds)
            return wedge.Path;
        wedge.Path?.Dispose();
        using var outline = new SKPathBuilder();
        // With the whole diagonal as its radius the arc lies beyond the corners, so only the
        // wedge's straight sides cut the image.
        var reach = bounds.Size.Length();
        outline.MoveTo(bounds.Center.X, bounds.Center.Y);
        outline.ArcTo(new Rect(bounds.Center, default).Inflated(reach).ToSkia(), 90, sweep, forceMoveTo: false);
        outline.Close();
        wedge = (sweep, bounds, outline.Detach());
        return wedge.Path;
    }
}
