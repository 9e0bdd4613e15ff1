using Halvenor.Catalogue;

namespace Halvenor.Journeys;

static class BedChoiceJourney
{
    static readonly string BedId = $"{FurnitureLayout.All(PieceKinds.Bed).First().Id}";

    static FurnitureItem? Bed => FurnitureController.instance.GetFurnitureItem(BedId);

    static ChangeFurnitureScreen Screen => ChangeFurnitureScreen.instance;

    /// <summary>
    /// A connection that drops while the player tries beds on leaves them where they were: the bed tried on is still
    /// theirs, and the choice goes on over the house as it opens again, down to a cancel that brings the first one back.
    /// </summary>
    [Journey("bed-choice-reconnect")]
    static void TheChoiceOfBedOutlastsADroppedConnection()
    {
        GivenInHouse();
        var original = Bed!.Owner.Name;
        var free = BedShop.Offers.Where(offer => offer.Price == 0 && offer.Template != original).ToList();
        TapBed();
        Click("Claim Bed");
        Until(() => Bed?.ownerId == Me.PlayerId, what: "the bed to be the player's");

        Step("trying a bed on");
        TapBed();
        Click("Customize Furniture");
        Until(Screen.IsOpen, what: "the change-furniture screen to open");
        Click($"{free[0].Template}/Button");
        UntilBedIs(free[0].Template);

        Step("the connection drops and comes back");
        ComeBackAfterTheConnectionDrops();
        UntilEveryoneIsIn();
        UntilBedIs(free[0].Template);
        Expect(Bed!.ownerId == Me.PlayerId, "the bed to be the player's still");
        Linger(0.5f);
        Picture("bed-choice-reconnected");
        Expect(Screen.IsOpen(), "the choice to stay open over the house opened again");
        Expect(
            Myself.movementController?.Enabled == false && SimsStyleCamera.instance.GetCameraMotionDisabled(),
            "the new avatar and the camera held still while the choice is open"
        );

        Step("trying another, then cancelling");
        Click($"{free[1].Template}/Button");
        UntilBedIs(free[1].Template);
        Click("Change furniture/Cancel");
        UntilBedIs(original);
        Until(() => !Screen.IsOpen(), what: "the screen to close");
        Expect(
            Myself.movementController?.Enabled == true && !SimsStyleCamera.instance.GetCameraMotionDisabled(),
            "the avatar and the camera free again once the choice is over"
        );
    }

    /// <summary>A bed paid for just as the connection to the house drops is the player's bed once the house is back.</summary>
    [Journey("bed-bought-offline")]
    static void ABedBoughtAsTheConnectionDropsIsPutInOnReturn()
    {
        var dear = ClaimBedAndAskToBuyADearOne();

        Step("paying as the connection drops");
        ComeBackAfterTheConnectionDrops(meanwhile: () =>
        {
            Click("Yes");
            Until(() => SettingsManager.instance.GetCash() == 5000 - dear.Price, what: "the bed paid for");
        });
        UntilEveryoneIsIn();
        UntilBedIs(dear.Template);
        Expect(Bed!.ownerId == Me.PlayerId, "the bought bed to be the player's");
        BringIntoView(Bed.Owner.Position);
        Linger(0.5f);
        Picture("bed-bought-offline");
    }

    /// <summary>A bed whose payment is answered only once the house has opened again is put into the house opened.</summary>
    [Journey("bed-paid-late")]
    static void ABedPaidForAfterTheHouseReopensIsPutIn()
    {
        var dear = ClaimBedAndAskToBuyADearOne();

        Step("paying, with the store's answer held up past a dropped connection");
        SlowReplies(10, "/hr/api/store/furniture/buy");
        Click("Yes");
        ComeBackAfterTheConnectionDrops();
        UntilEveryoneIsIn();
        Until(() => SettingsManager.instance.GetCash() == 5000 - dear.Price, seconds: 30, "the bed paid for");
        MendReplies();
        UntilBedIs(dear.Template);
        Expect(Bed!.ownerId == Me.PlayerId, "the bought bed to be the player's");
    }

    /// <summary>With cash to spare, claims the bed and asks to buy a bed that costs, up to the store's question.</summary>
    static BedOffer ClaimBedAndAskToBuyADearOne()
    {
        GivenInHouse(Account.InHouse with { Cash = 5000 });
        var dear = BedShop.Offers.First(offer => offer.Price > 0);
        TapBed();
        Click("Claim Bed");
        Until(() => Bed?.ownerId == Me.PlayerId, what: "the bed to be the player's");
        TapBed();
        Click("Customize Furniture");
        Until(Screen.IsOpen, what: "the change-furniture screen to open");
        Click($"{dear.Template}/Button");
        Click("Change furniture/Buy");
        return dear;
    }

    static void TapBed()
    {
        BringIntoView(Bed!.Owner.Position);
        ClickAt(Bed.Owner.Position + Vector3.Up * 0.7f, SimsStyleCamera.instance.SeenCamera);
        Linger(1);
    }

    static void UntilBedIs(string template) =>
        Until(() => Bed?.Owner.Name == template, what: $"the bed to become \"{template}\"");
}
