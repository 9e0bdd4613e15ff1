/*
 * Lines children up along one axis, sizing each from its own minimum, preferred and flexible
 * figures. LayoutGroup calls Measure for the line's natural size and Arrange to place the
 * children, passing the members it has gathered and dealing with padding itself. Both split by
 * axis: along the line the children compete for room, across it each is sized alone.
 */
namespace Halvenor.Engine;

public sealed class VerticalLayout() : StackLayout(Axis.Vertical);

public sealed class HorizontalLayout() : StackLayout(Axis.Horizontal);

/// <summary>
/// Children in a line. Each gets the size that it prefers; flexible ones share what is spare, and when room is short
/// they are the first to give way.
/// </summary>
public abstract class StackLayout(Axis direction) : LayoutGroup
{
    public float Spacing
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Children without a fixed size span the line from side to side.</summary>
    public bool StretchChildren
    {
        get;
        set => SetLayout(ref field, value);
    } = true;

    /// <summary>Every child gets the same share of the line.</summary>
    public bool EqualSizes
    {
        get;
        set => SetLayout(ref field, value);
    }

    private protected override LayoutSize Measure(Axis axis, List<Rectangle> children)
    {
        // A line is flexible only where its author says so, not because something in it is.
        if (axis != direction)
            return Largest(axis, children) with { Flexible = 0 };
        var gaps = Gaps(children);
        if (!EqualSizes)
            return Sum(children) with { Flexible = 0 } + new LayoutSize(gaps, gaps);
        // Each equal share must suit the neediest child: preferred sizes 40 and 100 with Spacing
        // 10 ask for 100 * 2 + 10 = 210.
        var largest = Largest(axis, children);
        return new(largest.Min * children.Count + gaps, largest.Preferred * children.Count + gaps);
    }

    private protected override void Arrange(Axis axis, List<Rectangle> children, float start, float room)
    {
        if (axis == direction)
            ArrangeAlong(children, start, room - Gaps(children));
        else
            ArrangeAcross(axis, children, start, room);
    }

    static LayoutSize Largest(Axis axis, List<Rectangle> children)
    {
        LayoutSize largest = default;
        foreach (var child in children)
            largest = LayoutSize.Max(largest, child.Measure(axis));
        return largest;
    }

    /// <summary>
    /// Clamped, so a shortfall greater than the children can give leaves them at their minimum,
    /// running past the line's end.
    /// </summary>
    static float Share(float amount, float total) => total > 0 ? Maths.Clamp01(amount / total) : 0;

    float Gaps(List<Rectangle> children) => Spacing * Math.Max(children.Count - 1, 0);

    LayoutSize Sum(List<Rectangle> children, bool flexibleOnly = false)
    {
        LayoutSize sum = default;
        foreach (var child in children)
            if (child.Measure(direction) is var size && (!flexibleOnly || size.Flexible > 0))
                sum += size;
        return sum;
    }

    /// <summary>
    /// Flexible children shrink towards their minimum before the others do. In a room of 100, a
    /// flexible child of (20, 80) and a rigid one of (30, 50) are 30 short; the flexible one can
    /// give 60, so both get 50. In a room of 60 it stops at 20 and the other gives 10, leaving 40.
    /// </summary>
    void ArrangeAlong(List<Rectangle> children, float position, float room)
    {
        var (all, flexible) = (Sum(children), Sum(children, flexibleOnly: true));
        var spare = MathF.Max(room - all.Preferred, 0);
        var shortfall = MathF.Max(all.Preferred - room, 0);
        var flexibleGive = flexible.Preferred - flexible.Min;
        var flexibleSqueeze = Share(shortfall, flexibleGive);
        var otherSqueeze = Share(shortfall - flexibleGive, all.Preferred - all.Min - flexibleGive);
        // Spare room is left for the alignment only when no flexible child or equal share takes it
        // up.
        if (all.Flexible == 0 && !EqualSizes)
            position += Lead(direction, spare);

        foreach (var child in children)
        {
            var wish = child.Measure(direction);
            var size = EqualSizes
                ? room / children.Count
                : float.Lerp(wish.Preferred, wish.Min, wish.Flexible > 0 ? flexibleSqueeze : otherSqueeze)
                    + spare * Share(wish.Flexible, all.Flexible);
            child.PlaceInParent(direction, position, size);
            position += size + Spacing;
        }
    }

    void ArrangeAcross(Axis axis, List<Rectangle> children, float start, float room)
    {
        foreach (var child in children)
        {
            var wish = child.Measure(axis);
            var stretches = wish.Flexible > 0 || (StretchChildren && !child.HasFixedSize(axis));
            // The minimum beats the room: preferred 140 and minimum 120 in a room of 100 give 120,
            // and Lead then spreads the -20 by alignment.
            var size = MathF.Max(stretches ? room : MathF.Min(wish.Preferred, room), wish.Min);
            child.PlaceInParent(axis, start + Lead(axis, room - size), size);
        }
    }
}
