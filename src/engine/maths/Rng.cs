namespace Halvenor.Engine;

/// <summary>The game's one source of chance, so that a test can seed it. Not for secrets.</summary>
public static class Rng
{
    static Random source = new();

    public static float Value => source.NextSingle();

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static Vector3 OnUnitSphere
    {
        get
        {
            var (height, turn) = (Range(-1f, 1f), Range(0, MathF.Tau));
            var radius = MathF.Sqrt(1 - height * height);
            return new(radius * MathF.Cos(turn), height, radius * MathF.Sin(turn));
        }
    }

    public static void Seed(int seed) => source = new(seed);

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Never gives <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max > min ? source.Next(min, max) : min;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
