using static Halvenor.Journeys.ShowJourneys;

namespace Halvenor.Journeys;

/// <summary>A housemate whose connection drops during the public vote's announcement, back within seconds.</summary>
static class VoteAnnouncementRejoinJourney
{
    [Journey("vote-announcement-rejoined")]
    static void OneWhoComesBackMidAnnouncementTakesItUpWithoutTheJingleAgain()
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
        Linger(3);

        Step("the connection drops 3 s into the announcement, and comes back");
        ReconnectAtOnce();

        Step("the announcement goes on where the house is in it");
        const string words = "The public are voting to evict.";
        var lowest = float.PositiveInfinity;
        for (var waited = 0f; !(tv.messageTextObject.IsActive && tv.messageText.Text.StartsWith(words)); waited += 0.1f)
        {
            Expect(waited < 30, $"the caption to say \"{words}\" after coming back, not \"{tv.messageText.Text}\"");
            if (source.Clip == tv.revealScreenJingle && source.IsPlaying)
                lowest = Math.Min(lowest, source.PlayPosition);
            Linger(0.1f);
        }
        Expect(lowest >= 2.5f, $"the jingle taken up past its start on coming back, not heard again from {lowest} s");
        Expect(tv.isRevealInProgress() && tv.tvCanvas.IsActive, "the TV's reveal on, its caption shown");
        Picture("vote-announcement-rejoined");
    }
}
