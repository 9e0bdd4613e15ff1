namespace Halvenor;

/// <summary>
/// Opens another player's house for watching: the loading screen, the house scene of its tier, the connection as a
/// spectator, then the hand-over to the full-screen view. It also closes the watched house and returns to the listings.
/// </summary>
public sealed partial class OtherHouseScreen : UIItem
{
    const int HighestTier = 7;
    const float HouseSoundSeconds = 0.2f;
    const float MenuSoundSeconds = 0.25f;
    const float FadeSeconds = 0.1f;
    const float FadeDelay = 0.3f;

    public static OtherHouseScreen instance = null!;

    public SceneObject? backButton;
    public required SpectatorChatViewController spectatorChat;
    public required SceneObject fullHouseView;
    public required HousemateImageLoader housematesViewer;
    public AudioMixerSnapshot[] houseSnapshots = [];
    public AudioMixerSnapshot[] menuSnapshots = [];
    public SceneObject? bottomBox;
    public Rectangle? videoPanel;

    public HouseSummary? houseSummary;
    public HouseLinkUIItem? clipSource;
    public SceneObject? houseCameraSystem;
    public readonly Dictionary<int, OtherHouseCameraItem> otherHouseCameraItems = [];

    string _currentHouseId = "";
    Routine? loading;
    Tween? fadingOut;

    // Game time at which the house now opening was asked for; none once it shows, or once the player has left.
    float? openingSince;

    public string CurrentHouseId => _currentHouseId;

    static HouseManager Runtime => HouseManager.instance;
    static LoadingScreenOpaque Loading => LoadingScreenOpaque.instance;
    static SimsStyleCamera? HouseCamera => SimsStyleCamera.instance.OrNull();

    public void OpenOtherHouseScreen(string houseId, HouseLinkUIItem? sourceTile)
    {
        Loading.DoShow("LOADING");
        CutFadeOutShort(sourceTile);
        _currentHouseId = houseId;
        clipSource = sourceTile;
        Owner.SetActive(true);
        group.Alpha = 0;

        // The house is on screen already: there is nothing to load, only the way back to it.
        if (Runtime.CurrentHouse is WatchingHouse current && current.id == houseId)
        {
            openingSince = null;
            Loading.DoHide(false);
            EnterHouseView();
            OtherHouseFullScreen.Instance.Owner.SetActive(true);
            return;
        }
        openingSince = Time.Elapsed;
        if (Runtime.IsHouse3DReady())
            Runtime.DisconnectFromHouse();
        Loading.onHideComplete -= TransitionToHouseSnapshot;
        Loading.onHideComplete += TransitionToHouseSnapshot;
        housematesViewer.Construct(houseId);
        houseSummary = null;
        Reload();
        ClipFullSizeScreen.instance.OrNull()?.StartAutoCamera();
    }

    public void Reload()
    {
        loading?.Stop();
        loading = StartRoutine(LoadHouse());
    }

    public void CloseOtherHouseScreen()
    {
        ClipFullSizeScreen.instance.OrNull()?.StopAutoCamera();
        CloseOtherHouseScreen(BottomBarUI.WatchTab);
    }

    /// <summary>Every way out of a watched house comes through here, so the house camera is given back on each.</summary>
    public void CloseOtherHouseScreen(int screenIndex)
    {
        RetractVideo();
        loading?.Stop();
        openingSince = null;
        backButton?.SetActive(false);
        foreach (var snapshot in menuSnapshots)
            snapshot.TransitionTo(MenuSoundSeconds);
        spectatorChat.Deactivate();
        Runtime.DisconnectFromHouse();
        Runtime.LoadDefaultHouseFurniture(DataManager.instance.GetTier());
        BottomBarUI.instance.ButtonPressed(screenIndex);
        HouseListing.instance.OrNull()?.DoShow();
        Owner.SetActive(true);
        fadingOut = Tween.Value(Owner, 1, 0, FadeSeconds, UpdateCanvasGroupAlpha, Ease.InOutCubic, FadeDelay);
    }

    /// <summary>Whether the house being opened has kept the loading screen up for longer than that many seconds.</summary>
    public bool IsSlowToOpen(float seconds) =>
        openingSince is { } since && Time.Elapsed - since > seconds && Loading.IsLoading() && !Loading.IsAboutToHide();

    /// <summary>The way out of a house that doesn't open: back to the listings, with nothing of it left behind.</summary>
    public void GiveUpOpening()
    {
        HVLogger.DebugWarning($"Gave up opening the house {_currentHouseId}");
        Leave(hideImmediate: true);
    }

    public void TransitionToHouseSnapshot()
    {
        openingSince = null;
        Loading.onHideComplete -= TransitionToHouseSnapshot;
        foreach (var snapshot in houseSnapshots)
            snapshot.TransitionTo(HouseSoundSeconds);
        spectatorChat.OpenChatTab();
    }

