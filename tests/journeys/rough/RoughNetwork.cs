using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>
/// The rough ride's network half: the connection is cut at the worst moments, the backend restarts, and replies come
/// slowly or broken. After each the player can go on, nothing shows twice, and the balances are the backend's.
/// </summary>
static class RoughNetwork
{
    const int DefaultSeed = 2026;

    static HouseManager Manager => HouseManager.instance;
    static House House => Manager.CurrentHouse!;

    [Journey("rough-ride", act: 1)]
    static void CutDuringAGame()
    {
        Seed(act: 1);
        GivenInHouse();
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

    /// <summary>Chooses the act's chance from the seed, which can be set to replay a failure.</summary>
    static void Seed(int act)
    {
        var seed = int.TryParse(Environment.GetEnvironmentVariable("HALVENOR_ROUGH_SEED"), out var chosen)
            ? chosen
            : DefaultSeed;
        Console.WriteLine($"rough-ride act {act}: seed {seed} (HALVENOR_ROUGH_SEED)");
        Rng.Seed(seed + act);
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
            avatars
                .Select(copies => copies.Key)
                .ToHashSet()
                .SetEquals(House.housemates.Values.Where(mate => !mate.evicted).Select(mate => mate.id)),
            "an avatar for every housemate and for nobody else"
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
