/*
 * Maps packs to store identifiers and back through one table. Buying looks up an identifier by
 * exact pack, while redeeming recognises a pack from fragments of the identifier, so the two
 * directions differ in strictness.
 */
using Halvenor.Providers;

namespace Halvenor;

/// <summary>What a store product is redeemed as.</summary>
public readonly record struct StorePack(string Item, int Quantity)
{
    public const string Token = "token";
    public const string Cash = "cash";

    public bool IsTokens => Item == Token;
}

/// <summary>The products on sale. Their identifiers are shared with the store's listings and the backend.</summary>
public static class StoreCatalogue
{
    const int UnlistedQuantity = 3;

    static readonly (string Id, string Mark, StorePack Pack)[] Products =
    [
        ("com.kestrova.halvenor.tokenspacksmall", "small", new(StorePack.Token, 3)),
        ("com.kestrova.halvenor.tokenspackmedium", "medium", new(StorePack.Token, 9)),
        ("com.kestrova.halvenor.tokenspacklarge", "large", new(StorePack.Token, 29)),
        ("com.kestrova.halvenor.hvcashpack1", "hvcashpack1", new(StorePack.Cash, 100)),
        ("com.kestrova.halvenor.hvcashpack2", "hvcashpack2", new(StorePack.Cash, 500)),
        ("com.kestrova.halvenor.hvcashpack3", "hvcashpack3", new(StorePack.Cash, 1000)),
        ("com.kestrova.halvenor.hvcashpack4", "hvcashpack4", new(StorePack.Cash, 10_000)),
    ];

    public static IEnumerable<ProductDefinition> Definitions =>
        Products.Select(product => new ProductDefinition(product.Id, ProductType.Consumable));

    /// <summary>
    /// Null unless item and quantity both match a row; Buy treats that as a failed purchase.
    /// </summary>
    public static string? IdOf(StorePack pack) =>
        Products.Where(product => product.Pack == pack).Select(product => product.Id).FirstOrDefault();

    /// <summary>Goes by parts of the identifier, since each store may dress it differently.</summary>
    public static StorePack PackOf(string productId)
    {
        // Lowered because the marks are in lower case and Contains minds the case.
        var id = productId.ToLowerInvariant();
        var item = id.Contains(StorePack.Token) ? StorePack.Token : StorePack.Cash;
        // An identifier with "token" and "medium" in it gives 9 tokens; one with neither "token"
        // nor a known mark gives 3 cash. The first matching row wins, so a new mark must not
        // contain an earlier one of the same item.
        return Products
            .Where(product => product.Pack.Item == item && id.Contains(product.Mark))
            .Select(product => product.Pack)
            .FirstOrDefault(new StorePack(item, UnlistedQuantity));
    }
}
