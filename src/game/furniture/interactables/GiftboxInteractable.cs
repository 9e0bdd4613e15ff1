/*
 * Opens its menu only while the current house has an ice breaker of type "giftBox". Interact looks
 * that up at each tap and keeps it for OpenBox, which sends its id along with the piece's.
 */
namespace Halvenor;

/// <summary>The box of the gift-box ice breaker, which takes several housemates to open.</summary>
public sealed class GiftboxInteractable : FurnitureInteractable
{
    IceBreaker? iceBreaker;
    int counter;

    public override void Interact()
    {
        if (
            HouseManager.instance.CurrentHouse?.iceBreakers.Values.FirstOrDefault(running => running.type == "giftBox")
            is not { } found
        )
            return;
        // Set before the menu can open, which is why OpenBox may take it as not null.
        iceBreaker = found;
        base.Interact();
    }

    protected override void OnCreate() => options["Open Box"] = OpenBox;

    void OpenBox()
    {
        CloseMenu();
        HouseManager.instance.CurrentHouse?.interactions?.interactWithIceBreakerFurniture(
            iceBreaker!.id,
            _furnitureItem.furnitureID,
            0
        );
        // Counts this component's own presses and is never reset: the first finds 0 and stays
        // silent, later ones show the dialog.
        if (counter++ > 0)
            Dialogs.Show(
                "Gift Box",
                "You can only decrease the counter by one, you need to find more housemates to help you!"
            );
    }
}
