/*
 * Serves the public reads: player lists, single players with their badges, pictures and profile,
 * and fixed content such as presets and chat suggestions. Routes about one player mostly load it
 * through Subject, and the lists share List, which leaves out accounts with a temporary name. Map
 * also registers the routes for favourite players, which do write.
 */
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>What anyone may read about any player.</summary>
sealed class PlayerRoutes(World world)
{
    const int SuggestionsShown = 8;

    static readonly string[] Suggestions =
    [
        "Hello everyone! 👋",
        "How's everybody doing?",
        "Good luck! 🍀",
        "Well played 👏",
        "Who's up for a swim?",
        "Anyone seen any chores?",
        "I did not see that coming 😮",
        "Can we talk?",
        "You can trust me.",
        "No comment 🤐",
        "Love the outfit!",
        "That's so funny 😂",
        "Who are you voting for?",
        "I'm here to win 🏆",
        "Thank you! ❤️",
        "Goodnight all 😴",
    ];

    /// <summary>
    /// Shared with OwnPlayerRoutes, so a player's own entrance and anyone else's have the same
    /// shape.
    /// </summary>
    public static object Entrance(Player player) => new { entrance = new { player.Id, player.Pose } };

    public void Map(Service hr)
    {
        hr.Get("/players/list", call => List(call.Search(nameof(Player.Name)), call.OldestFirst));
        // Winners are players with at least one winning Member row. As this is a test on the id
        // and not a join, somebody who won twice is listed once.
        hr.Get(
            "/players/winners",
            call => List($"Id IN (SELECT PlayerId FROM Member WHERE Outcome = {Outcome.Won})", call.NewestFirst)
        );
        hr.Get("/players/{id}", call => new { player = world.Players.View(Subject(call)) });
        hr.Get("/players/{id}/badges", call => new { badges = world.Badges.HeldBy(Subject(call).Id) });
        hr.Get("/players/{id}/images", call => new { images = new { Subject(call).Images } });
        hr.Get("/players/{id}/entrance", call => Entrance(Subject(call)));
        hr.Get("/players/{id}/chat_images", Gallery);
        // The viewer's id goes along because Profiles.View shows a date of birth to its owner and
        // hides it from others.
        hr.Get("/profile/{id}", call => new { profile = world.Profiles.View(call["id"], call.PlayerId) });

        hr.Get("/badges/list", _ => new { badges = Badge.All });
        hr.Get("/badges/get_hash", _ => new { hash = Ids.Of([.. Badge.All]) });
        hr.Get(
            "/default_players/all",
            _ => new { players = new { male = Presets(Genders.Male), female = Presets(Genders.Female) } }
        );
        // Each request draws its own eight of the sixteen lines, in random order.
        hr.Get(
            "/chat/suggestions",
            _ => new { suggestions = Suggestions.Shuffled(world.Chance).Take(SuggestionsShown).ToList() }
        );
        // The lookup reads the name afresh, so a renamed favourite appears under its new name.
        world.Favourites.Map(hr, "/my/favourite_players", FavouriteKind.Player, id => world.Players.Rows.Get(id).Name);
    }

    static IEnumerable<object> Presets(Genders gender) =>
        Characters
            .Defaults.Where(preset => preset.Gender == gender)
            .Select(preset => new
            {
                preset.Id,
                imageId = StockPictures.IdOf(preset.Id),
                gender,
                preset.Character,
            });

    /// <summary>
    /// Rows.Get refuses an unknown id, so the handlers can use the result without a null check.
    /// </summary>
    Player Subject(Call call) => world.Players.Rows.Get(call["id"]);

    /// <summary>
    /// Going through Subject makes an unknown player a refusal and not an empty gallery.
    /// </summary>
    object Gallery(Call call) =>
        world.Db.Table<ChatImage>().Page($"PlayerId = {Subject(call).Id}", call.NewestFirst).As("chatImages");

    /// <summary>Accounts that still have their temporary name are nobody's business yet.</summary>
    object List(Sql where, Paging paging) =>
        world
            .Players.Rows.Page(where.And($"Name NOT GLOB {Players.TemporaryPrefix + "*"}"), paging)
            .As("players", world.Players.View);
}
