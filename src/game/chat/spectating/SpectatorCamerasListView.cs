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

    readonly List<(RenderTextureRawImageTarget Picture, VirtualCamera Camera, Label? Name)> _thumbnails = [];

    /// <summary>The camera whose tile was tapped last; its tile keeps the mark however often the tiles are rebuilt.</summary>
    VirtualCamera? _tapped;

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
            var tile = thumbnail.Get<OtherHouseCameraItem>();
            tile?.cameraId = index;
            var name = thumbnail.GetInChildren<Label>();
            _thumbnails.Add((thumbnail.GetInChildren<RenderTextureRawImageTarget>()!, camera, name));
            if (thumbnail.GetInChildren<Button>() is { } button)
                button.Clicked = () =>
                {
                    _tapped = camera;
                    if (autoCamera)
                        SetAutoCamera(false);
                    Chooser?.ShowCamera(camera);
                };
            if (camera == _tapped)
                tile?.OpenClipScreen();
        }
        Rename(chooser.cameras);
    }

    /// <summary>
    /// Gives each tile its camera's name, told apart from the others': two shots of the same name, as a game's pieces
    /// each bring, take their housemate's name, or their place among the namesakes while nobody is at the piece.
    /// </summary>
    void Rename(IReadOnlyList<VirtualCamera> listed)
    {
        var names = _thumbnails
            .Select(thumbnail => thumbnail.Camera.Exists() ? NameOf(thumbnail.Camera, listed) : "")
            .ToList();
        var namesakes = names
            .GroupBy(name => name)
            .Where(same => same.Count() > 1)
            .Select(same => same.Key)
            .ToHashSet();
        var counted = new Dictionary<string, int>();
        for (var i = 0; i < names.Count; i++)
        {
            if (_thumbnails[i].Name is not { } label || !_thumbnails[i].Camera.Exists())
                continue;
            var name = names[i];
            if (namesakes.Contains(name))
                name = HolderOf(_thumbnails[i].Camera) is { } holder
                    ? $"{holder} • {name}"
                    : $"{name} {counted[name] = counted.GetValueOrDefault(name) + 1}";
            label.Text = name;
        }
    }

    /// <summary>The housemate at the piece that holds a camera, such as a game's pole.</summary>
    static string? HolderOf(VirtualCamera camera) =>
        camera.Owner.GetInParents<FurnitureItem>() is { } piece
            ? HouseManager
                .instance.GetPlayers()
                .FirstOrDefault(player => player.Exists() && player.sittingDownFurniture == piece)
                ?.playerName
            : null;

    protected override void OnUpdate()
    {
        // A game's cameras join the list while it runs and leave it when it ends or switches them off, and the
        // thumbnails follow.
        Chooser?.KeepCameraListCurrent();
        if (Chooser is { } listed && !listed.cameras.SequenceEqual(_thumbnails.Select(thumbnail => thumbnail.Camera)))
            ListCameras(listed);
        // The automatic camera deals the previews' textures out afresh as games' cameras come and go, so each thumbnail
        // follows its own camera's; one that is switched off gives its texture up, and its thumbnail goes blank.
        foreach (var (picture, camera, _) in _thumbnails)
            if (camera.Exists() && camera.Owner.Get<RenderTextureCameraTarget>() is { } drawing)
                picture.renderTextureTarget = drawing.renderTextureTarget;
        if (Chooser is not { cameras.Count: > 0 } chooser)
            return;
        timer += Time.Delta;
        if (timer <= SecondsPerRefresh)
            return;
        timer = 0;
        // A booth or a pole takes its housemate's name once they are at it.
        Rename(chooser.cameras);
        lastRender = (lastRender + 1) % chooser.cameras.Count;
        var lens = chooser.cameras[lastRender].Owner.Get<Camera>();
        if (lens.Exists() && lens.Target is not null)
            lens.Render();
    }

    /// <summary>
    /// A room's camera goes by the room's name as the chat gives it; a booth's by the housemate in it, or by its place
    /// among the listed booths while it stands empty; any other by its own.
    /// </summary>
    static string NameOf(VirtualCamera camera, IReadOnlyList<VirtualCamera> listed)
    {
        var rooms = HouseManager.instance.currentHouse?.rooms.Keys ?? Enumerable.Empty<string>();
        if (camera.Owner.Parent?.Name is { } room && rooms.Contains(room))
            return ChatViewController.RoomName(room, rooms);
        if (camera.Owner.GetInParents<QuizBooth>() is not { } booth)
            return camera.Owner.Name;
        // A booth's later cameras come closer in than its first.
        return Array.IndexOf(booth.cameras, camera) > 0 ? $"{NameOf(booth, listed)}, close" : NameOf(booth, listed);
    }

    static string NameOf(QuizBooth booth, IReadOnlyList<VirtualCamera> listed)
    {
        if (booth.PlayerName?.Text is { Length: > 0 } player)
            return $"{player}'s booth";
        var booths = listed
            .Select(each => each.Exists() ? each.Owner.GetInParents<QuizBooth>() : null)
            .OfType<QuizBooth>()
            .Distinct()
            .ToList();
        return $"Booth {booths.IndexOf(booth) + 1}";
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
            Chooser?.PauseAutoCamera();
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
