/*
 * Adds a seat option while the chair is unoccupied, then opens the menu.
 */
namespace Halvenor;

public sealed class ChairInteractable : FurnitureInteractable
{
    public override void Interact()
    {
        OfferSeat();
        base.Interact();
    }
}
