/*
 * Takes a player through cut connections, backend restarts, and slow or failing replies, and
 * judges the outcome by the screen, the scene and the backend's own balances. An act starts with
 * Begin, which seeds its chance and names its player, then brings on the trouble, waits it out or
 * lifts it with MendReplies, and typically ends on ExpectNothingTwice, UntilBalancesAgree or both.
 * The route arrays say which requests are slowed or broken. A reconnection replaces the current
 * house, so House is read afresh after a cut, while UntilBackInTheHouse compares the new object
 * with the old.
 */
using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Journeys;

/// <summary>
/// The rough ride's network half: the connection is cut at the worst moments, the backend restarts, and replies come
/// slowly or broken. After each the player can go on, nothing shows twice, and the balances are the backend's.
/// </summary>
static partial class RoughNetwork
{
    // The acts share one backend, where a name can be taken only once.
    static readonly string[] Names =
    [
        "Sasha",
        "Morgan",
        "Jules",
        "Quinn",
        "Rowan",
        "Avery",
        "Harper",
        "Emery",
        "Blake",
    ];

    static HouseManager Manager => HouseManager.instance;
    /// <summary>
    /// Looked up on each use, because the object changes with a reconnection. It is null once the
    /// player is out of the house for good, as in RestartInTheHouse after the reconnection is given
    /// up, so nothing may go through it until the player is back in.
    /// </summary>
    static House House => Manager.CurrentHouse!;

    /// <summary>
    /// The line said before the cut serves two checks: it must not come back as unread when the
    /// chat is rebuilt, and it must still show exactly once at the end.
    /// </summary>
    [Journey("rough-ride", act: 1)]
    static void CutDuringAGame()
    {
        GivenInHouse(Begin(act: 1, Account.InHouse));
        const string Line = "Is the dance floor still there?";
        Say(Line);
        CompetitionSteps.JoinCompetition<DanceDanceGame>("danceDanceRevolutionDisco", 0.5, "rough-game-marker");
        Linger(3);
        Picture("rough-game-before");

        Step("the connection drops mid-game");
        CutConnection();
        UntilBackInTheHouse();
        // A rejoin that added the game again instead of restoring it would make this 2; a game
        // lost with the connection would make it 0.
        Expect(House.games.Count == 1, $"one game, not {House.games.Count}");
        Expect(
            MyHouseGameFullScreen.instance.chatView.newMessagesObject is not { ActiveSelf: true },
            "the lines read before to count as read still"
        );

        Step("dancing on after the reconnection");
        // Being back in the house isn't enough: the game takes the player back separately, and the
        // cast on the next line needs it to be there.
        Until(() => GameManager.instance.GetPlayingGame() is DanceDanceGame, what: "the game to take the player back");
        var game = (DanceDanceGame)GameManager.instance.GetPlayingGame()!;
        Until(() => game.inputPad!.ActiveSelf, seconds: 60, what: "the pad to open for the next round");
        Picture("rough-game-back");
        // The moves are copied first, since the game runs on between clicks and a change to its
        // sequence would break the loop.
        foreach (var move in game.Sequence.ToList())
            Click($"Pad/{move}");
        UntilOverAndWalking(seconds: 180);
        ExpectNothingTwice(Line);
        UntilBalancesAgree();
    }

