using static Halvenor.Journeys.ShowJourneys;

namespace Halvenor.Journeys;

/// <summary>
/// The public vote's announcement is a message on the house TV, not a reveal: it leaves the camera where it is and the
/// player free to walk. One who comes in while it plays takes it up where the house is in it, and is left as free as
/// those who were there when it began.
/// </summary>
static class VoteMessageJoinerJourney
{
    const string Words = "The public are voting to evict.";

    /// <summary>What the message does to the player: whether the camera has gone to the TV, and whether they can walk.</summary>
    readonly record struct Bearing(bool CameraOnTheTelevision, bool CanWalk);

    static Bearing Now() =>
        new(
            SimsStyleCamera.instance.GetViewMode() == SimsStyleCamera.ViewMode.RevealMode,
            PlayerController.s_mainPlayer.OrNull()?.movementController is { Enabled: true }
        );

    [Journey("vote-message-joined-beside-a-stayer")]
    static void AHousemateWhoComesInMidMessageIsLeftAsFreeAsOneWhoStayed()
    {
        GivenInHouse();
        Cue("vote", new { @public = "true" });
        JoinMidMessage("vote-message", stayer: new(CameraOnTheTelevision: false, CanWalk: true));
    }

    [Journey("vote-message-watched-and-joined")]
    static void ASpectatorWhoComesInMidMessageKeepsTheViewOfOneWhoWatchedThroughIt()
    {
        Given(Account.Named);
        var houseId = WatchALiveHouse().HouseData!.id;
        ShowJourneys.Cue(houseId, "vote", new { @public = "true" });
        JoinMidMessage("vote-message-watched", stayer: new(CameraOnTheTelevision: false, CanWalk: false));
    }

    /// <summary>
    /// Reads the bearing of one who was there as the announcement began, then drops the connection mid-jingle and
    /// comes back into the announcement: the one who came back has the bearing of the one who stayed, throughout.
    /// </summary>
    static void JoinMidMessage(string picture, Bearing stayer)
    {
        var tv = RevealScreen.instance;
        Until(
            () => tv.isRevealInProgress() && tv.revealSource.Clip == tv.revealScreenJingle && tv.revealSource.IsPlaying,
            seconds: 60,
            what: "the announcement's jingle"
        );

        Step("there as the announcement began: the camera stays where it was");
        for (var waited = 0f; waited < 2; waited += 0.1f)
        {
            Expect(Now() == stayer, $"the one who stayed to be {stayer} during the announcement, not {Now()}");
            Linger(0.1f);
        }
        Picture($"{picture}-stayer");

        Step("the connection drops mid-jingle, and comes back into the announcement");
        ReconnectAtOnce();
        var (words, seen) = (false, 0);
        for (var waited = 0f; !words || seen < 10; waited += 0.1f)
        {
            Expect(waited < 40, $"the caption to say \"{Words}\" after coming back, not \"{tv.messageText.Text}\"");
            Expect(Now() == stayer, $"the one who came back to be as the one who stayed, {stayer}, not {Now()}");
            if (words)
                seen++;
            words |=
                tv.isRevealInProgress()
                && tv is { messageTextObject.IsActive: true }
                && tv.messageText.Text.StartsWith(Words);
            Linger(0.1f);
        }
        Expect(tv.isRevealInProgress() && tv.tvCanvas.IsActive, "the announcement taken up on the TV");
        Picture($"{picture}-joiner");

        Step("the announcement ends as it would have for one who stayed");
        Until(() => !tv.isRevealInProgress(), seconds: 40, what: "the announcement to end");
        Expect(Now() == stayer, $"once it is over, {stayer}, not {Now()}");
    }
}
