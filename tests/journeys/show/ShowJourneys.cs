/*
 * Plays the show's beats from the player's side and checks what the screen, the TV and the house's
 * state make of them. A journey first sets the scene with GivenInHouse, Given or Host.Open, then
 * usually has the backend start a beat through Cue or Backend.Houses.Start, and answers it with
 * clicks. Until waits for a change to arrive, and Expect then judges the state as it stands, so an
 * Expect belongs after the wait that makes it true. The helpers towards the end carry the shared
 * paths: the call to the diary room, the reveal, the public ballot and the gift box.
 */
using Halvenor.Server;
using static Halvenor.Journeys.Interview;

namespace Halvenor.Journeys;

/// <summary>The show's beats as a housemate plays them: called to the diary room, answering, and the reveal after.</summary>
static class ShowJourneys
{
    /// <summary>
    /// Looked up afresh at each use, so it follows the player from house to house. Once the player
    /// has left, there is none, which is why waits for leaving ask HouseManager for CurrentHouse
    /// itself.
    /// </summary>
    static House House => HouseManager.instance.CurrentHouse!;
    static SettingsManager Player => SettingsManager.instance;
    /// <summary>
    /// The camera that ClickAt is given along with a position in the house, to tap things that
    /// stand there rather than on a card.
    /// </summary>
    static Camera View => SimsStyleCamera.instance.GetActiveCamera();

    /// <summary>
    /// Picks two housemates on the diary-room card, and follows the nominations to the reveal and
    /// the TV's return to its usual round.
    /// </summary>
    [Journey("nominate")]
    static void TheHeadOfHouseNominatesTwoHousematesInTheDiaryRoom()
    {
        GivenInHouse();
        Cue("nominations", new { @for = Me.PlayerId });
        var card = GoToTheDiaryRoom("nomination", picture: "nominate-summons");
        Picture("nominate-diary");
        var (first, second) = (Housemates[0], Housemates[1]);
        Click(Choice(card, first));
        Linger(0.5f);
        // Nominations go out as a pair, so after half a second with one pick the house must still
        // know nothing of it.
        Expect(!House.housemates[first.playerID].nominated, "one pick to send nothing");
        Picture("nominate-one-picked");
        Click(Choice(card, second));
        // Waiting for a count of two and then checking both names rules out a wrong housemate as
        // well as a missing one.
        Until(() => House.housemates.Values.Count(mate => mate.nominated) == 2, what: "the nominations");
        Expect(House.housemates[first.playerID].nominated && House.housemates[second.playerID].nominated);
        UntilTheRevealShows(second.playerName, "nominate-reveal");
        UntilTheRevealEnds();

        // The TV gives the sponsor's spot back its screen at once, and the schedule show follows within one showing.
        var tv = RevealScreen.instance;
        // Inactive objects are searched too, because the spot may still be switched off when the
        // reveal has only just ended.
        var spot = tv.TVOffImage.GetInChildren<Providers.AdvertSurface>(includeInactive: true)!;
        Until(() => spot.IsShowing, seconds: 2, what: "the sponsor's spot back on the TV after the reveal");
        // The wait is one full showing and a second's grace: for a spot of 15 seconds, the
        // schedule show would have to begin within 16.
        Until(
            tv.IsTVAnimationInProgress,
            seconds: spot.ShowingSeconds + 1,
            what: "the TV to go back to the schedule show within one showing of the spot"
        );
    }

    /// <summary>
    /// Watches one round of the schedule show card by card, then measures how the sponsor's spot
    /// and the show take turns.
    /// </summary>
    [Journey("tv-schedule")]
    static void TheTelevisionShowsTheHouseThenEachHousemateThenTheDay()
    {
        GivenInHouse();
        var tv = RevealScreen.instance;
        BringIntoView(tv.Owner.Position);
        Until(() => ScheduleCard() == "House", seconds: 20, what: "the house's card on the TV");
        Expect(tv.houseName.Text == House.name && tv.houseTierImage.Sprite == tv.TierSprite(House.tier));
        TelevisionPicture("tv-schedule-house");
        var shown = new List<string>();
        // Adds a name when it differs from the last one noted, so many looks at one card count
        // once: seeing A, A, B, B leaves A, B. While the cards change over, ScheduleCard gives
        // null and nothing is noted.
        void NoteTheHousemate()
        {
            if (ScheduleCard() == "Housemate" && tv.housemateProfileImageIcon.textName!.Text is var name)
                if (shown.LastOrDefault() != name)
                    shown.Add(name);
        }
        Until(() => ScheduleCard() == "Housemate", seconds: 10, what: "the first housemate's card");
        // Noted before the picture is taken, since the first card might change while the camera is
        // being moved.
        NoteTheHousemate();
        TelevisionPicture("tv-schedule-housemate");
        // The names are gathered as a side effect of waiting: the condition notes the card up at
        // that moment, then asks whether the events have come.
        Until(
            () =>
            {
                NoteTheHousemate();
                return ScheduleCard() == "Event";
            },
            seconds: 60,
            what: "the day's events after the housemates"
        );
        // The expected names follow the order of the house's own collection without the evicted,
        // and SequenceEqual holds the TV to that order as well as to the names.
        var names = House
            .housemates.Values.Where(mate => !mate.evicted)
            .Select(mate => HouseManager.instance.GetPlayerForID(mate.id)!.playerName);
        Expect(shown.SequenceEqual(names), $"each housemate in turn, not {string.Join(", ", shown)}");
        Expect(tv.eventsTitle.Text != "", "an event's title");
        TelevisionPicture("tv-schedule-event");

        Step("the sponsor's spot between showings");
        Until(() => !tv.IsTVAnimationInProgress(), seconds: 60, what: "the schedule show to end");
        var spot = tv.TVOffImage.GetInChildren<Providers.AdvertSurface>()!;
        Until(() => spot.IsShowing, seconds: 2, what: "the spot on the TV");
        // Timing starts when the spot is seen to show, a little after it truly began, which is why
        // the checks on the wait allow half a second.
        var since = Engine.Time.Elapsed;
        Linger(2);
        TelevisionPicture("tv-schedule-spot");
        Until(tv.IsTVAnimationInProgress, seconds: 30, what: "the schedule show to come round again");
        var waited = Engine.Time.Elapsed - since;
        var mark = ConfigManager.instance.tvAdCompletionTime;
        // The mark is a fraction of the spot's length: with a spot of 20 seconds and a mark of
        // 0.5, the show may come round after 10 seconds, and a measured 9.5 still passes.
        var least = spot.ShowingSeconds * mark;
        Expect(waited >= least - 0.5f, $"the spot to play {least} s before the show comes round, not {waited:0.0} s");
        // The show remembers which showing it was let in by; the next step relies on that number
        // to tell a used showing from a fresh one.
        Expect(tv.lastAdImpressions == spot.TotalImpressions, "the show to note the showing that let it in");

        Step("the spot's showing goes on where the show broke into it");
        Until(() => !tv.IsTVAnimationInProgress(), seconds: 60, what: "the schedule show to end again");
        Until(() => spot.IsShowing, seconds: 2, what: "the spot back on the TV");
        // An unchanged count of impressions means the showing was not begun again, and a fullness
        // beyond the mark means it kept its place while the show was on.
        Expect(
            spot.TotalImpressions == tv.lastAdImpressions && spot.PlaybackFullness > mark,
            $"the same showing, past its mark, not showing {spot.TotalImpressions} at {spot.PlaybackFullness:0.00}"
        );
        // The spot is already past its mark here, so a show that looked at the mark alone would
        // start at once. It must not, as this showing has let it in before.
        Linger(0.5f);
        Expect(!tv.IsTVAnimationInProgress(), "the show to wait for a fresh showing of the spot");
        // The rest of the old showing runs out and the count goes up by itself; only then does a
        // new wait towards the mark begin.
        Until(() => spot.TotalImpressions > tv.lastAdImpressions, seconds: 3, what: "a fresh showing of the spot");
        Expect(!tv.IsTVAnimationInProgress(), "the show still to wait while the fresh showing is short of its mark");
        // The clock is restarted at the fresh showing, so the tail of the old one does not count
        // towards the least wait.
        since = Engine.Time.Elapsed;
        Until(tv.IsTVAnimationInProgress, seconds: 30, what: "the schedule show to come round after the fresh showing");
        waited = Engine.Time.Elapsed - since;
        Expect(waited >= least - 0.5f, $"the fresh showing to play {least} s first, not {waited:0.0} s");
    }

