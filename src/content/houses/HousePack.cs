/*
 * Registers one scene per decor in its theme's bundle, passing the building of its roots as a
 * delegate; Retro gets the same roots under a second name, ending in "house".
 */
using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>A bundle for each theme, holding its scene.</summary>
public sealed class HousePack : IContentPack
{
    public void Register(ContentLibrary library)
    {
        foreach (var decor in Decor.All)
        {
            var bundle = library.Bundle(decor.Theme.Bundle);
            bundle.Scene(decor.Theme.Bundle + "scene", () => HouseBuilder.Roots(decor));
            if (decor.Theme == HouseTheme.Retro)
                bundle.Scene(decor.Theme.Bundle + "house", () => HouseBuilder.Roots(decor));
        }
    }
}
