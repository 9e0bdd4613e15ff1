using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>The season's new outfits travel in a bundle of their own, fetched when the wardrobe or a wearer needs them.</summary>
sealed class NewSeasonWardrobe : IContentPack
{
    public void Register(ContentLibrary library)
    {
        // The recipes travel as their text; what cuts them is the game's own.
        AssetCodec.Add(RecipeText.Codec);
        var bundle = library.Bundle(WardrobeRecipes.NewSeasonBundle);
        foreach (var key in WardrobeRecipes.NewSeason)
        {
            var item = Wardrobe.Find(key) ?? throw new InvalidOperationException($"No wardrobe item \"{key}\".");
            bundle.Asset(key, () => WardrobeRecipes.Recipe(item));
        }
    }
}
