/*
 * Sends the player to the island, with the drinking animation in the move's callback.
 */
namespace Halvenor;

public sealed class KitchenIslandInteraction : FurnitureInteractable
{
    protected override void OnCreate() => options["Grab a drink"] = GrabDrink;

    void GrabDrink()
    {
        CloseMenu();
        // Me is asked again inside the callback, as the player may be gone by then.
        Me?.MoveTo(Owner.Position, "Kitchen", () => Me?.PlayAnimationCommand("drink"));
    }
}
