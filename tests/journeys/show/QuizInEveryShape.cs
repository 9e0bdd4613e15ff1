namespace Halvenor.Journeys;

/// <summary>
/// A full house's quiz seen in every shape of window: whatever shot has the picture, the player sees the question on
/// the card, every contestant and the television's words, each whole and none of them under the card or the house's
/// interface.
/// </summary>
static class QuizInEveryShape
{
    static readonly (int Width, int Height)[] Shapes =
    [
        (1280, 720),
        (1024, 576),
        (720, 1280),
        (900, 1000),
        (768, 1024),
    ];

    [Journey("quiz-night-in-every-shape")]
    static void QuizNight() => InEveryShape("personalQuiz");

    [Journey("fastest-finger-in-every-shape")]
    static void FastestFinger() => InEveryShape("fastestFinger");

    /// <summary>
    /// At the booths, a full house: each booth's shot has the question on the card, its own player and the television's
    /// words in sight, whole and clear of the card, in every shape. The player answers right, and stays in.
    /// </summary>
    [Journey("elimination-in-every-shape")]
    static void Elimination()
    {
        GivenInHouse();
        CompetitionSteps.JoinCompetition<EliminationQuiz>(
            "eliminationQuiz",
            1,
            "elimination-every-shape",
            everyone: true
        );
        var quiz = (EliminationQuiz)GameManager.instance.GetPlayingGame()!;
        Until(() => quiz.Booths.Count == 8, seconds: 60, what: "every booth taken");
        foreach (var (width, height) in Shapes)
        {
            Step($"at {width}x{height}");
            CompetitionSteps.TurnDuringAQuestion(quiz, width, height, settle: 0.5f, afterFolding: 0);
            var asked = quiz.questionText!.Text;
            bool StillAsked() => quiz.questionText.Text == asked && quiz.choiceParent!.Children.Count > 0;
            // From the moment the chat is folded, the player's own booth first, then each of the others in turn: every
            // frame that a booth's shot is drawn, its player head to foot and the television's words whole and clear of
            // the card; in the close shot, the player from over the desk.
            var mine = quiz.Booths[Me.PlayerId!];
            foreach (var (id, booth) in quiz.Booths.OrderBy(each => each.Value != mine))
            {
                if (!GameManager.instance.IsPlayerInGame(id) || !StillAsked())
                    continue;
                foreach (var shot in booth.cameras)
                {
                    var where = $"the {shot.Owner.Name} of {id}'s booth at {width}x{height}";
                    var read = WhileDrawn(
                        quiz.Booths.Values.SelectMany(each => each.cameras),
                        shot,
                        seconds: booth == mine ? 1.2f : 0.4f,
                        () =>
                        {
                            if (StillAsked())
                                ExpectAllInSight(quiz, where, only: id, close: shot != booth.cameras[0]);
                        }
                    );
                    Expect(read > 0 || !StillAsked(), $"{where} to be drawn");
                    if (booth == mine)
                        Picture($"elimination-every-shape-{width}x{height}-{Array.IndexOf(booth.cameras, shot)}");
                }
                ExpectApart(
                    booth.cameras,
                    HouseManager.instance.GetPlayerForID(id)!,
                    $"{id}'s booth at {width}x{height}"
                );
            }
            if (quiz.questionText.Text == asked && quiz.choiceParent!.Children.Count > 0)
                Click($"Choices/{RightAnswer(quiz)}");
        }
        ResizeWindow(1280, 720);
        CompetitionSteps.UntilOverAndWalking(seconds: 240);
    }

    /// <summary>
    /// A full house at the booths, the player out on the first question while the others go on: in every shape, the
    /// bench's view has the television's words whole and clear of the card that tells the player they are out.
    /// </summary>
    [Journey("elimination-out-in-every-shape")]
    static void OutOfTheElimination()
    {
        GivenInHouse();
        CompetitionSteps.JoinCompetition<EliminationQuiz>(
            "eliminationQuiz",
            1,
            "elimination-out-shape",
            everyone: true
        );
        var quiz = (EliminationQuiz)GameManager.instance.GetPlayingGame()!;
        Until(() => quiz.Booths.Count == 8, seconds: 60, what: "every booth taken");
        Until(() => quiz.choiceParent!.Children.Count > 0, seconds: 60, what: "a question");
        Click($"Choices/{WrongAnswer(quiz)}");
        Until(() => quiz.IsOut, seconds: 60, what: "the player out");
        var brain = SimsStyleCamera.instance.cameraBrain;
        foreach (var (width, height) in Shapes)
        {
            var where = $"the bench's view at {width}x{height}";
            Step(where);
            ResizeWindow(width, height);
            Linger(0.5f);
            if (CanClick("Fold chat"))
                Click("Fold chat");
            Expect(GameManager.instance.GetPlayingGame() == quiz, $"the quiz still on for {where}");
            Until(() => brain.Live == quiz.BenchCamera && !brain.IsBlending, what: where);
            // Over a second of the show's lines coming and going on the card, which grows and shrinks with them.
            for (var frame = 0; frame < Maths.CeilToInt(1 / FrameTime); frame++)
            {
                Frames(1);
                ShapeChecks.ExpectWhole(quiz.gameUI!.Owner.DepthFirst("Card")!.Children[0], $"the card in {where}");
                ExpectTheWordsInSight(quiz, where);
            }
            Picture($"elimination-out-{width}x{height}");
        }
        ResizeWindow(1280, 720);
        CompetitionSteps.UntilOverAndWalking(seconds: 240);
    }

