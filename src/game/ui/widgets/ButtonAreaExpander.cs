namespace Halvenor;

/// <summary>A larger area that acts for the button above it, which looks pressed while the area is held.</summary>
public sealed class ButtonAreaExpander : Component, IPressHandler
{
    Button? button;

    protected override void OnFirstFrame()
    {
        button = Owner.Parent?.Get<Button>() ?? Owner.Parent?.Parent?.Get<Button>();
        Get<Button>()?.Clicked = () => button?.Clicked?.Invoke();
    }

    // The click itself comes through the area's own button, so only the press and the release are passed on.
    void IPressHandler.OnPointerDown(PointerEvent pointer) => button?.OnPointerDown(pointer);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => button?.OnPointerUp(pointer);
}
