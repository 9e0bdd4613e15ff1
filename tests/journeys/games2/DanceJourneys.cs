namespace Halvenor.Journeys;

static class DanceJourneys
{
    /// <summary>The player dances every sequence back without a slip and out-dances a clumsy housemate.</summary>
    [Journey("dance-off")]
    static void WinTheDanceOff()
    {
        GivenInHouse();
        var winners = CompetitionSteps.JoinCompetition<DanceDanceGame>("danceDanceRevolutionDisco", 0, "dance-marker");
        var game = (DanceDanceGame)GameManager.instance.GetPlayingGame()!;
        var music = game.AudioController!.musicSource;
        Expect(
            music.Output is not null && music.Output == game.playTimeMixerGroup,
            $"the set music to play through its group once the game starts, not {music.Output?.Name ?? "none"}"
        );
        // The second round is danced upright, where the turn opens the chat over the foot of the window.
        DanceEveryRound(
            right: true,
            "dance-sequence",
            "dance-pad",
            afterFirst: () => ResizeWindow(720, 1280),
            beforeSteps: round =>
            {
                if (round == 2)
                    ThePadClearOfTheChatUpright(game);
            }
        );
        ResizeWindow(1280, 720);
        Linger(1);
        Picture("dance-won");
        CompetitionSteps.UntilOverAndWalking();
        Expect(winners.Exists(winner => winner.id == Myself.playerID), "the player to win");
    }

    /// <summary>On the bomb, the player keeps stepping wrong, a nimble housemate wins, and the set blows up for the player.</summary>
    [Journey("dance-bomb-lost")]
    static void LoseOnTheBomb()
    {
        GivenInHouse();
        var winners = CompetitionSteps.JoinCompetition<DanceDanceBomb>("danceDanceRevolution", 1, "dance-bomb-marker");
        var game = (DanceDanceBomb)GameManager.instance.GetPlayingGame()!;
        var set = FurnitureController.instance.GetFurnitureItem(game.GetSetId())!;
        DanceEveryRound(right: false, null, null);
        Until(() => set.Owner.DepthFirst("Explosion")?.ActiveSelf == true, what: "the set to blow up");
        Linger(0.5f);
        Picture("dance-bomb-exploded");
        CompetitionSteps.UntilOverAndWalking();
        Expect(winners.Count == 1 && winners[0].id != Myself.playerID, "the housemate to win");
    }

    /// <summary>The hula show: the player dances it right and wins.</summary>
    [Journey("dance-hula")]
    static void WinTheHula()
    {
        GivenInHouse();
        var winners = CompetitionSteps.JoinCompetition<HeadOfHula>(
            "danceDanceRevolutionHeadofhula",
            0,
            "dance-hula-marker"
        );
        TheStudioShows("Competitions/DDRHula");
        TheTelevisionInEveryShot();
        DanceEveryRound(right: true, null, "dance-hula-pad");
        CompetitionSteps.UntilOverAndWalking();
        Expect(winners.Exists(winner => winner.id == Myself.playerID), "the player to win");
    }

    /// <summary>A whole house dances the hula: the pads stretch further, and the television still stands in every shot.</summary>
    [Journey("dance-hula-full-house")]
    static void HulaForAWholeHouse()
    {
        GivenInHouse();
        CompetitionSteps.JoinCompetition<HeadOfHula>(
            "danceDanceRevolutionHeadofhula",
            0,
            "dance-hula-full-marker",
            everyone: true
        );
        TheStudioShows("Competitions/DDRHula");
        TheTelevisionInEveryShot();
        var game = (DanceDanceGame)GameManager.instance.GetPlayingGame()!;
        Until(() => game.Sequence.Count > 0, seconds: 60, what: "the dancers on their pads");
        Linger(1);
        var shown = HouseManager.instance.CurrentHouse!.getGame(game.ID)!;
        CompetitionSteps.ExpectNoPlayerHidesTheSetTelevision(shown, CompetitionSteps.ShotsOf(shown));
        var dancers = HouseManager
            .instance.GetPlayers()
            .Where(player => shown.config.playingHousemateIds.Contains(player.playerID) && player.Avatar is not null)
            .Select(player =>
                (
                    player.playerName,
                    (IReadOnlyList<(Vector3, Vector3)>)
                        [
                            .. player
                                .Owner.GetAllInChildren<Renderer>()
                                .Where(renderer => renderer.IsActiveAndEnabled)
                                .Select(renderer => (renderer.Bounds.Min, renderer.Bounds.Max)),
                        ]
                )
            );
        CompetitionSteps.ExpectClearOfTheInterfaceInEveryShot(
            shown,
            [.. CompetitionSteps.PiecesOf(shown, "padIds"), .. dancers],
            whole: true
        );
        Picture("dance-hula-full");
    }

    /// <summary>Before the idol, the player's wrong steps make its eyes glow red, and a housemate wins.</summary>
    [Journey("dance-worship-lost")]
    static void AngerTheIdol()
    {
        GivenInHouse();
        var winners = CompetitionSteps.JoinCompetition<DDRWorship>(
            "danceDanceRevolutionWorship",
            1,
            "dance-worship-marker"
        );
        var game = (DDRWorship)GameManager.instance.GetPlayingGame()!;
        var set = FurnitureController.instance.GetFurnitureItem(game.GetSetId())!;
        TheStudioShows("Competitions/DDRWorship");
        TheTelevisionInEveryShot();
        DanceEveryRound(
            right: false,
            null,
            null,
            afterFirst: () =>
            {
                Until(() => game.LastOutcome == DDRWorship.Outcome.MostWrong, what: "the idol's verdict");
                Expect(set.Owner.DepthFirst("Guttering")!.ActiveSelf, "the guttering candles to be lit");
                var eyes = set.Owner.DepthFirst("IdolEyes")!.Require<Renderer>().SharedMaterial.Emission;
                Expect(eyes.R > 0.8f && eyes.G < 0.3f && eyes.B < 0.3f, $"the idol's eyes to glow red, not {eyes}");
                Linger(0.5f);
                Picture("dance-worship-eyes");
            }
        );
        CompetitionSteps.UntilOverAndWalking();
        Expect(winners.Count == 1 && winners[0].id != Myself.playerID, "the housemate to win");
    }

