namespace Halvenor;

/// <summary>
/// Chooses the room camera to show a watched house or a clip through: the one that sees the most housemates online,
/// with the latest picks held back so that the view moves about.
/// </summary>
public sealed partial class OtherHouseClipScreen : Component
{
    const int RememberedPicks = 4;
    const int RememberedRevealPicks = 2;
    const int Seen = 12;
    const int CloseUpWeight = 12;
    const int RecentPenalty = 24;
    const int RecentRevealPenalty = 48;
    const int TelevisionInView = 100;
    const float ScoringFieldOfView = 30;
    const float ViewingFieldOfView = 60;
    const float CloseUpChance = 0.5f;
    const float RevealCloseUpChance = 0.85f;
    const float FadeSeconds = 0.1f;
    const float FadeDelay = 0.3f;
    const float SlideSeconds = 0.3f;
    const float ThumbnailRate = 5;

    public static OtherHouseClipScreen instance = null!;

    public readonly List<VirtualCamera> cameras = [];
    public readonly Queue<VirtualCamera> recentChosenCameras = [];
    public Rectangle rect = null!;
    public OtherHouseCameraItem? clipSource;
    public CanvasGroup? canvasGroup;

    /// <summary>The player has put the panel away once, and is not shown it again while the game runs.</summary>
    public bool IsRead { get; private set; }

    static int WallMask => Layers.Mask(GameLayers.Walls);

    public void ReloadCameras()
    {
        cameras.Clear();
        if (SimsStyleCamera.instance.OrNull()?.RoomCameraSystem is not { } system)
            return;
        foreach (var room in system.Children)
            if (room.GetInChildren<VirtualCamera>(includeInactive: true) is { } camera)
                cameras.Add(camera);
    }

    public VirtualCamera? GetBusiestCamera()
    {
        if (recentChosenCameras.Count >= RememberedPicks)
            recentChosenCameras.Dequeue();
        ReloadCameras();
        var housemates = HouseManager.instance.GetPlayers().ToList();
        List<(VirtualCamera Camera, int Score)> scores = [];
        if (housemates.Count > 0 && Rng.Value > CloseUpChance)
        {
            var online = housemates.FindAll(housemate => housemate.isOnline);
            var chosen = (online.Count > 0 ? online : housemates).GetRandomElement();
            chosen.SetPlayerCameraTarget();
            if (chosen.playerCameraStraightOn is { } closeUp && chosen.Exists() && chosen.Initialized)
                AddCloseUp(scores, closeUp, chosen);
        }
        if (scores.Count == 0)
            foreach (var camera in cameras)
                scores.Add((camera, ScoreRoom(camera, housemates, RecentPenalty, showsTheTelevision: null)));
        return Choose(scores);
    }

    public VirtualCamera? GetBusiestRevealCamera()
    {
        while (recentChosenCameras.Count > RememberedRevealPicks - 1)
            recentChosenCameras.Dequeue();
        ReloadCameras();
        var television = FurnitureController.instance.OrNull()?.GetFurnitureTVReveal();
        var housemates = HouseManager.instance.GetPlayers().ToList();
        List<(VirtualCamera Camera, int Score)> scores = [];
        if (housemates.Count > 0 && Rng.Value > RevealCloseUpChance)
        {
            var chosen = housemates.GetRandomElement();
            chosen.SetPlayerCameraTarget();
            // A close-up during a reveal is of one watching the TV, with the TV in the shot, in a house that has one.
            if (
                chosen.playerCameraStraightOn is { } closeUp
                && chosen.Exists()
                && (RevealScreen.instance.OrNull() is null || ShowsTheTelevisionWhole(closeUp))
            )
            {
                closeUp.Owner.SetActive(true);
                AddCloseUp(scores, closeUp, chosen);
            }
        }
        if (scores.Count == 0)
        {
            // The cameras that see the most of the TV's picture, whole where any does: a house whose TV no room's camera
            // sees whole still has the reveal filmed by those that see it best.
            Func<VirtualCamera, bool>? showsTheTelevision = null;
            if (television is not null && RevealScreen.instance.OrNull() is not null)
            {
                var seen = cameras.ToDictionary(camera => camera, PointsOfTheTelevisionSeen);
                var most = seen.Values.DefaultIfEmpty().Max();
                showsTheTelevision = camera => most > 0 && seen[camera] == most;
            }
            foreach (var camera in cameras)
                scores.Add((camera, ScoreRoom(camera, housemates, RecentRevealPenalty, showsTheTelevision)));
        }
        return Choose(scores);
    }

    /// <summary>How many of the points of the TV's picture a room's camera sees as it is shown.</summary>
    static int PointsOfTheTelevisionSeen(VirtualCamera camera)
    {
        camera.FieldOfView = ViewingFieldOfView;
        return RevealScreen.instance.OrNull() is { } television
            ? television.PointsInViewFrom(camera.Owner.Position, InTheShotOf(camera))
            : 0;
    }

