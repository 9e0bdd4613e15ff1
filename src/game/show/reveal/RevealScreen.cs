/*
 * Drives a reveal as one routine, showAllMessages, which SetupMessages starts on the house manager
 * with the seconds already gone by. It starts the music, shows and speaks each message for its own
 * time, blanks the canvas, then hands over to the win, the eviction or the victory and puts
 * TVOffImage back. One-off messages share ShowMessageAndSpeak but have no routine to end them, so
 * they stay until another call clears or replaces them. While TVOffImage is hidden, the schedule
 * show cannot start by itself.
 */
namespace Halvenor;

/// <summary>
/// The house TV, where the show speaks to the housemates: it plays reveals over the jingle or the eviction track, joined
/// at the right point by a late comer, then the eviction, the final or the winner's victory; between reveals it runs the
/// schedule show.
/// </summary>
public sealed partial class RevealScreen : Component
{
    const float SnapshotSeconds = 0.25f;
    const float SecondsAfterLastMessage = 3;
    const float SecondsBeforeOutcome = 1;
    const float SecondsOfVictory = 2.5f;
    const float RollOffDistance = 5;

    public static RevealScreen instance = null!;

    public AudioClip? revealScreenJingle;
    public AudioClip? evictionTrack;
    public required AudioSource revealSource;
    public AudioMixerSnapshot? revealSnapshot;
    public AudioMixerSnapshot? revealFinishedSnapshot;
    public required SceneObject TVOffImage;
    public ParticleEmitter[] particleEffects = [];
    public VirtualCamera? tvCamera;
    public required Label messageText;
    public required SceneObject messageTextObject;

    /// <summary>Shows the messages; switched off, it leaves the TV blank.</summary>
    public required SceneObject tvCanvas;

    public bool _revealInProgress;
    public int currentMessageIndex;

    Routine? revealSequence;

    static HouseManager House => HouseManager.instance;
    static TVAnnouncerController? Announcer => TVAnnouncerController.instance.OrNull();

    float JingleLength => revealScreenJingle?.Length ?? 0;

    public bool isRevealInProgress() => _revealInProgress;

    public void SetupMessages(Reveal reveal, float secondsIn)
    {
        gameSpeaking = false;
        ClearAll();
        messageTextObject.SetActive(true);
        tvCanvas.SetActive(true);
        currentMessageIndex = 0;
        revealSequence = House.StartRoutine(showAllMessages(reveal, secondsIn));
    }

    /// <summary>
    /// Lowers the flag itself because a stopped sequence never reaches its own end. The text and
    /// the canvas stay as they were until a call such as HideMessage clears them.
    /// </summary>
    public void StopRevealInProgress()
    {
        revealSequence?.Stop();
        revealSequence = null;
        _revealInProgress = false;
    }

    public void ClearAll() => messageText.Text = "";

    public void ShowMessage(string text)
    {
        ClearAll();
        // During a teaser the label stays empty and hidden, though ShowMessageAndSpeak still
        // passes the text to the announcer.
        if (TeaserManager.IsTeaserInProgress())
            messageTextObject.SetActive(false);
        else
        {
            messageText.Text = text;
            messageTextObject.SetActive(true);
        }
        tvCanvas.SetActive(true);
        // With the off picture hidden, OnUpdate cannot start a new schedule show once the running
        // one is stopped below.
        TVOffImage.SetActive(false);
        StopUIsForTVAnimation();
    }

    public void ShowMessageAndSpeak(string text, bool rollOff)
    {
        ShowMessage(text);
        Announcer?.Show();
        if (rollOff)
            Announcer?.ShowMessage(text, Owner.Position - Owner.Forward * RollOffDistance, "Halvenor");
        else
            Announcer?.ShowMessage(text, "Halvenor");
    }

    /// <param name="seconds">Unused: a one-off message stays until the next.</param>
    public void ShowOnceOffMessage(string text, float seconds)
    {
        // Raised only outside a reveal, so that a message sent during one does not count as a game
        // holding the TV.
        gameSpeaking = !_revealInProgress;
        messageTextObject.SetActive(true);
        tvCanvas.SetActive(true);
        ShowMessageAndSpeak(text, rollOff: false);
    }

    public void HideMessage()
    {
        gameSpeaking = false;
        Announcer?.Hide();
        ClearAll();
        StopRoutines();
        // StopRoutines may have cut a schedule show short, so its camera, canvas object and flag
        // are reset here instead of by its own last steps.
        SwitchScheduleOff();
        Blank();
        TVOffImage.SetActive(true);
    }

    public void TurnOffMonitor()
    {
        gameSpeaking = false;
        Blank();
        Monitor?.StopTVActive();
    }

    public void ShowTeaserTVReveal() => Monitor?.SetTVActive();

    public void PlayJingle()
    {
        Monitor?.SetTVActive();
        revealSnapshot?.TransitionTo(SnapshotSeconds);
        Play(revealScreenJingle, 0);
    }

    protected override void OnCreate()
    {
        instance = this;
        Blank();
        TVOffImage.SetActive(true);
    }

    protected override void OnEnable()
    {
        instance = this;
        revealSource.Stop();
        Blank();
        TVOffImage.SetActive(true);
        _revealInProgress = false;
    }

