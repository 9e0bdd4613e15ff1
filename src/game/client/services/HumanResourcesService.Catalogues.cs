/*
 * Lists the store's goods, reads which of them a player owns, and buys more. Replies holding one
 * complete list mostly go through FetchList, while owned animations, audio and power objects
 * arrive as pages read by PageOf. Purchases go through Buy, which sends a key and a quantity and
 * reads the reply's "purchase" member; furniture submits its own body because it is named by
 * "prefab". FetchList also serves the social requests of this class.
 */
namespace API;

public sealed partial class HumanResourcesService
{
    /// <summary>
    /// These names serve both as the members looked up under "hashes" and as the keys of the
    /// resulting dictionary, so a catalogue missing from the reply still has an entry.
    /// </summary>
    static readonly string[] HashedCatalogues = ["clothing", "emotes", "furniture"];

    /// <summary>
    /// Shared by the player's own listing and the listing of another player, so both replies must
    /// use the same member name and item shape.
    /// </summary>
    static readonly Func<Json, Page<PurchasedPowerObject>> ReadOwnedPowerObjects = PageOf(
        "purchasedPowerObjects",
        item => new PurchasedPowerObject(item)
    );

    /// <summary>A hash for each of the three large catalogues, which changes when its content does.</summary>
    public void GetAllAvailableItemHashes(Action<Dictionary<string, string?>>? callback) =>
        Fetch(
            "/store/available_hashes",
            reply => HashedCatalogues.ToDictionary(key => key, key => TextIfPresent(reply["hashes"][key])),
            callback
        );

    public void GetAvailableFurniture(Action<List<PurchasableFurniture>>? callback) =>
        FetchList("/store/furniture/available/all", "furniture", item => new(item), callback);

    /// <summary>
    /// Entries under "prefabs" are read as plain text, so each record is built from the prefab name
    /// alone.
    /// </summary>
    public void GetOwnedFurniture(Action<List<PurchasedFurniture>>? callback) =>
        FetchList("/store/furniture/owned/all", "prefabs", prefab => new(prefab.Text), callback);

    /// <summary>
    /// Always buys one piece. The reply's "purchase" member becomes the record handed to the
    /// callback.
    /// </summary>
    public void BuyFurniture(string prefab, Action<PurchasedFurniture>? callback) =>
        Submit(
            "/store/furniture/buy",
            new() { ["prefab"] = prefab, ["quantity"] = 1 },
            reply => new(reply["purchase"]),
            callback
        );

    public void GetAvailableClothing(Action<List<PurchasableClothing>>? callback) =>
        FetchList("/store/clothing/available/all", "clothing", item => new(item), callback);

    public void GetOwnedClothing(Action<List<string>>? callback) =>
        FetchList("/store/clothing/owned/all", "keys", key => key.Text, callback);

    /// <summary>
    /// Clothing is bought one at a time, so the quantity is fixed at 1. The failed callback learns
    /// that the purchase failed but not why.
    /// </summary>
    public void BuyClothing(string key, Action<PurchasedClothing>? callback, Action? failed = null) =>
        Buy("/store/clothing/buy", key, 1, item => new(item), callback, failed);

    public void GetAvailableEmotes(Action<List<PurchasableEmote>>? callback) =>
        FetchList("/store/emotes/available/all", "emotes", item => new(item), callback);

    public void GetOwnedEmotes(Action<List<string>>? callback) =>
        FetchList("/store/emotes/owned/all", "keys", key => key.Text, callback);

    public void BuyEmote(string key, Action<PurchasedEmote>? callback, Action? failed = null) =>
        Buy("/store/emotes/buy", key, 1, item => new(item), callback, failed);

    /// <summary>
    /// The reader passes the raw "animations" value on, and the list is built in the callback step
    /// instead. That lets an array or an absent member reach the caller, while a value of another
    /// kind, such as a text, leads to no callback at all.
    /// </summary>
    public void GetAvailableAnimations(Action<List<PurchasableAnimation>>? callback) =>
        Fetch(
            "/store/animations/list",
            reply => reply["animations"],
            list =>
            {
                if (list.IsArray || !list.IsPresent)
                    callback?.Invoke(list.ToList(item => new PurchasableAnimation(item)));
            }
        );

