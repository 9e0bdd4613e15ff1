/*
 * Lets the owner change clothes and offers an unowned wardrobe for claiming. ChangeClothes leaves
 * the full-screen house view for the character screen and hands it ReturnToHouse, which opens that
 * view again and hides the avatar.
 */
namespace Halvenor;

public sealed class WardrobeInteraction : FurnitureInteractable
{
    public override void Interact()
    {
        // This needs an owner and the claim needs none, so one tap adds at most one of the two.
        if (IsMine)
            options["Change Clothes"] = ChangeClothes;
        OfferClaim("Claim Wardrobe");
        base.Interact();
    }

    static void ChangeClothes()
    {
        MyHouseGameFullScreen.instance.CloseClipFullScreen(false);
        CharacterSetupController.instance.UpdateViewToNewTarget(CharacterCameraStyle.Full);
        CharacterSetupController.instance.ShowCharacterScreen(ReturnToHouse, null);
        FurnitureItem.ItemDeselected();
        CloseMenu();
    }

    static void ReturnToHouse()
    {
        MyHouseGameFullScreen.instance.OpenClipFullScreen();
        CharacterSetupController.instance.ResetAndHideAvatar();
    }
}
