namespace Halvenor.Catalogue;

/// <summary>The wallpapers a wall may take: the show's own, which it puts up when it redecorates a room, and the themes'.</summary>
public static class Redecorations
{
    /// <summary>The class of every wall's record, and the "type" of every paper the store lists.</summary>
    public const string WallClass = "wall";

    public const string CandyStripe = "Candy Stripe";
    public const string MidnightRings = "Midnight Rings";
    public const string GoldWaves = "Gold Waves";
    public const string MintChevron = "Mint Chevron";

    public static IReadOnlyList<string> Wallpapers { get; } = [CandyStripe, MidnightRings, GoldWaves, MintChevron];

    /// <summary>The papers that the five themes are built with, each theme's rooms in turn.</summary>
    // csharpier-ignore
    public static IReadOnlyList<string> ThemePapers { get; } =
    [
        "Daisy Chain", "Sunset Rings", "Groove", "Avocado Tile", "Lagoon Rings", "Toffee Stripe", "Warm Brick",
        "Cellar Brick", "Moss Damask", "Belfry", "Bottle Green", "Undertaker's Stripe", "Night Flight", "Manor Stone",
        "Harbour Tile", "Tide Line", "Beachcomber", "Reef Mosaic", "Deckchair", "Deep Water", "Weatherboard",
        "Smoked Glass", "Night Chevron", "Live Wire", "Lagoon Brick", "Magenta Glass", "Afterglow", "Charcoal Cladding",
        "Grey Ashlar", "Royal Blue", "Stargazer", "Crystal Grotto", "Tourney", "Crimson Crown", "Curtain Wall",
    ];

    /// <summary>Every paper a housemate may put up, the show's first.</summary>
    public static IReadOnlyList<string> All { get; } = [.. Wallpapers, .. ThemePapers];
}
