namespace Halvenor.Avatars;

/// <summary>The stored form of an avatar. Every client reads every other's, so keys and their order are fixed.</summary>
public static class CharacterString
{
    public const string AvatarType = "DynamicCharacterAvatar";
    public const string CollectionType = "WardrobeCollection";
    public const string StandardType = "Standard";
    public const string DefaultName = "characterStringKey";

    const string DnaType = "MorfaDnaHumanoid";
    const int DnaTypeHash = 1482093617;
    const int NumbersPerChannel = 8;

    // Colours are truncated to bytes; without this, rounding could lose a step at each load and save.
    const float ByteSlack = 1e-3f;

    public static string Pack(UnpackedRecipe recipe) =>
        new Json
        {
            ["packedRecipeType"] = recipe.Type,
            ["name"] = recipe.Name,
            ["race"] = recipe.Race,
            ["dna"] = recipe.Dna is null ? Json.Array() : Json.Array(PackDna(recipe.Dna)),
            ["characterColors"] = Json.ArrayOf(recipe.Colors, PackColor),
            ["wardrobeSet"] = Json.ArrayOf(
                recipe.WardrobeSet,
                worn => new Json { ["slot"] = worn.Slot, ["recipe"] = worn.Recipe }
            ),
            ["raceAnimatorController"] = recipe.AnimatorController,
        }.ToString();

    /// <summary>No text gives an empty recipe, and text that isn't a character gives none.</summary>
    public static UnpackedRecipe? Unpack(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return new();
        if (!Json.TryParse(text, out var json) || !Races.IsKnown(json["race"].Text))
            return null;

        var worn = json["wardrobeSet"].Count > 0 ? json["wardrobeSet"] : json["wardrobeRecipesJson"];
        return new()
        {
            Type = json["packedRecipeType"].Text,
            Name = json["name"].Text,
            Race = json["race"].Text,
            Dna = UnpackDna(json["dna"]),
            Colors = [.. json["characterColors"].ToList(UnpackColor).OfType<SharedColor>()],
            WardrobeSet = worn.ToList(entry => new WardrobeSetting(entry["slot"].Text, entry["recipe"].Text)),
            AnimatorController = json["raceAnimatorController"].Text,
        };
    }

    static Json PackDna(Dna dna)
    {
        var bytes = new Json();
        foreach (var gene in Enum.GetValues<Gene>())
            bytes[Dna.Names[(int)gene]] = (int)(dna[gene] * 255 + 0.5f);
        return new()
        {
            ["dnaType"] = DnaType,
            ["dnaTypeHash"] = DnaTypeHash,
            ["packedDna"] = bytes.ToString(),
        };
    }

    static Dna? UnpackDna(Json blocks)
    {
        Dna? dna = null;
        foreach (var block in blocks)
        {
            if (!Json.TryParse(block["packedDna"].Text, out var bytes))
                continue;
            foreach (var setting in bytes["bDnaSettings"].ToList(setting => setting))
                bytes[setting["name"].Text] = setting["value"];
            dna ??= new();
            foreach (var gene in Enum.GetValues<Gene>())
                if (bytes[Dna.Names[(int)gene]] is { HasValue: true } value)
                    dna[gene] = value.Int / 255f;
        }
        return dna;
    }

    static Json PackColor(SharedColor shared)
    {
        var (main, added) = (shared.Color, shared.Additive);
        float[] numbers = [main.R, main.G, main.B, main.A, added.R, added.G, added.B, added.A];
        return new()
        {
            ["name"] = shared.Name,
            ["colors"] = Json.ArrayOf(numbers, number => (int)(Maths.Clamp01(number) * 255 + ByteSlack)),
        };
    }

    static SharedColor? UnpackColor(Json entry)
    {
        var n = entry["colors"].ToList(number => Maths.Clamp01(number.Int / 255f));
        return n.Count < NumbersPerChannel
            ? null
            : new(entry["name"].Text, new(n[0], n[1], n[2], n[3])) { Additive = new(n[4], n[5], n[6], n[7]) };
    }
}
