using Morfa.Examples;
using static Halvenor.CharacterCameraStyle;

namespace Halvenor;

/// <summary>Shows one avatar up close, in whichever framing a screen asks for.</summary>
public sealed partial class MouseOrbit : OrbitCamera
{
    /// <summary>As the goal yaw, keeps whatever yaw the camera has.</summary>
    const float SameYaw = 360;
    const float QuizSwingCentre = 30;
    const float QuizSwingSeconds = 10;
    const float QuizRestSeconds = 5;

    static readonly Vector3 PortraitShift = new(0.15f, 0, 0);
    static MouseOrbit? s_instance;

    public static CharacterCameraStyle CurrentCameraStyle = Full;

    /// <summary>Applied again every frame until it takes, which it can't before the avatar is built.</summary>
    public static CharacterCameraStyle TargetCameraStyle = UnChanged;

    public Camera MainCamera = null!;
    public required Camera ProfilePictCamera;
    public required Camera ProfileFullBodyCamera;
    public SceneObject? myCharacterButton;
    public SceneObject? characterViewed;
    public SceneObject? environment;
    public bool showEnvironment = true;

    /// <summary>How far the quiz framing swings to either side, in degrees.</summary>
    public float targetRotationX = 30;

    Routine? switching;
    bool _freeze;
    bool isRotationLocked;
    bool isDraggingOnTheCharacter;

    /// <summary>A frame may work out several poses, and its one press must not count as a double click.</summary>
    int lastPressFrame;
    float offsetY;
    float currentX;
    float currentDistance;
    float targetRotationChangeTimer;

    /// <summary>The picture's size when the framing's sideways shift was last worked out.</summary>
    Vector2 framedFor;

    public static MouseOrbit Instance => (s_instance = s_instance.OrNull() ?? Scenes.Find<MouseOrbit>())!;

    public void UpdateViewToNewTarget(int style) => UpdateViewToNewTarget((CharacterCameraStyle)style, instant: false);

    public void UpdateViewToNewTarget(CharacterCameraStyle style, bool instant)
    {
        if (style == UnChanged)
            return;
        TargetCameraStyle = style;
        if (!target.Exists() || BodyOf(target) is not { } body)
            return;

        CurrentCameraStyle = style;
        MainCamera.Clear = style == LockedFullLeftPlayScreenQuiz ? CameraClear.Color : CameraClear.DepthOnly;
        ShowPlayScreenExtras(style == LockedFullLeftPlayScreen);
        Apply(FramingOf(style, target, body));
        Offset = ShiftForWindow(style, Offset);

        yMinLimit = yMaxLimit = y;
        if (MouseOrbitImproved.instance.OrNull() is { } portraitCamera)
            portraitCamera.yMinLimit = portraitCamera.yMaxLimit = y;
        SwitchTarget(target, instant);
    }

    public void SwitchTarget(SceneObject newTarget, bool instant)
    {
        Owner.SetActive(true);
        switching?.Stop();
        switchingTarget = true;

        // Screens switch this object off while the move may still be under way.
        var host = HouseManager.instance.OrNull() ?? (Component)this;
        switching = host.StartRoutine(MoveTo(newTarget, instant));
    }

    public void MouseDownOnCharacter() => isDraggingOnTheCharacter = true;

    /// <summary>From the farthest (0) to the nearest (1).</summary>
    public void SetDistance(float value) => distance = float.Lerp(distanceMax, distanceMin, value);

    public void SetX(float newX) => x = newX;

    public void Freeze(bool freeze) => _freeze = freeze;

    protected override void OnCreate()
    {
        (s_instance, MainCamera) = (this, Require<Camera>());
        Owner.SetActive(false);
        OnDisable();
    }

    protected override void OnEnable()
    {
        environment?.SetActive(showEnvironment);
        if (CurrentCameraStyle == LockedFullLeftPlayScreen && characterViewed is { IsActive: true })
            ShowPlayScreenExtras(true);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Owner.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (_freeze)
            return;
        environment?.SetActive(showEnvironment);
        if (!target.Exists())
            return;
        if (CurrentCameraStyle != TargetCameraStyle)
            UpdateViewToNewTarget(TargetCameraStyle, instant: false);
        else if (framedFor != MainCamera.LensPixelRect.Size && BodyOf(target) is { } body)
            // A framing that sets the avatar beside a page moves with the window's shape; the player's zoom and turn stay.
            Offset = ShiftForWindow(CurrentCameraStyle, FramingOf(CurrentCameraStyle, target, body).Shift);
        if (FitBesideThePage(target) is { } besideThePage)
            Offset = besideThePage;
        if (!switchingTarget)
            Take(PoseFor(target));
    }

