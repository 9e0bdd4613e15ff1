namespace Halvenor;

/// <summary>Applies a rule whenever the screen changes. It goes on listening while its object is off.</summary>
public abstract class ScreenListener : Component
{
    protected abstract void ResolutionChanged(Vector2 size);

    protected override void OnFirstFrame()
    {
        Listen();
        ResolutionChanged(Screen.Size);
    }

    protected void Listen()
    {
        DeviceChange.OnResolutionChange -= ResolutionChanged;
        DeviceChange.OnResolutionChange += ResolutionChanged;
    }

    protected override void OnDestroy() => DeviceChange.OnResolutionChange -= ResolutionChanged;

    /// <summary>A square screen has neither shape.</summary>
    protected static bool HasShape(Vector2 size, bool portrait) => portrait ? size.X < size.Y : size.X > size.Y;

    /// <summary>
    /// Whether to lay out for a tablet. A desktop window always measures as one; upright, it is as narrow as a phone,
    /// and is laid out as one held upright.
    /// </summary>
    protected static bool IsLaidOutAsATablet(bool isPortrait) =>
        DeviceChange.IsThisATablet() && (DeviceChange.IsPhonePlatform || !isPortrait);
}

/// <summary>
/// Fits the menu's canvas and bars to the device. A wide window shows the menus laid out for 1280 by 720; a tall one
/// is held as a phone upright, 720 units across, so that the bars and the pages between them keep their size.
/// </summary>
public sealed class ScaleMenuCanvasForDevice : ScreenListener
{
    public const float UprightWidth = 720;
    static readonly Vector2 Wide = new(1280, 720);

    /// <summary>
    /// A tall window held 720 units across is laid out as a phone upright only from this height in those units; a lower
    /// one, as 900 by 1000, is nearly square, and the pages that need the height keep to a corner or a shorter layout.
    /// </summary>
    const float LowestUprightHeight = 880;

    /// <summary>The window's height in units of a tall window's interface, held 720 across.</summary>
    public static float UprightHeight(Vector2 size) => size.Y * UprightWidth / size.X;

    /// <summary>Taller than wide, but by too little to be laid out as a phone held upright.</summary>
    public static bool IsNearlySquare(Vector2 size) => size.X < size.Y && UprightHeight(size) < LowestUprightHeight;

    public void SetUpScaler(ScreenOrientation orientation)
    {
        var isPortrait = orientation == ScreenOrientation.Portrait;
        var isTablet = IsLaidOutAsATablet(isPortrait);
        var scaler = Require<CanvasScaler>();
        (scaler.ReferenceSize, scaler.ScaleFactor) = isPortrait
            ? ((Vector2?)null, Screen.Width / UprightWidth)
            : (Wide, MyExtensions.GetScale());
        BottomBarUI.instance.SetBarHeight(isTablet || isPortrait ? 60 : 54);
        TopBarUIItem.instance.SetBarHeight(
            isTablet ? 64
            : isPortrait ? 56
            : 48
        );
        if (isTablet)
            BottomBarUI.instance.SetLayoutForTablet();
        else
            BottomBarUI.instance.SetLayoutForPhone();
    }

    protected override void ResolutionChanged(Vector2 size) => SetUpScaler(DeviceChange.OrientationOf(size));
}

/// <summary>Scales an overlay's canvas by the window's width, for either shape of window.</summary>
public sealed class ScaleOverlayCanvasForDevice : ScreenListener
{
    protected override void ResolutionChanged(Vector2 size)
    {
        var scaler = Require<CanvasScaler>();
        scaler.ReferenceSize = null;
        scaler.ScaleFactor = FactorFor(size);
    }

    public static float FactorFor(Vector2 size) => size.Y < size.X ? size.X / 740 * 0.65f : size.X / 665 * 1.3f;
}

/// <summary>Keeps a corner button at the margins that suit the device and the way it is held.</summary>
public sealed class ResponsiveButtonRect : ScreenListener
{
    public enum Corner
    {
        topLeft,
        topRight,
    }