    /// <summary>
    /// A booth's two shots are two pictures, not one moved a step: they stand well apart, and the second draws its
    /// player well larger than the first.
    /// </summary>
    static void ExpectApart(VirtualCamera[] shots, PlayerController player, string where)
    {
        Expect(shots.Length == 2, $"two shots of {where}, not {shots.Length}");
        var apart = Vector3.Distance(shots[0].Owner.Position, shots[1].Owner.Position);
        var body = CompetitionSteps.Upright(player).Boxes;
        var (far, near) = (CompetitionSteps.Seen(shots[0], body).Height, CompetitionSteps.Seen(shots[1], body).Height);
        Expect(
            apart >= LeastApart && near >= far * LeastCloser,
            $"the shots of {where} at least {LeastApart} m apart and {player.playerName} {LeastCloser} times as tall in the close one, not {apart:0.00} m and {near:0} px against {far:0}"
        );
    }

    const float LeastApart = 1.5f;
    const float LeastCloser = 1.25f;

    /// <summary>
    /// Holds one of a game's shots on screen against the game's own turns among them for a while, and reads it on each
    /// frame it was the one drawn, not blending into it; says how many frames it read.
    /// </summary>
    static int WhileDrawn(IEnumerable<VirtualCamera> shots, VirtualCamera shot, float seconds, Action read)
    {
        var brain = SimsStyleCamera.instance.cameraBrain;
        var (frames, drawn) = (Maths.CeilToInt(seconds / FrameTime), 0);
        for (var frame = 0; frame < frames; frame++)
        {
            foreach (var other in shots)
                other.Priority = other == shot ? int.MaxValue : IGame.Dropped;
            Frames(1);
            if (brain.Live != shot || brain.IsBlending)
                continue;
            read();
            drawn++;
        }
        return drawn;
    }

    static string RightAnswer(MultipleChoiceGame quiz) => Asked(quiz).Right;

    static string WrongAnswer(MultipleChoiceGame quiz) => Asked(quiz).Wrong[0];

    static Server.QuizQuestion Asked(MultipleChoiceGame quiz) =>
        Server
            .QuestionBanks.Topics.Values.SelectMany(bank => bank)
            .Single(entry => entry.Text == quiz.questionText!.Text);

    static void InEveryShape(string kind)
    {
        GivenInHouse();
        CompetitionSteps.JoinCompetition<MultipleChoiceGame>(kind, 0.5, $"{kind}-shapes-marker", everyone: true);
        var quiz = (MultipleChoiceGame)GameManager.instance.GetPlayingGame()!;
        foreach (var player in Housemates.Append(Myself))
            CompetitionSteps.UntilAtTheirPlace(player, "podiumIds");
        foreach (var (width, height) in Shapes)
        {
            Step($"at {width}x{height}");
            // The view of the television settles on the new shape, as the quiz aims it afresh each half second.
            CompetitionSteps.TurnDuringAQuestion(quiz, width, height, settle: 1.5f, afterFolding: 0);
            Until(() => quiz.choiceParent!.Children.Count > 0, seconds: 60, what: "a question");
            var asked = quiz.questionText!.Text;
            // Each of the quiz's own shots in turn, as its turns would bring them round; the fastest finger has only the
            // house camera on the television.
            List<VirtualCamera?> shots = quiz.GetGameCams().Count > 0 ? [.. quiz.GetGameCams()] : [null];
            foreach (var shot in shots)
            {
                if (shot is not null)
                    CompetitionSteps.UntilLive(quiz.GetGameCams(), shot, $"the {shot.Owner.Name} shot");
                Linger(0.3f);
                var name = shot?.Owner.Name ?? "television";
                Picture($"{kind}-{name}-{width}x{height}");
                if (quiz.questionText.Text == asked && quiz.choiceParent!.Children.Count > 0)
                    ExpectAllInSight(quiz, $"the {name} shot at {width}x{height}");
            }
            foreach (var other in quiz.GetGameCams())
                other.Priority = IGame.Dropped;
            var choice = quiz.choiceParent!.Children.FirstOrDefault();
            if (choice is not null)
                Click($"Choices/{choice.Name}");
        }
        ResizeWindow(1280, 720);
        CompetitionSteps.UntilOverAndWalking(seconds: 240);
    }

