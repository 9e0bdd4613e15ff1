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
        base.Interact();
    }

    static string StatusOf(Housemate housemate) =>
        housemate switch
        {
            { nominated: true } => "Nominated",
            { headOfHouse: true } => "H.O.H",
            { evicted: true } => "Evicted",
            { have: true } => "Have",
            _ => "Have Not",
        };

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
        if (_furnitureItem.ownerId is not { Length: > 0 } ownerId)
            return;
        Analytics.Record("ShowProfile", ("Self", false), ("Gifting", toGifting));
        Client.instance.HR.GetProfile(ownerId, profile => ShowProfile(ownerId, profile, toGifting));
        CloseMenu();
    }

    static void ShowProfile(string ownerId, Profile profile, bool toGifting)
    {
        // The house may have been left while the profile was on its way.
        if (HouseManager.instance.CurrentHouse is not { } house || house.getHousemate(ownerId) is not { } owner)
            return;
        var player = new Player(new())
        {
            id = owner.id,
            name = owner.name,
            houseId = house.id,
            houseName = house.name,
            tier = house.tier,
        };
        foreach (var (kind, imageId) in owner.images)
            player.images[kind] = imageId;
        HouseMateProfileScreen.instance.ViewHouseMate(
            owner.name,
            owner.id,
            owner.character,
            profile,
            StatusOf(owner),
            player,
            CharacterSetupController.instance.ResetAndHideAvatar,
            toGifting
        );
    }
}
