namespace Halvenor.Avatars;

/// <summary>The library of wardrobe recipes that avatars are dressed from; an avatar's context.</summary>
public sealed class CharacterSystem
{
    readonly OrderedDictionary<string, MorfaTextRecipe> recipes = [];

    /// <summary>By race, the character string that stands in for one that can't be read.</summary>
    public Dictionary<string, string> DefaultCharacters { get; init; } = [];

    /// <summary>The shared colours that belong to the person rather than to what they wear.</summary>
    public HashSet<string> BodyColors { get; init; } = [SharedColor.Skin];

    /// <summary>
    /// Colours that an avatar saved before it had them takes from another of its own, by name: the colour it lacks, and
    /// the one it takes.
    /// </summary>
    public Dictionary<string, string> InheritedColors { get; init; } = [];

    public IEnumerable<MorfaTextRecipe> Recipes => recipes.Values;

    /// <summary>The races that avatars are built as; the two of the game are always there.</summary>
    public AvatarLibrary<RaceAsset> RaceLibrary { get; } = new(race => race.Name);

    public AvatarLibrary<SlotAsset> SlotLibrary { get; } = new(slot => slot.Name);
    public AvatarLibrary<OverlayAsset> OverlayLibrary { get; } = new(overlay => overlay.Name);

    public CharacterSystem()
    {
        RaceLibrary.Add(new(Races.Female, female: true));
        RaceLibrary.Add(new(Races.Male, female: false));
    }

    /// <summary>Races, slots and overlays that nothing could give may be asked for again: new content was announced.</summary>
    public void ForgetMissingPieces()
    {
        RaceLibrary.ForgetMissing();
        SlotLibrary.ForgetMissing();
        OverlayLibrary.ForgetMissing();
    }

    /// <summary>How many recipes the library holds, which grows as bundles of them arrive.</summary>
    public int RecipeCount => recipes.Count;

    /// <summary>
    /// Where a recipe that the library lacks is asked for: it gives the recipe, a stand-in while the recipe is on its
    /// way (which it then hands to the callback), or none.
    /// </summary>
    public Func<string, Action<MorfaTextRecipe>, MorfaTextRecipe?>? FetchMissing { get; set; }

    /// <summary>Raised with a recipe that came after a stand-in had been handed out for it.</summary>
    public event Action<MorfaTextRecipe>? RecipeArrived;

    /// <summary>Whether the library holds the recipe itself, without asking for it.</summary>
    public bool Holds(string name) => recipes.ContainsKey(name);

    /// <summary>Replaces any recipe of the same name.</summary>
    public void AddRecipe(MorfaTextRecipe recipe) => recipes[recipe.Name] = recipe;

    /// <summary>One that the library lacks is fetched; see <see cref="IsStandIn"/> for what may come back.</summary>
    public MorfaTextRecipe? GetRecipe(string name)
    {
        if (recipes.GetValueOrDefault(name) is { } known)
            return known;
        var fetched = FetchMissing?.Invoke(name, Arrive);
        if (fetched?.Name == name)
            AddRecipe(fetched);
        return fetched;
    }

    /// <summary>Whether the recipe handed out for this name stands in for one still to come.</summary>
    public static bool IsStandIn(MorfaTextRecipe recipe, string name) => recipe.Name != name;

    void Arrive(MorfaTextRecipe recipe)
    {
        AddRecipe(recipe);
        RecipeArrived?.Invoke(recipe);
    }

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
