namespace Halvenor;

public sealed partial class SimsStyleCamera
{
    const float FollowRate = 3;
    const float PitchRate = 8;
    const float ViewportSeconds = 0.5f;
    const float OrbitShoulderOffset = 0.5f;

    /// <summary>The shape of window whose picture the orbit's step to the side is made for.</summary>
    const float WideAspect = 16 / 9f;

    // Panning is tuned for this distance and this many rows of pixels, and scaled to the real ones.
    const float PanDistance = 20;
    const float PanScreenHeight = 720;

    /// <summary>The volumes that the target point is kept in. There must be at least one.</summary>
    public required List<BoxCollider> cameraColliders;

    public float pinch_to_cameraDistance_conversion_roomMode = 0.005f;
    public float pinch_to_cameraDistance_conversion_houseMode = 0.01f;
    public float touch_to_yAngle_conversion = 0.1f;
    public float touch_to_TargetPosition_conversion = 0.1f;

    Vector3 cameraTarget;
    Vector3 cameraTarget_target;
    float cameraDistance;
    float cameraDistance_target;
    float xAngle;
    float xAngle_target;
    float yAngle;
    float yAngle_target;

    Rect origCameraRect = Rect.Unit;
    Rect targetCameraRect = Rect.Unit;
    float timeCameraRect;

    bool wasCameraMoving;
    bool uiLock;
    bool lastCheck;

    static bool IsOverPanel => MovementControllerDemoLocal.IsPointerOverUIObject();

    /// <summary>A gesture is moving the camera, so its release is not a tap.</summary>
    public bool IsControlInProgress() => lastCheck;

    /// <summary>Closes part of the gap, and never passes the goal.</summary>
    static float Approach(float value, float goal, float rate) => Maths.Lerp(value, goal, Time.Delta * rate);

    void UpdateCameraTarget()
    {
        SearchCloseLook();
        if (!isCameraMotionDisabled)
        {
            Pan();
            if (uiLock)
                return;
        }
        // A window turned or resized during a close look frames the piece afresh for its new shape.
        if (_viewMode == ViewMode.FurnitureModeCloseUp && _closeLookWindow != Screen.Size)
            SetLimitsFor(ViewMode.FurnitureModeCloseUp);
        FocusForMode();
        TrackRoom();
        if (
            !isBandicootCamOn
            && _viewMode is not (ViewMode.OusideMode or ViewMode.RevealMode or ViewMode.FurnitureModeCloseUp)
        )
            KeepInBounds();
    }

    void Pan()
    {
        if (Input.Touch is not { } touch || _viewMode == ViewMode.RevealMode)
        {
            wasCameraMoving = uiLock = false;
            return;
        }

        // A drag only counts once it has left the dead zone, by when it may have left the panel it began on.
        uiLock |= IsOverPanel || Pointer.PressedOnInterface;
        if (uiLock || touch.Delta.LengthSquared() <= 0.5f)
            return;
        wasCameraMoving = true;
        var drag = touch.Delta * (PanScreenHeight / Screen.Height);
        cameraTarget_target -=
            Quaternion.Euler(0, yAngle_target, 0)
            * new Vector3(drag.X, 0, drag.Y)
            * (touch_to_TargetPosition_conversion * cameraDistance / PanDistance);
    }

    void FocusForMode() =>
        cameraTarget_target = _viewMode switch
        {
            ViewMode.OusideMode => LocalHousemate?.Owner.Position ?? cameraTarget_target,
            ViewMode.FurnitureModeCloseUp => _closeLook?.Aim ?? PieceInView,
            ViewMode.FurnitureMode => PieceInView,
            // The chat stands along a wide window's left: the TV of a reveal is set a little right of the middle, clear of it.
            ViewMode.RevealMode when !IsUpright && HouseMoment.IsReveal => _furnitureItemPosition
                - cameraRoot.Right * RevealClearOfTheChat,
            ViewMode.RevealMode or ViewMode.FurnitureModeLoose or ViewMode.FurnitureModeMemoryWall =>
                _furnitureItemPosition,
            _ => cameraTarget_target,
        };

    void KeepInBounds()
    {
        var onFloor = Vector2.Clamp(cameraTarget_target.XZ, _rectAreaToFocusAround.Min, _rectAreaToFocusAround.Max);
        var goal = cameraTarget_target with { X = onFloor.X, Z = onFloor.Y };
        var shortest = float.PositiveInfinity;
        foreach (var volume in cameraColliders)
        {
            var nearest = volume.ClosestPoint(goal);
            if (Vector3.Distance(nearest, goal) is var distance && distance < shortest)
                (cameraTarget_target, shortest) = (nearest, distance);
        }
    }

