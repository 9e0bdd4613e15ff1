/*
 * Update runs the frame in a fixed order: find the target, tell hover changes, offer the wheel,
 * begin a press or carry on a drag, and last release. A press remembers two objects: pressTarget,
 * from which a drag may start, and pressed, which has the press handlers and is owed OnPointerUp.
 * Once the pointer has moved far enough, BeginDrag settles who drags, and Release turns what is
 * left into a click or the end of the drag. Events go out through Send, or through FirstTaker
 * where a handler may refuse.
 */
namespace Halvenor.Engine;

/// <summary>Turns the mouse into events on widgets, at the start of each frame.</summary>
public static partial class Pointer
{
    /// <summary>
    /// Multiplied by Screen.Scale, so at a scale of 2 the pointer must move more than 16 pixels.
    /// </summary>
    const float DragThreshold = 8;
    const float DoubleClickSeconds = 0.4f;

    /// <summary>
    /// The target and all its parents. The two lists swap roles each frame, which saves allocating.
    /// </summary>
    static List<SceneObject> hovered = [];
    static List<SceneObject> formerlyHovered = [];
    static SceneObject? pressTarget;
    static SceneObject? pressed;
    static Component? dragged;
    static Vector2 pressPosition;
    /// <summary>
    /// So far back that the first press cannot count as a repeat.
    /// </summary>
    static float pressTime = float.MinValue;
    static int clickCount;

    /// <summary>The topmost object under the pointer at the start of this frame.</summary>
    public static SceneObject? Target { get; private set; }
    public static bool IsOverInterface => Target is not null;

    /// <summary>The present or last press began on the interface.</summary>
    public static bool PressedOnInterface { get; private set; }
    public static bool IsDragging => dragged is not null;

    /// <summary>1 for the latest press, 2 when it was the second of a double click, and so on.</summary>
    public static int PressCount => clickCount;

    /// <summary>The control last pressed, until something else is.</summary>
    public static SceneObject? Selected
    {
        get => field.OrNull();
        set
        {
            if (field == value)
                return;
            var former = field;
            // Stored before anyone is told, so OnDeselect already sees the new selection. If that
            // handler selects something else, the check below withholds the outdated OnSelect.
            field = value;
            Send<ISelectHandler>(former, static (handler, _) => handler.OnDeselect());
            if (field == value)
                Send<ISelectHandler>(value, static (handler, _) => handler.OnSelect());
        }
    }

    static PointerEvent Now =>
        new(Input.MousePosition, Input.MouseDelta, pressPosition, Input.Wheel, Target, clickCount);
    static bool HasLeftPressPoint =>
        Vector2.Distance(Input.MousePosition, pressPosition) > DragThreshold * Screen.Scale;

    /// <summary>The nearest object, from one upwards, with an enabled handler of some kind.</summary>
    public static SceneObject? HandlerOf<T>(SceneObject? member)
        where T : class
    {
        for (; member is not null; member = member.Parent)
        for (var i = 0; i < member.Components.Count; i++)
            if (member.Components[i] is { IsActiveAndEnabled: true } and T)
                return member;
        return null;
    }

    internal static void Update()
    {
        Target = TopAt(Input.MousePosition)?.Owner;
        UpdateHover();
        // Wheel and drag handlers are called without a guard of their own. Catching here lets the
        // release below run even when one throws.
        try
        {
            if (Input.Wheel != default)
                FirstTaker<IWheelHandler>(Target, static handler => handler.OnWheel(Now));
            if (Input.WasPressed(MouseButton.Left))
                Press();
            else
                Drag();
        }
        catch (Exception exception)
        {
            Logbook.Exception(exception);
        }
        if (Input.WasReleased(MouseButton.Left))
            Release();
    }

    internal static void Clear()
    {
        // Hover, press and drag are dropped without their closing events. Only the selection hears
        // of it, through its setter.
        hovered.Clear();
        (Target, Selected, pressTarget, pressed, dragged) = (null, null, null, null, null);
        (pressTime, PressedOnInterface) = (float.MinValue, false);
    }