    /// <summary>
    /// The question whole on the card, and, in the picture that the camera draws, every contestant from head to foot and
    /// the television's words whole inside the window, with nothing of the card or the house's interface over a face or
    /// over the words.
    /// </summary>
    internal static void ExpectAllInSight(
        MultipleChoiceGame quiz,
        string where,
        string? only = null,
        bool close = false
    )
    {
        var card = quiz.gameUI!.Owner.DepthFirst("Card")!.Children[0];
        ShapeChecks.ExpectWhole(card, $"the quiz's card in {where}");
        ShapeChecks.ExpectWhole(quiz.questionText!.Owner, $"the question in {where}");
        var onCard = Sight.OnScreen(card);
        var camera = SimsStyleCamera.instance.SeenCamera;
        List<string> faults = [];
        if (!close)
            CheckTheWords(quiz, camera, onCard, where, faults);
        foreach (
            var player in HouseManager
                .instance.GetPlayers()
                .Where(player =>
                    only is null ? GameManager.instance.IsPlayerInGame(player.playerID) : player.playerID == only
                )
        )
        {
            // A close shot has the player from over the booth's desk, which hides their legs, to the head.
            var feet = player.Owner.Position + (close ? Vector3.UnitY * OverTheDesk : Vector3.Zero);
            var across = camera.Owner.Right with { Y = 0 };
            var body = Drawn(
                camera,
                [
                    feet - across * 0.25f,
                    feet + across * 0.25f,
                    player.Owner.Position + Vector3.UnitY * 1.75f - across * 0.25f,
                    player.Owner.Position + Vector3.UnitY * 1.75f + across * 0.25f,
                ]
            );
            var face = camera.WorldToScreenPoint(player.Owner.Position + Vector3.UnitY * 1.55f).XY;
            Check(player.playerName, body, [face], onCard, where, faults);
        }
        Expect(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>The television's words, as the camera draws them, whole inside the window and clear of the card.</summary>
    static void ExpectTheWordsInSight(MultipleChoiceGame quiz, string where)
    {
        List<string> faults = [];
        var card = Sight.OnScreen(quiz.gameUI!.Owner.DepthFirst("Card")!.Children[0]);
        CheckTheWords(quiz, SimsStyleCamera.instance.SeenCamera, card, where, faults);
        Expect(faults.Count == 0, string.Join("; ", faults));
    }

    static void CheckTheWords(MultipleChoiceGame quiz, Camera camera, Rect card, string where, List<string> faults)
    {
        var words = quiz.Television!.countDownText.Owner.Parent!.Rect;
        var seen = Drawn(
            camera,
            [.. new Vector2[] { new(0, 0), new(1, 0), new(0, 1), new(1, 1) }.Select(words.WorldPoint)]
        );
        Check(
            "the television's words",
            seen,
            [seen.Center, seen.Min + seen.Size * 0.1f, seen.Max - seen.Size * 0.1f],
            card,
            where,
            faults
        );
    }

    /// <summary>What the camera draws of something whole inside the window, clear of the card, with nothing over it.</summary>
    static void Check(string what, Rect seen, Vector2[] points, Rect card, string where, List<string> faults)
    {
        if (!(seen.Min.X >= 0 && seen.Min.Y >= 0 && seen.Max.X <= Screen.Size.X && seen.Max.Y <= Screen.Size.Y))
            faults.Add($"{what} whole in {where}, not at {seen}");
        if (seen.Overlaps(card))
            faults.Add($"{what} at {seen} clear of the card at {card} in {where}");
        foreach (var point in points)
            if (Pointer.TopAt(point) is { } cover)
                faults.Add($"nothing over {what} at {point} in {where}, not {cover.Owner.Path}");
    }

    /// <summary>How high a booth's desk stands.</summary>
    const float OverTheDesk = 1.1f;

    static Rect Drawn(Camera camera, IEnumerable<Vector3> corners)
    {
        var points = corners.Select(corner => camera.WorldToScreenPoint(corner).XY).ToArray();
        return Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }
}
