using System.Numerics;
using Halvenor.Catalogue;

namespace Halvenor.Server;

sealed partial class OpenHouse
{
    /// <summary>Somebody's place has gone to another, so whatever they held is free.</summary>
    public event Action<Resident>? Replaced;

    /// <summary>Everybody, the evicted included.</summary>
    public List<Resident> Residents => ledger.Residents;

    /// <summary>Those who have come in and haven't been evicted.</summary>
    public IEnumerable<Resident> Present => Residents.Where(resident => resident.IsPresent);

    public Resident? FindResident(string? id) => Residents.Find(resident => resident.Id == id);

    public Resident ResidentNamed(string id) =>
        FindResident(id) ?? throw new CommandRefused("There is no such housemate.");

    /// <summary>Sends everybody a resident's whole record, after a change that has no event of its own.</summary>
    public void TellOf(Resident resident) => Tell("updatedHousemate", new { housemate = resident });

    /// <summary>Brings the residents into line with the house's stored members.</summary>
    public void RefreshRoster()
    {
        var members = World.Houses.MembersOf(Id);
        foreach (var gone in Residents.FindAll(resident => members.All(member => member.PlayerId != resident.Id)))
            Remove(gone);
        foreach (var member in members)
        {
            if (FindResident(member.PlayerId) is not { } known)
                Add(member);
            else if (known.TakeDetailsFrom(World.Players.Rows.Get(member.PlayerId)))
                TellOf(known);
        }
    }

    /// <summary>Whatever held them when the house closed is for its feature to restore.</summary>
    void WakeUp(Resident resident)
    {
        var member = World.Houses.Members.Get(Member.IdOf(Id, resident.Id));
        resident.Evicted |= member.Evicted;
        resident.Won |= member.Won;
        resident.IsOnline = resident.IsBot && !resident.Evicted;
        resident.BlockedMotion = false;
        resident.ChoreId = resident.HotspotId = null;

        // A crash leaves a player listed as online.
        if (member.Online && !resident.IsBot)
            World.Houses.Change(Id, resident.Id, stale => stale.Online = false);
    }

    // A player comes in by the "enter" command; a bot is found already at home.
    void Add(Member member)
    {
        var resident = new Resident
        {
            Id = member.PlayerId,
            InHouse = member.IsBot || member.StartsInside,
            IsOnline = member.IsBot,
            Have = member.Have,
            HeadOfHouse = member.HeadOfHouse,
            Nominated = member.Nominated,
        };
        resident.TakeDetailsFrom(World.Players.Rows.Get(member.PlayerId));
        if (member.IsBot)
        {
            var room = Chance.Pick(Movement.OpenRooms);
            resident.RoomId = room.Name;
            resident.Position = FreePointAmong(room.StandingPoints.Where(point => point != FloorPlan.Spawn));
        }
        Residents.Add(resident);
        Tell("newHousemate", new { housemate = resident });
    }

    /// <summary>The show is done with them: they leave the house for good, and whatever held them lets go.</summary>
    public void Evict(Resident resident)
    {
        resident.Evicted = true;
        // Told while the stay still says whether they are in the house, where no push is needed.
        World.Notifications.Tell(
            resident.Id,
            Notice.Eviction,
            "Evicted",
            $"You have been evicted from {World.Houses.Rows.Get(Id).Name}.",
            leavingTheHouse: true
        );
        // One who has left the house heads it no more.
        if (resident.HeadOfHouse)
        {
            resident.HeadOfHouse = false;
            World.Houses.Change(Id, resident.Id, member => member.HeadOfHouse = false);
        }
        World.Houses.Evict(Id, resident.Id);
        Tell("evicted", new { housemateId = resident.Id });
        TellOf(resident);
        Replaced?.Invoke(resident);
    }

    // Clients know no other way to lose a housemate than eviction.
    void Remove(Resident resident)
    {
        Residents.Remove(resident);
        resident.Evicted = true;
        Tell("evicted", new { housemateId = resident.Id });
        Replaced?.Invoke(resident);
    }

    /// <summary>One of the points where nobody stands, or any of them if all are taken (the walk then ends beside).</summary>
    public Vector3 FreePointAmong(IEnumerable<Vector3> points)
    {
        var free = points
            .Where(point => Present.All(resident => (resident.Position - point).Length() > Movement.ElbowRoom))
            .ToList();
        return Chance.Pick(free.Count > 0 ? free : points);
    }
}
