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
            ["dna"] = recipe.Dna is not { } dna
                ? Json.Array()
                : Json.Array([PackDna(dna), .. dna.ForeignBlocks.Select(block => Refreshed(block, dna))]),
            ["characterColors"] = Json.ArrayOf(recipe.Colors, PackColor),
            ["wardrobeSet"] = Json.ArrayOf(
                recipe.WardrobeSet,
                worn => new Json { ["slot"] = worn.Slot, ["recipe"] = worn.Recipe }
            ),
            ["raceAnimatorController"] = recipe.AnimatorController,
        }.ToString();

    /// <summary>
    /// No text gives an empty recipe, and text that isn't a character gives none: nor does one of a race that
    /// <paramref name="isRace"/> doesn't know, which by default knows the game's own two.
    /// </summary>
    public static UnpackedRecipe? Unpack(string? text, Func<string, bool>? isRace = null)
    {
        if (string.IsNullOrEmpty(text))
            return new();
        if (!Json.TryParse(text, out var json) || !(isRace ?? Races.IsKnown)(json["race"].Text))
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
            bytes[Dna.Names[(int)gene]] = ByteOf(dna[gene]);
        // Lists and objects are copied, as settings among them are written afresh.
        foreach (var (name, value) in dna.ForeignValues)
            bytes[name] = value.IsArray || value.IsObject ? Json.Parse(value.ToString()) : value;
        WriteGenes(bytes, dna);
        return new()
        {
            ["dnaType"] = DnaType,
            ["dnaTypeHash"] = DnaTypeHash,
            ["packedDna"] = bytes.ToString(),
        };
    }

    static int ByteOf(float value) => (int)(value * 255 + 0.5f);

    // A block of another type keeps all it holds, but a value of ours in it is written as it now stands.
    static Json Refreshed(Json block, Dna dna)
    {
        var bytes = Json.Parse(block["packedDna"].Text);
        WriteGenes(bytes, dna);

        var copy = new Json();
        foreach (var (key, value) in block.Members)
            copy[key] = value;
        copy["packedDna"] = bytes.ToString();
        return copy;
    }

    // A block's values, and then its settings, are read in turn, and the blocks one after another: a stale value of
    // ours anywhere after the genes' own would undo an edit at the next load.
    static void WriteGenes(Json bytes, Dna dna)
    {
        foreach (var name in bytes.Members.Select(member => member.Key).ToList())
            if (GeneNamed(name) is { } gene)
                bytes[name] = ByteOf(dna[gene]);
        foreach (var setting in bytes["bDnaSettings"])
            if (GeneNamed(setting["name"].Text) is { } gene && setting.IsObject)
                setting["value"] = ByteOf(dna[gene]);
    }

    /// <summary>Our own block, and any other whose values it can read; the values that are none of ours are kept.</summary>
    static Dna? UnpackDna(Json blocks)
    {
        Dna? dna = null;
        foreach (var block in blocks)
        {
            if (!Json.TryParse(block["packedDna"].Text, out var bytes))
                continue;
            dna ??= new();
            if (block["dnaType"].Text != DnaType && block.IsObject)
                dna.ForeignBlocks.Add(block);
            else
                foreach (var (name, value) in bytes.Members.Where(member => GeneNamed(member.Key) is null))
                    dna.ForeignValues[name] = value;
            var settings = bytes["bDnaSettings"].ToList(setting => (setting["name"].Text, setting["value"]));
            foreach (var (name, value) in bytes.Members.Select(member => (member.Key, member.Value)).Concat(settings))
                if (GeneNamed(name) is { } gene && value.HasValue)
                    dna[gene] = value.Int / 255f;
        }
        return dna;
    }

    static Gene? GeneNamed(string name) => GenesByName.TryGetValue(name, out var gene) ? gene : null;

    static readonly Dictionary<string, Gene> GenesByName = Enum.GetValues<Gene>()
        .ToDictionary(gene => Dna.Names[(int)gene]);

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
