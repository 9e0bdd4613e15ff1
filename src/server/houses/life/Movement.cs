using System.Numerics;
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>Walking, sitting and lying down. The public methods are the house's own orders, which nobody can refuse.</summary>
sealed class Movement(OpenHouse house) : HouseFeature
{
    const float MetresASecond = 1.3f;

    // Doors and furniture make a walk longer than the straight line.
    const float Detour = 1.4f;
    const float GreatestHeight = 5;

    /// <summary>Nearer than this to a seat's standing point, one sits down at once rather than walking up first.</summary>
    const float WithinReach = 0.8f;

    /// <summary>Nearer than this, two people standing are inside one another.</summary>
    public const float ElbowRoom = 0.7f;

    // Where somebody already stands, a walk ends beside them: the nearest of these rings around the spot that is
    // clear floor of the same room.
    const float RingStep = 0.35f;
    const float FarthestRing = 2.8f;
    const int RingPlaces = 12;

    // Clear of a piece's edge by this much, so that the body does not stand in it.
    const float BodyRadius = 0.25f;

    /// <summary>Somebody is about to be moved or held, and must drop whatever they are doing.</summary>
    public event Action<Resident>? Summoned;

    /// <summary>The rooms that one may walk into unasked.</summary>
    public static IReadOnlyList<RoomPlan> OpenRooms { get; } =
    [.. FloorPlan.Rooms.Where(room => room.Name != RoomNames.Diary)];

    public static double SecondsToWalk(Vector3 from, Vector3 to) => Vector3.Distance(from, to) * Detour / MetresASecond;

    /// <summary>
    /// Walks under way, by housemate: what everybody was told and where and when the walk set off. The house has them at
    /// the end already, so one who connects meanwhile is told of the walk too, to take it up from where it has got to.
    /// </summary>
    readonly Dictionary<string, Walking> walking = [];

    sealed record Walking(string SubType, Dictionary<string, object?> Move, Vector3 From, DateTimeOffset Began)
    {
        /// <summary>Well past when it should be over, for a client whose avatars walk slower than the house reckons.</summary>
        public DateTimeOffset Over => Began.AddSeconds(2 * SecondsToWalk(From, (Vector3)Move["position"]!));
    }

    public override void Open()
    {
        house.On("house/moveTo", MoveTo);
        house.On("house/interactWithFurniture", UseFurniture);
        Summoned += resident => walking.Remove(resident.Id);
        house.StateSent += CatchUp;
    }

    void CatchUp(Visitor visitor)
    {
        var now = house.Clock.Now;
        foreach (var (id, walk) in walking.ToList())
            if (walk.Over <= now || !IsStillOn(walk, house.FindResident(id)))
                walking.Remove(id);
        if (walking.Count == 0)
            return;
        var events = walking
            .Values.Select(walk =>
                house.EventOf(
                    walk.SubType,
                    new Dictionary<string, object?>(walk.Move) { ["from"] = walk.From, ["startTime"] = walk.Began }
                )
            )
            .ToList();
        house.TellVisitor(visitor, "inProgress", new { events });
    }

    // Nor is one who has left the house since, or whom a chore has put on its piece without a move of its own.
    static bool IsStillOn(Walking walk, Resident? walker) =>
        walker is { IsFree: true, FurnitureId: null } && walker.Position == (Vector3)walk.Move["position"]!;

    void SetOut(Resident resident, string subType, Vector3 point)
    {
        var from = resident.Position;
        var move = Put(resident, point, seat: null);
        house.Tell(subType, move);
        walking[resident.Id] = new(subType, move, from, house.Clock.Now);
    }

    public Resident? OccupantOf(Piece piece) =>
        house.Present.FirstOrDefault(resident => resident.FurnitureId == piece.Id);

    public void Walk(Resident resident, Vector3 point) => SetOut(resident, "movedTo", point);

    public void WalkUpTo(Resident resident, Piece piece) =>
        SetOut(resident, "moveToAndLookAt", piece.Place.StandingPoint);

    /// <summary>Walks up to a piece to take something from it or to leave something on it.</summary>
    public void Fetch(Resident resident, Piece piece, PieceUse use)
    {
        var from = resident.Position;
        var move = Put(resident, piece.Place.StandingPoint, seat: null);
        (move["itemFurnitureId"], move["interactionType"]) = (piece.Id, (int)use);
        house.Tell("moveToAndLookAt", move);
        house.Feature<Provisions>().Reach(resident, from, piece, use);
    }

    /// <summary>Whoever has the seat is stood up first.</summary>
    public void Seat(Resident resident, Piece seat)
    {
        if (OccupantOf(seat) is { } occupant && occupant != resident)
            Walk(occupant, seat.Place.StandingPoint);
        var isAtHand = Vector3.Distance(resident.Position, seat.Place.StandingPoint) < WithinReach;
        if (isAtHand && seat.Kind.Use != PieceUse.Bed)
        {
            // Clients seat one within reach from where they stand, keeping the place and room they had; so does the
            // house, so that one who comes back is told what one who stayed holds.
            var (stood, room) = (resident.Position, resident.RoomId);
            var sitting = Put(resident, seat.Place.StandingPoint, seat);
            (resident.Position, resident.RoomId) = (stood, room);
            house.Tell("satDown", sitting);
            return;
        }
        var move = Put(resident, seat.Place.StandingPoint, seat);
        if (seat.Kind.Use != PieceUse.Bed)
        {
            house.Tell("moveToAndSitDown", move);
            return;
        }
        house.Tell("layDown", move);
        // Clients take neither position nor room from that event, though one may lie down from across the house.
        house.TellOf(resident);
    }

