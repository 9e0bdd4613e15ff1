using Halvenor.Catalogue;
using static Halvenor.Catalogue.WardrobeSlots;

namespace Halvenor.Content;

/// <summary>Joins the catalogue's wardrobe to the patterns that cut it.</summary>
public static class WardrobeRecipes
{
    static readonly string[] Smalls = [Underwear, Panties, Bra];
    static readonly string[] Clothes = [Chest, Legs, Bottoms, Dress, FullOutfit, Feet, Stockings, Scarf, Glasses, Hat];

    // From the outermost layer in, then what lies on top of whatever has been cut, then the face.
    static readonly SlotRule[] Rules =
    [
        new(WardrobeSlots.Utility, null),
        new(Hat, Dyes.Hat),
        new(FullOutfit, Dyes.Outfit, [Dress, Chest, Legs, Swimsuit, .. Smalls]),
        new(Dress, Dyes.Outfit, [Chest, Legs, Swimsuit, .. Smalls]),
        new(Chest, Dyes.Top, [Swimsuit, Bra]),
        new(Legs, Dyes.Bottom, [Swimsuit, Underwear, Panties]),
        new(Feet, Dyes.Shoes),
        new(Swimsuit, Dyes.Swimwear, Smalls),
        new(Underwear, Dyes.Underwear, [Panties]),
        new(Bra, Dyes.Underwear),
        new(Panties, Dyes.Underwear),
        new(Stockings, Dyes.Socks),
        new(Tattoos, Dyes.Ink),
        new(Bottoms, Dyes.Accessory),
        new(WardrobeSlots.Veto, null, [Necklace]),
        new(Necklace, Dyes.Accessory),
        new(Scarf, Dyes.Accessory),
        new(Nails, Dyes.Nails),
        new(Earrings, Dyes.Accessory),
        new(Glasses, Dyes.Frames),
        new(Hair, Dyes.Hair),
        new(Beard, Dyes.Beard),
        new(Eyebrows, Dyes.Hair),
        new(Eyes, Dyes.Eyes),
        new(Eyelashes, Dyes.Eyelashes),
        new(EyeMakeup, Dyes.Eyeshadow),
        new(LipMakeup, Dyes.Lips),
        new(CheekMakeup, Dyes.Blush),
        new(Scars, null),
    ];

    static readonly Dictionary<string, Action<Tailor>> Patterns = new[]
    {
        ShortHair.Patterns,
        LongHair.Patterns,
        Grooming.Patterns,
        Tops.Patterns,
        Legwear.Patterns,
        Outfits.Patterns,
        Footwear.Patterns,
        Undergarments.Patterns,
        Headwear.Patterns,
        Trinkets.Patterns,
    }
        .SelectMany(patterns => patterns)
        .ToDictionary();

    public static MorfaTextRecipe RemoveSwimwear { get; } = Hiding(Wardrobe.HideSwimwear, [Swimsuit]);
    public static MorfaTextRecipe RemoveAllButUnderwear { get; } =
        Hiding(Wardrobe.OnlyUnderwear, [.. Clothes, Swimsuit]);
    public static MorfaTextRecipe RemoveAllButSwimwear { get; } =
        Hiding(Wardrobe.OnlySwimwear, [.. Clothes, .. Smalls]);
    public static MorfaTextRecipe RemoveAllForGifting { get; } =
        Hiding(Wardrobe.HideForGifting, [.. Clothes, Swimsuit]);
    public static MorfaTextRecipe VetoMale { get; } =
        Recipe(new(Wardrobe.VetoMale, WardrobeSlots.Veto, Genders.Male, 0));
    public static MorfaTextRecipe VetoFemale { get; } =
        Recipe(new(Wardrobe.VetoFemale, WardrobeSlots.Veto, Genders.Female, 0));

    /// <summary>The season's new outfits, which the game fetches from the content host when someone first wants them.</summary>
    public const string NewSeasonBundle = "morfa/recipes/newseason";

    public static IReadOnlyList<string> NewSeason { get; } = ["Tracksuit", "Dinner Suit"];

    /// <summary>Every recipe that the game is shipped with, by its key in the catalogue.</summary>
    public static CharacterSystem System { get; } = Gather(Wardrobe.Items.Where(item => !NewSeason.Contains(item.Key)));

    /// <summary>Every recipe there is, and every piece they are made of, for the pictures that are baked into bundles.</summary>
    public static CharacterSystem Workshop { get; } = WithBodyArt(Gather(Wardrobe.Items));

    static CharacterSystem WithBodyArt(CharacterSystem system)
    {
        BodyArt.AddTo(system);
        return system;
    }

    static CharacterSystem Gather(IEnumerable<WardrobeItem> items)
    {
        var system = new CharacterSystem
        {
            BodyColors = [Dyes.Skin.Name, Dyes.Hair.Name, Dyes.Beard.Name, Dyes.Eyes.Name, Dyes.Eyelashes.Name],
            // A beard took the hair's colour until it had one of its own.
            InheritedColors = new() { [Dyes.Beard.Name] = Dyes.Hair.Name },
            DefaultCharacters = Characters
                .Defaults.DistinctBy(person => person.Gender)
                .ToDictionary(person => Characters.RaceOf(person.Gender), person => person.Character),
        };
        MorfaTextRecipe[] unsold =
        [
            RemoveSwimwear,
            RemoveAllButUnderwear,
            RemoveAllButSwimwear,
            RemoveAllForGifting,
            VetoMale,
            VetoFemale,
        ];
        foreach (var recipe in items.Select(Recipe).Concat(unsold))
            system.AddRecipe(recipe);
        return system;
    }

    /// <summary>What cuts the garment of that name, if anything does.</summary>
    public static Action<Tailor>? PatternOf(string key) => Patterns.GetValueOrDefault(key);

    public static MorfaTextRecipe Recipe(WardrobeItem item)
    {
        var layer = Array.FindIndex(Rules, rule => rule.Slot == item.Slot);
        return new(item.Key)
        {
            wardrobeSlot = item.Slot,
            compatibleRaces = [.. item.Races],
            heelHeight = Footwear.HeelHeights.GetValueOrDefault(item.Key),
            SharedColors = Rules[layer].Dye is { } dye ? [new(dye.Name, Color.Hex(dye.Swatches[0]))] : [],
            SuppressedSlots = Rules[layer].Suppresses ?? [],
            Layer = layer,
            // What comes in a bundle of body art is drawn by its slot or overlay, not by a pattern of the recipe's own.
            Cut = BodyArt.Delivers(item.Key) ? null : Patterns[item.Key],
            SlotAssets = BodyArt.SlotsOf(item.Key),
            OverlayAssets = BodyArt.OverlaysOf(item.Key),
        };
    }

    static MorfaTextRecipe Hiding(string name, string[] slots) =>
        new(name)
        {
            wardrobeSlot = WardrobeSlots.Utility,
            compatibleRaces = [Races.Male, Races.Female],
            SuppressedSlots = slots,
        };

    sealed record SlotRule(string Slot, Dye? Dye, string[]? Suppresses = null);
}
