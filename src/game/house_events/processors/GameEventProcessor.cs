/*
 * Carries a competition from creation to removal. Most steps find the game by "gameId", change its
 * config where the step calls for it, and then raise the game's own callbacks. The many small
 * steps in between arrive as "gameUpdate" and are routed a second time, by "updateType", through
 * updateMethods. The config's remainingHousemateIds grows as housemates join and shrinks as they
 * fall or are eliminated, while playingHousemateIds isn't reduced here.
 */
namespace API;

/// <summary>The course of a competition.</summary>
public static class GameEventProcessor
{
    public static readonly Dictionary<string, HouseEventHandler> methods = new()
    {
        ["createGame"] = createGame,
        ["startGame"] = startGame,
        ["joinedGame"] = joinedGame,
        ["gameUpdate"] = gameUpdate,
        ["completedGame"] = completedGame,
        ["removedGame"] = removedGame,
    };

    /// <summary>By "updateType". The answer to a hold's ping, "pingReceived", changes nothing here, nor would a "scoreboard".</summary>
    public static readonly Dictionary<string, Action<House, Game, Json>> updateMethods = new()
    {
        ["countdown"] = (_, game, e) => game.onCountdown?.Invoke(new(e["data"])),
        ["showSequence"] = (_, game, e) => game.onShowSequence?.Invoke(new(e["data"])),
        ["waitingForInput"] = (_, game, e) => game.onWaitingForInput?.Invoke(new(e["data"])),
        ["answerReceived"] = (_, game, e) => game.onReceivedAnswer?.Invoke(new(e["data"])),
        ["correctChoice"] = (house, game, e) => game.onCorrectChoice?.Invoke(house.SubjectOf(e)),
        ["showMessages"] = (_, game, e) => game.onShowMessage?.Invoke(new(e["data"])),
        ["askQuestion"] = (_, game, e) => game.onAskMultipleChoiceQuestion?.Invoke(new(e["data"])),
        ["moving"] = (_, game, e) => game.onMoving?.Invoke(e["data"]["endTime"].Date),
        ["startHolding"] = (_, game, e) => game.onCanStartHolding?.Invoke(e["data"]["endTime"].Date),
        ["stillHolding"] = stillHolding,
        ["playerFell"] = playerFell,
        ["aboutToEnd"] = (_, game, e) => game.onAboutToEnd?.Invoke(e["data"]["endTime"].Date),
        ["eliminationResults"] = eliminationResults,
        ["foundItem"] = foundItem,
    };

    static void createGame(House house, Json e) => house.addGame(e["data"]["game"]);

    static void startGame(House house, Json e)
    {
        // A start for a game that the house doesn't have is passed over, whereas joinedGame and
        // completedGame fail on one, since they use GameOf.
        if (house.getGame(e["data"]["gameId"].Text) is not { } game)
            return;
        // Stored before the callback, so later readers of the game see the same list the listeners
        // got; ids unknown to the house are missing from it.
        game.startedWith = house.SubjectsOf(e);
        game.onStartGame?.Invoke(game, game.startedWith);
    }

    static void joinedGame(House house, Json e)
    {
        var (game, housemate) = (GameOf(house, e), house.SubjectOf(e));
        // The newcomer goes on both lists before either callback, so a listener that counts
        // players already includes them.
        game.config.playingHousemateIds.Add(housemate.id);
        game.config.remainingHousemateIds.Add(housemate.id);
        game.onJoin?.Invoke(housemate);
        game.onUpdate?.Invoke();
    }

    static void gameUpdate(House house, Json e)
    {
        // An unknown game or an updateType without an entry does nothing.
        if (house.getGame(e["data"]["gameId"].Text) is { } game)
            updateMethods.GetValueOrDefault(e["data"]["updateType"].Text)?.Invoke(house, game, e);
    }

    static void completedGame(House house, Json e)
    {
        var (game, housemates) = (GameOf(house, e), house.SubjectsOf(e));
        // A null winner is stored as "", and the value is in place before the listeners run.
        game.winnerId = e["data"]["winnerId"].Text ?? "";
        // An exploded game raises both callbacks with the same list, onExploded first; any other
        // raises onCompletedGame alone.
        if (e["data"]["exploded"].Bool)
            game.onExploded?.Invoke(housemates);
        game.onCompletedGame?.Invoke(housemates);
    }

    static void removedGame(House house, Json e) => house.removeGame(e["data"]["gameId"].Text);

    /// <summary>
    /// The housemates still holding are taken from the event for display to listeners;
    /// config.remainingHousemateIds isn't touched, as playerFell does that.
    /// </summary>
    static void stillHolding(House house, Game game, Json e) =>
        game.onStillHolding?.Invoke(e["data"]["secondsHeld"].Int, house.KnownHousemates(e["data"]["playersLeft"]));

    static void playerFell(House house, Game game, Json e)
    {
        var housemate = house.SubjectOf(e);
        // Taken off the list before onUpdate, so that its listeners see the smaller field;
        // onPlayerFell follows.
        game.config.remainingHousemateIds.Remove(housemate.id);
        game.onUpdate?.Invoke();
        game.onPlayerFell?.Invoke(e["data"]["secondsHeld"].Int, housemate);
    }

    static void eliminationResults(House house, Game game, Json e)
    {
        // The ids are used as plain text, with no housemate looked up, so one that the house
        // doesn't know can't fail the event.
        var eliminated = e["data"]["eliminatedPlayers"].TextArray();
        foreach (var id in eliminated)
            game.config.remainingHousemateIds.Remove(id);
        game.onEliminationResults?.Invoke(e["data"]["remainingPlayers"].TextArray(), eliminated);
    }

    static void foundItem(House house, Game game, Json e)
    {
        var (finderId, item) = (e["data"]["housemateId"].Text, e["data"]["item"].Text);
        var found = game.config.foundByHousemate;
        // A new collection replaces the old one, so one handed out earlier doesn't change. A
        // finder with "key" who finds "lamp" ends with "key", "lamp"; a first find starts from an
        // empty one, and a repeated item is listed twice.
        found[finderId] = [.. found.GetValueOrDefault(finderId, []), item];
        game.onFoundItem?.Invoke(item);
    }

    static Game GameOf(House house, Json e) => House.Require(house.games, e["data"]["gameId"].Text);
}
