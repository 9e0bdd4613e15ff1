namespace Halvenor.Engine;

/// <summary>Places and sizes its active children. While it is disabled they stay where they are.</summary>
public abstract class LayoutGroup : Widget, ILayoutContent
{
    readonly List<Rectangle> members = [];

    public Insets Padding
    {
        get;
        set => SetLayout(ref field, value);
    }

    public Alignment Alignment
    {
        get;
        set => SetLayout(ref field, value);
    }

    public LayoutSize Measure(Axis axis)
    {
        var padding = Padding.Total.Along(axis);
        return Measure(axis, GatherMembers()) + new LayoutSize(padding, padding);
    }

    internal void ArrangeBranch(Axis axis)
    {
        Layout.Passes++;
        Arrange(axis, GatherMembers(), Padding.TopLeft.Along(axis), Room(axis));
        for (var i = 0; i < members.Count; i++)
            members[i].Arrange(axis);
    }

    protected override void OnChildrenChanged() => InvalidateLayout();

    private protected abstract LayoutSize Measure(Axis axis, List<Rectangle> children);

    /// <summary>Distances run from the left or top edge.</summary>
    private protected abstract void Arrange(Axis axis, List<Rectangle> children, float start, float room);

    private protected float Room(Axis axis) => (Rectangle.Size - Padding.Total).Along(axis);

    /// <summary>How much of some spare room goes before the children.</summary>
    private protected float Lead(Axis axis, float spare) =>
        spare * (axis == Axis.Horizontal ? Alignment.Point.X : 1 - Alignment.Point.Y);

    List<Rectangle> GatherMembers()
    {
        members.Clear();
        for (var i = 0; i < Owner.Children.Count; i++)
            if (Owner.Children[i] is { HasRect: true, Rect: { TakesPartInLayout: true } member })
                members.Add(member);
        return members;
    }
}
