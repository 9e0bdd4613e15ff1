using Morfa.CharacterSystem;

namespace Halvenor.Content;

/// <summary>What an avatar wears in the slot of a recipe whose bundle is still on its way: nothing to draw.</summary>
sealed class RecipeStandIn : IContentPack
{
    public const string Name = "MorfaTextRecipePlaceholder";

    public void Register(ContentLibrary library) =>
        library.BuiltIn.Asset($"PlaceholderAssets/{Name}", () => new MorfaTextRecipe(Name));
}
