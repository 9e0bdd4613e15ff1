using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>
/// The quizzes' interface: a card at the right with the question, its countdown and a button for each choice, which
/// also reads out the show's messages; the personal quiz's cameras keep the players at the podiums in the left of the
/// picture.
/// </summary>
static class QuizViews
{
    const float CardWidth = 520;

    /// <summary>The card's question stands over the house's interface, so that the open chat never covers it.</summary>
    internal const int OverTheChat = SortOrder.Hud + 1;

    static AudioClip QuizMusic => field ??= Music.Loop("Quiz", MusicStyle.Tense, 23);

    public static SceneObject FastestFinger() =>
        Build(
            "Fastest Finger",
            Icons.Bolt,
            "Tap the right answer: the fastest scores double.",
            "Name",
            (parts, audio) =>
                new FastestFingerQuiz
                {
                    gameUI = parts.Group,
                    questionText = parts.Question,
                    questionOrder = OverTheChat,
                    timer = parts.Timer,
                    choiceParent = parts.Choices,
                    choicePrefab = parts.Choice,
                    _audioController = audio,
                    _music = QuizMusic,
                    rightAnswer = Sounds.Success,
                    wrongAnswer = Sounds.Failure,
                    _selectAnswer = Sounds.Click,
                    gameSnapshot = Mixers.ShowSnapshot,
                    completeSnapshot = Mixers.AfterShowSnapshot,
                }
        );

    public static SceneObject Personal() =>
        Build(
            "Quiz Night",
            Icons.People,
            "Tap the right answer: every one scores.",
            "Text",
            (parts, audio) =>
                new PersonalQuiz
                {
                    gameUI = parts.Group,
                    canvasGroup = parts.Group,
                    questionText = parts.Question,
                    questionOrder = OverTheChat,
                    timer = parts.Timer,
                    choiceParent = parts.Choices,
                    choicePrefab = parts.Choice,
                    _audioController = audio,
                    _music = QuizMusic,
                    rightAnswer = Sounds.Success,
                    wrongAnswer = Sounds.Failure,
                    _selectAnswer = Sounds.Click,
                    gameSnapshot = Mixers.ShowSnapshot,
                    completeSnapshot = Mixers.AfterShowSnapshot,
                },
            // Only the personal quiz films its players; the fastest finger keeps the house camera on the television.
            Cameras()
        );

    sealed record Parts(CanvasGroup Group, Label Question, TimerIcon Timer, SceneObject Choices, Template Choice);

    static SceneObject Build(
        string title,
        Sprite icon,
        string hint,
        string label,
        Func<Parts, AudioController, MultipleChoiceGame> game,
        SceneObject? cameras = null
    )
    {
        // The outer group is the player's; the card within shows only while there is a question or a message on it.
        var screen = GameKit.CardScreen(
            "Quiz Screen",
            (icon, Theme.Gold, title),
            Title("", out var question).Inactive(),
            hint,
            CardWidth,
            out var group,
            out var parts,
            question
        );
        var root = new SceneObject(title).With(Mixers.InterfacePlayer(), out var audio).Holding(screen, cameras);
        var quiz = game(new(group, question, parts.Timer, parts.Choices, new("Choice", () => Choice(label))), audio);
        root.Add(StandingOn(screen, quiz));
        return root;
    }

    /// <summary>The card's hint, in either of its places, is the line where the player reads how they stand.</summary>
    internal static MultipleChoiceGame StandingOn(SceneObject screen, MultipleChoiceGame quiz)
    {
        quiz.standingText = screen.DepthFirst("Hint")?.Get<Label>();
        quiz.standingTextUnderTheTitle = screen.DepthFirst("Heading hint")?.Get<Label>();
        return quiz;
    }

