/*
 * Turns a game's events into camera moves, banner text and a hold button for whoever is watching
 * on this client. Subscribe hooks the events up, OnStartGame gathers the poles, and StartHolding
 * then picks cameras from those poles and starts the routines that PlayerFell, RevealStarting and
 * OnCompletedGame stop. A local player sees the cameras of their own pole, a spectator those of
 * all the poles, and a late follower catches up through OnFollowingLate. The server's events
 * decide who falls; nothing here works that out from the button.
 */
namespace Halvenor;

/// <summary>
/// An endurance game: the players sit at poles and each keeps a finger on a wandering button. While the local player
/// holds, the client pings the server, which decides who falls. Portraits mark who is still holding.
/// </summary>
public partial class HoldFast : IGame
{
    public required VirtualCamera BenchCam;
    public required SceneObject GameButton;
    public required JuicyScroll scrollText;
    public required Template PlayerIconPrefab;
    public AudioMixerSnapshot? gameSnapShot;
    public AudioMixerSnapshot? completeSnapshot;

    /// <summary>The chip that says what to do; it has nothing to say to one who has fallen.</summary>
    public SceneObject? whatToDo;

    Routine? _gameRoutine;
    Routine? _cameraRoutine;
    Routine? _countRoutine;
    /// <summary>
    /// Built on first use and kept, so it stays with the banner that was current at that moment,
    /// while Banner itself is looked up afresh on each read.
    /// </summary>
    HoldingCalls Calls => field ??= new(Banner);

    /// <summary>The banner this viewer reads: the game's own, or the watched house's for a spectator.</summary>
    JuicyScroll Banner => WatchedGameBanner.For(_spectatingGame, scrollText);
    /// <summary>
    /// Filled by OnStartGame, or by OnFollowingLate if still empty; ids that yield no furniture are
    /// left out.
    /// </summary>
    readonly List<FurnitureItem> _poles = [];
    SceneObject? _remainingPlayersPictureContainer;

    /// <summary>What one who let go while on another screen reads as they come back to the set.</summary>
    public const string FellWhileAway = "You fell while you were away! Watch the rest from the bench.";

    /// <summary>
    /// Set in PlayerFell for the local player only, and read by OnBackInTheHouse to tell a fallen
    /// player from one still in the game.
    /// </summary>
    bool hasFallen;

    /// <summary>Set by the hold button: true while the local player keeps it pressed.</summary>
    public bool Holding { get; set; }

    public override void Subscribe(Game game)
    {
        base.Subscribe(game);
        game.onMoving += OnMoving;
        game.onCanStartHolding += StartHolding;
        game.onStillHolding += StillHolding;
        game.onPlayerFell += PlayerFell;
        if (HouseManager.instance.CurrentHouse is { } house)
            house.onAddReveal += RevealStarting;
    }

    /// <summary>
    /// Mirrors Subscribe: a handler added there needs its removal here, or the game would go on
    /// calling this object.
    /// </summary>
    public override void UnSubscribe()
    {
        base.UnSubscribe();
        WatchedGameBanner.Done(_spectatingGame);
        _thisGame.onMoving -= OnMoving;
        _thisGame.onCanStartHolding -= StartHolding;
        _thisGame.onStillHolding -= StillHolding;
        _thisGame.onPlayerFell -= PlayerFell;
        if (HouseManager.instance.CurrentHouse is { } house)
            house.onAddReveal -= RevealStarting;
    }

    public override void OnStartGame(Game game, List<Housemate> housemates)
    {
        base.OnStartGame(game, housemates);
        // Poles are gathered before the bystander check, so the list is filled for every viewer;
        // portraits and the zoom are not for bystanders.
        foreach (var id in game.config.furnitureIds.GetValueOrDefault("poleIds", []))
            if (FurnitureController.instance.GetFurnitureItem(id) is { } pole)
                _poles.Add(pole);
        if (IsBystander)
            return;
        _remainingPlayersPictureContainer = Owner.DepthFirst("RemainingPlayers");
        foreach (var housemate in housemates)
            if (AvatarOf(housemate) is { } avatar)
                AddPortrait(avatar.playerID, avatar.playerProfilePict);
        SimsStyleCamera.instance.ZoomIntoRevealArea(force: true);
    }

    void AddPortrait(string housemateId, Sprite? portrait)
    {
        if (_remainingPlayersPictureContainer is null)
            return;
        var icon = PlayerIconPrefab.Instantiate(_remainingPlayersPictureContainer);
        if (icon.DepthFirst("Image")?.Get<Image>() is not { } image)
            return;
        // The housemate's id becomes the name of the object two levels above the image, and
        // PlayerFell finds the portrait by that name. Changing the prefab's nesting breaks that
        // lookup.
        if (image.Owner.Parent?.Parent is { } root)
            root.Name = housemateId;
        image.Sprite = portrait;
        image.Owner.Rect.AnchoredPosition = Vector2.Zero;
        image.Owner.LocalScale = Vector3.One;
    }

    public override void OnShowMessage(GameMessage message)
    {
        base.OnShowMessage(message);
        gameUI?.Owner.SetActive(true);
        StartRoutine(ShowMessages(message));
    }

