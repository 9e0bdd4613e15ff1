namespace Halvenor;

/// <summary>Switches on a few of its children, chosen at random.</summary>
public sealed class RandomChildActivator : Component
{
    public int amountMax = 3;
    public int amountMin = 1;

    /// <summary>So many children at the end are never chosen.</summary>
    public int cutOff = 1;

    protected override void OnFirstFrame()
    {
        var candidates = Owner.Children.SkipLast(cutOff).ToList();
        var most = Math.Min(amountMax, candidates.Count);
        var count = amountMax < 2 ? 1 : Rng.Range(Math.Min(amountMin, most), most) + 1;
        foreach (var child in candidates.OrderBy(_ => Rng.Value).Take(count))
            child.SetActive(true);
    }
}
