/*
 * Builds a bed's menu at each tap from its owner and whether it is occupied. An unowned bed offers
 * a claim, the player's own offers customizing and, when free, lying down, and another housemate's
 * free bed offers that owner's profile and a gift.
 */
namespace Halvenor;

public sealed class BedInteractable : FurnitureInteractable
{
    public override void Interact()
    {
        OfferClaim("Claim Bed");
        if (IsMine)
        {
            if (!_furnitureItem.Occupied)
                options["Lie down"] = LieDown;
            options["Customize Furniture"] = Customize;
        }
        else if (HasOwner && !_furnitureItem.Occupied)
        {
            options["Profile"] = () => ShowOwner(toGifting: false);
            options["Gift"] = () => ShowOwner(toGifting: true);
        }
        // Comes last, since the base opens the menu with the options gathered so far.
        base.Interact();
    }

    void LieDown()
    {
        Me?.MoveToAndLieDownCommand(_furnitureItem.GetFurnitureData(), null);
        ReturnToHouseView();
    }

    void Customize()
    {
        CloseMenu();
        HouseManager.instance.ListAvailableFurniture(_furnitureItem, "bed");
    }

    void ShowOwner(bool toGifting)
    {
        // The owner is read when the option is chosen, not when it was offered, and this one id
        // serves both the request and its callback.
        if (_furnitureItem.ownerId is not { Length: > 0 } ownerId)
            return;
        Analytics.Record("ShowProfile", ("Self", false), ("Gifting", toGifting));
        Client.instance.HR.GetProfile(
            ownerId,
            profile => HouseMateProfileScreen.ViewHousemateInHouse(ownerId, profile, toGifting)
        );
        CloseMenu();
    }
}
