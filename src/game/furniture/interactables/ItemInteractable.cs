namespace Halvenor;

/// <summary>Offers to take something from the piece, or to leave on it what the local housemate is carrying.</summary>
public sealed class ItemInteractable : FurnitureInteractable
{
    public required string label;

    bool IsLarder => _furnitureItem.interactionType == FurnitureItem.InteractionType.PickUp;

    public override void Interact()
    {
        if (IsLarder ? _furnitureItem.GetItemOnFurniture(0) is not null : Me?.holdingItem == true)
            options[label] = Use;
        base.Interact();
    }

    void Use()
    {
        var record = _furnitureItem.GetFurnitureData();
        if (IsLarder)
            HouseManager.instance.MoveToAndPickUp(record);
        else if (Me?.holdingItem == true)
            HouseManager.instance.MoveToAndSetDown(record);
        ReturnToHouseView();
    }
}
