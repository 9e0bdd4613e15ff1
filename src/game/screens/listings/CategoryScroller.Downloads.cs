/*
 * Picks the service call that fits the row's type and gathers the answers into houses or players.
 * RefreshFromServer calls Request; the page callbacks append what arrived and, through
 * AskedForMore, either go round again from the last id or end in Completed. Favourite pages name
 * their entries by id, so a routine first fetches each record and waits for them before that same
 * choice.
 */
namespace Halvenor;

// Fetching a row's houses or players a page at a time, and the favourites' own records behind them.
public sealed partial class CategoryScroller
{
    /// <summary>
    /// A type that matches no case sends nothing, and isStillRefreshing then stays set until
    /// OnUpdate times it out.
    /// </summary>
    void Request(string? lastId)
    {
        switch (type)
        {
            case "LiveNow":
                RE.ListLiveHouses(lastId, HousesDownloaded);
                break;
            case "Tier1Live" or "Tier2Live" or "Tier3Live" or "Tier4Live":
                // The fifth character is the tier's digit: "Tier3Live" gives '3' - '0', which is
                // 3.
                RE.ListLiveHouses(lastId, HousesDownloaded, type[4] - '0');
                break;
            case "PopularNow":
                RE.ListCustomHouses("/houses/popular", lastId, HousesDownloaded);
                break;
            case "MostDramatic":
                RE.ListCustomHouses("/houses/drama", lastId, HousesDownloaded);
                break;
            case "Custom":
                RE.ListCustomHouses(url, lastId, HousesDownloaded);
                break;
            case "FavoriteHouses":
                RE.ListFavouriteHouses(lastId, FavHousesDownloaded);
                break;
            case "FavoritePlayers":
                HR.ListFavouritePlayers(lastId, FavPlayersDownloaded);
                break;
            case "CustomPlayers":
                HR.ListCustomPlayers(url, lastId, PlayersDownloaded);
                break;
        }
    }

    public void HousesDownloaded(Page<HouseSummary> page)
    {
        houses.AddRange(page);
        // An empty page has no last entry to continue from, so null is passed and the paging ends.
        if (!AskedForMore(houses.Count, page.hasMore, page.Count > 0 ? page.last.id : null))
            Completed();
    }

    public void PlayersDownloaded(Page<Player> page)
    {
        players.AddRange(page);
        if (!AskedForMore(players.Count, page.hasMore, page.Count > 0 ? page.last.id : null))
            Completed();
    }

    public void FavHousesDownloaded(Page<FavouriteHouse> page) =>
        HouseManager.instance.StartRoutine(FetchFavouriteHouses(page));

    public void FavPlayersDownloaded(Page<FavouritePlayer> page) =>
        HouseManager.instance.StartRoutine(FetchFavouritePlayers(page));

    /// <summary>A row is a short strip: it pages only until it holds a few.</summary>
    bool AskedForMore(int held, bool hasMore, string? lastId)
    {
        // Checked only after a whole page, so a row can hold more than EnoughEntries: with pages
        // of 8 it asks again at 8 and stops at 16.
        if (held >= EnoughEntries || !hasMore || lastId is null)
            return false;
        // A non-null id keeps the lists and restarts the timeout, which gives each page its own
        // GiveUpSeconds.
        RefreshFromServer(lastId);
        return true;
    }

    void Completed()
    {
        houseListing?.housesSpectatorOrdered.AddRange(houses);
        isStillRefreshing = false;
        // A row that already has tiles is brought up to date by OnUpdate's small passes instead.
        if (!HasItems)
            SetupHouseLinkUIItemsForFirstTime();
    }

    IEnumerator<Wait> FetchFavouriteHouses(Page<FavouriteHouse> page)
    {
        totalHousesDownloaded += page.Count;
        // Each failure lowers the total, so that the wait below doesn't stand out its full time
        // for a record that won't come.
        foreach (var favourite in page)
            RE.GetHouse(favourite.favouriteId, houses.Add, _ => totalHousesDownloaded--);
        var asked = Time.Elapsed;
        // Both counts run over all pages of one refresh: after two pages of 4 it waits for 8, less
        // the failures.
        yield return Wait.Until(() => houses.Count >= totalHousesDownloaded || Time.Elapsed - asked > GiveUpSeconds);
        if (AskedForMore(houses.Count, page.hasMore, page.Count > 0 ? page.last.favouriteId : null))
            yield break;
        houseListing?.SetFavHouses([.. page]);
        Completed();
    }

    IEnumerator<Wait> FetchFavouritePlayers(Page<FavouritePlayer> page)
    {
        totalPlayersDownloaded += page.Count;
        // No failure callback is passed here, so one missing player makes the wait last the full
        // GiveUpSeconds.
        foreach (var favourite in page)
            HR.GetPlayerById(favourite.playerId, players.Add);
        // A record that never comes would hold the row for ever.
        var asked = Time.Elapsed;
        yield return Wait.Until(() => players.Count >= totalPlayersDownloaded || Time.Elapsed - asked > GiveUpSeconds);
        if (AskedForMore(players.Count, page.hasMore, page.Count > 0 ? page.last.playerId : null))
            yield break;
        houseListing?.SetFavPlayers([.. page]);
        Completed();
    }
}
