/*
 * Maps the estate service's URLs to the tables and helpers that answer them. Map registers
 * handlers that mostly read the house id from the path, build an SQL condition and return a page
 * or a view. Two steps recur: the log and clip lists call Archive.Develop before they read, and
 * both picture-upload routes go through OwnImageFolder, which refuses callers who don't live in
 * the house.
 */
namespace Halvenor.Server;

/// <summary>The real-estate service: listings, and each house's schedule, pictures, log and clips.</summary>
sealed class EstateRoutes(World world)
{
    static Sql Live => $"Status = {HouseStatus.Live}";

    Table<House> Houses => world.Houses.Rows;
    Chronicle Chronicle => world.Chronicle;

    public void Map(Service estate)
    {
        estate.Get("/listing_config", _ => ListingConfiguration.Reply);
        estate.Get("/houses/list", call => List(Filter(call), call.AsAsked with { SortBy = SortColumn(call) }));
        estate.Get(
            "/houses/popular",
            call => List(Live, call.NewestFirst with { SortBy = nameof(House.SpectatorsOnline) })
        );
        estate.Get("/houses/drama", call => List(Live, call.NewestFirst with { SortBy = nameof(House.Drama) }));
        estate.Get("/houses/{id}", call => new { house = world.Houses.View(Subject(call)) });

        estate.Get(
            "/houses/{id}/events",
            call => world.Schedule.Upcoming(Subject(call).Id, call.OldestFirst).As("events")
        );
        estate.Post("/houses/{id}/public_votes/{vote}/vote/{nominee}", CastVote);

        estate.Get("/houses/{id}/images", call => new { images = new { Subject(call).Images } });
        estate.Get(
            "/houses/{id}/images/{kind}/upload_url",
            call => new { formData = world.Bucket.ImageForm(call.Me, OwnImageFolder(call), call["kind"]) }
        );
        estate.Post("/houses/{id}/images/uploaded", MarkImageUploaded);

        estate.Get(
            "/houses/{id}/logs",
            call =>
                Chronicle
                    .Logs.Page(FilmedInSubject(call), call.AsAsked with { SortBy = nameof(HouseLog.Time) })
                    .As("houseLogs")
        );
        estate.Get("/houses/{id}/clips", call => ListClips(call, FilmedInSubject(call)));
        estate.Get("/clips/list", call => ListClips(call, FilmedAnywhere()));
        // A recording shares its clip's id, so the id from a clip list serves here.
        estate.Get("/clip_data/{id}", call => new { clipData = Chronicle.Recordings.Get(call["id"]) });

        world.Favourites.Map(estate, "/my/favourite_houses", FavouriteKind.House, id => Houses.Get(id).Name);
    }

    /// <summary>
    /// Only the names listed here become a column; without sortBy the houses go by creation time,
    /// and any other name is refused.
    /// </summary>
    static string SortColumn(Call call) =>
        call.Query("sortBy") switch
        {
            null or "createdAt" => nameof(House.CreatedAt),
            "housematesOnline" => nameof(House.HousematesOnline),
            _ => throw Refusal.Malformed("Houses can't be sorted by that."),
        };

    static Sql Filter(Call call)
    {
        var where = call.Search(nameof(House.Name));
        // The stored name is lowered but the query's value isn't, so status=finished matches
        // Finished.
        if (call.Query("status") is { } status)
            where = where.And($"lower(Status) = {status}");
        // The value arrives as text, so it is cast to compare as a number.
        if (call.Query("tier") is { } tier)
            where = where.And($"Tier = CAST({tier} AS INTEGER)");
        return where;
    }

    House Subject(Call call) => Houses.Get(call["id"]);

    /// <summary>
    /// Evaluated as an argument of the page query, so Develop has run for this house by the time
    /// its logs or clips are read.
    /// </summary>
    Sql FilmedInSubject(Call call)
    {
        new Archive(world).Develop($"Id = {call["id"]}");
        return $"HouseId = {Subject(call).Id}";
    }

    /// <summary>
    /// Develops with a condition that holds for every house, because this list isn't limited to
    /// one.
    /// </summary>
    Sql FilmedAnywhere()
    {
        new Archive(world).Develop(Sql.True);
        return Sql.True;
    }

    object List(Sql where, Paging paging) => Houses.Page(where, paging).As("houses", world.Houses.View);

    object ListClips(Call call, Sql where) =>
        Chronicle
            .Clips.Page(
                where.And(call.Search(nameof(Clip.Name))),
                call.AsAsked with
                {
                    SortBy = nameof(Clip.StartTime),
                }
            )
            .As("clips");

    object CastVote(Call call)
    {
        world.Schedule.CastVote(call["id"], call["vote"], call.Me, call["nominee"]);
        return new { nomineeId = call["nominee"] };
    }

    /// <summary>
    /// A player with no current stay gives null, which equals no house id, so former housemates and
    /// outsiders are refused alike.
    /// </summary>
    string OwnImageFolder(Call call) =>
        world.Houses.StayOf(call.Me)?.HouseId == call["id"]
            ? Bucket.HouseImages(call["id"])
            : throw Refusal.Forbidden("Only its housemates can picture a house.");

    object MarkImageUploaded(Call call)
    {
        // OwnImageFolder is evaluated first, so a caller from outside the house is refused before
        // the url is read from the body.
        var (kind, imageId) = world.Bucket.UploadedImage(
            OwnImageFolder(call),
            call.Body.Text("url", Bucket.LongestAddress)
        );
        return new { house = world.Houses.View(Houses.Change(call["id"], house => house.Images[kind] = imageId)) };
    }
}
