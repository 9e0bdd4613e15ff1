namespace Halvenor;

public sealed partial class SimsStyleCamera
{
    [Flags]
    public enum ViewMode
    {
        HouseMode = 1,
        FurnitureMode = 2,
        OusideMode = 4,
        RevealMode = 8,
        FurnitureModeLoose = 16,
        FurnitureModeMemoryWall = 32,
        FurnitureModeCloseUp = 64,
    }

    const float FreeYaw = 360;
    const float HouseYaw = 180;
    const float RevealYaw = 93;
    const float HouseHeight = 2.7f;

    // A window held upright is narrow, and sees half as far again up and down as a wide one: from the wide framing its
    // top looks out over the room's far wall into the grounds, and the housemates stand low, under the chat. So it looks
    // further down, from a little farther, at a point nearer the floor, and the floor reaches up behind the housemates
    // to the furniture along the far wall.
    const float UprightTilt = 14;
    const float UprightDistance = 7.5f;
    const float UprightHeight = 1;

    // A piece seen close, as a bed that the player lies in, is looked down on too, rather than its room's ceiling, from
    // farther back, to have it whole across the narrow picture, and at its foot on the floor, which lifts it in the
    // picture clear of the chat along the bottom.
    const float UprightPieceTilt = 14;
    const float UprightPieceStepBack = 1.5f;
    const float UprightPieceHeight = 0;

    // The TV's caption stands above the chat along the foot of a tall window, where the wide framing has the TV's lower
    // edge: the reveal looks at a point lower down, which lifts the TV over the caption and brings the floor in front of
    // it, where the housemates gather, into the picture.
    const float UprightRevealDrop = 0.6f;

    // Held upright, a TV that fills the window's width leaves a tall band of bare ceiling above it: the reveal looks a
    // little further down from where the camera stands, through a wider lens, so that the TV sits higher, clear of the
    // controls beside it, with the floor before it, where the housemates gather, between it and the caption.
    const float UprightRevealTilt = 14;
    const float UprightRevealFieldOfView = 78;

    /// <summary>
    /// The reveal's view of the TV in a tall window, or the tour's, whose card stands where the caption does. A game that
    /// looks at the TV frames it its own way, also while a tour has stood aside for it.
    /// </summary>
    bool IsUprightRevealView =>
        _viewMode == ViewMode.RevealMode
        && IsUpright
        && (HouseMoment.IsReveal || TutorialSequencer.IsAnyTutorialOnShow());

    /// <summary>How far the reveal's aim is moved to the viewer's left in a wide window.</summary>
    const float RevealClearOfTheChat = 0.7f;

    /// <summary>The whole house's view, framed for a window held upright. The idle orbit frames itself.</summary>
    bool IsUprightHouseView => _viewMode == ViewMode.HouseMode && !isBandicootCamOn && IsUpright;

    static bool IsUpright => Screen.Height > Screen.Width;

    /// <summary>How much the pitch grows from the nearest distance to the farthest.</summary>
    public float xAngleConversion_from_yAnlge_Range = 50;

    /// <summary>The pitch at the nearest distance.</summary>
    public float xAngleConversion_from_yAnlge_RangeBottom = 20;

    /// <summary>The yaw allowed above the lowest; exactly 360 leaves it free.</summary>
    public float yAngleConversion_from_yAnlge_Range = FreeYaw;
    public float yAngleConversion_from_yAnlge_RangeBottom;
    public float zoomMax = 1;
    public float zoomMin = 100;

    /// <summary>On the floor plane: x and z.</summary>
    public Rect houseRect = new(-18, -6.3f, 33, 35);
    public required Rect _rectAreaToFocusAround;

    public float cameraHeightNormal = 1.2f;
    public required float cameraHeightReveal3;
    public float cameraHeightMemoryWall2 = 2.11f;
    public float cameraHeightCloseUp3 = 1.8f;
    public float cameraHeightFurniture = 0.8f;
    public bool demo_lockOntoPlayer;

