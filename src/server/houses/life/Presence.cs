namespace Halvenor.Server;

/// <summary>Coming into the house, and the time spent there.</summary>
sealed class Presence(OpenHouse house) : HouseFeature
{
    const double SecondsToEnter = 600;

    readonly Dictionary<Resident, DateTimeOffset> onlineSince = [];

    /// <summary>A player has come in for the first time.</summary>
    public event Action<Resident>? Entered;

    public override void Open()
    {
        house.On("house/enter", command => Enter(command.Sender));
        house.PresenceChanged += resident => (resident.IsOnline ? (Action<Resident>)CameOnline : WentOffline)(resident);

        // These serve push messages and analytics, which the local backend doesn't send.
        house.On("settings/setNotifyee", _ => { });
        house.On("house/recordEvent", _ => { });
    }

    // Clients ask on every connection, and would replay the entrance if told again.
    void Enter(Resident resident)
    {
        if (resident.InHouse)
            return;
        resident.InHouse = true;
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
            house.World.Statistics.Count(resident.Id, Stat.TimeOnline, (int)(house.Clock.Now - since).TotalSeconds);
    }
}
