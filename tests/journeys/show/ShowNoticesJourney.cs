using Halvenor.Server;

namespace Halvenor.Journeys;

/// <summary>
/// What the show tells a housemate of their own part in it, read where the player reads it: the notifications drawer's
/// rows, with their kinds' icons, and the popup that shows each as it comes.
/// </summary>
static class ShowNoticesJourney
{
    static ImportantNotificationUIItem Popup => ImportantNotificationUIItem.instance;
    static NotificationsUIItem Drawer => NotificationsUIItem.instance;

    [Journey("show-notices")]
    static void NominatedInTheHouseThenCalledAndEvictedWhileAway()
    {
        // With two others in the house, a bot who heads it has only the player and the other bot to nominate.
        Host.StartBackend(adjust: options => options with { HouseSize = 3 });
        GivenInHouse();
        var (houseId, houseName) = (Me.HouseId!, HouseManager.instance.CurrentHouse!.name);
        var head = Housemates[0];

        Step("nominated in the house: after the reveal, the popup says who did it");
        ShowJourneys.Cue("nominations", new { @for = head.playerID });
        Popped(notice => notice.type == 2, "the nomination", seconds: 240);
        ExpectThePopup(
            "Nominated",
            $"{head.playerName} has nominated you for eviction in {houseName}.",
            Popup.IconNominationSprite,
            "show-notices-nominated"
        );

        Step("watching another house, the player is called to the veto competition at home");
        Backend.Houses.KeepOpen(houseId).Wait();
        Click("Leave");
        See("Enter the house");
        Click("Watch tab");
        var row = HouseListing.instance.categoryScrollers.Find(row => row.type == "Tier1Live")!;
        Until(() => row.housesActive.Any(tile => tile.HouseData!.id != houseId), what: "another live house");
        Click(row.housesActive.First(tile => tile.HouseData!.id != houseId).Owner.Find("Watch")!);
        Until(
            () => OtherHouseFullScreen.Instance.Owner.IsActive && !LoadingScreenOpaque.instance.Owner.IsActive,
            seconds: 90,
            what: "the watched house"
        );
        Linger(2);
        ShowJourneys.Cue(houseId, "vetoCompetition", null);
        Until(
            () => Popup.notification?.displayType == 6,
            seconds: 60,
            what: "the competition's announcement to arrive"
        );
        Linger(2);
        Expect(Popup.Hidden, "the announcement to wait while I watch another house");
        Click("Back to listings");
        var announced = Popped(notice => notice.displayType == 6, "the competition's announcement");
        // A game without an icon of its own has the one its words call for.
        var ownIcon = Popup.IconPathOf(announced.game) is { } path ? ImportantNotificationUIItem.IconAt(path) : null;
        Expect(
            Popup.iconBigImage.Owner.IsActive
                && !Popup.iconImage.Owner.IsActive
                && Popup.iconBigImage.Sprite == (ownIcon ?? Popup.IconVetoSprite),
            $"the large layout, with the icon of \"{announced.game}\""
        );
        ExpectThePopup(
            "Power of Veto competition",
            $"The Power of Veto competition is starting in {houseName}. The winner may save a nominee.",
            Popup.iconBigImage.Sprite!,
            "show-notices-competition"
        );

        Step("evicted while away: the popup says so, and the drawer keeps all three, newest first");
        ShowJourneys.Cue(houseId, "eviction", new { evictee = Me.PlayerId });
        Popped(notice => notice.type == 3, "the eviction", seconds: 240);
        ExpectThePopup(
            "Evicted",
            $"You have been evicted from {houseName}.",
            Popup.IconEvictionSprite,
            "show-notices-evicted"
        );

        Click("Top bar/Notifications");
        Linger(1);
        var rows = Drawer.NotificationsParent.Children.Where(row => row.Find("Title/Icon") is not null).ToList();
        (string Title, Sprite Icon)[] expected =
        [
            ("Evicted", Drawer.IconEvictionSprite),
            ("Power of Veto competition", Drawer.IconCompetitionSprite),
            ("Nominated", Drawer.IconNominationSprite),
        ];
        foreach (var (title, icon) in expected)
            Expect(
                rows.Any(row =>
                    row.IsActive
                    && row.Find("Title")!.Require<Label>().Text == title
                    && row.Find("Title/Icon")!.Require<Image>().Sprite == icon
                ),
                $"a row \"{title}\" with its kind's icon in the drawer"
            );
        var order = rows.Select(row => row.Find("Title")!.Require<Label>().Text).ToList();
        Expect(
            order.IndexOf("Evicted") < order.IndexOf("Power of Veto competition")
                && order.IndexOf("Power of Veto competition") < order.IndexOf("Nominated"),
            $"the newest at the top: {string.Join(", ", order)}"
        );
        Picture("show-notices-drawer");
    }

    /// <summary>The popup's own title, message and icon, in whichever layout it has; then it is put away.</summary>
    static void ExpectThePopup(string title, string message, Sprite icon, string picture)
    {
        var shownIcon = Popup.iconBigImage.Owner.IsActive ? Popup.iconBigImage : Popup.iconImage;
        Expect(
            Popup.titleText.Text == title
                && Popup.descriptionText.Text == message
                && shownIcon is { IsActiveAndEnabled: true }
                && shownIcon.Sprite == icon,
            $"\"{title}\" popped up with its icon, saying \"{Popup.descriptionText.Text}\""
        );
        // The push of the same news, on screen as the popup comes, leaves the card's words to be read alone.
        var notice = NotificationsManager.instance.onScreenNotification;
        Expect(
            !(
                notice.Owner.IsActive
                && notice.canvasGroup.Alpha > 0
                && Sight.OnScreen(notice.Owner).Overlaps(Sight.OnScreen(Popup.contentRect.Owner))
            ),
            $"no notice over the popup's card, saying \"{notice.Owner.GetInChildren<Label>()?.Text}\""
        );
        Picture(picture);
        Click(NoticeGotIt);
    }

    /// <summary>Waits for the popup to show one, and to have faded in.</summary>
    static Notification Popped(Func<Notification, bool> which, string what, float seconds = 120)
    {
        Until(
            () => Popup.notification is { } shown && which(shown) && Popup.Owner.IsActive && !Popup.Hidden,
            seconds,
            $"{what} to pop up"
        );
        Linger(1);
        return Popup.notification!;
    }
}