    ViewMode _viewMode = ViewMode.HouseMode;
    Vector3 _furnitureItemPosition;

    /// <summary>How far the piece in view is set aside from the middle of a wide picture, to leave room beside it.</summary>
    Vector3 _furnitureItemAside;
    Vector3 _furnitureItemRotation;

    /// <summary>
    /// Where a piece's own view and its close look aim. A wide window sets the piece aside, to the left of the middle,
    /// while the furniture-change strip stands at the right; otherwise the piece takes the middle: a window held upright
    /// is too narrow for the room set aside, and in a wide one the bed one lies in would bring the face to the chat down
    /// the left.
    /// </summary>
    Vector3 PieceInView =>
        IsUpright || (_viewMode == ViewMode.FurnitureMode && ChangeFurnitureScreen.instance.OrNull()?.IsOpen() != true)
            ? _furnitureItemPosition - _furnitureItemAside
            : _furnitureItemPosition;

    float TargetHeight =>
        _viewMode switch
        {
            ViewMode.FurnitureModeCloseUp => _closeLook?.Aim.Y ?? cameraHeightCloseUp3,
            ViewMode.FurnitureModeMemoryWall => cameraHeightMemoryWall2,
            ViewMode.FurnitureMode => cameraHeightFurniture,
            ViewMode.RevealMode => cameraHeightReveal3 + _revealAbove,
            _ => cameraHeightNormal,
        };

    /// <summary>The view is from within a room, or of the whole building: the doll's house is closed.</summary>
    bool ShowsWholeBuilding =>
        _viewMode
            is ViewMode.RevealMode
                or ViewMode.FurnitureMode
                or ViewMode.FurnitureModeMemoryWall
                or ViewMode.OusideMode
                or ViewMode.FurnitureModeCloseUp;

    public ViewMode GetViewMode() => _viewMode;

    public void SetViewMode(ViewMode mode, bool moveImmediate = false)
    {
        (yAngleConversion_from_yAnlge_RangeBottom, yAngleConversion_from_yAnlge_Range) = (0, FreeYaw);
        (origCameraRect, targetCameraRect, timeCameraRect) = (myPreviewCameraLandscape.Viewport, Rect.Unit, 0);
        ShowInterfaceFor(mode);
        ShowCeilingFor(mode);
        SetLimitsFor(mode);
        _viewMode = mode;
        HouseManager.instance.OrNull()?.ShowAllPlayerRenderers(mode != ViewMode.OusideMode);
    }

    public void SetInitialHouseZoomedOut()
    {
        if (LocalHousemate is { houseMate.blockedMotion: true } housemate)
            housemate.SetLockedInTask(true, true);
        houseVirtualCamera.Priority = HousePriority;
        SecurityCameraIKControl.camerTrackPlayerCamera = true;
        GoBackToHouseZoomedOut();
    }

    public void GoBackToHouseZoomedOut()
    {
        SetViewMode(ViewMode.HouseMode);
        _rectAreaToFocusAround = houseRect;
    }

    /// <summary>Goes to where the housemate is now, without following.</summary>
    public void FocusOntoPlayer(SceneObject housemate) => FocusOnto(housemate.Position);

    /// <summary>Goes to look at a point of the house's floor.</summary>
    public void FocusOnto(Vector3 point) => cameraTarget_target = point;

    public void SetPlayerTrackingLoose(SceneObject item, bool immediate = false) => cameraTarget_target = item.Position;

    public void ZoomOntoLocation(Vector3 playerPosition, string? room = null)
    {
        if (_viewMode != ViewMode.OusideMode)
            (cameraTarget_target, cameraDistance_target) = (playerPosition + Vector3.Forward, 4);
    }

