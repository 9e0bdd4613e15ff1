/*
 * Has a nominee leave while the public vote is being announced, waits for the TV to say that the
 * vote is closed, then checks over 90 passes that the reveal, caption and canvas stay up.
 */
using static Halvenor.Journeys.ShowJourneys;

namespace Halvenor.Journeys;

/// <summary>The show's messages one after another on the house TV.</summary>
static class TelevisionJourneys
{
    [Journey("vote-closed-on-the-tv")]
    static void ANomineeWhoLeavesAsTheVoteIsAnnouncedHasTheTVSayItIsClosedWhole()
    {
        GivenInHouse();
        Cue("vote", new { @public = "true" });
        UntilTheRevealShows("The public are voting to evict.", "vote-announced-on-the-tv");

        Step("a nominee leaves while the announcement is on");
        var leaver = HouseManager.instance.CurrentHouse!.housemates.Values.First(mate =>
            mate.nominated && mate.id != Me.PlayerId
        );
        Cue("leave", new { who = leaver.id });
        const string closed = "so the public vote is closed.";
        var tv = RevealScreen.instance;
        // Only the ending is matched, so whatever the TV says before it is left open.
        Until(() => tv.messageText.Text.EndsWith(closed), seconds: 60, what: "the TV to say the vote is closed");

        Step("the closing words stay up, the reveal still on, until they are read");
        // The look comes before the wait, so the first one falls right as the closing words are
        // found.
        for (var frame = 0; frame < 90; frame++)
        {
            Expect(
                tv.isRevealInProgress() && tv.messageTextObject.IsActive && tv.tvCanvas.IsActive,
                $"the TV's reveal and its caption still on {frame} frames into the closing words"
            );
            Frames();
        }
        Picture("vote-closed-on-the-tv");
    }
}
