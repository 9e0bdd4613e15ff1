/*
 * Drives the token and cash shops as a player would and checks the balance after purchases, a
 * cancellation and adverts. The two token acts tell one story: the first ends on a pack bought
 * during an outage, and the second starts the game again and expects that pack on top of the
 * earlier ones, so they must run in order. The cash journey stands alone.
 */
using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Journeys;

static class StoreJourneys
{
    static SettingsManager Player => SettingsManager.instance;
    static bool IsHeldUp => LoadingScreenTransparent.instance.Owner.IsActive;

    [Journey("buy-tokens", act: 1)]
    static void BuyTokens()
    {
        Given(Account.Named with { Tokens = 0 });
        Step("cancelling");
        ChoosePack("9 tokens", picture: "store-tokens");
        Linger(0.5f);
        Picture("store-sheet");
        Click("Cancel");
        Linger(2);
        Expect(!IsHeldUp && Player.GetTokens() == 0);

        Step("buying");
        ChoosePack("9 tokens");
        Click("Buy");
        Until(() => Player.GetTokens() == 9);
        Linger(2);

        Step("buying while the backend is down");
        BuyDuringOutage("3 tokens");
        // With the outage lifted, the delayed pack joins the first: 9 + 3 = 12.
        Backend.Backstage.Outage = Outage.None;
        Until(() => Player.GetTokens() == 12);

        Step("quitting before the backend is back");
        BuyDuringOutage("29 tokens");
    }

    [Journey("buy-tokens", act: 2)]
    static void UnfinishedPurchaseArrives()
    {
        StartGame();
        UntilLoaded();
        FastForward(30);
        // 9 + 3 + 29 = 41, on the server and in the game alike, so a pack lost or credited twice
        // shows up here.
        Expect(Backend.Backstage.BalancesOf(Client.instance.playerId).Tokens == 41 && Player.GetTokens() == 41);
    }

    [Journey("buy-cash")]
    static void BuyCash()
    {
        Given(Account.Named with { Cash = 0 });
        Click("More Cash");
        Linger(1.5f);
        Picture("store-cash");

        Step("dismissing the popup that a screen opened");
        // This callback fails the journey if it runs, so the 500 bought after closing the popup
        // shows that closing lets go of it.
        IAP_Popup.Instance.SetCallback(_ => Fail("a dismissed popup's opener heard of a later purchase"));
        Click("Cash popup/Close");
        Linger(2);
        Click("More Cash");
        Click("500 ZO Veza/Buy pack");
        Click("Buy");
        Until(() => Player.GetCash() == 500);
        Linger(2);

        Step("skipping a video, and then watching one");
        Click("More Cash");
        Click("Watch a video");
        Linger(4);
        Picture("store-video");
        Click("Skip, and earn nothing");
        Click("Watch a video");
        Until(() => Player.GetCash() > 500);
        // The wait ends at any rise; the exact sum then shows that the skipped video paid nothing.
        Expect(Player.GetCash() == 500 + Prices.VideoAdvertReward);

        Step("listening to an advert");
        Click("Listen to an advert");
        Linger(2);
        Picture("store-audio");
        Until(() => Player.GetCash() == 500 + Prices.VideoAdvertReward + Prices.AudioAdvertReward);
    }

    static void ChoosePack(string pack, string? picture = null)
    {
        Click("More Tokens");
        Linger(1.5f);
        if (picture is not null)
            Picture(picture);
        Click($"Token shop/{pack}/Buy pack");
    }

    /// <summary>
    /// The outage begins once the pack is chosen, so it strikes the purchase and not the opening of
    /// the shop. It is still on at return, and ending it is left to the caller.
    /// </summary>
    static void BuyDuringOutage(string pack)
    {
        ChoosePack(pack);
        Backend.Backstage.Outage = Outage.ServerErrors;
        Click("Buy");
        See("Purchase Delayed");
        Click("OK");
        Linger(2);
        Expect(!IsHeldUp);
    }
}
