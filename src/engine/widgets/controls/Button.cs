namespace Halvenor.Engine;

/// <summary>Its callbacks are lists: join with <c>+=</c>, and assign to replace them all.</summary>
public class Button : Selectable
{
    Routine? hold;
    bool wasLongPress;

    /// <summary>Any button was clicked by the player, for the interface's tick.</summary>
    public static event Action<Button>? AnyClicked;

    public Action? Clicked { get; set; }
    public Action? Pressed { get; set; }
    public Action? Released { get; set; }

    /// <summary>Held for <see cref="LongPressSeconds"/>; the release that follows is then no click.</summary>
    public Action? LongPressed { get; set; }
    public float LongPressSeconds { get; set; } = 0.6f;

    /// <summary>Runs the click actions, interactable or not. One that fails doesn't stop the rest.</summary>
    public void Click()
    {
        foreach (var action in Delegate.EnumerateInvocationList(Clicked))
            Logbook.Guard(action);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        wasLongPress = false;
        if (!IsPressed)
            return;
        if (LongPressed is not null)
            hold = StartRoutine(AwaitLongPress());
        Pressed?.Invoke();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        var wasPressed = IsPressed;
        base.OnPointerUp(pointer);
        hold?.Stop();
        if (wasPressed)
            Released?.Invoke();
    }

    public override void OnClick(PointerEvent pointer)
    {
        if (!IsInteractable || wasLongPress)
            return;
        AnyClicked?.Invoke(this);
        Click();
    }

    IEnumerator<Wait> AwaitLongPress()
    {
        for (var held = 0f; held < LongPressSeconds; held += Time.RealDelta)
            yield return Wait.Frame;
        wasLongPress = IsHovered;
        if (wasLongPress)
            LongPressed?.Invoke();
    }
}