    /// <summary>A look through the camera that faces the TV, as a show's own shot of it would be.</summary>
    static void TelevisionPicture(string name)
    {
        // A touch of the house ends the idle orbit, which would otherwise take over the screen.
        var middle = Engine.Screen.Size / 2;
        // A drag of 12 across from the middle is enough to count as a touch while hardly turning
        // the view.
        Drag(middle, middle + new Vector2(12, 0), frames: 3);
        var camera = RevealScreen.instance.tvCamera!;
        // The highest priority makes the TV's camera win over the others, and its own value is put
        // back after the picture so that the journey goes on with the usual view.
        var priority = camera.Priority;
        camera.Priority = int.MaxValue;
        // Gives the view time to change over before the picture is taken.
        Linger(0.3f);
        Picture(name);
        camera.Priority = priority;
    }

    /// <summary>The one card of the schedule show that stands at full size, or none while they change over.</summary>
    static string? ScheduleCard() =>
        RevealScreen.instance.tvCanvasObject is { IsActive: true } schedule
            ? new[] { "House", "Housemate", "Event" }.SingleOrDefault(card =>
                schedule.Find(card) is { LocalScale.X: > 0.95f, LocalScale.X: < 1.05f }
            )
            : null;

    /// <summary>
    /// The player, as holder of the veto, spares one of two nominees and another is named in their
    /// place.
    /// </summary>
    [Journey("veto")]
    static void TheHolderOfTheVetoSavesANominee()
    {
        GivenInHouse();
        Cue("veto", new { @for = Me.PlayerId });
        // The nominees must be in place before the diary room, as the one to save is picked from
        // them.
        Until(() => House.housemates.Values.Count(mate => mate.nominated) == 2, what: "two nominees");
        var card = GoToTheDiaryRoom("veto", picture: "veto-summons");
        Picture("veto-diary");
        // Read after the card has opened, so it is a current nominee whose button the card offers.
        var saved = Housemates.First(mate => mate.houseMate.nominated);
        Click(Choice(card, saved));
        Until(() => !House.housemates[saved.playerID].nominated, seconds: 120, what: "the saved nominee to be spared");
        // Sparing one of two leaves one, so a count of two here means that the replacement is
        // already in place when the saved nominee is seen to be spared.
        Expect(House.housemates.Values.Count(mate => mate.nominated) == 2, "a replacement to be named");
        UntilTheRevealShows("Power of Veto", "veto-reveal");
        UntilTheRevealEnds();
    }

    /// <summary>
    /// Follows an eviction through its stages: the vote, the reveal, the word of who is due to
    /// leave, the show at the door, and at last the eviction itself.
    /// </summary>
    [Journey("vote")]
    static void TheHousematesVoteAndOneIsEvicted()
    {
        GivenInHouse();
        Cue("vote");
        var card = GoToTheDiaryRoom("vote", picture: "vote-summons");
        Picture("vote-diary");
        // Put into a list now, because the later checks must follow these same two even if their
        // nominated flags change.
        var nominees = Housemates.Where(mate => mate.houseMate.nominated).ToList();
        // Buttons without a name are left out of the count, as the choices are the ones named
        // after a housemate's id.
        Expect(nominees.Count == 2 && card.GetAllInChildren<Button>().Count(button => button.Owner.Name != "") == 2);
        Click(Choice(card, nominees[0]));
        // The player's release from the activity is the sign that the vote has gone through.
        Until(() => !ActivityManager.instance.IsPlayerInActivity(Me.PlayerId), what: "the vote to be taken");
        Until(() => RevealScreen.instance.isRevealInProgress(), seconds: 300, what: "the eviction reveal");
        // The house marks the evictee as due to leave early in the reveal, before the eviction
        // takes effect, so the two flags are checked apart.
        Until(
            () => nominees.Count(mate => House.housemates[mate.playerID].willBeEvicted) == 1,
            seconds: 5,
            what: "the house to say who is due to leave"
        );
        Expect(
            nominees.All(mate => !House.housemates[mate.playerID].evicted),
            "the evictee to stay until the reveal ends"
        );
        // The show has to be running before the pauses below make sense: four seconds in for the
        // wave, nine for the walk.
        Until(() => HouseManager.instance.IsEvictionPlaying(), seconds: 90, what: "the eviction show");
        Linger(4);
        Picture("vote-eviction-wave");
        Linger(5);
        Picture("vote-eviction-walk");
        Until(
            () => nominees.Exists(mate => House.housemates[mate.playerID].evicted),
            seconds: 60,
            what: "the eviction"
        );
        // The wait above ends at the first evictee; this makes sure that the other nominee was not
        // put out along with them.
        Expect(nominees.Count(mate => House.housemates[mate.playerID].evicted) == 1, "one evictee");
    }

    /// <summary>
    /// A nominee leaves while the player has the card open, and the choices must close up around
    /// the one who stays.
    /// </summary>
    [Journey("vote-nominee-leaves")]
    static void ANomineeWhoLeavesDuringTheVoteIsNoLongerAChoiceAndTheOtherGoes()
    {
        GivenInHouse();
        Cue("vote");
        var card = GoToTheDiaryRoom("vote");
        var nominees = Housemates.Where(mate => mate.houseMate.nominated).ToList();
        Expect(nominees.Count == 2, "two nominees");
        var (gone, staying) = (nominees[0], nominees[1]);
        // Sight.Aim finds nowhere to tap on a button that is hidden or covered, so this proves the
        // button was truly on offer before it is expected to go.
        Expect(Sight.Aim(Choice(card, gone)) is not null, "the leaver's button to be offered first");

        Cue("leave", new { who = gone.playerID });
        Until(
            () => card.GetAllInChildren<Button>().All(button => button.Owner.Name != gone.playerID),
            what: "the leaver's button to go"
        );
        // Looked up after the leaver's button has gone, so the checks and the click use the card
        // as it now stands.
        var standing = Choice(card, staying);
        Expect(Sight.Aim(standing) is not null, "the other nominee's button to stay on screen, uncovered");
        Expect(standing.Find("Name")!.Get<Label>()!.Text == staying.playerName, "the button to name them");
        Picture("vote-nominee-left");
        // The remaining button must still work, and the vote for it must be taken as usual.
        Click(standing);
        Until(() => !ActivityManager.instance.IsPlayerInActivity(Me.PlayerId), what: "the vote to be taken");
        // With one nominee left the outcome is certain, so the journey can name who is to be
        // evicted.
        Until(
            () => House.housemates[staying.playerID].evicted,
            seconds: 300,
            what: "the nominee still standing to be evicted"
        );
    }

