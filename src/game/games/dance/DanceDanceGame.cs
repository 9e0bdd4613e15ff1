namespace Halvenor;

/// <summary>
/// A dance-off on pads: the banner plays the show's sequence of moves, then the player dances it back on the pad, each
/// move sent at once. The server judges; this plays the music, the cameras and the feedback.
/// </summary>
public partial class DanceDanceGame : IGame
{
    protected const string SpeechChannel = "Halvenor";
    const float MoveShown = 0.5833325f * 2;
    const float ShotLength = 4;
    const float QuietRollOff = 0.05f;
    const float StreakPitch = 0.125f;
    const float SnapshotTime = 0.5f;

    public JuicyScroll? messageBox;
    public List<Sprite> inputGraphics = [];
    public SceneObject? inputPad;
    public AudioController? AudioController;
    public AudioClip? Music;
    public AudioClip? Cheer;
    public AudioClip? GoodMove;
    public AudioClip? BadMove;
    public AudioMixerSnapshot? gameSnapShot;
    public AudioMixerSnapshot? completeSnapshot;

    protected FurnitureItem? _setFurniture;

    /// <summary>The group the set music plays through once the game starts; until then it plays through none.</summary>
    public AudioMixerGroup? playTimeMixerGroup;

    /// <summary>The set's television, for the skins that have one.</summary>
    protected BoomGoesTheBombGame_MonitorItem? _tv;
    protected List<string> _sequenceList = [];
    protected int _inputIndex;
    protected int _sequenceStreak;
    protected float _performanceRating;
    readonly List<Routine> tasks = [];
    bool wasWatching;

    public IReadOnlyList<string> Sequence => _sequenceList;

    public override void Subscribe(Game game)
    {
        base.Subscribe(game);
        CompileTheSearchAlongTheRow();
        _setFurniture = game.config.furnitureIds.GetValueOrDefault("set") is [var id, ..]
            ? FurnitureController.instance.GetFurnitureItem(id).OrNull()
            : null;
        if (AudioController is { } audio && _setFurniture is not null)
        {
            audio.Owner.Position = _setFurniture.Owner.Position;
            audio.PlayMusic(Music, true, faux3d: true);
            playTimeMixerGroup = audio.musicSource.Output;
            audio.musicSource.Output = null;
            audio.rollOff2D.volumeScale = QuietRollOff;
        }
        game.onShowSequence += ShowSequence;
        game.onWaitingForInput += OnWaitingForInput;
        game.onReceivedAnswer += OnAnswerReceived;
        if (_setFurniture?.Owner.Find("GameCams") is { } cameras)
        {
            _loseCam = cameras.Find("LoseCam")?.Get<VirtualCamera>();
            _gameCams = [.. cameras.GetAllInChildren<VirtualCamera>().Where(camera => camera != _loseCam)];
            var back = StandBack(game.config.furnitureIds.GetValueOrDefault("padIds")?.Length ?? 0);
            if (back > 0)
                foreach (var shot in _gameCams)
                    StandBack(shot, back);
        }
    }

    /// <summary>
    /// How far the stage's shots stand back along their aim for a row of that many pads, so that the outer dancers stay
    /// in the picture: three pads fit the shots as they stand. The house keeps onlookers off the ground this opens up.
    /// </summary>
    public static float StandBack(int pads) => MathF.Max(0, pads - 3) * 1.5f;

    public override void UnSubscribe()
    {
        base.UnSubscribe();
        _loseCam?.Priority = Dropped;
        AudioController?.StopMusic();
        _thisGame.onShowSequence -= ShowSequence;
        _thisGame.onWaitingForInput -= OnWaitingForInput;
        _thisGame.onReceivedAnswer -= OnAnswerReceived;
    }

    public override void OnStartGame(Game game, List<Housemate> housemates)
    {
        base.OnStartGame(game, housemates);
        _tv = game.config.furnitureIds.GetValueOrDefault("tv") is [var tv, ..]
            ? FurnitureController
                .instance.GetFurnitureItem(tv)
                .OrNull()
                ?.Owner.GetInChildren<BoomGoesTheBombGame_MonitorItem>()
            : null;
        wasWatching = !IsBystander;
        if (IsBystander)
            return;
        if (_gameCams.Count > 0)
            Run(CycleCameras());
        AudioController?.rollOff2D.volumeScale = 1;
        AudioController?.musicSource.Output = playTimeMixerGroup;
        gameSnapShot?.TransitionTo(SnapshotTime);
        inputPad?.SetActive(false);
    }

    public override void OnShowMessage(GameMessage message)
    {
        Run(ShowMessages(message, speakAtTarget: true));
        Dance(-1);
        if (!IsBystander)
            inputPad?.SetActive(false);
    }

    public virtual void ShowSequence(GameSequence sequence)
    {
        if (IsBystander)
            return;
        _sequenceStreak = 0;
        _sequenceList = [.. sequence.sequence ?? []];
        _inputIndex = 0;
        Run(Scroll(_sequenceList));
    }