    /// <summary>
    /// The cut falls between the first and the second choice, when the nomination is half made.
    /// </summary>
    [Journey("rough-ride", act: 2)]
    static void CutDuringANomination()
    {
        GivenInHouse(Begin(act: 2, Account.InHouse));
        ShowJourneys.Cue("nominations", new { @for = Me.PlayerId });
        var card = ShowJourneys.GoToTheDiaryRoom("nomination");
        var (first, second) = (Housemates[0], Housemates[1]);
        Click(ShowJourneys.Choice(card, first));

        Step("the connection drops while the card asks");
        CutConnection();
        UntilBackInTheHouse();
        Expect(ActivityManager.instance.runningActivities.Count == 1, "the nomination to be there once");
        // The card from before the cut is not used again. The new one is asked for both choices,
        // including the one already made, and the count of exactly two below shows that the early
        // click neither added a third nor blocked the repeat.
        card = ShowJourneys.UntilTheCardAsks();
        Picture("rough-nomination-back");
        Click(ShowJourneys.Choice(card, first));
        Click(ShowJourneys.Choice(card, second));
        Until(() => House.housemates.Values.Count(mate => mate.nominated) == 2, what: "the nominations");
        // The count alone would also pass with the wrong two, so each is looked up by ID in the
        // rebuilt house.
        Expect(House.housemates[first.playerID].nominated && House.housemates[second.playerID].nominated);
        ShowJourneys.UntilTheRevealShows(second.playerName, "rough-nomination-reveal");
        ShowJourneys.UntilTheRevealEnds();
        ExpectNothingTwice();
    }

    [Journey("rough-ride", act: 3)]
    static void CutDuringAnEviction()
    {
        GivenInHouse(Begin(act: 3, Account.InHouse));
        // Picked after Begin has seeded the chance, so the same seed evicts the same housemate
        // again.
        var evictee = Rng.Pick(Housemates);
        ShowJourneys.Cue("eviction", new { evictee = evictee.playerID });
        ShowJourneys.UntilTheRevealShows(evictee.playerName, "rough-eviction-reveal");

        Step("the connection drops during the reveal");
        CutConnection();
        UntilBackInTheHouse();
        // The waits go from the data to the show: first the evicted flag, then the end of the
        // reveal, then the end of the whole eviction show. Only after that is the body expected to
        // be gone; checked sooner, it could still be on stage.
        Until(() => House.housemates[evictee.playerID].evicted, seconds: 90, what: "the eviction");
        ShowJourneys.UntilTheRevealEnds();
        Until(() => !Manager.IsEvictionPlaying(), seconds: 60, what: "the eviction show to end");
        UntilFreeToGoOn();
        Linger(2);
        Picture("rough-eviction-after");
        Expect(!Housemates.Exists(mate => mate.playerID == evictee.playerID), "the evictee to be gone from the house");
        ExpectNothingTwice();
    }

    [Journey("rough-ride", act: 4)]
    static void CutDuringTheEntrance()
    {
        Backend.Houses.IsQuiet = true;
        Given(Begin(act: 4, Account.Arriving with { Tier = 2 }));
        Until(Manager.Entranceplaying, what: "the entrance");
        // The cut lands anywhere from one to six seconds into the entrance, so different seeds hit
        // different moments of it, and one seed hits the same moment again.
        Linger(Rng.Range(1f, 6f));

        Step("the connection drops during the entrance");
        CutConnection();
        // The picture has to come before UntilBackInTheHouse, which clicks the connection-lost
        // prompt away as soon as it can.
        Linger(0.5f);
        Picture("rough-entrance-cut");
        UntilBackInTheHouse(seconds: 90);
        Picture("rough-entrance-back");
        // The reconnected house may still be playing its entrance, so the roof and the player's
        // place are checked only once it is over and everyone is in.
        Until(() => !Manager.Entranceplaying(), seconds: 60, what: "the entrance to end");
        UntilEveryoneIsIn();
        Linger(2);
        Expect(!SimsStyleCamera.instance.roof.IsActive, "the roof to come off");
        Picture("rough-entrance-after");
        Expect(
            FloorPlan.RoomAt(Myself.Owner.Position).Name == RoomNames.Lounge,
            $"the player to be in the lounge, not at {Myself.Owner.Position}"
        );
        ExpectNothingTwice();
        UntilBalancesAgree();
    }

