/*
 * Builds the paths and queries for houses and what belongs to them, and reads the replies into
 * pages or single objects. The listings share one pattern: a fixed path that ends in "&" or "?",
 * then the pairs from Query, then a ParsePage function. To page on, the caller passes the last id
 * it has, and null asks for the first page. Nearly all methods go to the service on each call;
 * ListHouseLogs alone keeps replies, in HouseLogListingBuffer. Except in GetHouse, a failed
 * request calls nothing back.
 */
namespace API;

/// <summary>The service that owns houses: listings, schedules, pictures, clips, logs, public votes and favourites.</summary>
public sealed class RealEstateService(Client client) : ServiceBase(client, Addresses.Current.RealEstate, "realEstate")
{
    /// <summary>
    /// Leaves the tier out of the query. Any other number is sent as a filter, 0 included.
    /// </summary>
    public const int AnyTier = -1;

    /// <summary>
    /// This and the next two end in "&amp;", so that further pairs can be appended as they are.
    /// </summary>
    const string NewestHouses = "/houses/list?sortBy=createdAt&sortOrder=-1&";
    const string LiveHouses = "/houses/list?sortBy=housematesOnline&sortOrder=-1&status=live&";
    const string FinishedHouses = "/houses/list?sortBy=createdAt&sortOrder=-1&status=finished&";

    /// <summary>Each house's first page of logs. The lists ask only for what is newer or older than it.</summary>
    public readonly Dictionary<string, Page<HouseLog>> HouseLogListingBuffer = [];

    public void ListingData(Action<ListingData>? callback) =>
        Fetch("/listing_config", reply => new ListingData(reply, configDataOnly: false), callback);

    public void ListHouses(string? lastId, Action<Page<HouseSummary>>? callback) =>
        SearchHouses(lastId, null, callback);

    /// <summary>
    /// With tier 2 and lastId "h9" the query ends in "status=live&amp;tier=2&amp;lastId=h9&amp;".
    /// With AnyTier and a null id it stops after "status=live&amp;".
    /// </summary>
    public void ListLiveHouses(string? lastId, Action<Page<HouseSummary>>? callback, int tier = AnyTier) =>
        Fetch(LiveHouses + (tier == AnyTier ? "" : $"tier={tier}&") + Query(lastId), HouseSummary.ParsePage, callback);

    /// <summary>
    /// Popular means live: the live listing is already sorted by the number of housemates online.
    /// </summary>
    public void ListPopularHouses(string? lastId, Action<Page<HouseSummary>>? callback) =>
        ListLiveHouses(lastId, callback);

    /// <summary>
    /// The url is a path below the service's "/api", not a full address, and may hold a query of
    /// its own. It is not escaped here, as that would break its separators.
    /// </summary>
    public void ListCustomHouses(string url, string? lastId, Action<Page<HouseSummary>>? callback) =>
        Fetch(CustomListing(url, lastId), HouseSummary.ParsePage, callback);

    public void ListFinishedHouses(string? lastId, Action<Page<HouseSummary>>? callback) =>
        SearchFinishedHouses(lastId, null, callback);

    public void SearchHouses(string? lastId, string? search, Action<Page<HouseSummary>>? callback) =>
        Fetch(NewestHouses + Query(lastId, search), HouseSummary.ParsePage, callback);

    public void SearchLiveHouses(string? lastId, string? search, Action<Page<HouseSummary>>? callback) =>
        Fetch(LiveHouses + Query(lastId, search), HouseSummary.ParsePage, callback);

    public void SearchFinishedHouses(string? lastId, string? search, Action<Page<HouseSummary>>? callback) =>
        Fetch(FinishedHouses + Query(lastId, search), HouseSummary.ParsePage, callback);

    /// <summary>Calls back once, with every page's events.</summary>
    public void ListEventsForHouse(string houseId, string? lastEventId, Action<List<Event>>? callback) =>
        ListEventsUntilDone(houseId, lastEventId, callback, []);

    public void GetHouse(string houseId, Action<HouseSummary>? callback, Action<string>? errorCallback = null) =>
        Fetch(Escaped($"/houses/{houseId}"), reply => new HouseSummary(reply["house"]), callback, errorCallback);

    /// <summary>
    /// Gets a presigned form, sends the file with it, then reports the stored address; each step
    /// waits for the one before. No failure callback is passed, so a failed step ends the chain
    /// without calling back.
    /// </summary>
    public void UploadHouseImage(string houseId, byte[] fileData, Action<Json>? callback = null) =>
        GetUploadImageUrl(
            houseId,
            "houseScreenshot",
            form => UploadImage(form, fileData, address => MarkImageUploaded(houseId, address, callback))
        );

    public void GetUploadImageUrl(string houseId, string imageType, Action<Json>? callback) =>
        Fetch(Escaped($"/houses/{houseId}/images/{imageType}/upload_url"), reply => reply["formData"], callback);

    public void MarkImageUploaded(string houseId, string url, Action<Json>? callback = null) =>
        Submit(Escaped($"/houses/{houseId}/images/uploaded"), new() { ["url"] = url }, reply => reply, callback);

    public void GetHouseImages(string houseId, Action<Dictionary<string, string>>? callback) =>
        Fetch(Escaped($"/houses/{houseId}/images"), reply => TextMap(reply["images"]["images"]), callback);