    public void SetBlocked(IReadOnlyList<Resident> residents, bool blocked)
    {
        foreach (var resident in residents)
        {
            if (blocked)
            {
                // Whatever they were in the middle of is over, for every client.
                Summoned?.Invoke(resident);
                house.Tell("resetHousemate", new { housemateId = resident.Id });
            }
            resident.BlockedMotion = blocked;
        }
        house.Tell(
            blocked ? "blockedMotion" : "unblockedMotion",
            new { housemateIds = residents.Select(resident => resident.Id) }
        );
    }

    Dictionary<string, object?> Put(Resident resident, Vector3 point, Piece? seat)
    {
        Summoned?.Invoke(resident);
        if (seat is null)
            point = RoomToStand(resident, point);
        (resident.Position, resident.FurnitureId) = (point, seat?.Id);
        resident.RoomId = seat?.Place.Room ?? FloorPlan.RoomAt(point).Name;
        return new()
        {
            ["housemateId"] = resident.Id,
            ["roomId"] = resident.RoomId,
            ["position"] = point,
            ["furnitureId"] = seat?.Id,
        };
    }

    /// <summary>
    /// The spot itself if nobody else stands there, or else the nearest spot beside it where nobody does, on clear
    /// floor of the same room; the spot itself once the rings around it are full.
    /// </summary>
    Vector3 RoomToStand(Resident walker, Vector3 spot)
    {
        var others = house.Present.Where(other => other != walker).Select(other => other.Position).ToList();
        if (IsClearOf(others, spot))
            return spot;
        var room = FloorPlan.RoomHolding(spot);
        var inThePool = FloorPlan.Pool.Contains(spot);
        var pieces = house
            .Feature<Furnishings>()
            .Pieces.Where(piece => piece.Kind.Footprint != default && !piece.State.Hidden && !Blocks(piece, spot))
            .ToList();
        for (var distance = RingStep; distance <= FarthestRing; distance += RingStep)
        for (var place = 0; place < RingPlaces; place++)
        {
            var yaw = place * MathF.Tau / RingPlaces;
            var point = spot + new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw)) * distance;
            if (
                FloorPlan.RoomHolding(point) == room
                && FloorPlan.Pool.Contains(point) == inThePool
                && IsClearOf(others, point)
                && !pieces.Any(piece => Blocks(piece, point))
            )
                return point;
        }
        return spot;
    }

    static bool IsClearOf(List<Vector3> others, Vector3 point) =>
        others.All(other => Vector2.Distance(new(other.X, other.Z), new(point.X, point.Z)) >= ElbowRoom);

    static bool Blocks(Piece piece, Vector3 point)
    {
        var local = Vector3.Transform(point - piece.Place.Position, Quaternion.Inverse(piece.Place.Rotation));
        return Math.Abs(local.X) < piece.Kind.Footprint.X / 2 + BodyRadius
            && Math.Abs(local.Z) < piece.Kind.Footprint.Y / 2 + BodyRadius;
    }

    void MoveTo(HouseCommand command)
    {
        var point = command.Data.Point("to");
        CommandRefused.Unless(
            FloorPlan.Grounds.Grown(1).Contains(point) && Math.Abs(point.Y) < GreatestHeight,
            "That is outside the house."
        );
        SetOff(command.Sender, point);
        Walk(command.Sender, point);
    }

    void UseFurniture(HouseCommand command)
    {
        var (resident, furnishings) = (command.Sender, house.Feature<Furnishings>());
        var piece = furnishings.PieceNamed(command.Data.Text("furnitureId"));
        var use = (PieceUse)command.Data.Int("interactionType");
        if (use is PieceUse.PickUp or PieceUse.SetDown)
        {
            CommandRefused.Unless(
                piece.Kind.Use == use && !piece.State.Hidden,
                use == PieceUse.PickUp ? "There is nothing to take there." : "You can't put anything down there."
            );
            SetOff(resident, piece.Place.StandingPoint);
            Fetch(resident, piece, use);
            return;
        }
        if (use is not (PieceUse.Seat or PieceUse.Bed))
        {
            SetOff(resident, piece.Place.StandingPoint);
            WalkUpTo(resident, piece);
            return;
        }
        CommandRefused.Unless(CanRestOn(piece), "You can't rest there.");
        CommandRefused.Unless(OccupantOf(piece) is null, "That place is taken.");
        CommandRefused.Unless((furnishings.OwnerOf(piece) ?? resident) == resident, "That is somebody else's.");
        SetOff(resident, piece.Place.StandingPoint);
        Seat(resident, piece);
    }

    // The machines have no use of their own on the wire, but one plays them from their seat.
    static bool CanRestOn(Piece piece) =>
        !piece.State.Hidden
        && (
            piece.Kind.Use is PieceUse.Seat or PieceUse.Bed or PieceUse.PhotoBooth
            || piece.Kind == PieceKinds.ArcadeMachine
            || piece.Kind == PieceKinds.QuizMachine
        );

    void SetOff(Resident resident, Vector3 destination)
    {
        CommandRefused.Unless(resident.IsFree, "You can't move just now.");
        CommandRefused.Unless(
            OpenRooms.Contains(FloorPlan.RoomAt(destination)),
            "The diary room is by invitation only."
        );
        var metres = (int)Vector3.Distance(resident.Position, destination);
        house.World.Statistics.Count(resident.Id, (Stat.TimesMoved, 1), (Stat.DistanceWalked, metres));
    }
}
