namespace Halvenor.Catalogue;

/// <summary>The treasure hunt's one piece on the lawn: the chest where the hunters gather and where the finds go.</summary>
public static class TreasureHuntSet
{
    public static readonly PieceKind Chest = new("treasure chest", "Treasure Chest", Footprint: new(1.2f, 0.8f))
    {
        Approach = new(0, 0, 1.2f),
    };

    /// <summary>What is hidden, in the order of the hunters' lists; the clients have a picture of each.</summary>
    public static readonly string[] Items = ["Golden Key", "Lucky Coin", "Crown", "Gem", "Trophy"];
}
