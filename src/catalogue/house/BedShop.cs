namespace Halvenor.Catalogue;

/// <summary>A bed that an owner can swap theirs for. Its icon is the asset named <c>Template + ".prefab_icon"</c>.</summary>
public sealed record BedOffer(string Template, string Title, int Price);

public static class BedShop
{
    /// <summary>The "type" of every offer, and the class of every bed.</summary>
    public const string FurnitureClass = "bed";

    public static readonly BedOffer Cloud = new("cloud bed", "Cloud Nine", 150);
    public static readonly BedOffer Racer = new("racer bed", "Pole Position", 300);
    public static readonly BedOffer Royal = new("royal bed", "Royal Canopy", 600);

    /// <summary>The houses' own beds, which are free so that anyone can swap back, and then the ones to buy.</summary>
    public static IReadOnlyList<BedOffer> Offers { get; } =
    [
        .. HouseTheme.All.Select(theme => new BedOffer(PieceKinds.Bed.TemplateIn(theme), theme.Title, 0)),
        Cloud,
        Racer,
        Royal,
    ];
}
