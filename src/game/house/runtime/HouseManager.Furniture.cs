/*
 * Loads the furniture of a house and offers new pieces to the player. During a rebuild,
 * LoadFurniture requests templates in small batches and RunFurnitureLoadOps waits for each and
 * sets the piece up. The two store lists, one for wallpapers and one for other furniture, gather
 * offers and icons and end by opening ChangeFurnitureScreen.
 */
namespace Halvenor;

public sealed partial class HouseManager
{
    /// <summary>A piece of furniture whose template is on its way.</summary>
    public readonly record struct FurnitureLoadWrapper(
        AssetBundleLoadAssetOperationFull loadingOp,
        Furniture furnitureData
    );

    /// <summary>
    /// Bounds how many templates are requested before the routine stops to wait for them.
    /// </summary>
    const int FurniturePerBatch = 8;
    const int IconPriority = 2;

    /// <summary>
    /// Waits in list order, so a slow first load holds back pieces that are already loaded. All the
    /// loads were requested beforehand and still run side by side.
    /// </summary>
    public IEnumerator<Wait> RunFurnitureLoadOps(List<FurnitureLoadWrapper> wrappers)
    {
        foreach (var (load, record) in wrappers)
        {
            yield return Wait.Until(load.IsDone);
            // Told of each finished load, even one that brought no template; the check below then
            // skips the piece.
            FurnitureController.instance.Landed(record, load);
            if (load.GetAsset<Template>() is { } template)
                FurnitureController.instance.SetUpFurniture(template.Instantiate().Require<FurnitureItem>(), record);
        }
    }

    /// <summary>
    /// The screen is told after the store replies, with the prefab named in the reply and not the
    /// name asked for.
    /// </summary>
    public void BuyFurnitureItem(string name) =>
        Client.instance.HR.BuyFurniture(
            name,
            bought => ChangeFurnitureScreen.instance.FurnitureItemBought(bought.prefab)
        );

    public void ListAvailableFurniture(FurnitureItem furnitureItem, string type) =>
        StartRoutine(OfferFurniture(furnitureItem, type));

    /// <summary>
    /// The papers that the store lists for walls, free, under the names and with the pictures that the house camera keeps
    /// for them. A paper the camera has no picture of is not offered, since nothing could show it.
    /// </summary>
    public void ListWallpapers(FurnitureItem wall)
    {
        var camera = SimsStyleCamera.instance;
        List<PurchasableFurniture> offers = [];
        Dictionary<string, Sprite> icons = [];
        foreach (
            var listed in SettingsManager.instance.PurchasableFurniture.Where(offer =>
                offer.type == wall.furnitureClass
            )
        )
        {
            if (camera.GetWallPaperSprite(listed.prefab) is not { } sprite)
                continue;
            icons[listed.prefab] = sprite;
            // Built afresh to replace the listed name with the camera's and set the price to 0,
            // whatever the store's own entry says.
            offers.Add(
                new(
                    new Json
                    {
                        ["name"] = camera.GetWallPaperName(listed.prefab),
                        ["prefab"] = listed.prefab,
                        ["klass"] = listed.type,
                        ["price"] = 0,
                    }
                )
            );
        }
        ChangeFurnitureScreen.instance.Open(wall, offers, [], icons);
    }

    IEnumerator<Wait> LoadFurniture(House house)
    {
        var furniture = FurnitureController.instance;
        List<FurnitureLoadWrapper> batch = [];
        // A copy, because the house can gain or lose furniture during the waits below.
        foreach (var record in house.furnitures.Values.ToList())
        {
            // Pieces that the cache can answer for, and those without a prefab name, need no load
            // and take no place in a batch.
            if (furniture.CheckCache(record, true) || record.prefab == "")
                continue;
            if (furniture.GetFurnitureLoadOP(record) is { } load)
                batch.Add(new(load, record));
            // With 19 pieces to load, the batches are 8, 8 and 3; the last is run after the loop.
            if (batch.Count < FurniturePerBatch)
                continue;
            yield return Wait.For(RunFurnitureLoadOps(batch));
            batch = [];
        }
        yield return Wait.For(RunFurnitureLoadOps(batch));
    }

    static IEnumerator<Wait> OfferFurniture(FurnitureItem item, string type)
    {
        var offers = SettingsManager.instance.PurchasableFurniture.FindAll(offer => offer.type == type);
        Dictionary<string, Sprite> icons = [];
        LoadingScreenTransparent.instance.DoShow("Getting Available Furniture....");
        // Icons are fetched for offers that also match the item's own class. An offer whose icon
        // fails to load stays on the list, unlike a wallpaper without a picture.
        foreach (var offer in offers.Where(offer => offer.type == item.furnitureClass))
        {
            var name = offer.prefab.Trim() + ".prefab_icon";
            var load = AssetBundleManager.LoadAssetAsync("furniture", name, typeof(Bitmap), IconPriority);
            yield return Wait.Until(load.IsDone);
            if (load.GetAsset<Bitmap>() is not { } icon)
                continue;
            icons[offer.prefab] = new(icon);
            // Spreads the making of sprites over several frames.
            yield return Wait.Frame;
        }
        LoadingScreenTransparent.instance.DoHide();
        ChangeFurnitureScreen.instance.Open(item, offers, SettingsManager.instance.PurchasedFurniture, icons);
    }
}
