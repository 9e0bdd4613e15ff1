namespace Halvenor;

/// <summary>The players race to answer before the TV; only they see the question panel, everyone hears the show.</summary>
public sealed class FastestFingerQuiz : MultipleChoiceGame
{
    const float ZoomEvery = 0.5f;
    const string AboutToStart = "GAME ABOUT TO START";

    Routine? _camRoutine;
    Routine? routineMessages;

    // Spectators hear the presenter from where the TV stands; those in the house hear it as the show's voice.
    protected override bool VoiceAtTheTelevision => _spectatingGame;

    public override void OnStartGame(Game game, List<Housemate> housemates)
    {
        base.OnStartGame(game, housemates);
        Television?.ShowMessage(AboutToStart, use2DRollOff: true);
        if (_localPlayerInGame)
        {
            TapToMove(false);
            gameSnapshot?.TransitionTo(SnapshotTime);
            gameUI?.On();
            _camRoutine = StartRoutine(KeepOnTheTelevision());
        }
        if (_audioController is { } audio)
        {
            audio.Owner.Position = TelevisionPosition;
            audio.PlayMusic(_music, true, faux3d: IsBystander);
        }
    }

    public override void AskQuestion(GameQuestion question)
    {
        routineMessages?.Stop();
        base.AskQuestion(question);
        Speak(question.question);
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
        foreach (var camera in _gameCams)
            camera.Priority = Dropped;
        SimsStyleCamera.instance.SetViewMode(SimsStyleCamera.ViewMode.HouseMode, false);
        SimsStyleCamera.instance.KickCam();
        _camRoutine?.Stop();
        SimsStyleCamera.instance.cameraBrain.BlendStyle = BlendStyle.EaseInOut;
        _audioController?.StopMusic();
        SwitchOffTheTelevision();
    }

    /// <summary>While the player is at the quiz, the house camera keeps facing the house's television.</summary>
    IEnumerator<Wait> KeepOnTheTelevision()
    {
        SimsStyleCamera.instance.cameraBrain.BlendStyle = BlendStyle.Cut;
        while (true)
        {
            SimsStyleCamera.instance.ZoomIntoRevealArea(force: true, BesideTheCard, AboveTheCard());
            yield return Wait.Seconds(ZoomEvery);
        }
    }
}
