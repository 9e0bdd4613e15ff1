/*
 * Turns linear progress into eased progress and blends numbers or vectors by it. At settles both
 * ends first, then picks a formula by the enum value, and the Between methods use its result as
 * the weight of a Lerp. Nothing is stored, so progress may be asked for in any order.
 */
namespace Halvenor.Engine;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    OutQuart,
    OutQuint,
    InOutSine,
    InExpo,
    OutExpo,
    InCirc,

    /// <summary>Overshoots a little, then settles.</summary>
    OutBack,
    OutBounce,

    /// <summary>Rushes to the end and quivers about it.</summary>
    Spring,
}

public static class Easing
{
    /// <summary>From 0 at the start to 1 at the end; <paramref name="t"/> is held to 0..1.</summary>
    public static float At(this Ease ease, float t)
    {
        // The ends must be exact: the InExpo formula would give about 0.001 at 0.
        if (t is <= 0 or >= 1)
            return Maths.Clamp01(t);
        // What remains lets OutQuad mirror InQuad: at 0.25 it gives 1 - 0.75 * 0.75 = 0.4375.
        var left = 1 - t;
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - left * left,
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * left * left,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - left * left * left,
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - 4 * left * left * left,
            Ease.OutQuart => 1 - MathF.Pow(left, 4),
            Ease.OutQuint => 1 - MathF.Pow(left, 5),
            Ease.InOutSine => (1 - float.CosPi(t)) / 2,
            Ease.InExpo => float.Exp2(-10 * left),
            Ease.OutExpo => 1 - float.Exp2(-10 * t),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.OutBack => 1 + left * left * (1.7f - 2.7f * left),
            Ease.OutBounce => 1 - MathF.Abs(float.CosPi(3.5f * t * t)) * left * (1 + t) * MathF.Exp(-2 * t * t),
            Ease.Spring => 1 - float.CosPi(4.5f * t * t) * left * left,
            _ => t,
        };
    }

    /// <summary>
    /// The result can pass the target, as OutBack and Spring exceed 1 on the way: from 0 to 10,
    /// OutBack gives 10.875 at 0.5.
    /// </summary>
    public static float Between(this Ease ease, float from, float to, float t) => float.Lerp(from, to, ease.At(t));

    public static Vector3 Between(this Ease ease, Vector3 from, Vector3 to, float t) =>
        Vector3.Lerp(from, to, ease.At(t));
}
