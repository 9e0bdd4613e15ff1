/*
 * Turns the catalogue's dyes and genes into what the avatar system takes: colour tables, a DNA
 * range for a race, and recipes for starting looks. Helpers spread a few figures over related
 * genes for the body, face and nose presets, while those for eyes and mouth list their genes
 * directly. Portraits draws a preset by copying its values onto a mannequin, so a preset changes
 * only the genes it names.
 */
using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>A named set of DNA values. Its name begins with the part that it shapes: "Body", "Face", "Nose"...</summary>
public sealed record BodyPreset(string Name, params (Gene Gene, float Value)[] Values)
{
    /// <summary>
    /// The comparison minds case. Portraits uses the answer to show the trunk rather than the face,
    /// so a body preset must keep this prefix.
    /// </summary>
    public bool IsOfBody => Name.StartsWith("Body");
}

/// <summary>What the avatar editor offers besides the wardrobe: slider ranges, presets and swatches.</summary>
public static class BodyPresets
{
    public static IReadOnlyList<BodyPreset> All { get; } =
    [
        Body("Slim", fat: 0.15f, muscle: 0.3f, hips: 0.3f),
        Body("Average", fat: 0.5f, muscle: 0.5f, hips: 0.5f),
        Body("Athletic", fat: 0.35f, muscle: 0.9f, hips: 0.45f),
        Body("Curvy", fat: 0.6f, muscle: 0.4f, hips: 0.9f),
        Body("Burly", fat: 0.9f, muscle: 0.65f, hips: 0.7f),
        Face("Oval", jaw: 0.5f, chin: 0.5f, cheeks: 0.5f, length: 0.5f),
        Face("Round", jaw: 0.75f, chin: 0.6f, cheeks: 0.9f, length: 0.15f),
        Face("Square", jaw: 0.95f, chin: 0.9f, cheeks: 0.3f, length: 0.55f),
        Face("Heart", jaw: 0.15f, chin: 0.1f, cheeks: 0.75f, length: 0.6f),
        Nose("Button", size: 0.2f, width: 0.45f, bridge: 0.15f),
        Nose("Straight", size: 0.5f, width: 0.4f, bridge: 0.55f),
        Nose("Broad", size: 0.6f, width: 0.9f, bridge: 0.35f),
        Nose("Roman", size: 0.85f, width: 0.45f, bridge: 0.95f),
        new("Eyes Narrow", (Gene.EyeSize, 0.2f), (Gene.EyeRotation, 0.55f)),
        new("Eyes Wide", (Gene.EyeSize, 0.85f), (Gene.EyeRotation, 0.45f)),
        new("Eyes Upturned", (Gene.EyeSize, 0.55f), (Gene.EyeRotation, 0.9f)),
        new("Mouth Small", (Gene.MouthSize, 0.2f), (Gene.LipsSize, 0.45f)),
        new("Mouth Wide", (Gene.MouthSize, 0.9f), (Gene.LipsSize, 0.35f)),
        new("Mouth Full", (Gene.MouthSize, 0.55f), (Gene.LipsSize, 0.95f)),
    ];

    public static List<SharedColorTable> ColorTables() => [.. Dyes.All.Select(ColorTable)];

    public static SharedColorTable ColorTable(Dye dye) =>
        new() { sharedColorName = dye.Name, colors = [.. dye.Swatches.Select(swatch => Color.Hex(swatch))] };

    /// <summary>
    /// The three arrays are matched by position: name, average, spread. Dna.Names must therefore
    /// follow the order of the Gene values.
    /// </summary>
    public static DnaRange RangeFor(string race)
    {
        var genes = Enum.GetValues<Gene>();
        // Three pairings of gene and race are narrower; whatever else comes in, an unknown race
        // included, gets 0.5.
        float Spread(Gene gene) =>
            (gene, race) switch
            {
                (Gene.BreastSize, Races.Male) => 0.3f,
                (Gene.UpperMuscle or Gene.NeckThickness, Races.Female) => 0.4f,
                _ => 0.5f,
            };
        return new([.. Dna.Names], [.. genes.Select(_ => Dna.Average)], [.. genes.Select(Spread)]);
    }

    /// <summary>A starting point for face and colouring: "Caucasian", "Asian" or "Black".</summary>
    public static MorfaTextRecipe Ethnicity(string race, string name)
    {
        // The three numbers are zero-based places in the swatches of skin, hair and eyes: "Asian"
        // takes the fourth skin and the second hair and eye colour. Reordering a dye's swatches
        // changes these looks. The genes are keyed by text, so the compiler won't catch a misspelt
        // one.
        var (skin, hair, eyes, dna) = name switch
        {
            "Caucasian" => (
                2,
                3,
                4,
                new Dictionary<string, float> { ["noseWidth"] = 0.42f, ["nosePronounced"] = 0.58f }
            ),
            "Asian" => (
                3,
                1,
                1,
                new()
                {
                    ["cheekSize"] = 0.62f,
                    ["noseCurve"] = 0.38f,
                    ["eyeRotation"] = 0.58f,
                }
            ),
            "Black" => (
                8,
                1,
                1,
                new()
                {
                    ["noseWidth"] = 0.64f,
                    ["lipsSize"] = 0.64f,
                    ["cheekPosition"] = 0.6f,
                }
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(name), name, "There is no such preset."),
        };
        // A race other than Races.Female is built as a man.
        var look = new Look(race == Races.Female ? Genders.Female : Genders.Male) { Dna = dna };
        foreach (
            var (dye, swatch) in (ReadOnlySpan<(Dye, int)>)[(Dyes.Skin, skin), (Dyes.Hair, hair), (Dyes.Eyes, eyes)]
        )
            look.Colors[dye] = dye.Swatches[swatch];
        return new(race + name) { recipeType = CharacterString.AvatarType, recipeString = Characters.Pack(look) };
    }

    /// <summary>
    /// The waist moves against the hips, by half their distance from the fat. Curvy gets 0.6 - (0.9
    /// - 0.6) / 2 = 0.45, and Burly, whose hips are below its fat, gets 0.9 + 0.1 = 1. The result
    /// isn't clamped, so work it out when adding a body.
    /// </summary>
    static BodyPreset Body(string name, float fat, float muscle, float hips) =>
        new(
            $"Body {name}",
            (Gene.GeneralFat, fat),
            (Gene.Belly, fat),
            (Gene.Waist, fat - (hips - fat) / 2),
            (Gene.UpperWeight, fat),
            (Gene.GeneralMuscle, muscle),
            (Gene.UpperMuscle, muscle),
            (Gene.LowerMuscle, muscle),
            (Gene.LowerWeight, hips),
            (Gene.GluteusSize, hips)
        );

    /// <summary>
    /// One jaw figure drives two genes. Length is turned round for the chin's position, so the
    /// short Round face gets 1 - 0.15 = 0.85.
    /// </summary>
    static BodyPreset Face(string name, float jaw, float chin, float cheeks, float length) =>
        new(
            $"Face {name}",
            (Gene.JawsSize, jaw),
            (Gene.MandibleSize, jaw),
            (Gene.ChinSize, chin),
            (Gene.CheekSize, cheeks),
            (Gene.ChinPosition, 1 - length)
        );

    static BodyPreset Nose(string name, float size, float width, float bridge) =>
        new($"Nose {name}", (Gene.NoseSize, size), (Gene.NoseWidth, width), (Gene.NoseCurve, bridge));
}