    public void EnterHouseView()
    {
        Owner.SetActive(false);
        OtherHouseFullScreen.Instance.DoShow();
        OtherHouseFullScreen.Instance.OpenView();
        fullHouseView.SetActive(true);
        HouseCamera?.Owner.SetActive(false);
        if (OtherHouseClipScreen.instance.OrNull() is { IsRead: false } tip)
        {
            tip.MoveGuiElement(0, 0);
            tip.UpdateCanvasGroupAlpha(1);
        }
    }

    public void UpdateCanvasGroupAlpha(float alpha)
    {
        if (alpha != 0)
            Owner.SetActive(true);
        else
        {
            Owner.SetActive(false);
            ForgetSourceTile();
        }
        group.Alpha = alpha;
    }

    public void MoveGuiElement(float x, float y) => Owner.Rect.AnchoredPosition = new(x, y);

    public void ChangeBottomBoxContent(int index)
    {
        if (bottomBox is null)
            return;
        foreach (var child in bottomBox.Children)
            if (child.ActiveSelf)
                child.SetActive(false);
        if (index >= 0 && index < bottomBox.Children.Count)
            bottomBox.Children[index].SetActive(true);
    }

    public void ExpandVideo() => videoPanel?.Owner.Stretched();

    /// <summary>
    /// Puts the watched house's frame away and sends the house camera back to seeing a house from outside. A clip
    /// being played keeps its camera: the clip viewer frames that itself.
    /// </summary>
    public void RetractVideo()
    {
        fullHouseView.SetActive(false);
        if (Runtime.CurrentHouse is not ClipHouse)
            HouseCamera?.SetViewMode(SimsStyleCamera.ViewMode.OusideMode);
    }

    public void ReturnToOtherhousescreen() => Owner.SetActive(true);

    /// <returns>False when a tile already has that id.</returns>
    public bool AddOtherHouseCameraItem(int cameraId, OtherHouseCameraItem item) =>
        otherHouseCameraItems.TryAdd(cameraId, item);

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
        Owner.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (houseCameraSystem is not null || HouseCamera is not { } camera)
            return;
        houseCameraSystem = camera.RoomCameraSystem;
        houseCameraSystem.SetActive(true);
        foreach (var room in houseCameraSystem.Children)
            if (room.Children.Count > 0)
            {
                room.Children[0].SetActive(true);
                // The cameras tab draws the thumbnails itself, one at a time, and only while it shows.
                room.Children[0].Get<CameraFPSLimiter>()?.FPS = 0;
            }
    }

    IEnumerator<Wait> LoadHouse()
    {
        yield return Wait.Until(CharacterSetupController.instance.IsCharacterReady);
        var houseId = _currentHouseId;
        Client.instance.RE.GetHouse(houseId, house => Arrived(houseId, house), _ => CouldNotFetch(houseId));
        yield return Wait.Until(() => houseSummary is not null && HouseCamera is not null);
        Runtime.watchOtherHouse(houseId, () => CouldNotFetch(houseId));
        EnterHouseView();
    }

    void Arrived(string houseId, HouseSummary house)
    {
        if (houseId != _currentHouseId)
            return;
        OtherHouseFullScreen.Instance.SetHouse(house);
        houseSummary = house;
        if (house.tier is >= 1 and <= HighestTier)
        {
            var scene = HouseScene.OfTier(house.tier);
            Runtime.LoadHouseBasePrefab(scene.Bundle, () => { }, scene.Extension, true);
        }
    }

    /// <summary>A house that can't be fetched would leave the loading screen up for ever.</summary>
    void CouldNotFetch(string houseId)
    {
        if (houseId == _currentHouseId)
            Leave(hideImmediate: false);
    }

    void Leave(bool hideImmediate)
    {
        Loading.onHideComplete -= TransitionToHouseSnapshot;
        Loading.DoHide(hideImmediate);
        if (OtherHouseFullScreen.Instance.OrNull() is { Owner.ActiveSelf: true } view)
        {
            view.CloseView();
            view.HideImmediate();
        }
        CloseOtherHouseScreen();
    }

    /// <summary>The watched house can't be reached again: back to the listings, with a word for the player.</summary>
    public void LoseWatchedHouse()
    {
        HVLogger.DebugWarning($"Lost the watched house {_currentHouseId}");
        Leave(hideImmediate: true);
        Dialogs.Show(
            "Connection lost",
            "The house can't be reached just now. Try watching it again in a moment.",
            new DialogButton("OK")
        );
    }

    /// <summary>
    /// The last close may still be fading this screen out. Left to run, it would hide the screen that is opening the
    /// next house, ending its load with it, and fade the new tile back in rather than the old.
    /// </summary>
    void CutFadeOutShort(HouseLinkUIItem? nextTile)
    {
        if (fadingOut is not { IsRunning: true } fade)
            return;
        fade.Stop();
        if (clipSource == nextTile)
            clipSource = null;
        ForgetSourceTile();
    }

    void ForgetSourceTile()
    {
        clipSource.OrNull()?.UnhideItem();
        clipSource = null;
        houseCameraSystem = null;
    }
}
