namespace Halvenor.Avatars;

public readonly record struct WardrobeSetting(string Slot, string Recipe);

/// <summary>What a character string says, with its recipes still only named.</summary>
public sealed class UnpackedRecipe
{
    public string Type { get; set; } = CharacterString.AvatarType;
    public string Name { get; set; } = "";

    /// <summary>Empty in an empty recipe, which changes nothing when it is loaded.</summary>
    public string Race { get; set; } = "";
    public Dna? Dna { get; set; }
    public List<SharedColor> Colors { get; init; } = [];
    public List<WardrobeSetting> WardrobeSet { get; set; } = [];
    public string AnimatorController { get; set; } = "";
}

[Flags]
public enum LoadOptions
{
    Race = 1,
    Dna = 2,
    Wardrobe = 4,
    BodyColors = 8,
    WardrobeColors = 16,
    Defaults = Race | Dna | Wardrobe | BodyColors | WardrobeColors,
}

[Flags]
public enum SaveOptions
{
    Dna = 1,
    Wardrobe = 2,
    Colors = 4,
    Animator = 8,
    Defaults = Dna | Wardrobe | Colors | Animator,
}
