namespace Halvenor.Avatars;

/// <summary>The library of wardrobe recipes that avatars are dressed from; an avatar's context.</summary>
public sealed class CharacterSystem
{
    readonly OrderedDictionary<string, MorfaTextRecipe> recipes = [];

    /// <summary>By race, the character string that stands in for one that can't be read.</summary>
    public Dictionary<string, string> DefaultCharacters { get; init; } = [];

    /// <summary>The shared colours that belong to the person rather than to what they wear.</summary>
    public HashSet<string> BodyColors { get; init; } = [SharedColor.Skin];

    public IEnumerable<MorfaTextRecipe> Recipes => recipes.Values;

    /// <summary>How many recipes the library holds, which grows as bundles of them arrive.</summary>
    public int RecipeCount => recipes.Count;

    /// <summary>Replaces any recipe of the same name.</summary>
    public void AddRecipe(MorfaTextRecipe recipe) => recipes[recipe.Name] = recipe;

    public MorfaTextRecipe? GetRecipe(string name) => recipes.GetValueOrDefault(name);

    /// <summary>What a race can wear, by slot, in the order it was added.</summary>
    public Dictionary<string, List<MorfaTextRecipe>> RecipesFor(string race) =>
        Recipes
            .Where(recipe => recipe.compatibleRaces.Contains(race))
            .GroupBy(recipe => recipe.wardrobeSlot)
            .ToDictionary(slot => slot.Key, slot => slot.ToList());

    public UnpackedRecipe DefaultFor(string race) =>
        CharacterString.Unpack(DefaultCharacters.GetValueOrDefault(race)) is { Race.Length: > 0 } standIn
            ? standIn
            : new() { Race = race, Dna = new() };
}
