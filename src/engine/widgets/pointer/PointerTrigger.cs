namespace Halvenor.Engine;

/// <summary>Pointer events as callbacks. They fire as well as those of a control on the same object.</summary>
public sealed class PointerTrigger : Component, IPressHandler, IHoverHandler
{
    public Action? Clicked { get; set; }
    public Action? Pressed { get; set; }
    public Action? Released { get; set; }
    public Action? Entered { get; set; }
    public Action? Exited { get; set; }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Pressed?.Invoke();

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Released?.Invoke();

    void IPressHandler.OnClick(PointerEvent pointer) => Clicked?.Invoke();

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => Entered?.Invoke();

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => Exited?.Invoke();
}
