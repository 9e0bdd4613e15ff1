namespace Halvenor.Catalogue;

/// <summary>One look of the house. <paramref name="Bundle"/> also names the scene's root and starts its furniture's names.</summary>
public sealed record HouseTheme(string Bundle, string Title)
{
    public static readonly HouseTheme Retro = new("retrohv", "Seventies Lounge");
    public static readonly HouseTheme Manor = new("horrorhouse", "Haunted Manor");
    public static readonly HouseTheme Villa = new("house4", "Beach Villa");
    public static readonly HouseTheme Penthouse = new("house2", "Neon Penthouse");
    public static readonly HouseTheme Keep = new("FantasyHouse", "Enchanted Keep");

    /// <summary>In the order of tiers 1 to 5.</summary>
    public static IReadOnlyList<HouseTheme> All { get; } = [Retro, Manor, Villa, Penthouse, Keep];

    /// <summary>Tiers without a house of their own use the first.</summary>
    public static HouseTheme OfTier(int tier) => All.ElementAtOrDefault(tier - 1) ?? Retro;
}
