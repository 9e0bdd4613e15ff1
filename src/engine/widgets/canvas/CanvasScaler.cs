namespace Halvenor.Engine;

/// <summary>Chooses how many pixels a unit of its canvas covers.</summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The canvas is scaled until this much just fits. With none, <see cref="ScaleFactor"/> holds.</summary>
    public Vector2? ReferenceSize { get; set; } = new(1280, 720);

    public float ScaleFactor { get; set; } = 1;

    internal float FactorFor(Vector2 pixels) =>
        MathF.Max(ReferenceSize is { } size ? MathF.Min(pixels.X / size.X, pixels.Y / size.Y) : ScaleFactor, 0.01f);
}
