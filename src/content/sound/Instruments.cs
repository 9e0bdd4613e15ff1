namespace Halvenor.Content;

/// <summary>A note's sample at a time since it was struck, given its pitch in hertz; and how long it rings once let go.</summary>
public sealed record Instrument(Func<float, float, float> Wave, float Attack = 0.004f, float Release = 0.15f);

/// <summary>Voices built from a few sine waves each, which is what keeps them soft.</summary>
public static class Instruments
{
    public static readonly Instrument Sine = new((hz, t) => Sin(hz * t), 0.008f, 0.05f);

    public static readonly Instrument Bell = new(
        (hz, t) => Sin(hz * t) * Decay(t, 4) + 0.3f * Sin(hz * 2.76f * t) * Decay(t, 9),
        Release: 0.7f
    );

    public static readonly Instrument Marimba = new(
        (hz, t) => Sin(hz * t) * Decay(t, 8) + 0.35f * Sin(hz * 4 * t) * Decay(t, 35),
        Release: 0.25f
    );

    /// <summary>An electric piano.</summary>
    public static readonly Instrument Keys = new(
        (hz, t) => Sin(hz * t + 0.22f * Sin(hz * t) * Decay(t, 4)) * Decay(t, 2)
    );

    /// <summary>A harp or a lute.</summary>
    public static readonly Instrument Pluck = new(
        (hz, t) => Sin(hz * t + 0.35f * Sin(hz * 2 * t) * Decay(t, 14)) * Decay(t, 5),
        Release: 0.3f
    );

    public static readonly Instrument Pad = new(
        (hz, t) => 0.5f * Sin(hz * t) + 0.25f * Sin(hz * 1.005f * t) + 0.15f * Sin(hz * 1.997f * t),
        0.3f,
        0.5f
    );

    public static readonly Instrument Flute = new(
        (hz, t) => Sin(hz * t + 0.3f * Sin(5 * t) * MathF.Min(t * 2, 1)) * 0.8f + 0.1f * Sin(hz * 2 * t),
        0.05f
    );

    public static readonly Instrument Brass = new(
        (hz, t) => 0.7f * Sin(hz * t + (0.2f + 0.2f * (1 - Decay(t, 25)) * Decay(t, 1.5f)) * Sin(hz * t)),
        0.025f
    );

    public static readonly Instrument Bass = new(
        (hz, t) => (Sin(hz * t) + 0.4f * Sin(hz * 2 * t) * Decay(t, 5)) * Decay(t, 1.8f),
        0.008f,
        0.06f
    );

    public static readonly Instrument Kick = new(
        (_, t) => Sin(48 * t + 3 * (1 - Decay(t, 32))) * Decay(t, 14),
        0.002f,
        0.2f
    );

    public static readonly Instrument Snare = new(
        (_, t) => 0.7f * Noise(t, 7000) * Decay(t, 26) + 0.4f * Sin(185 * t) * Decay(t, 35),
        0.001f
    );

    public static readonly Instrument Hat = new(
        (_, t) => (Noise(t, 16000) - Noise(t, 5000) / 2) * Decay(t, 70),
        0.001f,
        0.04f
    );

    /// <summary>A pitched drum.</summary>
    public static readonly Instrument Tom = new((hz, t) => Sin(hz * t + 1 - Decay(t, 25)) * Decay(t, 9), 0.002f, 0.35f);

    /// <summary>A sine by its count of cycles.</summary>
    public static float Sin(float cycles) => MathF.Sin((cycles - MathF.Floor(cycles)) * MathF.Tau);

    /// <summary>From 1 towards 0; a higher rate dies sooner.</summary>
    public static float Decay(float time, float rate) => MathF.Exp(-time * rate);

    /// <summary>Repeatable noise in -1..1 that changes so many times a second: few for a rumble, thousands for a hiss.</summary>
    public static float Noise(float time, float rate)
    {
        var place = time * rate;
        var index = (int)place;
        return Maths.SmoothStep(Maths.Hash(index, 7), Maths.Hash(index + 1, 7), place - index) * 2 - 1;
    }
}
