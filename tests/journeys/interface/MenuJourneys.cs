/*
 * Walks through the menus around the game: the bottom tabs, the profile's avatar, notices, the
 * schedule and the widget showroom. The journeys work the interface by clicks on scene paths, then
 * compare what is drawn with the state of the managers behind it, such as BottomBarUI, UIAnimator
 * and NotificationsManager. Notices, gifts and failures are set off through Backend.Backstage and
 * awaited on the screen, so those checks wait with a limit in seconds. Within a journey the order
 * counts, because counts of new notices, the open page and the window's size carry over from step
 * to step.
 */
using Halvenor.Content;
using Halvenor.Server;

namespace Halvenor.Journeys;

static class MenuJourneys
{
    static NotificationsManager Notifications => NotificationsManager.instance;

    [Journey("tabs", act: 1)]
    static void Tabs()
    {
        Given(Account.Named);
        var bar = BottomBarUI.instance;
        See("Profile tab");
        Linger(2);
        Picture("tabs-profile");

        Click("Watch tab");
        Linger(1);
        Expect(bar.screens[BottomBarUI.WatchTab].IsActive && !bar.screens[BottomBarUI.ProfileTab].IsActive);
        Picture("tabs-watch");

        Step("changing tabs faster than they slide");
        Click("Profile tab");
        // This click comes while the profile may still be sliding in. The last tab clicked must
        // win, and the avatar's camera must not stay on behind the listings.
        Click("Watch tab");
        Linger(1);
        Expect(bar.screens[BottomBarUI.WatchTab].IsActive && !MouseOrbit.Instance.MainCamera.Enabled);

        Step("without a house, its tab leads to the way into one");
        Click("House tab");
        // Without a house the selection doesn't stay on the house tab but ends on the profile,
        // where the wait looks for it.
        Until(() => bar.SelectedButton == BottomBarUI.ProfileTab);
        Click("Top bar/Settings");
        See("Sound and picture");
        Click("Back");

        ResizeWindow(1920, 1080);
        Linger(2);
        Expect(CanClick("House tab") && CanClick("Profile tab"));
        Picture("tabs-profile-1080");
    }

    [Journey("profile-tall")]
    static void ProfileInATallWindow()
    {
        Given(Account.Named);
        See("Profile tab");
        Linger(2);
        Expect(AvatarInView(), "the avatar in view at the width the page was opened at");
        // The page stays open through all three sizes, so the avatar has to be framed anew by the
        // resize itself and not by opening the page.
        foreach (var (width, height) in new[] { (720, 1100), (1280, 720), (1024, 576) })
        {
            Step($"the window made {width}x{height} while the profile shows");
            ResizeWindow(width, height);
            Linger(1);
            Picture($"profile-{width}x{height}");
            Expect(AvatarInView(), $"the avatar still in view at {width}x{height}");
        }
    }

    /// <summary>The avatar's hips and head both lie in the part of the window left to the avatar.</summary>
    static bool AvatarInView()
    {
        var orbit = MouseOrbit.Instance;
        // With the camera off or no avatar to look at, nothing can be in view, so the answer is
        // false and not an error.
        if (!orbit.MainCamera.Enabled || orbit.target is not { } avatar)
            return false;
        // A bone that isn't found falls back to the avatar's own position. Viewport coordinates
        // run from 0 to 1 across the camera's picture, and Z must be positive because a point
        // behind the camera can also land in that range.
        return new[] { MouseOrbit.HeadBone, "Root" }
            .Select(bone => avatar.Find(bone)?.Position ?? avatar.Position)
            .Select(orbit.MainCamera.WorldToViewportPoint)
            .All(point => point is { Z: > 0, X: > 0 and < 1, Y: > 0 and < 1 });
    }

