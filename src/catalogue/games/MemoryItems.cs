namespace Halvenor.Catalogue;

/// <summary>
/// What the memory games ask for, under the names that the server draws and sends and that the client's
/// announcer speaks.
/// </summary>
public static class MemoryItems
{
    /// <summary>The bomb's wires and the dunk tank's pins.</summary>
    public static readonly IReadOnlyList<string> Colours =
    [
        "red",
        "green",
        "blue",
        "pink",
        "red_striped",
        "green_striped",
        "blue_striped",
        "pink_striped",
    ];

    public static readonly IReadOnlyList<string> Cocktail =
    [
        "Gin",
        "Rum",
        "Vodka",
        "Coffe Liquer",
        "Lime",
        "Gingerale",
        "Amaretto",
        "Soda",
        "Orange Juice",
        "Whiskey",
    ];

    /// <summary>The potion's ingredients, all of whose speech the client fetches ahead.</summary>
    public static readonly IReadOnlyList<string> Potion =
    [
        "Stinkhorn",
        "Bull Huss",
        "Dead Mans Fingers",
        "Honey Fungus",
        "Eel grass",
        "Ox Horn",
        "Bear Hide",
        "Rat Tail",
        "Sloe",
        "Sheep Skin",
        "Blackthorn",
        "Hazel Bark",
        "Yew branch",
        "Devil's Tongue Weed",
        "False death cap",
        "Grey Knight",
    ];

    /// <summary>Those that a round of the potion draws from: one for each bottle on the cauldron's shelf.</summary>
    public static readonly IReadOnlyList<string> PotionRound = [.. Potion.Take(12)];
}
