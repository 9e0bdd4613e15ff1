/*
 * Sends housemates away by cue in the middle of a mission, a veto competition, a veto meeting, a
 * replacement and an eviction, and checks how the show carries on. Each journey stands alone: it
 * starts in the house, cues its beat and waits until the house's records show that the beat has
 * come far enough. Only then does it cue the departure, so those waits decide which case is
 * tested. The outcome is read from the house's records and, where the beat ends in a reveal, from
 * the words on the television.
 */
using static Halvenor.Journeys.ShowJourneys;

namespace Halvenor.Journeys;

/// <summary>The show as a housemate sees it go on when someone leaves mid-beat, as a bot does for a newcomer.</summary>
static class DepartureJourneys
{
    static House House => HouseManager.instance.CurrentHouse!;

    /// <summary>
    /// False both for an id the house has no record of and for a housemate marked evicted, since a
    /// missing record fails the pattern too.
    /// </summary>
    static bool IsHere(string id) => House.housemates.GetValueOrDefault(id) is { evicted: false };

    [Journey("mission-target-leaves")]
    static void AMissionWhoseTargetLeavesEndsThereUnrewarded()
    {
        GivenInHouse();
        // Taken before the mission exists, as the balance that the last check expects to find
        // unchanged.
        var cash = SettingsManager.instance.GetCash();
        Cue("secretMission", new { @for = Me.PlayerId });
        var card = GoToTheDiaryRoom("secretMission");
        var target = Housemates[2];
        Click(Choice(card, target));
        Until(() => House.secretMissions.Count == 1, seconds: 40, what: "the mission to be handed to me");
        Until(() => !ActivityManager.instance.IsPlayerInActivity(Me.PlayerId), what: "the diary room to let me go");
        // The description is read while the mission is still there: once it ends, the collection
        // is empty and Single would throw.
        var task = $"Schedule drawer/{House.secretMissions.Values.Single().description}";

        Cue("leave", new { who = target.playerID });
        // Three seconds ties the mission's end to the departure itself, not to something later in
        // the show.
        Until(() => House.secretMissions.Count == 0, seconds: 3, what: "the mission to end with its target gone");
        Click("Tools/Schedule");
        // The drawer must be seen open first, or the task would be missing merely because the
        // drawer is shut.
        See("Schedule drawer/Close");
        Linger(1);
        Expect(!Screen.Has(task), "the mission gone from my schedule");
        Picture("mission-target-left");
        Click("Schedule drawer/Close");
        // A reward could still come late, so the balance is compared only after 40 seconds.
        Linger(40);
        Expect(SettingsManager.instance.GetCash() == cash, "no reward for a mission that could not be carried out");
    }

    [Journey("veto-players-leave")]
    static void ThePowerOfVetoGoesToOneStillInTheHouse()
    {
        GivenInHouse();
        Cue("vetoCompetition");
        Until(() => House.games.Count > 0, seconds: 60, what: "the veto competition");
        // With all the others gone, the player is the one possible winner, which lets the reveal
        // be checked against a full sentence.
        foreach (var mate in Housemates)
            Cue("leave", new { who = mate.playerID });
        Until(() => House.games.Count == 0, seconds: 300, what: "the competition to be over");

        // Waits for the ending alone, so that a wrong winner fails the next check with the words
        // shown instead of running out the wait.
        UntilTheRevealShows("has won the Power of Veto!", "veto-players-left-reveal");
        var words = RevealScreen.instance.messageText.Text;
        Expect(
            words == $"{Myself.playerName} has won the Power of Veto!",
            $"the power to the one still here, not \"{words}\""
        );
        Expect(House.housemates[Me.PlayerId].powerOfVeto, "my record to hold the power");
        UntilTheRevealEnds();
    }