    [Journey("tabs", act: 2)]
    static void HouseTab()
    {
        GivenInHouse(Account.InHouse with { Name = "Sam" });
        Expect(!Screen.Has("Watch tab"), "no bars over the house");
        var layout = UIAnimator.Instance;
        var pages = layout.contentSpace.Require<CanvasGroup>();
        Linger(1);
        // Being unseen isn't enough for the pages: a group at alpha 0 can still take clicks, so it
        // must also be out of interaction.
        Expect(
            layout.exitBox.Alpha == 1 && pages.Alpha == 0 && !pages.Interactable,
            "the house's way out faded in, and the pages out"
        );
        // The bar's position is that of its middle: a bar 100 units high sits at -50 when folded
        // away and at 50 when up. The comparison is exact, so the slide must have ended, hence the
        // wait before it.
        Expect(layout.footerBar.AnchoredPosition.Y == -layout.footerBar.Height / 2, "the tabs folded below the edge");
        Click("Leave");
        Linger(1);
        Expect(pages.Alpha == 1 && pages.Interactable && layout.exitBox.Alpha == 0, "the pages back");
        Expect(layout.footerBar.AnchoredPosition.Y == layout.footerBar.Height / 2, "the tabs back up");
        Expect(layout.searchBox.SizeDelta == new Vector2(360, 48), "the search box the size the watch page gives it");

        Step("the side bar's button steps aside while the avatar is on show");
        Expect(!layout.sideBarButton!.ActiveSelf, "no side bar over the profile's avatar");
        Click("Watch tab");
        Linger(1);
        Expect(CanClick("Top bar/My look"), "the side bar's button beside the listings");
        var caption = See("Top bar/My look").GetInChildren<Label>();
        // The width is checked as well as the text, since a caption squeezed to nothing would
        // still hold its words.
        Expect(
            caption is { Text: "My look", IsActiveAndEnabled: true } && Sight.OnScreen(caption.Owner).Width > 40,
            "the side bar's button says what it opens"
        );
        Picture("tabs-watch-side-bar");
        Click("Top bar/My look");
        Click("Station/Back");
        Expect(!layout.sideBarButton.ActiveSelf, "no side bar's button in the editor");
        Click("Leave");
        // Nothing was changed, so the editor is left without a question about saving.
        See("Change my look");
        Expect(Dialogs.Current is null, "no question about saving an avatar left as it was");
        Click("Watch tab");
        Linger(1);
        Expect(CanClick("Top bar/My look"), "the side bar's button back after the editor");
        Click("House tab");
        // The longer limit leaves time to get from the menus into the house.
        See("Leave", seconds: 30);
        Expect(!Screen.Has("Watch tab") && SimsStyleCamera.instance.GetActiveCamera().IsActiveAndEnabled);
        Click("Leave");
        See("Enter the house");
        Expect(CanClick("Watch tab"));
    }

    [Journey("notifications")]
    static void NotificationsArrive()
    {
        Given(Account.Named);
        var popup = ImportantNotificationUIItem.instance;
        // Reflection gathers the popup's public string fields and counts those that lead to an
        // icon, so adding or removing an icon path means changing the 31 below.
        var iconPaths = popup.GetType().GetFields().Select(field => field.GetValue(popup)).OfType<string>();
        Expect(iconPaths.Count(path => ImportantNotificationUIItem.IconAt(path) is not null) == 31);
        Click("Top bar/Notifications");
        Linger(1);
        Click("Notifications drawer/Close");

        Notify(Notice.Quiet, "Chores", "Somebody has finally done the dishes chore.");
        Notify(
            Notice.Nomination,
            "Nominations are open",
            "Go to the diary room and choose two housemates to face the vote."
        );
        See("Got it", seconds: 15);
        Linger(1);
        // Both notices count as new, the quiet one included, and closing the popup isn't needed
        // for that.
        Expect(Notifications.newNoticesCount == 2);
        Picture("notifications-popup");
        Click("Got it");

        Notify(
            Notice.GameAnnouncement,
            "Head of House",
            "Pass the bomb before it blows! The last one standing runs the house this week.",
            "boomGoesTheBomb"
        );
        See("Large icon", seconds: 15);
        Linger(1);
        Picture("notifications-competition");
        ResizeWindow(1920, 1080);
        Picture("notifications-competition-1080");
        ResizeWindow(1280, 720);
        Click("Got it");

        Backend.Backstage.Award(Me.PlayerId, Catalogue.Badge.Chatterbox);
        Backend.Backstage.SendGift(Me.PlayerId, new(Goods.Cash, Amount: 50));
        See("Badge toast", seconds: 15);
        Linger(1);
        Picture("notifications-badge");
        Until(() => !Screen.Has("Badge toast"), seconds: 10);

        Click("Top bar/Notifications");
        See("from Halvenor");
        Linger(1);
        // Opening the drawer brings the count back to nothing, which the flood below relies on as
        // its starting point.
        Expect(Notifications.newNoticesCount == 0);
        Picture("notifications-drawer");

        Step("a flood is listed whole, but only its newest are counted");
        // The list already holds the earlier notices, so the flood is measured from here: eight
        // more must be listed while the count of new ones stands at 3.
        var known = Notifications.notifications.Count;
        for (var i = 0; i < 8; i++)
            Notify(Notice.Quiet, "Gossip", $"Rumour number {i}");
        Until(() => Notifications.notifications.Count == known + 8, seconds: 15);
        Expect(Notifications.newNoticesCount == 3);

        Step("the next account starts afresh, even if its first page fails");
        // The error is allowed before the outage starts, and the outage starts before the reset,
        // so the first page asked for afterwards is the one that fails.
        AllowError("500");
        Backend.Backstage.Outage = Outage.ServerErrors;
        NotificationsUIItem.instance.ClearNotifications();
        Notifications.Reset();
        See("All quiet");
        Expect(Notifications.newNoticesCount == 0);
        Linger(2);
        Backend.Backstage.Outage = Outage.None;
        // Nothing is clicked once the outage ends, so the list has to fill again by itself within
        // the limit.
        Until(() => Notifications.notifications.Count > 0, seconds: 25);
    }

