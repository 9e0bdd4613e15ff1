namespace Halvenor;

/// <summary>
/// A solo turn at the pole: one holder, whose grip visibly loosens while the button is let go, and a fall camera for
/// the moment they drop.
/// </summary>
public partial class HoldFastAsync : IGame
{
    const string Speech = "Halvenor";
    const string GripParameter = "HoldFastGrip";

    public required SceneObject gameButton;
    public required JuicyScroll scrollText;

    /// <summary>The chip that says what to do; it has nothing to say to one who has fallen.</summary>
    public SceneObject? whatToDo;

    Routine? gameRoutine;
    Routine? cameraRoutine;
    Routine? countRoutine;
    Routine? gripRoutine;
    HoldingCalls Calls => field ??= new(Banner);

    /// <summary>The banner this viewer reads: the game's own, or the watched house's for a spectator.</summary>
    JuicyScroll Banner => WatchedGameBanner.For(_spectatingGame, scrollText);
    Animator? holderAnimator;
    protected VirtualCamera? fallCam;

    public bool Holding { get; set; }

    bool hasFallen;

    public override void Subscribe(Game game)
    {
        game.onMoving += OnMoving;
        game.onCanStartHolding += StartHolding;
        game.onStillHolding += StillHolding;
        game.onPlayerFell += PlayerFell;
        base.Subscribe(game);
        _gameCams.AddRange(CamerasOf(PieceOf(game, "poleId")));
    }

    public override void UnSubscribe()
    {
        base.UnSubscribe();
        WatchedGameBanner.Done(_spectatingGame);
        _thisGame.onMoving -= OnMoving;
        _thisGame.onCanStartHolding -= StartHolding;
        _thisGame.onStillHolding -= StillHolding;
        _thisGame.onPlayerFell -= PlayerFell;
    }

    public override void OnStartGame(Game game, List<Housemate> housemates)
    {
        base.OnStartGame(game, housemates);
        if (IsBystander)
            return;
        holderAnimator = _targetPlayer.OrNull()?.animator;
        fallCam = _gameCams.LastOrDefault();
        if (_gameCams.Count > 0)
            cameraRoutine = StartRoutine(RandomCameraCycle());
    }

    protected override void OnFollowingLate()
    {
        holderAnimator = _targetPlayer.OrNull()?.animator;
        fallCam = _gameCams.LastOrDefault();
        if (_gameCams.Count > 0 && cameraRoutine is null)
            cameraRoutine = StartRoutine(RandomCameraCycle());
    }

    public void OnMoving(DateTime endTime) { }

    public void StartHolding(DateTime endTime)
    {
        if (!_localPlayerInGame)
            return;
        gameRoutine = StartRoutine(HoldingTasks.Ping(ID, gameButton, () => Holding));
        gripRoutine = StartRoutine(Grip());
        countRoutine = StartRoutine(HoldingTasks.CountHeldTime(scrollText, () => Calls.IsCalling));
    }

    /// <summary>Holding brings the grip to 0 within a second; letting go brings it to 1.</summary>
    IEnumerator<Wait> Grip()
    {
        var grip = 0f;
        while (true)
        {
            grip = Maths.Clamp(grip + (Holding ? -Time.Delta : Time.Delta), 0, 1);
            holderAnimator?.SetFloat(GripParameter, grip);
            yield return Wait.Frame;
        }
    }

    public void StillHolding(int seconds, List<Housemate> housemates)
    {
        // A player who has let go hears no more calls while the house waits to see them fall.
        if (_localPlayerInGame && !Holding)
            return;
        // A spectator is called the time of the holder they follow; a player only their own.
        var holder = _spectatingGame ? FollowedAmong(housemates)?.playerID : PlayerController.mainPlayerId;
        if (holder is not null && housemates.Exists(housemate => housemate.id == holder))
            Calls.StillHolding(seconds);
    }

    public void PlayerFell(int seconds, Housemate housemate)
    {
        if (!IsBystander)
        {
            StopRoutines(cameraRoutine);
            fallCam?.Priority = Live;
            if (_localPlayerInGame)
            {
                hasFallen = true;
                gameUI?.Off();
                gameButton.SetActive(false);
                whatToDo?.SetActive(false);
                StopRoutines(gameRoutine, gripRoutine, countRoutine);
            }
        }
        AvatarOf(housemate)?.PlayFallOffAnimation();
    }

    protected override void OnBackInTheHouse()
    {
        if (!hasFallen)
            return;
        gameUI?.On();
        Banner.ShowMessage(HoldFast.FellWhileAway);
    }

    public override void OnShowMessage(GameMessage message)
    {
        base.OnShowMessage(message);
        StartRoutine(ShowMessages(message));
    }

    IEnumerator<Wait> ShowMessages(GameMessage message)
    {
        gameButton.SetActive(false);
        for (var i = 0; i < message.messages.Length; i++)
        {
            Banner.ShowMessage(message.messages[i]);
            Calls.Keep(SecondsFor(message, i));
            if (_targetPlayer.OrNull() is { } target)
                PollyRequests.Instance.RequestSentence(message.messages[i], target.Owner.Position, Speech);
            yield return Wait.Seconds(SecondsFor(message, i));
        }
    }

    public override void OnCompletedGame(List<Housemate> housemates)
    {
        StopRoutines(gameRoutine, gripRoutine, countRoutine, cameraRoutine);
        base.OnCompletedGame(housemates);
        foreach (var camera in _gameCams)
            camera.Priority = Dropped;
        fallCam?.Priority = Dropped;
        fallCam = null;
        SetDefaultBlend(BlendStyle.Cut);
    }
}
