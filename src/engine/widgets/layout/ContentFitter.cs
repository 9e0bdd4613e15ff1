namespace Halvenor.Engine;

/// <summary>Gives a rectangle the size that its text or layout group prefers, growing from its pivot.</summary>
public sealed class ContentFitter : Widget
{
    public bool FitWidth
    {
        get;
        set => SetLayout(ref field, value);
    }

    public bool FitHeight
    {
        get;
        set => SetLayout(ref field, value);
    } = true;

    internal bool Fits(Axis axis) => axis == Axis.Horizontal ? FitWidth : FitHeight;
}