    [Journey("rough-ride", act: 5)]
    static void RestartInTheHouse()
    {
        // The earlier acts' players, offline by now, live in the first tier's house, and a game would wait for them.
        GivenInHouse(Begin(act: 5, Account.InHouse with { Tier = 3 }));
        const string Before = "See you on the other side";
        Say(Before);
        // Read before the restart and compared after it, so a balance that is lost, reset or
        // credited again by the restart shows up even if the screen agrees with the backend.
        var before = Backend.Backstage.BalancesOf(Me.PlayerId);

        Step("a restart in the middle of a game, which the backend forgets");
        CompetitionSteps.JoinCompetition<DanceDanceGame>("danceDanceRevolutionDisco", 0.5, "rough-restart-game");
        Linger(Rng.Range(1f, 5f));
        RestartBackend(downSeconds: Rng.Range(1f, 4f));
        UntilBackInTheHouse(seconds: 120);
        Picture("rough-restart-house");
        // Also proves that the forgotten game has let go of the player: it waits until no game is
        // being played, none is left in the house, and the player can walk.
        UntilOverAndWalking();

        const string After = "Back again";
        Say(After);
        ExpectNothingTwice(Before, After);
        Expect(Backend.Backstage.BalancesOf(Me.PlayerId) == before, "the restart to leave the wallet alone");
        UntilBalancesAgree();

        Step("a backend that stays away gives the player back the profile, and the house once it returns");
        // Noted while the backend still runs, because its successor must listen on the same port
        // for the client to find it again.
        var port = Backend.Address.Port;
        Host.StopBackend();
        Until(() => Manager.ConnectionLost!.IsActiveAndEnabled, what: "the connection-lost prompt");
        // The prompt takes no clicks while it fades in.
        Linger(1);
        // The backend is still down, so this attempt can't succeed. The null house awaited next is
        // the sign that the client has stopped trying.
        Click("Reconnect");
        Until(() => Manager.CurrentHouse is null, seconds: 60, what: "the reconnection to be given up");
        UntilFreeToGoOn();
        Picture("rough-restart-given-up");
        Host.StartBackend(port).Houses.IsQuiet = true;
        UntilFreeToGoOn();
        Click("House tab");
        Linger(2);
        // Clicked only if it is offered; whichever way the tab leads, the two waits below decide
        // when the player is really inside.
        if (CanClick("Enter the house"))
            Click("Enter the house");
        UntilLoaded();
        UntilEveryoneIsIn();
        ExpectNothingTwice(Before, After);
        UntilBalancesAgree();
    }

    /// <summary>
    /// The two outages differ in length only. The first lasts a second; the second goes on until
    /// the notice has been seen, so it ends by what the player sees and not by a fixed time.
    /// </summary>
    [Journey("rough-ride", act: 6)]
    static void RestartOnTheHomeScreen()
    {
        Given(Begin(act: 6, Account.Named));
        See("More Cash");

        Step("a short restart goes unnoticed");
        RestartBackend(downSeconds: 1);
        UntilFreeToGoOn();

        Step("a long one is noticed, and forgotten once the backend is back");
        var port = Backend.Address.Port;
        Host.StopBackend();
        See("Connection issue", seconds: 40);
        Picture("rough-restart-home-notice");
        Host.StartBackend(port);
        UntilFreeToGoOn();
        Until(() => !Screen.Shows("Connection issue"), what: "the notice to go");
        Click("More Cash");
        See("500 ZO Veza");
        Picture("rough-restart-home-after");
        UntilBalancesAgree();
    }

    /// <summary>
    /// The delay covers ScreenRoutes but not the chat, so the line said near the end goes at its
    /// usual speed while the profile and the listing lag.
    /// </summary>
    [Journey("rough-ride", act: 7)]
    static void SlowReplies()
    {
        GivenInHouse(Begin(act: 7, Account.InHouse with { Cash = 1000 }));
        Steps.SlowReplies(4, [.. ScreenRoutes]);
        var friend = Friend();

        Step("an impatient player taps a gift twice");
        OpenGifting(friend);
        Click("50 ZO Veza");
        // The reply to the first tap is held back for four seconds, so this tap falls while that
        // gift is still under way. Cash goes from 1000 to 950 if one gift counts, and to 900 if
        // both do.
        Click("50 ZO Veza");
        See("Gift sent", seconds: 30);
        Click("Gift sent/OK");
        CloseGifting();
        UntilBalancesAgree();
        Expect(Backend.Backstage.BalancesOf(Me.PlayerId).Cash == 950, "one gift of 50, not two");

        Step("a slow purchase, asked for twice");
        Click("More Cash");
        Click("500 ZO Veza/Buy pack");
        Click("Buy");
        // The button may have gone after the first click, which is as good an answer to impatience
        // as ignoring the second. The 950 left after the gift plus 500 makes the 1450 awaited.
        if (CanClick("Buy"))
            Click("Buy");
        Until(() => Backend.Backstage.BalancesOf(Me.PlayerId).Cash == 1450, seconds: 60, what: "the purchase");
        UntilBalancesAgree();

        Step("a slow profile and a slow listing");
        OpenProfile(friend);
        Say("Taking my time");
        ListHouses();

        MendReplies();
        UntilFreeToGoOn();
        ExpectNothingTwice("Taking my time");
        UntilBalancesAgree();
    }

