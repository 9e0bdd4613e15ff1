namespace Halvenor.Engine;

/// <summary>Room along one axis: the least that will do, what suits best, and a share of any that is spare.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible = 0)
{
    public static LayoutSize Max(LayoutSize a, LayoutSize b) =>
        new(MathF.Max(a.Min, b.Min), MathF.Max(a.Preferred, b.Preferred), MathF.Max(a.Flexible, b.Flexible));

    public static LayoutSize operator +(LayoutSize a, LayoutSize b) =>
        new(a.Min + b.Min, a.Preferred + b.Preferred, a.Flexible + b.Flexible);
}

/// <summary>A component with a natural size. Widths are settled first, so a height is for the present width.</summary>
public interface ILayoutContent
{
    LayoutSize Measure(Axis axis);
}

/// <summary>Lays out what has changed, once a frame.</summary>
public static class Layout
{
    const int MaxRounds = 32;

    static List<Rectangle> queued = [];
    static List<Rectangle> working = [];

    /// <summary>How often a group has placed its children; stands still while nothing changes.</summary>
    public static long Passes { get; internal set; }

    /// <summary>Brings every size and place up to date now, for code that must read them in this frame.</summary>
    public static void Flush()
    {
        if (working.Count > 0)
            return;
        for (var round = 0; round < MaxRounds && queued.Count > 0; round++)
        {
            (queued, working) = (working, queued);
            foreach (var root in working)
                Arrange(root);
            working.Clear();
        }
    }

    internal static void Enqueue(Rectangle root)
    {
        if (root.IsQueuedForLayout)
            return;
        root.IsQueuedForLayout = true;
        queued.Add(root);
    }

    static void Arrange(Rectangle root)
    {
        try
        {
            root.Arrange(Axis.Horizontal);
            root.IsQueuedForLayout = false;
            root.Arrange(Axis.Vertical);
        }
        catch (Exception exception)
        {
            root.IsQueuedForLayout = false;
            Logbook.Exception(exception);
        }
    }
}
