namespace Halvenor;

/// <summary>
/// The elimination quiz at booths: the players still in answer each question; the booths turn to show every answer; a
/// player who is out watches from the bench. The cameras follow the booths of those still in.
/// </summary>
public sealed class EliminationQuiz : MultipleChoiceGame
{
    const float ShotLength = 4;

    public VirtualCamera? BenchCamera;

    public const string YoureOut = "You're out! Watch the rest from the bench.";

    /// <summary>What the player's line says after each question that leaves them in.</summary>
    public static string StillIn(int questions) =>
        questions == 1 ? "You're still in after 1 question." : $"You're still in after {questions} questions.";

    /// <summary>The questions the player has come through.</summary>
    int survived;

    readonly List<string> _boothIds = [];
    List<string> _remainingPlayers = [];
    readonly Dictionary<string, QuizBooth> _quizBoothsForPlayers = [];
    Routine? _cameraRoutine;

    public IReadOnlyDictionary<string, QuizBooth> Booths => _quizBoothsForPlayers;
    public bool IsOut => _localPlayerInGame && !_remainingPlayers.Contains(PlayerController.mainPlayerId ?? "");

    VirtualCamera? _tvCamera;

    public override void Subscribe(Game game)
    {
        base.Subscribe(game);
        game.onEliminationResults += OnEliminationResults;
        game.onReceivedAnswer += OnReceivedAnswer;
        game.onMoving += OnMoving;
        HouseManager.instance.RebuildNavMesh();
        ShowTheMemoryWall(false);
    }

    public override void UnSubscribe()
    {
        base.UnSubscribe();
        _thisGame.onEliminationResults -= OnEliminationResults;
        _thisGame.onReceivedAnswer -= OnReceivedAnswer;
        _thisGame.onMoving -= OnMoving;
        _tvCamera.OrNull()?.Priority = Dropped;
        HouseManager.instance.RebuildNavMesh();
        ShowTheMemoryWall(true);
    }

    /// <summary>
    /// How far aside of the television the house camera aims for the rules when five or more booths stand: their row
    /// takes the whole floor before the screen and runs on past its near end, so the camera aims a little nearer the
    /// screen, and the whole row stands between the screen's edge and the card.
    /// </summary>
    const float BesideTheRow = 1.7f;

    /// <summary>The wall of portraits makes way while the booths stand.</summary>
    static void ShowTheMemoryWall(bool shown) => MemoryWall.instance.OrNull()?.Owner.SetActive(shown);

    public override void OnStartGame(Game game, List<Housemate> housemates)
    {
        base.OnStartGame(game, housemates);
        if (IsBystander)
            return;
        _boothIds.AddRange(game.config.furnitureIds.GetValueOrDefault("boothIds") ?? []);
        _remainingPlayers = [.. housemates.Select(housemate => housemate.id)];
        _cameraRoutine = StartRoutine(CycleCameras());
        // Until the booths are taken, the player sees the house's television, and a spectator its camera's shot.
        if (_localPlayerInGame)
            SimsStyleCamera.instance.ZoomIntoRevealArea(
                force: true,
                housemates.Count > 4 && Screen.Width > Screen.Height ? BesideTheRow : BesideTheCard
            );
        else if ((_tvCamera = TelevisionCamera) is { } tvCamera)
            tvCamera.Priority = Live;
        var watched = _spectatingGame ? housemates.Select(AvatarOf) : [PlayerController.s_mainPlayer.OrNull()];
        foreach (var avatar in watched.OfType<PlayerController>())
            avatar.OnPlayerSitDown += OnSeatedAtBooth;
    }

    /// <summary>Once an avatar is placed at its booth, the booth films and names it.</summary>
    void OnSeatedAtBooth(PlayerController avatar)
    {
        avatar.OnPlayerSitDown -= OnSeatedAtBooth;
        HouseManager.instance.StartRoutine(TakeBooth(avatar));
    }

    IEnumerator<Wait> TakeBooth(PlayerController avatar)
    {
        while (avatar.sittingDownFurniture?.furnitureID is not { } id || !_boothIds.Contains(id))
        {
            if (!avatar.Exists() || !this.Exists())
                yield break;
            yield return Wait.Frame;
        }
        if (!this.Exists() || avatar.sittingDownFurniture!.Owner.Get<QuizBooth>() is not { } booth)
            yield break;
        if (!_spectatingGame)
            gameUI?.On();
        // The television keeps the picture until there is a booth to cut to, rather than leave a gap on the way there.
        _tvCamera.OrNull()?.Priority = Dropped;
        _gameCams.AddRange(booth.cameras);
        booth.SetPlayerName();
    }

    protected override Action<GameQuestion> OnQuestion => OnMultipleChoiceQuestion;

