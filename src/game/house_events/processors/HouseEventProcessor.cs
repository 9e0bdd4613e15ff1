/*
 * Handles the full snapshot of a house and a few events that touch it broadly. The snapshot is fed
 * record by record through the house's own add methods, and onCompleteHouseState then marks the
 * end. There are two tables because EventProcessor.process uses methods, while preHouseProcess
 * looks in preHouseMethods alone, for events that can't wait for the scene.
 */
namespace API;

/// <summary>Events that concern the house as a whole.</summary>
public static class HouseEventProcessor
{
    public static readonly Dictionary<string, HouseEventHandler> methods = new()
    {
        ["completeHouseState"] = completeHouseState,
        ["blockedMotion"] = blockedMotion,
        ["unblockedMotion"] = unblockedMotion,
        ["newHousemate"] = newHouseMate,
        ["spectatorReactions"] = spectatorReactions,
    };

    /// <summary>Applied as soon as they arrive, whether or not the scene is ready.</summary>
    public static readonly Dictionary<string, HouseEventHandler> preHouseMethods = new()
    {
        ["alreadyEvicted"] = alreadyEvicted,
        ["canUsePowerObject"] = canUsePowerObject,
    };

    /// <summary>The hub notices the closed socket and gives the house up, which leads to a new connection.</summary>
    public static void ForceReconnect(House house) => house.socket?.Close();

    static void completeHouseState(House house, Json e)
    {
        var state = e["data"]["house"];
        AddEach("chats", house.addChat);
        house.setupFromHouseState(state["id"].Text, state["name"].Text, state["tier"].Int, state["mode"].Text);
        AddEach("housemates", house.addHousemate);
        // Evicted housemates go through the same call as the others, so nothing here marks them as
        // evicted: that has to come from the record itself.
        AddEach("evictedHousemates", house.addHousemate);
        AddEach("rooms", house.addRoom);
        AddEach("furniture", house.addFurniture);
        AddEach("chores", house.addChore);
        AddEach("games", house.addGame);
        AddEach("hotspots", house.addHotspot);
        AddEach("activities", AddActivityOrMission);
        AddEach("missions", house.addSecretMission);
        AddEach("iceBreakers", house.addIceBreaker);
        // Raised last, when the lists have been read, so listeners can look up records of any
        // kind.
        house.onCompleteHouseState?.Invoke();

        void AddEach(string list, Action<Json> add)
        {
            foreach (var record in state[list])
                add(record);
        }

        void AddActivityOrMission(Json activity)
        {
            // Secret missions can come among the activities as well as under "missions"; both ways
            // end in addSecretMission.
            if (activity["type"].Text == "secretMission")
                house.addSecretMission(activity);
            else
                house.addActivity(activity);
        }
    }

    static void blockedMotion(House house, Json e)
    {
        // Ids are looked up one by one as the loop runs, so housemates ahead of an unknown id are
        // already blocked and told when the lookup fails.
        foreach (var housemate in e["data"]["housemateIds"].Select(house.HousemateNamed))
        {
            housemate.blockedMotion = true;
            housemate.onBlockedMotion?.Invoke();
        }
    }

    static void unblockedMotion(House house, Json e)
    {
        foreach (var housemate in e["data"]["housemateIds"].Select(house.HousemateNamed))
        {
            housemate.blockedMotion = false;
            housemate.onUnblockedMotion?.Invoke();
        }
    }

    static void newHouseMate(House house, Json e) => house.addHousemate(e["data"]["housemate"]);

    /// <summary>
    /// The listeners' argument is built from the whole event, envelope included, not from "data"
    /// alone.
    /// </summary>
    static void spectatorReactions(House house, Json e) => house.onSpectatorReactions?.Invoke(new(e));

    static void alreadyEvicted(House house, Json e)
    {
        // Changes the app-wide managers and reads neither the house nor the event, so it doesn't
        // depend on any house state being loaded.
        SettingsManager.instance.SetEvicted(true);
        DataManager.instance.SetHouseId("");
    }

    static void canUsePowerObject(House house, Json e) => house.canUsePowerObject(e);
}
