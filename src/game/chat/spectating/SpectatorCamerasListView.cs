namespace Halvenor;

/// <summary>
/// The cameras tab: one live thumbnail per room camera, refreshed in turn while the tab shows, and a tap to cut to one.
/// The room cameras draw nothing on their own meanwhile, so a hidden tab costs nothing.
/// </summary>
public sealed class SpectatorCamerasListView : Component
{
    const float SecondsPerRefresh = 0.1f;
    const int SelectedPriority = 50;

    public required SceneObject spectatorCamerasParent;
    public required Template cameraPrefab;
    public Image? cameraAutoButtonImage;
    public Sprite? camerAutoButtonImageSpriteOn;
    public Sprite? camerAutoButtonImageSpriteOff;

    public bool autoCamera = true;
    public int lastRender;
    public float timer;

    readonly List<(Camera Camera, RawImage Picture)> thumbnails = [];

    /// <summary>The camera cut to from a thumbnail, which keeps the view until another is chosen.</summary>
    public static VirtualCamera? Chosen { get; private set; }

    public void ToggleAutoCamera() => SetAutoCamera(!autoCamera);

    /// <summary>Gives the view to one camera, and takes it from the one before.</summary>
    public static void ShowCamera(VirtualCamera? camera)
    {
        Chosen.OrNull()?.Priority = 0;
        Chosen = camera;
        camera?.Priority = SelectedPriority;
    }

    protected override void OnEnable()
    {
        spectatorCamerasParent.ClearChildren();
        thumbnails.Clear();
        SetAutoCamera(true);
        foreach (var camera in RoomCameras())
        {
            camera.Owner.Get<CameraFPSLimiter>()?.FPS = 0;
            var thumbnail = cameraPrefab.Instantiate(spectatorCamerasParent);
            thumbnail.Get<OtherHouseCameraItem>()?.cameraId = thumbnails.Count;
            var picture = thumbnail.GetInChildren<RawImage>()!;
            picture.Texture = camera.Target;
            thumbnail.GetInChildren<Label>()?.Text = camera.Owner.Parent?.Name ?? camera.Owner.Name;
            var view = camera.Owner.Get<VirtualCamera>();
            if (thumbnail.GetInChildren<Button>() is { } button)
                button.Clicked = () =>
                {
                    if (autoCamera)
                        SetAutoCamera(false);
                    ShowCamera(view);
                };
            thumbnails.Add((camera, picture));
        }
    }

    protected override void OnUpdate()
    {
        if (thumbnails.Count == 0)
            return;
        timer += Time.Delta;
        if (timer <= SecondsPerRefresh)
            return;
        timer = 0;
        lastRender = (lastRender + 1) % thumbnails.Count;
        var (camera, picture) = thumbnails[lastRender];
        if (!camera.Exists() || camera.Target is null)
            return;
        camera.Render();
        picture.Texture = camera.Target;
    }

    static IEnumerable<Camera> RoomCameras() =>
        SimsStyleCamera.instance.OrNull()?.RoomCameraSystem is { } system
            ? system.Children.Select(room => room.GetInChildren<Camera>(includeInactive: true)).OfType<Camera>()
            : [];

    void SetAutoCamera(bool on)
    {
        var clips = ClipFullSizeScreen.instance.OrNull();
        if (on)
        {
            clips?.StartAutoCamera();
            ShowCamera(null);
        }
        else
            clips?.StopAutoCamera();
        autoCamera = on;
        cameraAutoButtonImage?.Sprite = on ? camerAutoButtonImageSpriteOn : camerAutoButtonImageSpriteOff;
    }
}

/// <summary>A camera tile of the watched-house screen; the one tapped last stays marked.</summary>
public sealed class OtherHouseCameraItem : Component
{
    const float FadeSeconds = 0.3f;

    public static OtherHouseCameraItem? selectedItem;

    public int cameraId;
    public Button? button;
    public SceneObject? selectedImage;
    public CanvasGroup? canvasGroup;

    public void Select() => selectedImage?.SetActive(true);

    public void Deselect() => selectedImage?.SetActive(false);

    public void OpenClipScreen()
    {
        selectedItem.OrNull()?.Deselect();
        selectedItem = this;
        Select();
    }

    public void UnhideItem()
    {
        Owner.SetActive(true);
        Tween.Value(Owner, 0, 1, FadeSeconds, UpdateCanvasGroupAlpha, Ease.InOutCubic);
    }

    public void UpdateCanvasGroupAlpha(float alpha) => canvasGroup?.Alpha = alpha;

    protected override void OnFirstFrame()
    {
        button ??= Owner.Get<Button>();
        button?.Clicked += OpenClipScreen;
        var own = Owner.Get<Graphic>();
        foreach (var graphic in Owner.GetAllInChildren<Graphic>(includeInactive: true))
            if (graphic != own)
                graphic.BlocksPointer = false;
        canvasGroup ??= Owner.Get<CanvasGroup>();
        OtherHouseScreen.instance.OrNull()?.AddOtherHouseCameraItem(cameraId, this);
    }
}