    /// <summary>Every booth taken shows no answer again; a player who is out gets no more questions.</summary>
    public void OnMultipleChoiceQuestion(GameQuestion question)
    {
        _currentQuestion = question;
        Clear();
        foreach (var avatar in HouseManager.instance.GetPlayers())
        {
            if (
                !(avatar.isSittingDown || avatar.isStandingDown)
                || avatar.sittingDownFurniture?.Owner.Get<QuizBooth>() is not { } booth
            )
                continue;
            // Every booth in the row bears its player's name, not only the ones whose cameras this viewer follows.
            if (_quizBoothsForPlayers.TryAdd(avatar.playerID, booth))
                booth.SetPlayerName();
            booth.DisplayAnswer(QuizBooth.Answer.Reset);
        }
        if (IsOut)
            return;
        PollyRequests.Instance.RequestSentence(question.question, SpeechChannel);
        AskQuestion(question);
    }

    protected override void SendAnswer(GameQuestion question, string answer) =>
        HouseManager.instance.AnswerGameQuestion(ID, answer);

    // An unanswered question keeps its buttons until the next one.
    protected override void OnTimerComplete() { }

    void OnReceivedAnswer(GameAnswer answer)
    {
        if (
            !_quizBoothsForPlayers.TryGetValue(answer.housemateId, out var booth)
            || _currentQuestion?.choices is not { } choices
        )
            return;
        var index = Array.IndexOf(choices, answer.answer);
        if (index >= 0)
            booth.DisplayAnswer(index == 0 ? QuizBooth.Answer.A : QuizBooth.Answer.B);
    }

    void OnEliminationResults(string[] remaining, string[] eliminated)
    {
        _remainingPlayers = [.. remaining];
        if (_spectatingGame)
            _gameCams =
            [
                .. remaining
                    .Select(id => _quizBoothsForPlayers.GetValueOrDefault(id))
                    .OfType<QuizBooth>()
                    .SelectMany(booth => booth.cameras),
            ];
        else if (_localPlayerInGame && remaining.Contains(PlayerController.mainPlayerId ?? ""))
            Stand(StillIn(++survived));
        else if (_localPlayerInGame && eliminated.Contains(PlayerController.mainPlayerId ?? ""))
        {
            // The card stays, with no more choices, to tell the player why the questions stopped.
            ClearInterface();
            Clear();
            Stand(YoureOut);
            gameUI?.On();
            BenchCamera?.Priority = Live;
        }
    }

    // The television reads the show's lines out as the show's voice, wherever the viewer is.
    protected override bool VoiceAtTheTelevision => false;

    /// <summary>
    /// The lines on the television now. A new message takes over from them: the last line of the one before, timed on
    /// this viewer's clock, would otherwise clear the television just as the next is put up (the verdict, say).
    /// </summary>
    Routine? televisionLines;

    public override void OnShowMessage(GameMessage message)
    {
        televisionLines?.Stop();
        televisionLines = StartRoutine(ShowOnTelevision(message));
    }

    IEnumerator<Wait> ShowOnTelevision(GameMessage message)
    {
        for (var i = 0; i < message.messages.Length; i++)
        {
            Speak(message.messages[i]);
            Show(message.messages[i]);
            if (_localPlayerInGame && !IsOut && IsAboutTarget(message.messages[i]))
                Stand(message.messages[i]);
            yield return Wait.Seconds(message.SecondsFor(i));
            Television?.ResetText();
        }
    }

    void OnMoving(DateTime time) => SimsStyleCamera.instance.SetViewMode(SimsStyleCamera.ViewMode.HouseMode, false);

    public override void OnCompletedGame(List<Housemate> housemates)
    {
        var wasOut = IsOut;
        ClearInterface();
        base.OnCompletedGame(housemates);
        BenchCamera?.Priority = Dropped;
        SwitchOffTheTelevision();
        // One who went out keeps the card a moment, to read the verdict under the line that says so.
        if (wasOut)
            KeepTheResultOnScreen();
    }

    void ClearInterface()
    {
        _cameraRoutine?.Stop();
        foreach (var camera in _gameCams)
            camera.Priority = Dropped;
        SimsStyleCamera.instance.cameraBrain.BlendStyle = BlendStyle.EaseInOut;
        gameUI?.Off();
    }

    IEnumerator<Wait> CycleCameras()
    {
        if (_localPlayerInGame)
            SimsStyleCamera.instance.cameraBrain.BlendStyle = BlendStyle.Cut;
        while (true)
        {
            if (_gameCams.Count == 0)
            {
                yield return Wait.Frame;
                continue;
            }
            var shot = _gameCams.GetRandomElement();
            shot.Priority = Live;
            yield return Wait.Seconds(ShotLength);
            shot.Priority = Dropped;
        }
    }
}
