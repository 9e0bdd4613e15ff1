namespace Halvenor.Journeys;

/// <summary>Every competition played to its result, won once and lost once, by pointer alone.</summary>
static partial class GameJourneys
{
    static House House => HouseManager.instance.CurrentHouse!;

    /// <param name="Play">Plays the local player's part, to win or to lose, until the game is decided.</param>
    /// <param name="NamesLosers">Its completion names whoever set the set off, rather than the winner.</param>
    sealed record Round(string Kind, Action<Game, bool> Play, bool IsSolo = false, bool NamesLosers = false);

    static Round[] Rounds =>
        [
            new("holdFast", HoldOn),
            new("holdFastSingularity", HoldOn),
            new("holdFastSingle", HoldOn, IsSolo: true),
            new("holdFastSingleSingularity", HoldOn, IsSolo: true),
            new("boomGoesTheBomb", Remember, NamesLosers: true),
            new("boomGoesTheBombMix", Remember, NamesLosers: true),
            new("boomGoesTheBombRaiseTheVeto", Remember, NamesLosers: true),
            new("boomGoesTheBombShark", Remember, NamesLosers: true),
        ];

    static readonly string[] Places = ["first", "second", "third", "fourth", "fifth", "sixth", "seventh", "eighth"];

    // The memory sets' shots that take the whole set in, rather than close on a piece of it.
    static readonly string[] WideShots = ["Front", "Left", "Right", "Low"];

    static readonly Vector3 BeforeTheLens = new(4.5f, 0, 24.2f);

    [Journey("games")]
    static void EveryGameIsWonAndLost()
    {
        GivenInHouse();
        var rival = Housemates[0];
        foreach (var round in Rounds)
        foreach (var win in new[] { true, false })
        {
            Step($"{round.Kind}, to {(win ? "win" : "lose")}");
            // An onlooker on the lawn the set's cameras look across, who must be walked out of the shots.
            Prompt(Housemates[2], "house/moveTo", new { to = new[] { BeforeTheLens.X, 0, BeforeTheLens.Z } });
            Compete(round.Kind, [Myself, rival], botSkill: win ? 0 : 1);
            TakeMyPlace(round.Kind, win);
            var game = House.games.Values.Single();
            var named = Named(game);
            CompetitionSteps.ExpectNoOnlookerBeforeTheLens(game);
            round.Play(game, win);
            Until(() => named.Count > 0, seconds: 200, what: "the completion");
            if (round.NamesLosers)
                Expect(named.Exists(loser => loser.id == Myself.playerID) != win, "the right loser");
            else if (!round.IsSolo)
                Expect(named[0].id == (win ? Myself : rival).playerID, "the right winner");
            Until(() => House.games.Count == 0 && !GameManager.instance.ArePlayersInGame, seconds: 200);
            TheHouseIsBack();
        }
    }

    /// <summary>
    /// Two bots play while the player looks on from the lawn, under the house camera, and then walks on. The player
    /// first stands where the first set goes up, and steps aside for it.
    /// </summary>
    [Journey("games-bystander")]
    static void ABystanderWatchesFromTheHouse()
    {
        GivenInHouse();
        WalkTo(Catalogue.CompetitionSets.Middle);
        foreach (var kind in new[] { "boomGoesTheBombShark", "holdFast" })
        {
            Step(kind);
            Compete(kind, [Housemates[0], Housemates[1]], botSkill: 0.5);
            Until(() => GameManager.instance.ArePlayersInGame, seconds: 90, what: "the game to start");
            Expect(
                Vector2.Distance(Myself.Owner.Position.XZ, Catalogue.CompetitionSets.Middle.XZ) > 1,
                "the player to have stepped aside from the set"
            );
            BringIntoView(Catalogue.CompetitionSets.Middle);
            Linger(6);
            Picture($"games-bystander-{kind}");
            Expect(!GameManager.instance.IsLocalPlayerInGame && !Screen.Has("Game banner"), "no game screen");
            Expect(SimsStyleCamera.instance.cameraBrain.Live?.Owner.Name == "House virtual camera", "the house camera");
            Until(() => House.games.Count == 0, seconds: 200);
            TheHouseIsBack();
        }
    }

    /// <summary>Taps the set's marker and takes a place.</summary>
    static void TakeMyPlace(string kind, bool win)
    {
        HotSpotItem? Marker() =>
            House.hotspots.Values.LastOrDefault(hotspot =>
                hotspot.type == "game" && hotspot.forHousemateIds.Contains(Myself.playerID)
            )
                is { } offer
                ? FurnitureController.instance.GetHotspotItem(offer.id)
                : null;
        Until(() => Marker() is not null, seconds: 150, what: "the competition's marker");
        TapMarker(Marker()!);
        Linger(0.8f);
        if (win)
            Picture($"games-{kind}-invitation");
        Click("Play");
        Until(() => GameManager.instance.IsLocalPlayerInGame, seconds: 60, what: "the game to start");
    }

