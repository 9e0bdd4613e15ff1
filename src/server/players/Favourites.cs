/*
 * Stores which players and houses somebody follows, and serves the routes for it. Map is called
 * once per kind with its own path and name lookup, and its handlers share one table. A row's id is
 * built from the owner and the followed id, so finding, paging and deleting can all compute it
 * without a search.
 */
namespace Halvenor.Server;

enum FavouriteKind
{
    Player,
    House,
}

sealed class Favourite : Row
{
    [Indexed]
    public required string OwnerId { get; init; }

    [Indexed]
    public required string FavouriteId { get; init; }
    public FavouriteKind Kind { get; init; }
}

/// <summary>The players and houses that a player follows.</summary>
sealed class Favourites(World world)
{
    Table<Favourite> Rows => world.Db.Table<Favourite>();

    public int CountOf(string favouriteId) => Rows.Count($"FavouriteId = {favouriteId}");

    /// <summary>
    /// Counts what one owner follows of one kind, whereas CountOf counts the followers of an id
    /// whatever the kind.
    /// </summary>
    public int CountOwnedBy(string ownerId, FavouriteKind kind) => Rows.Count($"OwnerId = {ownerId} AND Kind = {kind}");

    /// <summary>
    /// Marking the same thing again saves under the same id, so it adds no second follower.
    /// </summary>
    public Favourite Mark(string ownerId, FavouriteKind kind, string favouriteId) =>
        Rows.Save(
            new()
            {
                Id = Ids.Of(ownerId, favouriteId),
                OwnerId = ownerId,
                FavouriteId = favouriteId,
                Kind = kind,
            }
        );

    /// <param name="nameOf">Gives the current name for an id, and refuses an id that names nothing.</param>
    public void Map(Service service, string path, FavouriteKind kind, Func<string, string> nameOf)
    {
        service.Get(path, List);
        service.Post(path, call => new { favourite = View(Mark(call.Me, kind, call.Body.Text("favouriteId"))) });
        // Something not followed gets an empty object as its reply, not a refusal.
        service.Get(
            $"{path}/{{id}}",
            call => Rows.Find(Ids.Of(call.Me, call["id"])) is { } found ? new { favourite = View(found) } : new { }
        );
        service.Delete(path, Unmark);

        object View(Favourite favourite) =>
            new { favourite.FavouriteId, favouriteName = nameOf(favourite.FavouriteId) };

        object List(Call call)
        {
            // The client pages by the id of what is followed.
            var paging = new Paging(call.Query("lastId") is { } last ? Ids.Of(call.PlayerId, last) : null);
            return Rows.Page($"OwnerId = {call.PlayerId} AND Kind = {kind}", paging).As("favourites", View);
        }

        object Unmark(Call call)
        {
            string favouriteId = call.Body.Text("favouriteId");
            // The id includes the caller's own, so nobody else's row for the same favourite is
            // touched.
            Rows.Delete($"Id = {Ids.Of(call.Me, favouriteId)}");
            return new { favouriteId };
        }
    }
}