    [Journey("schedule")]
    static void Schedule()
    {
        Given(Account.Named);
        // The time is taken once and the entries are all reckoned from it, so the gaps between
        // them stay exact.
        var now = TrueTime.Instance.ServerUtcNow;
        EventsListCompletUIItem.instance.OpenEventsListComplete();
        See("Nothing planned yet");
        EventsListCompletUIItem
            .instance.Owner.GetInChildren<UIEventsList>()!
            .ShowWithEntries([
                Entry("vote", "Eviction vote", startsIn: 24 * 60, lasts: 60),
                Entry("competition", "Head of House", startsIn: 90, lasts: 10),
                Entry("chores", "Chores", startsIn: 5, lasts: 60),
                Entry("reveal", "Nomination reveal", startsIn: 120, lasts: 5),
                Entry("cook", "Cook dinner", startsIn: 30, lasts: 45),
                Entry("nomination", "Nominations", startsIn: -10, lasts: 40),
            ]);
        Linger(2.5f);
        string[] order =
        [
            "Live",
            "Nominations",
            "Today",
            "Cook dinner",
            "Head of House",
            "Nomination reveal",
            "Tomorrow",
        ];
        // Texts not named in the list are passed over, but those named must appear once and in
        // this order. The entries were handed over unsorted, so this also proves the sorting, and
        // Chores must be missing although it starts in five minutes.
        Expect(Sight.Texts.Where(order.Contains).SequenceEqual(order) && !Screen.Has("Schedule list/Chores"));
        Expect(
            Screen.Has("Head of House/TimeBGLive") && !Screen.Has("Head of House/TimeFromTo"),
            "an event shorter than a quarter of an hour to show only its start, marked live"
        );
        Expect(
            Screen.Has("Cook dinner/TimeFromTo") && !Screen.Has("Cook dinner/TimeBGLive"),
            "a longer event to show when it starts and ends"
        );
        Picture("schedule");
        Click("Head of House");
        See("Event info/OK");
        Linger(1);
        Picture("schedule-event");

        // Both numbers are minutes. A start of -10 lasting 40 began ten minutes ago and ends in
        // thirty, which puts Nominations under "Live". The title doubles as the id, so two entries
        // shouldn't share one.
        Event Entry(string type, string title, int startsIn, int lasts) =>
            new()
            {
                id = title,
                type = type,
                title = title,
                description = "Everybody is expected to take part, so be in the house in good time.",
                startTime = now.AddMinutes(startsIn),
                endTime = now.AddMinutes(startsIn + lasts),
            };
    }

