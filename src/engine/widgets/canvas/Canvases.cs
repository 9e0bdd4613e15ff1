/*
 * Keeps the enabled canvases and sorts the root ones for drawing. Update rebuilds the order, fits
 * each root, flushes the layout and then repaints world canvases. The others are painted later by
 * a Stack, a painter put into a camera's list or the overlay list, which picks its own canvases
 * out of the shared order.
 */
using SkiaSharp;

namespace Halvenor.Engine;

/// <summary>The enabled canvases, and the order in which they are drawn.</summary>
public static class Canvases
{
    static readonly List<Canvas> Enabled = [];
    static readonly List<Canvas> Ordered = [];
    static readonly Stack Overlay = new(null);

    /// <summary>The root canvases, from back to front.</summary>
    public static IReadOnlyList<Canvas> Roots => Ordered;

    internal static void Add(Canvas canvas)
    {
        Enabled.Add(canvas);
        if (canvas.IsRoot)
            Admit(canvas);
    }

    internal static void Remove(Canvas canvas)
    {
        Enabled.Remove(canvas);
        Ordered.Remove(canvas);
    }

    internal static void Update(bool draw)
    {
        // Rebuilt from scratch, since mode, order, camera and parent can change without a call to
        // this class.
        Ordered.Clear();
        foreach (var canvas in Enabled)
            if (canvas.IsRoot)
                Admit(canvas);
        // Fitting changes the root rectangles, so layout must settle before a surface is painted.
        Layout.Flush();
        if (!draw)
            return;
        foreach (var canvas in Ordered)
            canvas.PaintSurface();
    }

    static void Admit(Canvas canvas)
    {
        canvas.Fit();
        var place = Ordered.Count;
        // Walks back past higher ranks only, so equals keep the order in which they were admitted.
        while (place > 0 && Rank(Ordered[place - 1]).CompareTo(Rank(canvas)) > 0)
            place--;
        Ordered.Insert(place, canvas);
        if (canvas.DrawnBy is { } camera)
            Enlist(camera.Painters, camera);
        else
            Enlist(Graphics.Overlays, null);
    }

    /// <summary>
    /// One Stack serves a whole list, so a second canvas adds none. It goes in front of the
    /// painters already there.
    /// </summary>
    static void Enlist(List<IPainter> painters, Camera? camera)
    {
        foreach (var painter in painters)
            if (painter is Stack)
                return;
        painters.Insert(0, camera is null ? Overlay : new Stack(camera));
    }

    /// <summary>
    /// Compared from left to right. World canvases come first and overlays last. Distance is
    /// negated, so 100 gives -100 and sorts before 50, which is drawn later.
    /// </summary>
    static (float Depth, int Order, float Nearness) Rank(Canvas canvas) =>
        (
            canvas.Mode == CanvasMode.World ? float.MinValue : canvas.DrawnBy?.Depth ?? float.MaxValue,
            canvas.SortingOrder,
            -canvas.PlaneDistance
        );

    /// <summary>Paints the canvases of one camera, or the overlays.</summary>
    sealed class Stack(Camera? camera) : IPainter
    {
        public void Paint(SKCanvas target, Vector2 size)
        {
            // Canvas positions are screen pixels, while a camera's picture starts at its own
            // corner.
            var toPixels = Matrix4x4.CreateTranslation(new(-(camera?.PixelRect.Min ?? default), 0));
            // A camera may be photographed between frames, into a texture of another size.
            for (var i = 0; i < Ordered.Count; i++)
            {
                var canvas = Ordered[i];
                if (canvas.Mode == CanvasMode.World || canvas.DrawnBy != camera)
                    continue;
                canvas.Fit();
                Layout.Flush();
                CanvasPainter.Shared.Paint(canvas, target, size, toPixels);
            }
        }
    }
}
