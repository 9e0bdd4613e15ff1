using System.Text.Encodings.Web;
using System.Text.Json;

namespace Halvenor.Catalogue;

/// <summary>A ready-made character that new players start from. Its portrait goes by its id.</summary>
public sealed record DefaultCharacter(string Id, Genders Gender, string Character);

/// <summary>Character strings for people whom nobody dressed by hand.</summary>
public static class Characters
{
    public const string MaleRace = "HumanMaleDCS";
    public const string FemaleRace = "HumanFemaleDCS";

    const int DefaultsPerGender = 10;

    static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    // csharpier-ignore
    static readonly string[] DnaNames =
    [
        "height", "headSize", "headWidth", "neckThickness", "armLength", "forearmLength", "armWidth", "forearmWidth",
        "handsSize", "feetSize", "legSeparation", "upperMuscle", "lowerMuscle", "upperWeight", "lowerWeight", "legsSize",
        "belly", "waist", "gluteusSize", "earsSize", "earsPosition", "earsRotation", "noseSize", "noseCurve", "noseWidth",
        "noseInclination", "nosePosition", "nosePronounced", "noseFlatten", "chinSize", "chinPronounced", "chinPosition",
        "mandibleSize", "jawsSize", "jawsPosition", "cheekSize", "cheekPosition", "lowCheekPronounced",
        "lowCheekPosition", "foreheadSize", "foreheadPosition", "lipsSize", "mouthSize", "eyeRotation", "eyeSize",
        "breastSize", "generalFat", "generalMuscle",
    ];

    /// <summary>They wear only what is free, so a newcomer owns all that they start in.</summary>
    public static IReadOnlyList<DefaultCharacter> Defaults { get; } =
    [
        .. from gender in new[] { Genders.Male, Genders.Female }
        from seed in Enumerable.Range(0, DefaultsPerGender)
        select new DefaultCharacter(
            $"default-{gender.ToString().ToLowerInvariant()}-{seed}",
            gender,
            Pack(new Stylist(seed, gender, freeOnly: true).Style())
        ),
    ];

    public static string RaceOf(Genders gender) => gender == Genders.Female ? FemaleRace : MaleRace;

    /// <summary>The same person for the same seed. Neighbouring seeds differ in hair, skin and clothes.</summary>
    public static string Generate(int seed, Genders gender) => Pack(new Stylist(seed, gender, freeOnly: false).Style());

    public static string Pack(Look look) =>
        Json(
            new
            {
                packedRecipeType = "DynamicCharacterAvatar",
                name = "characterStringKey",
                race = RaceOf(look.Gender),
                dna = new[]
                {
                    new
                    {
                        dnaType = "MorfaDnaHumanoid",
                        dnaTypeHash = 1482093617,
                        packedDna = Json(DnaNames.ToDictionary(name => name, name => DnaByte(look, name))),
                    },
                },
                characterColors = look.Colors.Select(pair => new
                {
                    name = pair.Key.Name,
                    colors = Channel(pair.Value),
                }),
                wardrobeSet = look.Worn.Select(pair => new { slot = pair.Key, recipe = pair.Value }),
                raceAnimatorController = "Housemate",
            }
        );

    static int DnaByte(Look look, string name) =>
        (int)(Math.Clamp(look.Dna.GetValueOrDefault(name, 0.5f), 0, 1) * 255 + 0.5f);

    static uint[] Channel(uint rgb) => [rgb >> 16, rgb >> 8 & 0xFF, rgb & 0xFF, 255, 0, 0, 0, 0];

    static string Json<T>(T value) => JsonSerializer.Serialize(value, Compact);

    internal static IEnumerable<string> AllDna => DnaNames;
}

/// <summary>What a character string says, before it is packed. DNA that is left out is average.</summary>
public sealed record Look(Genders Gender)
{
    public Dictionary<string, float> Dna { get; init; } = [];
    public OrderedDictionary<Dye, uint> Colors { get; init; } = [];

    /// <summary>Wardrobe keys by slot.</summary>
    public OrderedDictionary<string, string> Worn { get; init; } = [];
}