    /// <summary>
    /// A close-up of a housemate who stands facing a wall looks at them from the far side of it, and one past a plant
    /// or a wardrobe shows its leaves or doors: the spectators would not see the face, so the room cameras are scored
    /// instead, as they are for one still waiting out of sight to be placed.
    /// </summary>
    void AddCloseUp(List<(VirtualCamera Camera, int Score)> scores, VirtualCamera closeUp, PlayerController housemate)
    {
        if (!housemate.IsOnStage)
            return;
        if (EvaluateCamera(closeUp, housemate) is var seen and >= 0 && housemate.FaceIsInViewOf(closeUp))
            scores.Add((closeUp, CloseUpWeight * seen));
    }

    /// <returns>12 for a housemate online in clear view, 0 offline, -1 behind a wall.</returns>
    public int EvaluateCamera(VirtualCamera camera, PlayerController avatar)
    {
        if (Physics.Linecast(avatar.Owner.Position, camera.Owner.Position, WallMask))
            return -1;
        return avatar.isOnline ? Seen : 0;
    }

    public void CloseClipFullScreen()
    {
        IsRead = true;
        Owner.SetActive(true);
        Tween.Value(Owner, 1, 0, FadeSeconds, UpdateCanvasGroupAlpha, Ease.InOutCubic, FadeDelay);
        MoveGuiElement(0, 0);
        Tween.Value(
            Owner,
            Vector2.Zero,
            new(0, -rect.Height),
            SlideSeconds,
            at => MoveGuiElement(at.X, at.Y),
            Ease.InOutCubic
        );
        foreach (var camera in cameras)
            if (camera.Owner.Children.Count > 0 && camera.Owner.Children[0].Get<CameraFPSLimiter>() is { } limiter)
                limiter.FPS = ThumbnailRate;
    }

    public void UpdateCanvasGroupAlpha(float alpha)
    {
        if (alpha != 0)
            Owner.SetActive(true);
        else
        {
            Owner.SetActive(false);
            clipSource.OrNull()?.UnhideItem();
            clipSource = null;
        }
        canvasGroup?.Alpha = alpha;
    }

    public void MoveGuiElement(float x, float y) => rect.AnchoredPosition = new(x, y);

    /// <summary>The clip screen's chat goes unseen.</summary>
    public void AddMessage(Chat chat) { }

    protected override void OnCreate()
    {
        instance = this;
        Owner.SetActive(false);
        rect = Owner.Rect;
        canvasGroup ??= Owner.Get<CanvasGroup>();
    }

    int ScoreRoom(
        VirtualCamera camera,
        List<PlayerController> housemates,
        int penalty,
        Func<VirtualCamera, bool>? showsTheTelevision
    )
    {
        camera.FieldOfView = ScoringFieldOfView;
        var sum = 0;
        foreach (var housemate in housemates)
        {
            if (!housemate.Exists() || housemate.Avatar is not { } body)
                continue;
            if (body.Owner.GetInChildren<SkinnedMeshRenderer>() is { } skin && skin.IsVisibleFrom(camera))
                sum += EvaluateCamera(camera, housemate);
        }
        camera.FieldOfView = ViewingFieldOfView;
        if (showsTheTelevision?.Invoke(camera) == true)
            sum += TelevisionInView;
        if (recentChosenCameras.Contains(camera))
            sum -= penalty;
        return sum;
    }

    /// <summary>
    /// The whole of the TV's picture in the shot as it is shown, with no piece of furniture before any of it: a camera
    /// that has the TV at the edge of its frame, or behind the back of an armchair, does not show the reveal.
    /// </summary>
    static bool ShowsTheTelevisionWhole(VirtualCamera camera)
    {
        if (RevealScreen.instance.OrNull() is not { } television)
            return false;
        return television.IsWholeInViewFrom(camera.Owner.Position, InTheShotOf(camera));
    }

    /// <summary>Whether a point lies in the room camera's shot as it is framed now, its lens as wide as it is set.</summary>
    public static Func<Vector3, bool> InTheShotOf(VirtualCamera camera)
    {
        var frustum = RendererExtensions.CalculateFrustum(
            camera.Owner.Position,
            camera.Owner.Forward,
            camera.FieldOfView * MathF.PI / 180,
            RendererExtensions.Aspect,
            camera.Far
        );
        return point => frustum.Touches(new Bounds(point, default));
    }

    VirtualCamera? Choose(List<(VirtualCamera Camera, int Score)> scores)
    {
        if (scores.Count == 0)
            return null;
        var best = scores[0];
        foreach (var entry in scores)
            if (entry.Score > best.Score)
                best = entry;
        recentChosenCameras.Enqueue(best.Camera);
        return best.Camera;
    }
}
