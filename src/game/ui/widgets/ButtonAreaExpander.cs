namespace Halvenor;

/// <summary>A larger area that acts for the button above it.</summary>
public sealed class ButtonAreaExpander : Component
{
    protected override void OnFirstFrame()
    {
        var button = Owner.Parent?.Get<Button>() ?? Owner.Parent?.Parent?.Get<Button>();
        Get<Button>()?.Clicked = () => button?.Clicked?.Invoke();
    }
}
