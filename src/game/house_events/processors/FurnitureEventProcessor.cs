/*
 * Applies furniture events to the house's pieces, then tells the house's listeners. Swaps, state
 * changes and hiding alter the existing piece and end in onUpdatedFurniture. An arcade machine has
 * two separate stores on its piece: gameData, which gathers moves from event to event, and
 * gameDataResults, which each result event replaces.
 */
namespace API;

/// <summary>Pieces placed, removed, changed and hidden, and the state of arcade machines.</summary>
public static class FurnitureEventProcessor
{
    public static readonly Dictionary<string, HouseEventHandler> methods = new()
    {
        ["placedFurniture"] = placedFurniture,
        ["removedFurniture"] = removedFurniture,
        ["swappedFurniture"] = updatedFurnitureState,
        ["updatedFurnitureState"] = updatedFurnitureState,
        ["hideFurnitures"] = hideFurnitures,
        ["showFurnitures"] = showFurnitures,
        ["addedGameData"] = addedGameData,
        ["clearedGameData"] = clearedGameData,
        ["addedGameResult"] = addedGameResult,
    };

    static void placedFurniture(House house, Json e) => house.addFurniture(e["data"]["furniture"]);

    static void removedFurniture(House house, Json e) => house.removeFurniture(e["data"]["furniture"]["id"].Text);

    static void updatedFurnitureState(House house, Json e)
    {
        var piece = PieceOf(house, e);
        piece.update(e["data"]["furniture"]);
        house.onUpdatedFurniture?.Invoke(piece);
    }

    static void hideFurnitures(House house, Json e) => SetHidden(house, e, hidden: true);

    static void showFurnitures(House house, Json e) => SetHidden(house, e, hidden: false);

    /// <summary>
    /// The server sends only the newest moves, which join the machine's record; a move at tick 0 begins a new game,
    /// whose record replaces the last one. Whatever else the event holds, such as the scores, replaces the record's.
    /// </summary>
    static void addedGameData(House house, Json e)
    {
        var piece = PieceOf(house, e);
        // An event without readable game data ends here, before the piece's state is created or
        // changed.
        if (Furniture.ReadGameData(e["data"]["furniture"]) is not { } change)
            return;
        var state = piece.gameData ??= new();
        // "data" is held back because copying it would overwrite the moves gathered so far; it is
        // merged below.
        foreach (var (name, value) in change.Members.Where(member => member.Key != "data"))
            state[name] = value;
        var moves = change["data"];
        // One input at tick 0, from any housemate, drops the old moves of all. If a and b have
        // records and a sends ticks 0 and 1, just those two remain; if a sends tick 41 instead, it
        // joins the end of a's list and b's stays as it was.
        var games = moves.Any(inputs => inputs.Any(input => input["tick"].Int == 0))
            ? state["data"] = new()
            : state.ObjectAt("data");
        foreach (var (housemateId, inputs) in moves.Members)
        {
            // A housemate's first moves in a game find no array, so one is stored under the id
            // before anything is added.
            var record = games[housemateId].IsArray ? games[housemateId] : games[housemateId] = Json.Array();
            foreach (var input in inputs)
                record.Add(input);
        }
        house.onArcadeUpdate?.Invoke(state);
    }

    static void clearedGameData(House house, Json e)
    {
        // The moves go, but gameDataResults keeps the last results.
        var state = PieceOf(house, e).gameData = new();
        house.onArcadeClearData?.Invoke(state);
    }

    static void addedGameResult(House house, Json e)
    {
        var results = PieceOf(house, e).gameDataResults = Furniture.ReadGameData(e["data"]["furniture"]);
        house.onArcadeGetResultData?.Invoke(results);
    }

    static Furniture PieceOf(House house, Json e) => house.getFurniture(e["data"]["furniture"]["id"].Text);

    static void SetHidden(House house, Json e, bool hidden)
    {
        foreach (var id in e["data"]["furnitureIds"])
        {
            // Each piece is announced as soon as its own flag is set, so a listener may run while
            // later pieces in the list still have their old one.
            var piece = house.getFurniture(id.Text);
            piece.hidden = hidden;
            house.onUpdatedFurniture?.Invoke(piece);
        }
    }
}
