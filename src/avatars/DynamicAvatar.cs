namespace Halvenor.Avatars;

/// <summary>
/// A person composed from a race, DNA, shared colours and wardrobe recipes. Changes to those show at the next build.
/// The bones, renderers and animator are made once, and outlast every build and race change.
/// </summary>
public sealed partial class DynamicAvatar : Component
{
    readonly Dna dna = new();
    readonly OrderedDictionary<string, MorfaTextRecipe> worn = [];
    readonly List<SharedColor> colors = [];

    /// <summary>By slot, the recipe whose stand-in is worn there.</summary>
    readonly Dictionary<string, (string Recipe, MorfaTextRecipe StandIn)> awaited = [];
    string controllerName = "Housemate";

    DynamicAvatar(CharacterSystem context, SceneObject owner)
    {
        Context = context;
        Skeleton = new(owner);
        Animator = owner.Add(new Animator());
        Body = AddRenderer(owner, "Body");
        Face = AddRenderer(owner, "Face");
        DnaSetters = Enum.GetValues<Gene>().Select(gene => new DnaSetter(dna, gene)).ToDictionary(each => each.Name);
        context.RecipeArrived += PutOnArrived;
        context.RaceLibrary.Arrived += RebuildWith;
        context.SlotLibrary.Arrived += RebuildWith;
        context.OverlayLibrary.Arrived += RebuildWith;
    }

    protected override void OnDestroy()
    {
        Context.RecipeArrived -= PutOnArrived;
        Context.RaceLibrary.Arrived -= RebuildWith;
        Context.SlotLibrary.Arrived -= RebuildWith;
        Context.OverlayLibrary.Arrived -= RebuildWith;
    }

    public CharacterSystem Context { get; }
    public Skeleton Skeleton { get; }
    public Animator Animator { get; }

    /// <summary>The controller that both races play. Setting it hands it to the animator.</summary>
    public AnimatorController? AnimationController
    {
        get;
        set => Animator.Controller = field = value;
    }

    public string Race { get; private set; } = Races.Female;

    /// <summary>By name, in the order of <see cref="Dna.Names"/>.</summary>
    public IReadOnlyDictionary<string, DnaSetter> DnaSetters { get; }

    /// <summary>What is worn, by slot, whether or not it is suppressed.</summary>
    public IReadOnlyDictionary<string, MorfaTextRecipe> WardrobeRecipes => worn;

    /// <summary>What the present race can wear, by slot.</summary>
    public Dictionary<string, List<MorfaTextRecipe>> AvailableRecipes => Context.RecipesFor(Race);

    /// <summary>The colours that the avatar has been given.</summary>
    public IReadOnlyList<SharedColor> ActiveColors => colors;

    /// <summary>The names of the skin's colour and of those that the worn recipes use.</summary>
    public IEnumerable<string> CurrentSharedColors =>
        worn
            .Values.SelectMany(recipe => recipe.SharedColors, (_, color) => color.Name)
            .Prepend(SharedColor.Skin)
            .Distinct();

    /// <summary>Gives an object an avatar, with its bones and renderers as children.</summary>
    public static DynamicAvatar AddTo(SceneObject owner, CharacterSystem context) =>
        owner.Add(new DynamicAvatar(context, owner));

    /// <summary>Gives the animator the race's own controller back, in place of any override.</summary>
    public void SetAnimatorController() => Animator.Controller = AnimationController;

    /// <summary>Keeps DNA and colours, takes off what the new race can't wear, and rebuilds.</summary>
    public void ChangeRace(string race)
    {
        if (race == Race)
            return;
        if (Context.RaceLibrary.Get(race) is null)
        {
            Logbook.Warning($"There is no race \"{race}\".");
            return;
        }
        Race = race;
        ClearSlots([.. worn.Where(pair => !Fits(pair.Value)).Select(pair => pair.Key)]);
        BuildCharacter();
    }

    /// <summary>Puts a recipe on in its own slot, unless it doesn't fit the race.</summary>
    public void SetSlot(MorfaTextRecipe? recipe)
    {
        if (recipe is not null && Fits(recipe))
            worn[recipe.wardrobeSlot] = recipe;
    }

    public void ClearSlot(string slot) => worn.Remove(slot);

    public void ClearSlots() => worn.Clear();

    public void ClearSlots(IEnumerable<string> slots)
    {
        foreach (var slot in slots)
            ClearSlot(slot);
    }

    public Color? GetColor(string name) => colors.Find(color => color.Name == name)?.Color;

