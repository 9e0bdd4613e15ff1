/*
 * Applies events about a single housemate: the handler finds the housemate, changes the record,
 * and then raises a callback on that housemate, so listeners see the new state. Movement goes
 * through two helpers. Walk records a destination and keeps the move in walkUnderWay while it has
 * a start time; SettleOnPiece ties the housemate to a piece and ends the walk. Both return the
 * move for the handler to pass on. Events with a full housemate record go through UpdateRecord.
 */
namespace API;

/// <summary>Events about one housemate: presence, movement, looks, emotes and money.</summary>
public static class HousemateEventProcessor
{
    public static readonly Dictionary<string, HouseEventHandler> methods = new()
    {
        ["isOnline"] = isOnline,
        ["isOffline"] = isOffline,
        ["resetHousemate"] = reset,
        ["movedTo"] = movedTo,
        ["entryAllowed"] = entryAllowed,
        ["enteredHouse"] = enteredHouse,
        ["moveToAndSitDown"] = moveToAndSitDown,
        ["satDown"] = satDown,
        ["layDown"] = layDown,
        ["moveToAndLookAt"] = moveToAndLookAt,
        ["newTransaction"] = newTransaction,
        ["updatedHousemate"] = updatedHousemate,
        ["housemateUpdated"] = updatedHousemate,
        ["startEmote"] = startEmote,
        ["finishEmote"] = finishEmote,
        ["usedPowerObject"] = onPowerObjectUsed,
    };

    static void isOnline(House house, Json e)
    {
        var housemate = house.SubjectOf(e);
        housemate.isOnline = true;
        housemate.onIsOnline?.Invoke();
    }

    static void isOffline(House house, Json e)
    {
        var housemate = house.SubjectOf(e);
        housemate.isOnline = false;
        housemate.onIsOffline?.Invoke();
    }

    /// <summary>
    /// The housemate is looked up even when nobody listens, so an unknown id still fails the event.
    /// </summary>
    static void reset(House house, Json e) => house.SubjectOf(e).onReset?.Invoke();

    static void movedTo(House house, Json e)
    {
        var (housemate, move) = Walk(house, e);
        // Walk has just stored the move's furnitureId; a plain walk clears it, so the housemate is
        // on no piece, though the move given to listeners keeps its own value.
        housemate.furnitureId = null;
        housemate.onMovedTo?.Invoke(move);
    }

    static void moveToAndSitDown(House house, Json e)
    {
        var (housemate, move) = Walk(house, e);
        housemate.onMoveToAndSitDown?.Invoke(move);
    }

    static void moveToAndLookAt(House house, Json e)
    {
        var (housemate, move) = Walk(house, e);
        housemate.onMoveToAndLookAt?.Invoke(move);
    }

    static void satDown(House house, Json e)
    {
        // Shares its callback with moveToAndSitDown; here the move ends at the piece's own
        // position and room, and no walk is left under way.
        var (housemate, move) = SettleOnPiece(house, e);
        housemate.onMoveToAndSitDown?.Invoke(move);
    }

    static void layDown(House house, Json e)
    {
        var (housemate, move) = SettleOnPiece(house, e);
        housemate.onMoveToAndLayDown?.Invoke(move);
    }

    static void entryAllowed(House house, Json e)
    {
        var housemate = house.SubjectOf(e);
        housemate.canEnter = true;
        // The permission and its end are stored before enter() and the callback run, so both can
        // rely on them.
        housemate.canEnterUntil = e["data"]["endTime"].Date;
        // Entering follows at once for the local player alone, and when both managers exist; for
        // other housemates the permission is just recorded and announced.
        if (
            DataManager.instance.Exists()
            && HouseManager.instance.Exists()
            && housemate.id == DataManager.instance.GetPlayerID()
        )
            HouseManager.instance.currentHouse?.enter();
        housemate.onEntryAllowed?.Invoke(e["data"]["time"].Date, housemate.canEnterUntil);
    }

    /// <summary>
    /// The record is updated even when nobody listens, because the null check covers the callback
    /// and not UpdateRecord.
    /// </summary>
    static void enteredHouse(House house, Json e) => UpdateRecord(house, e).onEnteredHouse?.Invoke();

    static void updatedHousemate(House house, Json e)
    {
        var housemate = UpdateRecord(house, e);
        housemate.onUpdateVisuals?.Invoke(housemate);
    }

    static void newTransaction(House house, Json e)
    {
        var transaction = e["data"]["transaction"];
        // The id is inside the transaction rather than directly under "data", so SubjectOf
        // wouldn't find it.
        var housemate = house.HousemateNamed(transaction["housemateId"]);
        housemate.onNewTransaction?.Invoke(transaction["amount"].Int, transaction["description"].Text);
        // The purse on show is the backend's: a fine or a payment in the player's own house is fetched at once, rather
        // than at the next reload, so the purse never shows what the player no longer has.
        if (house is LiveHouse && housemate.id == Client.instance.OrNull()?.playerId)
            SettingsManager.instance.OrNull()?.RefreshPlayer();
    }

    static void startEmote(House house, Json e)
    {
        var target = e["data"]["targetHousemateId"];
        // An emote aimed at nobody gives listeners null as its target, so they needn't know how a
        // missing value reads as text.
        house.SubjectOf(e).onStartEmote?.Invoke(e["data"]["emote"].Text, target.HasValue ? target.Text : null);
    }

    static void finishEmote(House house, Json e) => house.SubjectOf(e).onFinishEmote?.Invoke(e["data"]["emote"].Text);

    static void onPowerObjectUsed(House house, Json e) => house.SubjectOf(e).onPowerObjectUsed?.Invoke();

    static (Housemate, Move) Walk(House house, Json e)
    {
        var housemate = house.SubjectOf(e);
        // Built before the record changes, so the constructor gets the housemate with the old
        // position and room.
        var move = new Move(e["data"], housemate, e["time"].Date);
        // The record takes the destination at once, not on arrival: someone walking from room A to
        // room B already has B as roomId, and walkUnderWay tells that they may still be on the
        // way.
        housemate.position = move.toPosition;
        housemate.roomId = move.toRoomId;
        housemate.furnitureId = move.furnitureId;
        // A move without a startTime isn't a walk in progress, and it also clears an earlier one.
        housemate.walkUnderWay = move.startTime is null ? null : move;
        return (housemate, move);
    }

    /// <summary>The move ends at the piece, while the housemate's record keeps its position and room.</summary>
    static (Housemate, Move) SettleOnPiece(House house, Json e)
    {
        var housemate = house.SubjectOf(e);
        var piece = house.getFurniture(e["data"]["furnitureId"].Text);
        // The initializer runs after the constructor, so the piece's place overrides any
        // destination read from the event.
        var move = new Move(e["data"], housemate, e["time"].Date)
        {
            toPosition = piece.position,
            toRoomId = piece.roomId,
        };
        housemate.furnitureId = piece.id;
        housemate.walkUnderWay = null;
        return (housemate, move);
    }

    static Housemate UpdateRecord(House house, Json e)
    {
        var record = e["data"]["housemate"];
        var housemate = house.HousemateNamed(record["id"]);
        // The existing housemate is changed in place, so its listeners and other holders keep a
        // valid reference.
        housemate.update(record);
        return housemate;
    }
}
