namespace Halvenor;

/// <summary>Lifts an entry of a list that may still be loading. If none comes, the step is a plain message.</summary>
public abstract class ListItemTutorial : LiftingTutorial
{
    const float PatienceSeconds = 4;

    public required LayoutGroup layoutGroup;
    public bool finishTextBeforeContinue;

    bool isPointingAtControl;

    protected IReadOnlyList<SceneObject> Entries => layoutGroup.Owner.Children;
    protected override float SecondsPerCharacter => SlowTyping;
    protected override bool ShowsContinueButton => !isPointingAtControl;
    protected override bool FinishesTextFirst => finishTextBeforeContinue;
    protected override bool EndsAtClickFromTheStart => false;
    protected abstract bool IsListReady { get; }

    public override void Show(TutorialSequencer sequencer)
    {
        base.Show(sequencer);
        isPointingAtControl = true;
        StartRoutine(HighlightWhenReady());
    }

    /// <returns>The entry's own control, if that is what ends the step.</returns>
    protected abstract Selectable? Highlight();

    IEnumerator<Wait> HighlightWhenReady()
    {
        var deadline = Time.Elapsed + PatienceSeconds;
        yield return Wait.Frames(2);
        yield return Wait.Until(() => IsListReady || Time.Elapsed >= deadline);
        yield return Wait.Frames(2);
        var control = Highlight();
        isPointingAtControl = control is not null && arrowAlignment != TutorialArrowAlignment.None;
        AttachProgressEventTrigger(control ?? progressButton);
    }
}

/// <summary>Asks for a click on an entry, chosen by its place.</summary>
public sealed class HighlightLayoutItemTextTutorial : ListItemTutorial
{
    public int highlightedObjectIndex;

    protected override bool IsListReady => Entries.Count > 0 && Wanted.ActiveSelf;

    SceneObject Wanted => Entries[Maths.Clamp(highlightedObjectIndex, 0, Entries.Count - 1)];

    protected override Selectable? Highlight()
    {
        var entry = IsListReady ? Wanted : Entries.FirstOrDefault(entry => entry.ActiveSelf);
        if (entry?.GetAllInChildren<Selectable>() is not [var control, .. var others])
            return null;
        Lock(others);
        Lift(entry);
        // An entry caught in the middle of its own animation is shown at its full size.
        entry.LocalScale = Vector3.One;
        PointAt(control.Owner);
        return control;
    }
}

/// <summary>Shows an entry, chosen by its name, without letting it be used.</summary>
public sealed class HighlightLayoutItemByName : ListItemTutorial
{
    public string matchingText = "";

    protected override bool IsListReady => Entries.Count > 0;

    protected override Selectable? Highlight()
    {
        if (matchingText == "" || layoutGroup.Owner.DepthFirst(matchingText) is not { IsActive: true } entry)
            return null;
        Lift(entry);
        Block(entry);
        PointAt(entry);
        return null;
    }
}
