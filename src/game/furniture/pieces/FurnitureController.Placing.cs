/*
 * Brings furniture into the house, moves it, and takes it out again. Whole layouts load in batches
 * that HouseManager runs, while PlaceFurnitureItem loads a single piece and finishes in
 * UpdateFurnitureItem. Pieces in place are held by id in furnitureDictionary, and loads still
 * under way in onTheirWay, which tells a finished load whether its piece is still wanted. Ids from
 * FirstWallId up are walls, which get a texture instead of a piece. ClearFurniture puts the pieces
 * into a cache by name, from which CheckCache can take them again.
 */
using System.Text.RegularExpressions;

namespace Halvenor;

public sealed partial class FurnitureController
{
    const int LayoutBatchSize = 10;
    const int LoadPriority = 1;

    /// <summary>
    /// Several layouts may be loading at once; all are kept here so that ClearFurniture can stop
    /// them.
    /// </summary>
    readonly List<Routine> layoutLoads = [];

    /// <summary>
    /// Matches a space and one digit in brackets, so "Sofa (2)" becomes "Sofa".
    /// </summary>
    [GeneratedRegex(@" \([0-9]\)")]
    private static partial Regex CopyNumber { get; }

    public static AssetBundleLoadAssetOperationFull LoadTemplate(string prefab) =>
        AssetBundleManager.LoadAssetAsync(Bundle, prefab.Trim(), typeof(Template), LoadPriority);

    public void LoadFurnitureFromJSON(string layout, Action? onComplete = null)
    {
        layoutLoads.RemoveAll(load => !load.IsRunning);
        layoutLoads.Add(StartRoutine(LoadLayout(layout, onComplete)));
    }

    public AssetBundleLoadAssetOperationFull GetFurnitureLoadOP(Furniture furniture)
    {
        // Cuts the record's own name at the first bracket: "Sofa (2)" is left as "Sofa ", and
        // LoadTemplate trims the space for the load.
        furniture.prefab = furniture.prefab.Split('(')[0];
        return Expect(furniture, LoadTemplate(furniture.prefab));
    }

    /// <summary>
    /// More than a look: a hit takes the piece out of the cache, reset and shown. With setUp it is
    /// also placed from the record.
    /// </summary>
    public bool CheckCache(Furniture furniture, bool setUp)
    {
        var item = cachedFurnitureItems.GetFurnitureItemFromCache(furniture.prefab);
        if (item is not null && setUp)
            SetUpFurniture(item, furniture);
        return item is not null;
    }

    public void EmptyCache() => cachedFurnitureItems.EmptyCache();

    public void SetUpFurniture(FurnitureItem item, Furniture furniture)
    {
        if (int.TryParse(furniture.id, out var id) && id >= FirstWallId)
        {
            getWallHider(furniture.id)?.ChangeTexture(furniture.prefab.Trim());

            // What was loaded for a wall stands for its paper only, and would otherwise be left lying in the scene.
            if (item.Owner.Parent is null && !furnitureDictionary.ContainsValue(item))
                item.Owner.Destroy();
            return;
        }

        item.Owner.SetParent(Owner);
        // ClearFurniture caches a piece under its object's name and CheckCache asks by prefab
        // name, so a "Sofa(Clone)" left as it is would not be found as "Sofa".
        item.Owner.Name = item.Owner.Name.Replace("(Clone)", "");
        Pose(item, furniture);
        SwitchLights(item, on: true);
        item.room = furniture.roomId;
        item.LoadFromData(furniture);
        // This and the dictionary go by the item's own furnitureID, so they come after the record
        // has been read into it.
        onTheirWay.Remove(item.furnitureID);
        // Here the piece already under the id wins and the newcomer is destroyed below, whereas
        // UpdateFurnitureItem puts its piece in the entry's place.
        if (furnitureDictionary.TryAdd(item.furnitureID, item))
            return;

        HVLogger.DebugWarning(
            $"Furniture dictionary already contains the key : {item.furnitureID}\n\nskipping this new entry: {item.Owner.Name}\n\nbecause of the existing entry: {furnitureDictionary[item.furnitureID]}"
        );
        item.Owner.Destroy();
    }

    public void PlaceFurnitureItem(Furniture furniture, string roomId) => StartRoutine(LoadAndPlace(furniture, roomId));

