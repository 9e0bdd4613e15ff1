/*
 * Follows one player's cash over two acts, reading it both from the bar, through Shown, and from
 * the backend, through BackendCash. The first act leaves a gift unopened, waits for a fine and
 * writes the bar's text to the Keepsake file. The second starts the game again, compares the bar
 * with that file, then opens the gift and earns a badge's reward.
 */
using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Journeys;

/// <summary>
/// The purse on the house's bar is the backend's: a fine shows as it is taken, the game's gift is counted only once it
/// is opened, and a restart shows the same sum it quit with.
/// </summary>
static class PurseAcrossARestart
{
    const int Start = 235;
    /// <summary>
    /// Never passed to the backend: it is the sum the backend is expected to take, so it must match
    /// the backend's own fine.
    /// </summary>
    const int Fine = 100;
    const int Housewarming = 100;

    static string Keepsake => Path.Combine(App.DataFolder, "purse-at-quit");

    static int BackendCash => Backend.Backstage.BalancesOf(Client.instance.playerId).Cash;

    /// <summary>The number on the house's bar, as the player reads it.</summary>
    static string Shown =>
        Scenes
            .FindAll<CashNumber>()
            .Where(number => number.Owner.IsActive && InThePurse(number.Owner) && Sight.IsInView(number.Owner))
            .Select(number => number.Owner.Get<Label>()!.Text)
            .FirstOrDefault()
        ?? "none";

    /// <summary>
    /// Climbs the parents until one is named Purse or there are none left, which keeps cash numbers
    /// elsewhere on the screen out of Shown.
    /// </summary>
    static bool InThePurse(SceneObject? part) => part is not null && (part.Name == "Purse" || InThePurse(part.Parent));

    [Journey("purse-across-a-restart")]
    static void FinedWithAGiftUnopened()
    {
        SignInAs(Account.InHouse with { Cash = Start });
        Backend.Backstage.MakeHaveNot(Me.HouseId!, Me.PlayerId);
        Backend.Houses.IsQuiet = true;
        StartGame();
        UntilLoaded();
        Backend.Backstage.SendGift(Me.PlayerId, new(Goods.Cash, Amount: Housewarming));
        Until(() => NotificationsManager.instance.pendingGifts.Count == 1, seconds: 40, what: "the gift to arrive");
        Until(() => Shown == $"{Start}", what: "the purse on the bar");
        // The gift has arrived by now, so a purse that counted it early would hold 335 and not
        // 235.
        Expect(BackendCash == Start, "an unopened gift in nobody's purse");

        Step("a Have Not leaves the house's mandatory chore undone, and is fined");
        // The chore is meant for the Have Nots, which is why the player was made one before the
        // start. The @ only lets the keyword "for" serve as a property's name.
        _ = Backend.Houses.Start(Me.HouseId!, "chore", new { piece = PieceKinds.DustyFloor.Name, @for = "haveNots" });
        Until(() => BackendCash == Start - Fine, seconds: 330, what: "the fine");
        // A reload of the player comes every 30 s: the bar must not wait for it.
        Until(() => Shown == $"{Start - Fine}", seconds: 3, what: "the bar to show the fine");
        Picture("purse-fined");
        // Written only after the bar has shown the fine, so the file holds 135.
        File.WriteAllText(Keepsake, Shown);
    }

    [Journey("purse-across-a-restart", act: 2)]
    static void SameAfterTheRestart()
    {
        StartGame();
        UntilLoaded();
        Until(() => NotificationsManager.instance.pendingGifts.Count == 1, seconds: 40, what: "the gift still to open");
        // Leaves time for a late change to the purse to show before it is compared.
        Linger(2);
        var atQuit = File.ReadAllText(Keepsake);
        Expect(Shown == atQuit && BackendCash == Start - Fine, $"the purse as it was at the quit, {atQuit}: {Shown}");

        Step("the gift opened is counted once");
        Click("Notifications");
        Click("Open");
        var stage = GiftingController.Instance!;
        Until(() => CanClick("Done"), what: "the gift on the podium");
        Click("Done");
        Until(() => !stage.Owner.IsActive, what: "the stage to close");
        Until(() => Shown == $"{Start - Fine + Housewarming}", what: "the gift in the purse");
        // A second payment would need a moment to arrive: paid once the purse holds 135 + 100 =
        // 235, paid twice 335.
        Linger(2);
        Expect(BackendCash == Start - Fine + Housewarming, "paid once");
        Picture("purse-gift-opened");

        Step("a badge's reward shows in the purse as its notice comes");
        // Counted before the award, so that the wait below can't miss a notice that comes at once.
        var known = NotificationsManager.instance.notifications.Count;
        Backend.Backstage.Award(Client.instance.playerId, Catalogue.Badge.Chatterbox);
        Until(() => NotificationsManager.instance.notifications.Count > known, seconds: 15, what: "the badge's notice");
        Until(
            () => Shown == $"{Start - Fine + Housewarming + Catalogue.Badge.Chatterbox.Reward}",
            seconds: 2,
            what: "the reward in the purse"
        );
    }
}
