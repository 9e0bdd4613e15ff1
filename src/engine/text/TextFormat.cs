namespace Halvenor.Engine;

/// <summary>How a text is fitted into a box.</summary>
public readonly record struct TextFormat(float FontSize)
{
    public Alignment Alignment { get; init; }
    public bool Wraps { get; init; } = true;

    /// <summary>What doesn't fit is left out, and an ellipsis says so. Otherwise it spills out of the box.</summary>
    public bool Truncates { get; init; }

    /// <summary>Best fit: when given, the text shrinks as far as this size to stay whole.</summary>
    public float? MinFontSize { get; init; }

    /// <summary>The distance between baselines, in font sizes.</summary>
    public float LineHeight { get; init; } = 1.3f;

    internal Vector2 Anchor => new(Alignment.Point.X, 1 - Alignment.Point.Y);
}
