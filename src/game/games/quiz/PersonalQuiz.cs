/*
 * Stages a multiple-choice quiz for players and spectators alike: both get the panel, the camera
 * rotation and the music, while a local player also has tap-to-move switched off and the audio
 * snapshot changed until the end. The start handler returns early for a bystander, so the end
 * handler must also cope with a game whose staging never began.
 */
namespace Halvenor;

/// <summary>The quiz as a show: spectators see the panel too, the set's cameras take turns, and the TV reads it all out.</summary>
public sealed class PersonalQuiz : MultipleChoiceGame
{
    const string AboutToStart = "GAME ABOUT TO START";

    public CanvasGroup? canvasGroup;
    Routine? _cameraRoutine;

    protected override string ChoiceLabel => "Text";

    public override void OnStartGame(Game game, List<Housemate> housemates)
    {
        base.OnStartGame(game, housemates);
        if (IsBystander)
            return;
        Speak(AboutToStart);
        canvasGroup?.On();
        _cameraRoutine = StartRoutine(TakeTurns());
        _audioController?.PlayMusic(_music, true, faux3d: false);
        if (_localPlayerInGame)
        {
            TapToMove(false);
            gameSnapshot?.TransitionTo(SnapshotTime);
        }
    }

    public override void AskQuestion(GameQuestion question)
    {
        base.AskQuestion(question);
        Speak(question.question);
    }

    public override void OnShowMessage(GameMessage message) => StartRoutine(ShowMessages(message, rollOff: false));

    public override void OnCompletedGame(List<Housemate> housemates)
    {
        // Copied before the base call, so the test below goes by the value held during the game,
        // whatever the base does to the field.
        var wasPlaying = _localPlayerInGame;
        base.OnCompletedGame(housemates);
        if (wasPlaying)
        {
            TapToMove(true);
            completeSnapshot?.TransitionTo(SnapshotTime);
        }
        canvasGroup?.Off();
        foreach (var camera in _gameCams)
            camera.Priority = Dropped;
        // Null for a bystander, whose start returned before the routine was made.
        _cameraRoutine?.Stop();
        SimsStyleCamera.instance.cameraBrain.BlendStyle = BlendStyle.EaseInOut;
        _audioController?.StopMusic();
        SwitchOffTheTelevision();
    }
}
