namespace Halvenor;

/// <summary>
/// The cameras tab: one live thumbnail for each camera that the automatic camera chooses from, refreshed in turn while
/// the tab shows, and a tap to cut to one. The cameras draw nothing on their own meanwhile, so a hidden tab costs nothing.
/// </summary>
public sealed class SpectatorCamerasListView : Component
{
    const float SecondsPerRefresh = 0.1f;

    public required SceneObject spectatorCamerasParent;
    public required Template cameraPrefab;
    public Image? cameraAutoButtonImage;
    public Sprite? camerAutoButtonImageSpriteOn;
    public Sprite? camerAutoButtonImageSpriteOff;

    /// <summary>Where a button for each housemate goes, with the marks of their standing.</summary>
    public SceneObject? housemateButtonsParent;
    public Template? housemateButtonPrefab;

    public bool autoCamera = true;
    public int lastRender;
    public float timer;

    readonly List<(RenderTextureRawImageTarget Picture, VirtualCamera Camera)> _thumbnails = [];

    static ClipFullSizeScreen? Chooser => ClipFullSizeScreen.instance.OrNull();

    /// <summary>
    /// Pausing the automatic camera holds the shot it shows, which would otherwise fall to whichever of the house's
    /// other cameras ranks next. A game that films itself keeps its own cameras.
    /// </summary>
    public void ToggleAutoCamera()
    {
        var shown = Chooser?.currentHouseCamera;
        var held = shown.Exists() && SimsStyleCamera.instance.OrNull()?.cameraBrain.Live == shown;
        SetAutoCamera(!autoCamera);
        if (!autoCamera && held)
            Chooser?.ShowCamera(shown!);
    }

    protected override void OnEnable()
    {
        spectatorCamerasParent.ClearChildren();
        for (
            var slot = QualityController.RenderTextureTarget.OtherHouse0;
            slot <= QualityController.RenderTextureTarget.OtherHouse29;
            slot++
        )
            QualityController.instance.DestroyRenderTexture(slot);
        _thumbnails.Clear();
        SetAutoCamera(true);
        ListHousemates();
        if (Chooser is { } chooser)
            ListCameras(chooser);
    }

    /// <summary>One thumbnail for each camera of the automatic camera's list, in its order.</summary>
    void ListCameras(ClipFullSizeScreen chooser)
    {
        spectatorCamerasParent.ClearChildren();
        _thumbnails.Clear();
        // The thumbnails cleared away still count among the children until the frame ends.
        foreach (var (camera, index) in chooser.cameras.Select((camera, index) => (camera, index)))
        {
            var thumbnail = cameraPrefab.Instantiate(spectatorCamerasParent);
            thumbnail.Get<OtherHouseCameraItem>()?.cameraId = index;
            _thumbnails.Add((thumbnail.GetInChildren<RenderTextureRawImageTarget>()!, camera));
            thumbnail.GetInChildren<Label>()?.Text = NameOf(camera);
            if (thumbnail.GetInChildren<Button>() is { } button)
                button.Clicked = () =>
                {
                    if (autoCamera)
                        SetAutoCamera(false);
                    Chooser?.ShowCamera(camera);
                };
        }
    }

    protected override void OnUpdate()
    {
        // A game's cameras join the list while it runs and leave it when it ends, and the thumbnails follow.
        if (Chooser is { } listed && !listed.cameras.SequenceEqual(_thumbnails.Select(thumbnail => thumbnail.Camera)))
            ListCameras(listed);
        // The automatic camera deals the previews' textures out afresh as games' cameras come and go, so each thumbnail
        // follows its own camera's; one that is switched off gives its texture up, and its thumbnail goes blank.
        foreach (var (picture, camera) in _thumbnails)
            if (camera.Exists() && camera.Owner.Get<RenderTextureCameraTarget>() is { } drawing)
                picture.renderTextureTarget = drawing.renderTextureTarget;
        if (Chooser is not { cameras.Count: > 0 } chooser)
            return;
        timer += Time.Delta;
        if (timer <= SecondsPerRefresh)
            return;
        timer = 0;
        lastRender = (lastRender + 1) % chooser.cameras.Count;
        var lens = chooser.cameras[lastRender].Owner.Get<Camera>();
        if (lens.Exists() && lens.Target is not null)
            lens.Render();
    }

    /// <summary>A room's camera goes by the room's name as the chat gives it, any other by its own.</summary>
    static string NameOf(VirtualCamera camera)
    {
        var rooms = HouseManager.instance.currentHouse?.rooms.Keys ?? Enumerable.Empty<string>();
        return camera.Owner.Parent?.Name is { } room && rooms.Contains(room)
            ? ChatViewController.RoomName(room, rooms)
            : camera.Owner.Name;
    }

    void ListHousemates()
    {
        if (housemateButtonsParent is null || housemateButtonPrefab is null)
            return;
        housemateButtonsParent.ClearChildren();
        foreach (var player in HouseManager.instance.GetPlayers().Where(player => player.Exists()))
        {
            if (player.houseMate is not { } mate)
                continue;
            var button = housemateButtonPrefab.Instantiate(housemateButtonsParent).Require<HousemateUIButton>();
            button.Setup(
                player.playerName,
                player.playerID,
                player.playerProfilePict,
                mate.evicted,
                mate.headOfHouse,
                !mate.have,
                mate.nominated,
                player
            );
            if (button.Owner.Get<Button>() is { } tap)
                tap.Clicked = button.ClickIt;
        }
    }

    void SetAutoCamera(bool on)
    {
        if (on)
            Chooser?.StartAutoCamera();
        else
            Chooser?.StopAutoCamera();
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
