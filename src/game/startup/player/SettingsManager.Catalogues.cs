/*
 * Holds the shop's catalogues and the player's purchases in memory and answers lookups in them by
 * key or by slot. RefreshPurchases empties most of the owned lists, reloads the player and starts
 * _downloadProductsAndPurchases, which needs a sign-in for the hash-checked catalogues and a user
 * for the rest. Replies come back through callbacks that swap in a new list or refill one. Until a
 * list's reply is in, lookups work on what it held before, so a missing key gives null or false
 * and not an error.
 */
namespace Halvenor;

// What can be bought and what the player owns. A fetched list replaces the old one whole.
public sealed partial class SettingsManager
{
    public List<PurchasableClothing> PurchasableClothing = [];
    public List<PurchasableEmote> PurchasableEmotes = [];
    public List<PurchasableFurniture> PurchasableFurniture = [];
    public List<PurchasableAudio> PurchasableAudio = [];
    public List<PurchasableAnimation> PurchasableAnimations = [];
    public List<PurchasablePowerObject> powerObjectsAvailable = [];
    public List<Badge> AvailableBadges = [];
    /// <summary>
    /// Null until the first reply. Both lists are set together, so a test of one tells the state of
    /// both.
    /// </summary>
    public List<DefaultPlayer>? defaultPlayersListMale;
    public List<DefaultPlayer>? defaultPlayersListFemale;

    public List<PurchasedClothing> PurchasedClothing = [];
    public List<PurchasedEmote> PurchasedEmotes = [];
    public List<PurchasedFurniture> PurchasedFurniture = [];
    public List<PurchasedAudio> PurchasedAudio = [];
    public List<PurchasedAnimation> PurchasedAnimations = [];
    /// <summary>
    /// Refilled in place, unlike the lists above, so a reference to it stays current.
    /// </summary>
    public readonly List<PurchasedPowerObject> purchasedPowerItems = [];

    public void RefreshPurchases()
    {
        ClearPurchases();
        LoadPlayer();
        StartRoutine(_downloadProductsAndPurchases());
    }

    /// <summary>
    /// Assigns new lists where Clear would empty the old ones: a download still running holds the
    /// old audio and animation lists and goes on filling those, out of sight. The power items are
    /// left alone and change only when RefreshPowerObjectCount gets its reply.
    /// </summary>
    public void ClearPurchases()
    {
        PurchasedAudio = [];
        PurchasedAnimations = [];
        PurchasedFurniture = [];
        PurchasedClothing = [];
        PurchasedEmotes = [];
    }

    public void RefreshPowerObjectCount() =>
        HR.ListPurchasedPowerObject(
            null,
            page =>
            {
                // Emptied only now that the reply is here, so the old items stay readable during
                // the request.
                purchasedPowerItems.Clear();
                purchasedPowerItems.AddRange(page);
            }
        );

    /// <summary>
    /// Matches by prefix and by exact case: "hair" also finds an item whose slot is "hair_long",
    /// but not one in "Hair".
    /// </summary>
    public List<PurchasableClothing> GetClothingForSlot(string slot) =>
        PurchasableClothing.FindAll(item => item.slot.StartsWith(slot, StringComparison.Ordinal));

    /// <summary>
    /// Keeps the order of the slots given. An item that matches two of the prefixes is listed
    /// twice.
    /// </summary>
    public List<PurchasableClothing> GetClothingForSlots(IEnumerable<string> slots) =>
        [.. slots.SelectMany(GetClothingForSlot)];

    public PurchasableClothing? GetClothingFromKey(string key) => PurchasableClothing.Find(item => item.key == key);

    public bool HasPurchasedClothing(string key) => PurchasedClothing.Exists(item => item.key == key);

    public void ClothingPurchased(PurchasedClothing clothing) => PurchasedClothing.Add(clothing);

    /// <summary>Cheapest first.</summary>
    public List<PurchasableEmote> GetEmotesForSlot(string slot)
    {
        // The slot "Dance" looks for keys that begin with "emote_dance". Only the slot is lowered,
        // so the keys themselves must be in lower case to match. Equal prices keep their catalogue
        // order.
        var prefix = "emote_" + slot.ToLowerInvariant();
        return
        [
            .. PurchasableEmotes
                .Where(emote => emote.key.StartsWith(prefix, StringComparison.Ordinal))
                .OrderBy(emote => emote.price),
        ];
    }

    public PurchasableEmote? GetEmoteFromKey(string key) => PurchasableEmotes.Find(emote => emote.key == key);

