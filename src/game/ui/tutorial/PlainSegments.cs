namespace Halvenor;

/// <summary>A message that ends at a click.</summary>
public class TextTutorial : ITutorialSegment
{
    /// <summary>With none, the layer's first control.</summary>
    public Selectable? progressButton;

    protected virtual bool EndsAtClickFromTheStart => true;

    public override void Show(TutorialSequencer sequencer)
    {
        base.Show(sequencer);
        if (EndsAtClickFromTheStart)
            AttachProgressEventTrigger(ChooseProgressButton());
    }

    protected virtual Selectable? ChooseProgressButton() => progressButton;
}

/// <summary>A message only for players who are waiting for a house, or only for the others.</summary>
public sealed class ContestantDependantTextTutorial : TextTutorial
{
    public bool showIfWaitingForAHouse;

    public override bool IsEligible => showIfWaitingForAHouse == SettingsManager.instance.isWaitingForHouse();
}

/// <summary>A message that stays until something else calls <see cref="TutorialSequencer.Progress()"/>.</summary>
public sealed class NavigationTutorial : ITutorialSegment
{
    /// <summary>Lets the scene watch for the move that the message asks for.</summary>
    public Action? onShow;
    public Action? onClose;

    /// <summary>The move is made on the house camera's view, which a room's own camera would stand in front of.</summary>
    public bool turnsTheHouseView;

    public override void Show(TutorialSequencer sequencer)
    {
        base.Show(sequencer);
        if (turnsTheHouseView && RoomCamera.IsAnyShowing)
            HoldRoomCamerasBack();
        Undo(() => onClose?.Invoke());
        onShow?.Invoke();
    }
}

public sealed class TutorialDelay : ITutorialSegment
{
    public float delay = 0.2f;

    public override void Show(TutorialSequencer sequencer) => sequencer.Progress(delay);
}

/// <summary>Calls something, and moves on a second later.</summary>
public sealed class CallFunctionTutorial : ITutorialSegment
{
    public required Action customEvent;

    public override void Show(TutorialSequencer sequencer)
    {
        sequencer.Progress(1);
        customEvent();
    }
}
