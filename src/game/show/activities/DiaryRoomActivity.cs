/*
 * Runs a diary room scene from the events of an activity: Subscribe attaches the handlers,
 * StartActivity brings up the screen, timeline and cameras, AskQuestion and ShowMessage carry the
 * talk, and Complete takes everything down again. StartActivity and Complete act only if the local
 * player is among the housemates they are given. Subclasses decide where choices go and what a tap
 * does, and answer through Send. While a question is open, departures holds the eviction handlers
 * of the housemates on offer, and these must be detached whenever the buttons go.
 */
namespace Halvenor;

/// <summary>
/// An activity played in the diary room: the player sits in the chair, the room's cameras take turns, and the show's
/// questions are spoken and answered with one button per housemate.
/// </summary>
public abstract class DiaryRoomActivity : IActivity
{
    const float SecondsOnEachCamera = 4;
    const float SecondsBeforeTimelineStops = 2;
    const string NameChild = "Name";
    const string SelectedChild = "Selected";

    public required JuicyScroll questionText;
    public required TimerIcon timer;
    public required Template choicePrefab;
    public AudioMixerSnapshot? gameSnapshot;
    public AudioMixerSnapshot? completeSnapshot;
    public CanvasGroup? canvasGroup;
    /// <summary>
    /// Null while no camera cycle is running.
    /// </summary>
    public Routine? _camRoutine;

    public override string ID { get; set; } = "";

    protected virtual float StartSnapshotSeconds => 0.5f;
    protected virtual float CompleteSnapshotSeconds => 0.5f;

    /// <summary>Nominations and votes want the whole screen, and the cut that goes with it.</summary>
    protected virtual bool IsPrivate => false;
    protected virtual bool ClearsQuestionForMessages => true;

    /// <summary>Where the choices of a question with this many go.</summary>
    protected abstract SceneObject ChoiceParent(int choiceCount);

    /// <summary>
    /// Must cover whatever ChoiceParent can return, because Clear empties these and no others;
    /// buttons placed elsewhere would outlive their question.
    /// </summary>
    protected abstract IEnumerable<SceneObject> AllChoiceParents { get; }

    /// <summary>What a tap on a choice does.</summary>
    protected abstract void Choose(string id, SceneObject choice);

    /// <summary>Readies the selection for a new question.</summary>
    protected virtual void Prepare(ActivityQuestion question) { }

    static SimsStyleCamera? HouseCamera => SimsStyleCamera.instance.OrNull();

    /// <summary>
    /// Each handler attached here has its counterpart in UnSubscribe, so the two lists must change
    /// together.
    /// </summary>
    public override void Subscribe(Activity activity)
    {
        base.Subscribe(activity);
        activity.onStartActivity += StartActivity;
        activity.onCompletedActivity += Complete;
        activity.onAskMultipleChoiceQuestion += AskQuestion;
        activity.onShowMessage += ShowMessage;
    }

    /// <summary>
    /// Can run twice, once from Complete and again when ActivityManager removes the activity. The
    /// second pass finds no departures, and removing a handler that is not attached does nothing.
    /// </summary>
    public override void UnSubscribe()
    {
        ForgetDepartures();
        ThisActivity.onStartActivity -= StartActivity;
        ThisActivity.onCompletedActivity -= Complete;
        ThisActivity.onAskMultipleChoiceQuestion -= AskQuestion;
        ThisActivity.onShowMessage -= ShowMessage;
    }

    public void StartActivity(List<Housemate> housemates)
    {
        if (LocalHousemate(housemates) is not { } me)
            return;
        ActivityManager.instance.AddRunningPlayers(housemates);
        // Kept in the field because Complete hides the same group again. The search includes
        // inactive objects, so a group that is switched off is found too.
        canvasGroup = Owner.GetInChildren<CanvasGroup>(includeInactive: true);
        Reveal(canvasGroup, shown: true);
        gameSnapshot?.TransitionTo(StartSnapshotSeconds);
        PlayDiaryTimeline(me);
        if (IsPrivate)
            ChatViewController.HideAll();
        // Two cycles at once would fight over the camera priorities, so an earlier one ends first.
        _camRoutine?.Stop();
        _camRoutine = StartRoutine(CycleCameras());
    }

