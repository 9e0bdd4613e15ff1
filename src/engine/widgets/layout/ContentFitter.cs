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

    /// <summary>Stands down along an axis that has been given a size, or is stretched between anchors.</summary>
    public bool UnlessSized { get; init; }

    internal bool Fits(Axis axis) => axis == Axis.Horizontal ? FitWidth : FitHeight;
}
