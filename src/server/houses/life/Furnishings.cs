using System.Numerics;
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>The rooms and their furniture: who owns which bed, and the passing pieces that other features bring in.</summary>
sealed class Furnishings : HouseFeature
{
    readonly OpenHouse house;
    readonly OrderedDictionary<string, Piece> pieces = [];

    /// <summary>The wallpaper that the show has put on a wall, by the wall's id; the others keep their theme's.</summary>
    readonly Dictionary<int, string> papered = [];

    public Furnishings(OpenHouse house)
    {
        this.house = house;
        var (theme, states) = (HouseTheme.OfTier(house.Tier), house.Saved<PieceStates>());
        foreach (var place in FurnitureLayout.Pieces)
        {
            states.TryAdd(place.Id, new());
            var piece = new Piece(place, place.Kind.TemplateIn(theme), states[place.Id]);
            pieces.Add(piece.Id, piece);
        }
    }

    public IEnumerable<Piece> Pieces => pieces.Values;

    public override void Open()
    {
        house.On("house/assignFurniture", Claim);
        house.On("house/swapFurniture", Swap);
        house.On("house/setFurnitureState", SetState);
        house.OnCue(
            "redecorate",
            details => _ = Redecorate(details.TextOrNull("room"), details.TextOrNull("wallpaper"))
        );
        house.Replaced += ReleaseAllOf;
        foreach (var abandoned in Pieces.Where(piece => piece.State.OwnerId != "" && OwnerOf(piece) is null))
            Release(abandoned);
    }

    public override void Describe(CompleteState state)
    {
        state.Add("rooms", FloorPlan.Rooms.Select(room => new { id = room.Name, name = room.Name }));
        state.Add("furniture", Pieces.Select(piece => piece.ToWire()).Concat(papered.Select(WallToWire)));
    }

    /// <summary>
    /// Papers the walls that face into a room, each side of a wall belonging to the room it faces. Without a room or a
    /// paper, one of the open rooms and one of the show's papers are chosen. Gives the room's name.
    /// </summary>
    public string Redecorate(string? roomName, string? wallpaper)
    {
        var room = roomName is null
            ? Movement.OpenRooms[house.Chance.Next(Movement.OpenRooms.Count)]
            : FloorPlan.Rooms.FirstOrDefault(room => room.Name == roomName)
                ?? throw new CommandRefused("There is no such room.");
        wallpaper ??= Redecorations.Wallpapers[house.Chance.Next(Redecorations.Wallpapers.Count)];
        CommandRefused.Unless(Redecorations.All.Contains(wallpaper), "There is no such wallpaper.");
        foreach (var wall in FloorPlan.Walls.Where(wall => wall.FrontRoom == room))
        {
            var isNew = papered.TryAdd(wall.Id, wallpaper);
            papered[wall.Id] = wallpaper;
            var furniture = WallToWire(new(wall.Id, wallpaper));
            house.Tell(isNew ? "placedFurniture" : "updatedFurnitureState", new { furniture });
        }
        return room.Name;
    }

    /// <summary>Ids from here up are walls, whose template is the name of their paper.</summary>
    const int FirstWallId = 10000;

    /// <summary>
    /// Any housemate may paper a wall of the house with any paper of the list, or, with no paper, give it back the one
    /// it was built with. A wall that had its own paper is made known first, so that every client holds its record before
    /// the swap reaches it.
    /// </summary>
    void Repaper(int wallId, string wallpaper)
    {
        CommandRefused.Unless(FloorPlan.Walls.Any(wall => wall.Id == wallId), "There is no such wall.");
        CommandRefused.Unless(wallpaper == "" || Redecorations.All.Contains(wallpaper), "There is no such wallpaper.");
        var furniture = WallToWire(new(wallId, wallpaper));
        if (wallpaper == "")
        {
            if (papered.Remove(wallId))
                house.Tell("swappedFurniture", new { furniture });
            return;
        }
        if (papered.TryAdd(wallId, wallpaper))
            house.Tell("placedFurniture", new { furniture });
        papered[wallId] = wallpaper;
        house.Tell("swappedFurniture", new { furniture });
    }