    /// <summary>
    /// The player only looks on from the house here: the vote opens, is announced on the TV, closes
    /// by itself and ends in an eviction.
    /// </summary>
    [Journey("public-vote")]
    static void ThePublicVotesOnTheTelevisionAndOneIsEvicted()
    {
        GivenInHouse();
        Cue("vote", new { @public = "true" });
        Until(() => ActivityManager.instance.GetAllPublicVotes().Count == 1, what: "the public vote");
        // The announcement is awaited before the nominees are read, and the same vote is then
        // followed until none is open.
        UntilTheRevealShows("The public are voting", "public-vote-announcement");
        var nominees = Housemates.Where(mate => mate.houseMate.nominated).ToList();
        Expect(nominees.Count == 2, "two nominees");
        Until(() => ActivityManager.instance.GetAllPublicVotes().Count == 0, seconds: 300, what: "the vote to close");
        Until(
            () => nominees.Exists(mate => House.housemates[mate.playerID].evicted),
            seconds: 120,
            what: "the eviction"
        );
    }

    /// <summary>
    /// Votes as a spectator, and checks that the vote is remembered by the panel however it is
    /// opened, while a notice and a badge's toast keep to their own rules about when to be seen.
    /// </summary>
    [Journey("public-vote-watched")]
    static void ASpectatorVotesInAPublicVoteThatOpensWhileTheyWatchAndIsRemembered()
    {
        Given(Account.Named);
        Backend.Houses.IsQuiet = true;
        Click("Watch tab");
        // The first live house in the Tier1Live row is the one watched, and its id is what the
        // vote is started with later.
        var row = HouseListing.instance.categoryScrollers.Find(row => row.type == "Tier1Live")!;
        Until(() => row.housesActive.Count > 0, what: "a live house");
        var house = row.housesActive[0].HouseData!;
        Click(row.housesActive[0].Owner.Find("Watch")!);
        // The full-screen view can be active while the loading screen still covers it, so both are
        // waited for.
        Until(
            () => OtherHouseFullScreen.Instance.Owner.IsActive && !LoadingScreenOpaque.instance.Owner.IsActive,
            seconds: 90,
            what: "the watched house"
        );
        Linger(1);

        Step("a notice waits while I watch");
        var notice = ImportantNotificationUIItem.instance;
        Backend.Backstage.Notify(Me.PlayerId, Notice.Nomination, "Nominations are open", "Choose two housemates.");
        // Arrival is awaited first; otherwise Hidden could hold simply because the notice had not
        // come yet.
        Until(() => notice.notification?.title == "Nominations are open", seconds: 15, what: "the notice to arrive");
        Linger(3);
        Expect(notice.Hidden, "the notice to wait until I stop watching");

        Step("the vote opens while I watch");
        // The task is let go because VoteNowOnceOpen waits for what matters, the vote being open
        // and its button within reach.
        _ = Backend.Houses.Start(house.id, "vote", new { @public = "true" });
        VoteNowOnceOpen("the public vote");
        // Ids, not names, since the cards are named by id and both Click and IsStamped look for
        // them that way.
        var nominees = HouseManager.instance.GetNominees()!.Select(nominee => nominee.playerID).ToList();
        Click(nominees[0]);
        Click("Confirm");
        Until(() => IsStamped(nominees[0]), what: "my vote's stamp on the nominee's card");
        Until(() => Screen.Has("Badge toast"), seconds: 10, what: "the toast of the badge for voting");
        // Kept until the end of the journey, where the toast's whole time on screen is reckoned
        // from it.
        float? toastAt = Engine.Time.Elapsed;

        Step("the reopened panel remembers my vote");
        Click("Public vote/Close");
        Linger(1);
        Click("Vote now");
        Until(() => IsStamped(nominees[0]), what: "the stamp on the reopened panel");
        // The first nominee was voted for, so the others are looked through for a stamp that
        // should not be there.
        Expect(!nominees.Skip(1).Any(IsStamped), "only my nominee stamped");
        // Compared with the stamp showing, when a stamped card could have grown or shifted beside
        // its neighbours.
        Expect(CardsInLine(), "the nominees' cards level with each other, the stamped one and the rest");
        Linger(1);
        Picture("public-vote-watched-remembered");
        Click("Public vote/Close");

        Step("how the house stands while the public votes");
        Click("Housemates");
        Until(
            () => HomeInfoUIItem.instance?.nomineesParent.IsActive == true,
            what: "the nominees in the house's standing"
        );
        // A house with an open vote is plainly under way, so the words for one that has not begun
        // must be put away.
        Expect(!HomeInfoUIItem.instance!.gameNotStartedYet.ActiveSelf, "no word of a game not yet started");
        Linger(1);
        Picture("public-vote-watched-standing");
        Click("Cast your public vote");
        // This is the second way into the panel, and it must show the same stamp as the Vote now
        // button does.
        Until(() => IsStamped(nominees[0]), what: "the vote panel from the standing, with my vote");
        Click("Public vote/Close");

        Step("the notice, once I stop watching");
        Click("Back to listings");
        // Leaving the house lets the waiting notice out; it is the one that was held back above.
        See("Got it", seconds: 15);
        Expect(!notice.Hidden);

        Step("the badge's toast goes by itself");
        Until(() => !Screen.Has("Badge toast"), seconds: 10, what: "the toast to go");
        var gone = Engine.Time.Elapsed;
        // The toast ran on through the steps above, so this sets only an upper limit: its own
        // length and 1.5 seconds for the time it takes to be noticed.
        Expect(
            toastAt is { } shown && gone - shown < BadgeNotification.Seconds + 1.5f,
            $"the toast up for {BadgeNotification.Seconds} s, not {gone - toastAt:0.0} s"
        );
    }

