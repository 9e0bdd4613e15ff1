namespace Halvenor;

/// <summary>Shows the steps below its object one at a time, on a layer that covers the interface.</summary>
public sealed class TutorialSequencer : Component
{
    static readonly List<TutorialSequencer> allTutorials = [];

    /// <summary>The layer, on which steps put their messages, their arrows and whatever they lift.</summary>
    public required CanvasGroup canvasGroup;
    public required Template arrowPrefab;
    public AudioController? audioSource;
    public AudioClip? progressClip;

    IEnumerator<ITutorialSegment>? _progressionTracker;
    ITutorialSegment? _activeSegment;
    Routine? delayedProgress;

    public bool Playing { get; private set; }

    /// <summary>Something has the player's attention for now: the tour waits, its step put away, until it lets go.</summary>
    Func<bool>? standingAsideWhile;

    /// <summary>The tour is under way, but stands aside for now, with no step on show.</summary>
    public bool IsStandingAside => standingAsideWhile is not null;

    /// <summary>Raised when the player ends the tour with "Skip tour", after it has stopped.</summary>
    public event Action? Skipped;

    /// <summary>What the step in hand has lifted over the layer, if anything.</summary>
    public SceneObject? Spotlit { get; internal set; }

    static bool IsLoading =>
        LoadingScreenOpaque.instance is { IsActiveAndEnabled: true }
        || LoadingScreenTransparent.instance is { IsActiveAndEnabled: true }
        || LoadingScreenAssetBundle.instance.OrNull()?.isVisible() == true;

    public static bool IsAnyTutorialInProgress() => allTutorials.Count > 0;

    /// <summary>A tour in progress that has not stood aside for a game.</summary>
    public static bool IsAnyTutorialOnShow() => allTutorials.Exists(tutorial => !tutorial.IsStandingAside);

    /// <summary>Where the cards and arrows of the tours on show stand, in pixels.</summary>
    public static IEnumerable<Rect> CardsOnShow() =>
        allTutorials
            .Where(tutorial => !tutorial.IsStandingAside && tutorial.canvasGroup.Owner.IsActive)
            .SelectMany(tutorial => tutorial.canvasGroup.Owner.Children)
            .Where(card => card.IsActive)
            .Select(card => card.OnScreen());

    public static void StopAllTutorials() => allTutorials.ToList().ForEach(tutorial => tutorial.Abort());

    /// <summary>Starts from the first step, even if it is playing already.</summary>
    public void StartTutorial()
    {
        Abort();
        ChatViewController.HideAll();
        TopBarUIItem.instance.OrNull()?.DoHide();
        ImportantNotificationUIItem.instance.OrNull()?.DoHide();
        SimsStyleCamera.instance.OrNull()?.BandicamPrevented = true;
        canvasGroup.On();
        allTutorials.Add(this);
        Playing = true;
        _progressionTracker = Owner.GetAllInChildren<ITutorialSegment>().Where(step => step.IsEligible).GetEnumerator();
        Advance();
    }

    public void StartTutorialAfterLoadingScreen(float delay) => StartRoutine(StartWhenLoaded(delay));

    public void Progress()
    {
        if (!Playing || IsStandingAside)
            return;
        audioSource?.PlaySFX(progressClip, false, 1, true);
        Advance();
    }

    /// <summary>Comes to nothing if the step ends in some other way meanwhile.</summary>
    public void Progress(float delay)
    {
        delayedProgress?.Stop();
        delayedProgress = After(delay, Progress);
    }

    /// <summary>Stops, and puts back whatever the step has lifted or blocked.</summary>
    public void Abort()
    {
        if (!Playing)
            return;
        CloseStep();
        WrapUp();
    }

    /// <summary>
    /// Puts the step on show away, and its layer with it, for as long as <paramref name="holds"/> is true: a game that
    /// takes the player needs the screen and their taps. The same step is shown again afterwards, from its first word.
    /// </summary>
    public void StandAsideWhile(Func<bool> holds)
    {
        if (!Playing)
            return;
        if (!IsStandingAside)
        {
            delayedProgress?.Stop();
            _activeSegment?.Close();
            canvasGroup.Off();
        }
        standingAsideWhile = holds;
    }

    protected override void OnUpdate()
    {
        if (standingAsideWhile is not { } holds || holds())
            return;
        standingAsideWhile = null;
        if (!Playing)
            return;
        canvasGroup.On();
        if (_activeSegment is { } step)
            step.Show(this);
        else
            Advance();
    }

    /// <summary>The player's own way out: stops, and lets whoever started the tour know it was turned down.</summary>
    public void Skip()
    {
        if (!Playing)
            return;
        Abort();
        Skipped?.Invoke();
    }

    // Its waits die with its object, which would leave the game blocked for good.
    protected override void OnDisable() => Abort();

    IEnumerator<Wait> StartWhenLoaded(float delay)
    {
        yield return Wait.While(() => IsLoading);
        yield return Wait.Seconds(delay);
        StartTutorial();
    }

    void Advance()
    {
        CloseStep();
        if (_progressionTracker!.MoveNext())
            (_activeSegment = _progressionTracker.Current).Show(this);
        else
            WrapUp();
    }

    void CloseStep()
    {
        delayedProgress?.Stop();
        _activeSegment?.Close();
        _activeSegment = null;
    }

    void WrapUp()
    {
        Playing = false;
        standingAsideWhile = null;
        allTutorials.Remove(this);
        canvasGroup.Off();
        TopBarUIItem.instance.OrNull()?.DoShow();
        SimsStyleCamera.instance.OrNull()?.BandicamPrevented = false;
    }
}
