namespace Halvenor.Content;

/// <summary>
/// Sizes an overlay's canvas for the window's shape: a wide window as the rest of the interface, a tall one by its
/// width alone, as a phone held upright, so that the text keeps its size and what the window is too low for scrolls.
/// </summary>
public sealed class UprightScaling : ScreenListener
{
    const float UprightWidth = 720;
    static readonly Vector2 Wide = new(1280, 720);

    /// <summary>Raised with true when the window becomes tall, and with false when it becomes wide.</summary>
    public Action<bool>? ShapeChanged;

    protected override void ResolutionChanged(Vector2 size)
    {
        var isUpright = HasShape(size, portrait: true);
        var scaler = Require<CanvasScaler>();
        (scaler.ReferenceSize, scaler.ScaleFactor) = isUpright ? ((Vector2?)null, size.X / UprightWidth) : (Wide, 1f);
        ShapeChanged?.Invoke(isUpright);
    }
}
