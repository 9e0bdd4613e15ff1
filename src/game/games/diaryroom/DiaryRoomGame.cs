namespace Halvenor;

/// <summary>
/// What is played alone in the diary room's chair: the banner and the presenter's voice ask, the chair's cameras take
/// turns, and the choice buttons answer, once.
/// </summary>
public abstract class DiaryRoomGame : MultipleChoiceGame
{
    public JuicyScroll? banner;
    Routine? _camRoutine;
    bool wasPlaying;

    protected override bool ClearsQuestion => false;

    public override void Subscribe(Game game)
    {
        base.Subscribe(game);
        _gameCams =
            FurnitureController
                .instance.GetFurnitureChairDiaryRoom()
                ?.Owner.Find("GameCams")
                ?.GetAllInChildren<VirtualCamera>()
            ?? [];
    }

    public override void OnStartGame(Game game, List<Housemate> housemates)
    {
        base.OnStartGame(game, housemates);
        wasPlaying = _localPlayerInGame;
        if (!_localPlayerInGame)
            return;
        gameUI?.On();
        _camRoutine = StartRoutine(TakeTurns());
        StartMusic();
    }

    public override void AskQuestion(GameQuestion question)
    {
        Speak(question.question);
        base.AskQuestion(question);
    }

    public override void OnShowMessage(GameMessage message) => StartRoutine(ShowMessages(message, rollOff: false));

    public override void OnCompletedGame(List<Housemate> housemates)
    {
        _camRoutine?.Stop();
        _camRoutine = null;
        base.OnCompletedGame(housemates);
        gameUI?.Off();
        completeSnapshot?.TransitionTo(SnapshotTime);
        _audioController?.StopMusic();
        foreach (var camera in _gameCams)
            camera.Priority = Dropped;
        SimsStyleCamera.instance.cameraBrain.BlendStyle = BlendStyle.EaseInOut;
        if (wasPlaying)
            SimsStyleCamera.instance.SetViewMode(SimsStyleCamera.ViewMode.HouseMode, true);
    }

    protected virtual void StartMusic()
    {
        gameSnapshot?.TransitionTo(SnapshotTime);
        _audioController?.PlayMusic(_music, true, faux3d: false);
    }

    protected override bool IsAboutTarget(string line) => true;

    protected override void SendAnswer(GameQuestion question, string answer) =>
        HouseManager.instance.AnswerGameQuestion(ID, answer);

    protected override void Show(string text)
    {
        banner?.Owner.SetActive(true);
        banner?.ShowMessage(text);
    }

    /// <summary>The presenter reads quotes as pauses; what is said in the diary room stays off the house's television.</summary>
    protected override void Speak(string line) =>
        PollyRequests.Instance.RequestSentence(line.Replace('"', ' '), SpeechChannel);
}

/// <summary>The diary room's quiz: the house's private game, which the clip viewer never films.</summary>
public sealed class DiaryRoomQuiz : DiaryRoomGame;
