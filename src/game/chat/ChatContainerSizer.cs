namespace Halvenor;

/// <summary>Eases a chat's frame between its small and its tall size, keeping the scroll position.</summary>
public sealed class ChatContainerSizer : Component
{
    const int FullHeight = 540;

    public required ScrollView scroller;
    public bool lockWidth;
    public int lockedWidth = 400;
    public bool lockHeight;
    public int lockedHeight = 400;

    /// <summary>The small height that the frame's arrangement asks for in place of the device's, if any.</summary>
    public int? smallHeight;

    /// <summary>Keeps a full frame at its small height for a while, without forgetting that it was made full.</summary>
    public bool HeldSmall
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            OnOrientationChange(DeviceChange.GetOrientationNow());
        }
    }

    /// <summary>The share of the remaining way that is covered in a second.</summary>
    public float easing = 1;

    Vector2 target;

    Rectangle rect => Owner.Rect;

    public void MakeSmallScreen() => Lock(false);

    public void MakeFullScreen()
    {
        lockedHeight = FullHeight;
        Lock(true);
    }

    public void OnOrientationChange(ScreenOrientation orientation)
    {
        var isPortrait = orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
        var height = DeviceChange.IsThisATablet() ? (isPortrait ? 265 : 225) : (isPortrait ? 235 : 205);
        target = new(
            lockWidth ? lockedWidth : (int)rect.Width,
            lockHeight && !HeldSmall ? lockedHeight : smallHeight ?? height
        );
    }

    protected override void OnEnable()
    {
        DeviceChange.OnOrientationChange += OnOrientationChange;
        OnOrientationChange(DeviceChange.GetOrientationNow());
    }

    protected override void OnDisable() => DeviceChange.OnOrientationChange -= OnOrientationChange;

    protected override void OnUpdate()
    {
        var distance = Vector2.Distance(rect.Size, target);
        if (distance < 0.001f)
            return;
        var position = scroller.VerticalPosition;
        rect.Size = distance < 0.1f ? target : Maths.Lerp(rect.Size, target, Time.Delta * easing);
        Layout.Flush();
        scroller.VerticalPosition = position;
    }

    void Lock(bool locked)
    {
        lockHeight = locked;
        OnOrientationChange(DeviceChange.GetOrientationNow());
    }
}