    /// <summary>
    /// A chance of 1 breaks every reply on the named routes until MendReplies, so each step first
    /// sees a certain failure and then a recovery. The steps share one wallet: 1000, then 950 after
    /// the gift, then 1450 after the purchase.
    /// </summary>
    [Journey("rough-ride", act: 8)]
    static void BrokenReplies()
    {
        GivenInHouse(Begin(act: 8, Account.InHouse with { Cash = 1000 }));
        var friend = Friend();

        Step("a gift that fails, then goes");
        FailingReplies(1, GiftRoutes);
        OpenGifting(friend);
        Click("50 ZO Veza");
        Linger(3);
        Picture("rough-gift-failed");
        UntilFreeToGoOn();
        UntilBalancesAgree();
        Expect(Backend.Backstage.BalancesOf(Me.PlayerId).Cash == 1000, "no gift, so no cash gone");
        MendReplies();
        // The gift menu is still open after the failure, so the same button is clicked again
        // without another OpenGifting.
        Click("50 ZO Veza");
        See("Gift sent");
        Click("Gift sent/OK");
        CloseGifting();
        UntilBalancesAgree();

        Step("a purchase that the backend can't take at first");
        FailingReplies(1, BuyRoutes);
        BuyCash();
        Linger(5);
        Picture("rough-buy-failed");
        UntilFreeToGoOn();
        MendReplies();
        // Buy is not clicked again after the mending. The purchase has to be completed by the game
        // itself, which is why the wait is as long as two minutes.
        Until(
            () => Backend.Backstage.BalancesOf(Me.PlayerId).Cash == 1450,
            seconds: 120,
            what: "the purchase to go through"
        );
        UntilBalancesAgree();

        Step("a chat line that fails");
        FailingReplies(1, ChatRoutes);
        Click(CanClick("Chat input") ? "Chat input" : "Message");
        Type("Lost in the post");
        Press(Key.Enter);
        Linger(3);
        Expect(TimesShown("Lost in the post") == 0, "a refused line not to be shown");
        MendReplies();
        Say("Second time lucky");

        Step("a profile that can't be had");
        FailingReplies(1, ProfileRoutes);
        // OpenProfile won't do here, as it waits for a filled profile and would time out on the
        // failure that this step wants.
        Tap(friend);
        Click("Profile");
        Until(() => Dialogs.Current is MessagePrompt { Title: "Profile unavailable" }, what: "the player to be told");
        Linger(1);
        Picture("rough-profile-failed");
        UntilFreeToGoOn();
        MendReplies();
        OpenProfile(friend);

        Step("a listing that can't be had");
        FailingReplies(1, HouseRoutes);
        Click("Leave");
        Click("Watch tab");
        Linger(3);
        Picture("rough-listing-failed");
        UntilFreeToGoOn();
        MendReplies();
        // Nothing is clicked after the mending: the listing must ask again of its own accord.
        Until(
            () => HouseListing.instance.categoryScrollers.Exists(row => row.housesActive.Count > 0),
            seconds: 90,
            what: "the listing to mend itself"
        );

        ExpectNothingTwice("Second time lucky");
        UntilBalancesAgree();
    }

