using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Journeys;

/// <summary>
/// The rough ride's network half: the connection is cut at the worst moments, the backend restarts, and replies come
/// slowly or broken. After each the player can go on, nothing shows twice, and the balances are the backend's.
/// </summary>
static class RoughNetwork
{
    const int DefaultSeed = 2026;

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
    static House House => Manager.CurrentHouse!;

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
        Expect(House.games.Count == 1, $"one game, not {House.games.Count}");

        Step("dancing on after the reconnection");
        Until(() => GameManager.instance.GetPlayingGame() is DanceDanceGame, what: "the game to take the player back");
        var game = (DanceDanceGame)GameManager.instance.GetPlayingGame()!;
        Until(() => game.inputPad!.ActiveSelf, seconds: 60, what: "the pad to open for the next round");
        Picture("rough-game-back");
        foreach (var move in game.Sequence.ToList())
            Click($"Pad/{move}");
        CompetitionSteps.UntilOverAndWalking(seconds: 180);
        ExpectNothingTwice(Line);
        UntilBalancesAgree();
    }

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
        card = ShowJourneys.UntilTheCardAsks();
        Picture("rough-nomination-back");
        Click(ShowJourneys.Choice(card, first));
        Click(ShowJourneys.Choice(card, second));
        Until(() => House.housemates.Values.Count(mate => mate.nominated) == 2, what: "the nominations");
        Expect(House.housemates[first.playerID].nominated && House.housemates[second.playerID].nominated);
        ShowJourneys.UntilTheRevealShows(second.playerName, "rough-nomination-reveal");
        ShowJourneys.UntilTheRevealEnds();
        ExpectNothingTwice();
    }

    [Journey("rough-ride", act: 3)]
    static void CutDuringAnEviction()
    {
        GivenInHouse(Begin(act: 3, Account.InHouse));
        var evictee = Rng.Pick(Housemates);
        ShowJourneys.Cue("eviction", new { evictee = evictee.playerID });
        ShowJourneys.UntilTheRevealShows(evictee.playerName, "rough-eviction-reveal");

        Step("the connection drops during the reveal");
        CutConnection();
        UntilBackInTheHouse();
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
        Linger(Rng.Range(1f, 6f));

        Step("the connection drops during the entrance");
        CutConnection();
        Linger(0.5f);
        Picture("rough-entrance-cut");
        UntilBackInTheHouse(seconds: 90);
        Picture("rough-entrance-back");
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

    /// <summary>Chooses the act's chance from the seed, which can be set to replay a failure, and names its player.</summary>
    static AccountSeed Begin(int act, AccountSeed account)
    {
        var seed = int.TryParse(Environment.GetEnvironmentVariable("HALVENOR_ROUGH_SEED"), out var chosen)
            ? chosen
            : DefaultSeed;
        Console.WriteLine($"rough-ride act {act}: seed {seed} (HALVENOR_ROUGH_SEED)");
        Rng.Seed(seed + act);
        return account with { Name = Names[act - 1] };
    }

    static void Say(string line)
    {
        Click("Chat input");
        Type(line);
        Press(Key.Enter);
        Until(() => TimesShown(line) == 1, what: $"\"{line}\" in the chat");
    }

    /// <summary>Answers the connection-lost prompt if it comes, and waits for the house to be whole again.</summary>
    static void UntilBackInTheHouse(float seconds = 60)
    {
        var lost = House;
        Until(
            () =>
            {
                if (Manager.ConnectionLost!.IsActiveAndEnabled && CanClick("Reconnect"))
                    Click("Reconnect");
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
        var avatars = Scenes.FindAll<PlayerController>().GroupBy(player => player.playerID);
        Expect(avatars.All(copies => copies.Count() == 1), "one avatar for each housemate");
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
        foreach (var line in lines)
            Expect(TimesShown(line) == 1, $"\"{line}\" once in the chat, not {TimesShown(line)} times");
    }

    static int TimesShown(string line) =>
        MyHouseGameFullScreen
            .instance.chatView.Owner.GetAllInChildren<Label>()
            .Count(label => label.Text.Contains(line));
}
