namespace Halvenor;

public sealed partial class FurnitureController
{
    /// <summary>
    /// Pieces the house has been told of whose models are still loading, by furniture id, each with the load that
    /// brings it, so that what is meant for a piece (a housemate's seat on it) can wait for it rather than miss it.
    /// </summary>
    readonly Dictionary<string, AssetBundleLoadAssetOperationFull> onTheirWay = [];

    /// <summary>The house has been told of the piece, and its model is on its way.</summary>
    public bool IsOnItsWay(string? furnitureId) =>
        !string.IsNullOrEmpty(furnitureId) && onTheirWay.ContainsKey(furnitureId);

    /// <summary>Notes the load that brings a record's piece, and hands it back.</summary>
    public AssetBundleLoadAssetOperationFull Expect(Furniture furniture, AssetBundleLoadAssetOperationFull load)
    {
        if (!IsWallId(furniture.id) && !string.IsNullOrEmpty(furniture.id))
            onTheirWay[furniture.id] = load;
        return load;
    }

    /// <summary>
    /// The load for a record's piece has been dealt with, whether or not it brought one. False when the piece was
    /// removed or another load took its place meanwhile, so that this one has nothing left to place.
    /// </summary>
    public bool Landed(Furniture furniture, AssetBundleLoadAssetOperationFull load)
    {
        if (!onTheirWay.TryGetValue(furniture.id, out var awaited) || awaited != load)
            return false;
        onTheirWay.Remove(furniture.id);
        return true;
    }
}
