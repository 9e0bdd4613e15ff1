using static Halvenor.Journeys.Interview;

namespace Halvenor.Journeys;

/// <summary>
/// A newcomer's whole season, left to run by itself: every beat of every cycle as it comes, taken part in wherever the
/// show asks the player, to the final, the interview and the next house.
/// </summary>
static class SeasonJourney
{
    // A cycle is twelve minutes and the show can wait two on a housemate who doesn't come: nothing takes longer.
    const float LongestQuiet = 20 * 60;

    static readonly string[] DiaryCalls = ["nomination", "veto", "vote", "secretMission"];

    static House House => HouseManager.instance.CurrentHouse!;

    /// <summary>The player's own record, as the house last had it; it outlasts the house.</summary>
    static Housemate Me =>
        mine =
            HouseManager.instance.CurrentHouse?.housemates.GetValueOrDefault(Myself.OrNull()?.playerID ?? "") ?? mine!;

    static Housemate? mine;

    static readonly HashSet<string> pictured = [];
    static int pictures;
    static string prefix = "season";

    [Journey("season")]
    static void FromTheFirstDayToTheNextHouse()
    {
        Newcomer.ComeIn(pictured: false);
        var (firstHouse, myName, housemates) = LiveThroughTheSeason();
        // The bots' likes are drawn by chance and the player may be voted out in any cycle; whoever stays lives through
        // every cycle, and whoever goes in the last one has no final.
        var cycles = tally.GetValueOrDefault("eviction");
        var votedOut = tally.GetValueOrDefault("final") == 0 && lastReveal?.evictedIds.Contains(Me.id) == true;
        Expect(
            votedOut ? cycles is >= 1 && cycles <= housemates - 2 : cycles == housemates - 2,
            votedOut
                ? $"the player to be voted out in one of the {housemates - 2} cycles, not after {cycles} evictions"
                : "an eviction for every housemate but two"
        );
        Expect(tally.GetValueOrDefault("final") <= 1, "one final at most");
        Expect(
            tally.GetValueOrDefault("game headOfHouse") + tally.GetValueOrDefault("game powerOfVeto") >= cycles,
            "a game each cycle"
        );
        EnterTheNextHouse(firstHouse, won: Leave(myName));
    }

    /// <summary>
    /// The winner's road: a house of three, one cycle from its final, whose bots favour the player. The player still
    /// plays every game and answers every call, and wins the final on the jury's votes.
    /// </summary>
    [Journey("season-won")]
    static void FromTheLastCycleToTheWinAndTheTierAbove()
    {
        prefix = "season-won";
        Host.StartBackend(adjust: options => options with { HouseSize = 3, BotsFavourPlayers = true });
        GivenInHouse(isQuiet: false);
        var tier = SettingsManager.instance.getTier();
        var (firstHouse, myName, _) = LiveThroughTheSeason();
        Expect(
            tally.GetValueOrDefault("eviction") == 1 && tally.GetValueOrDefault("final") == 1,
            "one eviction, then the final"
        );
        Expect(
            tally.GetValueOrDefault("game headOfHouse") + tally.GetValueOrDefault("game powerOfVeto") >= 1,
            "the player to play the cycle's games"
        );
        Expect(Me.won, "the player to win the final");
        EnterTheNextHouse(firstHouse, won: Leave(myName));
        Expect(SettingsManager.instance.getTier() == tier + 1, "the winner to move up a tier");
    }

    /// <summary>Takes part in the season of the player's house until the player is out or has won; counts what came.</summary>
    static (string House, string MyName, int Housemates) LiveThroughTheSeason()
    {
        _ = Me;
        House.onAddReveal += Count;
        House.onRevealStartingSoon += at => revealDue = at;
        var (house, myName, housemates, started) = (House.id, Myself.playerName, House.housemates.Count, Time.UtcNow);
        TakeTheShowsCalls();
        Console.WriteLine(
            $"The season took {(Time.UtcNow - started).TotalMinutes:0} minutes of game time: "
                + string.Join(", ", tally.Select(entry => $"{entry.Key} {entry.Value}"))
        );
        return (house, myName, housemates);
    }

    /// <summary>What the player lived through, counted by kind.</summary>
    static readonly SortedDictionary<string, int> tally = [];

