using static Halvenor.QualityController;

namespace Halvenor;

// The automatic camera: every few seconds it cuts to wherever most is going on.
public sealed partial class ClipFullSizeScreen
{
    const int Shown = int.MaxValue;
    const int SetAside = int.MinValue;
    const float SecondsPerShot = 6;
    const float BetweenShots = 0.5f;
    const float PreviewFieldOfView = 75;
    const RenderTextureTarget FirstPreview = RenderTextureTarget.OtherHouse0;
    const RenderTextureTarget LastPreview = RenderTextureTarget.OtherHouse29;

    /// <summary>The cameras to choose from, whose previews the spectators' camera list shows.</summary>
    public readonly List<VirtualCamera> cameras = [];
    public VirtualCamera? currentHouseCamera;
    public Routine? _cameraChoserCoroutine;

    /// <summary>While the automatic camera is paused: what keeps the house heard from a game's shots.</summary>
    Routine? pausedFollower;
    public bool autoCamRenewOn;

    /// <summary>The cameras that were last given a preview to draw.</summary>
    readonly List<VirtualCamera> _previewing = [];

    static SimsStyleCamera HouseCamera => SimsStyleCamera.instance;
    static bool IsRevealInProgress => RevealScreen.instance.OrNull()?.isRevealInProgress() == true;

    public void StartAutoCamera()
    {
        pausedFollower?.Stop();
        pausedFollower = null;
        _cameraChoserCoroutine?.Stop();
        _cameraChoserCoroutine = Runtime.StartRoutine(ChooseCameras(0));
    }

    public void StopAutoCamera()
    {
        _cameraChoserCoroutine?.Stop();
        _cameraChoserCoroutine = null;
        pausedFollower?.Stop();
        pausedFollower = null;
        currentHouseCamera.OrNull()?.Priority = SetAside;
        currentHouseCamera = null;
        HouseCamera.OrNull()?.HearThrough(null);
        PlayerController.SetAllPlayersCamerasOff();
        if (HouseCamera.Exists())
        {
            HouseCamera.RoomCameraSystem.SetActive(false);
            HouseCamera.cameraBrain.BlendStyle = BlendStyle.EaseIn;
        }
        autoCamRenewOn = false;
    }

    /// <summary>
    /// Paused, the automatic camera cuts no more, but a game that films itself goes on choosing its own shots, and the
    /// house is heard from the room of each; once the game stops filming, the picture holds its room's own camera,
    /// unless the spectator has picked one meanwhile.
    /// </summary>
    public void PauseAutoCamera()
    {
        StopAutoCamera();
        pausedFollower = Runtime.StartRoutine(HearTheGameWhilePaused());
    }

    IEnumerator<Wait> HearTheGameWhilePaused()
    {
        var wasFilming = false;
        while (true)
        {
            yield return Wait.Frame;
            // The player's own house is not shown through these cameras.
            if (Runtime.CurrentHouse is LiveHouse)
                yield break;
            if (!HouseCamera.Exists() || Runtime.CurrentHouse is null)
                continue;
            KeepCameraListCurrent();
            var isFilming = IsGameFilming;
            if (isFilming && HouseCamera.cameraBrain.Live is { } filming)
                HouseCamera.HearThrough(filming);
            else if (
                wasFilming
                && !currentHouseCamera.Exists()
                && OwnCameraOf(HouseCamera.GetCurrentRoom()) is { } room
            )
                ShowCamera(room);
            wasFilming = isFilming;
        }
    }

    /// <summary>
    /// A game's cameras join the list and leave it as it comes and goes, or as it switches them off, as a game does
    /// with a pole's once its housemate falls; the shot on the picture stays as it was.
    /// </summary>
    public void KeepCameraListCurrent()
    {
        if (GamesCameras().SequenceEqual(cameras.Take(cameras.Count - RoomCameras().Count())))
            return;
        var shot = currentHouseCamera.OrNull()?.Priority;
        RefreshCameraList();
        if (shot is { } priority)
            currentHouseCamera!.Priority = priority;
    }

    /// <summary>The running games' cameras that are on: one switched off draws nothing, and so has no preview.</summary>
    static IEnumerable<VirtualCamera> GamesCameras() =>
        ((IEnumerable<IGame>?)GameManager.instance.OrNull()?.GetGamesInProgress().Values ?? [])
            .SelectMany(game => game.GetGameCams())
            .Where(camera => camera.Exists() && camera.Owner.IsActive);

    static IEnumerable<VirtualCamera> RoomCameras() =>
        HouseCamera
            .RoomCameraSystem.Children.Select(room => room.Children.FirstOrDefault()?.Get<VirtualCamera>())
            .OfType<VirtualCamera>();

    static VirtualCamera? OwnCameraOf(string? room) =>
        HouseCamera
            .RoomCameraSystem.Children.FirstOrDefault(each => each.Name == room)
            ?.Children.FirstOrDefault()
            ?.Get<VirtualCamera>();

    /// <summary>Cuts to a camera that the player picked, or to the reveal while one is on.</summary>
    public void ShowCamera(VirtualCamera camera)
    {
        PlayerController.SetAllPlayersCamerasOff();
        HouseCamera.roof.SetActive(true);
        HouseCamera.Owner.SetActive(false);
        HouseCamera.cameraBrain.BlendStyle = BlendStyle.Cut;
        HouseCamera.RoomCameraSystem.SetActive(true);
        PlayCameraChange();
        Cut(IsRevealInProgress ? BusiestRevealCamera() ?? camera : camera);
    }