    public virtual void OnWaitingForInput(GameAwaitingInput awaiting)
    {
        Dance(1);
        messageBox?.ShowMessage("Go!");
        PollyRequests.Instance.RequestSentence("Go!", SpeechChannel);
        if (!_localPlayerInGame)
            return;
        inputPad?.SetActive(true);
        gameUI?.On();
    }

    /// <summary>The pad's buttons: sends the move at once, and says at once whether it was right.</summary>
    public void SendInput(string inputName)
    {
        if (_inputIndex >= _sequenceList.Count)
            return;
        HouseManager.instance.CurrentHouse?.interactions?.answerGameQuestion(ID, _inputIndex, inputName);
        if (inputName == _sequenceList[_inputIndex])
        {
            AudioController?.PlaySFX(GoodMove, false, 1 + StreakPitch * _sequenceStreak);
            _sequenceStreak++;
            _performanceRating += 1f / _sequenceList.Count;
        }
        else
        {
            AudioController?.PlaySFX(BadMove, false, 1);
            _sequenceStreak = 0;
        }
        if (++_inputIndex == _sequenceList.Count)
        {
            inputPad?.SetActive(false);
            gameUI?.Interactable = false;
        }
        ShowMove(inputName);
    }

    public virtual void OnAnswerReceived(GameAnswer answer)
    {
        if (answer.givenAnswers is { } given && answer.correctAnswers is { } right && given.SequenceEqual(right))
            AudioController?.PlaySFX(Cheer, false, 1, rollOffEnabled: true);
    }

    public override void OnCompletedGame(List<Housemate> housemates)
    {
        foreach (var task in tasks)
            task.Stop();
        tasks.Clear();
        var wasPlaying = _localPlayerInGame;
        base.OnCompletedGame(housemates);
        Dance(-1);
        // The banner's last words are the show's verdict: the player reads them a while after the last move.
        if (wasPlaying)
            KeepTheResultOnScreen();
        if (!wasWatching)
            return;
        _loseCam?.Priority = Live;
        completeSnapshot?.TransitionTo(SnapshotTime);
        AudioController?.rollOff2D.volumeScale = QuietRollOff;
    }

    protected Routine Run(IEnumerator<Wait> task)
    {
        var routine = StartRoutine(task);
        tasks.Add(routine);
        return routine;
    }

    /// <summary>The studio on the house's televisions shows the competition with this game's icon.</summary>
    protected static void ShowInTheStudio(Func<ImportantNotificationUIItem, string> iconSetting)
    {
        if (ImportantNotificationUIItem.instance.OrNull() is { } popup)
            TVAnnouncerController.instance.OrNull()?.ShowTVGame(ImportantNotificationUIItem.IconAt(iconSetting(popup)));
    }

    protected void Dance(int index) => _targetPlayer.OrNull()?.animator?.SetInteger("DanceDanceIndex", index);

    /// <summary>Shows each message on the set's television, whose presenter reads it out there.</summary>
    protected IEnumerator<Wait> ShowOnTelevision(GameMessage message)
    {
        for (var i = 0; i < message.messages.Length && _tv.Exists(); i++)
        {
            _tv!.ShowMessage(message.messages[i], true);
            yield return Wait.Seconds(message.SecondsFor(i));
        }
    }

    protected IEnumerator<Wait> ShowMessages(GameMessage message, bool speakAtTarget)
    {
        for (var i = 0; i < message.messages.Length; i++)
        {
            messageBox?.ShowMessage(message.messages[i]);
            if (speakAtTarget && _targetPlayer.OrNull() is { } target)
                PollyRequests.Instance.RequestSentence(message.messages[i], target.Owner.Position, SpeechChannel);
            yield return Wait.Seconds(message.SecondsFor(i));
        }
    }

    IEnumerator<Wait> Scroll(List<string> moves)
    {
        yield return Wait.EndOfFrame;
        var (shownFor, timer, next) = (moves.Count * MoveShown, 0f, 0);
        while (timer < shownFor && next < moves.Count)
        {
            if (timer >= next * MoveShown)
            {
                ShowMove(moves[next]);
                PollyRequests.Instance.RequestSentence(moves[next], SpeechChannel);
                next++;
            }
            yield return Wait.Frame;
            // The house shows each move for its own seconds, which slow frames mustn't stretch.
            timer += Time.RealDelta;
        }
    }

    void ShowMove(string move)
    {
        if (inputGraphics.Count > 0)
            messageBox?.ShowMessage(inputGraphics.Find(sprite => sprite.Name == move));
        else
            messageBox?.ShowMessage(move);
    }

    IEnumerator<Wait> CycleCameras()
    {
        SimsStyleCamera.instance.cameraBrain.BlendStyle = BlendStyle.Cut;
        for (var index = 0; ; index = (index + 1) % _gameCams.Count)
        {
            _gameCams[index].Priority = Live;
            yield return Wait.Seconds(ShotLength);
            _gameCams[index].Priority = Dropped;
        }
    }
}