    protected override void OnDisable()
    {
        environment?.SetActive(false);
        myCharacterButton?.SetActive(false);
    }

    static void TapZoom()
    {
        var station = CharacterSetupController.instance.OrNull()?.alterationStation;
        if (station is not { Owner.IsActive: true })
            station = HouseMateProfileScreen.instance.OrNull()?.alterationStation;
        station.OrNull()?.TapZoom();
    }

    void ShowPlayScreenExtras(bool show)
    {
        MainCamera.IsOrthographic = show;
        myCharacterButton?.SetActive(show);
    }

    /// <summary>
    /// A tall window moves the camera a little to the side, except in the framings that set the avatar beside a page:
    /// their shift already follows the window's shape, and the extra step would push the avatar out of the window. Nor
    /// in the framing drawn into a frame of the interface, whose shape is the frame's and not the window's.
    /// </summary>
    Vector3 ShiftForWindow(CharacterCameraStyle style, Vector3 shift)
    {
        framedFor = MainCamera.LensPixelRect.Size;
        return IsTall && !FollowsShape(style) ? shift + PortraitShift : shift;
    }

    /// <summary>A screen may set the avatar in a part of the window of its own shape, so the camera's lens decides.</summary>
    static bool IsTall => Aspect < 1;

    static bool FollowsShape(CharacterCameraStyle style) =>
        style is LockedFull or LockedFullLeft or LockedFullLeftPlayScreen or LockedFullLeftPlayScreenQuiz;

    /// <summary>
    /// How much further back than its distance the camera stands. The lens keeps its height, so a tall window would see
    /// only a sliver across the avatar; it stands back until it shows as much across as a wide window shows from top to
    /// bottom, and the avatar keeps its size. The framings that follow the window's shape have already allowed for it.
    /// </summary>
    static float Retreat(CharacterCameraStyle style) => IsTall && !FollowsShape(style) ? 1 / Aspect : 1;

    IEnumerator<Wait> MoveTo(SceneObject newTarget, bool instant)
    {
        const float MetresPerSmoothing = 10;
        while (!instant)
        {
            yield return Wait.Frame;
            var pose = PoseFor(newTarget);
            var gap = Vector3.Distance(Owner.Position, pose.position);
            if (gap <= ArrivalDistance)
                break;
            Take(pose, Time.Delta * MetresPerSmoothing * smoothing / gap);
        }
        Take(PoseFor(newTarget));
        (target, switchingTarget) = (newTarget, false);
    }

    TempTransform PoseFor(SceneObject avatar)
    {
        var aim = AimPoint(avatar, Vector3.Zero);
        if (!isRotationLocked)
            ReadInput();
        y = ClampAngle(y, yMinLimit, yMaxLimit);
        if (x == SameYaw)
            x = currentX;
        if (CurrentCameraStyle == LockedFullLeftPlayScreenQuiz)
            Swing();

        currentX = float.Lerp(x, currentX, Time.Delta);
        currentDistance = WithinLimits(float.Lerp(distance, currentDistance, Time.Delta));
        distance = WithinLimits(distance);
        AvoidObstacles(aim);

        var rotation = Quaternion.Euler(y, currentX, 0);
        // Only the way back is lengthened: the shift to the side stays as many metres, and so takes a smaller share of
        // the wider view.
        var (shift, retreat) = (Offset * distance, Retreat(CurrentCameraStyle));
        var back = new Vector3(shift.X, offsetY + shift.Y, (shift.Z - currentDistance) * retreat);
        return new(aim + rotation * back, rotation);
    }

    float WithinLimits(float value) => float.IsNaN(value) ? distanceMin : Maths.Clamp(value, distanceMin, distanceMax);

    void ReadInput()
    {
        isDraggingOnTheCharacter &= Input.IsHeld(DragButton);
        if (Input.WasPressed(DragButton) && lastPressFrame != Time.Frame)
        {
            lastPressFrame = Time.Frame;
            TapZoom();
        }
        if (isDraggingOnTheCharacter)
            x += Input.MouseAxis.X * xSpeed * YawPerAxisUnit;
        Zoom();
    }

    void Swing()
    {
        var goal = QuizSwingCentre + targetRotationX;
        x = Maths.Lerp(x, goal, Time.Delta / QuizSwingSeconds);
        if (MathF.Abs(x - goal) >= 1)
            return;
        targetRotationChangeTimer += Time.Delta;
        if (targetRotationChangeTimer > QuizRestSeconds)
            (targetRotationChangeTimer, targetRotationX) = (0, -targetRotationX);
    }
}
