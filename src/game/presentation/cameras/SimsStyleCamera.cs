namespace Halvenor;

/// <summary>
/// The player's view of the house: a virtual camera that looks down at a point on the floor. While another house is
/// watched, the room cameras take over and this object is switched off.
/// </summary>
public sealed partial class SimsStyleCamera : Component
{
    const int HousePriority = 10;

    /// <summary>
    /// As deep as a view can reach: the sky's dome, which rings the grounds, seen from across them. A view that takes in
    /// the horizon reaches this far; one that looks down reaches only as far as the ground at the top of the picture.
    /// </summary>
    const float HorizonDepth = 130;

    /// <summary>Deep enough for the whole house and garden from the outside view's 25 m, whose nearest wall stays whole.</summary>
    public const float OutsideDepth = 60;

    /// <summary>The lowest ground the view may look out over, a little below the floor.</summary>
    const float LowestGround = -0.1f;

    /// <summary>Spare depth beyond the ground at the picture's top edge.</summary>
    const float DepthSlack = 1.05f;

    /// <summary>How far the outside view stands from the house at most.</summary>
    const float OutsideDistance = 25;

    static readonly Rect ClipViewport = new(0.35f, 0.2f, 0.6f, 0.7f);
    static readonly Rect WatchingViewport = new(0.1f, 0.1f, 0.8f, 0.8f);

    public static SimsStyleCamera instance = null!;

    public required SceneObject roof;

    /// <summary>One child for each room, whose first child is that room's camera.</summary>
    public required SceneObject RoomCameraSystem;
    public required CameraBrain cameraBrain;
    public required VirtualCamera houseVirtualCamera;
    public required Camera myPreviewCameraLandscape;

    /// <summary>The pivot, which stands at the target point.</summary>
    public required SceneObject cameraRoot;

    /// <summary>The camera's mount, a child of the pivot.</summary>
    public required SceneObject myCamera;
    public required ParticleEmitter tapEffect;
    public bool isCameraMotionDisabled;

    AudioListener? _audioListener;

    public AudioListener? AudioListener => _audioListener;

    static House? CurrentHouse => HouseManager.instance.OrNull()?.CurrentHouse;
    static PlayerController? LocalHousemate => PlayerController.s_mainPlayer.OrNull();

    public Camera GetActiveCamera() => myPreviewCameraLandscape;

    /// <summary>
    /// The camera through which the player sees the house: a room's own camera while it has taken over, or else this one.
    /// Whatever sits over a point of the house, or is placed by where the player looks from, goes by it.
    /// </summary>
    public Camera SeenCamera => RoomCamera.Showing ?? myPreviewCameraLandscape;

    public Vector2 ScreenPoint(Vector3 point) => SeenCamera.WorldToScreenPoint(point).XY;

    public void ToggleRenderPlayer(bool show)
    {
        var housemates = Layers.Mask(GameLayers.Player, GameLayers.LitHair);
        if (show)
            myPreviewCameraLandscape.CullingMask |= housemates;
        else
            myPreviewCameraLandscape.CullingMask &= ~housemates;
    }

    /// <summary>Stops panning, turning and the idle orbit. Zooming goes on working.</summary>
    public void SetCameraMotionDisabled(bool val, bool changeCameraRate = false) =>
        BandicamPrevented = isCameraMotionDisabled = val;

    public bool GetCameraMotionDisabled() => isCameraMotionDisabled;

    public void SetThisCameraAsMainCamera()
    {
        if (Camera.Main is not { } main)
            return;
        main.Owner.Tag = SceneObject.Untagged;
        myPreviewCameraLandscape.Owner.Tag = Camera.MainTag;
        AnzuMainCameraMenus.instance.OrNull()?.SetThisCameraAsNonMainCamera();
    }

    /// <summary>Whoever takes the main tag clears this camera's, so it has nothing to give up.</summary>
    public void SetThisCameraAsNonMainCamera() { }

    /// <summary>The house is drawn without a depth texture at every quality level.</summary>
    public void SetPostProcessingStackEnabled(bool enabled) { }

    /// <summary>Hands the view over to the room cameras.</summary>
    public void SetupForAutoCamera()
    {
        roof.SetActive(true);
        Owner.SetActive(false);
        cameraBrain.BlendStyle = BlendStyle.Cut;
        RoomCameraSystem.SetActive(true);
        myPreviewCameraLandscape.Viewport = CurrentHouse switch
        {
            ClipHouse => ClipViewport,
            WatchingHouse => WatchingViewport,
            _ => myPreviewCameraLandscape.Viewport,
        };
    }

