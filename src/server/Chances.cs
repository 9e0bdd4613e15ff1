namespace Halvenor.Server;

static class Chances
{
    public static T Pick<T>(this Random chance, IReadOnlyList<T> items) => items[chance.Next(items.Count)];

    public static T[] Shuffled<T>(this IEnumerable<T> items, Random chance)
    {
        T[] shuffled = [.. items];
        chance.Shuffle(shuffled);
        return shuffled;
    }
}
