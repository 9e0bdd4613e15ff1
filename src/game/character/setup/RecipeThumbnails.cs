using Morfa.CharacterSystem;

namespace Halvenor;

/// <summary>
/// The pictures of wardrobe recipes, asked of the avatar asset loader when first wanted. One whose bundle is still on
/// its way comes when the bundle does.
/// </summary>
public static class RecipeThumbnails
{
    static readonly HashSet<(string Race, string Recipe)> asked = [];

    public static string BundleOf(string race) => DynamicAssetLoader.PictureBundles + race.ToLowerInvariant();

    /// <summary>None while the picture is loading: ask again in a later frame.</summary>
    public static Sprite? GetWardrobeRecipeThumbFor(this MorfaTextRecipe recipe, string racename)
    {
        // Recipes are shared by both races, so another race's picture would show the wrong body.
        foreach (var thumbnail in recipe.wardrobeRecipeThumbs)
            if (thumbnail.race == racename && thumbnail.thumb is not null)
                return thumbnail.thumb;

        // A download that ended without handing the picture over (its bundle failed, or held no such picture) is
        // over all the same: asked again, the loader answers at once, and a blank picture at worst.
        if (asked.Add((racename, recipe.Name)) || !IsOnItsWay(recipe, racename))
            Ask(recipe, racename);
        return null;
    }

    static bool IsOnItsWay(MorfaTextRecipe recipe, string race) =>
        DynamicAssetLoader.Instance.OrNull() is { } loader
        && loader.downloadingAssets.downloadingItems.Exists(item =>
            item.requiredAssetName == recipe.Name && item.containingBundle.StartsWith(BundleOf(race))
        );

    static void Ask(MorfaTextRecipe recipe, string race)
    {
        if (DynamicAssetLoader.Instance.OrNull() is not { } loader)
        {
            asked.Remove((race, recipe.Name));
            return;
        }
        var bundle = BundleOf(race);
        var query = new AssetQuery(recipe.Name) { searchResources = false, bundlesToSearch = bundle };
        var found = loader.GetAsset<Bitmap>(query, arrived => Keep(recipe, race, arrived[0]));
        if (!IsOnItsWay(recipe, race))
            Keep(recipe, race, found);
    }

    /// <summary>A recipe without a picture gets a blank one, so that nobody waits for it.</summary>
    static void Keep(MorfaTextRecipe recipe, string race, Bitmap? texture)
    {
        var picture = texture is not null
            ? new Sprite(texture)
            : new Sprite(new Drawing(1, 1, canvas => canvas.Clear(SkiaSharp.SKColors.White)));
        recipe.wardrobeRecipeThumbs.RemoveAll(thumbnail => thumbnail.race == race);
        recipe.wardrobeRecipeThumbs.Add(new() { race = race, thumb = picture });
        asked.Remove((race, recipe.Name));
    }
}
