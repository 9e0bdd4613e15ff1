/*
 * Builds the fixed list of products that the local store offers, each with a title, a blurb and a
 * price, keyed by the id that StoreCatalogue gives its pack.
 */
using Halvenor.Providers;

namespace Halvenor.Content;

/// <summary>What the local store calls each product, and what it pretends to charge.</summary>
static class StoreListings
{
    public static StoreProduct[] All { get; } =
    [
        Tokens(3, 1.99m),
        Tokens(9, 4.99m),
        Tokens(29, 12.99m),
        Cash(100, 0.99m),
        Cash(500, 3.99m),
        Cash(1000, 6.99m),
        Cash(10_000, 49.99m),
    ];

    /// <summary>
    /// The id is taken as present, so a count listed above needs its entry in StoreCatalogue; the
    /// shop's button looks its price up by that same id.
    /// </summary>
    static StoreProduct Tokens(int count, decimal price) =>
        new(
            StoreCatalogue.IdOf(new(StorePack.Token, count))!,
            $"{count} tokens",
            "Entrance tokens get you into a house.",
            price
        );

    static StoreProduct Cash(int amount, decimal price) =>
        new(
            StoreCatalogue.IdOf(new(StorePack.Cash, amount))!,
            $"{amount} ZO Veza",
            "ZO Veza buys clothes, gifts and whispers.",
            price
        );
}
