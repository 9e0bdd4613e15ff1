using System.Runtime.CompilerServices;

namespace Halvenor.Avatars;

/// <summary>A measurement that varies, written as its keys: <c>[(0, 1.36f), (60, 1.42f)]</c>, or one number.</summary>
[CollectionBuilder(typeof(Contour), nameof(Of))]
public sealed class Contour((float At, float Value)[] keys)
{
    public IEnumerable<float> Stops => keys.Length == 1 ? [] : keys.Select(key => key.At);
    public float Min => keys.Min(key => key.Value);
    public float Max => keys.Max(key => key.Value);

    /// <summary>Straight between keys, and level beyond the ends.</summary>
    public float this[float at]
    {
        get
        {
            var next = 0;
            while (next < keys.Length && keys[next].At < at)
                next++;
            if (next == 0 || next == keys.Length)
                return keys[Math.Min(next, keys.Length - 1)].Value;
            var (from, to) = (keys[next - 1], keys[next]);
            return float.Lerp(from.Value, to.Value, (at - from.At) / (to.At - from.At));
        }
    }

    public static Contour Of(ReadOnlySpan<(float At, float Value)> keys) => new([.. keys]);

    public static implicit operator Contour(float value) => new([(0, value)]);

    public static Contour operator +(Contour curve, float amount) => curve.Map(value => value + amount);

    public static Contour operator *(Contour curve, float factor) => curve.Map(value => value * factor);

    public static Contour operator -(Contour curve) => curve.Map(value => -value);

    /// <summary>The value at an angle round a body, for a curve that is keyed from 0 (front) to 180 (back).</summary>
    public float Around(float degrees) => this[MathF.Abs(Maths.DeltaAngle(0, degrees))];

    public IEnumerator<(float At, float Value)> GetEnumerator() => keys.AsEnumerable().GetEnumerator();

    Contour Map(Func<float, float> change) => new(Array.ConvertAll(keys, key => (key.At, change(key.Value))));
}

public static class Falloff
{
    /// <summary>1 at the centre, and about a third at one width from it.</summary>
    public static float Bell(float value, float centre, float width) =>
        MathF.Exp(-(value - centre) * (value - centre) / (width * width));

    /// <summary>Eases from 0 to 1 between two marks, which may be in either order.</summary>
    public static float Step(float from, float to, float value) =>
        Maths.SmoothStep(0, 1, Maths.InverseLerp(from, to, value));

    /// <summary>A direction round y, stretched to reach a rounded square; a power of 2 leaves a circle.</summary>
    public static Vector2 Squircle(float degrees, float power)
    {
        var (x, z) = MathF.SinCos(degrees * Maths.Deg2Rad);
        return new Vector2(x, z)
            / MathF.Pow(MathF.Pow(MathF.Abs(x), power) + MathF.Pow(MathF.Abs(z), power), 1 / power);
    }
}
