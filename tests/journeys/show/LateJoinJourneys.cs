/*
 * Cues a vote or a reveal on a house while the player is absent, then checks what the player is
 * shown on arriving or reconnecting. The absence is either not having opened the house yet or
 * ComeBackAfterTheConnectionDrops, whose callback does the cueing, and the proof is
 * UntilTheRevealShows finding the expected wording. The lengths of the Linger calls decide which
 * moment of the show the player comes back to, so they must stay in step with the show's own
 * timing.
 */
using static Halvenor.Journeys.ShowJourneys;

namespace Halvenor.Journeys;

/// <summary>Coming in while the show is under way: whoever joins late is brought up to date with it.</summary>
static class LateJoinJourneys
{
    const string VoteAnnouncement = "The public are voting to evict. Who will they save?";

    [Journey("public-vote-joined-late")]
    static void ASpectatorWhoComesInMidVoteSeesItOnTheTelevisionAndVotes()
    {
        Given(Account.Named);
        Backend.Houses.IsQuiet = true;
        Click("Watch tab");
        var row = HouseListing.instance.categoryScrollers.Find(row => row.type == "Tier1Live")!;
        Until(() => row.housesActive.Count > 0, what: "a live house");
        var listed = row.housesActive[0];

        Step("the vote opens, and its announcement is over, before I come");
        // IsCompleted is also true of a task that failed or was cancelled, so the wait only ends
        // the polling and the check after it tells success apart.
        var cued = Backend.Houses.Start(listed.HouseData!.id, "vote", new { @public = "true" });
        Until(() => cued.IsCompleted);
        Expect(cued.IsCompletedSuccessfully, "the house to start the public vote");
        Linger(20);

        Step("watching, late");
        Click(listed.Owner.Find("Watch")!);
        Until(
            () => OtherHouseFullScreen.Instance.Owner.IsActive && !LoadingScreenOpaque.instance.Owner.IsActive,
            seconds: 90,
            "the watched house to open"
        );
        UntilTheRevealShows(VoteAnnouncement, "public-vote-joined-late");
        VoteNowOnceOpen("the public vote under way");
        BallotWithBothCards("both nominees' cards on the ballot");
        Picture("public-vote-joined-late-ballot");
    }

    [Journey("public-vote-rejoined")]
    static void AHousemateWhoseConnectionDropsAsTheVoteOpensHearsOfItOnReturn()
    {
        GivenInHouse();
        Step("away while the vote opens and is announced");
        ComeBackAfterTheConnectionDrops(meanwhile: () =>
        {
            Cue("vote", new { @public = "true" });
            Linger(20);
        });
        Step("back in the house mid-vote");
        // Exactly one: none would mean the vote was not restored on return, two that it was added
        // twice.
        Expect(ActivityManager.instance.GetAllPublicVotes().Count == 1, "the public vote among the house's activities");
        UntilTheRevealShows(VoteAnnouncement, "public-vote-rejoined");
    }

    [Journey("public-vote-after-a-reveal")]
    static void ASpectatorBackDuringARevealHearsOfTheVoteOnceItIsOver()
    {
        Given(Account.Named);
        var houseId = WatchALiveHouse().HouseData!.id;
        Step("the public vote opens and is announced while I watch");
        ShowJourneys.Cue(houseId, "vote", new { @public = "true" });
        UntilTheRevealShows(VoteAnnouncement, "public-vote-before-a-reveal");
        // The same wording is awaited again at the end, so this showing has to finish first or it
        // could be taken for the later one.
        Until(() => !RevealScreen.instance.isRevealInProgress(), seconds: 30, what: "the announcement to end");

        Step("away as the house is warned of news on the TV, and back once its reveal has begun");
        const string News = "The garden's new pool opens tomorrow.";
        ComeBackAfterTheConnectionDrops(meanwhile: () =>
        {
            ShowJourneys.Cue(houseId, "reveal", new { text = News });
            // Long enough for the warning to run out and the news to start; the warning journey
            // below waits only 2 seconds, so as to return before the start.
            Linger(12);
        });
        Expect(ActivityManager.instance.GetAllPublicVotes().Count == 1, "the public vote among the house's activities");
        UntilTheRevealShows(News, "reveal-rejoined-mid-vote");

        Step("once the reveal is over, the vote's announcement on the TV");
        Until(() => !RevealScreen.instance.isRevealInProgress(), seconds: 60, what: "the news to end");
        UntilTheRevealShows(VoteAnnouncement, "public-vote-after-a-reveal");
        VoteNowOnceOpen("the public vote under way");
        BallotWithBothCards("both nominees' cards on the ballot");
        Picture("public-vote-after-a-reveal-ballot");
    }

    [Journey("reveal-warning-rejoined")]
    static void AHousemateBackDuringARevealsWarningIsWarnedOfItToo()
    {
        GivenInHouse();
        var evictee = Housemates.First();
        Step("away as the house is warned of a reveal");
        ComeBackAfterTheConnectionDrops(meanwhile: () =>
        {
            Cue("eviction", new { evictee = evictee.playerID });
            Linger(2);
        });
        Step("back before it begins");
        // The notice's 8 seconds are counted only once the card has gone, so time spent
        // reconnecting does not eat into them.
        Until(
            () => !HouseManager.instance.ConnectionLost!.IsActiveAndEnabled,
            what: "the lost connection's card to go"
        );
        var notice = NotificationsManager.instance.onScreenNotification.Owner;
        // Only the two ends of the text are compared, so the count between them is free: "Reveal
        // in 9 seconds" passes, "Reveal in 1 second" does not. A missing label fails the pattern
        // and is polled again.
        Until(
            () =>
                Sight.IsInView(notice)
                && notice.GetInChildren<Label>()?.PlainText is { } said
                && said.StartsWith("Reveal in")
                && said.EndsWith("seconds"),
            seconds: 8,
            what: "the notice of the reveal to come"
        );
        Picture("reveal-warning-rejoined");
        UntilTheRevealShows($"It is eviction night in {HouseManager.instance.CurrentHouse!.name}.", "reveal-rejoined");
    }
}