    /// <summary>The studio on the house's televisions shows the competition, with the game's own icon.</summary>
    static void TheStudioShows(string icon)
    {
        var studio = TVAnnouncerController.instance;
        Until(() => studio.gameImage.Owner.IsActive, what: "the studio to show the competition");
        Expect(
            studio.gameImage.Sprite is { } shown && shown == ImportantNotificationUIItem.IconAt(icon),
            $"the studio to show {icon}, not {studio.gameImage.Sprite?.Name ?? "nothing"}"
        );
    }

    /// <summary>Each of the stage's shots has the show's television beside the pads, its words whole.</summary>
    static void TheTelevisionInEveryShot()
    {
        var game = HouseManager.instance.CurrentHouse!.getGame(GameManager.instance.GetPlayingGame()!.ID)!;
        CompetitionSteps.ExpectTheTelevisionWordsWhole(game, CompetitionSteps.ShotsOf(game), everyShot: true);
    }

    static string GetSetId(this DanceDanceGame game) =>
        HouseManager.instance.CurrentHouse!.getGame(game.ID)!.config.furnitureIds["set"][0];

    static void DanceEveryRound(
        bool right,
        string? sequencePicture,
        string? padPicture,
        Action? afterFirst = null,
        Action<int>? beforeSteps = null
    )
    {
        var game = (DanceDanceGame)GameManager.instance.GetPlayingGame()!;
        for (var round = 1; round <= game.Rounds; round++)
        {
            if (round == 1 && sequencePicture is not null)
            {
                Until(() => game.Sequence.Count > 0, seconds: 60, what: "the first sequence");
                Linger(0.6f);
                UntilTheBannerSettles(game);
                Picture(sequencePicture);
            }
            Until(() => game.inputPad!.ActiveSelf, seconds: 60, what: $"the pad to open for round {round}");
            Step($"dancing round {round}");
            var moves = game.Sequence.ToList();
            beforeSteps?.Invoke(round);
            for (var i = 0; i < moves.Count; i++)
            {
                if (i == 0 && round == 1)
                    ThePadClearOfTheBar(game);
                Click($"Pad/{(right ? moves[i] : Other(moves[i]))}");
                if (i == 1 && round == 1 && padPicture is not null)
                {
                    UntilTheBannerSettles(game);
                    Picture(padPicture);
                }
            }
            Until(() => !game.inputPad!.ActiveSelf, what: "the pad to close");
            if (round == 1)
                afterFirst?.Invoke();
        }
    }

    /// <summary>No button of the pad lies over the bottom bar's room names or the chat's line.</summary>
    static void ThePadClearOfTheBar(DanceDanceGame game)
    {
        var chat = Scenes.Find<ChatViewController>()!;
        var bar = new[] { chat.roomNameText!.Owner.Parent!, See("Chat input") }.Where(part => part.IsActive).ToList();
        foreach (var button in game.inputPad!.GetAllInChildren<Button>())
        foreach (var part in bar)
            Expect(
                !Sight.OnScreen(button.Owner).Overlaps(Sight.OnScreen(part)),
                $"the pad's {button.Owner.Name} at {Sight.OnScreen(button.Owner)} clear of {part.Name} at {Sight.OnScreen(part)}"
            );
    }

    /// <summary>
    /// Upright, the pad's moves and what to do with them stand whole above the chat while it is open, and come back down
    /// over the chat's bar once the player folds it.
    /// </summary>
    static void ThePadClearOfTheChatUpright(DanceDanceGame game)
    {
        // The chat's chrome takes in its header as well as its lines.
        var chrome = MyHouseGameFullScreen.instance.Owner.DepthFirst("Chat frame")!.Find("Chat chrome")!;
        if (CanvasGroup.StateOf(chrome).Alpha < 0.5f)
            Click("Open chat");
        Until(() => CanvasGroup.StateOf(chrome).Alpha > 0.99f, what: "the chat open");
        Frames(2);
        var pad = game.inputPad!;
        SceneObject[] parts =
        [
            game.gameUI!.Owner.DepthFirst("How to play")!,
            .. pad.GetAllInChildren<Button>().Select(b => b.Owner),
        ];
        foreach (var part in parts)
        {
            ShapeChecks.ExpectWhole(part, $"the pad's {part.Name}");
            Expect(
                !Sight.OnScreen(part).Overlaps(Sight.OnScreen(chrome)),
                $"the pad's {part.Name} at {Sight.OnScreen(part)} clear of the open chat at {Sight.OnScreen(chrome)}"
            );
        }
        Picture("dance-pad-upright-chat-open");
        Click("Fold chat");
        Until(() => CanvasGroup.StateOf(chrome).Alpha < 0.01f, what: "the chat folded");
        Frames(2);
        ThePadClearOfTheBar(game);
        Picture("dance-pad-upright");
    }

    /// <summary>Each move scrolls into the banner for a moment; a picture waits until the last has come to rest.</summary>
    static void UntilTheBannerSettles(DanceDanceGame game) =>
        Until(
            () => game.messageBox is not { } banner || banner.scrollRect.VerticalPosition < 0.001f,
            seconds: 5,
            what: "the banner to settle"
        );

    static string Other(string move) => move == "left" ? "right" : "left";
}