    [Journey("veto-head-leaves")]
    static void AHeadWhoLeavesBeforeTheVetoMeetingHasAStandIn()
    {
        GivenInHouse();
        Cue("veto", new { @for = Me.PlayerId });
        Until(() => House.housemates.Values.Count(mate => mate.nominated) == 2, what: "two nominees");
        // Noted before the departure, because the head's mark is expected to pass to someone else
        // afterwards.
        var head = House.housemates.Values.Single(mate => mate.headOfHouse).id;
        // The card is opened while the head is still here and answered after they leave, so the
        // meeting itself has to cope with the gap.
        var card = GoToTheDiaryRoom("veto");
        Cue("leave", new { who = head });
        var saved = Housemates.First(mate => mate.houseMate.nominated);
        Click(Choice(card, saved));

        Until(() => !House.housemates[saved.playerID].nominated, seconds: 120, what: "the saved nominee to be spared");
        // Throws if two housemates are marked as head, so this also holds the house to one at
        // most.
        var standIn = House.housemates.Values.SingleOrDefault(mate => mate.headOfHouse);
        Expect(standIn is not null && standIn.id != head && IsHere(standIn.id), "a stand-in head of house");
        var standInsName = HouseManager.instance.GetPlayerForID(standIn!.id)!.playerName;
        UntilTheRevealShows($"{standInsName} has nominated", "veto-stand-in-reveal");
        var nominees = House.housemates.Values.Where(mate => mate.nominated).ToList();
        Expect(
            nominees.Count == 2 && nominees.All(mate => IsHere(mate.id) && mate.id != standIn.id),
            "two nominees still in the house, neither the stand-in"
        );
        UntilTheRevealEnds();
    }

    [Journey("replacement-leaves")]
    static void AReplacementWhoLeavesOnceNamedIsNotPutUp()
    {
        GivenInHouse();
        var holder = Housemates[0].playerID;
        // The veto goes to another housemate and the player is made head, so the call to name a
        // replacement comes to the player.
        Cue("veto", new { @for = holder, head = Me.PlayerId });
        Until(
            () => House.hotspots.Values.Any(spot => spot.type == "nomination"),
            seconds: 120,
            what: "the head's call to name a replacement"
        );
        var card = GoToTheDiaryRoom("nomination");
        var named = Housemates.First(mate => !mate.houseMate.nominated && mate.playerID != holder);
        Click(Choice(card, named));
        // Gives the choice a second to go through, so that the housemate leaves after being named
        // and not before.
        Linger(1);
        Cue("leave", new { who = named.playerID });

        UntilTheRevealShows("in their place", "replacement-left-reveal");
        var words = RevealScreen.instance.messageText.Text;
        // Both halves matter: the ending shows that somebody was put up, and the missing name that
        // it was not the one who left.
        Expect(
            !words.Contains(named.playerName) && words.EndsWith("has been nominated in their place."),
            $"the reveal to put up another in place of one who has gone, not \"{words}\""
        );
        var nominees = House.housemates.Values.Where(mate => mate.nominated).ToList();
        Expect(nominees.Count == 2 && nominees.All(mate => IsHere(mate.id)), "two nominees, both still in the house");
        UntilTheRevealEnds();
    }

    [Journey("lone-nominee-evicted")]
    static void ANomineeLeftAloneIsEvictedWithoutAVote()
    {
        GivenInHouse();
        Cue("nominations");
        Until(
            () => House.housemates.Values.Count(mate => mate.nominated) == 2,
            seconds: 120,
            what: "the head's nominations"
        );
        Until(() => RevealScreen.instance.isRevealInProgress(), seconds: 30, what: "the nominations' reveal");
        UntilTheRevealEnds();
        var nominees = House.housemates.Values.Where(mate => mate.nominated).Select(mate => mate.id).ToList();
        var (gone, staying) = nominees[0] == Me.PlayerId ? (nominees[1], nominees[0]) : (nominees[0], nominees[1]);
        Cue("leave", new { who = gone });
        Cue("vote");

        Step("nobody is asked to vote on one");
        UntilTheRevealShows("With nobody else up for eviction, there was no vote.", "lone-nominee-reveal");
        // Checked once the reveal is up, when a call to vote would already have had its chance to
        // appear.
        Expect(House.hotspots.Values.All(spot => spot.type != "vote"), "no call to the diary room to vote");
        Until(() => House.housemates[staying].evicted, seconds: 90, what: "the nominee left to be evicted");
    }
}
