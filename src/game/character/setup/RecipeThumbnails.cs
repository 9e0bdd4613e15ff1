namespace Halvenor;

/// <summary>The pictures of wardrobe recipes, fetched from their race's bundle when first asked for.</summary>
public static class RecipeThumbnails
{
    static readonly Dictionary<(string Race, string Recipe), AssetBundleLoadAssetOperationFull> loadingOperations = [];

    public static string BundleOf(string race) => "morfa/recipes_thumbs_" + race.ToLowerInvariant();

    /// <summary>None while the picture is loading: ask again in a later frame.</summary>
    public static Sprite? GetWardrobeRecipeThumbFor(this MorfaTextRecipe recipe, string racename)
    {
        // Recipes are shared by both races, so another race's picture would show the wrong body.
        foreach (var thumbnail in recipe.wardrobeRecipeThumbs)
            if (thumbnail.race == racename && thumbnail.thumb is not null)
                return thumbnail.thumb;

        if (!loadingOperations.ContainsKey((racename, recipe.Name)))
            HouseManager.instance.StartRoutine(Load(recipe, racename));
        return null;
    }

    static IEnumerator<Wait> Load(MorfaTextRecipe recipe, string race)
    {
        var load = AssetBundleManager.LoadAssetAsync(BundleOf(race), recipe.Name, typeof(Texture), 2);
        loadingOperations[(race, recipe.Name)] = load;
        yield return Wait.Until(load.IsDone);
        var picture = load.GetAsset<Texture>() is { } texture
            ? new Sprite(texture)
            : new Sprite(new Drawing(1, 1, canvas => canvas.Clear(SkiaSharp.SKColors.White)));
        recipe.wardrobeRecipeThumbs.Add(new() { race = race, thumb = picture });
        loadingOperations.Remove((race, recipe.Name));
    }
}
