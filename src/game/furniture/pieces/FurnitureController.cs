/*
 * Registers the pieces and walls of a house by id and answers questions about them for the rest of
 * the game. Lookups by id read furnitureDictionary directly, while searches by room, name or kind
 * go through First, which passes over entries that no longer exist. Requests that may come before
 * a piece is placed, SitDown and WaitForFurniture, start routines that poll the same dictionary
 * until the piece turns up. OnCreate sets the shared instance, so it has to run before other code
 * reaches for it.
 */
namespace Halvenor;

/// <summary>Owns the furniture of the house being shown, its walls, and the markers that float over its pieces.</summary>
public sealed partial class FurnitureController : Component
{
    public const string Bundle = "furniture";

    /// <summary>A record with this id or a higher one names a wall, and its "prefab" is a wallpaper.</summary>
    public const int FirstWallId = 10000;

    /// <summary>
    /// Text that isn't a number, or is too large for an int, is no wall: "9999" and "abc" give
    /// false, "10000" gives true.
    /// </summary>
    public static bool IsWallId(string furnitureId) => int.TryParse(furnitureId, out var id) && id >= FirstWallId;

    const int TelevisionSpecialType = 3;
    const int SeatingPollFrames = 4;

    public static FurnitureController instance = null!;

    public required SceneObject hotspotRadar;
    public required SceneObject blurCanvas;
    public required Template hotSpotPrefab;
    public required Template hotspotRadarItem;
    public required SceneObject hotSpotParent;

    public readonly OrderedDictionary<string, FurnitureItem> furnitureDictionary = [];
    public readonly OrderedDictionary<string, WallHider> wallHiderDictionary = [];
    readonly FurnitureCache cachedFurnitureItems = new();

    public IReadOnlyCollection<FurnitureItem> GetFurniture() => furnitureDictionary.Values;

    /// <summary>
    /// Gives null for a null, empty or unknown id, and for a piece that no longer exists, which is
    /// the answer the waiting routines keep polling on.
    /// </summary>
    public FurnitureItem? GetFurnitureItem(string? furnitureId, bool showWarning = false) =>
        string.IsNullOrEmpty(furnitureId) ? null : furnitureDictionary.GetValueOrDefault(furnitureId).OrNull();

    /// <summary>
    /// The name only has to occur somewhere in the object's name, so a short one can match several
    /// pieces in the room, and the first in the dictionary wins.
    /// </summary>
    public FurnitureItem? GetFurnitureItem(string roomId, string name) =>
        First(
            (roomId, name),
            static (item, wanted) => item.room == wanted.roomId && item.Owner.Name.Contains(wanted.name)
        );

    public FurnitureItem? GetFurnitureChairDiaryRoom() =>
        First(
            "DiaryRoom",
            static (item, room) => item.room == room && item.interactionType == FurnitureItem.InteractionType.Seat
        );

    public FurnitureItem? GetFurnitureTVReveal() =>
        First(
            TelevisionSpecialType,
            static (item, type) =>
                item.specialType == type
                && (item.Owner.Name.Contains("regular tv area") || item.Owner.Name.Contains("BIG TV"))
        );

    /// <summary>
    /// Asks the players where they sit instead of reading the piece's own SeatedPlayerID.
    /// </summary>
    public bool IsAnyPlayerInFurniture(string furnitureId)
    {
        foreach (var player in HouseManager.instance.GetPlayers())
            if (player.sittingDownFurniture.OrNull()?.furnitureID == furnitureId)
                return true;
        return false;
    }

    public void ShowCeilingFurniture(bool show)
    {
        foreach (var (_, item) in furnitureDictionary)
            if (item.Exists() && item.isCeilingAttached)
                item.Show(show);
    }

    public void ShowAllFurniture(bool show)
    {
        foreach (var (_, item) in furnitureDictionary)
            item.OrNull()?.Show(show);
    }

    public void SetupWallHiders()
    {
        // Wall ids must be unique as keys, so a clashing wall has its own id raised until one is
        // free: if two walls both carry 4, the second found becomes 5, or 6 if 5 is taken too.
        foreach (var wall in Scenes.FindAll<WallHider>())
            while (!wallHiderDictionary.TryAdd(wall.id.ToString(), wall))
                wall.id++;
    }

    public WallHider? getWallHider(string wallId) => wallHiderDictionary.GetValueOrDefault(wallId);

    /// <summary>
    /// Hands out the live dictionary, so a caller's change to it changes the registry.
    /// </summary>
    public OrderedDictionary<string, WallHider> getWallHiders() => wallHiderDictionary;

    public void SitDown(string furnitureId, string housemateId) =>
        StartRoutine(SeatOncePlaced(furnitureId, housemateId));

    public void WaitForFurniture(string furnitureId, Action<FurnitureItem> callback) =>
        StartRoutine(CallOncePlaced(furnitureId, callback));

    protected override void OnCreate()
    {
        // A second controller destroys its own object and returns before touching the instance, so
        // the first stays in charge.
        if (instance.Exists())
        {
            Owner.Destroy();
            return;
        }
        instance = this;
        hotSpotRadarGroup = hotspotRadar.GetInChildren<CanvasGroup>(includeInactive: true);
    }

    IEnumerator<Wait> SeatOncePlaced(string furnitureId, string housemateId)
    {
        FurnitureItem? item;
        // Waits with no time limit, looking again every four frames.
        while ((item = GetFurnitureItem(furnitureId)) is null)
            yield return Wait.Frames(SeatingPollFrames);
        // A piece that turns out not to be a seat ends the request quietly, as does a housemate
        // who isn't found.
        if (item.interactionType == FurnitureItem.InteractionType.Seat)
            HouseManager.instance.GetPlayerForID(housemateId).OrNull()?.MoveToAndSitDownPlayer(item, true);
    }

    IEnumerator<Wait> CallOncePlaced(string furnitureId, Action<FurnitureItem> callback)
    {
        FurnitureItem? item;
        // Looks every frame and logs each miss; a piece already placed reaches the callback
        // without a wait.
        while ((item = GetFurnitureItem(furnitureId)) is null)
        {
            HVLogger.DebugWarning(furnitureId + " : Furniture not found....");
            yield return Wait.Frame;
        }
        callback(item);
    }

    // The test takes its state as an argument because markers ask these questions every frame.
    FurnitureItem? First<TState>(TState state, Func<FurnitureItem, TState, bool> test)
    {
        foreach (var (_, item) in furnitureDictionary)
            if (item.Exists() && test(item, state))
                return item;
        return null;
    }
}
