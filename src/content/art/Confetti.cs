namespace Halvenor.Content;

/// <summary>
/// Paper confetti falling over a box: slips that spin and flutter down in the show's colours. A fall that differs says
/// only how.
/// </summary>
sealed record Confetti(Vector3 Box, float Rate, Spread Lifetime, Spread Speed, float Gravity)
{
    public static readonly Color[] ShowColors = [Theme.Main, Theme.Gold, Theme.Live, Theme.Sky];

    public Spread Size { get; init; } = (0.05f, 0.09f);
    public Spread Spin { get; init; } = (-300, 300);
    public float Drag { get; init; } = 1.5f;
    public Color[] Colors { get; init; } = ShowColors;
    public int MaxParticles { get; init; } = 500;

    /// <summary>A fall that lasts so long, begun with a burst of so many slips; without one, it goes on.</summary>
    public (float Seconds, int Burst)? Once { get; init; }

    public ParticleEmitter Emitter()
    {
        var emitter = new ParticleEmitter(ParticleLook.Paper)
        {
            Rate = Rate,
            Box = Box,
            Lifetime = Lifetime,
            Speed = Speed,
            Size = Size,
            Spin = Spin,
            Gravity = Gravity,
            Drag = Drag,
            Flutter = 1,
            Colors = Colors,
            MaxParticles = MaxParticles,
        };
        if (Once is var (seconds, burst))
            (emitter.Loops, emitter.Duration, emitter.Burst) = (false, seconds, burst);
        return emitter;
    }
}
