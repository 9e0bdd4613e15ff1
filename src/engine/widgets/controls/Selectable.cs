namespace Halvenor.Engine;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>A control: it can be pressed, selected and disabled, and shades a graphic to show its state.</summary>
public class Selectable : Widget, IPressHandler, IHoverHandler, ISelectHandler
{
    const float ShadeSeconds = 0.08f;

    ControlState shownState;
    Shade shadeBefore = Shade.None;
    float progress;

    public bool Interactable { get; set; } = true;

    /// <summary>Interactable itself, and in no group that forbids it.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.StateOf(Owner).Interactable;

    /// <summary>What is shaded; the object's own graphic unless set.</summary>
    public Graphic? Target
    {
        get => field ?? Owner?.Get<Graphic>();
        set;
    }

    public Shade HoverShade { get; set; } = new(Color.White, Lift: 0.12f);
    public Shade PressShade { get; set; } = new(new(0.8f, 0.8f, 0.8f));
    public Shade DisabledShade { get; set; } = new(new(0.75f, 0.75f, 0.75f, 0.45f));

    /// <summary>For looks beyond shading. Also raised in the first frame after the control is enabled.</summary>
    public Action<ControlState>? StateChanged { get; set; }

    /// <summary>Holds the look in one state, whatever the pointer does.</summary>
    public ControlState? ForcedState { get; set; }
    public bool IsHovered => Pointer.Target?.IsUnder(Owner) == true;
    public bool IsPressed { get; private set; }
    public bool IsSelected => Pointer.Selected == Owner;

    /// <summary>A group that isn't interactable leaves the look alone, so that a panel fades out as it was.</summary>
    public ControlState State =>
        ForcedState
        ?? (Interactable, IsHovered && IsInteractable, IsPressed) switch
        {
            (false, _, _) => ControlState.Disabled,
            (_, true, true) => ControlState.Pressed,
            (_, true, _) => ControlState.Hovered,
            _ => ControlState.Normal,
        };

    public void Select() => Pointer.Selected = Owner;

    public virtual void OnPointerEnter(PointerEvent pointer) { }

    public virtual void OnPointerExit(PointerEvent pointer) { }

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = IsInteractable;

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    public virtual void OnClick(PointerEvent pointer) { }

    public virtual void OnSelect() { }

    public virtual void OnDeselect() { }

    protected override void OnEnable()
    {
        base.OnEnable();
        progress = -1;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsPressed = false;
        // A control switched off where it stands is out of use, and looks it.
        Target?.Shade = Owner.IsActive ? DisabledShade : Shade.None;
        if (IsSelected)
            Pointer.Selected = null;
    }

    protected override void OnBeforeDraw()
    {
        var (state, isFirst) = (State, progress < 0);
        if (state != shownState || isFirst)
        {
            (shownState, progress) = (state, 0);
            shadeBefore = isFirst ? ShadeOf(state) : Target?.Shade ?? Shade.None;
            StateChanged?.Invoke(state);
        }
        if (progress >= 1)
            return;
        progress += Time.RealDelta / ShadeSeconds;
        Target?.Shade = Shade.Lerp(shadeBefore, ShadeOf(state), progress);
    }

    Shade ShadeOf(ControlState state) =>
        state switch
        {
            ControlState.Hovered => HoverShade,
            ControlState.Pressed => PressShade,
            ControlState.Disabled => DisabledShade,
            _ => Shade.None,
        };
}