    internal static SceneObject Choice(string label) =>
        Row(Dot(Theme.Live), Text("").FontSize(18).Bold().Wide().Named(label), Icon(Icons.Forward, 20, Theme.Quiet))
            .Padded(new(20, 10))
            .AtLeast(height: GameKit.ChoiceHeight)
            .Filled(Tone.Plain.Fill)
            .Bordered(Theme.Hairline, 1.5f)
            .Clickable(null);

    /// <summary>
    /// From across the lounge, looking back at the podiums and the television behind them: as the house camera frames
    /// the television, from nearer the garden and from high up. They aim to the podiums' screen right (which is -z), so
    /// that the card at the right leaves the whole row and the television's words clear.
    /// </summary>
    static SceneObject Cameras() =>
        new SceneObject("GameCams").Holding(
            Shot("Front", new(-7.2f, 3.25f, -2.3f), new(0.2f, 1.5f, -2.7f)),
            Shot("Level", new(-7.2f, 2.95f, -2.3f), new(0.2f, 1.7f, -2.5f)),
            Shot("High", new(-7.3f, 3.4f, -2.1f), new(0.2f, 1.5f, -2.6f))
        );

    static SceneObject Shot(string name, Vector3 from, Vector3 at)
    {
        var shot = new SceneObject(name).At(QuizSet.Middle + from).Facing(QuizSet.Middle + at);
        // A tall window has the card across its top: the shot turns to the middle of the row and the television, takes
        // a lens just wide enough for them, and stands them in what the card leaves above the chat's bar.
        return shot.With(new VirtualCamera { Priority = IGame.Dropped, FieldOfView = 40 })
            .With(
                new KeepsItsWidth
                {
                    Beside = _ => TheSet(shot, "podiumIds"),
                    CentresBeside = true,
                    FrameFor = aspect => (Across(shot, TheSet(shot, "podiumIds"), aspect).Lens, 0),
                    Clear = () => GameKit.ClearBetween("Card/Card", null),
                }
            );
    }

    /// <summary>The house's television and the quiz's pieces before it under that key, which a quiz's shot is about.</summary>
    internal static IEnumerable<SceneObject> TheSet(SceneObject shot, string key) =>
        [
            .. FurnitureController.instance.OrNull()?.GetFurnitureTVReveal()?.Owner.Find("Screen") is { } screen
                ? [screen]
                : Array.Empty<SceneObject>(),
            .. shot.GetInParents<MultipleChoiceGame>()?.SetPieces(key) ?? [],
        ];

    /// <summary>The share of the picture's width that the set keeps from either side, for the television's lit frame.</summary>
    const float SetMargin = 0.06f;

    /// <summary>
    /// The upright lens, in degrees, that takes in the whole set across from where the shot stands, once the shot has
    /// turned to its middle, with <see cref="SetMargin"/> to spare at either side; and how far, in radians, the shot
    /// turns right from the way it looks along the ground to its middle, or from <paramref name="heading"/>.
    /// </summary>
    internal static (float Lens, float Aside) Across(
        SceneObject shot,
        IEnumerable<SceneObject> set,
        float aspect,
        float? heading = null
    )
    {
        var corners = set.SelectMany(piece => piece.GetAllInChildren<Renderer>())
            .Where(renderer => renderer.IsActiveAndEnabled)
            .SelectMany(renderer => renderer.Bounds.Corners)
            .ToList();
        if (corners.Count == 0)
            return (KeepsItsWidth.WidestLens, 0);
        var from = heading ?? MathF.Atan2(shot.Forward.X, shot.Forward.Z);
        float Bearing(Vector3 corner)
        {
            var way = corner - shot.Position;
            return MathF.IEEERemainder(MathF.Atan2(way.X, way.Z) - from, 2 * MathF.PI);
        }
        var (left, right) = (corners.Min(Bearing), corners.Max(Bearing));
        var across = MathF.Tan((right - left) / 2) / (1 - 2 * SetMargin);
        return (2 * MathF.Atan(across / aspect) * Maths.Rad2Deg, (left + right) / 2);
    }
}
