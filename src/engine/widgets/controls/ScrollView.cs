namespace Halvenor.Engine;

/// <summary>
/// Moves its content within a viewport, by drag and by wheel. Content that is smaller than the viewport rests where
/// its pivot says. The viewport needs a <see cref="Mask"/>, and a graphic if the gaps are to catch the pointer.
/// </summary>
public partial class ScrollView : Widget, ILayoutContent
{
    const float ShortestIndicator = 32;

    Vector2 reportedOffset;

    /// <summary>A child of the viewport.</summary>
    public required Rectangle Content { get; set; }
    public Rectangle Viewport => Content.Owner.Parent!.Rect;
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>A bar that is moved along its parent to show the position, and hidden while everything fits.</summary>
    public Graphic? Indicator { get; set; }

    /// <summary>Raised with <see cref="Position"/> in each frame in which the content moved.</summary>
    public Action<Vector2>? Scrolled { get; set; }

    public Vector2 Position
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    /// <summary>0 at the left and 1 at the right. It runs past both while the content is pulled beyond its end.</summary>
    public float HorizontalPosition
    {
        get => Progress(Axis.Horizontal);
        set => JumpTo(Axis.Horizontal, value);
    }

    /// <summary>1 at the top and 0 at the bottom. It runs past both while the content is pulled beyond its end.</summary>
    public float VerticalPosition
    {
        get => 1 - Progress(Axis.Vertical);
        set => JumpTo(Axis.Vertical, 1 - value);
    }

    /// <summary>How far the view has travelled rightwards and downwards, in units.</summary>
    public Vector2 Offset
    {
        get
        {
            var slack = Vector2.Max(Viewport.Size - ContentSize, Vector2.Zero);
            var min = Content.Owner.LocalPosition.XY - (ContentSize + slack) * Content.Pivot;
            return new(Viewport.Bounds.X - min.X, min.Y + ContentSize.Y + slack.Y - Viewport.Bounds.Max.Y);
        }
        private set => Content.AnchoredPosition += (value - Offset) * new Vector2(-1, 1) * Freedom;
    }

    /// <summary>The greatest offset.</summary>
    public Vector2 Range => Vector2.Max(ContentSize - Viewport.Size, Vector2.Zero) * Freedom;

    Vector2 ContentSize => Content.Size * Content.Owner.LocalScale.XY;
    Vector2 Freedom => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    LayoutSize ILayoutContent.Measure(Axis axis) => new(0, 0, Flexible: 1);

    protected override void OnLateUpdate()
    {
        Layout.Flush();
        Move(MathF.Min(Time.RealDelta, Time.MaxDelta));
        ShowIndicator();
        if (Offset == reportedOffset)
            return;
        reportedOffset = Offset;
        Scrolled?.Invoke(Position);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopMovement();
        (isDragged, isPulled) = (false, false);
    }

    // A pull is measured against the viewport, so that it means the same on a short list as on a long one.
    float Progress(Axis axis)
    {
        var (offset, range) = (Offset.Along(axis), Range.Along(axis));
        var pull = isPulled ? Overshoot.Along(axis) / MathF.Max(Viewport.Size.Along(axis), 1) : 0;
        if (pull != 0)
            return pull > 0 ? 1 + pull : pull;
        return range > 0 ? Maths.Clamp01(offset / range) : 0;
    }

    void JumpTo(Axis axis, float progress)
    {
        if (!float.IsFinite(progress))
            return;
        Layout.Flush();
        StopMovement();
        Offset = Offset.With(axis, Maths.Clamp01(progress) * Range.Along(axis));
    }

    void ShowIndicator()
    {
        if (Indicator is null)
            return;
        var axis = Vertical ? Axis.Vertical : Axis.Horizontal;
        var (view, range, bar) = (Viewport.Size.Along(axis), Range.Along(axis), Indicator.Rectangle);
        Indicator.Enabled = range > Rest && view > 0;
        if (!Indicator.Enabled)
            return;
        var length = Maths.Clamp01(MathF.Max(view / (view + range), ShortestIndicator / view));
        var start = Maths.Clamp01(Position.Along(axis)) * (1 - length);
        bar.AnchorMin = bar.AnchorMin.With(axis, start);
        bar.AnchorMax = bar.AnchorMax.With(axis, start + length);
    }
}
