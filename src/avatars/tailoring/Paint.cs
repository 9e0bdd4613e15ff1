namespace Halvenor.Avatars;

/// <summary>The finish of a surface.</summary>
public readonly record struct Paint(Color Color, float Gloss = 0, float Glow = 0)
{
    public static implicit operator Paint(Color color) => new(color);

    /// <summary>Shadows lean to violet rather than to grey, which keeps bright cloth lively.</summary>
    public Paint Shaded(float amount) =>
        this with
        {
            Color = Color * Color.Lerp(Color.White, new(0.1f, 0.04f, 0.24f), amount),
        };

    public Paint Tinted(float amount) => this with { Color = Color.Lighter(amount) };
}

/// <summary>One point of a sheet. Without a normal it takes the sheet's own.</summary>
public readonly record struct Stitch(Vector3 Position, Paint Paint, BoneWeights Skin, Vector3 Normal = default)
{
    /// <summary>A bit for each garment that lies over it. What one garment wholly covers is left out.</summary>
    public ulong CoveredBy { get; init; }
}
