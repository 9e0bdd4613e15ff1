/*
 * Puts the notifications drawer, the schedule, dialogs, notices and loading covers on screen in an
 * upright window, and the drawer in a wide one too, and checks that their words can be read. Each
 * journey starts from a given account, brings a surface up, waits until it is there, measures it
 * with ExpectReadable and takes a picture. ExpectReadable retries Unreadable frame by frame, and
 * other journeys call it on their own cards. Each journey ends by setting the window back to
 * 1280x720, the size the next one may count on.
 */
using Halvenor.Content;

namespace Halvenor.Journeys;

// The sheets and popups over the menus and the house, in windows of either shape.
static class TallWindowJourneys
{
    [Journey("drawer-shapes")]
    static void NotificationsDrawerInEitherShape()
    {
        Given(Account.Named);
        // Sent once, ahead of the loop: the same row is looked for in all three shapes, and the
        // long wait for it below matters only in the first round, while the notice is still on its
        // way.
        Backend.Backstage.Notify(
            Me.PlayerId,
            Server.Notice.Quiet,
            "Nominations are open",
            "Go to the diary room and choose two housemates to face the vote."
        );
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (1280, 720), (600, 900)])
        {
            Step($"the drawer at {width}x{height}");
            ResizeWindow(width, height);
            Click("Top bar/Notifications");
            var drawer = See("Notifications drawer");
            var row = See("Notifications drawer/Nominations are open", seconds: 30);
            // Measured and pictured only at full alpha, so a drawer still fading in is not what
            // the picture keeps.
            Until(() => CanvasGroup.StateOf(row).Alpha == 1, what: "the drawer shown");
            ExpectReadable(drawer);
            Picture($"drawer-{width}x{height}");
            Click("Notifications drawer/Close");
            // The next round clicks the top bar again, so the drawer has to be gone before the
            // window changes shape.
            Until(() => !drawer.IsActive, what: "the drawer closed");
        }
        ResizeWindow(1280, 720);
    }

    [Journey("schedule-sheet-tall")]
    static void ScheduleSheetInATallWindow()
    {
        Given(Account.InHouse);
        ResizeWindow(720, 1280);
        Click("Schedule");
        var sheet = See("Schedule drawer");
        Until(() => CanvasGroup.StateOf(sheet).Alpha == 1, what: "the schedule shown");
        See("Schedule drawer/Close");
        ExpectReadable(sheet);
        Picture("schedule-sheet-720x1280");
        Click("Schedule drawer/Close");
        Until(() => !sheet.IsActive, what: "the schedule closed");
        ResizeWindow(1280, 720);
    }

    [Journey("popups-tall")]
    static void PopupsInATallWindow()
    {
        Given(Account.Named);
        ResizeWindow(720, 1280);

        Step("a dialog");
        Click("Settings");
        var page = See("Settings screen").Require<SettingScreen>();
        Until(() => page.group.Alpha == 1, what: "the page shown");
        Click("Quality");
        Click("Low");
        // The text that See finds is only one part of the dialog. Climbing to its canvas makes the
        // readability check take in the message and the answers as well.
        var dialog = See("Quality settings").GetInParents<Canvas>()!.Owner;
        ExpectReadable(dialog);
        Expect(CanClick("OK"), "the dialog's answer in reach");
        Picture("dialog-720x1280");
        Click("OK");
        Click("Settings screen/Back");

        Step("a question with answers");
        // The popup is inactive until SetUp shows it, hence the search among inactive objects. It
        // is filled by hand here, with null in place of anything for an answer to do, so no vote
        // is needed to see it.
        var question = Scenes.Find<ConfirmPopup>(includeInactive: true)!;
        question.AddOption("Confirm", null);
        question.AddOption("Cancel", null);
        question.SetUp("Cast Vote", "Are you sure you want to vote to Evict Sam?");
        Until(() => question.group.Alpha == 1, what: "the question shown");
        ExpectReadable(question.Owner);
        Picture("confirmation-720x1280");
        Click("Confirmation/Cancel");
        Until(() => !question.Owner.IsActive, what: "the question gone");
        ResizeWindow(1280, 720);
    }

    [Journey("notices-tall")]
    static void NoticesInATallWindow()
    {
        Given(Account.Named);
        ResizeWindow(720, 1280);

        Step("a house announcement");
        Backend.Backstage.Notify(
            Me.PlayerId,
            Server.Notice.GameAnnouncement,
            "Head of House",
            "Pass the bomb before it blows! The last one standing runs the house this week.",
            "boomGoesTheBomb"
        );
        // Found by its button, then widened to the whole canvas so that the title and the message
        // are measured too.
        var popup = See("Got it", seconds: 15).GetInParents<Canvas>()!.Owner;
        ExpectReadable(popup);
        Picture("announcement-720x1280");
        Click("Got it");

        Step("a badge");
        Backend.Backstage.Award(Me.PlayerId, Catalogue.Badge.Chatterbox);
        var toast = See("Badge toast", seconds: 15);
        ExpectReadable(toast);
        Picture("badge-720x1280");
        ResizeWindow(1280, 720);
    }

    [Journey("covers-tall")]
    static void CoversInATallWindow()
    {
        Given(Account.Named);
        ResizeWindow(720, 1280);

        Step("the loading screen");
        var cover = LoadingScreenOpaque.instance;
        cover.DoShow("Loading");
        // Full alpha alone is not enough: the sponsor's card has to be there as well, or its words
        // would be missing from the check.
        Until(() => cover.group.Alpha == 1 && Screen.Has("Sponsor card"), what: "the cover with its sponsor");
        ExpectReadable(cover.Owner);
        Picture("loading-720x1280");
        // Hidden at once rather than faded, so that this opaque cover does not stand over the
        // lighter ones that follow.
        cover.DoHide(hideImmediate: true);

        Step("the lighter covers");
        // Each cover is paired with its own way of showing, since one takes a message and the
        // other takes none.
        foreach (
            var (overlay, show) in (ReadOnlySpan<(LoadingOverlay, Action)>)
                [
                    (
                        LoadingScreenTransparent.instance,
                        () => LoadingScreenTransparent.instance.DoShow("Buying your tokens")
                    ),
                    (LoadingScreenReconnect.instance, LoadingScreenReconnect.instance.DoShow),
                ]
        )
        {
            show();
            Until(() => overlay.group.Alpha == 1, what: $"{overlay.Owner.Name} shown");
            ExpectReadable(overlay.Owner);
            overlay.DoHide();
        }

        Step("the start's own screen");
        // The splash is checked and pictured straight after the boot scene opens, while it is
        // still up. UntilLoaded then lets the start run its course before the window is resized.
        Host.Open(GameContent.BootScene);
        var splash = See("Splash");
        ExpectReadable(splash);
        Picture("boot-720x1280");
        UntilLoaded();
        ResizeWindow(1280, 720);
    }

    /// <summary>
    /// Every text under the root is whole, inside the window's width, and at least 70 % of its size, once the
    /// game has seen the window's new shape.
    /// </summary>
    internal static void ExpectReadable(SceneObject root)
    {
        // Labels may need some frames to settle after a resize, so a problem counts only if it is
        // still there after five seconds of engine time. The first check comes before any waiting,
        // so a surface that is already right costs no frame.
        var giveUp = Engine.Time.Elapsed + 5;
        string? problem;
        while ((problem = Unreadable(root)) is not null && Engine.Time.Elapsed < giveUp)
            Frames();
        Expect(problem is null, problem ?? "");
    }

    static string? Unreadable(SceneObject root)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        foreach (
            var label in root.GetAllInChildren<Label>()
                .Where(label => label is { Owner.IsActive: true, PlainText.Length: > 0 })
        )
        {
            // Scale is drawn height over laid-out height: a label 40 units high drawn 30 pixels
            // high gives 0.75 and passes, while 26 pixels gives 0.65 and fails. One pixel of slack
            // at the left and right edges allows for rounding. Top and bottom are not measured,
            // and inactive or empty labels are skipped.
            var shown = Sight.OnScreen(label.Owner);
            var scale = shown.Height / label.Owner.Rect.Height;
            if (label.IsTruncated || shown.X < -1 || shown.Max.X > width + 1 || scale < 0.7f)
                return $"\"{label.PlainText}\" whole across the window and readable at {width}x{height}, not at {shown}, scale {scale:0.00}";
        }
        return null;
    }
}
