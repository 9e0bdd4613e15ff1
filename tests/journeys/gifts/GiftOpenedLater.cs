/*
 * Plays one journey in which a gift of 40 is unwrapped on the stage while the gifts endpoint's
 * replies fail, then replies are mended and the money has to arrive. The backend's balance, read
 * afresh through BackendCash, and the one the game shows are checked separately at both points.
 */
using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Journeys;

/// <summary>A gift unwrapped while the backend can't be reached becomes the player's once it can be again.</summary>
static class GiftOpenedLater
{
    const int Amount = 40;

    static int BackendCash => Backend.Backstage.BalancesOf(Me.PlayerId).Cash;

    [Journey("gift-opened-later")]
    static void OpenedOnceTheBackendIsBack()
    {
        Given(Account.Named with { Cash = 0 });
        Backend.Backstage.SendGift(Me.PlayerId, new(Goods.Cash, Amount: Amount), message: "For the shops");
        Until(() => NotificationsManager.instance.pendingGifts.Count == 1, seconds: 40, what: "the gift to arrive");

        Step("the gift is unwrapped while its opening can't reach the backend");
        FailingReplies(1, "/hr/api/store/gifts");
        Click("Notifications");
        Click("Open");
        var stage = GiftingController.Instance!;
        Until(() => CanClick("Done"), what: "the gift on the podium");
        Expect(stage.Owner.IsActive);
        Click("Done");
        Until(() => !stage.Owner.IsActive, what: "the stage to close");
        // A credit that came late would slip past an immediate check, so two seconds go by before
        // both balances are held to zero.
        Linger(2);
        Expect(BackendCash == 0 && SettingsManager.instance.GetCash() == 0);

        Step("and is the player's once the backend answers again");
        MendReplies();
        // Nothing is clicked after the replies are mended, so the opening has to reach the backend
        // without the player's help.
        Until(() => BackendCash == Amount, seconds: 30, what: "the gift to be opened");
        Until(() => SettingsManager.instance.GetCash() == Amount, what: "the balance to show it");
        Click("Notifications");
        Linger(1);
        Picture("gift-opened-later");
        Expect(!CanClick("Open") && NotificationsManager.instance.pendingGifts.Count == 0);
    }
}
