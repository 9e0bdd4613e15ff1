namespace Halvenor.Avatars;

/// <summary>A race: the name that strings and recipes give it, and the figure that it is built with.</summary>
public sealed class RaceAsset(string name, bool female)
{
    public string Name => name;
    public bool IsFemale => female;

    public override string ToString() => Name;
}

/// <summary>A piece cut onto the figure with each recipe that names it in <see cref="MorfaTextRecipe.SlotAssets"/>.</summary>
public sealed class SlotAsset(string name, Action<Tailor>? cut = null)
{
    public string Name => name;

    /// <summary>None for a stand-in, which cuts nothing.</summary>
    public Action<Tailor>? Cut => cut;

    public override string ToString() => Name;
}

/// <summary>
/// Paint on the body, under whatever is worn over it, for each recipe that names it in
/// <see cref="MorfaTextRecipe.OverlayAssets"/>.
/// </summary>
public sealed class OverlayAsset(string name, Action<Tailor>? lay = null)
{
    public string Name => name;
    public Action<Tailor>? Lay => lay;

    public override string ToString() => Name;
}

/// <summary>
/// The avatar's building blocks of one kind, by name. One that it lacks is asked for, and what comes back may be a
/// stand-in: that is held under the name asked for, so it is asked for once, until the real one takes its place. A name
/// that nothing could give is remembered as missing, so builds don't ask again, until <see cref="ForgetMissing"/>.
/// </summary>
public sealed class AvatarLibrary<T>(Func<T, string> nameOf)
    where T : class
{
    readonly Dictionary<string, T> held = [];
    readonly HashSet<string> standIns = [];
    readonly HashSet<string> missing = [];

    /// <summary>
    /// Where one that the library lacks is asked for: it gives it, a stand-in for now, or none. Names that nothing
    /// could give before are asked for again once it is set.
    /// </summary>
    public Func<string, Action<T>, T?>? FetchMissing
    {
        get;
        set
        {
            field = value;
            ForgetMissing();
        }
    }

    /// <summary>
    /// Raised with the name of one that builds may now get otherwise than they did: the real one took its stand-in's
    /// place, one that nothing could give was added, or one that nothing could give may now be found.
    /// </summary>
    public event Action<string>? Arrived;

    /// <summary>Whether the library holds it itself, and not a stand-in for it.</summary>
    public bool Holds(string name) => held.ContainsKey(name) && !standIns.Contains(name);

    public bool HoldsStandInFor(string name) => standIns.Contains(name);

    /// <summary>Whether the name was asked for and nothing could give it.</summary>
    public bool IsMissing(string name) => missing.Contains(name);

    /// <summary>The names it holds, real or stood in for.</summary>
    public IEnumerable<string> Names => held.Keys;

    public T? Get(string name)
    {
        if (held.TryGetValue(name, out var known))
            return known;
        if (name == "" || missing.Contains(name))
            return null;
        if (FetchMissing?.Invoke(name, Add) is not { } fetched)
        {
            missing.Add(name);
            return null;
        }
        if (nameOf(fetched) != name)
            standIns.Add(name);
        return held[name] = fetched;
    }

    /// <summary>Takes the place of any of the same name, a stand-in among them.</summary>
    public void Add(T asset)
    {
        var name = nameOf(asset);
        held[name] = asset;
        // An avatar built while it was missing lacks it as much as one built with its stand-in.
        if (standIns.Remove(name) | missing.Remove(name))
            Arrived?.Invoke(name);
    }

    /// <summary>Holds a stand-in under a name until the real one is added; one already held is kept.</summary>
    public void AddStandIn(string name, T standIn)
    {
        if (held.ContainsKey(name))
            return;
        held[name] = standIn;
        standIns.Add(name);
        missing.Remove(name);
    }

    /// <summary>
    /// Lets names that nothing could give be asked for again, as when new content has been announced, and tells the
    /// builds that went without them.
    /// </summary>
    public void ForgetMissing()
    {
        string[] forgotten = [.. missing];
        missing.Clear();
        foreach (var name in forgotten)
            Arrived?.Invoke(name);
    }
}