    public void ListClips(string? lastId, Action<Page<Clip>>? callback) => SearchClips(lastId, null, callback);

    public void SearchClips(string? lastId, string? search, Action<Page<Clip>>? callback) =>
        Fetch("/clips/list?sortBy=startTime&sortOrder=-1&" + Query(lastId, search), Clip.ParsePage, callback);

    public void ListClipsForHouse(string houseId, string? lastId, Action<Page<Clip>>? callback) =>
        SearchClipsForHouse(houseId, lastId, null, callback);

    /// <summary>
    /// Query is added outside Escaped because its values are escaped already; inside, they would be
    /// escaped twice and their separators lost.
    /// </summary>
    public void SearchClipsForHouse(string houseId, string? lastId, string? search, Action<Page<Clip>>? callback) =>
        Fetch(
            Escaped($"/houses/{houseId}/clips?sortBy=startTime&sortOrder=-1&") + Query(lastId, search),
            Clip.ParsePage,
            callback
        );

    public void GetClipData(string clipId, Action<ClipData>? callback) =>
        Fetch(Escaped($"/clip_data/{clipId}"), reply => new ClipData(reply["clipData"]), callback);

    /// <summary>A first page that was fetched before is answered at once, within this call.</summary>
    public void ListHouseLogs(string houseId, string? lastId, Action<Page<HouseLog>>? callback)
    {
        // Serves as request path and as buffer key, so house "h1" is stored under
        // "/houses/h1/logs?" and not under "h1".
        var path = Escaped($"/houses/{houseId}/logs?");
        if (lastId is not null)
            Fetch(path + Query(lastId), HouseLog.ParsePage, callback);
        else if (HouseLogListingBuffer.TryGetValue(path, out var cached))
            callback?.Invoke(cached);
        else
            Fetch(
                path,
                HouseLog.ParsePage,
                page =>
                {
                    // Two first-page requests can overlap, as neither finds a stored page. The
                    // first reply to arrive is then kept, while each caller still gets its own. A
                    // stored page is not replaced here.
                    HouseLogListingBuffer.TryAdd(path, page);
                    callback?.Invoke(page);
                }
            );
    }

    /// <summary>
    /// Asks in the opposite sort order and neither reads nor fills the buffer, so adding newer logs
    /// to a stored page is left to the caller.
    /// </summary>
    public void ListHouseLogsNewer(string houseId, string? lastId, Action<Page<HouseLog>>? callback) =>
        Fetch(Escaped($"/houses/{houseId}/logs?sortOrder=1&") + Query(lastId), HouseLog.ParsePage, callback);

    /// <summary>
    /// The vote and the nominee travel in the path; the body is empty.
    /// </summary>
    public void CastVote(string houseId, string voteId, string nomineeId, Action? callback = null) =>
        Submit(Escaped($"/houses/{houseId}/public_votes/{voteId}/vote/{nomineeId}"), new(), callback);

    public void MarkFavouriteHouse(string houseId, string houseName, Action<FavouriteHouse>? callback = null) =>
        Submit(
            "/my/favourite_houses",
            new() { ["favouriteId"] = houseId, ["favouriteName"] = houseName },
            ReadFavourite,
            callback
        );

    public void GetFavouriteHouse(string houseId, Action<FavouriteHouse>? callback) =>
        Fetch(Escaped($"/my/favourite_houses/{houseId}"), ReadFavourite, callback);

    /// <summary>
    /// The callback gets the id that the reply names, not the one passed in.
    /// </summary>
    public void UnmarkFavouriteHouse(string houseId, Action<string>? callback = null) =>
        RemoveFavourite("/my/favourite_houses", houseId, callback);

    public void ListFavouriteHouses(string? lastId, Action<Page<FavouriteHouse>>? callback) =>
        Fetch(
            "/my/favourite_houses?" + Pair("lastId=", lastId),
            PageOf("favourites", item => new FavouriteHouse(item)),
            callback
        );

    /// <summary>
    /// Query("h9", "red cat") gives "search=red%20cat&amp;lastId=h9&amp;". A null value drops its
    /// pair, but an empty search is still sent, as "search=&amp;".
    /// </summary>
    static string Query(string? lastId, string? search = null) =>
        Pair("search=", search, "&") + Pair("lastId=", lastId, "&");

    static FavouriteHouse ReadFavourite(Json reply) => new(reply["favourite"]);

    /// <summary>
    /// Fetches one page, adds it to the list that all rounds share, and calls itself with that
    /// page's last id. If a page fails, the chain stops and the callback never runs, so no partial
    /// list is handed out.
    /// </summary>
    void ListEventsUntilDone(
        string houseId,
        string? lastEventId,
        Action<List<Event>>? callback,
        List<Event> allEvents
    ) =>
        Fetch(
            Escaped($"/houses/{houseId}/events?lastId={lastEventId}"),
            Event.ParsePage,
            page =>
            {
                allEvents.AddRange(page);
                // The count matters as well as hasMore: an empty page has no last event to go on
                // from, so it ends the chain.
                if (page is { hasMore: true, Count: > 0 })
                    ListEventsUntilDone(houseId, page.last.id, callback, allEvents);
                else
                    callback?.Invoke(allEvents);
            }
        );
}
