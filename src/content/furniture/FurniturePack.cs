using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>The furniture bundle: every piece in every theme, the beds for sale, and the shop's pictures of beds.</summary>
public sealed class FurniturePack : IContentPack
{
    const int IconSize = 256;

    public void Register(ContentLibrary library)
    {
        var bundle = library.Bundle(FurnitureController.Bundle);
        void Add(string name, Func<SceneObject> build) =>
            bundle.Template(name, () => build().OnLayer(GameLayers.Furniture));

        foreach (var decor in Decor.All)
        foreach (var (kind, build) in new FurnitureTemplates(decor).Builders)
            Add(kind.TemplateIn(decor.Theme), () => build(kind));

        var shop = new FurnitureTemplates(Decor.All[0]);
        void AddBed(BedOffer offer, Func<Shape> frame, uint quilt, uint runner) =>
            Add(
                offer.Template,
                () =>
                    shop.Bed(PieceKinds.Bed with { Name = offer.Template }, frame, Color.Hex(quilt), Color.Hex(runner))
            );
        AddBed(BedShop.Cloud, ShopBeds.Cloud, quilt: 0x8FCBFF, runner: 0xFFB8DC);
        AddBed(BedShop.Racer, ShopBeds.Racer, quilt: 0x34324A, runner: 0xFFC53D);
        AddBed(BedShop.Royal, ShopBeds.Royal, quilt: 0x9152DC, runner: 0xF7C340);

        // A wall's record names its wallpaper; what loads for it only tells the furniture layer to hang that paper.
        foreach (var paper in Wallpapers.All)
            bundle.Template(paper.Name, () => new SceneObject($"wall {paper.Name}").With(new FurnitureItem()));

        foreach (var offer in BedShop.Offers)
            bundle.Asset(
                $"{offer.Template}.prefab_icon",
                () => new Snapshot(IconSize, IconSize).Of(bundle.Find<Template>(offer.Template)!.Build())
            );
    }
}
