namespace Halvenor;

/// <summary>A button at the screen's edge that points at a marker out of view of the camera that shows the house.</summary>
public sealed class HotspotRadarItem : Component
{
    const float PastTheCamera = 1.1f;

    /// <summary>Stays upright while the rest turns.</summary>
    public required Image image;

    /// <summary>Lies on the marker's lower side, which is the one turned to the edge.</summary>
    public Graphic? pointer;
    public Sprite[] sprites = [];
    public bool bindToEdge = true;
    public bool rotate = true;

    // Measured with y up, so the top margin is the one at the screen's foot.
    public float distLeft = 32;
    public float distRight = 32;
    public float distBottom = 32;
    public float distTop = 32;

    SceneObject? targetPosition;
    Rectangle canvasParentRect = null!;
    Action? callback;

    public void SetUp(int spriteIndex, SceneObject targetPosition, Action? callback, float scale) =>
        SetUp(sprites[spriteIndex], targetPosition, callback, scale);

    public void SetUp(Sprite sprite, SceneObject targetPosition, Action? callback, float scale)
    {
        (image.Sprite, this.targetPosition, this.callback) = (sprite, targetPosition, callback);
        Owner.LocalScale = new(scale);
    }

    public void RadarItemClicked()
    {
        if (PlayerController.s_mainPlayer.OrNull() is { Initialized: true })
            callback?.Invoke();
    }

    protected override void OnEnable() => ShowPictures(true);

    protected override void OnDisable() => ShowPictures(false);

    protected override void OnFirstFrame() => canvasParentRect = Owner.GetInParents<Canvas>()!.Owner.Rect;

    protected override void OnLateUpdate()
    {
        if (!targetPosition.Exists())
            Owner.Destroy();
        else if (SimsStyleCamera.instance.OrNull()?.SeenCamera is { } camera)
            PlaceAt(PixelOf(targetPosition.Position, camera), HotSpotItem.IsBeyondShownRoom(targetPosition.Position));
    }

    // Projecting a point behind the camera would mirror it.
    static Vector2 PixelOf(Vector3 target, Camera camera)
    {
        var behind = Vector3.Dot(-camera.Owner.Forward, target - camera.Owner.Position);
        return camera.WorldToScreenPoint(target + camera.Owner.Forward * MathF.Max(behind, 0) * PastTheCamera).XY;
    }

    /// <summary>
    /// A target <paramref name="isWalledOff"/> may lie inside the picture, behind the walls of the room that it shows:
    /// its arrow goes out to the edge the same way, since pinned over the wall it would point at nothing.
    /// </summary>
    void PlaceAt(Vector2 pixel, bool isWalledOff)
    {
        if (!bindToEdge)
        {
            Owner.Rect.AnchoredPosition = pixel;
            return;
        }
        var size = canvasParentRect.Size;
        var point = pixel * size / Screen.Size;
        if (isWalledOff)
            point = OutToTheEdge(point, size);
        var held = WithinMargins(point, size);
        // An arrow lying on its own marker in the picture (the top quarter counts as out of view) stays there, where
        // a tap on the marker finds it; only arrows held at the edge make way for one another.
        var isOnItsMarker = !isWalledOff && Vector2.Distance(held, point) < 0.5f;
        held = ClearOfPanels(held, size);
        Owner.Rect.AnchoredPosition = point = isOnItsMarker ? held : ClearOfTheOthers(held, size);
        if (!rotate)
            return;
        var inwards = size / 2 - point;
        Owner.LocalEulerAngles = new(0, 0, float.RadiansToDegrees(MathF.Atan2(-inwards.X, inwards.Y)));
        image.Owner.Rotation = Quaternion.Identity;
    }

    Vector2 WithinMargins(Vector2 point, Vector2 size) =>
        new(Maths.Clamp(point.X, distLeft, size.X - distRight), Maths.Clamp(point.Y, distTop, size.Y - distBottom));

