/*
 * Shows and hides canvas groups, finds and lays out interface rectangles, and measures where they
 * appear. The point anchorings all go through Pin, which sets anchors, pivot, position and scale
 * together, whereas each edge setter changes one coordinate of an offset and leaves the rest. The
 * on-screen measures convert corners through the root canvas, so the object must lie under one.
 */
namespace Halvenor;

public static partial class Extensions
{
    static readonly Vector2 Middle = new(0.5f);

    public static void On(this CanvasGroup group) =>
        (group.Alpha, group.BlocksPointer, group.Interactable) = (1, true, true);

    /// <summary>
    /// Alpha alone would leave an invisible group still catching the pointer, so all three change
    /// together.
    /// </summary>
    public static void Off(this CanvasGroup group) =>
        (group.Alpha, group.BlocksPointer, group.Interactable) = (0, false, false);

    /// <summary>Searches only through children that are rectangles themselves.</summary>
    public static Rectangle? DepthFirst(this Rectangle rect, string key) =>
        rect.Owner.Name == key
            ? rect
            : rect
                .Owner.Children.Select(child => child.Get<Rectangle>()?.DepthFirst(key))
                .FirstOrDefault(found => found is not null);

    public static void DepthFirst(this Rectangle rect, string key, out Rectangle? result) =>
        result = rect.DepthFirst(key);

    /// <summary>
    /// The sign is turned so that a positive value is a margin inwards: 20 sets OffsetMax.X to -20.
    /// SetTop does the same on Y.
    /// </summary>
    public static void SetRight(this Rectangle rect, float right) =>
        rect.OffsetMax = rect.OffsetMax with { X = -right };

    public static void SetLeft(this Rectangle rect, float left) => rect.OffsetMin = rect.OffsetMin with { X = left };

    public static void SetTop(this Rectangle rect, float top) => rect.OffsetMax = rect.OffsetMax with { Y = -top };

    public static void SetBottom(this Rectangle rect, float bottom) =>
        rect.OffsetMin = rect.OffsetMin with { Y = bottom };

    public static void SetRectWidth(this Rectangle rect, float width) =>
        rect.SizeDelta = rect.SizeDelta with { X = width };

    /// <summary>Makes the rectangle fill its parent.</summary>
    public static void SpreadAnchor(this Rectangle rect)
    {
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        rect.SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    public static void AnchorBottomLeft(this Rectangle rect) => Pin(rect, Vector2.Zero, Vector2.Zero);

    public static void AnchorLeft(this Rectangle rect) => Pin(rect, new(0, 0.5f), new(0, 0.5f));

    public static void AnchorRight(this Rectangle rect) => Pin(rect, new(1, 0.5f), new(1, 0.5f));

    public static void AnchorCenter(this Rectangle rect) => Pin(rect, Middle, Middle);

    /// <summary>
    /// The pivot is the centre, so without an offset half the rectangle stands above the parent's
    /// top edge; at a height of 60, a yOffset of -30 brings it just inside.
    /// </summary>
    public static void AnchorTop(this Rectangle rect, float yOffset = 0) => Pin(rect, new(0.5f, 1), Middle, yOffset);

    public static void AnchorBottom(this Rectangle rect, float yOffset = 0) => Pin(rect, new(0.5f, 0), Middle, yOffset);

    /// <summary>Unlike the other anchorings, this also shrinks the rectangle.</summary>
    public static void AnchorBottomRight(this Rectangle rect) => Pin(rect, Vector2.UnitX, Vector2.UnitX, scale: 0.8f);

    /// <summary>Changes the pivot without moving the rectangle on screen.</summary>
    public static void SetPivot(this Rectangle rect, Vector2 pivot)
    {
        // Taken before the pivot changes, since it needs the old one. For a width of 100,
        // unrotated at scale 1, moving the pivot's X from 0 to 0.5 gives a shift of -50, and
        // subtracting it moves the position by +50, which cancels the jump.
        var shift = rect.Owner.Rotation * (new Vector3((rect.Pivot - pivot) * rect.Size, 0) * rect.Owner.LocalScale);
        rect.Pivot = pivot;
        rect.Owner.LocalPosition -= shift;
    }

    /// <summary>A new, empty object with the same anchors and offsets.</summary>
    public static SceneObject Clone(this Rectangle rect)
    {
        var copy = SceneObject.Spawn("Dummy Rect").Rect;
        (copy.AnchoredPosition, copy.AnchorMax, copy.AnchorMin) = (
            rect.AnchoredPosition,
            rect.AnchorMax,
            rect.AnchorMin
        );
        copy.SetOffsets(rect.OffsetMin, rect.OffsetMax);
        return copy.Owner;
    }

    /// <summary>Where an interface object lies on the screen, in pixels from the bottom left.</summary>
    public static Rect OnScreen(this SceneObject member)
    {
        var canvas = Canvas.RootOf(member)!;
        var (a, b) = (
            canvas.WorldToScreen(member.Rect.WorldPoint(Vector2.Zero)),
            canvas.WorldToScreen(member.Rect.WorldPoint(Vector2.One))
        );
        // The corners can swap order on the way to the screen, as under a mirroring scale, so each
        // axis is sorted again.
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Where a label's words are drawn on the screen, in pixels from the bottom left: its rect, if it has none.</summary>
    public static Rect WordsOnScreen(this Label label)
    {
        var canvas = Canvas.RootOf(label.Owner)!;
        // Starts inverted so that the first corner replaces both; without any spans it stays
        // inverted, which the return line recognises.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var line in label.Spans(0, label.Text.Length))
        foreach (var corner in (Vector2[])[line.Min, line.Max])
        {
            var seen = canvas.WorldToScreen(label.Owner.TransformPoint(new(corner, 0)));
            (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
        }
        return min.X > max.X ? label.Owner.OnScreen() : Rect.Between(min, max);
    }

    /// <summary>
    /// Top right minus top left, on X alone: for a turned rectangle this is the horizontal reach of
    /// its top edge, not its width.
    /// </summary>
    public static float GetRectWorldWidth(this Rectangle rect) =>
        rect.WorldPoint(Vector2.One).X - rect.WorldPoint(Vector2.UnitY).X;

    /// <summary>
    /// Equal anchors hang the rectangle on a single point of its parent. Position and scale are
    /// overwritten too, so an offset or scale set earlier is lost.
    /// </summary>
    static void Pin(Rectangle rect, Vector2 anchor, Vector2 pivot, float yOffset = 0, float scale = 1)
    {
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (anchor, anchor, pivot);
        rect.AnchoredPosition = new(0, yOffset);
        rect.Owner.LocalScale = new(scale);
    }
}