    /// <summary>
    /// One of two nominees leaves with the spectator's ballot open. The vote must close on the
    /// panel, at the button, in the house's standing and on the TV, and the one left is evicted.
    /// </summary>
    [Journey("public-vote-nominee-leaves")]
    static void ANomineeWhoLeavesWhileASpectatorHasTheBallotOpenClosesTheVote()
    {
        Given(Account.Named);
        var house = WatchALiveHouse().HouseData!;
        _ = Backend.Houses.Start(house.id, "vote", new { @public = "true" });
        VoteNowOnceOpen("the public vote");
        var panel = BallotWithBothCards("both nominees' cards");
        // The buttons' owners are named by player id, which serves here for the leave cue, the
        // look-up of the name and the eviction.
        var (gone, staying) = (panel.nomineeButtons[0].Owner.Name, panel.nomineeButtons[1].Owner.Name);
        var name = HouseManager.instance.GetPlayerForID(staying)!.playerName;

        // Started by the watched house's id, because the short form of Cue goes to the player's
        // own house.
        var left = Backend.Houses.Start(house.id, "leave", new { who = gone });
        Until(() => left.IsCompleted);
        Until(
            () => panel.buttonParentTransform.Children.Count(card => card.IsActive) == 1,
            what: "the leaver's card to go"
        );
        var card = panel.nomineeButtons.Single();
        Expect(card.Owner.Name == staying && Sight.IsInView(card.Owner), "the other nominee's card on screen");
        // The count has no field of its own on the panel, so it is found by the name of its object
        // below the animator.
        var count = panel.textAnimator.Owner.Branch().First(part => part.Name == "Number To Evict").Get<Label>()!;
        Expect(
            count.Text == "1 up for nomination" && Sight.IsInView(count.Owner),
            $"the count to say one, not {count.Text}"
        );

        Step("with nobody to choose between, the vote is closed");
        // The same sentence is looked for in three places: the open panel, the panel opened again
        // from the standing, and the TV.
        var closed = $"{name} is the only one left up for eviction, so the public vote is closed.";
        // The card stays in sight but must refuse a tap, both by its own flag and by offering
        // nowhere to aim.
        Expect(!card.Interactable && Sight.Aim(card.Owner) is null, "the one nominee's EVICT button to be out of use");
        Expect(
            panel.footerText.Text == closed && Sight.IsInView(panel.footerText.Owner),
            $"the panel to say the vote is closed, not \"{panel.footerText.Text}\""
        );
        Expect(!panel.footerText.IsTruncated, "the closing words whole");
        Linger(1);
        Picture("public-vote-nominee-left");
        Click("Public vote/Close");
        var voteNow = Scenes.FindAll<SpectatorChatViewController>().Single().publicVoteButton;
        // The button may take a few seconds to follow the panel, so it is waited for rather than
        // checked at once.
        Until(() => !voteNow.IsActive, seconds: 6, what: "the Vote now button to go once there is no choice");
        Expect(!CanClick("Vote now"));
        Click("Housemates");
        Click("Cast your public vote");
        // Opening the panel afresh must lead to the closed state too, and not bring back a ballot
        // with one choice.
        Until(
            () =>
                panel.Owner.IsActive && panel.footerText.Text == closed && !panel.nomineeButtons.Single().Interactable,
            what: "the vote from the house's standing to open closed, on the one left"
        );
        Click("Public vote/Close");
        UntilTheRevealShows(closed, "public-vote-closed");
        // A closed vote still has its outcome: the nominee who stayed is evicted.
        Until(() => House.housemates[staying].evicted, seconds: 300, what: "the nominee left to be evicted");
    }

    /// <summary>
    /// A final loses both of its finalists while a spectator watches, so it has to close its vote
    /// and end without a winner.
    /// </summary>
    [Journey("final-finalists-leave")]
    static void ASpectatorSeesAFinalWhoseFinalistsBothLeaveEndWithNoWinner()
    {
        Given(Account.Named);
        var house = WatchALiveHouse().HouseData!;
        _ = Backend.Houses.Start(house.id, "finalVote");
        VoteNowOnceOpen("the final's vote");
        var panel = BallotWithBothCards("both finalists' cards to vote on");
        // The ids are copied out before anybody leaves, since the panel's own list of buttons can
        // change as they go.
        var finalists = panel.nomineeButtons.ConvertAll(button => button.Owner.Name);
        Linger(1);
        Picture("final-vote-watched");
        Click("Public vote/Close");

        Step("both finalists leave the house");
        foreach (var finalist in finalists)
        {
            // The loop waits for one departure to be taken before it starts the next, so the house
            // meets them one after the other.
            var left = Backend.Houses.Start(house.id, "leave", new { who = finalist });
            Until(() => left.IsCompleted);
        }
        var voteNow = Scenes.FindAll<SpectatorChatViewController>().Single().publicVoteButton;
        Until(() => !voteNow.IsActive, seconds: 6, what: "the Vote now button to go with the finalists");
        // Only the end of the closing sentence is matched, which leaves the opening words free.
        // The reveal about the missing winner must come after it.
        UntilTheRevealShows("so the public vote is closed.", "final-vote-closed");
        UntilTheRevealShows($"There is no winner of {house.name} this time.", "final-no-winner");
        UntilTheRevealEnds();
        // Both halves count: nobody may be left in the house, and no one who went may be marked as
        // the winner.
        Expect(
            House.housemates.Values.All(mate => mate.evicted && !mate.won),
            "everybody out of the finished house, and nobody crowned"
        );
    }

    /// <summary>Whether the open public-vote panel stamps a nominee's card with the player's vote.</summary>
    internal static bool IsStamped(string nominee) =>
        Scenes
            .FindAll<PublicVoteInterface>()
            .Where(panel => panel.Owner.IsActive)
            .SelectMany(panel => panel.nomineeButtons)
            .FirstOrDefault(button => button.Owner.Name == nominee)
            ?.Owner.GetInParents<Animator>()
            ?.Owner.Branch()
            .FirstOrDefault(part => part.Name == "Stamp")
            is { IsActive: true, LocalScale.X: > 0.9f };

    /// <summary>Whether the open public-vote panel's cards stand at one height, each named after its nominee.</summary>
    static bool CardsInLine()
    {
        // Single fails unless exactly one panel is open, so this is to be called while the ballot
        // is up.
        var panel = Scenes.FindAll<PublicVoteInterface>().Single(panel => panel.Owner.IsActive);
        var cards = panel.buttonParentTransform.Children.Where(card => card.IsActive).ToList();
        // Cards are compared as they lie on the screen, so scaling and layout are both taken into
        // account.
        var boxes = cards.Select(Sight.OnScreen).ToList();
        // A card passes when its label holds a name that belongs to a current nominee; an empty
        // label or a missing icon fails it.
        var named = cards.All(card =>
            card.GetInChildren<ProfileImageIcon>()?.textName?.Text is { Length: > 0 } name
            && HouseManager.instance.GetNominees()!.Any(nominee => nominee.playerName == name)
        );
        // At least two cards are needed for a comparison, and each must match the first in top and
        // height to less than 1: tops at 300 and 300.4 pass, 300 and 302 do not.
        return named
            && cards.Count > 1
            && boxes.All(box => MathF.Abs(box.Y - boxes[0].Y) < 1 && MathF.Abs(box.Height - boxes[0].Height) < 1);
    }

