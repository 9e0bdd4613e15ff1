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

    /// <summary>Gives none for text that isn't a recipe.</summary>
    static MorfaTextRecipe? Decode(string name, byte[] data)
    {
        if (!Json.TryParse(Encoding.UTF8.GetString(data), out var json) || !json.IsObject)
            return null;
        return new(name)
        {
            wardrobeSlot = json["slot"].Text,
            compatibleRaces = json["races"].ToTexts(),
            heelHeight = json["heel"].Float,
            SharedColors = json["colours"]
                .ToList(colour => new SharedColor(
                    colour["name"].Text,
                    Color.Hex(uint.Parse(colour["rgb"].Text, NumberStyles.HexNumber), colour["alpha"].Float)
                )),
            SuppressedSlots = json["hides"].ToTexts(),
            Layer = json["layer"].Int,
            Cut = WardrobeRecipes.PatternOf(name),
        };
    }
}