    [Journey("showroom")]
    static void Showroom()
    {
        SignInAs(Account.Named);
        // The value is thrown away; the line is there for what reading the property sets off,
        // before the scene opens.
        _ = Backend;
        Host.Open(WidgetShowroom.SceneName);
        UntilLoaded();
        See("Tier 1 closes for entry in:");
        Click("Scheme 3");
        // The button counts from one and the array from zero, so "Scheme 3" is the entry at 2.
        Expect(TopBarUIItem.instance.Require<Image>().Color == ColorDemo.instance.schemes[2].colorHeader);
        Click("Open a house");
        Click("Leave the house");
        Click("Open the menu");
        Linger(0.5f);
        Click("Back to the game");
        for (var i = 0; i < 6; i++)
            Click("Add an item");
        Linger(1);
        Expect(CanClick("Open a house") && CanClick("Open the menu"));
        Picture("showroom");
        Click("A wall of tiles");
        Click("More tiles");
        Linger(0.5f);
        var tiles = Sight.Matching("Tile").Where(Sight.IsInView).Select(Sight.OnScreen).ToList();
        // A tile always overlaps itself, so a count of 1 means that no other tile lies over it by
        // more than 2 pixels both ways. The minimum of four tiles keeps an empty wall from
        // passing.
        Expect(
            tiles.Count > 3
                && tiles.TrueForAll(one =>
                    tiles.Count(other => other.Intersection(one) is { Width: > 2, Height: > 2 }) == 1
                ),
            "tiles side by side, none over another"
        );
        Picture("showroom-tiles");
        Click("Tiles/Back");

        Step("the older first run keeps its answers");
        Click("The older first run");
        Fill("Your name", "Sam");
        Click("Continue");
        Click("Take a selfie");
        Click("Female");
        Click("Next");
        string[] questions =
        [
            "Films you love",
            "Bands you love",
            "Books you love",
            "What you believe in",
            "Your politics",
            "The best thing about you",
            "The worst thing about you",
        ];
        foreach (var question in questions)
        {
            // The answer repeats its question, so an answer stored under the wrong key would show
            // in the check of the first and last ones below.
            Fill(question, $"{question}: plenty");
            if (question == questions[0])
                Picture("showroom-first-run-question");
            Click("Next");
        }
        Click("Next");
        Click("Next");
        Click("Finish");
        See("Thank you!");
        var data = DataController.instance;
        Expect(
            data.GetplayerProfileKeyMovies() == "Films you love: plenty"
                && data.GetplayerProfileKeyWorst() == "The worst thing about you: plenty",
            "the answers kept"
        );
        Picture("showroom-first-run");
        Click("First run/Back");

        Step("a download is followed to its end");
        Click("Fetch the gift stage");
        var indicator = See("Download indicator");
        // The exact text is awaited, so the bar and the bundle are looked at only after the
        // download has reported its end.
        Until(
            () => indicator.GetInChildren<Label>()!.Text == "The gift stage is in (100%)",
            what: "the indicator to say the stage is in"
        );
        Expect(AssetBundleLoadingIndicator.Instance!.bar.FillAmount == 1, "the bar full");
        Expect(AssetBundleManager.IsAssetBundleDownloaded("gifting"));
        Picture("showroom-download");
        Until(() => !Screen.Has("Download indicator"), seconds: 10, what: "the indicator gone after a while");

        Click("Show a toast");
        NotificationsManager.instance.OnScreenNotice("The reveal starts in ten seconds");
        Linger(1);
        Picture("showroom-toast");
        Drag("Toast", -150, 0);
        // The toast must be gone soon after the sideways drag, which shows that the drag dismissed
        // it.
        Until(() => Scenes.Find<NotificationObject>() is null, seconds: 2);
    }

    /// <summary>
    /// Sends a notice to the signed-in player through the backend, so it reaches the interface as a
    /// real one would. Callers have to wait for it to arrive.
    /// </summary>
    static void Notify(Notice notice, string title, string message, string game = "")
    {
        Frames();
        Backend.Backstage.Notify(Me.PlayerId, notice, title, message, game);
    }
}
