namespace Halvenor.Journeys;

static class StoreGivesWayJourney
{
    /// <summary>
    /// The player buys ZO Veza as the treasure hunt takes them: the store closes with the purchase, and a line on screen
    /// says that it went through, whatever the game has put up meanwhile.
    /// </summary>
    [Journey("purchase-as-a-game-starts")]
    static void ThePurchaseIsConfirmedAsTheGameTakesOver()
    {
        GivenInHouse();
        var cash = SettingsManager.instance.GetCash();
        Compete("treasureHunt", [Myself, Housemates[0]], botSkill: 0);
        Click("More Cash");
        Click("100 ZO Veza/Buy pack");
        Until(() => GameManager.instance.GetPlayingGame() is TreasureHunt, seconds: 60, what: "the hunt to start");
        Click("Buy");
        Until(() => SettingsManager.instance.GetCash() == cash + 100, what: "the purse to take the purchase");
        var notice = NotificationsManager.instance.onScreenNotification;
        var line = notice.Owner.GetInChildren<Label>()!;
        var told = RealStoreManager.Bought(new(StorePack.Cash, 100));
        Until(
            () => line.Text == told && notice.canvasGroup.Alpha > 0.9f && Sight.IsInView(line.Owner),
            seconds: 3,
            what: $"\"{told}\" on screen, not \"{line.Text}\" at alpha {notice.canvasGroup.Alpha}"
        );
        Picture("purchase-confirmed-in-a-game");
    }
}