    public void Complete(List<Housemate> housemates)
    {
        if (LocalHousemate(housemates) is null)
            return;
        _camRoutine?.Stop();
        _camRoutine = null;
        // The cycle is usually stopped in the middle of a wait, with one camera still at the
        // highest priority. Lowering them all gives the view back.
        foreach (var cam in _gameCams.Where(cam => cam.Exists()))
            cam.Priority = int.MinValue;
        ActivityManager.instance.RemoveRunningPlayers(housemates);
        Reveal(canvasGroup, shown: false);
        // The delayed stop runs two seconds later and works on this copy, whatever the field holds
        // by then. OrNull covers a director destroyed in the meantime.
        var director = cameraDirector;
        if (IsPrivate)
            After(SecondsBeforeTimelineStops, () => director.OrNull()?.Stop());
        else
            director.OrNull()?.Stop();
        completeSnapshot?.TransitionTo(CompleteSnapshotSeconds);
        if (IsPrivate)
            CutBetweenCameras();
        // Reached only by those who took part. For others the handlers stay attached until
        // ActivityManager removes the activity.
        UnSubscribe();
    }

    public void AskQuestion(ActivityQuestion question)
    {
        PollyRequests.Instance.RequestSentence(question.question, "Game", true, null);
        questionText.Owner.SetActive(true);
        questionText.ShowMessage(question.question);
        timer.StartTimer(question.timeToAnswer);
        // Comes before the buttons exist, so the selection is ready by the first tap.
        Prepare(question);
        // A question without choices is still shown, spoken and timed, but gets no buttons.
        var choices = question.choices ?? [];
        var parent = ChoiceParent(choices.Length);
        foreach (var id in choices)
        {
            var choice = choicePrefab.Instantiate(parent).Named(id);
            choice.Require<Button>().Clicked += () => Choose(id, choice);
            var housemate = HouseManager.instance.GetPlayerForID(id);
            if (choice.Find(NameChild)?.Get<Label>() is { } name)
                name.Text = housemate?.houseMate.name ?? "";
            // An id that matches no housemate keeps its button, with an empty name but a working
            // tap. It has no portrait to load and nobody whose eviction could be watched.
            if (housemate is null)
                continue;
            choice
                .GetInChildren<ProfileImageIcon>()
                ?.Setup(housemate, ProfileUIItem.instance.OrNull()?.housemateImageLoader);
            // Held in a variable because detaching needs this very delegate; writing the same
            // lambda again would make a different one, and the handler would stay on.
            Action gone = () => ChoiceLeft(id, choice);
            housemate.houseMate.onEvicted += gone;
            departures.Add((housemate.houseMate, gone));
        }
    }

    // Housemates offered by an open question who have left the house since, and what takes their buttons away.
    readonly List<(Housemate Who, Action Gone)> departures = [];

    /// <summary>One who leaves the house while the question is open is no choice any more: the house would refuse them.</summary>
    protected virtual void ChoiceLeft(string id, SceneObject choice)
    {
        // The button may already be gone by the time the eviction is heard.
        if (choice.Exists())
            choice.Inactive().Destroy();
    }

    void ForgetDepartures()
    {
        foreach (var (who, gone) in departures)
            who.onEvicted -= gone;
        departures.Clear();
    }

    public void ShowMessage(ActivityMessage message)
    {
        if (ClearsQuestionForMessages)
            Clear();
        if (IsPrivate)
            CutBetweenCameras();
        StartRoutine(ShowMessages(message));
    }

    /// <summary>
    /// Handlers are detached before the buttons are removed, so a later eviction does not reach for
    /// a button of a closed question.
    /// </summary>
    public void Clear()
    {
        questionText.ShowMessageOverWrite("");
        timer.StopTimer();
        ForgetDepartures();
        foreach (var parent in AllChoiceParents)
            parent.ClearChildren();
    }

