namespace Halvenor;

/// <summary>
/// The memory games' base: the server reads out a sequence, then waits a while for each player's choice. This binds
/// the set, its TV monitor and cameras, runs the camera cycle, the time left and the tick, shows the messages on the
/// monitor and the banner, and sends the player's choice. The families give the sequence and the input.
/// </summary>
public partial class SimonGame : IGame
{
    protected const string Speech = "Halvenor";
    const float ShotSeconds = 4;
    const float SnapshotSeconds = 0.5f;
    const float LoseViewSeconds = 2;
    const float MonitorOffSeconds = 5;

    public required JuicyScroll scrollText;
    public required AudioController audioController;

    /// <summary>The names that the server may read out in this game, whose speech is fetched ahead.</summary>
    public required IReadOnlyList<string> items;
    public AudioMixerSnapshot? gameSnapShot;
    public AudioMixerSnapshot? completeSnapshot;
    public AudioClip? music;
    public AudioClip? tickTick;
    public AudioClip? _optionSelected;
    public Sprite? gameTextIcon;

    protected FurnitureItem? _setFurniture;
    protected Animator? _setAnimator;
    protected BoomGoesTheBombGame_MonitorItem? _monitorFurniture;
    Routine? _cameraRoutine;
    string _tickingID = "";
    float _countdownTime;

    public override void Subscribe(Game game)
    {
        game.onCorrectChoice += OnCorrectChoice;
        _setFurniture = PieceOf(game, "set");
        _monitorFurniture = PieceOf(game, "tv")?.Owner.GetInChildren<BoomGoesTheBombGame_MonitorItem>();
        _setAnimator = _setFurniture?.Owner.GetInChildren<Animator>();
        _setAnimator?.SetBool("InGame", false);
        _loseCam = _setFurniture?.Owner.Find("GameCams/LoseCam")?.Get<VirtualCamera>();
        _gameCams = [.. CamerasOf(_setFurniture).Where(camera => camera != _loseCam)];
        StartRoutine(RebuildNavigationOnceTheMonitorIsIn(game));
        base.Subscribe(game);
    }

    IEnumerator<Wait> RebuildNavigationOnceTheMonitorIsIn(Game game)
    {
        while (_monitorFurniture is null)
        {
            yield return Wait.Frame;
            _monitorFurniture = PieceOf(game, "tv")?.Owner.GetInChildren<BoomGoesTheBombGame_MonitorItem>();
        }
        HouseManager.instance.RebuildNavMesh();
    }

    public override void UnSubscribe()
    {
        _thisGame.onCorrectChoice -= OnCorrectChoice;
        base.UnSubscribe();
    }

    public override void OnStartGame(Game game, List<Housemate> housemates)
    {
        base.OnStartGame(game, housemates);
        if (IsBystander)
            return;
        gameUI?.Interactable = false;
        if (_gameCams.Count > 0)
            _cameraRoutine = StartRoutine(CameraCycle());
        gameSnapShot?.TransitionTo(SnapshotSeconds);
        if (_setFurniture is not null)
            audioController.Owner.Position = _setFurniture.Owner.Position;
        audioController.PlayMusic(music, isLooped: true, faux3d: true);
        SetDefaultBlend(BlendStyle.Cut);
    }

    /// <summary>Each game camera in turn, for a few seconds each.</summary>
    IEnumerator<Wait> CameraCycle()
    {
        var index = 0;
        _gameCams[index].Priority = Live;
        while (true)
        {
            yield return Wait.Seconds(ShotSeconds);
            _gameCams[index].Priority = Dropped;
            index = (index + 1) % _gameCams.Count;
            _gameCams[index].Priority = Live;
        }
    }

    public override void OnShowMessage(GameMessage message)
    {
        CutReading();
        base.OnShowMessage(message);
        StartRoutine(ShowMessages(message));
    }

    Routine? _reading;

    /// <summary>Reads out the house's sequence, in place of any reading still running.</summary>
    protected void ReadOut(IEnumerator<Wait> reading)
    {
        _reading?.Stop();
        _reading = StartRoutine(reading);
    }

    /// <summary>
    /// Ends a reading that the house has moved past. The frame clock is capped and falls behind the house's when
    /// frames are slow, so a reading may still be going when the house puts its question or asks for the choice.
    /// </summary>
    protected void CutReading()
    {
        if (_reading is not { IsRunning: true } reading)
            return;
        reading.Stop();
        _reading = null;
        OnReadingCut();
    }

    /// <summary>What a family does with the rest of a reading cut short.</summary>
    protected virtual void OnReadingCut() { }

