namespace Halvenor.Server;

/// <summary>
/// One thing that goes on in a house. Every concrete subclass is found by itself and made afresh each time a house
/// opens, by a constructor that takes the <see cref="OpenHouse"/>.
/// </summary>
abstract class HouseFeature
{
    /// <summary>Registers commands and cues, and resumes from the saved state. All other features exist by now.</summary>
    public abstract void Open();

    /// <summary>Adds this feature's records to what a client is sent on connecting.</summary>
    public virtual void Describe(CompleteState state) { }

    /// <summary>What a bot with nothing to do could do now.</summary>
    public virtual IEnumerable<Pastime> Pastimes(Resident bot) => [];
}

/// <param name="Appeal">Its share of the bot's choice; a stroll has 3.</param>
/// <param name="Steps">Run only if it is chosen.</param>
sealed record Pastime(double Appeal, IEnumerable<Pause> Steps);

/// <param name="viewer">The housemate whom it is for; null for a spectator or a recording.</param>
sealed class CompleteState(Resident? viewer)
{
    public Resident? Viewer => viewer;
    public Dictionary<string, object> Members { get; } = [];

    /// <summary>Appends to a list such as "chores". Several features may add to the same one.</summary>
    public void Add(string list, IEnumerable<object> records) =>
        Members[list] = (Members.GetValueOrDefault(list) as object[] ?? []).Concat(records).ToArray();
}