    const int Inset = 12;

    public Corner alignment;
    public int portrait_android_top = 16;
    public int portrait_android_side = 16;
    public int landscape_android_top = 12;
    public int landscape_android_side = 24;
    public int tablet_portrait_android_top = 20;
    public int tablet_portrait_android_side = 20;
    public int tablet_landscape_android_top = 20;
    public int tablet_landscape_android_side = 20;

    public void OrientationChanged(ScreenOrientation orientation)
    {
        var isPortrait = orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
        var (top, side) = (IsLaidOutAsATablet(isPortrait), isPortrait) switch
        {
            (true, true) => (tablet_portrait_android_top, tablet_portrait_android_side),
            (true, false) => (tablet_landscape_android_top, tablet_landscape_android_side),
            (false, true) => (portrait_android_top, portrait_android_side),
            (false, false) => (landscape_android_top, landscape_android_side),
        };
        Owner.Rect.AnchoredPosition = new((alignment == Corner.topLeft ? 1 : -1) * (side + Inset), -(top + Inset));
    }

    protected override void ResolutionChanged(Vector2 size) => OrientationChanged(DeviceChange.OrientationOf(size));
}

/// <summary>Fills its parent from the first time that the screen is upright.</summary>
public sealed class ResponsiveRect : ScreenListener
{
    protected override void ResolutionChanged(Vector2 size)
    {
        if (HasShape(size, portrait: true))
            Owner.Rect.SpreadAnchor();
    }
}

/// <summary>Shows its object in one shape of screen only, from the first change on.</summary>
public sealed class ResolutionBasedAlignment : ScreenListener
{
    public bool ShowInPortrait;

    protected override void OnFirstFrame() => Listen();

    protected override void ResolutionChanged(Vector2 size) => Owner.SetActive(HasShape(size, ShowInPortrait));
}

/// <summary>Moves its object to another parent once the screen is wide.</summary>
public sealed class ParentByResolution : ScreenListener
{
    public Rectangle? landscapeParent;
    public bool fillLandscape;

    /// <summary>-1 is last.</summary>
    public int landscapeSiblingIndex = -1;

    /// <summary>Bottom, right, top and left.</summary>
    public Vector4 landscapeRectOffset;
    public Action? onLandscape;

    protected override void ResolutionChanged(Vector2 size)
    {
        if (!HasShape(size, portrait: false) || landscapeParent is null)
            return;
        Owner.SetParent(landscapeParent.Owner);
        if (fillLandscape)
        {
            var offset = landscapeRectOffset;
            Owner.Rect.SpreadAnchor();
            Owner.Rect.SetOffsets(new(offset.W, offset.X), new(offset.Y, offset.Z));
        }
        Owner.SiblingIndex = landscapeSiblingIndex == -1 ? int.MaxValue : landscapeSiblingIndex;
        onLandscape?.Invoke();
    }
}

/// <summary>Shows its object in one shape of screen only, unless it is pinned on or off.</summary>
public sealed class OrientationDependentActivation : ScreenListener
{
    public bool ShowInPortrait;
    public bool overrideActive;
    public bool overrideValue;
    public Action? onShow;
    public Action? onHide;

    bool isApplying;

    public void SetOverideActive(bool active)
    {
        overrideActive = active;
        ResolutionChanged(Screen.Size);
    }

    /// <summary>Takes effect at the next evaluation.</summary>
    public void SetOverideValue(bool value) => overrideValue = value;

    protected override void OnFirstFrame() { }

    protected override void OnEnable()
    {
        Listen();
        if (!isApplying)
            ResolutionChanged(Screen.Size);
    }

    protected override void ResolutionChanged(Vector2 size)
    {
        var isShown = overrideActive ? overrideValue : HasShape(size, ShowInPortrait);
        isApplying = true;
        Owner.SetActive(isShown);
        isApplying = false;
        if (!overrideActive)
            (isShown ? onShow : onHide)?.Invoke();
    }
}
