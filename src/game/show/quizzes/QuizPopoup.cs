using Halvenor.Quizes;

namespace Halvenor;

/// <summary>
/// The panel in which the presenter interviews the player. It is a toolbox of steps: what is said and asked, and in
/// which order, is up to the <see cref="runningSequence"/>, which every button and finished wait advances.
/// </summary>
public sealed partial class QuizPopoup : UIItem
{
    const string VoiceChannel = "Halvenor";
    const float SecondsPerCharacter = 0.1f;

    /// <summary>How long after a click moved the interview on its double click's second press still belongs to it.</summary>
    const float SecondPressSeconds = 1;

    static QuizPopoup s_instance = null!;

    public required UIItem questionAnimator;
    public required AudioController audioController;
    public required AudioClip click;
    public required JuicyScroll questionText;
    public required TextField answerInput;
    public required SceneObject continueButton;
    public required Template choicePrefab;
    public required Slider progressBar;

    /// <summary>Tells the player that a line can be cut short. Active while one is being said.</summary>
    public SceneObject? skipHint;

    public BaseQuizSequence? runningSequence;

    readonly OrderedDictionary<string, string> answers = [];
    SceneObject buttonParent = null!;
    int questionCount;
    int progressIndex;
    int multipleChoiceAnswer;
    float movedOnByClickAt = float.MinValue;

    /// <summary>The key that last cut a line short, which may still be down as the next field opens.</summary>
    Key? movedOnByKey;

    public static QuizPopoup Instance => s_instance;

    public Rectangle header { get; private set; } = null!;
    public Rectangle body { get; private set; } = null!;
    public Rectangle responseRect { get; private set; } = null!;

    static Wait NextAdvance => BaseQuizSequence.NextAdvance;
    static SettingsManager Settings => SettingsManager.instance;
    static DataManager Local => DataManager.instance;

    public bool IsQuizOpen() => group.Alpha > 0;

    public void Reset(Quiz quiz)
    {
        questionAnimator.Owner.SetActive(false);
        FlagPanel.SetActive(false);
        answers.Clear();
        (questionCount, progressIndex) = (quiz.questions.Count, 0);
        progressBar.Value = 0;
        restartAtTier1 = false;
        applyForEntryButtons.SetActive(false);
        ClearChoices();
    }

    /// <summary>Advances the running sequence, as the continue buttons do.</summary>
    public void Continue() => runningSequence?.Progress();

    public void Routine_Finished(bool manual) => Continue();

    /// <summary>Advances as the panel's buttons do: a click that merely ends a double click begun on a control
    /// that has gone since moves nothing, since the controls now under the pointer were never aimed at.</summary>
    public void ContinueByClick()
    {
        if (TakesClick())
            Continue();
        else
            RefocusOpenField();
    }

    /// <summary>A press that moved nothing on leaves the player typing where they were.</summary>
    void RefocusOpenField()
    {
        foreach (var field in (TextField[])[answerInput, passwordInput])
            if (field.Owner.IsActive)
                field.Focus();
    }

    bool TakesClick()
    {
        if (Pointer.PressCount > 1 && Time.RealElapsed - movedOnByClickAt < SecondPressSeconds)
            return false;
        movedOnByClickAt = Time.RealElapsed;
        return true;
    }

    /// <returns>The time that the line needs to be read.</returns>
    public IEnumerator<Wait> RenderMessage(string message)
    {
        Announce(message);
        return QuestionWait(message.Length * SecondsPerCharacter);
    }

    /// <summary>A wait that any key or tap of a later frame cuts short.</summary>
    public IEnumerator<Wait> QuestionWait(float seconds)
    {
        var end = Time.RealElapsed + seconds;
        skipHint?.SetActive(true);
        while (Time.RealElapsed < end)
        {
            yield return Wait.Frame;
            if (WasAnythingPressed(out movedOnByKey))
                break;
        }
        skipHint?.SetActive(false);
    }

    protected override void OnCreate()
    {
        s_instance = this;
        header = Owner.Find("Central/Header")!.Rect;
        body = Owner.Find("Central/Body")!.Rect;
        responseRect = Owner.Find("Central/Response")!.Rect;
        buttonParent = Owner.Find("Central/Body/ChoiceBox")!;
        questionAnimator.onHideComplete += ContinueOnce;
        base.OnCreate();

        foreach (var hidden in (SceneObject[])[Owner, answerInput.Owner, continueButton, continueButtonAgeGate])
            hidden.SetActive(false);

        void ContinueOnce()
        {
            questionAnimator.onHideComplete -= ContinueOnce;
            Continue();
        }
    }

    static bool WasAnythingPressed(out Key? key)
    {
        key = null;
        foreach (var input in Input.Events)
            if (input.Kind is InputKind.KeyDown or InputKind.PointerDown)
            {
                key = input.Kind == InputKind.KeyDown ? input.Key : null;
                return true;
            }
        return false;
    }

    static string TypedLine(TextField field) => field.Text.Replace("\r\n", " ");

    void Announce(string shown, string? spoken = null)
    {
        questionAnimator.DoShow();
        questionText.ShowMessage(shown);
        answerInput.Text = "";
        PollyRequests.Instance.RequestSentence(spoken ?? shown, VoiceChannel, true, null);
    }

    /// <summary>For a step to yield: it resumes when the task has ended.</summary>
    Wait Await(Func<IEnumerator<Wait>> task) =>
        runningSequence!.PublicChangeProgressionHead(BaseQuizSequence.Awaiting(task, Routine_Finished));

    Wait Say(string message) => Await(() => RenderMessage(message));

    void OpenField(TextField field, string placeholder = "Enter Text...")
    {
        field.Text = "";
        field.Placeholder?.Text = placeholder;
        field.Owner.SetActive(true);
        continueButton.SetActive(true);
        StartRoutine(FocusOnceLetGo(field));
    }

    /// <summary>
    /// Gives the field the keyboard once the key that cut the last line short is up, so that a space pressed to go on,
    /// or its repeats, is not typed into the answer.
    /// </summary>
    IEnumerator<Wait> FocusOnceLetGo(TextField field)
    {
        while (movedOnByKey is { } key && Input.IsHeld(key))
            yield return Wait.Frame;
        movedOnByKey = null;
        if (field.Owner.IsActive)
            field.Focus();
    }

    string CloseField(TextField field)
    {
        field.Owner.SetActive(false);
        continueButton.SetActive(false);
        return TypedLine(field);
    }

    void AddButton(string caption, Action clicked)
    {
        var button = choicePrefab.Instantiate(buttonParent);
        button.GetInChildren<Label>(includeInactive: true)!.Text = caption;
        button.Require<Button>().Clicked += clicked;
    }

    void AddChoice(string caption, Action pick) =>
        AddButton(
            caption,
            () =>
            {
                if (!TakesClick())
                    return;
                pick();
                Continue();
                PlayClick();
            }
        );

    // Switched off first, so that the old buttons neither share a frame with the new ones nor take a second click.
    void ClearChoices()
    {
        foreach (var button in buttonParent.Children.ToArray())
            button.Inactive().Destroy();
    }

    void PlayClick() => audioController.PlaySFX(click, false, 1, false);
}
