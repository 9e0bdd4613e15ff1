/*
 * Page is the whole page to settle on, and position is the fractional page now in view. A drag
 * moves position directly; otherwise each late update eases it towards Page, and PlacePages then
 * turns it into the children's anchors. Setting Page therefore slides there, while enabling the
 * pager jumps.
 */
namespace Halvenor.Engine;

/// <summary>Shows its children one at a time, side by side, and snaps to the nearest. It needs a <see cref="Mask"/>.</summary>
public class Pager : Widget, IDragHandler
{
    const float SnapSeconds = 0.1f;
    const float SwipeFraction = 0.15f;
    const float EdgeGive = 0.2f;

    float position;
    float speed;
    bool isDragged;

    public int Page
    {
        get;
        set
        {
            // Children can't be counted before there is an owner, so until then the value serves
            // as its own upper limit.
            value = Maths.Clamp(value, 0, Owner is null ? value : Math.Max(PageCount - 1, 0));
            if (value != field)
                PageChanged.Raise(field = value);
        }
    }

    public int PageCount => Owner.Children.Count;
    public bool AllowsSwipe { get; set; } = true;
    public Action<int>? PageChanged { get; set; }

    public void NextPage() => Page++;

    public void PreviousPage() => Page--;

    bool IDragHandler.WantsDrag(PointerEvent pointer) =>
        AllowsSwipe && Vector2.Abs(pointer.Position - pointer.PressPosition) is var moved && moved.X > moved.Y;

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var moved = Rectangle.ScreenToLocal(pointer.Position) - Rectangle.ScreenToLocal(pointer.PressPosition);
        // Measured from the press, not added up: on page 1, a drag left by 0.3 of the width gives
        // 1.3.
        position = Maths.Clamp(Page - moved.X / Rectangle.Width, -EdgeGive, PageCount - 1 + EdgeGive);
        (isDragged, speed) = (true, 0);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        isDragged = false;
        // A swipe turns one page at most. Past the first or last page the setter clamps the step
        // away, and position eases back.
        if (MathF.Abs(position - Page) > SwipeFraction)
            Page += MathF.Sign(position - Page);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        (position, speed, isDragged) = (Page, 0, false);
        PlacePages();
    }

    protected override void OnLateUpdate()
    {
        if (!isDragged)
            position =
                MathF.Abs(position - Page) < 1e-3f
                    ? Page
                    : Maths.SmoothDamp(position, Page, ref speed, SnapSeconds, Time.RealDelta);
        PlacePages();
    }

    void PlacePages()
    {
        for (var i = 0; i < PageCount; i++)
        {
            var (page, left) = (Owner.Children[i].Rect, i - position);
            // At position 0.25, page 0 spans -0.25 to 0.75. Pages already in place are not written
            // again.
            if (page.AnchorMin != new Vector2(left, 0) || page.AnchorMax != new Vector2(left + 1, 1))
                page.Owner.Spanning(new(left, 0), new(left + 1, 1));
        }
    }
}