    /// <summary>Flips a choice's mark, whatever the selection made of the tap.</summary>
    protected static void Toggle(SceneObject choice, Action<bool> turned)
    {
        // The callback hears the new state before the mark changes. The mark is read again
        // afterwards, so a callback that flipped it itself would see it flipped back.
        var mark = choice.Find(SelectedChild)!;
        turned(!mark.ActiveSelf);
        mark.SetActive(!mark.ActiveSelf);
    }

    protected void Send(string answer) =>
        HouseManager.instance.OrNull()?.AnswerActivityQuestion(ThisActivity.id, answer);

    protected void Send(string[] answers) =>
        HouseManager.instance.OrNull()?.AnswerActivityQuestion(ThisActivity.id, answers);

    /// <summary>
    /// Matches by id and returns the player controller's own housemate, not the entry in the list.
    /// </summary>
    static Housemate? LocalHousemate(List<Housemate> housemates) =>
        PlayerController.s_mainPlayer.OrNull()?.houseMate is { } me && housemates.Exists(mate => mate.id == me.id)
            ? me
            : null;

    static void Reveal(CanvasGroup? group, bool shown)
    {
        // Transparency alone would leave an unseen group catching taps, so all three settings
        // change together.
        if (group is not null)
            (group.Alpha, group.Interactable, group.BlocksPointer) = (shown ? 1 : 0, shown, shown);
    }

    static void CutBetweenCameras() => HouseCamera?.cameraBrain.BlendStyle = BlendStyle.Cut;

    void PlayDiaryTimeline(Housemate me)
    {
        // Stored before the checks, so Complete has the director to stop even if nothing was
        // played here.
        cameraDirector = FurnitureController
            .instance.GetFurnitureChairDiaryRoom()
            ?.Owner.GetInChildren<TimelinePlayer>(includeInactive: true);
        if (cameraDirector is null || PlayerController.s_mainPlayer.OrNull()?.animator is not { } animator)
            return;
        cameraDirector.Timeline = IsMale(me) ? malePlayable : femalePlayable;
        cameraDirector.Bind(AnimationTrack.DefaultName, animator);
        cameraDirector.Owner.SetActive(true);
        cameraDirector.Play();
    }

    // An empty gender reads as not male, as any other text but one beginning with "m".
    static bool IsMale(Housemate me) => me.gender is { Length: > 0 } gender && char.ToLowerInvariant(gender[0]) == 'm';

    IEnumerator<Wait> CycleCameras()
    {
        CutBetweenCameras();
        for (var index = 0; ; )
        {
            // Without cameras the routine waits a frame and looks again. Without that yield the
            // loop would spin forever and freeze the game.
            if (_gameCams.Count == 0)
            {
                yield return Wait.Frame;
                continue;
            }
            var cam = _gameCams[index];
            cam.Priority = int.MaxValue;
            yield return Wait.Seconds(SecondsOnEachCamera);
            cam.Priority = int.MinValue;
            // The first camera is the one at index 0 and later ones are drawn at random, so the
            // same camera may come up twice running.
            index = Rng.Range(0, _gameCams.Count);
        }
    }

    IEnumerator<Wait> ShowMessages(ActivityMessage message)
    {
        for (var i = 0; i < message.messages.Length; i++)
        {
            questionText.Owner.SetActive(true);
            questionText.ShowMessage(message.messages[i]);
            // Double quotes become spaces in the spoken text only; the text on screen keeps them.
            PollyRequests.Instance.RequestSentence(message.messages[i].Replace('"', ' '), "Game", true, null);
            // Times are in milliseconds: a timing of 1500 and a delay of 500 hold the message for
            // 2 seconds. A message without a timing of its own is not held, and the next one
            // follows at once.
            if (message.timings is { } timings && i < timings.Length)
                yield return Wait.Seconds(timings[i] / 1000f + message.delayBetweenMessages / 1000f);
        }
    }
}
