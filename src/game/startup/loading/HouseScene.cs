namespace Halvenor;

/// <summary>A house's 3D scene: it is named after the bundle that holds it, followed by the extension.</summary>
public readonly record struct HouseScene(string Bundle, string Extension = "scene")
{
    /// <summary>The house that a player without one of their own is shown.</summary>
    public static readonly HouseScene Showroom = new("house2");

    public static HouseScene OfTier(int tier) =>
        tier switch
        {
            1 or 6 or 7 => new("retrohv", "house"),
            2 => new("horrorhouse"),
            3 => new("house4"),
            5 => new("FantasyHouse"),
            _ => Showroom,
        };
}
