using static Halvenor.Journeys.Interview;

namespace Halvenor.Journeys;

/// <summary>
/// A newcomer's whole season, left to run by itself: every beat of every cycle as it comes, taken part in wherever the
/// show asks the player, to the final, the interview and the next house.
/// </summary>
static partial class SeasonJourney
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

    [Journey("season")]
    static void FromTheFirstDayToTheNextHouse()
    {
        Newcomer.ComeIn(pictured: false);
        _ = Me;
        var firstHouse = House.id;
        var myName = Myself.playerName;
        var cycles = LiveThroughTheSeason();
        Expect(cycles > 0, "at least one whole cycle");
        EnterTheNextHouse(firstHouse, won: Leave(myName));
    }

    /// <summary>Takes the show's calls until the player's time in the house is over; gives the evictions seen.</summary>
    static int LiveThroughTheSeason()
    {
        var evictions = 0;
        var seenEvicted = new HashSet<string>();
        while (!Me.evicted)
        {
            Step($"waiting for the show, after {evictions} evictions");
            Until(() => Me.evicted || SomethingToDo() is not null, seconds: LongestQuiet, what: "the show's next beat");
            if (Me.evicted)
                break;
            switch (SomethingToDo())
            {
                case "game":
                    Contestant.Join();
                    Contestant.Play(Snap);
                    break;
                case "reveal":
                    WatchTheReveal();
                    break;
                case "iceBreaker":
                    WatchTheSurprise();
                    break;
                case { } call:
                    AnswerTheCall(call);
                    break;
            }
            foreach (var gone in House.housemates.Values.Where(mate => mate.evicted && seenEvicted.Add(mate.id)))
                evictions++;
        }
        return evictions;
    }

    static string? SomethingToDo()
    {
        if (HouseManager.instance.CurrentHouse is null || !PlayerController.s_mainPlayer.Exists())
            return null;
        if (GameManager.instance.IsLocalPlayerInGame || Contestant.Invitation() is not null)
            return "game";
        if (MyCall() is { } call)
            return call;
        if (RevealScreen.instance.isRevealInProgress())
            return "reveal";
        if (House.iceBreakers.Count > 0 && !pictured.Contains("surprise"))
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
        UntilStill();
        SceneObject card;
        try
        {
            card = ShowJourneys.GoToTheDiaryRoom(kind);
        }
        catch
        {
            var spot = House.hotspots.Values.First(spot => spot.type == kind);
            var marker = FurnitureController.instance.GetHotspotItem(spot.id)!;
            var cam = SimsStyleCamera.instance.GetActiveCamera();
            var pixel = cam.WorldToScreenPoint(marker.Owner.Position);
            var hits = Physics.RaycastAll(cam.ScreenPointToRay(pixel.XY));
            Console.WriteLine(
                $"DEBUG marker {marker.Owner.Path} at {marker.Owner.Position} pixel {pixel} control {SimsStyleCamera.instance.IsControlInProgress()} mode {SimsStyleCamera.instance.GetViewMode()}"
            );
            foreach (var h in hits.Take(6))
                Console.WriteLine($"DEBUG hit {h.Object.Path} layer {h.Object.Layer} d {h.Distance}");
            Console.WriteLine(
                $"DEBUG ingame {GameManager.instance.IsPlayerInGame(Myself.playerID)} mask {Myself.movementController!.DetectionMask} mc {Myself.movementController!.Enabled}"
            );
            throw;
        }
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
        var words = RevealScreen.instance.messageText.Text;
        Linger(1.5f);
        if (words.Contains("eviction night"))
            Snap("eviction-reveal");
        Until(
            () => !RevealScreen.instance.isRevealInProgress() || MyCall() is not null,
            seconds: 120,
            what: "the reveal to end"
        );
        if (words.Contains("final night"))
        {
            Until(() => !RevealScreen.instance.isRevealInProgress(), seconds: 120, what: "the winner to be named");
            Linger(2);
            Snap("final");
        }
        else if (eviction && HouseManager.instance.IsEvictionPlaying())
        {
            Linger(4);
            Snap("eviction-wave");
        }
    }

    static void WatchTheSurprise()
    {
        Step("a surprise");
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
        if (won)
        {
            UntilOver();
            Click("Apply for a house");
            Hear("Do you want to compete");
        }
        else
            Hear("re-enter the game");
        if (CanClick("Yes, I want to buy entrance token(s)."))
        {
            Click("Yes, I want to buy entrance token(s).");
            Click("Quiz/3 tokens/Buy pack");
            Click("Buy");
        }
        else
            Click(Sight.Texts.First(text => text.StartsWith("Yes, I want to use")));
        UntilOver();
        Until(
            () => SettingsManager.instance.hasHouseAssigned() && DataManager.instance.GetHouseId() != firstHouse,
            seconds: 120,
            what: "a new house"
        );
        EnterTheNewHouse();
        Linger(4);
        Snap("next-house");
    }

    /// <summary>A picture of the first time each beat comes.</summary>
    static void Snap(string beat)
    {
        if (pictured.Add(beat))
            Picture($"season-{++pictures:00}-{beat}");
    }
}