    /// <summary>
    /// Here each reply fails by chance, so the number of gifts isn't known beforehand. The act
    /// counts the ones the screen confirms and holds the backend to that sum.
    /// </summary>
    [Journey("rough-ride", act: 9)]
    static void NowAndThenBroken()
    {
        const int Savings = 1000;
        const int Gift = 50;
        GivenInHouse(Begin(act: 9, Account.InHouse with { Cash = Savings }));
        FailingReplies(0.35, [.. ScreenRoutes, .. ChatRoutes, "/hr/api/my"]);
        var (given, lines) = (0, new List<string>());

        for (var round = 1; round <= 4; round++)
        {
            Step($"round {round} of gifts and chat, with every third reply broken");
            OpenGifting(Friend());
            // Six failures in a row end the round without a gift; given then stays as it is, and
            // the sum at the end still holds.
            for (var tries = 0; tries < 6 && !Screen.Has("Gift sent"); tries++)
            {
                Click("50 ZO Veza");
                // Waiting for either outcome keeps a tap from overlapping the one before, which
                // would leave it unclear how many gifts were sent.
                Until(
                    () => Screen.Has("Gift sent") || Dialogs.Current is MessagePrompt { Title: "Gift not sent" },
                    what: "the gift to go or fail"
                );
                if (Dialogs.Current is not null)
                    Click("OK");
            }
            if (Screen.Has("Gift sent"))
            {
                given += Gift;
                Click("Gift sent/OK");
            }
            CloseGifting();

            // A refused line never shows, and the player says it again; with a third refused, six tries in a row all
            // fail in about one ride in a hundred and fifty.
            var line = $"Round {round}, still here";
            // Another try is made only while the line isn't on show, since saying a line that has
            // already arrived would put it there twice.
            for (var tries = 0; tries < ChatTries && TimesShown(line) == 0; tries++)
            {
                Click(CanClick("Chat input") ? "Chat input" : "Message");
                Type(line);
                Press(Key.Enter);
                // Gives an accepted line time to appear before the loop looks again; too short a
                // wait would repeat a line that was only late.
                Linger(2.5f);
            }
            // Noted whether or not it ever showed: the last check wants each line exactly once, so
            // one that never got through fails the act as well.
            lines.Add(line);
        }

        Step("a purchase through the trouble");
        BuyCash();
        UntilFreeToGoOn();
        Console.WriteLine($"{Backend.Backstage.Faults!.Failures} replies broken; {given} given in gifts");
        MendReplies();
        // With three gifts confirmed, given is 150 and the cash must come to 1000 - 150 + 500 =
        // 1350. A gift that was taken but reported as failed would leave it 50 short.
        Until(
            () => Backend.Backstage.BalancesOf(Me.PlayerId).Cash == Savings - given + 500,
            seconds: 120,
            what: $"the purchase to be credited once, after {given} given"
        );
        UntilBalancesAgree(seconds: 90);
        ExpectNothingTwice([.. lines]);
    }

    static readonly string[] GiftRoutes = ["/hr/api/store/gift"];
    static readonly string[] BuyRoutes = ["/hr/api/store/iap"];
    static readonly string[] ChatRoutes = ["chat/say"];
    /// <summary>
    /// With 0.35 of replies broken and one request for each try, twelve refusals in a row come to
    /// about three in a million lines.
    /// </summary>
    const int ChatTries = 12;
    static readonly string[] ProfileRoutes = ["/hr/api/players", "/hr/api/profile"];
    static readonly string[] HouseRoutes = ["/realestate/api/houses", "/realestate/api/listing_config"];
    /// <summary>
    /// Leaves the chat out, so a screen can be slowed without holding up Say; NowAndThenBroken adds
    /// the chat routes itself.
    /// </summary>
    static IEnumerable<string> ScreenRoutes => [.. GiftRoutes, .. BuyRoutes, .. ProfileRoutes, .. HouseRoutes];