    /// <summary>
    /// Markers that lie the same way, such as the signs of one room beyond the walls, would pile their arrows on one
    /// spot: each steps along its edge, toward the edge's middle, past the arrows before it, so that every one can be
    /// seen and tapped.
    /// </summary>
    Vector2 ClearOfTheOthers(Vector2 point, Vector2 size)
    {
        const int MostSteps = 8;
        const float Gap = 8;
        if (Owner.Parent is not { } group)
            return point;
        var isOnASide = point.X <= distLeft + 0.5f || point.X >= size.X - distRight - 0.5f;
        var along = isOnASide ? Vector2.UnitY : Vector2.UnitX;
        var inwards = Vector2.Dot(size / 2 - point, along) >= 0 ? along : -along;
        for (var step = 0; step < MostSteps && InTheWay(point) is var (there, spacing); step++)
            point = WithinMargins(point + inwards * (Vector2.Dot(there - point, inwards) + spacing), size);
        return point;

        (Vector2 There, float Spacing)? InTheWay(Vector2 point)
        {
            // By index, since this runs for every arrow in every frame.
            for (var i = 0; i < group.Children.Count; i++)
            {
                var other = group.Children[i];
                if (other == Owner)
                    break;
                if (other.Get<HotspotRadarItem>() is { Enabled: true } arrow && other.IsActive)
                {
                    var spacing = (Reach + arrow.Reach) / 2 + Gap;
                    if (Vector2.Distance(point, other.Rect.AnchoredPosition) < spacing)
                        return (other.Rect.AnchoredPosition, spacing);
                }
            }
            return null;
        }
    }

    /// <summary>
    /// An arrow under a panel, such as the chat's card along the left edge, can be neither seen nor tapped: it steps
    /// along its edge, the nearer way, until it is clear.
    /// </summary>
    Vector2 ClearOfPanels(Vector2 point, Vector2 size)
    {
        const int MostSteps = 16;
        var isOnASide = point.X <= distLeft + 0.5f || point.X >= size.X - distRight - 0.5f;
        var along = isOnASide ? Vector2.UnitY : Vector2.UnitX;
        if (!IsUnderAPanel(point, along, size))
            return point;
        for (var step = 1; step <= MostSteps; step++)
            foreach (var way in (ReadOnlySpan<float>)[1, -1])
                if (
                    WithinMargins(point + along * (way * step * Reach / 2), size) is var moved
                    && !IsUnderAPanel(moved, along, size)
                )
                    return moved;
        return point;
    }

    /// <summary>
    /// What a tap would reach first, at the arrow's middle or at either end of it along its edge, is something of
    /// another canvas, drawn over the arrows.
    /// </summary>
    bool IsUnderAPanel(Vector2 point, Vector2 along, Vector2 size)
    {
        var end = along * (Reach / 2);
        foreach (var spot in (ReadOnlySpan<Vector2>)[point, point + end, point - end])
            if (
                Pointer.TopAt(spot * Screen.Size / size) is { } top
                && top.Owner.GetInParents<Canvas>()?.Owner != canvasParentRect.Owner
            )
                return true;
        return false;
    }

    float Reach => Owner.Rect.Size.X * Owner.LocalScale.X;

    /// <summary>Along the line from the middle of the canvas through the point, as far as the margins allow.</summary>
    Vector2 OutToTheEdge(Vector2 point, Vector2 size)
    {
        var middle = size / 2;
        var away = point - middle;
        if (away.LengthSquared() < 1)
            away = -Vector2.UnitY;
        var room = new Vector2(
            away.X > 0 ? size.X - distRight - middle.X : middle.X - distLeft,
            away.Y > 0 ? size.Y - distBottom - middle.Y : middle.Y - distTop
        );
        var reach = MathF.Min(
            away.X == 0 ? float.PositiveInfinity : room.X / MathF.Abs(away.X),
            away.Y == 0 ? float.PositiveInfinity : room.Y / MathF.Abs(away.Y)
        );
        return middle + away * MathF.Max(reach, 1);
    }

    void ShowPictures(bool show)
    {
        image.Enabled = show;
        pointer?.Enabled = show;
    }
}
