namespace Halvenor;

/// <summary>
/// Shows a few of its children, chosen at random when it starts. The house's scene stays loaded from one house to the
/// next, so in a house the choice is made again as each house opens, and is that house's own: each house is dressed
/// its own way, and the same way on every visit.
/// </summary>
public sealed class RandomChildActivator : Component
{
    public int amountMax = 3;
    public int amountMin = 1;

    /// <summary>So many children at the end are never chosen.</summary>
    public int cutOff = 1;

    protected override void OnFirstFrame()
    {
        HouseManager.instance.OrNull()?.OnHouseConnected += Dress;
        Dress();
    }

    protected override void OnDestroy() => HouseManager.instance.OrNull()?.OnHouseConnected -= Dress;

    /// <summary>Which of so many candidates to show.</summary>
    public IEnumerable<int> Choose(int candidates, Random chance)
    {
        var most = Math.Min(amountMax, candidates);
        var count = amountMax < 2 ? 1 : chance.Next(Math.Min(amountMin, most), most) + 1;
        return Enumerable.Range(0, candidates).OrderBy(_ => chance.NextSingle()).Take(count).ToList();
    }

    /// <summary>The same for one house and one place in it in every run of the game.</summary>
    public static int SeedFor(string house, string place)
    {
        var hash = 2166136261u;
        foreach (var character in $"{house}/{place}")
            hash = (hash ^ character) * 16777619u;
        return (int)hash;
    }

    void Dress()
    {
        var candidates = Owner.Children.SkipLast(cutOff).ToList();
        var chance = HouseManager.instance.OrNull()?.CurrentHouse?.id is { } house
            ? new Random(SeedFor(house, Owner.Path))
            : new Random(Rng.Range(0, int.MaxValue));
        var chosen = Choose(candidates.Count, chance);
        foreach (var (index, candidate) in candidates.Index())
            candidate.SetActive(chosen.Contains(index));
    }
}
