namespace Halvenor.Server;

/// <summary>
/// Who has a part in the house's show at the moment, and when each last had one. The house tells the bots' agency
/// every second, so that a newcomer takes the place of a bot the show can spare without asking the house's loop.
/// </summary>
/// <param name="InAPart">Heads, nominees, the veto's holder, a mission's agent or target, whoever plays a game.</param>
/// <param name="LastInAPart">When each last had a part in this house, for those who ever had one.</param>
sealed record Casting(IReadOnlySet<string> InAPart, IReadOnlyDictionary<string, DateTimeOffset> LastInAPart);

/// <summary>Keeps the bots' agency told of who has a part in this house's show.</summary>
sealed class Billing(OpenHouse house) : HouseFeature
{
    const double SecondsBetweenNotes = 1;

    readonly PartsPlayed ledger = house.Saved<PartsPlayed>();

    public override void Open()
    {
        Note();
        house.Clock.Every(SecondsBetweenNotes, Note);
    }

    void Note()
    {
        var now = house.Clock.Now;
        var cast = house.Present.Where(HasAPart).Select(resident => resident.Id).ToHashSet();
        foreach (var id in cast)
            ledger.LastInAPart[id] = now;
        house.World.Bots.NoteCasting(house.Id, new(cast, new Dictionary<string, DateTimeOffset>(ledger.LastInAPart)));
    }

    bool HasAPart(Resident resident) =>
        resident.HeadOfHouse
        || resident.Nominated
        || resident.PowerOfVeto
        || house.Feature<SecretMissions>().Involved.Contains(resident)
        || house.Feature<Competitions>().Current?.Players.Contains(resident) == true;

    sealed class PartsPlayed
    {
        public Dictionary<string, DateTimeOffset> LastInAPart { get; set; } = [];
    }
}
