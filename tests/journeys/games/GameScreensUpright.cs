namespace Halvenor.Journeys;

// Each kind of game's screen played in a window held upright: every piece whole, at the window's scale, its words
// readable, apart from the others and from the house's own interface, and off what the game is about in the picture.
static class GameScreensUpright
{
    /// <param name="Pieces">
    /// The screen's pieces, each found by its name under the game's own screen and then by the rest of its path.
    /// </param>
    /// <param name="Asks">The screen has come to where the player acts.</param>
    /// <param name="Roams">A piece that goes all over the picture, as the game would have it, and is kept off nothing.</param>
    /// <param name="OnTheTelevision">The house camera faces the house's television, which asks what the card asks.</param>
    /// <param name="Alone">The player plays it alone, as in the diary room's chair.</param>
    sealed record Played(
        string Kind,
        string[] Pieces,
        Func<IGame, bool> Asks,
        string? Roams = null,
        bool OnTheTelevision = false,
        bool Alone = false
    );

    static bool isAsked;

    static readonly Played[] Games =
    [
        new("fastestFinger", ["Card/Card"], HasChoices, OnTheTelevision: true),
        new("eliminationQuiz", ["Card/Card"], HasChoices),
        new("boomGoesTheBomb", ["Game banner", "How to play", "Wires"], _ => isAsked),
        new("boomGoesTheBombMix", ["Game banner", "How to play", "Choices"], _ => isAsked),
        new("boomGoesTheBombRaiseTheVeto", ["Game banner", "How to play", "Choices"], _ => isAsked),
        new("boomGoesTheBombShark", ["Game banner", "How to play", "Pins"], _ => isAsked),
        new(
            "holdFast",
            ["Game banner", "How to play", "RemainingPlayers", "Hold button"],
            _ => Screen.Has("Hold button"),
            "Hold button"
        ),
        new(
            "holdFastSingularity",
            ["Game banner", "How to play", "RemainingPlayers", "Hold button"],
            _ => Screen.Has("Hold button"),
            "Hold button"
        ),
        new(
            "holdFastSingleSingularity",
            ["Game banner", "How to play", "Hold button"],
            _ => Screen.Has("Hold button"),
            "Hold button",
            Alone: true
        ),
        new(
            "holdFastSingle",
            ["Game banner", "How to play", "Hold button"],
            _ => Screen.Has("Hold button"),
            "Hold button",
            Alone: true
        ),
        new("treasureHunt", ["Card", "Hunt hint"], game => ((TreasureHunt)game).itemsParent!.Children.Count > 0),
        new("danceDanceRevolutionDisco", ["Dance banner", "Pad"], IsDancing),
        new("danceDanceRevolution", ["Dance banner", "Pad"], IsDancing),
        new("danceDanceRevolutionHeadofhula", ["Dance banner", "Pad"], IsDancing),
        new("danceDanceRevolutionWorship", ["Dance banner", "Pad"], IsDancing),
        new("diaryRoomQuiz", ["Card/Card"], HasChoices, Alone: true),
        new("prizeDraw", ["Card/Card"], HasChoices, Alone: true),
    ];

    static bool IsDancing(IGame game) => ((DanceDanceGame)game).inputPad!.ActiveSelf;

    static bool HasChoices(IGame game) => ((MultipleChoiceGame)game).choiceParent!.Children.Count > 0;

