using Morfa.AssetBundles;
using Morfa.CharacterSystem;

namespace Halvenor;

// Some of the wardrobe is fetched when it is first wanted: its tiles hold their places until the recipes come, and an
// indicator over the list follows the download.
public sealed partial class AvatarAlterationStation
{
    public Template? recipeButtonArriving;
    public AssetBundleLoadingIndicator? recipeDownloads;

    DynamicAssetLoader? _listenedLoader;
    bool _oneItemMinimumRequired;

    static DynamicAssetLoader? Loader => DynamicAssetLoader.Instance.OrNull();

    protected override void OnEnable()
    {
        _listenedLoader = Loader;
        _listenedLoader?.RecipesArrived += FillInArrived;
    }

    protected override void OnDisable() => _listenedLoader?.RecipesArrived -= FillInArrived;

    IEnumerable<UIRecipeArrivingItem> ArrivingItems =>
        recipeScroll
            .Content.Owner.Children.Select(tile => tile.Get<UIRecipeArrivingItem>())
            .OfType<UIRecipeArrivingItem>();

    static bool IsOnItsWay(PurchasableClothing clothing) => Loader?.downloadingAssetsContains(clothing.key) == true;

    void AddArrivingItem(PurchasableClothing clothing)
    {
        if (recipeButtonArriving is null)
            return;
        AddItem<UIRecipeArrivingItem>(recipeButtonArriving, recipeScroll, clothing.key).Setup(clothing);
    }

    /// <summary>Follows the bundles that the list's stand-ins wait for, once the list is filled.</summary>
    void FollowArrivals()
    {
        var keys = ArrivingItems.Select(item => item.clothing.key).ToHashSet();
        if (keys.Count == 0 || Loader is not { } loader || recipeDownloads is null)
            return;
        var bundles = loader
            .downloadingAssets.downloadingItems.Where(item => keys.Contains(item.requiredAssetName))
            .Select(item => item.containingBundle)
            .Distinct()
            .ToList();
        if (bundles.Count > 0)
            recipeDownloads.Show(
                bundles,
                loader.recipeLoadingMessage,
                loader.recipeUnpackingMessage,
                loader.recipeLoadedMessage
            );
    }

    /// <summary>Puts each garment that has come in where its stand-in stood, if the avatar can wear it.</summary>
    void FillInArrived(string bundle)
    {
        if (!recipeScroll.Owner.IsActive)
            return;
        foreach (var waiting in ArrivingItems.ToList())
        {
            var key = waiting.clothing.key;
            if (Creator.CharacterSystem.GetRecipe(key) is not { } recipe || CharacterSystem.IsStandIn(recipe, key))
                continue;
            var place = waiting.Owner.SiblingIndex;
            if (recipe.compatibleRaces.Contains(_targetAvatar.Race))
                AddRecipeItem(
                    recipe,
                    waiting.clothing,
                    _targetAvatar.WardrobeRecipes.GetValueOrDefault(waiting.clothing.slot) == recipe,
                    _oneItemMinimumRequired
                )?.Owner.SiblingIndex = place;
            waiting.Owner.Destroy();
        }
    }
}
