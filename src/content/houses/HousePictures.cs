using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>The pictures that stand for a house in the listings until one of its housemates has taken a real one.</summary>
public sealed class HousePictures : IContentPack
{
    const int Tiers = 7;

    /// <summary>The lounge, the bedroom, the pool, the kitchen and the lawn.</summary>
    static readonly Vector3[] Pivots =
    [
        new(6.6f, 0, 11),
        new(-11, 0, 1.6f),
        new(-9.5f, 0, 20.6f),
        new(0, 0, -1),
        new(4, 0, 19),
    ];

    public void Register(ContentLibrary library)
    {
        var views = Decor.All.ToDictionary(decor => decor.Theme, decor => new Lazy<Bitmap[]>(() => Photograph(decor)));
        foreach (var tier in Enumerable.Range(1, Tiers))
        foreach (var view in Enumerable.Range(0, StockPictures.ViewsOfEachHouse))
            library
                .Bundle(BundleBaker.StockBundle)
                .Asset(StockPictures.House(tier, view), () => views[HouseTheme.OfTier(tier)].Value[view]);
    }

    static Bitmap[] Photograph(Decor decor)
    {
        using var house = new ShowHouse(decor);
        return Array.ConvertAll(Pivots, pivot => house.Photograph(pivot, 480, 270));
    }
}
