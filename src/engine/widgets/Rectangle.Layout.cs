/*
 * Keeps a rectangle's part in layout: what room it asks for, and whether it has been arranged,
 * separately for width and height. Measure fills a cache that Invalidate empties. Invalidate
 * climbs through the parents whose groups place their children, and queues the topmost rectangle
 * if it has a group or fitter. Arrange then fits the rectangle to its content where that applies
 * and passes on to its own group. Size changes come in from Refresh through NoteResize, and sizes
 * set by callers through NoteGivenSize.
 */
namespace Halvenor.Engine;

public sealed partial class Rectangle
{
    /// <summary>
    /// Negative, so that every test for a given size can be a plain comparison with 0.
    /// </summary>
    const float NotGiven = -1;

    Vector2 givenSize = new(NotGiven);
    AxisState across;
    AxisState down;

    internal bool IsQueuedForLayout { get; set; }

    internal bool TakesPartInLayout => owner.IsActive && !IgnoresLayout;

    bool IgnoresLayout => owner.Get<LayoutElement>() is { Enabled: true, IgnoreLayout: true };
    LayoutGroup? OwnGroup => owner.Get<LayoutGroup>() is { IsActiveAndEnabled: true } group ? group : null;
    ContentFitter? Fitter => owner.Get<ContentFitter>() is { IsActiveAndEnabled: true } fitter ? fitter : null;

    /// <summary>The parent, where it has a group that places this.</summary>
    Rectangle? Arranger =>
        owner.Parent is { HasRect: true, Rect: { OwnGroup: not null } parent } && !IgnoresLayout ? parent : null;

    /// <summary>
    /// The room that this asks of a layout. A <see cref="LayoutElement"/> has the last word, then a size given to the
    /// rectangle itself, then what it holds. Heights are for the present width.
    /// </summary>
    public LayoutSize Measure(Axis axis) => StateOf(axis).Measured ??= MeasureAfresh(axis);

    /// <summary>Says that what this asks of a layout has changed.</summary>
    public void InvalidateLayout() => Invalidate(widthToo: true);

    internal bool HasFixedSize(Axis axis) =>
        GivenSize(axis) >= 0
        || (owner.Get<LayoutElement>() is { Enabled: true } element && element.Preferred(axis) >= 0);

    /// <summary>Places this along one axis, at a distance from the parent's left or top edge.</summary>
    internal void PlaceInParent(Axis axis, float inset, float size)
    {
        // Both anchors go to the left or top edge, which is 0 across but 1 down, since y points
        // up. With inset 10, size 40 and a central pivot, the vertical position is -10 - 20 = -30.
        // The fields are written directly, so a size from layout is never noted as a given one.
        var horizontal = axis == Axis.Horizontal;
        anchorMin = anchorMin.With(axis, horizontal ? 0 : 1);
        anchorMax = anchorMax.With(axis, horizontal ? 0 : 1);
        sizeDelta = sizeDelta.With(axis, size);
        anchoredPosition = anchoredPosition.With(
            axis,
            horizontal ? inset + size * pivot.X : -inset - size * (1 - pivot.Y)
        );
        Refresh(byLayout: true);
    }

    internal void Arrange(Axis axis)
    {
        if (StateOf(axis).IsArranged || !owner.IsActive)
            return;
        if (Arranger is null && FitsContent(axis))
        {
            // The delta is only what exceeds the anchors' span: a preferred 300 over a span of 200
            // leaves 100.
            sizeDelta = sizeDelta.With(axis, Measure(axis).Preferred - AnchorSpan.Along(axis));
            Refresh(byLayout: true);
        }
        // Set after Refresh, because a resize there clears the flag through NoteResize.
        StateOf(axis).IsArranged = true;
        OwnGroup?.ArrangeBranch(axis);
    }

    protected override void OnEnable() => InvalidateLayout();

    protected override void OnDisable() => Arranger?.InvalidateLayout();

    protected override void OnParentChanged() => InvalidateLayout();

    /// <summary>
    /// Returned by reference, so that callers write to the field and not to a copy of the struct.
    /// </summary>
    ref AxisState StateOf(Axis axis) => ref axis == Axis.Horizontal ? ref across : ref down;

    /// <summary>
    /// A fitter with UnlessSized gives way to a given size and to anchors that stretch.
    /// </summary>
    bool FitsContent(Axis axis) =>
        Fitter is { } fitter
        && fitter.Fits(axis)
        && !(fitter.UnlessSized && (givenSize.Along(axis) >= 0 || anchorMin.Along(axis) != anchorMax.Along(axis)));

    float GivenSize(Axis axis) => FitsContent(axis) ? NotGiven : givenSize.Along(axis);

    LayoutSize MeasureAfresh(Axis axis)
    {
        var size = GivenSize(axis) is >= 0 and var given ? new LayoutSize(given, given) : MeasureContent(axis);
        return owner.Get<LayoutElement>() is { Enabled: true } element ? element.Override(axis, size) : size;
    }

    LayoutSize MeasureContent(Axis axis)
    {
        LayoutSize size = default;
        // Contents on one object share its room, so their sizes are combined by maximum and not
        // added up.
        for (var i = 0; i < owner.Components.Count; i++)
            if (owner.Components[i] is { Enabled: true } and ILayoutContent content)
                size = LayoutSize.Max(size, content.Measure(axis));
        return size;
    }

    void NoteGivenSize(Axis axis, float delta)
    {
        // Between spread anchors the delta is a margin, not a size, so it does not count as given.
        // Nor does 0 or less, which hands the size back to the content.
        var isFixed = delta > 0 && anchorMin.Along(axis) == anchorMax.Along(axis);
        var given = givenSize.With(axis, isFixed ? delta : NotGiven);
        if (given == givenSize)
            return;
        givenSize = given;
        InvalidateLayout();
    }

    void NoteResize(bool widthChanged, bool byLayout)
    {
        if (!byLayout)
        {
            InvalidateLayout();
            return;
        }
        // A resize by layout keeps the measured sizes unless the width changed, but what is inside
        // must be arranged again.
        down.IsArranged = false;
        if (!widthChanged)
            return;
        // Text wraps differently at another width, so heights are asked for again.
        across.IsArranged = false;
        Invalidate(widthToo: false);
    }

    void Invalidate(bool widthToo)
    {
        down = default;
        if (widthToo)
            across = default;
        // A parent's group depends on what its children ask for, so its own cache must go too.
        if (Arranger is { } parent)
            parent.Invalidate(widthToo);
        else if (OwnGroup is not null || Fitter is not null)
            Layout.Enqueue(this);
    }

    struct AxisState
    {
        /// <summary>
        /// Null until measured, so resetting the struct to its default also forgets the size.
        /// </summary>
        public LayoutSize? Measured;
        public bool IsArranged;
    }
}
