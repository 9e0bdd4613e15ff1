/*
 * Draws random choices from the generator it is given, so a seeded one repeats them.
 */
namespace Halvenor.Server;

static class Chances
{
    /// <summary>
    /// Walks a lazy sequence twice, and throws if it is empty.
    /// </summary>
    public static T Pick<T>(this Random chance, IEnumerable<T> items) => items.ElementAt(chance.Next(items.Count()));

    public static T? PickOrNone<T>(this Random chance, IEnumerable<T> items)
        where T : class => items.Any() ? chance.Pick(items) : null;

    public static double Between(this Random chance, double least, double most) =>
        least + chance.NextDouble() * (most - least);

    /// <summary>
    /// For 4, Next gives 0 to 3, so one call in four succeeds.
    /// </summary>
    public static bool OneIn(this Random chance, int times) => chance.Next(times) == 0;

    public static T[] Shuffled<T>(this IEnumerable<T> items, Random chance)
    {
        T[] shuffled = [.. items];
        chance.Shuffle(shuffled);
        return shuffled;
    }
}