    /// <summary>Shows at the next <see cref="UpdateColors"/> or build.</summary>
    public void SetColor(string name, Color color) => SetColor(new(name, color));

    /// <summary>Loads a character string and rebuilds; see <see cref="MorfaTextRecipe.PackedLoadDCS"/>.</summary>
    public void Load(string? characterString, LoadOptions options = LoadOptions.Defaults) =>
        Import(MorfaTextRecipe.PackedLoadDCS(Context, characterString), options);

    /// <summary>Takes over the chosen parts at once, so there is nothing to wait for but the build.</summary>
    public void Import(UnpackedRecipe recipe, LoadOptions options = LoadOptions.Defaults)
    {
        if (recipe.Race == "")
            return;
        if (options.HasFlag(LoadOptions.Race))
            (Race, controllerName) = (recipe.Race, recipe.AnimatorController);
        // Loading a shape onto the same person keeps the values of theirs that nothing here builds from.
        if (options.HasFlag(LoadOptions.Dna) && recipe.Dna is not null)
            dna.CopyFrom(recipe.Dna, foreignToo: options.HasFlag(LoadOptions.Race));
        if (options.HasFlag(LoadOptions.Wardrobe))
            ImportWardrobe(recipe.WardrobeSet);
        ImportColors(recipe.Colors, options);
        BuildCharacter();
    }

    public string Pack(string name = CharacterString.DefaultName, SaveOptions options = SaveOptions.Defaults) =>
        CharacterString.Pack(
            new()
            {
                Name = name,
                Race = Race,
                Dna = options.HasFlag(SaveOptions.Dna) ? dna : null,
                Colors = options.HasFlag(SaveOptions.Colors) ? colors : [],
                WardrobeSet = options.HasFlag(SaveOptions.Wardrobe)
                    ? [.. worn.Select(pair => new WardrobeSetting(pair.Key, NameOfWorn(pair.Key, pair.Value)))]
                    : [],
                AnimatorController = options.HasFlag(SaveOptions.Animator) ? controllerName : "",
            }
        );

    // A stand-in is saved as the recipe that it stands in for, so that the avatar keeps it.
    string NameOfWorn(string slot, MorfaTextRecipe recipe) =>
        awaited.TryGetValue(slot, out var coming) && coming.StandIn == recipe ? coming.Recipe : recipe.Name;

    void ImportWardrobe(List<WardrobeSetting> settings)
    {
        ClearSlots();
        awaited.Clear();
        foreach (var setting in settings)
        {
            if (Context.GetRecipe(setting.Recipe) is not { } recipe)
                Logbook.Warning($"There is no wardrobe recipe \"{setting.Recipe}\".");
            else if (CharacterSystem.IsStandIn(recipe, setting.Recipe))
            {
                // Worn in the slot until the recipe comes, whatever the stand-in's own slot and races.
                worn[setting.Slot] = recipe;
                awaited[setting.Slot] = (setting.Recipe, recipe);
            }
            else
                SetSlot(recipe);
        }
    }

    void PutOnArrived(MorfaTextRecipe recipe)
    {
        var (arrived, built) = (awaited.Where(pair => pair.Value.Recipe == recipe.Name).ToList(), false);
        foreach (var (slot, coming) in arrived)
        {
            awaited.Remove(slot);
            // Unless something else was put on in the meantime.
            if (worn.GetValueOrDefault(slot) != coming.StandIn)
                continue;
            // In the stand-in's place, so that the avatar packs as it was loaded and is not taken for one redressed.
            if (recipe.wardrobeSlot == slot && Fits(recipe))
                worn[slot] = recipe;
            else
            {
                worn.Remove(slot);
                SetSlot(recipe);
            }
            built = true;
        }
        if (built)
            BuildCharacter();
    }

    void ImportColors(List<SharedColor> loaded, LoadOptions options)
    {
        bool IsWanted(SharedColor color) =>
            options.HasFlag(
                Context.BodyColors.Contains(color.Name) ? LoadOptions.BodyColors : LoadOptions.WardrobeColors
            );

        colors.RemoveAll(IsWanted);
        foreach (var color in loaded.Where(IsWanted))
            SetColor(color.Copy());
    }

    void SetColor(SharedColor color)
    {
        var index = colors.FindIndex(other => other.Name == color.Name);
        if (index < 0)
            colors.Add(color);
        else
            colors[index] = color;
    }

    bool Fits(MorfaTextRecipe recipe) => recipe.compatibleRaces.Contains(Race);
}
