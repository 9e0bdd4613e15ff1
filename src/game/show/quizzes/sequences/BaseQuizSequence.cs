namespace Halvenor.Quizes;

/// <summary>
/// The script of one quiz: a stack of steps that the frame loop never runs. Each <see cref="Progress()"/> moves the head
/// step on to its next <c>yield</c>, and the step below it resumes when it ends.
/// </summary>
public abstract class BaseQuizSequence(Quiz quiz, QuizPopoup quizUI)
{
    /// <summary>Raised once, when there is no step left.</summary>
    public Action? OnQuizComplete;

    protected readonly Quiz _quiz = quiz;
    protected readonly QuizPopoup _quizUI = quizUI;

    readonly Stack<IEnumerator<Wait>> _progressionTrackers = [];
    IEnumerator<Wait>? _progressionTracker;
    bool isStepping;
    bool isAdvanceDue;

    /// <summary>What a step yields to wait for a button, a reply or a finished task.</summary>
    public static Wait NextAdvance => default;

    public void StartQuiz() => ChangeProgressionHead(_ShowQuiz());

    /// <summary>Asked for from inside a step, the advance is made as soon as that step has yielded.</summary>
    public void Progress()
    {
        isAdvanceDue = true;
        if (isStepping)
            return;
        isStepping = true;
        try
        {
            while (isAdvanceDue)
                Step();
        }
        finally
        {
            isStepping = false;
        }
    }

    public void Progress(float seconds) => _quizUI.After(seconds, Progress);

    /// <returns>What the calling step yields, to resume when the new head has ended.</returns>
    public Wait PublicChangeProgressionHead(IEnumerator<Wait> head) => ChangeProgressionHead(head);

    public void KillQuiz()
    {
        _progressionTracker = null;
        _progressionTrackers.Clear();
        Release();
    }

    public void Routine_Finished(bool manual) => Progress();

    public static IEnumerator<Wait> LoadingDoneWait()
    {
        yield return Wait.Frame;
        yield return Wait.While(() => LoadingScreenOpaque.instance.Owner.ActiveSelf);
    }

    /// <summary>A step that runs a task frame by frame and lasts as long as the task does.</summary>
    internal static IEnumerator<Wait> Awaiting(Func<IEnumerator<Wait>> task, Action<bool> finished)
    {
        var routine = Routine.Start(task());
        routine.Finished += finished;
        while (routine.IsRunning)
            yield return NextAdvance;
    }

    protected abstract IEnumerator<Wait> _ShowQuiz();

    /// <summary>Lets go of whatever the script holds outside the popup.</summary>
    protected virtual void Release() { }

    /// <summary>With no new head, the step that waits below the present one resumes.</summary>
    protected Wait ChangeProgressionHead(IEnumerator<Wait>? head)
    {
        if (head is null)
            _progressionTrackers.TryPop(out head);
        else if (_progressionTracker is not null)
            _progressionTrackers.Push(_progressionTracker);
        _progressionTracker = head;
        Progress();
        return NextAdvance;
    }

    protected Wait Say(params string[] texts) => ChangeProgressionHead(Saying(texts));

    protected Wait AwaitLoadingScreen() => ChangeProgressionHead(Awaiting(LoadingDoneWait, Routine_Finished));

    protected Wait AskQuestions() => ChangeProgressionHead(Asking());

    /// <summary>Sends the answers, and then notes in the profile that the house's interview is no longer owed.</summary>
    protected void SendInterview(string title)
    {
        var done = new QuizAnswer
        {
            title = title + _quizUI.CurrentHouseId,
            answer = "true",
            type = "choice",
        };
        _quizUI.SendQuizAnswers(
            _quiz,
            _ => Client.instance.HR.UpdateProfile([done], SettingsManager.instance.SetProfile)
        );
    }

    void Step()
    {
        isAdvanceDue = false;
        PollyRequests.Instance.Interupt();
        if (_progressionTracker is not { } head)
        {
            (var completed, OnQuizComplete) = (OnQuizComplete, null);
            completed?.Invoke();
        }
        else if (!head.MoveNext())
            ChangeProgressionHead(null);
    }

    IEnumerator<Wait> Saying(string[] texts)
    {
        foreach (var text in texts)
            yield return ChangeProgressionHead(Awaiting(() => _quizUI.RenderMessage(text), Routine_Finished));
    }

    IEnumerator<Wait> Asking()
    {
        foreach (var (index, question) in _quiz.questions.Index())
            yield return ChangeProgressionHead(_quizUI.RenderQuestion(question, index));
    }
}
