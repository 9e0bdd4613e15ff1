namespace Halvenor.Journeys;

static class WatchedQuizJourney
{
    static void Throughout(float seconds, Func<bool> holds, Func<string> what)
    {
        for (var waited = 0f; waited < seconds; waited += 1 / 60f)
        {
            Frames();
            Expect(holds(), what());
        }
    }

    /// <summary>The booth on screen shows its answer to the audience: its sign is whole in the picture.</summary>
    static void ExpectTheBoothsAnswerInShot(EliminationQuiz quiz)
    {
        var live = SimsStyleCamera.instance.cameraBrain.Live;
        var booth = quiz.Booths.Values.First(booth => booth.cameras.Contains(live!));
        var sign = booth.Owner.Find("Sign")!;
        var camera = Camera.Main!;
        foreach (var renderer in sign.GetAllInChildren<Renderer>())
        {
            foreach (var corner in renderer.Bounds.Corners)
            {
                var at = camera.WorldToViewportPoint(corner);
                Expect(
                    at.Z > 0 && at.X is >= 0 and <= 1 && at.Y is >= 0 and <= 1,
                    $"the booth's answer sign whole in the picture, not with a corner at {at}"
                );
            }
        }
    }

    /// <summary>
    /// A spectator of a house whose housemates start an elimination quiz sees the house's television while the rules are
    /// read, and then the booths' cameras.
    /// </summary>
    [Journey("elimination-quiz-watched")]
    static void WatchTheEliminationQuiz()
    {
        Given(Account.Named);
        WatchALiveHouse();
        var house = HouseManager.instance.CurrentHouse!;
        var players = TwoHousematesOnScreen();

        Step("a housemate stands in front of the television");
        // One who is about the house, rather than away from it.
        var bystander = house.housemates.Values.First(housemate =>
            !housemate.evicted && housemate.inHouse && !players.Contains(housemate)
        );
        Until(
            () => HouseManager.instance.GetPlayerForID(bystander.id) is { Owner.Position.Y: < 100 },
            what: $"{bystander.name} to be in the house"
        );
        var piece = FurnitureController.instance.GetFurnitureTVReveal()!.Owner;
        var words = piece.Require<BoomGoesTheBombGame_MonitorItem>().countDownText.Owner.Position;
        var spot = words + piece.Forward * 1.2f;
        // Put there at once, as the house places a housemate, rather than walked there.
        HouseManager.instance.GetPlayerForID(bystander.id)!.WarpTo(spot with { Y = 0 }, piece.Rotation, 0, null);
        Until(
            () =>
                HouseManager.instance.GetPlayerForID(bystander.id) is { } standing
                && Vector2.Distance(standing.Owner.Position.XZ, spot.XZ) < 0.5f,
            seconds: 10,
            what: $"{bystander.name} to stand in front of the television"
        );

        Step("the housemates start an elimination quiz");
        _ = Backend.Houses.Start(
            house.id,
            "competition",
            new { kind = "eliminationQuiz", players = players.Select(housemate => housemate.id).ToArray() }
        );
        Until(() => GameManager.instance.GetGamesInProgress().Values.Any(game => game is EliminationQuiz));
        var quiz = (EliminationQuiz)GameManager.instance.GetGamesInProgress().Values.Single();
        var television = RevealScreen.instance.tvCamera!;
        Until(
            () => quiz.Television?.countDownText.Text == "Welcome to the elimination quiz!",
            what: "the television to read the rules"
        );
        Linger(1);
        CompetitionSteps.ExpectTheTelevisionReads("Welcome to the elimination quiz!");
        CompetitionSteps.ExpectNobodyHidesTheTelevision();
        var televisionWords = Sight.OnScreen(quiz.Television!.countDownText.Owner.Parent!);
        ExpectThePictureClear("while the television reads the rules", ("the television's words", televisionWords));
        Picture("elimination-watched-rules");
        // Through the automatic camera's turns, the television keeps the picture until the booths' cameras take over.
        Step("the players go to their booths");
        for (var waited = 0f; quiz.GetGameCams().Count == 0; waited += 1 / 60f)
        {
            Expect(waited < 60, "the players to reach their booths");
            Expect(
                SimsStyleCamera.instance.cameraBrain.Live == television,
                $"the spectator to see the house's television, not {SimsStyleCamera.instance.cameraBrain.Live?.Owner.Path}"
            );
            Frames();
        }

        Step("the players at their booths");
        Until(
            () => quiz.GetGameCams().Contains(SimsStyleCamera.instance.cameraBrain.Live!),
            what: "a booth's camera to have the picture"
        );
        Expect(television.Priority == IGame.Dropped, "the television's camera to let go once the booths are taken");
        Throughout(
            8,
            () => quiz.GetGameCams().Contains(SimsStyleCamera.instance.cameraBrain.Live!),
            () =>
                $"the booths' cameras to keep the picture, not {SimsStyleCamera.instance.cameraBrain.Live?.Owner.Path}"
        );
        Until(() => quiz.Booths.Count == 2, seconds: 60, what: "both booths to be known");
        ExpectTheBoothsAnswerInShot(quiz);
        // The booth in shot stands before the house's television with its housemate at it.
        var live = SimsStyleCamera.instance.cameraBrain.Live!;
        var filmed = quiz.Booths.First(entry => entry.Value.cameras.Contains(live)).Key;
        var housemate = HouseManager.instance.GetPlayerForID(filmed)!;
        // The housemates' chat folds to its button at the corner, clear of the booths' foot.
        var folding = Scenes.FindAll<AsideDuringGames>().Single(aside => aside.piece.Name == "House chat");
        var (chat, unfold) = (folding.piece, folding.standIn!);
        Expect(
            !chat.IsActive && unfold.IsActive && Sight.IsInView(unfold),
            "the housemates' chat to fold while the booths stand"
        );
        CompetitionSteps.ExpectAtTheirPlace(housemate, "boothIds", unhidden: true);
        var plate = quiz.Booths[filmed].PlayerName!;
        Expect(plate.Text == housemate.playerName, $"the booth to name {housemate.playerName}, not \"{plate.Text}\"");
        Picture("elimination-watched-booths");
        // The folded chat is a click away: the viewer who opens it keeps it open through the quiz.
        Click(unfold);
        Until(() => chat.IsActive && !unfold.IsActive, seconds: 5, what: "the housemates' chat to unfold at a click");
        Linger(0.5f);
        Expect(chat.IsActive, "the chat the viewer opened to stay open while the quiz goes on");
        Until(() => GameManager.instance.GetGamesInProgress().Count == 0, seconds: 180, what: "the quiz to end");
        Until(() => house.games.Count == 0, seconds: 30, what: "the quiz to be removed");
        // The viewer opened it, so it stays open after the quiz, though the spectators' card is still out.
        Linger(0.5f);
        Expect(chat.IsActive && !unfold.IsActive, "the chat the viewer opened still open after the quiz");
        Click("Spectator card/Close");
        Until(() => chat.IsActive && !unfold.IsActive, what: "the housemates' chat open once the card goes");

        Step("the housemates start a fastest-finger quiz");
        _ = Backend.Houses.Start(
            house.id,
            "competition",
            new { kind = "fastestFinger", players = players.Select(housemate => housemate.id).ToArray() }
        );
        Until(() => house.games.Count == 1 && GameManager.instance.GetGamesInProgress().Count == 1);
        var fastest = (FastestFingerQuiz)GameManager.instance.GetGamesInProgress().Values.Single();
        string? atStart = null;
        house.games.Values.Single().onStartGame += (_, _) => atStart = fastest.Television?.countDownText.Text;
        Until(() => atStart is not null, seconds: 60, what: "the quiz to start");
        Expect(
            atStart == "GAME ABOUT TO START",
            $"the spectator's television to say the game is about to start, not \"{atStart}\""
        );
        Expect(
            Vector3.Distance(fastest._audioController!.Owner.Position, fastest.Television!.Owner.Position) < 0.01f,
            "the quiz music to play from the television for the spectator too"
        );
        // The quiz films nothing for a spectator, so the automatic camera goes on choosing the house's busiest room.
        Step("watching the fastest-finger quiz");
        Throughout(
            12,
            () =>
                SimsStyleCamera.instance.cameraBrain.Live is { } live
                && live == ClipFullSizeScreen.instance.currentHouseCamera,
            () =>
                $"the automatic camera to keep the picture, not {SimsStyleCamera.instance.cameraBrain.Live?.Owner.Path}"
        );
        Picture("fastest-finger-watched");
    }
}