    static void UpdateHover()
    {
        (hovered, formerlyHovered) = (formerlyHovered, hovered);
        hovered.Clear();
        for (var member = Target; member is not null; member = member.Parent)
            hovered.Add(member);
        // Only differences are told: moving from one button to another in the same panel sends an
        // exit and an enter, and the panel hears nothing.
        foreach (var member in formerlyHovered)
            if (!hovered.Contains(member))
                Send<IHoverHandler>(member, static (handler, pointer) => handler.OnPointerExit(pointer));
        foreach (var member in hovered)
            if (!formerlyHovered.Contains(member))
                Send<IHoverHandler>(member, static (handler, pointer) => handler.OnPointerEnter(pointer));
    }

    static void Press()
    {
        // Must come before pressPosition and pressTime are overwritten, as it compares with the
        // previous press. Presses at 1.0, 1.3 and 1.6 seconds in one place count 1, 2, 3.
        var isRepeat = Time.RealElapsed - pressTime < DoubleClickSeconds && !HasLeftPressPoint;
        clickCount = isRepeat ? clickCount + 1 : 1;
        (pressTime, pressPosition) = (Time.RealElapsed, Input.MousePosition);
        (pressTarget, pressed, PressedOnInterface) = (Target, HandlerOf<IPressHandler>(Target), IsOverInterface);
        // Null when nothing there can be selected, so pressing elsewhere deselects.
        Selected = HandlerOf<ISelectHandler>(Target);
        Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    static void Drag()
    {
        if (pressTarget is not null && HasLeftPressPoint)
            BeginDrag();
        if (dragged is { IsActiveAndEnabled: true } and IDragHandler handler && Input.MouseDelta != default)
            handler.OnDrag(Now);
    }

    static void BeginDrag()
    {
        dragged = FirstTaker<IDragHandler>(pressTarget, static handler => handler.WantsDrag(Now));
        // Cleared even if nobody wanted the drag, so the handlers are not asked again during this
        // press.
        pressTarget = null;
        if (dragged is not IDragHandler handler)
            return;
        // Another object took the drag, so the pressed one gets its OnPointerUp now. If it drags
        // itself, that waits for the release.
        if (pressed != dragged.Owner)
            EndPress();
        handler.OnBeginDrag(Now);
    }

    static void Release()
    {
        // Taken before EndPress forgets pressed. A drag, or letting go over another press handler,
        // means no click.
        var clicked = dragged is null && HandlerOf<IPressHandler>(Target) == pressed ? pressed : null;
        EndPress();
        Send<IPressHandler>(clicked, static (handler, pointer) => handler.OnClick(pointer));
        // The field is cleared only afterwards, so IsDragging still holds inside OnEndDrag.
        Logbook.Guard(static () => (dragged.OrNull() as IDragHandler)?.OnEndDrag(Now));
        (pressTarget, dragged) = (null, null);
    }

    static void EndPress()
    {
        Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        pressed = null;
    }

    /// <summary>
    /// Asking is also delivering: for the wheel, takes calls OnWheel itself, and the first true
    /// ends the climb.
    /// </summary>
    static Component? FirstTaker<T>(SceneObject? member, Func<T, bool> takes)
        where T : class
    {
        for (; member is not null; member = member.Parent)
        for (var i = 0; i < member.Components.Count; i++)
            if (member.Components[i] is { IsActiveAndEnabled: true } component and T handler && takes(handler))
                return component;
        return null;
    }

    // The handlers are chosen first: one that hides the object must not rob the next of its event.
    static void Send<T>(SceneObject? member, Action<T, PointerEvent> deliver)
        where T : class
    {
        if (member?.Get<T>() is null)
            return;
        foreach (var handler in member.Components.Where(each => each.IsActiveAndEnabled).OfType<T>().ToArray())
        {
            // Guarded one by one, so a handler that throws does not keep the event from the rest.
            try
            {
                deliver(handler, Now);
            }
            catch (Exception exception)
            {
                Logbook.Exception(exception);
            }
        }
    }
}