    /// <summary>
    /// Opens the statistics twice, because a panel that builds its rows on opening must not add
    /// them to those of the time before.
    /// </summary>
    [Journey("house-stats")]
    static void TheHouseStatisticsShowTheSameChartsEachTimeTheyOpen()
    {
        GivenInHouse();
        // Filled in once the panel is open. The two local functions read it when called, so
        // neither may be used before then.
        ChartControlTest charts = null!;
        // Rows already destroyed but still listed under the parent are left out, or a redraw could
        // be counted twice over.
        int Rows() => charts.cycleParent.Children.Count(row => !row.IsDestroyed);
        bool AllDrawn() =>
            charts
                is {
                    mainBarChart.Enabled: true,
                    competitionBarChart.Enabled: true,
                    pieChartEarned.Enabled: true,
                    pieChartSpent.Enabled: true,
                };
        Click("Tools/Stats");
        See("House statistics");
        charts = Scenes.FindAll<ChartControlTest>().Single();
        Until(() => AllDrawn() && Rows() > 0, what: "every chart and the cycles");
        // The count from the first opening is the measure for the second: 6 rows must be 6 again,
        // where rows left behind would make it 12.
        var rows = Rows();
        Linger(1);
        Picture("house-stats-first");
        Click("House statistics/Back");
        Until(() => !Screen.Has("House statistics"));

        Step("opened again");
        Click("Tools/Stats");
        See("House statistics");
        Until(AllDrawn, what: "every chart again");
        Linger(2);
        Expect(Rows() == rows, $"{rows} cycle rows again, not {Rows()}");
        Scroll("Charts", -12);
        Linger(1);
        Picture("house-stats-again");
    }

    /// <summary>
    /// Takes the badge through its round: it counts what is unseen, clears once the schedule has
    /// been opened, and then counts a new event alone.
    /// </summary>
    [Journey("schedule-badge")]
    static void TheScheduleButtonCountsTheEventsNotYetSeen()
    {
        GivenInHouse();
        Cue("publicVote");
        Until(() => Unseen() > 0, seconds: 90, what: "the house's events");
        // The badge is given up to five seconds to catch up, and both numbers are read anew while
        // waiting, so an event that arrives meanwhile does no harm.
        Until(() => ScheduleBadge() == Unseen(), seconds: 5, what: $"the badge to count {Unseen()} events unseen");
        Picture("schedule-badge");

        Step("the schedule seen");
        Click("Tools/Schedule");
        Linger(1.5f);
        Click("Schedule drawer/Close");
        Until(() => ScheduleBadge() == 0, seconds: 5, what: "the badge to go");
        // The badge could be cleared for show alone, so the record of seen events is checked as
        // well.
        Expect(Unseen() == 0, "every event marked seen");

        Step("a new event");
        Cue("publicVote");
        // Exactly 1, since the events from before have been seen; a badge that forgot this would
        // show a higher number.
        Until(() => ScheduleBadge() == 1, seconds: 90, what: "the badge to count the new event");
    }

    /// <summary>
    /// Counts the house's events that the player's data does not mark as seen, and gives 0 while
    /// there is no list of events yet.
    /// </summary>
    static int Unseen() =>
        HouseManager.instance.getEventsArray()?.Count(entry => !DataManager.instance.GetEventSeen(entry.id)) ?? 0;

    /// <summary>The number on the schedule button, or 0 while it shows none.</summary>
    static int ScheduleBadge() =>
        Scenes.FindAll<EventsAlertCounter>().FirstOrDefault(badge => badge.Owner.IsActive)
            is { image.Enabled: true } badge
            ? int.Parse(badge.text.Text)
            : 0;

    /// <summary>
    /// The player takes a mission in the diary room, finds it on the schedule, is paid for it, and
    /// finds it gone once it is done.
    /// </summary>
    [Journey("secret-mission")]
    static void ASecretMissionIsTakenInTheDiaryRoom()
    {
        GivenInHouse();
        // Taken before the mission is cued, so that the reward shows as any rise above it.
        var cash = SettingsManager.instance.GetCash();
        Cue("secretMission", new { @for = Me.PlayerId });
        var card = GoToTheDiaryRoom("secretMission", picture: "secret-mission-summons");
        Picture("secret-mission-diary");
        var target = Housemates[2];
        Click(Choice(card, target));
        Until(() => House.secretMissions.Count == 1, seconds: 40, what: "the mission to be handed to me");
        Expect(House.secretMissions.Values.Single().description.Contains(target.playerName));
        Until(() => !ActivityManager.instance.IsPlayerInActivity(Me.PlayerId), what: "the diary room to let me go");
        // Release from the activity comes before the avatar is up and out, so the walk back is
        // waited for on its own.
        Until(
            () => Myself is { isSittingDown: false, IsVanished: false } && !Myself.IsInDiaryRoom(),
            seconds: 40,
            what: "the player to leave the diary room"
        );

        Step("the mission on my schedule, until it is done");
        // The path is put together while the mission still exists; it is needed again after the
        // house has dropped it.
        var task = $"Schedule drawer/{House.secretMissions.Values.Single().description}";
        Click("Tools/Schedule");
        See("Schedule drawer/Secret mission");
        Expect(Screen.Has(task), "the mission's own task in the schedule");
        Linger(1);
        Picture("secret-mission-schedule");
        var rows = EventsListCompletUIItem.instance.Owner.GetInChildren<UIEventsList>()!.EventsParent;
        // A copy of the row objects themselves, to be compared with what the list holds at the
        // next opening.
        var drawn = rows.Children.ToList();
        Click("Schedule drawer/Close");
        Until(() => SettingsManager.instance.GetCash() > cash, seconds: 40, what: "the mission's reward");
        Until(() => House.secretMissions.Count == 0, seconds: 5, what: "the mission to end");
        Click("Tools/Schedule");
        See("Schedule drawer/Close");
        // None of the old rows may remain, which shows that the list was built again; looking for
        // the task before that could meet a stale row.
        Until(() => !rows.Children.Any(drawn.Contains), seconds: 5, what: "the schedule drawn afresh on opening");
        Expect(!Screen.Has(task), "the finished mission gone from the schedule");
        Click("Schedule drawer/Close");
    }

    /// <summary>
    /// Runs through the surprises one by one and checks that each begins, ends and leaves the
    /// house's light as it was. The gift box comes last, as it needs the player's help to open.
    /// </summary>
    [Journey("ice-breakers")]
    static void EverySurprisePlaysAndEnds()
    {
        GivenInHouse();
        (string Kind, Func<bool> IsOn)[] surprises =
        [
            ("alarm", () => IceBreakerManager.instance.AlarmParent.ActiveSelf),
            ("powerCut", () => IceBreakerManager.instance.PowerOutageObject.ActiveSelf),
            ("newsTV", IsProgrammeOn),
            ("regularTV", IsProgrammeOn),
        ];
        // Checks the light before anything has touched it and keeps the sky's colour as the
        // measure for the power cut.
        var midday = ExpectTheSunAtMidday();
        foreach (var (kind, isOn) in surprises)
        {
            Step(kind);
            Cue("iceBreaker", new { kind });
            Until(isOn, what: $"the {kind} to start");
            Linger(2.5f);
            Picture($"ice-breakers-{kind}");
            if (kind == "alarm")
                ExpectTheSirenSounding();
            // Green stands in for brightness: if midday has 0.8, the sky must fall below 0.4 while
            // the power is out.
            if (kind == "powerCut")
                Until(
                    () => RenderSettings.Ambience.Sky.G < midday.G * 0.5f,
                    seconds: 10,
                    what: $"the power cut to darken the sky's light, not {RenderSettings.Ambience.Sky}"
                );
            // The house's record ends first and the sights and sounds are checked straight after,
            // so one left running would be caught.
            Until(() => House.iceBreakers.Count == 0, seconds: 90, what: $"the {kind} to end");
            Expect(!isOn(), $"the {kind} to stop");
        }
        // The same check as before the surprises, now to prove that the power cut gave the light
        // back.
        ExpectTheSunAtMidday();

        Step("giftBox");
        var box = GiftBoxArrives();
        BringIntoView(box.Owner.Position);
        Linger(2);
        Picture("ice-breakers-giftBox");
        OpenTogether(box);
        // The number counts down the helpers still needed, so 0 is the moment the box opens.
        Until(() => box.textMesh.Text == "0", what: "the box to open");
        Linger(1.5f);
        Picture("ice-breakers-giftBox-open");
        Until(() => House.iceBreakers.Count == 0, seconds: 30, what: "the gift box to go");
    }

