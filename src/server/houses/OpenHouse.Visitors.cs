using System.Text.Json;

namespace Halvenor.Server;

sealed partial class OpenHouse
{
    // Long enough that a reconnection interrupts nothing.
    const double SecondsOpenAfterLastVisit = 60;

    readonly List<Visitor> visitors = [];
    readonly List<(HouseScript Script, TimeSpan Until)> heldOpenBy = [];
    HouseScript? lingering;

    /// <summary>Each event that everybody was told, as it went on the wire; for recordings.</summary>
    public event Action<byte[]>? Told;

    /// <summary>The house's loop has done a piece of work: a command, a timer, a visit. For what must follow every change.</summary>
    public event Action? WorkDone;

    internal void DoneWork() => WorkDone?.Invoke();

    /// <summary>A player has come online or gone offline.</summary>
    public event Action<Resident>? PresenceChanged;

    /// <summary>A housemate's socket has had its complete state; what that leaves out goes to them now.</summary>
    public event Action<Resident>? Subscribed;

    /// <summary>A spectator's socket has had the complete state; what that leaves out goes to it now.</summary>
    public event Action<Visitor>? Watched;

    /// <summary>Any socket, a housemate's or a spectator's, has had the complete state; for what only it must hear.</summary>
    public event Action<Visitor>? StateSent;

    /// <summary>Keeps the house running with nobody there, as for a season among bots.</summary>
    public bool StaysOpen { get; set; }
    public bool IsDeserted =>
        visitors.Count == 0 && lingering is not { IsRunning: true } && !heldOpenBy.Exists(IsHolding) && !StaysOpen;
    public bool HasSpectators => visitors.Exists(visitor => visitor.IsSpectator);

    /// <summary>Sends an event to housemates and spectators alike.</summary>
    public void Tell(string subType, object data)
    {
        var message = Envelope(subType, data);
        Deliver(message, _ => true);
        Told?.Invoke(message);
    }

    public void TellOnly(IEnumerable<Resident> residents, string subType, object data) =>
        Deliver(
            Envelope(subType, data),
            visitor => !visitor.IsSpectator && residents.Any(resident => resident.Id == visitor.PlayerId)
        );

    public void TellVisitor(Visitor visitor, string subType, object data) => visitor.Send(Envelope(subType, data));

    public void TellSpectators(string subType, object data) =>
        Deliver(Envelope(subType, data), visitor => visitor.IsSpectator);

    /// <summary>The whole house as a housemate sees it, or with null as a spectator does.</summary>
    public Dictionary<string, object> Describe(Resident? viewer)
    {
        var state = new CompleteState(viewer)
        {
            Members =
            {
                ["id"] = Id,
                ["name"] = World.Houses.Rows.Get(Id).Name,
                ["tier"] = Tier,
                ["mode"] = viewer is null ? "watching" : "playing",
            },
        };
        state.Add("housemates", Residents.Where(resident => !resident.Evicted));
        state.Add("evictedHousemates", Residents.Where(resident => resident.Evicted));
        foreach (var feature in Features)
            feature.Describe(state);
        return state.Members;
    }

    public void Admit(Visitor visitor)
    {
        var isNewWatcher = visitor.IsSpectator && !IsWatching(visitor.Watcher);
        visitors.Add(visitor);
        visitor.Send(Envelope("connected", new { }));
        if (visitor.IsSpectator)
        {
            if (isNewWatcher)
                CountSpectators(+1);
            return;
        }

        RefreshRoster();
        var resident = FindResident(visitor.PlayerId);
        if (resident is not { Evicted: false })
            visitor.Send(Envelope("alreadyEvicted", new { }));
        Subscribe(visitor, resident);
        if (resident is { Evicted: false })
            SetOnline(resident, true);
    }

    public void SeeOut(Visitor visitor)
    {
        if (!visitors.Remove(visitor))
            return;
        var hasAnotherSocket = visitors.Exists(other => !other.IsSpectator && other.PlayerId == visitor.PlayerId);
        if (visitor.IsSpectator)
        {
            if (!IsWatching(visitor.Watcher))
                CountSpectators(-1);
        }
        else if (!hasAnotherSocket && FindResident(visitor.PlayerId) is { } resident)
            SetOnline(resident, false);
        Linger();
    }

    bool IsWatching(string watcher) => visitors.Exists(other => other.IsSpectator && other.Watcher == watcher);

    // The listings rank houses by this, so one watcher with many sockets counts once.
    void CountSpectators(int change) =>
        World.Houses.Rows.Change(Id, house => house.SpectatorsOnline = Math.Max(house.SpectatorsOnline + change, 0));

    void Subscribe(Visitor visitor, Resident? viewer)
    {
        if (visitor.IsSubscribed)
            return;
        visitor.Send(Envelope("completeHouseState", new { house = Describe(viewer) }));
        visitor.IsSubscribed = true;
        StateSent?.Invoke(visitor);
        if (viewer is not null)
            Subscribed?.Invoke(viewer);
        else
            Watched?.Invoke(visitor);
    }

    /// <summary>A housemate's connection drops, as if they had last been seen some time ago.</summary>
    internal void SendAway(Resident resident, TimeSpan seenAgo)
    {
        SetOnline(resident, false);
        World.Players.Rows.Change(resident.Id, player => player.LastSeenAt = Clock.Now - seenAgo);
    }

    internal void BringBack(Resident resident) => SetOnline(resident, true);

    void SetOnline(Resident resident, bool isOnline)
    {
        if (resident.IsOnline == isOnline)
            return;
        resident.IsOnline = isOnline;
        if (!isOnline)
            World.Players.Rows.Change(resident.Id, player => player.LastSeenAt = Clock.Now);
        World.Houses.Change(Id, resident.Id, member => member.Online = isOnline);
        Tell(isOnline ? "isOnline" : "isOffline", new { housemateId = resident.Id });
        PresenceChanged?.Invoke(resident);
    }

    /// <summary>
    /// For nesting, like the clock's own, but the house stays open until the steps are done: a moment of the show that
    /// has begun plays to its end, and those it concerns hear of it, even when everybody has gone. Steps that wait on
    /// something which never comes hold the house no longer than <paramref name="atMost"/> seconds.
    /// </summary>
    public Pause ThroughToTheEnd(IEnumerable<Pause> steps, double atMost)
    {
        heldOpenBy.RemoveAll(hold => !IsHolding(hold));
        var script = Clock.Run(steps);
        heldOpenBy.Add((script, Clock.Age + TimeSpan.FromSeconds(atMost)));
        return Pause.Until(() => !script.IsRunning);
    }

    bool IsHolding((HouseScript Script, TimeSpan Until) hold) => hold.Script.IsRunning && Clock.Age < hold.Until;

    void Linger()
    {
        lingering?.Stop();
        lingering = Clock.Run([Pause.For(SecondsOpenAfterLastVisit)]);
    }

    void Deliver(byte[] message, Func<Visitor, bool> isMeantFor)
    {
        foreach (var visitor in visitors)
            if (visitor.IsSubscribed && isMeantFor(visitor))
                visitor.Send(message);
    }

    byte[] Envelope(string subType, object data, string status = "event") =>
        JsonSerializer.SerializeToUtf8Bytes(EventOf(subType, data, status), HouseJson.Options);

    /// <summary>An event as this house sends it, for a batch that carries events within it.</summary>
    public object EventOf(string subType, object data, string status = "event") =>
        new
        {
            status,
            subType,
            houseId = Id,
            time = Clock.Now,
            data,
        };
}
