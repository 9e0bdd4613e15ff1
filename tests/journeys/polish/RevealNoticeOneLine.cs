/*
 * Cues the nominations show in three window shapes, one after another, and checks that the
 * countdown notice keeps to a single unbroken line and fits in the window. Every pass waits for
 * its reveal to end before the next resize.
 */
namespace Halvenor.Journeys;

/// <summary>The warning of a reveal stands on one line over the house, however narrow the window.</summary>
static class RevealNoticeOneLine
{
    [Journey("reveal-notice-one-line")]
    static void OnOneLineInEachShape()
    {
        GivenInHouse();
        var notice = NotificationsManager.instance.onScreenNotification.Owner;
        var words = notice.GetInChildren<Label>(includeInactive: true)!;
        foreach (var (width, height) in new[] { (1280, 720), (900, 1000), (720, 1280) })
        {
            Step($"the warning of a reveal at {width}x{height}");
            ResizeWindow(width, height);
            ShowJourneys.Cue("nominations");
            // Near-full alpha and the opening words are both awaited, so the checks don't measure
            // a notice still fading in or one with other text.
            Until(
                () => CanvasGroup.StateOf(notice).Alpha > 0.99f && words.PlainText.StartsWith("Reveal in"),
                seconds: 60,
                what: "the warning of the reveal to come"
            );
            Picture($"reveal-notice-one-line-{width}x{height}");
            Expect(
                words.LineCount == 1 && words.PlainText.EndsWith(" seconds") && !words.PlainText.Contains('\n'),
                $"\"{words.PlainText}\" on one line at {width}x{height}, read {words.LineCount} lines"
            );
            ShapeChecks.ExpectWhole(notice, "the warning");
            ShowJourneys.UntilTheRevealEnds();
        }
    }
}