    /// <summary>Wins the view back from any camera of the same priority.</summary>
    public void KickCam() => StartRoutine(Kick());

    public void ShowTapEffect(Vector3 position, Color col)
    {
        // Drawn nearer the camera that shows the house, so that what was tapped doesn't hide it.
        const float Lift = 2.5f;
        tapEffect.Owner.Position = position + (SeenCamera.Owner.Position - position).Normalized * Lift;
        tapEffect.ColorOverLife = tapEffect.ColorOverLife.Recolored(col);
        tapEffect.Play();
    }

    protected override void OnCreate()
    {
        instance = this;
        RoomCameraSystem.SetActive(false);
        houseMixer = HouseManager.instance.OrNull()?.houseMixer ?? houseMixer;
    }

    protected override void OnEnable()
    {
        if (!_audioListener.Exists())
            _audioListener = Scenes.Find<AudioListener>();
        if (_audioListener?.Owner is not { } ears)
            return;
        ears.SetParent(myPreviewCameraLandscape.Owner);
        (ears.LocalPosition, ears.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    protected override void OnFirstFrame()
    {
        xAngle = xAngle_target = 45;
        yAngle = yAngle_target = HouseYaw;
        (cameraTarget, cameraDistance) = (cameraTarget_target, cameraDistance_target);
    }

    protected override void OnUpdate()
    {
        if (wasCameraMoving || UIInteractionLayer.instance.OrNull()?.IsOpen() == true)
            CancelBandicootCam();
        UpdateRoofAndOrbit();
        if (demo_lockOntoPlayer && LocalHousemate is { } housemate)
            FocusOntoPlayer(housemate.Owner);
        FollowIntoOtherRooms();

        UpdateCameraTarget();
        UpdateCameraAngles();
        UpdateCameraZoom();
        UpdateCameraPosition();
        UpdateViewport();
        UpdateControlHold();
        if (isBandicootCamOn)
            HideWallsInTheWay();
        UpdateVirtualCamera();
    }

    protected override void OnDisable()
    {
        if (_audioListener.Exists() && Client.instance.Exists())
            _audioListener.Owner.SetParent(Client.instance.Owner);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null!;
    }

    /// <summary>
    /// How deep a view must reach for the ground to meet the far clip no nearer than the top edge of the picture, so that
    /// nothing standing on it is cut off. A taller window has a wider field of view, whose top edge looks out farther.
    /// </summary>
    static float GroundDepth(SceneObject eye, float fieldOfView)
    {
        // How far the top edge of the picture falls for each metre of depth.
        var fall = -(eye.Forward.Y + eye.Up.Y * MathF.Tan(float.DegreesToRadians(fieldOfView / 2)));
        var height = eye.Position.Y - LowestGround;
        return fall * HorizonDepth > height * DepthSlack ? height * DepthSlack / fall : HorizonDepth;
    }

    IEnumerator<Wait> Kick()
    {
        houseVirtualCamera.Priority = HousePriority + 1;
        yield return Wait.EndOfFrame;
        houseVirtualCamera.Priority = HousePriority;
    }

    void UpdateVirtualCamera()
    {
        houseVirtualCamera.Enabled = CurrentHouse is not WatchingHouse;
        if (!houseVirtualCamera.Enabled)
            return;
        houseVirtualCamera.FieldOfView = IsUprightRevealView
            ? UprightRevealFieldOfView
            : Maths.Clamp(60f * Screen.Height / Screen.Width, 40, 60);
        // On the way back in from outside the view still stands far off for a while, and reaches as deep as it is far.
        var ground = GroundDepth(houseVirtualCamera.Owner, houseVirtualCamera.FieldOfView);
        houseVirtualCamera.Far =
            _viewMode == ViewMode.OusideMode
                ? MathF.Max(OutsideDepth, ground)
                : MathF.Max(ground, cameraDistance * (OutsideDepth / OutsideDistance));

        // A priority that keeps changing keeps winning against cameras that were left at the same one.
        houseVirtualCamera.Priority = HousePriority + Rng.Range(0, 2);
    }
}
