/*
 * Keeps one row for each player, kind of goods and key, with the quantity held. The row's id is
 * derived from those three, so adding to a holding saves over its row instead of making a second.
 * A row used down to zero is kept, and the listings leave it out through Held.
 */
namespace Halvenor.Server;

/// <summary>Everything that can be bought or given. The names are the client's gift types.</summary>
public enum Goods
{
    Cash,
    Tokens,
    Clothing,
    Emote,
    Furniture,
    PowerObject,
    Animation,
    Audio,
}

sealed class Possession : Row
{
    [Indexed]
    public required string PlayerId { get; init; }
    public Goods Goods { get; init; }
    public required string Key { get; init; }
    public int Quantity { get; set; }
}

/// <summary>The items that each player owns.</summary>
sealed class Inventory(World world)
{
    Table<Possession> Rows => world.Db.Table<Possession>();

    public int CountOf(string playerId, Goods goods, string key) =>
        Rows.Find(Ids.Of(playerId, goods, key))?.Quantity ?? 0;

    public List<string> KeysOf(string playerId, Goods goods) =>
        Rows.Where(Held(playerId, goods)).ConvertAll(item => item.Key);

    /// <summary>
    /// Made from the keys alone, so a changed quantity matters only when an item first appears or
    /// runs out.
    /// </summary>
    public string HashOf(string playerId, Goods goods) => Ids.Of([.. KeysOf(playerId, goods)]);

    public Page<Possession> Page(string playerId, Goods goods, Paging paging) =>
        Rows.Page(Held(playerId, goods), paging);

    /// <summary>
    /// Reads the count and saves the sum in one transaction: with 3 held, adding 2 saves 5. A
    /// negative quantity takes away, and TryUse checks the count before asking for that.
    /// </summary>
    public Possession Add(string playerId, Goods goods, string key, int quantity = 1) =>
        world.Db.Transact(() =>
            Rows.Save(
                new()
                {
                    Id = Ids.Of(playerId, goods, key),
                    PlayerId = playerId,
                    Goods = goods,
                    Key = key,
                    Quantity = CountOf(playerId, goods, key) + quantity,
                }
            )
        );

    /// <summary>Uses one up, as when a power object is played.</summary>
    public bool TryUse(string playerId, Goods goods, string key) =>
        world.Db.Transact(() => CountOf(playerId, goods, key) > 0 && Add(playerId, goods, key, -1).Quantity >= 0);

    static Sql Held(string playerId, Goods goods) => $"PlayerId = {playerId} AND Goods = {goods} AND Quantity > 0";
}
