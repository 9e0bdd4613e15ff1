using Morfa.CharacterSystem;

namespace Halvenor.Content;

/// <summary>
/// What an avatar is built with while a recipe, race, slot or overlay of it is still on its way: nothing to draw, and for
/// a race the male figure.
/// </summary>
sealed class RecipeStandIn : IContentPack
{
    public const string Name = "MorfaTextRecipePlaceholder";

    public void Register(ContentLibrary library)
    {
        library.BuiltIn.Asset($"PlaceholderAssets/{Name}", () => new MorfaTextRecipe(Name));
        library.BuiltIn.Asset($"PlaceholderAssets/{Of<RaceAsset>()}", () => new RaceAsset(Of<RaceAsset>(), false));
        library.BuiltIn.Asset($"PlaceholderAssets/{Of<SlotAsset>()}", () => new SlotAsset(Of<SlotAsset>()));
        library.BuiltIn.Asset($"PlaceholderAssets/{Of<OverlayAsset>()}", () => new OverlayAsset(Of<OverlayAsset>()));
    }

    static string Of<T>() => $"{typeof(T).Name}Placeholder";
}
