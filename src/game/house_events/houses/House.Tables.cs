/*
 * Keeps the house's records in one dictionary per kind, keyed by id, with the methods that look
 * up, add and remove them. Most go through the four generic helpers at the end: Find and Require
 * read, Add and Remove change the table and then raise the callback they are given. Chats and
 * spectator chats are stored by their own add methods.
 */
namespace API.Data;

// Adding a record replaces one of the same id. A lookup that can't return null throws for an unknown id.
public partial class House
{
    /// <summary>
    /// The tables are readonly, but their contents are not: other code, such as a clip's replay,
    /// also writes to them directly.
    /// </summary>
    public readonly Dictionary<string, Chat> chats = [];
    public readonly Dictionary<string, Housemate> housemates = [];
    public readonly Dictionary<string, Room> rooms = [];
    public readonly Dictionary<string, Furniture> furnitures = [];
    public readonly Dictionary<string, Chore> chores = [];
    public readonly Dictionary<string, Hotspot> hotspots = [];
    public readonly Dictionary<string, Reveal> reveals = [];
    public readonly Dictionary<string, Game> games = [];
    public readonly Dictionary<string, Activity> activities = [];
    public readonly Dictionary<string, SecretMission> secretMissions = [];
    public readonly Dictionary<string, IceBreaker> iceBreakers = [];
    public readonly Dictionary<string, SpectatorChat> spectatorChats = [];

    /// <summary>
    /// Null for a null or unknown id, so callers must check, as Interactions does for its
    /// housemate.
    /// </summary>
    public Housemate? getHousemate(string? housemateId) => Find(housemates, housemateId);

    public Chore? getChore(string? choreId) => Find(chores, choreId);

    public Game? getGame(string? gameId) => Find(games, gameId);

    public IceBreaker? getIceBreaker(string? iceBreakerId) => Find(iceBreakers, iceBreakerId);

    /// <summary>
    /// Throws for a null id too, since Require treats it like one that isn't found.
    /// </summary>
    public Furniture getFurniture(string? furnitureId) => Require(furnitures, furnitureId);

    public Room getRoom(string? roomId) => Require(rooms, roomId);

    public Hotspot getHotspot(string? hotspotId) => Require(hotspots, hotspotId);

    public Reveal getReveal(string? revealId) => Require(reveals, revealId);

    public Activity getActivity(string? activityId) => Require(activities, activityId);

    /// <summary>
    /// new(data) takes its type from the parameter of Add, here Housemate. The raw data is passed
    /// as well, because Add reads the id from it.
    /// </summary>
    public void addHousemate(Json data) => Add(housemates, data, new(data), onAddHousemate);

    public void addRoom(Json data) => Add(rooms, data, new(data), onAddRoom);

    public void addFurniture(Json data) => Add(furnitures, data, new(data), onAddFurniture);

    public void addChore(Json data) => Add(chores, data, new(data), onAddChore);

    public void addHotspot(Json data) => Add(hotspots, data, new(data), onAddHotspot);

    public void addReveal(Json data) => Add(reveals, data, new(data), onAddReveal);

    public void addSecretMission(Json data) => Add(secretMissions, data, new(data), onAddSecretMission);

    public void addIceBreaker(Json data) => Add(iceBreakers, data, new(data), onAddIceBreaker);

    public void addChat(Json data) => addChat(new Chat(data));

    /// <summary>
    /// Keyed by the chat's own id, so a line that arrives twice is stored once, though onChat fires
    /// both times.
    /// </summary>
    public void addChat(Chat chat)
    {
        chats[chat.id] = chat;
        onChat?.Invoke(chat);
    }

    public void addSpectatorChat(Json data) => addSpectatorChat(new SpectatorChat(data));

    public void addSpectatorChat(SpectatorChat chat)
    {
        spectatorChats[chat.id] = chat;
        onAddSpectatorChat?.Invoke(chat);
    }

    /// <summary>
    /// Built in a local first, because the record is needed again after it has been added.
    /// </summary>
    public void addActivity(Json data)
    {
        var activity = new Activity(data);
        Add(activities, data, activity, onAddActivity);
        // For a spectator a public vote raises two callbacks: onAddActivity for any activity, then
        // onPublicVote. In "playing" mode only the first is raised.
        if (mode == "watching" && activity.type == "publicVote")
            onPublicVote?.Invoke(activity);
    }

    /// <summary>
    /// Changes the stored chore in place, so references to it stay valid, whereas addChore would
    /// put a new object in the table. Throws when the chore is unknown.
    /// </summary>
    public void updateChore(Json data) => Require(chores, data["id"].Text).update(data);

    public void removeFurniture(string furnitureId) => Remove(furnitures, furnitureId, onRemoveFurniture);

    public void removeChore(string choreId) => Remove(chores, choreId, onRemoveChore);

    public void removeHotspot(string hotspotId) => Remove(hotspots, hotspotId, onRemoveHotspot);

    public void removeReveal(string revealId) => Remove(reveals, revealId, onRemoveReveal);

    public void removeActivity(string activityId) => Remove(activities, activityId, onRemoveActivity);

    public void removeSecretMission(string secretMissionId) =>
        Remove(secretMissions, secretMissionId, onRemoveSecretMission);

    /// <summary>Tells first and removes after, so that listeners can still look the ice breaker up.</summary>
    public void removeIceBreaker(string iceBreakerId)
    {
        onRemoveIceBreaker?.Invoke(iceBreakerId);
        iceBreakers.Remove(iceBreakerId);
    }

    /// <summary>For events that make no sense without the record.</summary>
    internal static T Require<T>(Dictionary<string, T> table, string? id)
        where T : class =>
        Find(table, id) ?? throw new KeyNotFoundException($"The house has no {typeof(T).Name} \"{id}\".");

    /// <summary>
    /// The null check comes first because a dictionary throws on a null key.
    /// </summary>
    static T? Find<T>(Dictionary<string, T> table, string? id)
        where T : class => id is null ? null : table.GetValueOrDefault(id);

    static void Add<T>(Dictionary<string, T> table, Json data, T record, Action<T>? added)
    {
        // Overwrites without complaint: adding "r1" twice leaves one entry, the newer record, and
        // raises the callback each time.
        table[data["id"].Text] = record;
        added?.Invoke(record);
    }

    static void Remove<T>(Dictionary<string, T> table, string id, Action<string>? removed)
    {
        // Removing an unknown id does nothing to the table and doesn't throw, yet the callback is
        // still raised, so listeners must cope with ids they don't hold.
        table.Remove(id);
        removed?.Invoke(id);
    }
}
