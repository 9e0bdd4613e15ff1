using System.Numerics;
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>
/// What housemates carry and what they leave on the tables. The house keeps both, so that every client sees the same
/// hands and the same table, a table is cleared for everybody at once, and one who connects is shown what is out.
/// </summary>
sealed class Provisions(OpenHouse house) : HouseFeature
{
    /// <summary>How long a hand takes, once its housemate has arrived, to reach the thing or the table top.</summary>
    const double ReachSeconds = 0.6;

    /// <summary>
    /// As fast as an avatar walks, straight there: the house counts a thing as taken or left no later than any client
    /// shows it so, and one who connects in between sees the hand a moment ahead of the clip rather than behind it.
    /// </summary>
    const float WalkingSpeed = 2.2f;

    public const double SecondsOnTheTable = 90;

    /// <summary>Each housemate's full hand, by their id: the piece that what they hold came from.</summary>
    readonly Dictionary<string, Piece> held = [];

    readonly Dictionary<string, Reaching> reaching = [];

    Furnishings Furnishings => house.Feature<Furnishings>();

    public override void Open()
    {
        house.Feature<Movement>().Summoned += CutShort;
        house.Replaced += LetGo;
        house.StateSent += visitor => CatchUp(batch => house.TellVisitor(visitor, "inProgress", batch));
    }

    /// <summary>
    /// One who connects is shown every full hand; a reach under way is still to be counted, so they are told of it
    /// when it is over, as a take or a set-down that is already done.
    /// </summary>
    void CatchUp(Action<object> tell)
    {
        ShowWhatIsHeld(tell);
        foreach (var reach in reaching.Values)
            reach.Late.Add(tell);
    }

    /// <summary>The name of what the housemate holds, if anything.</summary>
    public string? HeldBy(Resident resident) => held.GetValueOrDefault(resident.Id)?.Kind.Stock;

    /// <summary>The housemate is on the way to the piece, to take from it or leave on it once the walk is over.</summary>
    public void Reach(Resident resident, Vector3 from, Piece piece, PieceUse use)
    {
        var reach = new Reaching();
        reaching[resident.Id] = reach;
        reach.Script = house.Clock.After(
            Vector3.Distance(from, piece.Place.StandingPoint) / WalkingSpeed + ReachSeconds,
            () =>
            {
                reaching.Remove(resident.Id);
                if (use == PieceUse.PickUp)
                    held[resident.Id] = piece;
                else if (!SetDown(resident, piece))
                    return;
                if (reach.Late.Count == 0)
                    return;
                var done = new { events = new[] { DoneAlready(resident, piece, use) } };
                foreach (var tell in reach.Late)
                    tell(done);
            }
        );
    }

    // Whatever the hand had not yet got to stays where it was, as it does on every client.
    void CutShort(Resident resident)
    {
        if (reaching.Remove(resident.Id, out var reach))
            reach.Script?.Stop();
    }

    // One who has left the house takes nothing more from it and leaves nothing more on its tables.
    void LetGo(Resident resident)
    {
        CutShort(resident);
        held.Remove(resident.Id);
    }

    /// <summary>A full table leaves the thing in the hand.</summary>
    bool SetDown(Resident resident, Piece table)
    {
        var items = table.State.StorageItems;
        if (held.GetValueOrDefault(resident.Id)?.Kind.Stock is not { } item || items.Count >= table.Kind.ItemSlots)
            return false;
        held.Remove(resident.Id);
        items.Add(item);
        Furnishings.TellOf(table);
        house.Clock.After(
            SecondsOnTheTable,
            () =>
            {
                items.RemoveAt(0);
                Furnishings.TellOf(table);
            }
        );
        return true;
    }

    /// <summary>
    /// The housemate record has no place for what is in a hand, so one who connects, to play or to watch, is told of
    /// each full hand as a take that is already over: no walk, and nobody stands up for it.
    /// </summary>
    void ShowWhatIsHeld(Action<object> tell)
    {
        var events = house
            .Present.Where(holder => held.ContainsKey(holder.Id))
            .Select(holder => DoneAlready(holder, held[holder.Id], PieceUse.PickUp))
            .ToList();
        if (events.Count > 0)
            tell(new { events });
    }

    object DoneAlready(Resident resident, Piece piece, PieceUse use) =>
        house.EventOf(
            "moveToAndLookAt",
            new
            {
                housemateId = resident.Id,
                roomId = resident.RoomId,
                position = resident.Position,
                furnitureId = resident.FurnitureId,
                itemFurnitureId = piece.Id,
                interactionType = (int)use,
                timeForMovement = 0,
            }
        );

    /// <summary>A reach on its way, and how to tell each who connected meanwhile that it is done.</summary>
    sealed class Reaching
    {
        public HouseScript? Script;
        public readonly List<Action<object>> Late = [];
    }
}