    IEnumerator<Wait> ShowMessages(GameMessage message)
    {
        if (_localPlayerInGame)
            gameUI?.On();
        // Banner, calls, reveal screen and wait all take the same seconds for a message, so they
        // move on together. With no messages the loop is skipped and the monitor is turned off at
        // once.
        for (var i = 0; i < message.messages.Length; i++)
        {
            Banner.ShowMessage(message.messages[i]);
            Calls.Keep(SecondsFor(message, i));
            RevealScreen.instance.OrNull()?.ShowOnceOffMessage(message.messages[i], SecondsFor(message, i));
            yield return Wait.Seconds(SecondsFor(message, i));
        }
        RevealScreen.instance.OrNull()?.TurnOffMonitor();
    }

    public void OnMoving(DateTime endTime)
    {
        if (!_localPlayerInGame)
            return;
        SetDefaultBlend(BlendStyle.EaseOut, 1);
        BenchCam.Priority = Live;
    }

    public void StartHolding(DateTime endTime)
    {
        BenchCam.Priority = Dropped;
        if (_localPlayerInGame)
        {
            // Matched by who is seated, so the player must already be on the pole when this event
            // comes; otherwise no pole cameras are added.
            if (_poles.Find(pole => pole.SeatedPlayerID == _targetPlayer.OrNull()?.playerID) is { } pole)
                _gameCams.AddRange(CamerasOf(pole));
            StartCameraCycle();
            // The routine gets a delegate rather than a value, so it can read Holding as it
            // changes during the game.
            _gameRoutine = StartRoutine(HoldingTasks.Ping(ID, GameButton, () => Holding));
            _countRoutine = StartRoutine(HoldingTasks.CountHeldTime(scrollText, () => Calls.IsCalling));
            gameUI?.On();
        }
        else if (_spectatingGame)
        {
            foreach (var pole in _poles)
                _gameCams.AddRange(CamerasOf(pole));
            StartCameraCycle();
        }
    }

    protected override void OnFollowingLate()
    {
        // A follower may arrive without OnStartGame having filled the poles; the count check keeps
        // them from being listed twice.
        if (_poles.Count == 0)
            foreach (var id in _thisGame.config.furnitureIds.GetValueOrDefault("poleIds", []))
                if (FurnitureController.instance.GetFurnitureItem(id) is { } pole)
                    _poles.Add(pole);
        // A camera cycle already begun means StartHolding has added the cameras, so adding them
        // again would duplicate them.
        if (_cameraRoutine is not null)
            return;
        foreach (var pole in _poles)
            _gameCams.AddRange(CamerasOf(pole));
        StartCameraCycle();
    }

    void StartCameraCycle()
    {
        // With no cameras the routine stays null, which lets OnFollowingLate try again.
        if (_gameCams.Count > 0)
            _cameraRoutine = StartRoutine(RandomCameraCycle());
    }

    public void StillHolding(int seconds, List<Housemate> housemates)
    {
        // A player who has let go hears no more calls while the house waits to see them fall.
        if (_localPlayerInGame && !Holding)
            return;
        if (
            FollowedAmong(housemates) is { } followed
            && housemates.Exists(housemate => housemate.id == followed.playerID)
        )
            Calls.StillHolding(seconds);
    }

    /// <summary>
    /// Runs for each faller, but only the followed housemate's fall goes past the id check. If A is
    /// followed and B falls, B's avatar drops, a local player sees B's portrait marked, and A's
    /// cameras and button carry on.
    /// </summary>
    public void PlayerFell(int seconds, Housemate housemate)
    {
        AvatarOf(housemate)?.PlayFallOffAnimation();
        if (_localPlayerInGame)
            _remainingPlayersPictureContainer?.DepthFirst(housemate.id)?.DepthFirst("PlayerFell")?.SetActive(true);
        if (housemate.id != _targetPlayer.OrNull()?.playerID)
            return;
        BenchCam.Priority = Live;
        if (_localPlayerInGame)
        {
            // The screen comes back with the game's last words: it carries them, not a button that holds on to nothing.
            hasFallen = true;
            gameUI?.Off();
            GameButton.SetActive(false);
            whatToDo?.SetActive(false);
            StopRoutines(_gameRoutine, _countRoutine, _cameraRoutine);
        }
        else if (_spectatingGame)
            StopRoutines(_cameraRoutine);
        // The cycle is stopped above before the priorities drop, as it could otherwise bring a
        // pole camera back over the bench view.
        foreach (var camera in _gameCams)
        {
            camera.Priority = Dropped;
            camera.Owner.SetActive(false);
        }
    }

    protected override void OnBackInTheHouse()
    {
        if (!hasFallen)
            return;
        // PlayerFell turned the whole interface off; turning it on again shows the banner, while
        // the button and chip stay hidden because they were deactivated separately.
        gameUI?.On();
        Banner.ShowMessage(FellWhileAway);
    }

    /// <summary>
    /// Clears the game's cameras out of the way of a reveal: the cycle stops first, then each pole
    /// camera is dropped and disabled, and the bench camera is dropped too.
    /// </summary>
    public void RevealStarting(Reveal reveal)
    {
        StopRoutines(_cameraRoutine);
        SetDefaultBlend(BlendStyle.EaseInOut, 1);
        foreach (var camera in _gameCams)
        {
            camera.Priority = Dropped;
            camera.Enabled = false;
        }
        BenchCam.Priority = Dropped;
    }

    public override void OnCompletedGame(List<Housemate> housemates)
    {
        completeSnapshot?.TransitionTo(0.5f);
        StopRoutines(_gameRoutine, _countRoutine, _cameraRoutine);
        base.OnCompletedGame(housemates);
        BenchCam.Priority = Dropped;
    }
}
