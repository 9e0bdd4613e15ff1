namespace Halvenor.Content;

/// <summary>
/// Leaves some buttons of a crowded header as their icons alone while the window is tall, so that the header's own
/// title keeps its line; the buttons' captions come back in a wide window.
/// </summary>
sealed class CaptionsAsideUpright : ScreenListener
{
    public required SceneObject[] Buttons;

    protected override void ResolutionChanged(Vector2 size)
    {
        var isUpright = DeviceChange.OrientationOf(size) == ScreenOrientation.Portrait;
        foreach (var button in Buttons)
        foreach (var caption in button.GetAllInChildren<Label>(includeInactive: true))
            caption.Owner.SetActive(!isUpright);
    }
}
