/*
 * Drops the connection during the public vote's announcement and checks that the TV takes it up
 * again partway through. The two journeys differ only in the moment of the drop, which they pass
 * to ComeBackDuringTheAnnouncement as an action. From the drop on, Look gathers two facts, whether
 * the caption was seen without the words and the earliest jingle position heard, and the closing
 * checks rest on them.
 */
using static Halvenor.Journeys.ShowJourneys;

namespace Halvenor.Journeys;

/// <summary>A housemate whose connection drops during the public vote's announcement, back within seconds.</summary>
static class VoteAnnouncementRejoinJourney
{
    const string Words = "The public are voting to evict.";

    [Journey("vote-announcement-rejoined")]
    static void OneWhoComesBackMidJingleTakesItUpWithoutTheJingleAgain() =>
        ComeBackDuringTheAnnouncement("3 s into the jingle", "vote-announcement-rejoined", () => Linger(3));

    [Journey("vote-announcement-rejoined-mid-words")]
    static void OneWhoComesBackWhileTheWordsAreUpSeesThem() =>
        ComeBackDuringTheAnnouncement(
            "with the words on the TV",
            "vote-announcement-rejoined-mid-words",
            () => Until(IsSayingTheWords, seconds: 30, what: "the announcement's words")
        );

    static void ComeBackDuringTheAnnouncement(string when, string picture, Action untilTheMoment)
    {
        GivenInHouse();
        Cue("vote", new { @public = "true" });
        var tv = RevealScreen.instance;
        var source = tv.revealSource;
        Until(
            () => tv.isRevealInProgress() && source.Clip == tv.revealScreenJingle && source.IsPlaying,
            seconds: 60,
            what: "the announcement's jingle"
        );
        untilTheMoment();

        // The TV keeps what it last said while the house is away: only words that come after the caption has been
        // cleared are the announcement taken up again.
        Step($"the connection drops {when}, and comes back");
        // Infinity stands for no jingle heard since the drop, so a return after the jingle has
        // ended passes the position check below.
        var (lowest, cleared) = (float.PositiveInfinity, false);
        ReconnectAtOnce(everyLook: Look);

        Step("the announcement goes on where the house is in it");
        // Words still up from before the drop don't end the loop, since cleared must be true
        // first.
        for (var waited = 0f; !(cleared && IsSayingTheWords()); waited += 0.1f)
        {
            Expect(waited < 30, $"the caption to say \"{Words}\" after coming back, not \"{tv.messageText.Text}\"");
            Linger(0.1f);
            Look();
        }
        // After a drop about 3 s in, a jingle resumed at 3.2 passes, while one restarted and heard
        // at 0.1 fails.
        Expect(lowest >= 2.5f, $"the jingle taken up past its start on coming back, not heard again from {lowest} s");
        Expect(tv.isRevealInProgress() && tv.tvCanvas.IsActive, "the TV's reveal on, its caption shown");
        Picture(picture);

        void Look()
        {
            // Once true it stays true, even when the words return.
            cleared |= !IsSayingTheWords();
            if (source.Clip == tv.revealScreenJingle && source.IsPlaying)
                lowest = Math.Min(lowest, source.PlayPosition);
        }
    }

    static bool IsSayingTheWords() =>
        RevealScreen.instance is { messageTextObject.IsActive: true } tv && tv.messageText.Text.StartsWith(Words);
}
