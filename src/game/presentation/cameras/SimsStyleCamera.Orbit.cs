namespace Halvenor;

// Left alone in the player's own house, the camera comes down to their housemate and swings slowly round them.
public sealed partial class SimsStyleCamera
{
    const float IdleSeconds = 25;

    /// <summary>The roof waits until the camera has come down under it.</summary>
    const float DescentSeconds = 1;
    const float ShortestReversalSeconds = 4;
    const float pauseTime = 2;
    const float fullRotationTime = 48;
    const float CycleSeconds = fullRotationTime + 2 * pauseTime;
    const float NearPlane = 0.1f;
    const float OrbitNearPlane = 1;

    static readonly Curve OrbitYaw = Curve.Linear(
        (0, 180),
        (fullRotationTime / 4, 270),
        (fullRotationTime / 4 + pauseTime, 270),
        (fullRotationTime * 3 / 4 + pauseTime, 90),
        (fullRotationTime * 3 / 4 + 2 * pauseTime, 90),
        (CycleSeconds, 180)
    );

    readonly List<SceneObject> wallsInScene = [];
    readonly List<SceneObject> wallsInTheWay = [];
    readonly List<RaycastHit> wallHits = [];
    bool isBandicootCamOn;
    bool _bandicamPrevented;
    float bandicootCamTimer;
    float timeSinceReverseBandiCamDirection;

    public bool IsBandicootCamOn =>
        isBandicootCamOn && HouseManager.instance.Exists() && CurrentHouse is not WatchingHouse;

    /// <summary>Walls are to be shown in full, instead of getting out of the camera's way.</summary>
    public bool WallRevealMode => instance.IsBandicootCamOn || instance.ShowsWholeBuilding;

    /// <summary>Forbids the orbit. Setting it either way ends one that is running.</summary>
    public bool BandicamPrevented
    {
        get => _bandicamPrevented;
        set
        {
            _bandicamPrevented = value;
            if (isBandicootCamOn)
                CancelBandicootCam();
            LeaveOrbit(blendSeconds: 0);
            // A room's own camera keeps its ceiling, even for the frame before the roof rule runs again.
            if (CurrentHouse is not (null or ClipHouse or WatchingHouse) && !RoomCamera.IsAnyShowing)
                roof.SetActive(false);
        }
    }

    bool NeedsRoof =>
        ShowsWholeBuilding
        || CurrentHouse is WatchingHouse or ClipHouse
        || (HouseManager.instance.OrNull() is { } house && house.Entranceplaying() && house.RoofForcedOn())
        || TeaserManager.IsTeaserInProgress()
        || IsCompetingIndoors
        || QuizPopoup.Instance.OrNull()?.IsQuizOpen() == true;

    static bool IsCompetingIndoors =>
        GameManager.instance.OrNull() is { } games
        && LocalHousemate is { } housemate
        && games.IsPlayerInGame(housemate.playerID)
        && games.GetPlayingGame() is not TreasureHunt;

    public void CancelBandicootCam()
    {
        bandicootCamTimer = 0;
        if (!isBandicootCamOn)
            return;
        LeaveOrbit(blendSeconds: 2);
        SetViewMode(ViewMode.HouseMode);
    }

    /// <summary>Carries on from the same yaw the other way round.</summary>
    public void ReverseBandiCamDirection()
    {
        if (Time.RealElapsed - timeSinceReverseBandiCamDirection < ShortestReversalSeconds)
            return;
        timeSinceReverseBandiCamDirection = Time.RealElapsed;
        var (phase, half) = (bandicootCamTimer - IdleSeconds, CycleSeconds / 2);
        bandicootCamTimer = IdleSeconds + (phase <= half ? half - phase : CycleSeconds + half - phase);
    }

    public void showWallObject(SceneObject wall, bool show) => wall.Get<WallHider>()?.Show(show, show ? 1 : 0);

    void LeaveOrbit(float blendSeconds)
    {
        isBandicootCamOn = false;
        cameraHeightNormal = HouseHeight;
        yAngle %= 360;
        yAngle_target %= 360;
        cameraBrain.BlendTime = blendSeconds;
        houseVirtualCamera.Near = NearPlane;
    }

