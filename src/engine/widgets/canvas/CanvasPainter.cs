/*
 * Paints a canvas's widgets onto a Skia canvas, parents before children and siblings in order, so
 * that later ones cover earlier ones. Paint stores the target and matrices in fields, then
 * PaintBranch recurses, handing the group state and the clip down as arguments. While a mask's
 * children are painted, its clip is the top entry of Skia's save stack, and PaintGraphic relies on
 * that to swap it. Positions go from local space to canvas pixels, where culling is done, and then
 * to the device.
 */
using SkiaSharp;

namespace Halvenor.Engine;

/// <summary>Walks a canvas's tree and paints it, skipping what is transparent or outside its masks.</summary>
sealed class CanvasPainter
{
    public static readonly CanvasPainter Shared = new();

    readonly SKRoundRect outline = new();
    SKCanvas target = null!;
    Matrix4x4 worldToPixels;
    Matrix3x2 pixelsToDevice;

    /// <summary>
    /// Each call overwrites the target and both matrices, so one Paint has to finish before the
    /// next begins on the same instance.
    /// </summary>
    public void Paint(Canvas canvas, SKCanvas onto, Vector2 size, in Matrix4x4 toPixels)
    {
        var device = onto.TotalMatrix;
        (target, worldToPixels) = (onto, toPixels);
        // Skia names entries for column vectors and Matrix3x2 multiplies row vectors, hence SkewY
        // before SkewX.
        pixelsToDevice = new(device.ScaleX, device.SkewY, device.SkewX, device.ScaleY, device.TransX, device.TransY);
        var saved = target.Save();
        var everything = new Rect(default, size);
        // Starts from the parent's groups, because PaintBranch adds the canvas's own. Otherwise an
        // alpha of 0.5 there would count twice and give 0.25.
        PaintBranch(canvas.Owner, CanvasGroup.StateOf(canvas.Owner.Parent), new(null, everything, everything));
        target.RestoreToCount(saved);
    }

    void PaintBranch(SceneObject member, GroupState group, in Clip clip)
    {
        if (!member.IsActive || member.Get<Canvas>() is { Enabled: false })
            return;
        group = group.Within(member);
        var mask = Mask.On(member);
        // A mask's own graphics are painted before its clip begins. Zero alpha skips these
        // graphics but not the children, since a group below may ignore its parents.
        if (group.Alpha > 0 && mask?.ShowGraphic != false)
            for (var i = 0; i < member.Components.Count; i++)
                if (member.Components[i] is Graphic { Enabled: true } graphic)
                    PaintGraphic(graphic, group.Alpha, clip);

        if (mask is null)
        {
            PaintChildren(member, group, clip);
            return;
        }
        // This rectangle serves to skip what can't be seen; the exact shape, with rotation and
        // round corners, is cut by the Skia clip.
        var visible = clip.Visible.Intersection(member.Rect.Bounds.Transformed(ToPixels(member)));
        BeginClip(mask, SKClipOperation.Intersect);
        PaintChildren(member, group, new(mask, visible, clip.Visible));
        target.Restore();
    }

    void PaintChildren(SceneObject parent, GroupState group, in Clip clip)
    {
        for (var i = 0; i < parent.Children.Count; i++)
            PaintBranch(parent.Children[i], group, clip);
    }

    void PaintGraphic(Graphic graphic, float alpha, in Clip clip)
    {
        if (clip.Mask is null || !graphic.ShowsOutsideMask)
        {
            PaintWithin(clip.Visible, graphic, alpha);
            return;
        }
        // Takes off the nearest mask's clip, paints what lies outside that mask, then puts the
        // clip back for the siblings that follow. Clips of masks further out stay in force. Saves
        // and restores must balance here, or PaintBranch's own Restore would remove the wrong
        // entry.
        target.Restore();
        BeginClip(clip.Mask, SKClipOperation.Difference);
        PaintWithin(clip.Outer, graphic, alpha);
        target.Restore();
        BeginClip(clip.Mask, SKClipOperation.Intersect);
    }

    void PaintWithin(Rect visible, Graphic graphic, float alpha)
    {
        var matrix = ToPixels(graphic.Owner);
        // A matrix without an inverse has flattened the graphic to nothing, for example at zero
        // scale.
        if (!visible.Overlaps(graphic.PaintedBounds.Transformed(matrix)) || !Matrix3x2.Invert(matrix, out var toLocal))
            return;
        var saved = target.Save();
        Use(matrix);
        // The larger axis scale is passed on: a graphic scaled 2 by 3 gets 3.
        graphic.Draw(target, alpha, MathF.Max(matrix.X.Length(), matrix.Y.Length()), visible.Transformed(toLocal));
        target.RestoreToCount(saved);
    }

    void BeginClip(Mask mask, SKClipOperation operation)
    {
        target.Save();
        // Skia places a clip by the matrix in force when it is set, so the mask's matrix comes
        // first; later matrices don't move the clip.
        Use(ToPixels(mask.Owner));
        var (bounds, radius) = (mask.Rectangle.Bounds.ToSkia(), mask.Radius);
        if (radius <= 0)
        {
            target.ClipRect(bounds, operation);
            return;
        }
        outline.SetRect(bounds, radius, radius);
        target.ClipRoundRect(outline, operation, antialias: true);
    }

    Matrix3x2 ToPixels(SceneObject member) => Rectangle.Flatten(member.LocalToWorld * worldToPixels);

    void Use(Matrix3x2 toPixels)
    {
        // SetMatrix replaces the whole matrix, so the one the target came with has to be
        // multiplied in again.
        var m = toPixels * pixelsToDevice;
        target.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>The nearest mask, the pixels that it leaves visible, and those visible without it.</summary>
    readonly record struct Clip(Mask? Mask, Rect Visible, Rect Outer);
}
