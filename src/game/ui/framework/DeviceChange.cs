namespace Halvenor;

public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}

/// <summary>Watches the screen, and tells the interface when its size or shape changes.</summary>
public sealed class DeviceChange : Component
{
    public const int BaseDensity = 160;
    const float CheckDelay = 0.1f;
    const double TabletInches = 5.4;

    public static DeviceChange instance = null!;
    static bool isPortraitAllowed;

    public Camera? chatInputCanvasCamera;
    public Action? OnEnterWideScreen;
    public Action? OnEnterNarrowScreen;
    public MobileChatClickTrap? clickTrapForInput;

    Vector2 resolution;
    bool isPortraitAllowed_last;

    public static event Action<Vector2>? OnResolutionChange;
    public static event Action<ScreenOrientation>? OnOrientationChange;

    /// <summary>The desktop build is the stand-alone platform; a phone's build would say so here.</summary>
    public static bool IsPhonePlatform { get; set; }

    public static int DensityDPI { get; private set; }
    public static int HeightPixels { get; private set; }
    public static int WidthPixels { get; private set; }

    /// <summary>A request, which the next poll applies.</summary>
    public static void SetPortraitAllowedOnPhone(bool isAllowed) => isPortraitAllowed = isAllowed;

    public static bool IsThisATablet() => (Screen.Size / MyExtensions.GetDPI()).Length() >= TabletInches;

    public static ScreenOrientation GetOrientationNow() => OrientationOf(Screen.Size);

    public static ScreenOrientation OrientationOf(Vector2 size) =>
        size.X > size.Y ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    protected override void OnCreate()
    {
        instance = this;
        DensityDPI = (int)Screen.Dpi is >= 25 and <= 1000 ? (int)Screen.Dpi : BaseDensity;
        (WidthPixels, HeightPixels) = (Screen.Width, Screen.Height);
    }

    protected override void OnFirstFrame()
    {
        StartRoutine(Poll());
        OnResolutionChange += AnnounceShape;
        AnnounceShape(Screen.Size);
    }

    protected override void OnDestroy() => OnResolutionChange -= AnnounceShape;

    static void ClosePortraitChat()
    {
        isPortraitAllowed = false;
        if (MobileChatClickTrap.instance.OrNull()?.chatViewControllerPortrait is { IsActiveAndEnabled: true } chat)
            chat.ChatInput?.Get<NativeEditBox>()?.ForceEndEditNoSend();
        PortraitChatView.instance.OrNull()?.Close();
    }

    void AnnounceShape(Vector2 size) => (size.X > size.Y ? OnEnterWideScreen : OnEnterNarrowScreen)?.Invoke();

    IEnumerator<Wait> Poll()
    {
        yield return Wait.Seconds(CheckDelay);
        while (true)
        {
            if (HouseManager.instance.OrNull()?.CurrentHouse is null)
                ClosePortraitChat();
            ApplyPortraitPermission();
            if (Screen.Size != resolution)
                AnnounceResolution();
            yield return Wait.RealSeconds(CheckDelay);
        }
    }

    // A window cannot be turned, so all that losing the permission does is to take the keyboard from the portrait chat.
    void ApplyPortraitPermission()
    {
        if (isPortraitAllowed_last && !isPortraitAllowed)
            MobileChatClickTrap.instance.OrNull()?.inputBoxPortrait.SetFocus(false);
        isPortraitAllowed_last = isPortraitAllowed;
    }

    void AnnounceResolution()
    {
        resolution = Screen.Size;
        var orientation = OrientationOf(resolution);
        OnResolutionChange?.Invoke(resolution);
        OnOrientationChange?.Invoke(orientation);
        // A phone turns upright only while the typing view allows it, and then opens that view again; a window has no
        // such lock, and resizing it is no request to type.
        if (orientation == ScreenOrientation.Portrait && isPortraitAllowed)
            clickTrapForInput.OrNull()?.Click();
    }
}