    /// <summary>
    /// The list sits under "animation" here, but under "animations" in the full catalogue. The
    /// initializer runs after the constructor, so quantity ends up as 1 whatever the item said.
    /// </summary>
    public void GetFreeAnimations(Action<List<PurchasedAnimation>>? callback) =>
        FetchList("/store/animations/list_free", "animation", item => new(item) { quantity = 1 }, callback);

    public void ListPurchasedAnimations(string? lastId, Action<Page<PurchasedAnimation>>? callback) =>
        Fetch(
            "/store/animations/list_owned?" + Pair("lastId=", lastId),
            PageOf("purchasedAnimations", item => new PurchasedAnimation(item)),
            callback
        );

    public void BuyAnimation(string prefab, int quantity, Action<PurchasedAnimation>? callback) =>
        Buy("/store/animations/buy", prefab, quantity, item => new(item), callback);

    public void GetAvailableAudio(Action<List<PurchasableAudio>>? callback) =>
        FetchList("/store/audio/list", "audio", item => new(item), callback);

    /// <summary>
    /// As with free animations, quantity is set to 1 after the item has been read.
    /// </summary>
    public void GetFreeAudio(Action<List<PurchasedAudio>>? callback) =>
        FetchList("/store/audio/list_free", "audio", item => new(item) { quantity = 1 }, callback);

    public void ListPurchasedAudio(string? lastId, Action<Page<PurchasedAudio>>? callback) =>
        Fetch(
            "/store/audio/list_owned?" + Pair("lastId=", lastId),
            PageOf("purchasedAudio", item => new PurchasedAudio(item)),
            callback
        );

    public void BuyAudio(string key, int quantity, Action<PurchasedAudio>? callback) =>
        Buy("/store/audio/buy", key, quantity, item => new(item), callback);

    public void GetAvailablePowerObjects(Action<List<PurchasablePowerObject>>? callback) =>
        FetchList("/store/power_objects/list", "powerObjects", item => new(item), callback);

    public void GetFreePowerObjects(Action<List<PurchasedPowerObject>>? callback) =>
        FetchList("/store/power_objects/list_free", "powerObjects", item => new(item) { quantity = 1 }, callback);

    public void ListPurchasedPowerObject(string? lastId, Action<Page<PurchasedPowerObject>>? callback) =>
        Fetch("/store/power_objects/list_owned?" + Pair("lastId=", lastId), ReadOwnedPowerObjects, callback);

    /// <summary>
    /// The path ends in a question mark before Pair adds lastId, so the paging parameter stays
    /// outside the text given to Escaped.
    /// </summary>
    public void ListOtherPlayersPurchasedPowerObject(
        string playerId,
        string? lastId,
        Action<Page<PurchasedPowerObject>>? callback
    ) =>
        Fetch(
            Escaped($"/players/{playerId}/power_objects?") + Pair("lastId=", lastId),
            ReadOwnedPowerObjects,
            callback
        );

    public void BuyPowerObject(
        string key,
        int quantity,
        Action<PurchasedPowerObject>? callback,
        Action? failed = null
    ) => Buy("/store/power_objects/buy", key, quantity, item => new(item), callback, failed);

    /// <summary>
    /// Takes the array under listKey and converts each element with read. For owned emotes, listKey
    /// is "keys" and read is key.Text, which gives a list of strings.
    /// </summary>
    void FetchList<T>(string path, string listKey, Func<Json, T> read, Action<List<T>>? callback) =>
        Fetch(path, reply => reply[listKey].ToList(read), callback);

    /// <summary>
    /// Posts the order and reads the bought item from "purchase". Buying 3 of "x" sends key "x" and
    /// quantity 3; the quantity is not checked here. With a null callback, read is not run either,
    /// because the conditional call skips its argument. The failure text is dropped, and without a
    /// failed callback Post gets null as its handler.
    /// </summary>
    void Buy<T>(
        string path,
        string key,
        int quantity,
        Func<Json, T> read,
        Action<T>? callback,
        Action? failed = null
    ) =>
        client.StartRoutine(
            Post(
                path,
                new() { ["key"] = key, ["quantity"] = quantity },
                reply => callback?.Invoke(read(reply["purchase"])),
                failed is null ? null : _ => failed()
            )
        );
}
