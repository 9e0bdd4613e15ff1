namespace Halvenor.Engine;

/// <summary>Scalar helpers. Angles are degrees.</summary>
public static class Maths
{
    public const float Deg2Rad = MathF.PI / 180;
    public const float Rad2Deg = 180 / MathF.PI;

    /// <summary>Tests the lower limit first and never throws, because some limits are inverted on purpose.</summary>
    public static T Clamp<T>(T value, T min, T max)
        where T : IComparisonOperators<T, T, bool>
    {
        if (value < min)
            return min;
        return value > max ? max : value;
    }

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Interpolates with <paramref name="t"/> held to 0..1; <c>float.Lerp</c> is the unclamped form.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Clamp01(t)));

    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return from + (to - from) * t * t * (3 - 2 * t);
    }

    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.CopySign(maxStep, target - current);

    /// <summary>Wraps into 0..length, for negative values too.</summary>
    public static float Repeat(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>The shortest turn from one angle to another, in -180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var delta = Repeat(to - from, 360);
        return delta > 180 ? delta - 360 : delta;
    }

    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    /// <summary>A critically damped spring that covers most of the way in <paramref name="smoothTime"/>.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float delta)
    {
        var omega = 2 / MathF.Max(smoothTime, 1e-4f);
        var decay = MathF.Exp(-omega * delta);
        var offset = current - target;
        var drift = (velocity + omega * offset) * delta;
        velocity = (velocity - omega * drift) * decay;
        return target + (offset + drift) * decay;
    }

    /// <summary>A half goes to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static float SinDeg(float degrees) => MathF.Sin(degrees * Deg2Rad);

    public static float CosDeg(float degrees) => MathF.Cos(degrees * Deg2Rad);

    /// <summary>Smooth, repeatable noise in 0..1 that varies about once per unit.</summary>
    public static float Noise(float x, float y = 0)
    {
        var (column, row) = (FloorToInt(x), FloorToInt(y));
        var below = SmoothStep(Hash(column, row), Hash(column + 1, row), x - column);
        var above = SmoothStep(Hash(column, row + 1), Hash(column + 1, row + 1), x - column);
        return SmoothStep(below, above, y - row);
    }

    /// <summary>A repeatable value in 0..1 for a pair of integers, for generated art that must not change.</summary>
    public static float Hash(int x, int y = 0)
    {
        var bits = (uint)x * 374761393u + (uint)y * 668265263u + 2246822519u;
        bits = (bits ^ (bits >> 13)) * 1274126177u;
        return ((bits ^ (bits >> 16)) & 0xFFFFFF) / (float)0x1000000;
    }
}
