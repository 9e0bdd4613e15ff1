namespace Halvenor.Engine;

/// <summary>Materials for particles. They are white, and take the emitter's colours. Shared: never change them.</summary>
public static class ParticleLook
{
    /// <summary>A soft point of light.</summary>
    public static Material Glow => field ??= Make("Glow", Shader.Additive, p => MathF.Pow(Falloff(p), 2));

    /// <summary>A four-pointed star of light.</summary>
    public static Material Sparkle =>
        field ??= Make("Sparkle", Shader.Additive, p => Falloff(p) * (0.02f / (MathF.Abs(p.X * p.Y) + 0.015f)));

    /// <summary>Smoke, steam and dust.</summary>
    public static Material Puff =>
        field ??= Make(
            "Puff",
            Shader.Transparent,
            p => Maths.SmoothStep(0, 1, Falloff(p)) * (0.6f + 0.4f * Maths.Noise(p.X * 3, p.Y * 3))
        );

    /// <summary>A crisp disc: drops, crumbs, petals.</summary>
    public static Material Dot => field ??= Make("Dot", Shader.Transparent, p => Falloff(p) * 8);

    /// <summary>Ripples, bubbles and markers.</summary>
    public static Material Ring =>
        field ??= Make("Ring", Shader.Transparent, p => 1.6f - MathF.Abs(p.Length() - 0.82f) * 14);

    /// <summary>A slip of confetti; see <see cref="ParticleEmitter.Flutter"/>.</summary>
    public static Material Paper =>
        field ??= Make(
            "Paper",
            Shader.Transparent,
            p => MathF.Min(0.95f - MathF.Abs(p.X), 0.55f - MathF.Abs(p.Y)) * 20
        );

    static float Falloff(Vector2 point) => Maths.Clamp01(1 - point.Length());

    static Material Make(string name, Shader shader, Func<Vector2, float> alpha) =>
        new(shader)
        {
            Name = name,
            IsDoubleSided = true,
            MainTexture = Bitmap.Shade(64, 64, uv => Color.White.WithAlpha(Maths.Clamp01(alpha(uv * 2 - Vector2.One)))),
        };
}

/// <summary>A value drawn between two limits: write <c>2</c> or <c>(1, 3)</c>.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float constant) => new(constant, constant);

    public static implicit operator Spread((float Min, float Max) limits) => new(limits.Min, limits.Max);

    public float Draw() => Rng.Range(Min, Max);
}