    static void Tally(string what) => tally[what] = tally.GetValueOrDefault(what) + 1;

    /// <summary>When the reveal that the house has been told of begins.</summary>
    static DateTime revealDue;

    /// <summary>The latest of the show's reveals, which says whether it evicts or crowns.</summary>
    static Reveal? lastReveal;

    static void Count(Reveal reveal)
    {
        lastReveal = reveal;
        if (reveal.winnerIds.Length > 0)
            Tally("final");
        else if (reveal.evictedIds.Length > 0)
            Tally("eviction");
    }

    /// <summary>Takes the show's calls until the player's time in the house is over.</summary>
    static void TakeTheShowsCalls()
    {
        var seen = new HashSet<string>();
        while (!Me.evicted)
        {
            Step($"waiting for the show, after {tally.GetValueOrDefault("eviction")} evictions");
            Until(
                () => Me.evicted || SomethingToDo(seen) is not null,
                seconds: LongestQuiet,
                what: "the show's next beat"
            );
            switch (Me.evicted ? null : SomethingToDo(seen))
            {
                case "game":
                    PutAwayNotices();
                    if (Contestant.Join())
                        Tally($"game {Contestant.Play(Snap)}");
                    break;
                case "reveal":
                    WatchTheReveal();
                    break;
                case "iceBreaker":
                    WatchTheSurprise(seen);
                    break;
                case { } call:
                    AnswerTheCall(call);
                    break;
            }
        }
    }

    static string? SomethingToDo(HashSet<string> seen)
    {
        if (HouseManager.instance.CurrentHouse is null || !PlayerController.s_mainPlayer.Exists())
            return null;
        if (GameManager.instance.IsLocalPlayerInGame || Contestant.Invitation() is not null)
            return "game";
        if (MyCall() is { } call)
            return call;
        if (RevealScreen.instance.isRevealInProgress())
            return "reveal";
        if (House.iceBreakers.Keys.Any(id => !seen.Contains(id)))
            return "iceBreaker";
        return null;
    }

    static string? MyCall() =>
        House
            .hotspots.Values.Where(spot =>
                DiaryCalls.Contains(spot.type)
                && spot.forHousemateIds.Contains(Myself.playerID)
                && FurnitureController.instance.GetHotspotItem(spot.id) is not null
            )
            .Select(spot => spot.type)
            .FirstOrDefault();

    /// <summary>Goes to the diary room and answers as a player might: nominates, votes, saves, or picks a target.</summary>
    static void AnswerTheCall(string kind)
    {
        Step($"answering the call to the diary room for {kind}");
        // The house camera is the show's from a reveal's countdown until the evictee's walk is over.
        Until(
            () =>
                !RevealScreen.instance.isRevealInProgress()
                && !HouseManager.instance.IsEvictionPlaying()
                && TrueTime.Instance.ServerUtcNow > revealDue.AddSeconds(2),
            seconds: 120,
            what: "the show to give the house back"
        );
        PutAwayNotices();
        UntilStill();
        var card = ShowJourneys.GoToTheDiaryRoom(kind);
        Tally(kind);
        Snap(kind);
        var choices = card.GetAllInChildren<Button>().Where(button => button.Owner.Name != "").ToList();
        var picks = kind switch
        {
            "nomination" => choices.Take(choices.Count > 1 ? 2 : 1),
            "veto" => choices.Where(choice => choice.Owner.Name == Myself.playerID).DefaultIfEmpty(choices[0]),
            _ => choices.Take(1),
        };
        // A replacement nomination asks for one: the first pick then sends it, and the card clears.
        foreach (var pick in picks.ToList().TakeWhile(pick => pick.Exists()))
        {
            Click(pick.Owner);
            Linger(0.3f);
        }
        Until(
            () => !ActivityManager.instance.IsPlayerInActivity(Myself.playerID),
            seconds: 90,
            what: $"the {kind} to be over"
        );
        Until(
            () => Me.evicted || (Myself is { isSittingDown: false } && !Myself.IsInDiaryRoom()),
            seconds: 60,
            what: "the player to leave the diary room"
        );
    }

