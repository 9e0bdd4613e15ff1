/*
 * Drives a watched house through its backend and reads the standing's countdowns back from the
 * screen. One run goes through a vote that opens and takes a ballot, the same vote running out,
 * and the head leaving so that the next competition is counted down to. Each stage starts
 * something in the house and waits for the panel to follow. Countdown then turns a label into a
 * span, and two readings two seconds apart show that it moves. The order matters: the second stage
 * waits for the end of the vote that the first one started.
 */
namespace Halvenor.Journeys;

/// <summary>A watched house's standing counts down to what its schedule holds, and its evict buttons vote.</summary>
static class WatchedCountdownsJourney
{
    /// <summary>
    /// Looked up afresh at each use and taken to be there, so it is for use only after the journey
    /// has waited for the panel, which it does with a null check of its own.
    /// </summary>
    static HomeInfoUIItem Info => HomeInfoUIItem.instance!;

    [Journey("watched-countdowns")]
    static void TheStandingCountsDownToTheVoteAndTheNextCompetitionAndItsButtonsEvict()
    {
        Given(Account.Named);
        var houseId = WatchALiveHouse().HouseData!.id;
        Click("Housemates");
        Until(() => HomeInfoUIItem.instance?.Owner.IsActive == true, what: "the house's standing");

        Step("a public vote is open: its end counted down, an evict button for each nominee");
        // The @ only lets a C# keyword serve as a property's name: the option is called public.
        Backend.Houses.Start(houseId, "vote", new { @public = "true" }).Wait();
        // The schedule is listed again every minute.
        Until(() => Info.timeRemainingInEviction.Owner.IsActive, seconds: 75, what: "the vote's countdown");
        var ends = Countdown(Info.timeRemainingInEviction, withHours: true);
        Linger(2);
        var later = Countdown(Info.timeRemainingInEviction, withHours: true);
        // Two seconds of waiting take about two off the text, as from 0:01:00 to 0:00:58. The
        // bound of five leaves room for slow frames and whole seconds, yet fails a countdown that
        // jumps to another end.
        Expect(
            ends > TimeSpan.Zero && later < ends && ends - later < TimeSpan.FromSeconds(5),
            $"the time left in the vote counting down, from {ends} to {later}"
        );
        Expect(
            Info.evictButtons.All(button => button.IsActive && Sight.Aim(button) is not null),
            "an evict button under each nominee"
        );
        Picture("watched-countdowns-vote");
        // Kept from before the ballot, since its id is needed afterwards to ask whether the vote
        // was counted.
        var vote = HouseManager.instance.getEventsArray()!.First(entry => entry.subType == "publicVote");
        Click(Info.evictButtons[0]);
        Until(() => Info.evictButtons.All(button => !button.IsActive), what: "the buttons gone once I have voted");
        Expect(
            DataManager.instance.DidIVoteInPublicVote(vote.id) && Info.timeRemainingInEviction.Owner.IsActive,
            "my ballot counted, and the vote's countdown still there"
        );

        Step("the vote ends: its countdown goes as its time comes, not left at nought");
        var late = TimeSpan.Zero;
        Until(
            () =>
            {
                // Asked first, so the frame that finds the countdown gone adds nothing to the
                // lateness.
                if (!Info.timeRemainingInEviction.Owner.IsActive)
                    return true;
                // Past the end by more than the frame just drawn, the panel has let the time run out unseen.
                var over = TrueTime.Instance.ServerUtcNow - Info.voteEndTime - TimeSpan.FromSeconds(Time.RealDelta);
                // Keeps the longest overrun seen with the countdown still up. A look 0.05 s past
                // the end in a frame of 0.02 s counts as 0.03 s late; looks before the end are
                // negative and leave it at zero.
                late = over > late ? over : late;
                return false;
            },
            seconds: 90,
            what: "the vote's countdown to go at the vote's end"
        );
        Expect(
            late < TimeSpan.FromSeconds(0.2),
            $"the countdown gone in the frame that the vote ended, not {late.TotalSeconds:0.00} s after"
        );

        Step("without a head, the standing counts down to the next competition");
        // Read while there still is a head: the order to leave needs the id, and afterwards there
        // is none to ask for.
        var head = HouseManager.instance.GetHOH()!.playerID;
        Backend.Houses.Start(houseId, "leave", new { who = head }).Wait();
        Until(() => HouseManager.instance.GetHOH() is null, what: "the head gone");
        Backend.Houses.Start(houseId, "season").Wait();
        Until(() => Info.hohCompetitionComingUp.IsActive, seconds: 75, what: "the next competition's countdown");
        var first = Countdown(Info.hohCompetitionTime, withHours: false);
        Linger(2);
        var next = Countdown(Info.hohCompetitionTime, withHours: false);
        Expect(
            first > TimeSpan.Zero && next < first && !Info.hohParent.ActiveSelf,
            $"the time to the competition counting down, from {first} to {next}, with no head shown"
        );
        Picture("watched-countdowns-competition");
    }

    /// <summary>Reads a countdown's text back as a span: hours, minutes and seconds, or minutes and seconds.</summary>
    static TimeSpan Countdown(Label text, bool withHours)
    {
        var parts = text.Text.Split(':').Select(int.Parse).ToArray();
        Expect(parts.Length == (withHours ? 3 : 2), $"a countdown of {(withHours ? 3 : 2)} parts, not \"{text.Text}\"");
        // With hours, "01:02:03" is 1 h 2 min 3 s; without, "02:03" is 2 min 3 s. A part that is
        // no number has already thrown in int.Parse.
        return withHours ? new(parts[0], parts[1], parts[2]) : new(0, parts[0], parts[1]);
    }
}
