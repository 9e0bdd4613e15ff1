namespace Halvenor;

/// <summary>
/// One step of a tutorial: a message typed into a box. A step notes how to undo each change as it makes it, so that it
/// leaves nothing behind however it ends.
/// </summary>
public abstract class ITutorialSegment : Component
{
    protected const float SlowTyping = 0.03f;

    public Vector2 canvasPosition;

    /// <summary>
    /// Where the box stands when it is shown, if not at <see cref="canvasPosition"/>: told the box, which is as tall as
    /// its message needs by then.
    /// </summary>
    public Func<Rectangle, Vector2>? placeBox;

    /// <summary>Empty for no box.</summary>
    public string message = "";

    /// <summary>The box: it holds a label, and its second child is the continue button.</summary>
    public Template? textPrefab;
    public float delayAtEnd = 0.2f;

    readonly Stack<Action> undoing = [];
    float _timeStarted;

    /// <summary>The box, where its place is chosen by <see cref="placeBox"/>.</summary>
    SceneObject? _placed;
    Label? _text;
    SceneObject? _continueButton;

    /// <summary>Asked when the tutorial reaches the step.</summary>
    public virtual bool IsEligible => true;

    protected TutorialSequencer _tutorialSequencer { get; private set; } = null!;
    protected SceneObject _safeArea => _tutorialSequencer.canvasGroup.Owner;
    protected virtual float SecondsPerCharacter => 0.02f;
    protected virtual bool ShowsContinueButton => true;

    /// <summary>Whether a click on a half-typed message only completes it.</summary>
    protected virtual bool FinishesTextFirst => true;

    bool IsTyping => _text is not null && _text.Text.Length < message.Length;

    public virtual void Show(TutorialSequencer sequencer)
    {
        (_tutorialSequencer, _timeStarted) = (sequencer, Time.RealElapsed);
        if (message == "" || textPrefab is null)
            return;
        var box = Borrow(textPrefab.Instantiate(_safeArea));
        (_text, _continueButton) = (box.GetInChildren<Label>(includeInactive: true)!, box.Children[1]);
        FitToTheWholeMessage(box, _text, message);
        box.Rect.AnchoredPosition = placeBox?.Invoke(box.Rect) ?? canvasPosition;
        if (placeBox is not null)
            _placed = box;
        _text.Text = "";
        Undo(() => (_text, _continueButton, _placed) = (null, null, null));
    }

    /// <summary>
    /// Makes the box, from before its first letter is typed, as tall as its whole message needs (and no taller than the
    /// box was made), so that the words fill it as they come rather than leaving a band of empty card under them.
    /// </summary>
    static void FitToTheWholeMessage(SceneObject box, Label text, string message)
    {
        text.Text = message;
        var (card, words) = (box.Rect, text.Owner.Rect);
        var around = card.Height - words.Height;
        card.Height = MathF.Min(card.Height, around + text.PreferredHeightAt(words.Width));
    }

    /// <summary>At the click or event that ends the step.</summary>
    public void PrepareToClose()
    {
        StopRoutines(timersToo: true);
        while (undoing.TryPop(out var undo))
            undo();
    }

    /// <summary>When the tutorial moves on or is aborted.</summary>
    public virtual void Close() => PrepareToClose();

    /// <summary>Ends the step at a click on a control, or with none on the layer's first.</summary>
    public PointerTrigger AttachProgressEventTrigger(Selectable? targetObject)
    {
        targetObject ??= _safeArea.GetInChildren<Selectable>()!;
        var trigger = targetObject.Owner.Add(new PointerTrigger { Clicked = OnProgressClick });
        Undo(() =>
        {
            trigger.Clicked = null;
            trigger.Destroy();
        });
        return trigger;
    }

    protected override void OnUpdate()
    {
        // A box placed by what is around it follows it: the window may change its shape under it, and the page take
        // a frame or two to lay itself out again.
        if (_placed is { } box && box.Exists())
            box.Rect.AnchoredPosition = placeBox!(box.Rect);
        if (!IsTyping)
            return;
        if (LoadingScreenOpaque.instance.OrNull()?.Owner.IsActive == true)
            _timeStarted = Time.RealElapsed;
        var length = (int)Maths.Clamp((Time.RealElapsed - _timeStarted) / SecondsPerCharacter, 1, message.Length);
        if (length != _text!.Text.Length)
            _text.Text = message[..length];
        _continueButton!.SetActive(!IsTyping && ShowsContinueButton);
    }

    /// <summary>
    /// Gives the view to the house camera while the step lasts, for a step about the house beyond the walls of a room
    /// whose own camera shows it, or one that asks the player to turn the view. The tap that ends a step may open a
    /// piece's menu, which stands over the piece where the house camera sees it, so the view stays the house camera's
    /// until that menu closes. The hold is let go however that wait ends, even when the scene goes under it.
    /// </summary>
    protected void HoldRoomCamerasBack()
    {
        RoomCamera.HoldBack();
        Undo(() => Routine.Start(UntilTheMenuCloses()).Finished += _ => RoomCamera.LetBack());

        static IEnumerator<Wait> UntilTheMenuCloses()
        {
            yield return Wait.Frame;
            yield return Wait.While(() => UIInteractionLayer.instance.OrNull()?.IsOpen() == true);
        }
    }

    /// <summary>Runs once when the step ends, the latest first.</summary>
    protected void Undo(Action undo) => undoing.Push(undo);

    /// <summary>Destroys an object when the step ends.</summary>
    protected SceneObject Borrow(SceneObject made)
    {
        Undo(() =>
        {
            made.OrNull()?.SetActive(false);
            made.Destroy();
        });
        return made;
    }

    protected TutorialArrowAligner MakeArrow(SceneObject parent) =>
        Borrow(_tutorialSequencer.arrowPrefab.Instantiate(parent)).Require<TutorialArrowAligner>();

    protected void Finish()
    {
        PrepareToClose();
        if (delayAtEnd <= 0)
            _tutorialSequencer.Progress();
        else
            _tutorialSequencer.Progress(delayAtEnd);
    }

    void OnProgressClick()
    {
        if (IsTyping && FinishesTextFirst)
            _timeStarted = float.NegativeInfinity;
        else
            Finish();
    }
}