    public void SetFurnitureTracking(SceneObject item, bool reveal, bool memoryWall, bool closeUp, float offsetScale)
    {
        _furnitureItemRotation = item.EulerAngles;
        if (item.GetInChildren<MeshRenderer>() is { } model)
            (_furnitureItemPosition, _furnitureItemAside) = (
                model.Bounds.Center + item.Right * offsetScale,
                item.Right * offsetScale
            );
        if (closeUp)
            RememberCloseLookPiece(item);
        SetViewMode(
            reveal ? ViewMode.RevealMode
            : memoryWall ? ViewMode.FurnitureModeMemoryWall
            : closeUp ? ViewMode.FurnitureModeCloseUp
            : ViewMode.FurnitureMode
        );
    }

    public void SetFurnitureTrackingLoose(SceneObject item, bool immediate = false)
    {
        (_furnitureItemPosition, _furnitureItemRotation) = (item.Position + Vector3.Forward * 2, item.EulerAngles);
        SetViewMode(ViewMode.FurnitureModeLoose);
    }

    /// <summary>Faces the television, if the house has one. Only a forced call leaves the outside view.</summary>
    /// <param name="aside">How far to the viewer's right of the television to aim, which moves it to the left.</param>
    /// <param name="above">How much higher than usual to aim, which lowers the television in the picture.</param>
    public void ZoomIntoRevealArea(bool force, float aside = 0, float above = 0)
    {
        if (_viewMode == ViewMode.OusideMode && !force)
            return;
        if (FurnitureController.instance.OrNull()?.GetFurnitureTVReveal() is not { } television)
            return;
        _furnitureItemPosition = television.Owner.Position + new Vector3(0, 2, -2) - television.Owner.Right * aside;
        _revealAbove = above;
        SetViewMode(ViewMode.RevealMode);
    }

    float _revealAbove;

    /// <summary>How much higher than usual the view of the television is aimed now, on its way to where it is asked.</summary>
    public float RevealAimAbove => _viewMode == ViewMode.RevealMode ? cameraTarget.Y - cameraHeightReveal3 : 0;

    static void ShowInterfaceFor(ViewMode mode)
    {
        var hud = MyHouseGameFullScreen.instance.OrNull()?.Get<CanvasGroup>();
        if (mode is not (ViewMode.FurnitureMode or ViewMode.FurnitureModeCloseUp))
            hud?.On();
        else if (mode == ViewMode.FurnitureModeCloseUp || ChangeFurnitureScreen.instance.OrNull()?.IsOpen() == true)
            hud?.Off();
    }

    static void ShowCeilingFor(ViewMode mode)
    {
        if (mode is ViewMode.HouseMode or ViewMode.FurnitureMode or ViewMode.OusideMode or ViewMode.RevealMode)
            FurnitureController.instance.OrNull()?.ShowCeilingFurniture(mode != ViewMode.HouseMode);
    }

    void SetLimitsFor(ViewMode mode)
    {
        switch (mode)
        {
            case ViewMode.HouseMode:
                // Back from the outside or from the television, the house view finds the player where they are now.
                if (_viewMode is ViewMode.OusideMode or ViewMode.RevealMode && LocalHousemate is { } housemate)
                    FocusOntoPlayer(housemate.Owner);

                // Inverted limits hold the distance at the first of them.
                LimitZoom(6.2f, 6.1f, nearPitch: 36, pitchSpan: 1);
                FixYaw(HouseYaw);
                cameraHeightNormal = HouseHeight;
                break;
            case ViewMode.FurnitureMode:
                LimitZoom(3.2f, 4.5f, nearPitch: 10, pitchSpan: 2);
                FixYaw(FrontOfItem);
                break;
            case ViewMode.OusideMode:
                LimitZoom(OutsideDistance - 1, OutsideDistance, nearPitch: 45, pitchSpan: 1);
                xAngle = xAngle_target = 60;
                yAngle = yAngle_target = 150;
                break;
            case ViewMode.RevealMode:
                LimitZoom(9, 11, nearPitch: 10, pitchSpan: 5);
                FixYaw(RevealYaw);
                break;
            case ViewMode.FurnitureModeLoose:
                FixYaw(HouseYaw);
                break;
            case ViewMode.FurnitureModeMemoryWall:
                LimitZoom(3, 4, nearPitch: 7, pitchSpan: 2);
                FixYaw(HouseYaw);
                break;
            case ViewMode.FurnitureModeCloseUp:
                // A window reshaped during a close look keeps its framing until one that fits the new shape is found;
                // a new close look takes the plain close-up's limits till then.
                if (_viewMode != ViewMode.FurnitureModeCloseUp || _closeLook is null)
                    TakePlainCloseUp();
                FrameCloseLook();
                break;
        }
    }