    public void UpdateFurnitureItem(SceneObject piece, Furniture furniture, string roomId)
    {
        var item = piece.Require<FurnitureItem>();
        Pose(item, furniture);
        // Let go only after Pose, so that a hotspotTransform lying under the piece has first moved
        // with it.
        item.hotspotTransform.OrNull()?.SetParent(null);
        SwitchLights(item, on: false);
        item.LoadFromData(furniture);
        onTheirWay.Remove(item.furnitureID);
        furnitureDictionary[item.furnitureID] = item;
        item.room = roomId;
    }

    public void RemoveFurniture(string furnitureId)
    {
        // Forgetting the load makes Landed answer false when it finishes, so a piece removed while
        // loading doesn't turn up afterwards.
        onTheirWay.Remove(furnitureId);
        if (!furnitureDictionary.Remove(furnitureId, out var item) || !item.Exists())
            return;
        // Whoever sits on the piece has to get up while it still exists.
        Vacate(item);
        item.Owner.Destroy();
    }

    public void ClearFurniture()
    {
        // A layout that went on loading would take the ids of the pieces that are about to replace it.
        foreach (var load in layoutLoads)
            load.Stop();
        layoutLoads.Clear();

        foreach (var item in furnitureDictionary.Values.Where(item => item.Exists()))
            cachedFurnitureItems.CacheFurniture(item.Owner.Name, item);
        furnitureDictionary.Clear();
        // Single pieces still loading are not stopped, but with their entries gone Landed turns
        // them away.
        onTheirWay.Clear();
        // Destroyed straight from the values, because RemoveHotspot would change the dictionary in
        // the middle of this loop.
        foreach (var marker in hotSpotDictionary.Values)
            marker.OrNull()?.Owner.Destroy();
        hotSpotDictionary.Clear();
        foreach (var arrow in radarItems.Values)
            arrow.OrNull()?.Owner.Destroy();
        radarItems.Clear();
        wallHiderDictionary.Clear();
    }

    IEnumerator<Wait> LoadLayout(string layout, Action? onComplete)
    {
        // Wall entries are left out. The rest go ten at a time, 25 as 10, 10 and 5, each batch
        // waiting for the one before.
        var entries = Json.Parse(layout)["items"].Where(entry => entry["id"].Int < FirstWallId);
        foreach (var batch in entries.Select(RecordOf).Chunk(LayoutBatchSize))
            yield return Wait.For(
                HouseManager.instance.RunFurnitureLoadOps([
                    .. batch.Select(record => new HouseManager.FurnitureLoadWrapper(
                        GetFurnitureLoadOP(record),
                        record
                    )),
                ])
            );
        onComplete?.Invoke();
    }

    static Furniture RecordOf(Json entry) =>
        new()
        {
            id = entry["id"].Int.ToString(),
            prefab = entry["prefab"].Text.Trim(),
            position = entry["position"].Vector3,
            rotation = entry["rotation"].Rotation,
            specialType = entry["specialType"].Int,
        };

    IEnumerator<Wait> LoadAndPlace(Furniture furniture, string roomId)
    {
        // A wall is papered, not placed: made a piece, it would stand in the wall's place as furniture.
        if (int.TryParse(furniture.id, out var id) && id >= FirstWallId)
        {
            getWallHider(furniture.id)?.ChangeTexture(furniture.prefab.Trim());
            yield break;
        }
        furniture.prefab = CopyNumber.Replace(furniture.prefab, "");
        var load = Expect(furniture, LoadTemplate(furniture.prefab));
        yield return Wait.Until(load.IsDone);
        // A piece removed while it loaded, or sent again meanwhile, is not this load's to place.
        if (!Landed(furniture, load))
            yield break;
        // A load that brought no template places nothing, and Landed has already cleared its id,
        // so nobody goes on waiting for it as on its way.
        if (load.GetAsset<Template>() is { } template)
            UpdateFurnitureItem(template.Instantiate(Owner), furniture, roomId);
    }

    static void Pose(FurnitureItem item, Furniture furniture)
    {
        item.Owner.Position = furniture.position;
        item.Owner.Rotation = furniture.rotation;
        // A hidden piece can't keep its sitter, who is made to get up before it disappears.
        if (furniture.hidden)
            Vacate(item);
        item.Show(!furniture.hidden);
    }

    static void Vacate(FurnitureItem item)
    {
        // Does nothing when the seat is free or its player can't be found.
        if (item.Occupied)
            HouseManager.instance.GetPlayerForID(item.SeatedPlayerID).OrNull()?.GetUpPlayer_Default(false);
    }

    static void SwitchLights(FurnitureItem item, bool on)
    {
        foreach (var light in item.Owner.GetAllInChildren<Light>(includeInactive: true))
            light.Enabled = on;
    }
}