    public bool HasPurchasedEmote(string key) => PurchasedEmotes.Exists(emote => emote.key == key);

    public void EmotePurchased(PurchasedEmote emote) => PurchasedEmotes.Add(emote);

    public Badge? GetBadge(string id) => AvailableBadges.Find(badge => badge.key == id);

    public List<Badge> GetAvailableBadges() => AvailableBadges;

    /// <summary>
    /// Each request passes the id of the last item received, or null for the first page. An empty
    /// page ends the loop even if it reports more, as it has no last item to go on from. A reply
    /// that does not come holds up the routine, and with it the caller that waits for it.
    /// </summary>
    static IEnumerator<Wait> ReadAllPages<T>(Action<string?, Action<Page<T>>> request, List<T> owned)
        where T : ListableItem
    {
        Page<T>? page = null;
        do
        {
            var lastId = page?.last.id;
            // Reset before the request, after the id has been read from it; otherwise the wait
            // below would accept the previous page and add it again.
            page = null;
            request(lastId, arrived => page = arrived);
            yield return Wait.Until(() => page is not null);
            owned.AddRange(page!);
        } while (page is { hasMore: true, Count: > 0 });
    }

    // A hash is remembered only once its catalogue has arrived, so that a failed fetch is tried again.
    static void FetchIfChanged<T>(
        Dictionary<string, string?> hashes,
        string key,
        Action<Action<List<T>>> request,
        Action<List<T>> keep
    )
    {
        // The key must be present in the hashes, or the indexer throws. On equal hashes nothing is
        // requested and the list stays as it is.
        if (hashes[key] == Local.GetStoreHash(key))
            return;
        request(catalogue =>
        {
            keep(catalogue);
            Local.SetStoreHash(key, hashes[key]);
        });
    }

    IEnumerator<Wait> _downloadProductsAndPurchases()
    {
        // Each run fills the lists that it started with, so that overlapping runs never count an item twice.
        var (audio, animations) = (PurchasedAudio, PurchasedAnimations);
        yield return Wait.Until(() => IsSignedIn);
        HR.GetAllAvailableItemHashes(FetchChangedCatalogues);
        yield return Wait.Until(() => IsUser);
        FetchSmallCatalogues();
        // The two paged lists are read one after the other, and the requests below start only when
        // both are complete. Those are sent without waiting for their replies, which may arrive in
        // any order.
        yield return Wait.For(ReadAllPages(HR.ListPurchasedAudio, audio));
        yield return Wait.For(ReadAllPages(HR.ListPurchasedAnimations, animations));
        HR.get_custom_config(reply => ConfigManager.instance.SetConfig(reply));
        HR.GetOwnedFurniture(furniture => PurchasedFurniture = furniture);
        // The server sends bare keys here, and each is wrapped so that HasPurchasedClothing can
        // compare by key.
        HR.GetOwnedClothing(keys => PurchasedClothing = keys.ConvertAll(key => new PurchasedClothing(key)));
        HR.GetOwnedEmotes(keys => PurchasedEmotes = keys.ConvertAll(key => new PurchasedEmote(key)));
        RefreshPowerObjectCount();
    }

    void FetchChangedCatalogues(Dictionary<string, string?> hashes)
    {
        FetchIfChanged<PurchasableClothing>(
            hashes,
            "clothing",
            HR.GetAvailableClothing,
            list => PurchasableClothing = list
        );
        FetchIfChanged<PurchasableEmote>(hashes, "emotes", HR.GetAvailableEmotes, list => PurchasableEmotes = list);
        FetchIfChanged<PurchasableFurniture>(
            hashes,
            "furniture",
            HR.GetAvailableFurniture,
            list => PurchasableFurniture = list
        );
    }

    /// <summary>
    /// Power objects are fetched on each run; the others only while their list is still empty, so a
    /// failed fetch gets another chance at the next refresh.
    /// </summary>
    void FetchSmallCatalogues()
    {
        if (defaultPlayersListFemale is null or [])
            HR.GetDefaultPlayers((male, female) => (defaultPlayersListMale, defaultPlayersListFemale) = (male, female));
        HR.GetAvailablePowerObjects(list => powerObjectsAvailable = list);
        if (AvailableBadges is [])
            HR.GetBadges(list => AvailableBadges = list);
        if (PurchasableAudio is [])
            HR.GetAvailableAudio(list => PurchasableAudio = list);
        if (PurchasableAnimations is [])
            HR.GetAvailableAnimations(list => PurchasableAnimations = list);
    }
}
