/*
 * Holds replacement figures for a layout size, each ignored while negative, which Override works
 * into the size measured for the object.
 */
namespace Halvenor.Engine;

/// <summary>Overrides the room that an object asks of a layout. A negative value leaves that figure alone.</summary>
public sealed class LayoutElement : Widget
{
    public float MinWidth
    {
        get;
        set => SetLayout(ref field, value);
    } = -1;

    public float MinHeight
    {
        get;
        set => SetLayout(ref field, value);
    } = -1;

    public float PreferredWidth
    {
        get;
        set => SetLayout(ref field, value);
    } = -1;

    public float PreferredHeight
    {
        get;
        set => SetLayout(ref field, value);
    } = -1;

    public float FlexibleWidth
    {
        get;
        set => SetLayout(ref field, value);
    } = -1;

    public float FlexibleHeight
    {
        get;
        set => SetLayout(ref field, value);
    } = -1;

    public bool IgnoreLayout
    {
        get;
        set
        {
            // Joining or leaving changes which children the parent places, so the parent's layout
            // has to run again too.
            if (SetLayout(ref field, value) && Owner?.Parent is { HasRect: true } parent)
                parent.Rect.InvalidateLayout();
        }
    }

    internal float Preferred(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    /// <summary>
    /// Applies preferred, then minimum, then flexible. A measured (40, 100, 1) with PreferredWidth
    /// 60 becomes (40, 60, 0), which drops the measured flexibility; MinWidth 80 then raises both
    /// figures to 80. FlexibleWidth comes last, so it survives that reset.
    /// </summary>
    internal LayoutSize Override(Axis axis, LayoutSize size)
    {
        var (min, flexible) = axis == Axis.Horizontal ? (MinWidth, FlexibleWidth) : (MinHeight, FlexibleHeight);
        var preferred = Preferred(axis);
        if (preferred >= 0)
            size = new(MathF.Min(size.Min, preferred), preferred);
        if (min >= 0)
            size = size with { Min = min, Preferred = MathF.Max(min, size.Preferred) };
        return flexible >= 0 ? size with { Flexible = flexible } : size;
    }
}
