namespace Halvenor.Server;

/// <summary>How much the show would miss a housemate who left now.</summary>
enum Part
{
    None,

    /// <summary>Plays a game, or is called to the diary room: the show goes on with those still there.</summary>
    Extra,

    /// <summary>
    /// Head of house, a nominee, the veto's holder, or a secret mission's agent or target, from the moment each is chosen.
    /// </summary>
    Lead,
}

/// <summary>
/// Who has a part in the house's show at the moment, and when each last had one. The house tells the bots' agency as
/// soon as a part is given or ends, so that a newcomer takes the place of a bot the show can spare without asking the
/// house's loop.
/// </summary>
/// <param name="Parts">Everybody with a part now.</param>
/// <param name="LastInAPart">When each last had a part in this house, for those who ever had one.</param>
sealed record Casting(IReadOnlyDictionary<string, Part> Parts, IReadOnlyDictionary<string, DateTimeOffset> LastInAPart)
{
    public IReadOnlySet<string> InAPart => Parts.Keys.ToHashSet();

    public Part PartOf(string id) => Parts.GetValueOrDefault(id);
}

/// <summary>Keeps the bots' agency told of who has a part in this house's show.</summary>
sealed class Billing(OpenHouse house) : HouseFeature
{
    readonly PartsPlayed ledger = house.Saved<PartsPlayed>();
    Dictionary<string, Part> told = [];
    SecretMissions? missions;
    Competitions? competitions;
    DiaryRoom? diaryRoom;

    public override void Open()
    {
        // Asked after every piece of the house's work, so found once.
        (missions, competitions, diaryRoom) = (
            house.Feature<SecretMissions>(),
            house.Feature<Competitions>(),
            house.Feature<DiaryRoom>()
        );
        Note(Cast());
        // Games, diary-room calls and missions end with the house: whoever had a part had it until now.
        house.Closing += () =>
        {
            foreach (var id in told.Keys)
                ledger.LastInAPart[id] = house.Clock.Now;
        };
        // Only once the house has saved itself, so that the bots' agency never reads a standing it has since dropped.
        house.Closed += () => house.World.Bots.ForgetCasting(house.Id);
        // Every piece of the house's work may give a part or end one.
        house.WorkDone += () =>
        {
            var cast = Cast();
            if (cast.Count != told.Count || cast.Any(part => told.GetValueOrDefault(part.Key) != part.Value))
                Note(cast);
        };
    }

    void Note(Dictionary<string, Part> cast)
    {
        // Those whose part has just ended had it until now.
        var now = house.Clock.Now;
        foreach (var id in cast.Keys.Union(told.Keys))
            ledger.LastInAPart[id] = now;
        told = cast;
        house.World.Bots.NoteCasting(house.Id, new(cast, new Dictionary<string, DateTimeOffset>(ledger.LastInAPart)));
    }

    Dictionary<string, Part> Cast() =>
        house
            .Present.Select(resident => (resident.Id, Part: PartOf(resident)))
            .Where(cast => cast.Part != Part.None)
            .ToDictionary(cast => cast.Id, cast => cast.Part);

    Part PartOf(Resident resident) =>
        HasAStanding(resident) || missions!.Involved.Contains(resident) || diaryRoom!.IsCastInAMission(resident)
            ? Part.Lead
        : competitions!.Current?.Players.Contains(resident) == true || diaryRoom!.IsBusy(resident) ? Part.Extra
        : Part.None;

    /// <summary>The parts that a house saves, and so keeps across a restart of the backend.</summary>
    static bool HasAStanding(Resident resident) => resident.HeadOfHouse || resident.Nominated || resident.PowerOfVeto;

    /// <summary>
    /// Who has a part in a house that is closed, by what it saved last: its head, nominees and the veto's holder. Its
    /// games, diary-room calls and missions ended when it closed. Any thread.
    /// </summary>
    public static Casting Stored(World world, string houseId) =>
        new(
            OpenHouse
                .StoredResidents(world, houseId)
                .Where(resident => !resident.Evicted && HasAStanding(resident))
                .ToDictionary(resident => resident.Id, _ => Part.Lead),
            OpenHouse.Stored<PartsPlayed>(world, houseId).LastInAPart
        );

    sealed class PartsPlayed
    {
        public Dictionary<string, DateTimeOffset> LastInAPart { get; set; } = [];
    }
}