    /// <summary>The siren rings bar after bar, well past the length of one ring.</summary>
    static void ExpectTheSirenSounding()
    {
        // The loop below listens six times, 0.4 seconds apart, and allows a silence of no more
        // than 0.1 seconds each time.
        var siren = IceBreakerManager.instance.AlarmParent.Require<AudioSource>();
        // Each bar is a ring of its own, so it must begin and end in silence, or every join would click.
        var ring = IceBreakerManager.instance.AlarmParent.Require<AudioPlayerForAlarm>().alarmClip.Samples;
        // Only the first and the last sample matter for the join, and the louder of the two must
        // stay below 0.01.
        Expect(
            MathF.Max(MathF.Abs(ring[0]), MathF.Abs(ring[^1])) < 0.01f,
            $"the siren's ring to start and end in silence, not at {ring[0]:0.000} and {ring[^1]:0.000}"
        );
        // A ring may end a frame before the next begins.
        for (var listen = 0; listen < 6; listen++)
        {
            Until(() => siren.IsPlaying, seconds: 0.1f, what: $"the siren to sound, {listen * 0.4f:0.0} s on");
            Linger(0.4f);
        }
    }

    /// <summary>The house's sun and the light from its sky, as its rig holds them; gives the sky's light.</summary>
    static Color ExpectTheSunAtMidday()
    {
        // The rig's own settings are the measure, so the check still holds if they are tuned; its
        // gradients are read at 1, the end that stands for midday here.
        var rig = Scenes.FindAll<AutoIntensity2>().Single();
        var sun = rig.mainLight;
        Expect(
            sun.Intensity == rig.maxIntensity && sun.Color == rig.directionalLightColor.Evaluate(1) && sun.Enabled,
            $"the sun at the rig's {rig.maxIntensity}, not {sun.Intensity}"
        );
        Expect(
            Vector3.Distance(sun.Owner.EulerAngles, rig.middayOffset) < 0.01f,
            $"the sun at {rig.middayOffset}, not {sun.Owner.EulerAngles}"
        );
        // The colour is scaled by the rig's ambient strength and made opaque again, so that only
        // the light is compared and not a scaled alpha.
        var sky = (rig.ambientLightColor.Evaluate(1) * rig.maxAmbient).WithAlpha(1);
        Expect(RenderSettings.Ambience.Sky == sky, $"the sky's light at {sky}, not {RenderSettings.Ambience.Sky}");
        return sky;
    }

    /// <summary>
    /// Serves both TV surprises, since either plays through a video player under the reveal screen;
    /// with no such player it is simply false.
    /// </summary>
    static bool IsProgrammeOn() => RevealScreen.instance.Owner.GetInChildren<VideoPlayer>() is { IsPlaying: true };

    /// <summary>
    /// The player is the evictee: the reveal, the show at the gate, the interview, and the choice
    /// of a new house that is paid for with a token.
    /// </summary>
    [Journey("evicted")]
    static void TheEvictedWaveGoodbyeAndFindANewHouse()
    {
        // The single token is what the interview's offer of a new start costs, so without it the
        // choices clicked below could not be paid for.
        GivenInHouse(Account.InHouse with { Tier = 2, Tokens = 1 });
        // Kept before the eviction, as the only way later to tell a new house from the one just
        // left.
        var oldHouse = Me.HouseId!;
        Cue("eviction", new { evictee = Me.PlayerId });
        UntilTheRevealShows(Myself.playerName, "evicted-reveal");
        Until(
            () => House.housemates[Me.PlayerId].willBeEvicted,
            seconds: 5,
            what: "the house to tell that the player is due to leave"
        );
        Until(() => HouseManager.instance.IsEvictionPlaying(), seconds: 90, what: "the eviction show");
        // The crowd is looked at 1.5 seconds into the show for its shock and at 4 seconds for its
        // cheer, so these pauses follow the show's timing.
        Linger(1.5f);
        CrowdReactions.ExpectTheCrowd(AnimationType.Shock);
        Linger(2.5f);
        CrowdReactions.ExpectTheCrowd(AnimationType.Cheer);
        Picture("evicted-wave");
        Linger(5);
        Picture("evicted-walk");
        // The send-off may still be inactive at this point, so inactive objects are searched as
        // well.
        var sendOff = Scenes.Find(Content.EvictionShow.SendOffName, includeInactive: true)!;
        var confetti = sendOff.Require<TimelinePlayer>();
        Until(() => confetti.IsPlaying, seconds: 10, what: "confetti over the gate as the evictee walks through");
        // Measured along the ground, so a difference in height between the gate and the evictee
        // does not count.
        var atTheGate = (Myself.Owner.Position - sendOff.Position).Flat.Length();
        // The distance alone could be met beside the gate; the overlap of the two colliders shows
        // that the evictee is actually in it.
        Expect(
            atTheGate < 2 && Physics.Overlap(sendOff.Require<Collider>(), Myself.Require<CapsuleCollider>()),
            $"the confetti to wait for the evictee to walk into the gate, who is {atTheGate:0.0} m from it"
        );
        Linger(1);
        Picture("evicted-send-off");
        // The shower stops, and what is in the air falls on rather than vanishing.
        var shower = sendOff.GetInChildren<ParticleEmitter>(includeInactive: true)!;
        Linger(2);
        // No longer emitting but still with pieces in the air: both are needed to tell a shower
        // that has stopped from one that was cut off.
        Expect(
            shower.IsActiveAndEnabled && !shower.IsEmitting && shower.Count > 0,
            $"the confetti still falling after the shower, not {shower.Count} pieces in the air"
        );

        Step("the interview");
        // The interview begins after the player has left the house, so House must not be used from
        // here until a new one is assigned.
        Until(() => HouseManager.instance.CurrentHouse is null, seconds: 60, what: "the evictee to leave the house");
        Linger(2);
        Hear("Did you see it coming?");
        Picture("evicted-interview");
        PickFirstChoice();
        Hear("Who would you like to see win?");
        Picture("evicted-interview-housemates");
        PickFirstChoice();
        Reply("Any last words", "Answer", "I'll be back.");
        Hear("same tier you were evicted from");
        // The line break is part of the choice's text and has to match, or the button is not
        // found.
        Click("I want to re-enter at Tier 1 for\r\n1 entrance token.");
        Click("Yes, I want to use 1 entrance token.");
        UntilOver();

        Step("a new house");
        MoveIntoANewHouse(oldHouse, readyPicture: "evicted-new-house-ready");
        Picture("evicted-new-house");
    }

