/*
 * Plays two refusals of a cash gift in one session, each arranged by changing the backend's state
 * after the gifting menu is already open. The first leaves the player with 50 ZO Veza, and the
 * second starts from that balance, so the two steps can't be reordered. After each, BackendCash
 * must still be 50.
 */
namespace Halvenor.Journeys;

/// <summary>A gift the backend turns down says why, and costs nothing.</summary>
static class GiftRefused
{
    const int Savings = 500;

    static int BackendCash => Backend.Backstage.BalancesOf(Me.PlayerId).Cash;

    [Journey("gift-refused")]
    static void TurnedDownForAReason()
    {
        GivenInHouse(Account.InHouse with { Cash = Savings });
        UntilEveryoneIsIn();

        Step("ZO Veza spent in another window since: the gift says so, and the cash popup opens");
        GiftJourneys.OpenGifting(Housemates[0]);
        // Spending 500 - 50 = 450 straight on the backend leaves 50 there while the game still
        // shows 500, so the gift of 100 looks affordable until the backend is asked.
        Backend.Backstage.Spend(Me.PlayerId, Savings - 50);
        Expect(SettingsManager.instance.GetCash() == Savings, "the balance on show not yet told of the spending");
        Click("100 ZO Veza");
        Click("Send gift");
        SeeNotice(GiftingUIItem.NotSentTitle, "You don't have enough ZO Veza.");
        Until(() => IAP_Popup.Instance.Owner.IsActive, what: "the cash popup, once the fresh balance is short");
        Until(() => SettingsManager.instance.GetCash() == 50, what: "the fresh balance");
        Linger(0.5f);
        Picture("gift-refused-short");
        Click("OK");
        Expect(BackendCash == 50, $"nothing paid, not {50 - BackendCash} ZO Veza");
        Click("Cash popup/Close");

        Step("a housemate whose place a newcomer took has left the game: the gift can't reach them");
        // Quiet, so that no part the show hands out meanwhile changes whom the newcomer replaces.
        Backend.Houses.IsQuiet = true;
        // The leaver is looked up, and their gifting opened, before the newcomer is added, because
        // adding the account is what takes their place.
        var leaver = HouseManager.instance.GetPlayerForID(Backend.Backstage.NextToLeave(Me.HouseId!))!;
        var name = leaver.playerName;
        GiftJourneys.OpenGifting(leaver);
        var newcomer = Backend.Backstage.AddAccount(new(Server.AccountStage.InHouse) { Name = "Quinn" });
        Expect(
            newcomer.HouseId == Me.HouseId && !Backend.Backstage.HousematesOf(Me.PlayerId).Contains(leaver.playerID),
            $"{name}'s place taken by the newcomer"
        );
        // The 50 left cover this gift, so the notice can't be about being short.
        Click("50 ZO Veza");
        SeeNotice(GiftingUIItem.NotSentTitle, $"{name} has left the game, so there is nobody to give it to.");
        Linger(0.5f);
        Picture("gift-refused-gone");
        Click("OK");
        Expect(BackendCash == 50, $"nothing paid, not {50 - BackendCash} ZO Veza");
    }
}
