namespace Halvenor.Avatars;

public sealed class WardrobeRecipeThumb
{
    public string race = "";
    public string filename = "";
    public Sprite? thumb;
}

/// <summary>A recipe asset: either one thing to wear, or a whole avatar packed in <see cref="recipeString"/>.</summary>
public sealed class MorfaTextRecipe(string name = "")
{
    public string recipeString = "";
    public string recipeType = CharacterString.StandardType;
    public string wardrobeSlot = "";
    public List<string> compatibleRaces = [];
    public List<WardrobeRecipeThumb> wardrobeRecipeThumbs = [];
    public List<WardrobeSetting> activeWardrobeSet = [];
    public float heelHeight;

    public string Name => name;

    /// <summary>The colours that it is drawn in, with the values used where the avatar has none of its own.</summary>
    public List<SharedColor> SharedColors { get; init; } = [];

    /// <summary>Slots that stay worn but aren't drawn while this is.</summary>
    public IReadOnlyList<string> SuppressedSlots { get; init; } = [];

    /// <summary>Lower layers lie further out: they are cut first, and suppress and cover the higher.</summary>
    public int Layer { get; init; }

    /// <summary>Makes the garment to measure; none for a recipe that only suppresses.</summary>
    public Action<Tailor>? Cut { get; init; }

    /// <summary>Pieces of the library's that are cut with it, after its own <see cref="Cut"/>.</summary>
    public IReadOnlyList<string> SlotAssets { get; init; } = [];

    /// <summary>Paint of the library's that it lays on the body, under everything worn.</summary>
    public IReadOnlyList<string> OverlayAssets { get; init; } = [];

    /// <summary>Whether it is made with the slot or overlay of that name.</summary>
    public bool Uses(string asset) => SlotAssets.Contains(asset) || OverlayAssets.Contains(asset);

    /// <summary>Reads a character string. One that is damaged or foreign gives the default avatar and a warning.</summary>
    public static UnpackedRecipe PackedLoadDCS(
        CharacterSystem context,
        string? recipeToUnpack,
        MorfaTextRecipe? target = null
    )
    {
        var unpacked = CharacterString.Unpack(recipeToUnpack, race => context.RaceLibrary.Get(race) is not null);
        if (unpacked is null)
        {
            Logbook.Warning("A character string could not be read, so the default avatar is shown instead.");
            unpacked = context.DefaultFor(Races.Female);
        }
        if (target is not null && unpacked.Race != "")
        {
            if (unpacked.Type == CharacterString.StandardType)
                unpacked.Type = target.recipeType;
            target.recipeType = unpacked.Type;
            if (unpacked.WardrobeSet.Count > 0)
                target.activeWardrobeSet = unpacked.WardrobeSet;
        }
        if (unpacked.Type is not (CharacterString.AvatarType or CharacterString.CollectionType))
            unpacked.Type = CharacterString.StandardType;
        return unpacked;
    }

    public void SaveDCS(DynamicAvatar avatar, string recipeName, SaveOptions saveOptions = SaveOptions.Defaults)
    {
        recipeType = CharacterString.AvatarType;
        recipeString = avatar.Pack(recipeName, saveOptions);
    }

    public override string ToString() => Name;
}