    /// <summary>The running games' cameras, then one for each room, each drawing its preview.</summary>
    public void RefreshCameraList()
    {
        cameras.Clear();
        cameras.AddRange(GamesCameras());
        var games = cameras.Count;
        cameras.AddRange(RoomCameras());

        foreach (var (camera, index) in cameras.Select((camera, index) => (camera, index)))
        {
            if (camera.Owner.Parent is { ActiveSelf: false } parent)
            {
                parent.SetActive(true);
                camera.Owner.SetActive(true);
            }
            // A game directs its own cameras, framed for its shots: looking at the list leaves them be.
            if (index >= games)
                (camera.Priority, camera.FieldOfView) = (SetAside, PreviewFieldOfView);
            camera.Owner.GetOrAdd<Camera>().Enabled = false;
        }
        DrawPreviews();
    }

    /// <summary>
    /// Each camera, up to the last slot, draws its preview into its slot's texture, which it gives up when it goes and
    /// which the camera list shows while it is there.
    /// </summary>
    void DrawPreviews()
    {
        var slots = LastPreview - FirstPreview + 1;
        var previews = cameras.Take(slots).Select((camera, index) => (camera, slot: FirstPreview + index)).ToList();
        // A camera that has left the list, as a game's do when the game ends, stops drawing altogether, or it would go
        // on drawing into the texture of the slot that another camera takes over.
        var kept = previews.Select(preview => preview.camera).ToList();
        foreach (var gone in _previewing.Where(camera => camera.Exists() && !kept.Contains(camera)))
            gone.Owner.Get<RenderTextureCameraTarget>()?.Enabled = false;
        foreach (var (camera, slot) in previews)
            if (camera.Owner.Get<RenderTextureCameraTarget>() is { } drawing && drawing.renderTextureTarget != slot)
                drawing.GiveUp();
        foreach (var (camera, slot) in previews)
            if (camera.Owner.Get<RenderTextureCameraTarget>() is { } drawing)
            {
                drawing.Retarget(slot);
                drawing.Enabled = true;
            }
            else
                camera.Owner.Add(new RenderTextureCameraTarget { renderTextureTarget = slot });
        for (var slot = FirstPreview + previews.Count; slot <= LastPreview; slot++)
            QualityController.instance.DestroyRenderTexture(slot);
        _previewing.Clear();
        _previewing.AddRange(kept);
    }

    IEnumerator<Wait> ChooseCameras(float delay)
    {
        // With a house on screen the first choice is made at once, so the camera list is ready for whoever asked.
        if (!HouseCamera.Exists() || Runtime.CurrentHouse is null)
            yield return Wait.Until(() => HouseCamera.Exists() && Runtime.CurrentHouse is not null);
        RefreshCameraList();
        Cut(BusiestRevealCamera() ?? BusiestCamera());
        HouseCamera.SetupForAutoCamera();
        autoCamRenewOn = true;
        while (true)
        {
            // While a game played in the open films it, its own cameras have the picture, and a moment between two of
            // its shots is no gap to cut into.
            if (IsGameFilming)
                for (var idle = 0f; idle < BetweenShots; idle = IsGameFilming ? 0 : idle + Time.Delta)
                {
                    currentHouseCamera.OrNull()?.Priority = SetAside;
                    // The game's shots may move from room to room, and the house is heard from the one on the picture.
                    if (HouseCamera.cameraBrain.Live is { } filming)
                        HouseCamera.HearThrough(filming);
                    yield return Wait.Frame;
                }
            else
            {
                // A reveal that begins cuts at once to a shot of the TV, rather than opening on the last shot's room; and a
                // shot whose camera has gone, a close-up of one who left or of the house as it was before the connection
                // dropped and the house was built again, is cut away from at once.
                var (waited, wasRevealing) = (0f, IsRevealInProgress);
                yield return Wait.Until(() =>
                    (waited += Time.Delta) >= delay || IsRevealInProgress && !wasRevealing || IsShotGone
                );
                if (!HouseCamera.Exists() || Runtime.CurrentHouse is null)
                    yield return Wait.Until(() => HouseCamera.Exists() && Runtime.CurrentHouse is not null);
            }
            if (!autoCamRenewOn)
                yield break;
            RefreshCameraList();
            HouseCamera.GetActiveCamera().Enabled = true;
            PlayCameraChange();
            var next = IsRevealInProgress ? BusiestRevealCamera() : BusiestCamera();
            if (IsRevealInProgress && next is { Enabled: false })
                next.Enabled = true;
            Cut(next);
            delay = SecondsPerShot;
        }
    }

    /// <summary>Whether a game in the open has one of its cameras, or the TV's that it raises, on the house.</summary>
    static bool IsGameFilming =>
        GameManager.instance.OrNull() is { } games
        && games.ArePlayersInGame
        && !games.RunningGameIsPrivate
        && (
            games.GetGamesInProgress().Values.Any(game => game.GetGameCams().Any(IsFilming))
            || RevealScreen.instance.OrNull()?.tvCamera is { } television && IsFilming(television)
        );

    bool IsShotGone => currentHouseCamera is not null && !currentHouseCamera.Exists();

    static bool IsFilming(VirtualCamera camera) => camera.Exists() && camera.Priority != SetAside;

    VirtualCamera? BusiestRevealCamera() => OtherHouseClipScreen.instance.OrNull()?.GetBusiestRevealCamera();

    VirtualCamera? BusiestCamera() =>
        OtherHouseClipScreen.instance.OrNull()?.GetBusiestCamera() ?? cameras.FirstOrDefault();

    void Cut(VirtualCamera? camera)
    {
        if (camera is null)
            return;
        camera.Priority = Shown;
        if (currentHouseCamera.Exists() && currentHouseCamera != camera)
            currentHouseCamera.Priority = SetAside;
        currentHouseCamera = camera;
        HouseCamera.OrNull()?.HearThrough(camera);
    }

    void PlayCameraChange() => audioController?.PlaySFX(changecameraClip);
}