    /// <summary>
    /// A moment that has the player's eye, however still the camera is: a reveal on the television, their own chore, the
    /// gifts being unwrapped, a tour. The camera isn't idle through it, so the player comes back to the house's own view and
    /// the orbit waits its whole time after it, rather than coming down on the player's housemate as it ends.
    /// </summary>
    static bool IsPlayerTakenUp =>
        RevealScreen.instance.OrNull()?.isRevealInProgress() == true
        || LocalHousemate?.GetChore() is not null
        || GiftingController.Instance.OrNull()?.Owner.IsActive == true
        || TutorialSequencer.IsAnyTutorialInProgress();

    void HoldIdle()
    {
        bandicootCamTimer = 0;
        if (!isBandicootCamOn)
            return;
        LeaveOrbit(blendSeconds: 2);
        // The reveal's own view is left as it is; only the orbit's hold on the house's view is let go.
        if (_viewMode == ViewMode.HouseMode)
            SetViewMode(ViewMode.HouseMode);
    }

    /// <summary>
    /// The player's housemate is on their way somewhere, sent by a tap or a room's arrow. The orbit keeps to its distance
    /// from a housemate who stands still; one who walks toward its lens would come face first into it while it caught up,
    /// and a player who has just sent them off is not idle.
    /// </summary>
    static bool IsHousemateWalking => LocalHousemate is { } housemate && IsWalking(housemate);

    void UpdateRoofAndOrbit()
    {
        if (IsPlayerTakenUp || IsHousemateWalking)
            HoldIdle();
        if (NeedsRoof)
        {
            roof.SetActive(true);
            return;
        }

        // Behind a room's own camera no one sees the house camera orbit, and an orbit hides the markers and their arrows.
        if (RoomCamera.IsAnyShowing)
            CancelBandicootCam();
        else if (_viewMode == ViewMode.HouseMode && LocalHousemate is { Initialized: true } housemate)
            CountIdleTime(housemate);
        else
            (bandicootCamTimer, isBandicootCamOn) = (0, false);
        // A room's own camera films from under the roof, whose underside is every room's ceiling.
        roof.SetActive(isBandicootCamOn && bandicootCamTimer > IdleSeconds + DescentSeconds || RoomCamera.IsAnyShowing);
    }

    void CountIdleTime(PlayerController housemate)
    {
        bandicootCamTimer += Time.Delta;
        if (isBandicootCamOn)
            Orbit(housemate);
        else if (
            !_bandicamPrevented
            && bandicootCamTimer > IdleSeconds
            && HouseManager.instance.OrNull()?.IsCurrentHouseMine() == true
        )
            BeginOrbit(housemate);
    }

    void BeginOrbit(PlayerController housemate)
    {
        isBandicootCamOn = true;
        houseVirtualCamera.Near = OrbitNearPlane;
        if (!housemate.isSittingDown && !housemate.isStandingDown)
            housemate.Owner.Forward = Vector3.Forward;
    }

    void Orbit(PlayerController housemate)
    {
        FocusOntoPlayer(housemate.Owner);
        var phase = (bandicootCamTimer - IdleSeconds) % CycleSeconds;
        bandicootCamTimer = IdleSeconds + phase;
        yAngleConversion_from_yAnlge_RangeBottom = OrbitYaw.Evaluate(phase);
        xAngleConversion_from_yAnlge_RangeBottom = 20;
        (cameraHeightNormal, zoomMin, zoomMax) = (1.3f, 2.2f, 2.1f);
        cameraBrain.BlendTime = 5;
    }

    void HideWallsInTheWay()
    {
        var (from, to) = (cameraTarget with { Y = 1 }, myCamera.Position with { Y = 1 });
        Physics.RaycastAll(new(from, to - from), Vector3.Distance(from, to), Layers.Mask(GameLayers.Walls), wallHits);
        wallsInTheWay.Clear();
        foreach (var hit in wallHits)
        {
            wallsInTheWay.Add(hit.Object);
            if (!wallsInScene.Contains(hit.Object))
                wallsInScene.Add(hit.Object);
        }

        wallsInScene.RemoveAll(static wall => wall.IsDestroyed);
        foreach (var wall in wallsInScene)
            showWallObject(wall, !wallsInTheWay.Contains(wall));
    }
}
