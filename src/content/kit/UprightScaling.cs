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

    /// <summary>
    /// Tall, a layout that needs this much height is held a phone's width across only while that leaves it so high; a
    /// lower window holds it this high, and it grows wider.
    /// </summary>
    public float LeastHeight;

    /// <summary>The canvas's size in units, for a tall window of the given size.</summary>
    public static Vector2 UprightCanvas(Vector2 size, float leastHeight = 0) => size / UprightScale(size, leastHeight);

    static float UprightScale(Vector2 size, float leastHeight) =>
        leastHeight > 0 ? MathF.Min(size.X / UprightWidth, size.Y / leastHeight) : size.X / UprightWidth;

    protected override void ResolutionChanged(Vector2 size)
    {
        var isUpright = HasShape(size, portrait: true);
        var scaler = Require<CanvasScaler>();
        (scaler.ReferenceSize, scaler.ScaleFactor) = isUpright
            ? ((Vector2?)null, UprightScale(size, LeastHeight))
            : (Wide, 1f);
        ShapeChanged?.Invoke(isUpright);
    }
}