    void UpdateCameraAngles()
    {
        if (isCameraMotionDisabled || Input.TurnDelta == 0 || IsOverPanel)
            return;
        yAngle_target += Input.TurnDelta * touch_to_yAngle_conversion;
        wasCameraMoving = true;
    }

    void UpdateCameraZoom()
    {
        // Between inverted limits each clamp swaps one for the other, so the frame's last must start from the maximum.
        cameraDistance_target = zoomMax < zoomMin ? zoomMax : Maths.Clamp(cameraDistance_target, zoomMin, zoomMax);
        if (Input.PinchDelta == 0 || IsOverPanel)
            return;
        cameraDistance_target -=
            Input.PinchDelta
            * (
                _viewMode == ViewMode.HouseMode
                    ? pinch_to_cameraDistance_conversion_houseMode
                    : pinch_to_cameraDistance_conversion_roomMode
            );
        wasCameraMoving = true;
    }

    void UpdateCameraPosition()
    {
        var (lowestYaw, yawSpan) = (yAngleConversion_from_yAnlge_RangeBottom, yAngleConversion_from_yAnlge_Range);
        if (yawSpan != FreeYaw)
            yAngle_target = Maths.Clamp(yAngle_target, lowestYaw, lowestYaw + yawSpan);
        cameraDistance_target = Maths.Clamp(cameraDistance_target, zoomMin, zoomMax);
        xAngle_target =
            xAngleConversion_from_yAnlge_RangeBottom
            + xAngleConversion_from_yAnlge_Range * (cameraDistance_target - zoomMin) / (zoomMax - zoomMin);
        cameraTarget_target.Y = TargetHeight;
        // The window's shape moves the view, not the goal that zooming moves within its limits.
        var reach = cameraDistance_target;
        if (IsUprightHouseView)
            (xAngle_target, reach, cameraTarget_target.Y) = (
                xAngle_target + UprightTilt,
                UprightDistance,
                UprightHeight
            );
        else if (IsUprightRevealView)
        {
            // Turned about the camera, not the aim: the camera stays where the wide framing puts it.
            var (from, to) = (
                float.DegreesToRadians(xAngle_target),
                float.DegreesToRadians(xAngle_target + UprightRevealTilt)
            );
            cameraTarget_target.Y -= UprightRevealDrop + reach * (MathF.Sin(to) - MathF.Sin(from));
            xAngle_target += UprightRevealTilt;
        }
        else if (_viewMode == ViewMode.FurnitureMode && IsUpright)
            (xAngle_target, reach, cameraTarget_target.Y) = (
                xAngle_target + UprightPieceTilt,
                reach + UprightPieceStepBack,
                UprightPieceHeight
            );

        cameraDistance = Approach(cameraDistance, reach, FollowRate);
        cameraTarget = Maths.Lerp(cameraTarget, cameraTarget_target, Time.Delta * FollowRate);
        yAngle = Approach(yAngle, yAngle_target, FollowRate);
        xAngle = Approach(xAngle, xAngle_target, PitchRate);

        (cameraRoot.Position, cameraRoot.LocalRotation) = (cameraTarget, Quaternion.Euler(xAngle, yAngle, 0));
        myCamera.LocalPosition = new(isBandicootCamOn ? OrbitShoulder : 0, 0, -cameraDistance);
    }

    /// <summary>
    /// The orbit looks past the housemate from a step to their side, which sets them off the middle of a wide picture. A
    /// narrower window sees less to either side at the same distance, so the step shrinks with its width and the
    /// housemate keeps their place in the picture rather than leaving it by the edge.
    /// </summary>
    static float OrbitShoulder => OrbitShoulderOffset * MathF.Min(1, (float)Screen.Width / Screen.Height / WideAspect);

    void UpdateViewport()
    {
        timeCameraRect += Time.Delta;
        var t = timeCameraRect / ViewportSeconds;
        myPreviewCameraLandscape.Viewport = new(
            Maths.Lerp(origCameraRect.Min, targetCameraRect.Min, t),
            Maths.Lerp(origCameraRect.Size, targetCameraRect.Size, t)
        );
    }

    void UpdateControlHold()
    {
        if (isCameraMotionDisabled)
            return;
        var currentCheck = Input.TurnDelta != 0 || Input.PinchDelta != 0 || (Input.Touch is not null && lastCheck);
        lastCheck = wasCameraMoving || currentCheck;
    }
}
