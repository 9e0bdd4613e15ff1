namespace Halvenor.Desktop;

/// <summary>What a quality level means to the renderer.</summary>
readonly record struct Fidelity(int Samples, int ShadowMapSize, bool SoftShadows, int Lamps)
{
    /// <param name="frugal">Drawing on the processor, where smoothing alone would cost half of the frame.</param>
    public static Fidelity At(int level, bool frugal) =>
        level switch
        {
            <= 0 => new(0, 0, false, 1),
            1 => new(0, 1024, false, 2),
            2 => frugal ? new(0, 1024, false, 3) : new(4, 2048, true, 4),
            3 => new(4, 2048, true, 6),
            _ => new(4, 4096, true, Lighting.MaxLamps),
        };
}
