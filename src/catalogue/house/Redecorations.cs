namespace Halvenor.Catalogue;

/// <summary>The wallpapers that the show puts up when it redecorates a room, besides those that the themes are built with.</summary>
public static class Redecorations
{
    public const string CandyStripe = "Candy Stripe";
    public const string MidnightRings = "Midnight Rings";
    public const string GoldWaves = "Gold Waves";
    public const string MintChevron = "Mint Chevron";

    public static IReadOnlyList<string> Wallpapers { get; } = [CandyStripe, MidnightRings, GoldWaves, MintChevron];
}