    protected override void OnDisable() => revealSource.Stop();

    protected override void OnDestroy() => revealSource.Stop();

    BoomGoesTheBombGame_MonitorItem? Monitor => Owner.GetInParents<BoomGoesTheBombGame_MonitorItem>();

    /// <summary>
    /// A game has the TV: its words are up on the TV's own screen, or it is reading its one-off messages out; the TV then
    /// has no reveal's card behind them.
    /// </summary>
    public bool IsGameScreenUp =>
        gameSpeaking || Monitor is { } monitor && monitor.textParent.IsActive && monitor.countDownText.Text.Length > 0;

    /// <summary>A game's one-off message is up, until the game switches the TV off or the show takes it back.</summary>
    bool gameSpeaking;

    void Play(AudioClip? clip, float from)
    {
        (revealSource.Clip, revealSource.Loops) = (clip, false);
        revealSource.PlayPosition = from;
        revealSource.Play();
    }

    /// <summary>
    /// Leaves TVOffImage alone: callers that want the idle picture switch it on themselves, and a
    /// reveal does so only after its outcome.
    /// </summary>
    void Blank()
    {
        messageTextObject.SetActive(false);
        tvCanvas.SetActive(false);
    }

    IEnumerator<Wait> showAllMessages(Reveal reveal, float t)
    {
        _revealInProgress = true;
        var house = House.CurrentHouse;
        var isEviction = reveal.evictedIds.Length > 0;
        // Decided before the first wait, from the housemates as they stand then. A tier 4 house
        // with three left and two evicted by this reveal has 3 - 2 = 1, which is a final; with one
        // evicted it has 2, which is not. Without a house it is never a final.
        var left = house?.housemates.Values.Count(mate => !mate.evicted) ?? 0;
        var isFinal = left - reveal.evictedIds.Length < 2 && house?.tier == 4;

        // Kept for the whole sequence, so that the item switched on here is the one switched off
        // at the end.
        var monitor = Monitor;
        monitor?.SetTVActive();
        revealSnapshot?.TransitionTo(SnapshotSeconds);
        TVOffImage.SetActive(false);
        StopUIsForTVAnimation();
        ShowCard(CardFor(reveal));
        if (isEviction)
            Play(evictionTrack, t);
        else
        {
            if (t < JingleLength)
            {
                Play(revealScreenJingle, t);
                yield return Wait.Seconds(JingleLength - t);
            }
        }

        // The second at which the next message is due, compared with t, the seconds already gone
        // by. With a 6 second jingle and timings of 4000 and 5000, the first two messages are due
        // at 6 and 10: joining at 8 passes over the first and shows the second at once.
        var clock = JingleLength;
        for (currentMessageIndex = 0; currentMessageIndex < reveal.messages.Length; currentMessageIndex++)
        {
            var i = currentMessageIndex;
            // Comes with the last message but one, even if that one is passed over. A reveal of a
            // single message never gets here, as 1 - 2 is below zero.
            if (i == reveal.messages.Length - 2)
                Announcer?.StartEndSequence();
            // Timings are in milliseconds; a message without one gets no time beyond the frame
            // waited below.
            var seconds = i < reveal.timings.Length ? reveal.timings[i] / 1000f : 0;
            if (clock > t)
            {
                PlayerController.SetAllPlayersCamerasOff();
                ShowMessageAndSpeak(reveal.messages[i], rollOff: false);
                yield return Wait.Seconds(seconds);
            }
            clock += seconds;
            yield return Wait.Frame;
        }

        if (SimsStyleCamera.instance.OrNull() is { } camera)
            camera.cameraBrain.BlendStyle = BlendStyle.EaseInOut;
        PlayerController.SetAllPlayersCamerasOff();
        yield return Wait.Seconds(SecondsAfterLastMessage);

        ClearAll();
        monitor?.StopTVActive();
        Blank();
        revealFinishedSnapshot?.TransitionTo(SnapshotSeconds);
        yield return Wait.Seconds(SecondsBeforeOutcome);

        // The order matters: a final with a winner also takes its evictions along, while a final
        // without one falls through to a plain eviction. The victory animation is left for a
        // winner outside a final, with nobody evicted, whose player can be found.
        if (isFinal && reveal.winnerIds.Length > 0)
            WinGame(reveal.winnerIds[0], [.. reveal.evictedIds]);
        else if (isEviction)
            Evict([.. reveal.evictedIds]);
        else if (reveal.winnerIds.Length > 0 && House.GetPlayerForID(reveal.winnerIds[0]) is { } winner)
        {
            winner.GetUpPlayer_Default(false);
            winner.animator?.Play("Victory");
            yield return Wait.Seconds(SecondsOfVictory);
            winner.SetAllPlayerCamerasOff();
        }

        SimsStyleCamera.instance.OrNull()?.SetInitialHouseZoomedOut();
        PlayerController.s_mainPlayer.OrNull()?.movementController?.Enabled = true;
        _revealInProgress = false;

        // The house never takes a reveal back, so the TV goes back to its own picture by itself.
        TVOffImage.SetActive(true);
        // Covers all the messages, including those that a late comer passed over.
        foreach (var message in reveal.messages)
            PollyRequests.Instance.UnloadSentence(message);
        revealSequence = null;
    }
}
