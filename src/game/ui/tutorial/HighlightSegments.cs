namespace Halvenor;

/// <summary>A message with a part of the interface lifted on to the tutorial's layer, and an arrow beside it.</summary>
public abstract class LiftingTutorial : TextTutorial
{
    public TutorialArrowAlignment arrowAlignment;

    /// <summary>
    /// Places the arrow by its target when it is shown, where the room around the target decides its side and size;
    /// else it is aligned by <see cref="arrowAlignment"/>.
    /// </summary>
    public Action<TutorialArrowAligner, SceneObject>? placeArrow;

    /// <summary>Puts an element over the layer's first child. The layout that it leaves stands still meanwhile.</summary>
    protected void Lift(SceneObject element)
    {
        Layout.Flush();
        var (parent, index, rect) = (element.Parent!, element.SiblingIndex, element.Rect);
        var placing = (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.AnchoredPosition, element.LocalScale);
        Suspend(parent.Get<LayoutGroup>());
        Suspend(element.Get<ContentFitter>());

        LiftOut();
        _tutorialSequencer.Spotlit = element;
        Undo(() =>
        {
            if (_tutorialSequencer.Spotlit == element)
                _tutorialSequencer.Spotlit = null;
            if (!element.Exists() || !parent.Exists())
            {
                element.Destroy();
                return;
            }
            element.SetParent(parent);
            element.SiblingIndex = index;
            (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.AnchoredPosition, element.LocalScale) = placing;
        });
        // When the window changes its shape, the element goes back into its place a moment to be laid out with the rest,
        // and is lifted out again where it now stands, as big as it now is. It stops before the element is put back.
        var follower = element.Add(new FollowsItsPlace(Relift));
        Undo(() =>
        {
            follower.Enabled = false;
            follower.Destroy();
        });

        void LiftOut()
        {
            var (position, size) = (element.Position, rect.Size);
            element.SetParent(_safeArea);
            element.SiblingIndex = 1;
            rect.AnchorMin = rect.AnchorMax = new(0.5f);
            (rect.SizeDelta, element.Position) = (size, position);
        }

        void Relift()
        {
            if (!parent.Exists())
                return;
            element.SetParent(parent);
            element.SiblingIndex = index;
            (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.AnchoredPosition, element.LocalScale) = placing;
            var group = parent.Get<LayoutGroup>();
            var wasOn = group?.Enabled;
            group?.Enabled = true;
            Layout.Flush();
            group?.Enabled = wasOn ?? false;
            LiftOut();
        }
    }

    /// <summary>Lays a lifted element out again for a while after each change of the window's shape.</summary>
    sealed class FollowsItsPlace(Action relift) : Component
    {
        const float Settling = 1;

        Vector2 size = Screen.Size;
        float changedAt = float.NegativeInfinity;

        protected override void OnLateUpdate()
        {
            if (size != Screen.Size)
                (size, changedAt) = (Screen.Size, Time.RealElapsed);
            if (Time.RealElapsed - changedAt < Settling)
                relift();
        }
    }

    protected void PointAt(SceneObject target)
    {
        var arrow = MakeArrow(target);
        if (placeArrow is not { } place)
        {
            arrow.Align(arrowAlignment);
            return;
        }
        place(arrow, target);
        arrow.Owner.Add(new PlacedAgain(() => place(arrow, target)));
    }

    /// <summary>Places an arrow again each frame by the room about its target, which changes with the window's shape.</summary>
    sealed class PlacedAgain(Action place) : Component
    {
        protected override void OnLateUpdate() => place();
    }

    protected void Lock(IEnumerable<Selectable> controls)
    {
        var open = controls.Where(control => control.Interactable).ToList();
        open.ForEach(control => control.Interactable = false);
        Undo(() => open.ForEach(control => control.Interactable = true));
    }

    /// <summary>Lets clicks through an element to the layer behind it, without greying it out.</summary>
    protected CanvasGroup Block(SceneObject element)
    {
        var group = element.GetOrAdd<CanvasGroup>();
        var blockedPointer = group.BlocksPointer;
        group.BlocksPointer = false;
        Undo(() => group.BlocksPointer = blockedPointer);
        return group;
    }

    void Suspend(Component? component)
    {
        if (component is not { Enabled: true })
            return;
        component.Enabled = false;
        Undo(() => component.Enabled = true);
    }
}

public sealed class HighlightTextTutorial : LiftingTutorial
{
    public required Rectangle highlightedObject;
    public bool allowInteraction = true;

    public override void Show(TutorialSequencer sequencer)
    {
        base.Show(sequencer);
        Lift(highlightedObject.Owner);
        if (!allowInteraction)
            Block(highlightedObject.Owner);
        PointAt(highlightedObject.Owner);
    }
}

/// <summary>Lifts a child of a layout that is filled already; its button ends the step unless another is set.</summary>
public sealed class HighlightTextTutorialLayoutItem : LiftingTutorial
{
    public required LayoutGroup layoutGroup;
    public int highlightedObjectIndex;

    /// <summary>Off, the child is only shown, and a click anywhere ends the step.</summary>
    public bool endsOnItsButton = true;

    SceneObject Element => layoutGroup.Owner.Children[highlightedObjectIndex];

    public override void Show(TutorialSequencer sequencer)
    {
        var element = Element;
        base.Show(sequencer);
        Lift(element);
        if (!endsOnItsButton)
            Block(element);
        PointAt(element);
    }

    protected override Selectable? ChooseProgressButton() =>
        progressButton ?? (endsOnItsButton ? Element.GetInChildren<Button>() : null);
}

/// <summary>Asks for a click on one control, with its neighbours locked.</summary>
public class HighlightUITextTutorial : LiftingTutorial
{
    public Rectangle? highlightedObject;
    public bool allowInteraction = true;

    CanvasGroup? interactionDisabler;

    protected override float SecondsPerCharacter => SlowTyping;
    protected override bool ShowsContinueButton => arrowAlignment == TutorialArrowAlignment.None;
    protected override bool FinishesTextFirst => false;

    public override void Show(TutorialSequencer sequencer)
    {
        base.Show(sequencer);
        if (highlightedObject is null)
            return;
        var neighbours = progressButton?.Owner.Parent?.GetAllInChildren<Selectable>() ?? [];
        Lift(highlightedObject.Owner);
        if (allowInteraction)
            Lock(neighbours.Where(control => control != progressButton));
        else
        {
            interactionDisabler = Block(highlightedObject.Owner);
            Undo(() => interactionDisabler = null);
        }
        PointAt(progressButton?.Owner ?? highlightedObject.Owner);
    }

    // The element's own code may switch its group back on.
    protected override void OnLateUpdate() => interactionDisabler?.BlocksPointer = false;
}

/// <summary>Brings the player's avatar to the front as well.</summary>
public sealed class HighlightUIAndAvatarTextTutorial : HighlightUITextTutorial
{
    const float FrontDepth = 4;
    const float UsualDepth = 1.2f;

    public override void Show(TutorialSequencer sequencer)
    {
        base.Show(sequencer);
        MouseOrbit.Instance.MainCamera.Depth = FrontDepth;
        Undo(() => MouseOrbit.Instance.MainCamera.Depth = UsualDepth);
    }
}