    IEnumerator<Wait> ShowMessages(GameMessage message)
    {
        StopTick();
        for (var i = 0; i < message.messages.Length; i++)
        {
            _monitorFurniture?.ShowMessage(message.messages[i], use2DRollOff: true);
            scrollText.ShowMessage(message.messages[i]);
            yield return Wait.Seconds(SecondsFor(message, i));
        }
    }

    public virtual void OnWaitingForInput(GameAwaitingInput input)
    {
        CutReading();
        gameUI?.Interactable = true;
        _tickingID = audioController.PlayLoopingSource(tickTick);
        _countdownTime = input.timeToAnswer;
    }

    protected override void OnUpdate()
    {
        if (gameUI is not { Interactable: true })
            return;
        // The house closes the question on its own clock: slow frames mustn't stretch the time shown.
        _countdownTime = MathF.Max(0, _countdownTime - Time.RealDelta);
        scrollText.ShowMessageOverWrite(TimeLeft(_countdownTime));
    }

    /// <summary>Whole seconds with a colon before the last two figures: 12.4 s is "0:12", 100 s is "1:00".</summary>
    public static string TimeLeft(float seconds) =>
        MathF.Round(seconds).ToString("0:00", System.Globalization.CultureInfo.InvariantCulture);

    public virtual void SendInput(string input)
    {
        HouseManager.instance.CurrentHouse?.interactions?.answerGameQuestion(ID, input);
        audioController.PlaySFX(_optionSelected);
        StopTick();
        gameUI?.Interactable = false;
    }

    public void OnCorrectChoice(Housemate housemate)
    {
        _monitorFurniture?.ShowMessage("Correct", use2DRollOff: true);
        scrollText.ShowMessage("Correct");
    }

    public virtual void OnExploded(List<Housemate> housemates)
    {
        audioController.StopMusic();
        StopTick();
        completeSnapshot?.TransitionTo(SnapshotSeconds);
        if (_localPlayerInGame)
            _loseCam?.Priority = Live;
    }

    public override void OnCompletedGame(List<Housemate> housemates)
    {
        StopRoutines(_cameraRoutine);
        _cameraRoutine = null;
        base.OnCompletedGame(housemates);
        StopTick();
        _setAnimator?.SetBool("InGame", false);
        HouseManager.instance.StartRoutine(Release(_loseCam, completeSnapshot, _monitorFurniture));
    }

    /// <summary>Runs on the house, since the game may be removed before it ends.</summary>
    static IEnumerator<Wait> Release(
        VirtualCamera? loseCam,
        AudioMixerSnapshot? snapshot,
        BoomGoesTheBombGame_MonitorItem? monitor
    )
    {
        yield return Wait.Seconds(LoseViewSeconds);
        loseCam.OrNull()?.Priority = Dropped;
        yield return Wait.Seconds(MonitorOffSeconds);
        snapshot?.TransitionTo(SnapshotSeconds);
        monitor.OrNull()?.StopTVActive();
    }

    void StopTick() => audioController.StopSingleSFX(_tickingID);

    /// <summary>
    /// Shows each item of a sequence on the banner and speaks it, with underscores read as spaces, at the house's pace
    /// in real seconds.
    /// </summary>
    protected IEnumerator<Wait> SpeakSequence(List<string> items, float step, Vector3 voiceAt)
    {
        while (items.Count > 0)
        {
            var spoken = items[0].Replace('_', ' ');
            scrollText.ShowMessage(spoken);
            PollyRequests.Instance.RequestSentence(spoken, voiceAt, Speech);
            items.RemoveAt(0);
            yield return Wait.RealSeconds(step);
        }
    }

    protected Vector3 SetPosition => _setFurniture?.Owner.Position ?? Owner.Position;

    /// <summary>For those who watch a game of coloured items: the colours' speech, and the game's picture in the studio.</summary>
    protected void AnnounceColouredGame()
    {
        if (IsBystander)
            return;
        Preload(items);
        TVAnnouncerController.instance.OrNull()?.ShowTVGame(gameTextIcon);
    }

    /// <summary>The game's picture, from the notification popup's setting for it.</summary>
    protected static Sprite? CompetitionIcon(Func<ImportantNotificationUIItem, string> setting) =>
        ImportantNotificationUIItem.instance.OrNull() is { } popup
            ? ImportantNotificationUIItem.IconAt(setting(popup))
            : null;

    protected static void Preload(IEnumerable<string> phrases)
    {
        foreach (var phrase in phrases)
            PollyRequests.Instance.PreloadSentence(phrase);
    }
}