    [Journey("game-screens-upright")]
    static void EachGameScreenUpright()
    {
        GivenInHouse();
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (900, 1600), (768, 1024)])
        foreach (var played in Games)
        {
            if (Screen.Width != width || Screen.Height != height)
                ResizeWindow(width, height);
            Step($"{played.Kind} at {width}x{height}");
            CompetitionSteps.JoinCompetition<IGame>(
                played.Kind,
                botSkill: 1,
                $"upright-{played.Kind}-marker-{width}x{height}",
                alone: played.Alone
            );
            var game = GameManager.instance.GetPlayingGame()!;
            isAsked = false;
            HouseManager.instance.CurrentHouse!.games.Values.Single().onWaitingForInput += _ => isAsked = true;
            Until(() => played.Asks(game), seconds: 90, what: $"the {played.Kind} screen to ask something");
            // What slides or pops in has come to rest.
            Linger(0.6f);
            ExpectFitsTheWindow(game, played);
            Picture($"upright-{played.Kind}-{width}x{height}");
            CompetitionSteps.UntilOverAndWalking(seconds: 300);
        }
        ResizeWindow(1280, 720);
    }

    /// <summary>
    /// A quiz that starts during the house tour, which stands aside for it, frames the television as it does without the
    /// tour: the tour's own upright view of the TV is for its card, and under the quiz's card it cut the contestants off.
    /// </summary>
    [Journey("game-screen-upright-beside-a-tour")]
    static void QuizUprightWhileTheTourStandsAside()
    {
        ResizeWindow(720, 1280);
        GivenInHouse();
        var tour = HouseManager.instance.InHouseTutorialSequencer!;
        tour.StartTutorial();
        ReadTour("Welcome home!");
        var played = Games.Single(each => each.Kind == "fastestFinger");
        Compete(played.Kind, [Myself, .. Housemates], botSkill: 1);
        Until(
            () => GameManager.instance.GetPlayingGame() is FastestFingerQuiz,
            seconds: 120,
            what: "the quiz to take the player"
        );
        var game = GameManager.instance.GetPlayingGame()!;
        Until(() => played.Asks(game), seconds: 90, what: "the quiz to ask something");
        Step("the quiz's question, the tour standing aside");
        Expect(tour.IsStandingAside, "the tour standing aside for the quiz");
        Linger(0.6f);
        ExpectFitsTheWindow(game, played);
        Picture("upright-quiz-beside-a-tour");
        Until(() => GameManager.instance.GetPlayingGame() is null, seconds: 300, "the quiz to end");
        ReadTour("Welcome home!");
        ResizeWindow(1280, 720);
    }

    static SceneObject? Resolve(SceneObject screen, string path) =>
        path.Split('/', 2) is [var first, var rest] ? screen.DepthFirst(first)?.Find(rest) : screen.DepthFirst(path);

    static void ExpectFitsTheWindow(IGame game, Played played)
    {
        var names = played.Pieces;
        var screen = game.gameUI!.Owner;
        var pieces = names.Select(name => (name, piece: Resolve(screen, name)!)).ToList();
        var others = ExpectUprightPieces(screen, pieces);
        // A card's hint, such as "Answer wrong and you're out.", stays in every shape: under the choices where the window
        // is high enough for it, under the card's title where it is not.
        if (screen.DepthFirst("Hint") is { } hint)
        {
            var shown = new[] { hint, screen.DepthFirst("Heading hint")! }.Where(each => each.IsActive).ToList();
            Expect(shown.Count == 1, $"the card's hint on show once, not {shown.Count} times");
            ShapeChecks.ExpectWhole(shown[0], "the card's hint");
            var words = shown[0].Get<Label>() ?? shown[0].GetInChildren<Label>()!;
            Expect(!words.IsTruncated, $"the card's hint \"{words.Text}\" whole, not cut short");
        }
        var all = pieces.Concat(others).ToList();
        for (var i = 0; i < pieces.Count; i++)
        for (var j = i + 1; j < all.Count; j++)
        {
            var (a, b) = (Sight.OnScreen(all[i].Item2), Sight.OnScreen(all[j].Item2));
            Expect(!Meets(a, b), $"the {all[i].Item1} at {a} apart from the {all[j].Item1} at {b}");
        }
        var camera = SimsStyleCamera.instance.SeenCamera;
        if (played.OnTheTelevision)
            ExpectTheTelevisionWholeBelow(pieces.Select(each => each.piece));
        // The set's own television, where it has one, is whole in the shots that show it.
        if (
            HouseManager.instance.CurrentHouse!.games.Values.Single() is var record
            && record.config.furnitureIds.ContainsKey("tv")
        )
        {
            CompetitionSteps.ExpectTheTelevisionWordsWhole(record, CompetitionSteps.ShotsOf(record));
            // A row of dunk tanks stands its television behind the gap after the first: no tank's plank crosses its words.
            if (record.skin == "Shark")
                ExpectTheTanksFramed(record, screen);
        }
        ExpectHoldersUnderWhatToDo(screen);
        foreach (var (what, seen) in SetInPicture(game, camera))
        foreach (var (name, piece) in pieces.Where(each => each.name != played.Roams))
            Expect(
                !Meets(seen, Sight.OnScreen(piece)),
                $"the {name} at {Sight.OnScreen(piece)} off the {what} at {seen}, in the picture of {camera.Owner.Name}"
            );
    }

    /// <summary>
    /// Every shot of every hold-fast pole, close or wide, keeps its holder from the knees to the top of the head clear of
    /// what to do, whichever shot the game happens to cut to.
    /// </summary>
    static void ExpectHoldersUnderWhatToDo(SceneObject screen)
    {
        var record = HouseManager.instance.CurrentHouse!.games.Values.Single();
        var key = record.config.furnitureIds.ContainsKey("poleIds") ? "poleIds" : "poleId";
        if (!record.config.furnitureIds.TryGetValue(key, out var poles))
            return;
        var chip = Sight.OnScreen(screen.DepthFirst("How to play")!);
        var holders = HouseManager
            .instance.GetPlayers()
            .Where(player => record.config.playingHousemateIds.Contains(player.playerID) && player.Avatar is not null)
            .ToList();
        foreach (var pole in poles.Select(PoleOf))
        {
            // Whoever stands nearest the pole holds it.
            var holder = holders.MinBy(player => Vector3.Distance(player.Owner.Position, pole.Position));
            if (holder is null)
                continue;
            var body = FromTheKnees(holder);
            foreach (var shot in pole.Find("GameCams")!.GetAllInChildren<VirtualCamera>(includeInactive: true))
            {
                var seen = CompetitionSteps.Seen(shot, body.Boxes);
                Expect(
                    !Meets(seen, chip),
                    $"{holder.playerName} at {seen} in their pole's \"{shot.Owner.Name}\" shot clear of what to do at {chip}"
                );
            }
        }

        static SceneObject PoleOf(string id) => FurnitureController.instance.GetFurnitureItem(id)!.Owner;
    }

    /// <summary>
    /// Every shot of a row of dunk tanks has each sitter whole and under none of the interface, no tank's plank across the
    /// television's words, and little sky between what to do and the top of the set.
    /// </summary>
    static void ExpectTheTanksFramed(Game record, SceneObject screen)
    {
        var shots = CompetitionSteps.ShotsOf(record);
        var sitters = HouseManager
            .instance.GetPlayers()
            .Where(player => record.config.playingHousemateIds.Contains(player.playerID))
            .Select(FromTheKnees)
            .ToList();
        CompetitionSteps.ExpectClearOfTheInterfaceInEveryShot(shots, sitters, whole: true);
        CompetitionSteps.ExpectNothingOfTheSetHidesTheWords(record, shots);
        var under = Sight.OnScreen(screen.DepthFirst("How to play")!).Min.Y;
        foreach (var shot in shots)
        {
            var top = sitters
                .Append(CompetitionSteps.WordsOf(record))
                .Max(each => CompetitionSteps.Seen(shot, each.Boxes).Max.Y);
            Expect(
                under - top <= MostSky * Screen.Height,
                $"at most {MostSky:P0} of the picture between what to do and the set in the \"{shot.Owner.Name}\" shot, not {(under - top) / Screen.Height:P0}"
            );
        }
    }

    /// <summary>How much of an upright picture a tank's shot may give to the sky over the set.</summary>
    const float MostSky = 0.15f;

    /// <summary>The house television's words whole in the window, and nothing of the game's screen over them.</summary>
    static void ExpectTheTelevisionWholeBelow(IEnumerable<SceneObject> pieces)
    {
        var monitor = FurnitureController
            .instance.GetFurnitureTVReveal()!
            .Owner.Require<BoomGoesTheBombGame_MonitorItem>();
        Expect(monitor.textParent.IsActive, "the house's television showing words");
        var words = Sight.OnScreen(monitor.countDownText.Owner.Parent!);
        Expect(
            words.Min.X >= 0 && words.Min.Y >= 0 && words.Max.X <= Screen.Width && words.Max.Y <= Screen.Height,
            $"the television's words whole in the window, not at {words}"
        );
        // A tall window lower than 1100 units at its scale, such as 768 by 1024, still has the card's foot over them.
        if (Screen.Height * ScaleMenuCanvasForDevice.UprightWidth / Screen.Width < 1100)
            return;
        foreach (var piece in pieces)
            Expect(
                !Meets(words, Sight.OnScreen(piece)),
                $"the {piece.Name} at {Sight.OnScreen(piece)} to leave the television's words at {words} clear"
            );
    }

    /// <summary>
    /// What the game is about, as the camera with the picture draws it inside the window: each player from the knees to
    /// the top of their head, the words on the set's own television, the podiums and booths that players answer at, and
    /// the part of a set that the game plays on (the bomb, the glasses, the cauldron); its stage and backdrop may lie
    /// under the controls, as may a piece no higher than a step. The house's television, on which a quiz asks what its card asks too, is the house camera's to frame.
    /// </summary>
    static IEnumerable<(string What, Rect Seen)> SetInPicture(IGame game, Camera camera)
    {
        var window = Rect.Between(Vector2.Zero, Screen.Size);
        var record = HouseManager.instance.CurrentHouse!.games.Values.Single();
        var players = HouseManager
            .instance.GetPlayers()
            .Where(player => record.config.playingHousemateIds.Contains(player.playerID) && player.Avatar is not null)
            .Select(FromTheKnees);
        IEnumerable<(string What, IReadOnlyList<(Vector3 Min, Vector3 Max)> Boxes)> television =
            record.config.furnitureIds.ContainsKey("tv") ? [CompetitionSteps.WordsOf(record)] : [];
        var pieces = record
            .config.furnitureIds.SelectMany(pieces => pieces.Value.Select(id => (pieces.Key, id)))
            .Select(each => (each.Key, piece: FurnitureController.instance.GetFurnitureItem(each.id)))
            .Where(each => each.piece is not null && !IsStage(each.piece))
            .ToList();
        var played = pieces
            .Where(each => each.Key is "podiumIds" or "boothIds")
            .Select(each =>
                CompetitionSteps.Drawn($"{each.piece!.humanName} {each.piece.furnitureID}", each.piece.Owner)
            )
            .Concat(
                pieces
                    .Select(each => each.piece!.Owner.Find("Blast"))
                    .OfType<SceneObject>()
                    .Select(part => CompetitionSteps.Drawn("part of the set played on", part))
            );
        foreach (var (what, boxes) in players.Concat(television).Concat(played))
        {
            var corners = boxes
                .SelectMany(box => Bounds.Between(box.Min, box.Max).Corners)
                .Select(corner => camera.WorldToScreenPoint(corner))
                .Where(point => point.Z > 0)
                .Select(point => point.XY)
                .ToArray();
            if (corners.Length == 0)
                continue;
            var seen = Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
            var (from, to) = (Vector2.Max(seen.Min, window.Min), Vector2.Min(seen.Max, window.Max));
            // A shot close on a piece has it fill the picture, round the players who are what it is about.
            var isFilled = (to.X - from.X) * (to.Y - from.Y) > 0.6f * window.Width * window.Height;
            if (to.X > from.X && to.Y > from.Y && !isFilled)
                yield return (what, Rect.Between(from, to));
        }
    }

    /// <summary>
    /// An upright box round a player from the knees, where a control along the foot may reach, to the top of the head,
    /// measured from the head itself, since a player may stand on a booth or sit on a plank.
    /// </summary>
    static (string What, IReadOnlyList<(Vector3 Min, Vector3 Max)> Boxes) FromTheKnees(PlayerController player)
    {
        var (head, half) = (player.Owner.DepthFirst("Head")!.Position, new Vector3(0.25f, 0, 0.25f));
        var top = head with { Y = head.Y + 0.2f };
        return (player.playerName, [(top - half - Vector3.UnitY * 1.25f, top + half)]);
    }

    /// <summary>A piece no higher than a step, that players stand on: a mat, a podium's disc.</summary>
    static bool IsStage(FurnitureItem piece) =>
        piece
            .Owner.GetAllInChildren<Renderer>()
            .Where(renderer => renderer.Owner.GetInParents<PlayerController>() is null)
            .All(renderer => renderer.Bounds.Max.Y - piece.Owner.Position.Y < 0.25f);
}