    /// <summary>Presses the hold button and follows it as it wanders; a loser lets go early.</summary>
    static void HoldOn(Game game, bool win)
    {
        var button = See("Hold button", seconds: 30);
        MoveTo(button.Position.XY);
        PressButton();
        var held = 0f;
        while (!IsDecided && (win || held < 7))
        {
            MoveTo(button.Position.XY);
            Frames();
            held += Time.Delta;

            if (win && held is > 8 and < 8.1f)
                Picture("games-holding");
        }
        ReleaseButton();
        Until(() => IsDecided, seconds: 200, what: "the verdict");
    }

    /// <summary>Listens to each sequence and the question, then taps the item asked for, or another to lose.</summary>
    internal static void Remember(Game game, bool win)
    {
        var (sequence, question, asked) = (Array.Empty<string>(), "", false);
        List<Housemate> named = [];
        game.onExploded += named.AddRange;
        game.onShowSequence += shown => sequence = shown.sequence ?? [];
        game.onShowMessage += message => question = message.messages[^1];
        game.onWaitingForInput += _ => asked = true;
        var round = 0;
        while (true)
        {
            Until(() => asked || IsDecided, seconds: 60, what: "a question");
            if (IsDecided)
                return;
            asked = false;
            var place = Array.FindIndex(Places, place => question.Contains($"came {place}"));
            var right = sequence[place];
            Linger(0.6f);
            if (round == 0 && GameManager.instance.GetPlayingGame() is SimonGame { scrollText: { } banner } simon)
            {
                CompetitionSteps.ExpectTheBannerWhole(banner);
                if (simon.gameUI!.Owner.DepthFirst("Pins") is { } pins)
                    CompetitionSteps.ExpectClearOfTheTiles(pins);
            }
            if (round == 0 && win)
            {
                Picture($"games-{game.subType}{game.skin}-choosing");
                SheetOfTheShots(game);
            }
            if (round++ == 0)
            {
                CompetitionSteps.ExpectNoOnlookerBeforeTheLens(game);
                CompetitionSteps.ExpectTheTelevisionWordsWhole(game, CompetitionSteps.ShotsOf(game));
                ExpectEveryShotClear(game);
            }
            if (round == 1 && game.subType == "boomGoesTheBomb" && game.skin == "")
            {
                TheBombCountsDown(game);
                CompetitionSteps.ExpectClearOfTheInterface(SetOf(game).Find("Blast")!, "bomb");
            }
            Click(win ? right : sequence.First(item => item != right));
            if (win && round == 1 && game.skin == "")
                Until(
                    () =>
                        SetOf(game)
                            .GetInChildren<BoomGoesTheBombGame_ScoreboardItem>()!
                            .scoreText.Text.Contains($"{Myself.playerName} 1 False"),
                    seconds: 40,
                    what: "the scoreboard to count the right wire"
                );
            if (!win)
            {
                Until(() => named.Count > 0, seconds: 40, what: "the blast");
                Linger(0.8f);
                CompetitionSteps.ExpectNoMarkerOverAFace();
                Picture($"games-{game.subType}{game.skin}-lost");
            }
        }
    }

    /// <summary>
    /// Each of the set's shots has what it is about whole and clear of the house's interface: a wide one the whole set
    /// and its television, a close one the part of the set it closes on, and the dunk tanks' shots the player sitting
    /// on the first tank, the water they drop into and the television's words.
    /// </summary>
    static void ExpectEveryShotClear(Game game)
    {
        var shots = CompetitionSteps.ShotsOf(game);
        var television = CompetitionSteps.PiecesOf(game, "tv").ToList();
        if (game.skin == "Shark")
        {
            var tank = FurnitureController.instance.GetFurnitureItem(game.config.furnitureIds["set"][0])!;
            var sitter = HouseManager.instance.GetPlayerForID(tank.SeatedPlayerID ?? "");
            Expect(sitter is not null, "a player sitting on the first tank");
            CompetitionSteps.ExpectClearOfTheInterfaceInEveryShot(
                shots,
                [
                    CompetitionSteps.Upright(sitter!),
                    CompetitionSteps.Drawn("water under the plank", tank.Owner.Find("Blast")!),
                    CompetitionSteps.WordsOf(game),
                ],
                whole: true
            );
            return;
        }
        CompetitionSteps.ExpectClearOfTheInterfaceInEveryShot(
            [.. shots.Where(shot => WideShots.Contains(shot.Owner.Name))],
            [.. CompetitionSteps.PiecesOf(game), .. television],
            whole: true
        );
        CompetitionSteps.ExpectClearOfTheInterfaceInEveryShot(
            [.. shots.Where(shot => !WideShots.Contains(shot.Owner.Name))],
            [CloseUpOf(game)],
            whole: true
        );
    }

