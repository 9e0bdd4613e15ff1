using Halvenor.Catalogue;
using Microsoft.AspNetCore.Http;

namespace Halvenor.Server;

/// <param name="Kind">A wardrobe slot, an emote's category or a class of furniture.</param>
sealed record Article(string Key, string Name, string Kind, int Price);

/// <summary>One of the store's catalogues.</summary>
/// <param name="Path">Its routes lie under "/store/" and this.</param>
/// <param name="ListKey">The member of a reply that lists it.</param>
sealed record Shelf(Goods Goods, string Path, string ListKey, IReadOnlyList<Article> Articles)
{
    public string Hash => field ??= Ids.Of([.. Articles]);

    /// <summary>Whether it is used up, so that owning one is no reason not to buy another.</summary>
    public bool IsConsumable => Goods is Goods.PowerObject or Goods.Animation;

    /// <summary>The member of a request that names an article.</summary>
    public string KeyName => Goods == Goods.Furniture ? "prefab" : "key";

    public Stat? Spending =>
        Goods switch
        {
            Goods.Clothing => Stat.BoughtClothes,
            Goods.Emote or Goods.Animation => Stat.BoughtAnimation,
            Goods.Furniture => Stat.BoughtFurniture,
            Goods.Audio => Stat.BoughtAudio,
            _ => null,
        };

    public Article OnSale(string key) =>
        Goods == Goods.Clothing && Products.ComingClothes.Contains(key)
            ? throw Refusal.ForPlayer(StatusCodes.Status409Conflict, "That isn't on sale yet.")
            : Articles.FirstOrDefault(article => article.Key == key) ?? throw Refusal.NotFound("article");

    public object View(Article article) =>
        Goods switch
        {
            Goods.Furniture => new
            {
                article.Name,
                prefab = article.Key,
                klass = article.Kind,
                article.Price,
            },
            Goods.Clothing => new
            {
                article.Name,
                article.Key,
                slot = article.Kind,
                article.Price,
            },
            _ => new
            {
                article.Name,
                article.Key,
                type = article.Kind,
                article.Price,
            },
        };
}

static class Shelves
{
    public static readonly Shelf Clothing = new(
        Goods.Clothing,
        "clothing",
        "clothing",
        [.. Wardrobe.Items.Select(item => new Article(item.Key, item.Title, item.Slot, item.Price))]
    );
    public static readonly Shelf Emotes = new(
        Goods.Emote,
        "emotes",
        "emotes",
        [.. Catalogue.Emotes.Items.Select(item => new Article(item.Key, item.Title, item.Category, item.Price))]
    );
    public static readonly Shelf Furniture = new(
        Goods.Furniture,
        "furniture",
        "furniture",
        [
            .. BedShop.Offers.Select(bed => new Article(bed.Template, bed.Title, BedShop.FurnitureClass, bed.Price)),
            // Papering is free, and listed here so that the house offers what it will accept.
            .. Redecorations.All.Select(paper => new Article(paper, paper, Redecorations.WallClass, 0)),
        ]
    );
    public static readonly Shelf Animations = Of(Products.Gestures, Goods.Animation, "animations", "animations");
    public static readonly Shelf Audio = Of(Products.RadioStations, Goods.Audio, "audio", "audio");
    public static readonly Shelf PowerObjects = Of(
        Products.PowerObjects,
        Goods.PowerObject,
        "power_objects",
        "powerObjects"
    );

    static Shelf Of(IEnumerable<Product> products, Goods goods, string path, string listKey) =>
        new(
            goods,
            path,
            listKey,
            [.. products.Select(product => new Article(product.Key, product.Title, Json.NameOf(goods), product.Price))]
        );
}