    /// <summary>The close-up's own limits, for a piece that no framing of its own fits.</summary>
    void TakePlainCloseUp()
    {
        _closeLook = null;
        LimitZoom(CloseUpNearest, CloseUpFarthest, nearPitch: CloseUpPitch, pitchSpan: 2);
        FixYaw(CloseUpYaw());
    }

    /// <summary>The yaw that looks at the front of the piece in view.</summary>
    float FrontOfItem => (_furnitureItemRotation.Y + 180) % 360;

    const float CloseUpNearest = 2;
    const float CloseUpFarthest = 3;
    const float CloseUpPitch = 7;

    /// <summary>How far inside its room the eye of a close look stays, clear of the wall's thickness and trim.</summary>
    const float CloseUpWallClearance = 0.4f;

    /// <summary>
    /// A close look comes from the house's own side where it can, else from the piece's front or back, else from either
    /// side: the first from which the eye, at the farthest the view may go, still stands in the piece's room. A piece
    /// against a wall is thus never filmed from behind that wall, whichever way it faces. Front and back come before the
    /// sides because the view's focus is moved along the piece's width, which only they see across. With no side clear,
    /// the roomiest is taken.
    /// </summary>
    float CloseUpYaw()
    {
        var focus = PieceInView;
        if (roomRects.Find(room => room.Holds(focus)) is not { } room)
            return HouseYaw;
        var reach = CloseUpFarthest * MathF.Cos(float.DegreesToRadians(CloseUpPitch + 2)) + CloseUpWallClearance;
        var (front, back) = (FrontOfItem, (FrontOfItem + 180) % 360);
        float[] across = MathF.Abs(Maths.DeltaAngle(back, HouseYaw)) < 1 ? [back, front] : [front, back];
        float[] sides = [.. across, (front + 90) % 360, (front + 270) % 360];
        return sides.MaxBy(yaw => Math.Min(Room(yaw), reach));

        // How far the eye may back away from the piece along this side before it leaves the room.
        float Room(float yaw)
        {
            var back = -new Vector2(Maths.SinDeg(yaw), Maths.CosDeg(yaw));
            var (min, max) = (room.Floor.Min, room.Floor.Max);
            var x =
                back.X > 1e-3f ? (max.X - focus.X) / back.X
                : back.X < -1e-3f ? (min.X - focus.X) / back.X
                : float.MaxValue;
            var z =
                back.Y > 1e-3f ? (max.Y - focus.Z) / back.Y
                : back.Y < -1e-3f ? (min.Y - focus.Z) / back.Y
                : float.MaxValue;
            return Math.Min(x, z);
        }
    }

    void LimitZoom(float min, float max, float nearPitch, float pitchSpan)
    {
        (zoomMin, zoomMax) = (min, max);
        (xAngleConversion_from_yAnlge_RangeBottom, xAngleConversion_from_yAnlge_Range) = (nearPitch, pitchSpan);
    }

    void FixYaw(float yaw) => (yAngleConversion_from_yAnlge_RangeBottom, yAngleConversion_from_yAnlge_Range) = (yaw, 0);
}
