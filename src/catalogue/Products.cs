namespace Halvenor.Catalogue;

public sealed record Product(string Key, string Title, int Price);

/// <summary>What the store sells besides clothes, emotes and beds.</summary>
public static class Products
{
    public static readonly Product DoOver = new("doOver", "Do Over", 150);
    public static readonly Product Immunity = new("immunity", "Immunity", 500);

    public static IReadOnlyList<Product> PowerObjects { get; } = [DoOver, Immunity];

    /// <summary>Each key is also the name of the station's music.</summary>
    public static IReadOnlyList<Product> RadioStations { get; } =
    [
        new("radio_lounge", "Lounge", 0),
        new("radio_disco", "Disco", 40),
        new("radio_island", "Island", 60),
        new("radio_neon", "Neon", 80),
    ];

    /// <summary>Paid for at each performance. Each key is the emote category that it plays.</summary>
    public static IReadOnlyList<Product> Gestures { get; } =
    [
        new("Laugh", "Laugh", 0),
        new("Dance", "Dance", 5),
        new("Flirt", "Flirt", 5),
        new("Taunt", "Taunt", 10),
        new("Victory", "Victory", 10),
    ];

    /// <summary>Shown in the wardrobe with a countdown, and not yet for sale.</summary>
    public static IReadOnlyList<string> ComingClothes { get; } = ["Space Suit"];
}
