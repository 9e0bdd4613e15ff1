/*
 * Queues the boxes and captions that controls ask for during a pass, then paints them in that
 * order, so later ones cover earlier ones. Add stores the clip and text colour of the moment with
 * each item, and Paint only replays them. ForgetLastPass has to run before a new pass, to empty
 * the queue and dispose of layouts that went unused.
 */
using SkiaSharp;

namespace Halvenor.Engine;

public sealed partial class Gui : IPainter
{
    static readonly Color BoxColor = Color.Hex(0x0C0A24, 0.86f);
    static readonly Color ButtonColor = Color.Hex(0x372E85);
    static readonly Color HoverColor = Color.Hex(0x4E43B0);
    static readonly SKPaint Brush = new() { IsAntialias = true };

    readonly List<Item> items = [];

    // A text is laid out again only if the last pass didn't show it.
    Dictionary<(string, float, TextFormat), TextLayout> layouts = [];
    Dictionary<(string, float, TextFormat), TextLayout> lastLayouts = [];

    /// <summary>The middle of the first visible control whose caption holds a text, in pixels from the bottom-left.</summary>
    public Vector2? PlaceOf(string text) =>
        items.Find(item => item.Caption.Contains(text)) is { Layout: not null, Bounds.Center: var middle }
            ? new(middle.X, Screen.Height - middle.Y)
            : null;

    public void Paint(SKCanvas canvas, Vector2 size)
    {
        foreach (var (bounds, clip, fill, _, layout, textColor) in items)
        {
            canvas.Save();
            // Mirrors about the middle, so that y runs down from the top as in the bounds: with a
            // height of 600, 10 lands on 590. The clip is in the same terms, so it must come
            // after.
            canvas.Scale(1, -1, 0, size.Y / 2);
            canvas.ClipRect(SKRect.Create(clip.X, clip.Y, clip.Width, clip.Height));
            Brush.Color = fill;
            canvas.DrawRoundRect(bounds.X, bounds.Y, bounds.Width, bounds.Height, Inset, Inset, Brush);
            canvas.Translate(bounds.X + Inset, bounds.Center.Y - (layout?.Size.Y ?? 0) / 2);
            layout?.Draw(canvas, Brush, textColor);
            canvas.Restore();
        }
    }

    void Add(Rect bounds, Color fill, string caption = "", Alignment alignment = default)
    {
        // Done even for a control outside the area, which keeps its layout ready for when it
        // scrolls into view.
        var layout = caption == "" ? null : LayoutOf(caption, bounds.Width, alignment);
        if (bounds.Overlaps(area.Bounds))
            items.Add(new(bounds, area.Bounds, fill, caption, layout, TextColor));
    }

    TextLayout LayoutOf(string text, float width, Alignment alignment)
    {
        var format = new TextFormat(FontSize) { Alignment = alignment };
        var key = (text, width, format);
        if (layouts.TryGetValue(key, out var layout))
            return layout;
        // Removing it hands the layout over to this pass, so ForgetLastPass won't dispose of it
        // while it is in use.
        if (!lastLayouts.Remove(key, out layout))
            layout = new(
                new(text, FontWeight.Medium, false, true),
                format,
                new(width - 2 * Inset, float.PositiveInfinity)
            );
        return layouts[key] = layout;
    }

    void ForgetLastPass()
    {
        // What remains here was not asked for in the pass just ended; that pass's own layouts
        // survive the swap below.
        foreach (var unused in lastLayouts.Values)
            unused.Dispose();
        lastLayouts.Clear();
        (layouts, lastLayouts) = (lastLayouts, layouts);
        items.Clear();
    }

    readonly record struct Item(
        Rect Bounds,
        Rect Clip,
        Color Fill,
        string Caption,
        TextLayout? Layout,
        Color TextColor
    );
}