    static object WallToWire(KeyValuePair<int, string> wall)
    {
        var plan = FloorPlan.Walls.First(plan => plan.Id == wall.Key);
        return new
        {
            Id = $"{wall.Key}",
            RoomId = plan.FrontRoom?.Name ?? "",
            OwnerId = "",
            Class = Redecorations.WallClass,
            Prefab = wall.Value,
            Hidden = false,
            InteractionType = 0,
            SpecialType = 0,
            Position = plan.Center,
            Rotation = Quaternion.Identity,
        };
    }

    public Piece PieceNamed(string id) =>
        pieces.GetValueOrDefault(id) ?? throw new CommandRefused("There is no such furniture.");

    /// <summary>A piece whose owner has left is anybody's again.</summary>
    public Resident? OwnerOf(Piece piece) =>
        house.FindResident(piece.State.OwnerId) is { Evicted: false } owner ? owner : null;

    /// <summary>Brings in a piece that isn't saved, such as a competition's set.</summary>
    public Piece Place(PlacedPiece place, string? prefab = null)
    {
        var piece = new Piece(place, prefab ?? place.Kind.TemplateIn(HouseTheme.OfTier(house.Tier)), new());
        pieces.Add(piece.Id, piece);
        house.Tell("placedFurniture", new { furniture = piece.ToWire() });
        return piece;
    }

    public void Remove(Piece piece)
    {
        pieces.Remove(piece.Id);
        house.Tell("removedFurniture", new { furniture = piece.ToWire() });
    }

    public void SetHidden(IReadOnlyList<Piece> chosen, bool hidden)
    {
        foreach (var piece in chosen)
            piece.State.Hidden = hidden;
        house.Tell(
            hidden ? "hideFurnitures" : "showFurnitures",
            new { furnitureIds = chosen.Select(piece => piece.Id) }
        );
    }

    public void TellOf(Piece piece) => house.Tell("updatedFurnitureState", new { furniture = piece.ToWire() });

    // There is one of each for everybody, so claiming a second gives up the first.
    void Claim(HouseCommand command)
    {
        var piece = PieceNamed(command.Data.Text("furnitureId"));
        CommandRefused.Unless(piece.Kind.IsClaimable, "That can't be claimed.");
        CommandRefused.Unless(OwnerOf(piece) is null, "That is somebody's already.");
        foreach (
            var former in Pieces.Where(other => other.Kind == piece.Kind && other.State.OwnerId == command.Sender.Id)
        )
            Release(former);
        piece.State.OwnerId = command.Sender.Id;
        TellOf(piece);
    }

    /// <summary>Frees what belonged to somebody who is leaving, so that clients offer it to others.</summary>
    public void ReleaseAllOf(Resident resident)
    {
        foreach (var piece in Pieces.Where(piece => piece.State.OwnerId == resident.Id))
            Release(piece);
    }

    void Release(Piece piece)
    {
        (piece.State.OwnerId, piece.State.Prefab) = ("", null);
        TellOf(piece);
    }

    void Swap(HouseCommand command)
    {
        var id = command.Data.Text("furnitureId");
        if (int.TryParse(id, out var number) && number >= FirstWallId)
        {
            Repaper(number, command.Data.TextOrNull("newPrefabId") ?? "");
            return;
        }
        var (piece, prefab) = (PieceNamed(id), command.Data.Text("newPrefabId"));
        var offer = BedShop.Offers.FirstOrDefault(offer => offer.Template == prefab);
        CommandRefused.Unless(
            piece.Kind == PieceKinds.Bed && OwnerOf(piece) == command.Sender,
            "You can only change your own bed."
        );
        CommandRefused.Unless(
            offer is not null
                && (offer.Price == 0 || house.World.Inventory.CountOf(command.Sender.Id, Goods.Furniture, prefab) > 0),
            "You don't own that bed."
        );
        piece.State.Prefab = prefab;
        house.Tell("swappedFurniture", new { furniture = piece.ToWire() });
    }

    void SetState(HouseCommand command)
    {
        var piece = PieceNamed(command.Data.Text("furnitureId"));
        piece.State.State = command.Data.Int("newState");
        TellOf(piece);
    }

    sealed class PieceStates : Dictionary<int, PieceState>;
}