    /// <summary>
    /// What a set's close shot is about: the bomb on its table, the glasses and shaker on the bar, the cauldron on its
    /// stand; not the scoreboard beside the bomb, nor the rest of the long bar, which the shot runs out of the picture.
    /// </summary>
    static (string What, IReadOnlyList<(Vector3 Min, Vector3 Max)> Boxes) CloseUpOf(Game game)
    {
        var set = SetOf(game);
        return game.skin switch
        {
            "Mix" => CompetitionSteps.Drawn("glasses", set.Find("Blast")!),
            "RaiseTheVeto" => CompetitionSteps.Drawn("cauldron", set),
            _ => CompetitionSteps.Drawn("bomb on its table", set, leaving: set.Find("Scoreboard")),
        };
    }

    /// <summary>A sheet of the set's every shot as the player sees it, the game's cutting between them held meanwhile.</summary>
    static void SheetOfTheShots(Game game)
    {
        var shots = CompetitionSteps.ShotsOf(game);
        var live = shots.Where(shot => shot.Priority == IGame.Live).ToList();
        List<(string, Bitmap)> seen = [];
        foreach (var shot in shots)
        {
            foreach (var other in shots)
                other.Priority = other == shot ? IGame.Live : IGame.Dropped;
            Frames();
            seen.Add((shot.Owner.Name, Look()));
        }
        foreach (var shot in shots)
            shot.Priority = live.Contains(shot) ? IGame.Live : IGame.Dropped;
        Sheet($"games-{game.subType}{game.skin}-shots", seen, columns: 3);
    }

    static SceneObject SetOf(Game game) =>
        FurnitureController.instance.GetFurnitureItem(game.config.furnitureIds["set"][0])!.Owner;

    /// <summary>The bomb on the set shows the seconds running down, and its board lists both players.</summary>
    static void TheBombCountsDown(Game game)
    {
        var set = SetOf(game);
        var bomb = set.GetInChildren<BoomGoesTheBombGame_BombItem>()!;
        Until(() => bomb.countDownText.Owner.IsActive, what: "the bomb's countdown");
        var first = bomb.countDownText.Text;
        Linger(1.2f);
        Expect(
            bomb.gameUI.IsActive
                && bomb.normalText.Text == "Armed"
                && first != "--:--"
                && bomb.countDownText.Text != first,
            $"the bomb to read \"Armed\" and count down, not \"{first}\" then \"{bomb.countDownText.Text}\""
        );
        var board = set.GetInChildren<BoomGoesTheBombGame_ScoreboardItem>()!.scoreText.Text;
        Expect(
            board.Contains($"{Myself.playerName} 0") && board.Contains($"{Housemates[0].playerName} 0"),
            $"the scoreboard to list both players, not \"{board}\""
        );
    }

    /// <summary>Those whom the game's completion names, once it comes.</summary>
    static List<Housemate> Named(Game game)
    {
        List<Housemate> named = [];
        game.onCompletedGame += housemates => named.AddRange(housemates);
        return named;
    }

    /// <summary>The verdict is on the banner, or the game is over for the player.</summary>
    static bool IsDecided =>
        !GameManager.instance.IsLocalPlayerInGame || Screen.Shows(" wins!") || Screen.Shows("held on for");

    /// <summary>The player walks again, under the house camera.</summary>
    static void TheHouseIsBack()
    {
        Until(() => Myself is { IsVanished: false, isSittingDown: false }, what: "the player to stand");
        if (CanClick("Back to the house"))
            Click("Back to the house");
        Expect(SimsStyleCamera.instance.cameraBrain.Live?.Owner.Name == "House virtual camera", "the house camera");
        // Onlookers step aside for a set, and may still stand where they went.
        Vector3[] clearings = [new(0.5f, 0, 25), new(8.5f, 0, 16.5f), new(-0.5f, 0, 20)];
        WalkTo(
            clearings
                .OrderByDescending(point => Vector3.Distance(point, Myself.Owner.Position))
                .First(point =>
                    HouseManager
                        .instance.GetPlayers()
                        .All(other => other == Myself || Vector3.Distance(other.Owner.Position, point) > 1.5f)
                )
        );
    }
}
