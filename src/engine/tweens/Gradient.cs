namespace Halvenor.Engine;

/// <summary>A colour that changes over 0..1: <c>new Gradient((0, gold), (1, gold.WithAlpha(0)))</c>.</summary>
public sealed class Gradient(params (float Time, Color Color)[] keys)
{
    readonly (float Time, Color Color)[] stops =
        keys.Length > 0 ? [.. keys.OrderBy(key => key.Time)] : [(0, Color.White)];

    public IReadOnlyList<(float Time, Color Color)> Keys => stops;

    /// <summary>Appears quickly, stays, then fades away.</summary>
    public static Gradient Fading(Color color) =>
        new((0, color.WithAlpha(0)), (0.1f, color), (0.6f, color), (1, color.WithAlpha(0)));

    public static implicit operator Gradient(Color constant) => new((0, constant));

    /// <summary>The same times and alphas in another colour.</summary>
    public Gradient Recolored(Color color) =>
        new(Array.ConvertAll(stops, key => (key.Time, color.WithAlpha(key.Color.A))));

    public Color Evaluate(float time)
    {
        for (var i = 1; i < stops.Length; i++)
        {
            var (from, to) = (stops[i - 1], stops[i]);
            if (time < to.Time)
                return Color.Lerp(from.Color, to.Color, Maths.InverseLerp(from.Time, to.Time, time));
        }
        return stops[^1].Color;
    }
}
