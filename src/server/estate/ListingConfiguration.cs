/*
 * Holds the fixed list of rows that the /listing_config route sends, built once and shared by
 * every reply.
 */
namespace Halvenor.Server;

/// <summary>The rows of the watch tab, from top to bottom.</summary>
static class ListingConfiguration
{
    /// <summary>
    /// The Finished Seasons address relies on a sort name and a lower-case status that EstateRoutes
    /// accepts, so changes there must keep both working.
    /// </summary>
    static readonly Listing[] Rows =
    [
        new("LiveNow", "Live Now", "large"),
        new("FavoriteHouses", "Favorite Houses"),
        new("FavoritePlayers", "Favorite Players"),
        new("PopularNow", "Popular on Halvenor Now"),
        new("CustomPlayers", "Past Winners", Url: "/players/winners"),
        new("MostDramatic", "Most Dramatic"),
        new("Tier1Live", "Tier 1: The Lounge"),
        new("Tier2Live", "Tier 2: The Haunted Manor"),
        new("Tier3Live", "Tier 3: The Beach Villa"),
        new("Tier4Live", "Tier 4: The Penthouse"),
        new("Custom", "Finished Seasons", Url: "/houses/list?sortBy=createdAt&sortOrder=-1&status=finished&"),
    ];

    /// <summary>
    /// Static members initialise in textual order, so Rows must stay above this.
    /// </summary>
    public static object Reply { get; } = new { listingConfig = new { id = Ids.Of([.. Rows]), spectatorlists = Rows } };

    sealed record Listing(string Type, string Name, string Display = "normal", string? Url = null);
}
