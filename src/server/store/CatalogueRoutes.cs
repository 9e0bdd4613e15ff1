/*
 * Registers the store's routes for six shelves in two shapes: clothing, emotes and furniture
 * answer with everything owned in one list, while animations, audio and power objects page what a
 * player owns and list their free articles apart. Each shelf supplies its own path, reply key and
 * buying rules, so both shapes share the same handlers. Purchases from either end in Buy, which
 * finds the article, settles the quantity, debits cash and only then adds to the inventory.
 */
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>Listing, owning and buying what is on the shelves.</summary>
sealed class CatalogueRoutes(World world)
{
    const int MostAtOnce = 100;
    const int StylistsWardrobe = 5;

    public void Map(Service hr)
    {
        hr.Get(
            "/store/available_hashes",
            _ => new
            {
                hashes = new
                {
                    clothing = Shelves.Clothing.Hash,
                    emotes = Shelves.Emotes.Hash,
                    furniture = Shelves.Furniture.Hash,
                },
            }
        );

        MapWhole(hr, Shelves.Clothing, ownedKey: "keys");
        MapWhole(hr, Shelves.Emotes, ownedKey: "keys");
        MapWhole(hr, Shelves.Furniture, ownedKey: "prefabs");

        MapPaged(hr, Shelves.Animations, ownedKey: "purchasedAnimations", freeKey: "animation");
        MapPaged(hr, Shelves.Audio, ownedKey: "purchasedAudio", freeKey: "audio");
        MapPaged(hr, Shelves.PowerObjects, ownedKey: "purchasedPowerObjects", freeKey: "powerObjects");
        hr.Get(
            "/players/{id}/power_objects",
            call => Owned(call, world.Players.Rows.Get(call["id"]).Id, Goods.PowerObject, "purchasedPowerObjects")
        );
    }

    static Dictionary<string, object> Reply(string key, IEnumerable<object> items) => new() { [key] = items };

    /// <summary>
    /// Carries the key twice, as key and as prefab, the name furniture goes by in requests, so that
    /// one view serves every shelf.
    /// </summary>
    static object View(Possession owned) =>
        new
        {
            owned.Id,
            owned.Key,
            prefab = owned.Key,
            owned.Quantity,
        };

    void MapWhole(Service hr, Shelf shelf, string ownedKey)
    {
        hr.Get($"/store/{shelf.Path}/available/all", _ => Reply(shelf.ListKey, shelf.Articles.Select(shelf.View)));
        hr.Get($"/store/{shelf.Path}/owned/all", call => Reply(ownedKey, world.Inventory.KeysOf(call.Me, shelf.Goods)));
        hr.Post($"/store/{shelf.Path}/buy", call => Buy(call, shelf));
    }

    void MapPaged(Service hr, Shelf shelf, string ownedKey, string freeKey)
    {
        // A deferred query, so the filter runs again each time a list_free reply is written out.
        var free = shelf
            .Articles.Where(article => article.Price == 0)
            .Select(article => new { id = article.Key, article.Key });
        hr.Get($"/store/{shelf.Path}/list", _ => Reply(shelf.ListKey, shelf.Articles.Select(shelf.View)));
        hr.Get($"/store/{shelf.Path}/list_free", _ => Reply(freeKey, free));
        hr.Get($"/store/{shelf.Path}/list_owned", call => Owned(call, call.Me, shelf.Goods, ownedKey));
        hr.Post($"/store/{shelf.Path}/buy", call => Buy(call, shelf));
    }

    object Owned(Call call, string playerId, Goods goods, string key) =>
        world.Inventory.Page(playerId, goods, call.OldestFirst).As(key, View);

    /// <summary>Buying a lasting thing again, as a double click does, succeeds and costs nothing.</summary>
    object Buy(Call call, Shelf shelf)
    {
        var article = shelf.OnSale(call.Body.Text(shelf.KeyName));
        int quantity = call.Body.Int("quantity", 1, shelf.IsConsumable ? MostAtOnce : 1);
        // With one jacket already owned, quantity drops from 1 to 0: the cost is 0, and Add leaves
        // the row at 1 and returns it, so the reply still carries a purchase.
        if (!shelf.IsConsumable && world.Inventory.CountOf(call.Me, shelf.Goods, article.Key) > 0)
            quantity = 0;

        int cost = article.Price * quantity;
        // Paying comes first, so an exception here leaves the statistics and the inventory
        // untouched.
        world.Wallets.Debit(call.Me, Currency.Cash, cost);
        if (shelf.Spending is { } stat)
            world.Statistics.Count(call.Me, stat, cost);
        var purchase = world.Inventory.Add(call.Me, shelf.Goods, article.Key, quantity);
        // Counted after Add, so the article just bought is included. Two of the same garment share
        // one key and count once.
        if (world.Inventory.KeysOf(call.Me, Goods.Clothing).Count >= StylistsWardrobe)
            world.Badges.Award(call.Me, Badge.Stylist);
        return new { purchase = View(purchase), settings = world.Players.SettingsView(call.Me) };
    }
}