    /// <summary>Waits for the game to be over and walks a step, to one side or another, whichever no one hides.</summary>
    static void UntilOverAndWalking(float seconds = 120)
    {
        // The order follows the end of a game: the player's part in it ends, the house drops it,
        // the player gets up. The limit applies to each wait on its own, so the whole can take
        // several times as long.
        Until(() => GameManager.instance.GetPlayingGame() is null, seconds, "the game to end");
        Until(() => House.games.Count == 0, seconds, "the game to be removed");
        Until(() => !Myself.isSittingDown && !Myself.IsVanished, seconds, "the player to be up");
        Vector3[] steps = [new(1.5f, 0, -1.5f), new(-1.5f, 0, -1.5f), new(1.5f, 0, 1.5f), new(-1.5f, 0, 1.5f)];
        // The first three corners may turn out to be hidden behind someone, and only that failure
        // is swallowed; any other goes straight through. The last corner is tried outside the
        // loop, so if it is hidden too, its failure is reported. Each target is measured from
        // where the player stands at that moment.
        foreach (var step in steps[..^1])
            try
            {
                CompetitionSteps.UntilOverAndWalking(seconds, Myself.Owner.Position + step);
                return;
            }
            catch (JourneyFailure hidden) when (hidden.Message.Contains("is in the way")) { }
        CompetitionSteps.UntilOverAndWalking(seconds, Myself.Owner.Position + steps[^1]);
    }

    /// <summary>A housemate who stands clear of the player, so that a tap on them reaches them.</summary>
    static PlayerController Friend() =>
        Rng.Pick(
            Housemates
                .Where(mate => Vector3.Distance(mate.Owner.Position, Myself.Owner.Position) > 1.5f)
                .DefaultIfEmpty(Housemates[0])
                .ToList()
        );

    /// <summary>Taps the housemate and asks for the gift menu, as often as the profile can't be had.</summary>
    static void OpenGifting(PlayerController housemate)
    {
        // Each pass ends in the gift menu, a notice that is dismissed, or the menu of somebody who
        // can't be given a gift, which is cancelled. All of them use up one of the eight tries,
        // and the See after the loop fails the act if none led to the menu.
        for (var tries = 0; tries < 8 && !Screen.Has($"Send {housemate.playerName} a gift"); tries++)
        {
            Tap(housemate);
            // Someone standing in front may take the tap.
            Until(() => CanClick("Gift") || CanClick("Cancel"), what: "a housemate's menu");
            if (!CanClick("Gift"))
            {
                Click("Cancel");
                continue;
            }
            Click("Gift");
            Until(
                () => Screen.Has($"Send {housemate.playerName} a gift") || Dialogs.Current is not null,
                what: "the gift menu or a notice"
            );
            if (Dialogs.Current is not null)
                Click("OK");
        }
        See($"Send {housemate.playerName} a gift");
    }

    static void CloseGifting()
    {
        Click("Gifting/Send a gift/Close");
        // The gift menu may have been opened on top of the profile, which would then cover the
        // house and take the next tap meant for a housemate.
        if (HouseMateProfileScreen.instance.IsOpen())
            Click("Back");
        Until(() => !HouseMateProfileScreen.instance.IsOpen(), what: "the profile to close");
    }

    static void BuyCash()
    {
        Click("More Cash");
        Click("500 ZO Veza/Buy pack");
        Click("Buy");
    }

    static void OpenProfile(PlayerController housemate)
    {
        // With the profile already open there is no housemate to tap, so only the wait for its
        // contents remains.
        if (!HouseMateProfileScreen.instance.IsOpen())
        {
            Tap(housemate);
            Click("Profile");
        }
        // An open screen isn't yet a loaded one. The personality text is empty or missing until
        // the profile's reply has come, so it tells a slow profile from one that has arrived.
        Until(
            () =>
                HouseMateProfileScreen.instance.IsOpen()
                && HouseMateProfileScreen.instance.profilePersonalityType?.Text is { Length: > 0 },
            seconds: 60,
            what: "the profile"
        );
        Click("Back");
    }

    static void ListHouses()
    {
        // Lets the method be called from inside the house as well as from outside it.
        if (CanClick("Leave"))
            Click("Leave");
        Click("Watch tab");
        Until(
            () => HouseListing.instance.categoryScrollers.Exists(row => row.housesActive.Count > 0),
            seconds: 60,
            what: "the houses"
        );
        Picture("rough-listing");
    }

