namespace Halvenor;

/// <summary>
/// Offers to take something from the piece, or to leave on it what the local housemate is carrying, and only while the
/// hands allow it: a full hand is offered no snack, and an empty one nothing to put down.
/// </summary>
public sealed class ItemInteractable : FurnitureInteractable
{
    public required string label;

    bool IsLarder => _furnitureItem.interactionType == FurnitureItem.InteractionType.PickUp;

    // Asked of the hand itself: a housemate counts as holding an item from the moment it reaches for it.
    PlayerItemInteraction? Hands => Me?.itemInteraction;

    bool CanUse =>
        IsLarder
            ? _furnitureItem.GetItemOnFurniture(0) is not null && Hands?.IsFree == true
            : Hands?.HeldItem is not null;

    public override void Interact()
    {
        if (CanUse)
            options[label] = Use;
        else
            options.Remove(label);
        base.Interact();
    }

    void Use()
    {
        var record = _furnitureItem.GetFurnitureData();
        if (CanUse && IsLarder)
            HouseManager.instance.MoveToAndPickUp(record);
        else if (CanUse)
            HouseManager.instance.MoveToAndSetDown(record);
        ReturnToHouseView();
    }
}