    /// <summary>Waits for a house other than the old one, reads the notices that come with it, and moves in.</summary>
    internal static void MoveIntoANewHouse(string oldHouse, string? readyPicture = null)
    {
        // Having a house assigned is not enough, as the old one could still be on record; the id
        // must differ too.
        Until(
            () => Player.hasHouseAssigned() && DataManager.instance.GetHouseId() != oldHouse,
            seconds: 120,
            what: "a new house"
        );
        if (readyPicture is not null)
            Picture(readyPicture);
        EnterTheNewHouse();
        Linger(4);
    }

    /// <summary>
    /// The player wins a final from tier 4, gives the winner's interview, and comes out of it a
    /// tier higher.
    /// </summary>
    [Journey("victory")]
    static void TheLastHousemateStandingWinsTheTopTier()
    {
        GivenInHouse(Account.InHouse with { Tier = 4 });
        Cue("final", new { winner = Me.PlayerId });
        // The final must be down to two before the reveal is awaited, so that its outcome is the
        // last one open.
        Until(() => House.housemates.Values.Count(mate => !mate.evicted) == 2, what: "the final two");
        UntilTheRevealShows(Myself.playerName, "victory-reveal");
        Until(() => HouseManager.instance.IsVictoryPlaying(), seconds: 90, what: "the victory show");
        Linger(3.5f);
        CrowdReactions.ExpectTheCrowd(AnimationType.Cheer);
        Picture("victory-stage");
        Linger(4);
        Picture("victory-close");
        Expect(Screen.Shows("Congratulations Robin on winning your"), "the winning message");

        Step("the interview");
        Until(() => HouseManager.instance.CurrentHouse is null, seconds: 60, what: "the winner to leave the house");
        Linger(2);
        Hear("What won it for you?");
        // Awarded in the middle of the interview on purpose: the toast must hold back for now and
        // appear after UntilOver.
        Backend.Backstage.Award(Me.PlayerId, Catalogue.Badge.Chatterbox);
        Linger(4);
        Expect(!Screen.Has("Badge toast"), "the badge to wait until the interview is over");
        Picture("victory-interview");
        // The interview seats the avatar on a set of its own, so its place is checked here in the
        // chair and again on its mark once the talk is over.
        InterviewSet.ExpectTheSitterInTheChair();
        InterviewSet.ExpectTheFurnitureClearOfTheSitter();
        PickFirstChoice();
        PickFirstChoice();
        Reply("Any advice", "Answer", "Do the washing-up.");
        UntilOver();
        InterviewSet.ExpectTheAvatarBackOnItsMark();
        See("Badge toast", seconds: 15);
        Until(() => Player.getTier() == 5, what: "the winner to move up a tier");
    }

    /// <summary>
    /// Opens the stage show by itself, without a house, and follows it from the waiting contestants
    /// to the last one presented.
    /// </summary>
    [Journey("house-entrance")]
    static void TheStageShowPresentsEightContestants()
    {
        Host.Open("HouseEntrance");
        Click("Play the show");
        var walks = Scenes.FindAll<EntranceHelper>();
        Expect(walks.Count == 8 && walks.All(walk => walk.Owner.Position.Z > 1), "the contestants waiting at the back");
        Until(() => EntranceManager.Instance!.director.IsPlaying, what: "the show to start");
        // Each contestant must come within 0.45 of their own target along the ground; the start at
        // the back is checked first, so that the walk is proved.
        Until(
            () => walks.All(walk => (walk.Owner.Position - walk.walktarget.Position).Flat.Length() < 0.45f),
            seconds: 10,
            what: "every contestant to step forward to their mark"
        );
        Until(() => EntranceManager.Instance!.contestantName.Text == "Priya S", what: "the third contestant");
        // By the third contestant no portrait may still be the placeholder silhouette, not even
        // for those yet to be presented.
        Expect(
            EntranceManager.Instance!.infoPics.All(face => face.Sprite != Content.KitArt.Silhouette),
            "a portrait of every contestant"
        );
        Linger(1);
        Picture("house-entrance-contestant");
        var finished = false;
        // Attached while the show is still running, so its end is caught by the event and not
        // guessed from a pause.
        EntranceManager.Instance!.onPlayableComplete += () => finished = true;
        Until(() => finished, seconds: 40, what: "the end of the show");
        // The name of the last contestant is still up at the end, which shows that the
        // presentation got that far.
        Expect(EntranceManager.Instance.contestantName.Text == "Oskar L", "every contestant to be presented");
    }

    /// <summary>
    /// Opens the older panels on their own stage and puts them through their tasks: a chore, a
    /// running clock, a vote and a typed answer.
    /// </summary>
    [Journey("show-panels")]
    static void TheOlderPanelsTakeDirections()
    {
        Host.Open("ShowPanels");
        Click("Nominate");
        Until(() => NominateUIItem.instance.Owner.IsActive, what: "the nomination panel");
        Click("Vote panel");
        Until(() => VoteUIItem.instance.Owner.IsActive, what: "the vote panel");
        Click("Challenge");
        Click("Chore");

        Step("a chore done");
        // Five taps finish the chore, after which its panel stays up but changes from the task to
        // the word of the next one.
        for (var tap = 0; tap < 5; tap++)
            Click("Tap");
        Expect(ChoreUIItem.instance is { ChoreNow.ActiveSelf: false, ChoreSoon.ActiveSelf: true, Hidden: false });
        Expect(!CanClick("Tap"), "no button to tap once the chore is done");

        Step("the challenge's clock");
        var clock = ChallengeUIItem.instance.challengeEndTimeText;
        var before = clock.Text;
        Linger(1.2f);
        // Two colons make three parts, as in 00:04:59, and the text must have changed over 1.2
        // seconds, which a stopped clock would not do.
        Expect(clock.Text != before && clock.Text.Count(part => part == ':') == 2, $"a running clock, not {before}");
        Click("Vote");
        Expect(DirectorController.instance.IsVoteAvailable(), "the vote to be open");
        Linger(1);
        Picture("show-panels");

        Step("an answer that is no number, then one that is");
        var sent = See("Directions/Answer sent").Require<Label>();
        // Words are reported as -999 with a note, while a number with spaces around it is accepted
        // and arrives as plain 12.
        foreach (var (typed, reported) in new[] { ("seven", "-999 (no number)"), (" 12 ", "12") })
        {
            // The panel closes when it has taken an answer, so it has to be opened again for the
            // second round.
            if (!ChallengeUIItem.instance.Owner.IsActive)
                Click("Challenge");
            Fill("Answer", typed);
            Click("Send");
            Until(() => !ChallengeUIItem.instance.Owner.IsActive, what: "the challenge to take it and close");
            Expect(
                sent.Text == $"Answer sent: {reported}",
                $"the director to hear {reported} for \"{typed}\", not {sent.Text}"
            );
        }
        Picture("show-panels-answered");
    }

    /// <summary>
    /// Starts a beat in the player's own house; a watched house has to be named by its id.
    /// </summary>
    internal static void Cue(string cue, object? details = null) => Cue(Me.HouseId!, cue, details);

    internal static void Cue(string houseId, string cue, object? details)
    {
        // A task that failed counts as completed too, so the wait ends either way and the check
        // after it tells success from failure.
        var started = Backend.Houses.Start(houseId, cue, details);
        Until(() => started.IsCompleted);
        Expect(started.IsCompletedSuccessfully, $"the house to start {cue}");
    }