    /// <summary>Chooses the act's chance from the seed, which can be set to replay a failure, and names its player.</summary>
    static AccountSeed Begin(int act, AccountSeed account)
    {
        // Has to come before any draw from Rng in the act. Seeding by act number also keeps one
        // act's draws from shifting those of the next.
        RoughSeed.Seed(act);
        // Act 1 takes the first name, "Sasha", and act 9 the last, "Blake". An act beyond the
        // list, such as 16, gets null here and keeps the name in its own account.
        return account with { Name = Names.ElementAtOrDefault(act - 1) ?? account.Name };
    }

    static void Say(string line)
    {
        // The chat shows either its input box or the "Message" button, depending on its state, and
        // typing needs whichever is there to be clicked first.
        Click(CanClick("Chat input") ? "Chat input" : "Message");
        Type(line);
        Press(Key.Enter);
        // Waits for exactly one label containing the text, so a line must be new to the chat and
        // not part of another. Saying the same words twice in an act would make the count 2 and
        // time out.
        Until(() => TimesShown(line) == 1, what: $"\"{line}\" in the chat");
    }

    /// <summary>Answers the connection-lost prompt if it comes, and waits for the house to be whole again.</summary>
    static void UntilBackInTheHouse(float seconds = 60)
    {
        // Call this right after the cut, while the old house is still the current one. If the new
        // house were already in place, it would be taken for the lost one and the wait would never
        // end well.
        var lost = House;
        Until(
            () =>
            {
                // The condition acts as well as looks: it is asked repeatedly, so a prompt that
                // comes back after a failed attempt is answered again.
                if (Manager.ConnectionLost!.IsActiveAndEnabled && CanClick("Reconnect"))
                    Click("Reconnect");
                // Readiness alone would pass at once on the old house before the client has
                // noticed the cut, so it must be a different object too.
                return Manager.CurrentHouse is { isReady: true } now && now != lost;
            },
            seconds,
            "the house to be connected again"
        );
        UntilEveryoneIsIn();
        UntilFreeToGoOn();
        Expect(!Manager.ConnectionLost!.IsActiveAndEnabled, "the connection-lost prompt to be gone");
    }

    /// <summary>No housemate, piece or chat line twice, however often the house was rebuilt.</summary>
    static void ExpectNothingTwice(params string[] lines)
    {
        // Searches the whole scene and not the house's own list, so that a body left over from the
        // house before the cut is counted.
        var avatars = Scenes.FindAll<PlayerController>().GroupBy(player => player.playerID);
        Expect(avatars.All(copies => copies.Count() == 1), "one avatar for each housemate");
        // Compares the bodies with the backend-fed list in both directions: one missing and one
        // too many both fail. A set hides duplicates, which is why the copies are counted first.
        Expect(
            Housemates
                .Append(Myself)
                .Select(player => player.playerID)
                .ToHashSet()
                .SetEquals(House.housemates.Values.Where(mate => !mate.evicted).Select(mate => mate.id)),
            "a body for every housemate in the house and for nobody else"
        );
        var pieces = Scenes
            .FindAll<FurnitureItem>()
            .Where(piece => piece.furnitureID != "")
            .GroupBy(piece => piece.furnitureID);
        Expect(pieces.All(copies => copies.Count() == 1), "each piece once");
        // Zero fails as well as two, so this also catches a line that the rebuilt chat has lost.
        // Without lines given, only bodies and furniture are checked.
        foreach (var line in lines)
            Expect(TimesShown(line) == 1, $"\"{line}\" once in the chat, not {TimesShown(line)} times");
    }

    /// <summary>How often a line is in the chat's list; words still in the box, unsent, don't count.</summary>
    static int TimesShown(string line) =>
        MyHouseGameFullScreen
            .instance.chatView.Owner.GetAllInChildren<Label>()
            .Count(label => label.Text.Contains(line) && label.Owner.GetInParents<TextField>() is null);
}
