using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>Avatars, ready to place.</summary>
public static class People
{
    /// <summary>
    /// A detached avatar with its animator, standing on its origin and facing +z. It builds itself once it is active,
    /// as the given character or else the first default woman. It is dressed from the game's wardrobe unless another is
    /// given.
    /// </summary>
    public static SceneObject Avatar(
        string name,
        out DynamicAvatar avatar,
        string? character = null,
        CharacterSystem? wardrobe = null
    )
    {
        var owner = new SceneObject(name);
        avatar = DynamicAvatar.AddTo(owner, wardrobe ?? WardrobeRecipes.System);
        avatar.AnimationController = PeopleMoves.Controller;
        avatar.Load(character ?? WardrobeRecipes.System.DefaultCharacters[Races.Female]);
        return owner;
    }

    /// <summary>A made-up person; see <see cref="Characters.Generate"/>.</summary>
    public static SceneObject Avatar(string name, out DynamicAvatar avatar, int seed, Genders gender) =>
        Avatar(name, out avatar, Characters.Generate(seed, gender));
}
