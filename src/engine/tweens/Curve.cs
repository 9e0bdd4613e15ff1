namespace Halvenor.Engine;

/// <summary>
/// A number that changes over time: <c>new Curve((0, 0), (0.2f, 1), (1, 0))</c>. It eases out of its first key and
/// into its last, flows through the others without overshooting, and holds its end values beyond them.
/// </summary>
public sealed class Curve
{
    readonly (float Time, float Value)[] keys;
    readonly float[] slopes;

    public Curve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs a key.", nameof(keys));
        this.keys = [.. keys.OrderBy(key => key.Time)];
        slopes = new float[keys.Length];
        for (var i = 1; i < keys.Length - 1; i++)
            slopes[i] = Through(SlopeAfter(i - 1), SlopeAfter(i));
    }

    bool IsStraight { get; init; }

    /// <summary>Straight lines between the keys.</summary>
    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys) { IsStraight = true };

    /// <summary>For a curve that is played round and round: it flows from its last key back into its first.</summary>
    public static Curve Cycle(float period, params (float Time, float Value)[] keys)
    {
        var once = keys.Where(key => key.Time < keys[0].Time + period - 1e-4f).ToArray();
        // A closing key that differs from the first, as in a full spin, carries each round on from the last.
        var gain = once.Length < keys.Length ? keys[^1].Value - keys[0].Value : 0;
        return new([
            .. Enumerable
                .Range(-2, 5)
                .SelectMany(round => once.Select(key => (key.Time + round * period, key.Value + round * gain))),
        ]);
    }

    public static implicit operator Curve(float constant) => new((0, constant));

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
            if (time < keys[i].Time)
                return Within(i - 1, time);
        return keys[^1].Value;
    }

    // The harmonic mean is what keeps the curve between its keys.
    static float Through(float before, float after) => before * after > 0 ? 2 * before * after / (before + after) : 0;

    float SlopeAfter(int i) =>
        keys[i + 1].Time > keys[i].Time ? (keys[i + 1].Value - keys[i].Value) / (keys[i + 1].Time - keys[i].Time) : 0;

    float Within(int i, float time)
    {
        var (from, to) = (keys[i], keys[i + 1]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        return IsStraight
            ? float.Lerp(from.Value, to.Value, t)
            : Maths.SmoothStep(from.Value, to.Value, t)
                + span * t * (1 - t) * (slopes[i] * (1 - t) - slopes[i + 1] * t);
    }
}
