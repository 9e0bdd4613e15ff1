/*
 * Takes one player through the podium's popup of powers: immunity bought with a top-up, refused
 * while already immune, then received as a gift and played. The steps build on each other, since
 * the immunity played in one is what blocks the next, and the 100 ZO Veza left after the purchase
 * must still be there at the end. What the backend holds is checked alongside what the game shows.
 */
using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Journeys;

static class PowerJourneys
{
    static readonly int Price = Products.Immunity.Price;

    [Journey("powers")]
    static void BuyAndPlayPowers()
    {
        // Holding exactly the price is the edge case: the popup asks for more cash even though the
        // sum would just cover it.
        GivenInHouse(Account.InHouse with { Cash = Price });
        var podium = Scenes.Find<PowerObjectPodiumInteraction>()!.Owner;

        Step("a house without a game has nothing to do over");
        CheckPowers(podium);
        See("Power Objects/Do Over/Not available right now");
        Expect(CanClick("Power Objects/Immunity/Buy and use") && Screen.Shows($"{Price}"));
        Picture("powers-popup");

        Step("with exactly the price, more cash comes first");
        Click("Power Objects/Immunity/Buy and use");
        See("Cash popup");
        Linger(1);
        Picture("powers-short");
        Click("100 ZO Veza/Buy pack");
        Click("Buy");
        Until(() => !PowerObjectPopup.instance!.Owner.IsActive, what: "the immunity to be bought and played");
        // The pack's 100 joins the price already held and the immunity takes the price away again,
        // so 100 is left whatever the catalogue charges.
        Until(() => SettingsManager.instance.GetCash() == 100);
        Expect(Owned("immunity") == 0 && Backend.Backstage.BalancesOf(Me.PlayerId).Cash == 100);

        Step("an immune housemate can't be made more immune");
        CheckPowers(podium);
        See("Power Objects/Immunity/Not available right now");
        Linger(1);
        Picture("powers-immune");
        Click("Power Objects/Close");

        Step("a new round, and an immunity that was a gift");
        // The condition itself asks for the round to end, each time it is tried, until a call
        // comes back completed.
        Until(() => Backend.Houses.Start(Me.HouseId!, "endRound").IsCompleted);
        Backend.Backstage.SendGift(Me.PlayerId, new(Goods.PowerObject, "immunity"), message: "Stay safe");
        Until(() => NotificationsManager.instance.pendingGifts.Count == 1, seconds: 40);
        Click("Notifications");
        Click("Open");
        Click("Done");
        Until(() => !GiftingController.Instance!.Owner.IsActive && Owned("immunity") == 1);
        // The backend counts the gift first and the game's own list can lag behind, so the popup
        // is opened only once that list holds it too.
        Until(
            () =>
                SettingsManager.instance.purchasedPowerItems.Exists(item =>
                    item.key == "immunity" && item.quantity == 1
                ),
            seconds: 20
        );
        CheckPowers(podium);
        See("You have: 1");
        Linger(1);
        Picture("powers-owned");
        Click("Power Objects/Immunity/Use now");
        Until(() => Owned("immunity") == 0, what: "the gift to be played");
        // The cash is unchanged from the purchase earlier, so playing an owned power cost nothing.
        Expect(Backend.Backstage.BalancesOf(Me.PlayerId).Cash == 100 && SettingsManager.instance.GetCash() == 100);
    }

    static int Owned(string key) => Backend.Backstage.CountOwned(Me.PlayerId, Goods.PowerObject, key);

    static void CheckPowers(SceneObject podium)
    {
        BringIntoView(podium.Position);
        ClickAt(podium.Position + Vector3.Up, SimsStyleCamera.instance.SeenCamera);
        Click("Check Powers");
        See("Power Objects");
        Linger(1);
    }
}