    /// <summary>Takes up the show's call and waits in the chair for the card to open.</summary>
    internal static SceneObject GoToTheDiaryRoom(string kind, string? picture = null)
    {
        // Set inside the condition below: the house can list the call before its marker stands in
        // the scene, so both are looked up until there is a marker to tap.
        HotSpotItem? marker = null;
        Until(
            () =>
                (
                    marker = House
                        .hotspots.Values.Where(spot => spot.type == kind)
                        .Select(spot => FurnitureController.instance.GetHotspotItem(spot.id))
                        .FirstOrDefault(item => item is not null)
                )
                    is not null,
            what: "the call to the diary room"
        );
        // The marker is tapped where it stands in the house, so it has to be in view and the
        // camera at rest first.
        BringIntoView(marker!.Owner.Position);
        Linger(0.8f);
        if (picture is not null)
            Picture(picture);
        ClickAt(marker.Owner.Position, View);
        Linger(0.8f);
        Click("Go to the diary room");
        return UntilTheCardAsks();
    }

    /// <summary>Waits in the chair for the diary-room card to open and ask its question.</summary>
    internal static SceneObject UntilTheCardAsks()
    {
        // The card is up when an activity has exactly one canvas to take over the screen and it
        // has faded in fully; a half-faded one does not count yet.
        IActivity? activity = null;
        Until(
            () =>
                (
                    activity = ActivityManager.instance.runningActivities.Values.FirstOrDefault(running =>
                        running.canvasToOverrideWith is [{ Alpha: 1 }]
                    )
                )
                    is not null,
            seconds: 40,
            what: "the diary-room card"
        );
        // The card can be open before its question is, and the named buttons are the sign that the
        // choices have arrived.
        Until(
            () => activity!.Owner.GetAllInChildren<Button>().Any(button => button.Owner.Name != ""),
            seconds: 40,
            what: "the question"
        );
        Linger(1.5f);
        return activity!.Owner;
    }

    /// <summary>
    /// The choices are named by player id, so two housemates with like names cannot be mixed up.
    /// First throws when the card has no such button, so the card must have asked already.
    /// </summary>
    internal static SceneObject Choice(SceneObject card, PlayerController housemate) =>
        card.GetAllInChildren<Button>().First(button => button.Owner.Name == housemate.playerID).Owner;

    internal static void UntilTheRevealShows(string text, string picture)
    {
        // Two waits, because the reveal is under way before the words in question appear; the text
        // need only be part of the message.
        Until(() => RevealScreen.instance.isRevealInProgress(), seconds: 60, what: "the reveal");
        Until(
            () => RevealScreen.instance.messageText.Text.Contains(text),
            seconds: 60,
            what: $"the reveal to say {text}"
        );
        Linger(1.5f);
        // Checked with the words in place, since the caption's size on screen depends on them.
        ExpectTheCaptionClear();
        Picture(picture);
    }

    /// <summary>
    /// The TV's words lie on the house's picture, inside its frame when the house is watched, and over no control that
    /// the player could reach for, such as the chat's input or its suggestions.
    /// </summary>
    static void ExpectTheCaptionClear()
    {
        var box = RevealScreen.instance.messageTextObject;
        var caption = Sight.OnScreen(box);
        // The frame is a matter for watched houses, where the picture fills the Monitor and not
        // the whole screen.
        if (HouseManager.instance.CurrentHouse is WatchingHouse)
        {
            var picture = Sight.OnScreen(See("Monitor"));
            Expect(
                caption.X >= picture.X && caption.Max.X <= picture.Max.X && caption.Max.Y <= picture.Max.Y,
                $"the TV's caption at {caption} inside the watched picture at {picture}"
            );
        }
        // Controls that cannot be used, are out of view, belong to the caption itself or stand on
        // a canvas in the world do not count as being in its way.
        var controls = Sight.Widgets.Where(widget =>
            widget.Get<Selectable>() is { IsInteractable: true }
            && Canvas.RootOf(widget) is not { Mode: CanvasMode.World }
            && !widget.IsUnder(box)
            && Sight.IsInView(widget)
        );
        foreach (var control in controls)
        {
            var at = Sight.OnScreen(control);
            Expect(!at.Overlaps(caption), $"{control.Path} at {at} clear of the TV's caption at {caption}");
        }
    }

    internal static void UntilTheRevealEnds() =>
        Until(() => !RevealScreen.instance.isRevealInProgress(), seconds: 90, what: "the reveal to end");

    /// <summary>Waits for a vote to open and its button to appear, then opens the ballot.</summary>
    internal static void VoteNowOnceOpen(string vote)
    {
        // An open vote and a button to reach it are separate steps, so each has a wait and a
        // message of its own.
        Until(() => ActivityManager.instance.GetAllPublicVotes().Count == 1, seconds: 60, what: vote);
        Until(() => CanClick("Vote now"), seconds: 90, what: "the way to vote, once the schedule is fetched again");
        Click("Vote now");
    }

    /// <summary>The open ballot, once both of its cards are in sight.</summary>
    internal static PublicVoteInterface BallotWithBothCards(string cards)
    {
        // Single expects the panel to be open already, so this follows VoteNowOnceOpen. The cards
        // may still be on their way in, hence the wait until both can be tapped.
        var panel = Scenes.FindAll<PublicVoteInterface>().Single(panel => panel.Owner.IsActive);
        Until(
            () =>
                panel.nomineeButtons.Count == 2
                && panel.nomineeButtons.All(button => Sight.Aim(button.Owner) is not null),
            what: cards
        );
        return panel;
    }

    /// <summary>Cues a gift box and waits until it stands in the house asking for three openers.</summary>
    internal static GiftBoxCounter GiftBoxArrives()
    {
        Cue("iceBreaker", new { kind = "giftBox" });
        Until(() => Scenes.FindAll<GiftBoxCounter>().Count > 0, what: "the gift box");
        var box = Scenes.FindAll<GiftBoxCounter>()[0];
        // The box can stand in the scene before its number is set, and OpenTogether counts down
        // from this 3.
        Until(() => box.textMesh.Text == "3", what: "the count of helpers needed");
        return box;
    }

    /// <summary>I open the box, my help is counted, and two housemates open it with me.</summary>
    internal static void OpenTogether(GiftBoxCounter box)
    {
        // Aimed a little above the foot of the box, at its body rather than the floor.
        ClickAt(box.Owner.Position + Vector3.Up * 0.6f, View);
        Click("Open Box");
        // The player's help brings 3 down to 2, and the two housemates below bring it to 0, which
        // opens the box.
        Until(() => box.textMesh.Text == "2", what: "my help to count");
        // Single holds as long as the gift box is the one surprise going on in the house, so
        // earlier ones must have ended.
        var iceBreaker = House.iceBreakers.Values.Single();
        var piece = box.Require<FurnitureItem>().furnitureID;
        // The housemates have no screen here to click on, so their help is sent as the request
        // itself, with the surprise and the piece of furniture named by id.
        foreach (var helper in Housemates.Take(2))
            Prompt(
                helper,
                "house/interactWithIceBreaker",
                new { iceBreakerId = iceBreaker.id, toIceBreaker = new { furnitureId = piece, interactionIndex = 0 } }
            );
    }
}
