namespace Halvenor.Journeys;

/// <summary>The warning of a reveal, while the player has a shop open over the house.</summary>
static class RevealNoticeUnderTheShop
{
    /// <summary>
    /// Upright, the cash shop is open when "Reveal in … seconds" comes: the shop's sheet stands over it, and it is not
    /// drawn across the packs. Once the shop is closed, the warning shows for the rest of its time.
    /// </summary>
    [Journey("reveal-notice-under-the-shop")]
    static void TheShopStandsOverTheWarning()
    {
        ResizeWindow(720, 1280);
        GivenInHouse();
        Click("Purse/More Cash");
        var shop = See("Cash popup");
        Linger(1);

        Step("a reveal on its way while the shop is open");
        var notice = NotificationsManager.instance.onScreenNotification.Owner;
        var label = notice.GetInChildren<Label>(includeInactive: true)!;
        label.Text = "";
        ShowJourneys.Cue("nominations");
        Until(() => label.PlainText.StartsWith("Reveal in"), seconds: 60, what: "the warning of the reveal to come");
        Frames(2);
        Picture("reveal-notice-under-the-shop");
        Expect(!IsShown(label), $"the warning not drawn over the open shop, at {Sight.OnScreen(notice)}");

        Step("the shop closed while the warning has time to run");
        Click("Cash popup/Close");
        Until(() => !shop.IsActive, what: "the cash shop closed");
        Until(() => IsShown(label), seconds: 1, what: "the warning on show over the house");
        ResizeWindow(1280, 720);
    }

    /// <summary>Drawn, unfaded, in the window.</summary>
    static bool IsShown(Label words) => Sight.Widgets.Contains(words.Owner) && Sight.IsInView(words.Owner);
}
