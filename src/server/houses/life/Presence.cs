namespace Halvenor.Server;

/// <summary>Coming into the house, and the time spent there.</summary>
sealed class Presence(OpenHouse house) : HouseFeature
{
    const double SecondsToEnter = 600;

    /// <summary>How often the time of those online now is added to their statistics, so that it shows before they leave.</summary>
    const double SecondsBetweenTallies = 60;

    readonly Dictionary<Resident, DateTimeOffset> onlineSince = [];

    /// <summary>A player has come in for the first time.</summary>
    public event Action<Resident>? Entered;

    public override void Open()
    {
        house.On("house/enter", command => Enter(command.Sender));
        house.PresenceChanged += resident => (resident.IsOnline ? (Action<Resident>)CameOnline : WentOffline)(resident);
        TallyTimeOnline();
        house.Clock.Every(SecondsBetweenTallies, TallyTimeOnline);

        // A player away from the house is pushed to through the device they registered (Pushes), whatever the
        // house's client asked for here; the backend keeps no analytics.
        house.On("settings/setNotifyee", _ => { });
        house.On("house/recordEvent", _ => { });
    }

    // Clients ask on every connection, and would replay the entrance if told again.
    void Enter(Resident resident)
    {
        if (resident.InHouse)
            return;
        resident.InHouse = true;
        house.World.Houses.Members.Change(Member.IdOf(house.Id, resident.Id), member => member.Entered = true);
        house.Tell("enteredHouse", new { housemate = resident });
        Entered?.Invoke(resident);
    }

    void CameOnline(Resident resident)
    {
        onlineSince[resident] = house.Clock.Now;
        house.World.Statistics.Count(resident.Id, Stat.TimesCameOnline);
        if (!resident.InHouse)
            house.TellOnly(
                [resident],
                "entryAllowed",
                new
                {
                    housemateId = resident.Id,
                    time = house.Clock.Now,
                    endTime = house.Clock.In(SecondsToEnter),
                }
            );
    }

    void WentOffline(Resident resident)
    {
        if (onlineSince.Remove(resident, out var since))
            CountTimeOnline(resident, since);
    }

    // Bots are online from the moment the house has them, with no change to announce it, so each tally also takes
    // in whoever is online and not yet timed, as having come online then.
    // A house's tally is stored in one transaction, not one for each of its housemates.
    void TallyTimeOnline() => house.World.Db.Transact(TallyEach);

    void TallyEach()
    {
        foreach (var (resident, since) in onlineSince.ToList())
        {
            var counted = CountTimeOnline(resident, since);
            if (resident.Evicted)
                onlineSince.Remove(resident);
            else
                onlineSince[resident] = counted;
        }
        foreach (var resident in house.Residents)
            if (resident is { IsOnline: true, Evicted: false } && onlineSince.TryAdd(resident, house.Clock.Now))
                house.World.Statistics.Count(resident.Id, Stat.TimesCameOnline);
    }

    /// <summary>Counts the whole seconds since then, and returns the moment counted up to.</summary>
    DateTimeOffset CountTimeOnline(Resident resident, DateTimeOffset since)
    {
        var seconds = (int)(house.Clock.Now - since).TotalSeconds;
        house.World.Statistics.Count(resident.Id, Stat.TimeOnline, seconds);
        return since.AddSeconds(seconds);
    }
}
