namespace Halvenor;

/// <summary>The players race to answer at their podiums; only they see the question panel, everyone hears the show.</summary>
public sealed class FastestFingerQuiz : MultipleChoiceGame
{
    const float ZoomEvery = 0.5f;
    const string AboutToStart = "GAME ABOUT TO START";

    Routine? _camRoutine;
    Routine? routineMessages;

    public override void OnStartGame(Game game, List<Housemate> housemates)
    {
        base.OnStartGame(game, housemates);
        if (!IsBystander)
            Speak(AboutToStart);
        if (_localPlayerInGame)
        {
            TapToMove(false);
            gameSnapshot?.TransitionTo(SnapshotTime);
            gameUI?.On();
            _camRoutine = StartRoutine(KeepOnTheSet());
        }
        _audioController?.PlayMusic(_music, true, faux3d: IsBystander);
    }

    public override void AskQuestion(GameQuestion question)
    {
        routineMessages?.Stop();
        base.AskQuestion(question);
        Speak(question.question);
    }

    // The house's television shows and speaks what the show says; without one, the voice alone.
    protected override void Speak(string line)
    {
        if (RevealScreen.instance.OrNull() is { } television)
            television.ShowOnceOffMessage(line, 0);
        else
            base.Speak(line);
    }

    public override void OnShowMessage(GameMessage message)
    {
        Clear();
        routineMessages = StartRoutine(ShowMessages(message, rollOff: IsBystander));
    }

    public override void OnCompletedGame(List<Housemate> housemates)
    {
        if (_localPlayerInGame)
        {
            TapToMove(true);
            completeSnapshot?.TransitionTo(SnapshotTime);
        }
        base.OnCompletedGame(housemates);
        gameUI?.Off();
        _camRoutine?.Stop();
        SimsStyleCamera.instance.cameraBrain.BlendStyle = BlendStyle.EaseInOut;
        SimsStyleCamera.instance.SetViewMode(SimsStyleCamera.ViewMode.HouseMode, false);
        SimsStyleCamera.instance.KickCam();
        _audioController?.StopMusic();
        RevealScreen.instance.OrNull()?.TurnOffMonitor();
    }

    /// <summary>Keeps the set's camera live, cutting to it, while the player is at a podium.</summary>
    IEnumerator<Wait> KeepOnTheSet()
    {
        var brain = SimsStyleCamera.instance.cameraBrain;
        brain.BlendStyle = BlendStyle.Cut;
        while (true)
        {
            foreach (var camera in _gameCams)
                camera.Priority = Live;
            yield return Wait.Seconds(ZoomEvery);
        }
    }
}