    /// <summary>Waits for the player's walk to end, since a tap on the way would land on their own avatar.</summary>
    static void UntilStill()
    {
        for (var moved = 1f; moved > 0.05f; )
        {
            var from = Myself.Owner.Position;
            Linger(0.5f);
            moved = Vector3.Distance(from, Myself.Owner.Position);
        }
    }

    static void WatchTheReveal()
    {
        Step("watching a reveal");
        var eviction = House.housemates.Values.Any(mate => mate.nominated);
        Until(() => RevealScreen.instance.messageText.Text != "", seconds: 30, what: "the reveal's first words");
        Linger(1.5f);
        if (lastReveal is { winnerIds.Length: > 0 })
        {
            Until(() => RevealScreen.instance.messageText.Text.EndsWith("!"), seconds: 60, what: "the winner's name");
            Linger(1.5f);
            Snap("final");
        }
        else if (lastReveal is { evictedIds.Length: > 0 })
            Snap("eviction-reveal");
        Until(
            () => !RevealScreen.instance.isRevealInProgress() || MyCall() is not null,
            seconds: 120,
            what: "the reveal to end"
        );
        // Below the top tier, the final's runner-up leaves as an evictee does.
        var final = lastReveal is { winnerIds.Length: > 0 };
        if ((eviction || final) && HouseManager.instance.IsEvictionPlaying())
        {
            Linger(4);
            Snap(final ? "runner-up-wave" : "eviction-wave");
        }
    }

    static void WatchTheSurprise(HashSet<string> seen)
    {
        var surprise = House.iceBreakers.Values.First(iceBreaker => seen.Add(iceBreaker.id));
        Step($"a surprise: {surprise.type}");
        Tally($"surprise {surprise.type}");
        Linger(3);
        Snap("surprise");
    }

    /// <summary>The player's exit: the show that takes them out, and the interview after it.</summary>
    static bool Leave(string myName)
    {
        Step("leaving the house");
        var won = Me.won;
        Until(() => HouseManager.instance.CurrentHouse is null, seconds: 120, what: "the player to leave the house");
        Linger(2);
        // A notice that waited while the house was on screen comes up once it has gone.
        PutAwayNotices();
        if (won)
        {
            Hear("What won it for you?");
            Snap("interview");
            PickFirstChoice();
            PickFirstChoice();
            Reply("Any advice", "Answer", "Be kind to the bots.");
        }
        else
        {
            Hear("Did you see it coming?");
            Snap("interview");
            PickFirstChoice();
            Hear("Who would you like to see win?");
            PickFirstChoice();
            Reply("Any last words", "Answer", $"{myName} will be back.");
        }
        return won;
    }

    /// <summary>Applies again, buying a token in the local store if need be, and moves into the house assigned.</summary>
    static void EnterTheNextHouse(string firstHouse, bool won)
    {
        Step("applying for the next house");
        PutAwayNotices();
        // A winner, or an evictee whose interview ends without an offer, applies from the profile page.
        Until(
            () => Screen.Shows("re-enter the game") || !QuizPopoup.Instance.Owner.IsActive,
            seconds: 90,
            what: "the interview to end"
        );
        if (won || !Screen.Shows("re-enter the game"))
        {
            UntilOver();
            Click("Apply for a house");
            // Above the first tier the show asks first whether to go in at that tier or start again from the first.
            const string TierChoice = "You can enter the game at the same tier";
            Until(
                () => Screen.Shows("Do you want to compete") || Screen.Shows(TierChoice),
                seconds: 90,
                what: "the offer of a place"
            );
            if (Screen.Shows(TierChoice))
            {
                Hear(TierChoice);
                Snap("tier-choice");
                PickFirstChoice();
                Hear("Do you want to re-enter the game at Tier");
            }
        }
        if (CanClick("Yes, I want to buy entrance token(s)."))
        {
            Click("Yes, I want to buy entrance token(s).");
            Click("Quiz/3 tokens/Buy pack");
            Click("Buy");
        }
        else
            Click(Sight.Texts.First(text => text.StartsWith("Yes, I want to use")));
        UntilOver();
        ShowJourneys.MoveIntoANewHouse(firstHouse);
        Snap("next-house");
    }

    /// <summary>A picture of the first time each beat comes.</summary>
    static void Snap(string beat)
    {
        if (pictured.Add(beat))
            Picture($"{prefix}-{++pictures:00}-{beat}");
    }
}
