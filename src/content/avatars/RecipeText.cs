/*
 * Writes a recipe as a JSON object in UTF-8 and reads it back with each field checked. The codec
 * calls Encode and Decode; Decode leaves the work to Read, whose helpers throw a FormatException
 * at the first fault, and turns that into a warning and null. Neither name nor cut is in the text:
 * the name comes with the data and finds the pattern.
 */
using System.Globalization;
using System.Text;

namespace Halvenor.Content;

/// <summary>
/// A wardrobe recipe as it travels in a bundle: its slot, the races that wear it, its colours, what it hides and its
/// layer, as text. Its cut is the game's own pattern of the same name.
/// </summary>
public static class RecipeText
{
    public static AssetCodec Codec { get; } =
        new(typeof(MorfaTextRecipe), recipe => Encode((MorfaTextRecipe)recipe), Decode);

    /// <summary>
    /// Alpha has a field of its own because the reader accepts exactly six digits for the colour.
    /// </summary>
    static byte[] Encode(MorfaTextRecipe recipe) =>
        Encoding.UTF8.GetBytes(
            new Json
            {
                ["slot"] = recipe.wardrobeSlot,
                ["races"] = Json.ArrayOf(recipe.compatibleRaces),
                ["heel"] = recipe.heelHeight,
                ["colours"] = Json.ArrayOf(
                    recipe.SharedColors,
                    colour => new Json
                    {
                        ["name"] = colour.Name,
                        ["rgb"] = colour.Color.ToHex(),
                        ["alpha"] = colour.Color.A,
                    }
                ),
                ["hides"] = Json.ArrayOf(recipe.SuppressedSlots),
                ["layer"] = recipe.Layer,
            }.ToString()
        );

    /// <summary>Gives none, and says why, for text that isn't a recipe the game can cut.</summary>
    static MorfaTextRecipe? Decode(string name, byte[] data)
    {
        // Only a FormatException is caught, so a new check in Read must throw that type. Its
        // message ends the logged sentence, hence the small first letter.
        try
        {
            return Read(name, data);
        }
        catch (FormatException fault)
        {
            Logbook.Warning($"The wardrobe recipe \"{name}\" can't be read: {fault.Message}");
            return null;
        }
    }

    static MorfaTextRecipe Read(string name, byte[] data)
    {
        if (!Json.TryParse(Encoding.UTF8.GetString(data), out var json) || !json.IsObject)
            throw new FormatException("it is not a JSON object.");
        var races = Texts(json, "races");
        if (races.Count == 0)
            throw new FormatException("no race wears it.");
        // Find gives null when the races are all known, which is unambiguous because Texts admits
        // only texts.
        if (races.Find(race => !Races.IsKnown(race)) is { } unknown)
            throw new FormatException($"there is no race \"{unknown}\".");
        // A fractional layer is cut towards zero, so 2.9 becomes 2.
        return new(name)
        {
            wardrobeSlot = Word(json, "slot"),
            compatibleRaces = races,
            heelHeight = Number(json, "heel"),
            SharedColors = Array(json, "colours").ToList(Colour),
            SuppressedSlots = Texts(json, "hides"),
            Layer = (int)Number(json, "layer"),
            Cut = WardrobeRecipes.PatternOf(name) ?? throw new FormatException("the game has no pattern for it."),
        };
    }

    static SharedColor Colour(Json colour)
    {
        var rgb = Word(colour, "rgb");
        // The style admits no sign, space or prefix, so "FFC93C" passes while "#FFC93C" fails on
        // length and "0xFFC9" on its x.
        if (
            rgb.Length != 6
            || !uint.TryParse(rgb, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var hex)
        )
            throw new FormatException($"the colour \"{rgb}\" is not six hexadecimal digits.");
        var alpha = Number(colour, "alpha");
        // NaN would slip through this comparison, but Number has already refused it.
        if (alpha is < 0 or > 1)
            throw new FormatException($"the colour's alpha {alpha} is outside 0 to 1.");
        return new(Word(colour, "name"), Color.Hex(hex, alpha));
    }

    /// <summary>
    /// An empty text counts as missing.
    /// </summary>
    static string Word(Json json, string key) =>
        json[key] is { IsString: true, Text.Length: > 0 } word ? word.Text : throw Missing(key, "a text");

    static float Number(Json json, string key) =>
        json[key] is { IsNumber: true } number && float.IsFinite(number.Float)
            ? number.Float
            : throw Missing(key, "a number");

    static Json Array(Json json, string key) =>
        json[key] is { IsArray: true } list ? list : throw Missing(key, "a list");

    /// <summary>
    /// An empty list passes, which suits "hides"; Read checks the races for that itself. One item
    /// that isn't a text rejects the whole recipe.
    /// </summary>
    static List<string> Texts(Json json, string key) =>
        Array(json, key).ToList(item => item.IsString ? item.Text : throw Missing(key, "a list of texts"));

    static FormatException Missing(string key, string kind) => new($"its \"{key}\" is not {kind}.");
}
