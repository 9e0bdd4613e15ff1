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
        // An arrow whose marker is in the picture (the top quarter counts as out of view) lies on it, or just under it
        // where the marker stands above the top margin, so that a tap on the marker finds it; only arrows held at an
        // edge for markers beyond the picture or the shown room's walls make way for one another. Were an arrow to make
        // way as soon as its marker rose past the margin, the view easing by half a pixel would throw it aside from
        // under the player's finger.
        var makesWay = isWalledOff || !IsOnOrUnder(point, held, size);
        keepsItsSpot = !makesWay;
        var clear = KeptOrClearSpot(held, size, makesWay);
        // With no spot along its edge clear of the panels, it would lie under one: it is neither seen nor tapped.
        ShowPictures(clear is not null);
        Owner.Rect.AnchoredPosition = point = clear ?? held;
        if (!rotate)
            return;
        Owner.LocalEulerAngles = new(0, 0, TurnAt(point, size));
        image.Owner.Rotation = Quaternion.Identity;
    }

    static bool IsOnOrUnder(Vector2 marker, Vector2 held, Vector2 size) =>
        marker.X == held.X && marker.Y >= held.Y && marker.Y <= size.Y;

    Vector2 WithinMargins(Vector2 point, Vector2 size) =>
        new(Maths.Clamp(point.X, distLeft, size.X - distRight), Maths.Clamp(point.Y, distTop, size.Y - distBottom));

    // The search along the edge asks the interface what lies under up to hundreds of spots, for every arrow: an arrow
    // keeps the spot it found while its mark holds still, makes sure a few times a second that nothing has come over
    // it, and looks afresh now and then, so that a spot freed by a panel going is taken soon after.
    const float SearchEvery = 0.25f;
    const float LookAgainEvery = 0.05f;
    (Vector2 Held, Vector2 Size, bool MakesWay, Vector2? Clear, float At)? lastSearch;
    float lookedAt;

    Vector2? KeptOrClearSpot(Vector2 held, Vector2 size, bool makesWay)
    {
        var now = Time.RealElapsed;
        if (
            lastSearch is var (lastHeld, lastSize, lastMakesWay, lastClear, at)
            && now - at < SearchEvery
            && lastSize == size
            && lastMakesWay == makesWay
            && Vector2.Distance(lastHeld, held) < 1
        )
        {
            if (now - lookedAt < LookAgainEvery)
                return lastClear;
            lookedAt = now;
            if (lastClear is not { } spot || !IsUnderAPanel(spot, size) && !(makesWay && IsNearAnother(spot)))
                return lastClear;
        }
        var clear = ClearSpot(held, size, makesWay);
        lastSearch = (held, size, makesWay, clear, lookedAt = now);
        return clear;
    }

    /// <summary>
    /// The nearest spot along the arrow's edge, stepping either way, that no panel of another canvas covers (the chat's
    /// card and buttons along the foot, the rooms' switcher, the tools at the side), and, for an arrow that
    /// <paramref name="makesWay"/>, that no arrow before it holds: markers that lie the same way, such as the signs of one
    /// room beyond the walls, would pile their arrows on one spot. Null when the whole edge is covered.
    /// </summary>
    Vector2? ClearSpot(Vector2 point, Vector2 size, bool makesWay)
    {
        var isOnASide = point.X <= distLeft + 0.5f || point.X >= size.X - distRight - 0.5f;
        var along = isOnASide ? Vector2.UnitY : Vector2.UnitX;
        var step = MathF.Max(Reach / 2, 1);
        var steps = (int)MathF.Ceiling(Vector2.Dot(size, along) / step);
        // Past the end of the edge a way stops at the margin: a spot already tried there is not asked about again.
        Span<Vector2> tried = [new(float.NaN), new(float.NaN)];
        // The spot itself is asked about alone, as it is mostly clear; past it, the spots are asked about a few at a
        // time, in one walk of the interface, and the nearest clear one of them is taken.
        Span<Vector2> spots = stackalloc Vector2[SpotsPerWalk];
        var (count, batch) = (0, 1);
        for (var i = 0; i <= steps; i++)
        {
            for (var way = 0; way < 2; way++)
            {
                var moved = WithinMargins(point + along * ((way == 0 ? 1 : -1) * i * step), size);
                if (moved == tried[0] || moved == tried[1])
                    continue;
                tried[way] = moved;
                spots[count++] = moved;
                if (count < batch)
                    continue;
                if (FirstClear(spots[..count], size, makesWay) is { } clear)
                    return clear;
                (count, batch) = (0, SpotsPerWalk);
            }
        }
        return FirstClear(spots[..count], size, makesWay);
    }

    const int SpotsPerWalk = 6;

    /// <summary>The first of the spots that no panel covers and, for an arrow that makes way, no arrow before it holds.</summary>
    Vector2? FirstClear(ReadOnlySpan<Vector2> spots, Vector2 size, bool makesWay)
    {
        Span<bool> covered = stackalloc bool[spots.Length];
        AreUnderAPanel(spots, size, covered);
        for (var i = 0; i < spots.Length; i++)
            if (!covered[i] && !(makesWay && IsNearAnother(spots[i])))
                return spots[i];
        return null;
    }

    /// <summary>
    /// Whether an arrow would cover another where this one stands at <paramref name="point"/>: one before it among its
    /// siblings, or one that keeps its spot on its marker and so makes way for nobody. Each is measured by what it draws,
    /// its disc and the point turned to its marker, which reaches past the disc.
    /// </summary>
    bool IsNearAnother(Vector2 point)
    {
        const float Gap = 8;
        if (Owner.Parent is not { } group)
            return false;
        var own = Footprint(point, TurnAt(point, canvasParentRect.Size));
        own = Rect.Between(own.Min - new Vector2(Gap), own.Max + new Vector2(Gap));
        // By index, since this runs for every arrow in every frame.
        var isBefore = true;
        for (var i = 0; i < group.Children.Count; i++)
        {
            var other = group.Children[i];
            if (other == Owner)
            {
                isBefore = false;
                continue;
            }
            if (
                other.Get<HotspotRadarItem>() is { Enabled: true, image.Enabled: true } arrow
                && (isBefore || arrow.keepsItsSpot)
                && other.IsActive
                && own.Overlaps(arrow.Footprint(other.Rect.AnchoredPosition, other.LocalEulerAngles.Z))
            )
                return true;
        }
        return false;
    }

    /// <summary>The arrow lies on its marker, where a tap on the marker finds it, rather than along the edge.</summary>
    bool keepsItsSpot;

    /// <summary>How far the arrow turns at a spot, in degrees: its point away from the middle, toward the edge.</summary>
    float TurnAt(Vector2 point, Vector2 size)
    {
        if (!rotate)
            return 0;
        var inwards = size / 2 - point;
        return float.RadiansToDegrees(MathF.Atan2(-inwards.X, inwards.Y));
    }

    // What the point's picture fills of its square, its foot being the tip: across, and from the tip to the top of its
    // ring, measured from the square's middle.
    const float PaintedHalfWidth = 0.375f;
    const float PaintedTip = 0.486f;
    const float PaintedTop = 0.396f;

    /// <summary>The box on the canvas that the arrow's disc and point fill, standing at a spot and turned so far.</summary>
    Rect Footprint(Vector2 at, float degrees)
    {
        var scale = Owner.LocalScale.X;
        var disc = Reach / 2;
        if (pointer is null)
            return Rect.Between(at - new Vector2(disc), at + new Vector2(disc));
        var side = pointer.Owner.Rect.Size.X * scale;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));
        var (min, max) = (at - new Vector2(disc), at + new Vector2(disc));
        foreach (
            var corner in (ReadOnlySpan<Vector2>)
                [
                    new(-PaintedHalfWidth, -PaintedTip),
                    new(PaintedHalfWidth, -PaintedTip),
                    new(-PaintedHalfWidth, PaintedTop),
                    new(PaintedHalfWidth, PaintedTop),
                ]
        )
        {
            var turned = at + Vector2.Transform(corner * side, turn);
            (min, max) = (Vector2.Min(min, turned), Vector2.Max(max, turned));
        }
        return Rect.Between(min, max);
    }

    /// <summary>
    /// What a tap would reach first, at the arrow's middle or at any side of its disc, is something of another canvas,
    /// drawn over the arrows.
    /// </summary>
    bool IsUnderAPanel(Vector2 point, Vector2 size)
    {
        Span<bool> covered = [false];
        AreUnderAPanel([point], size, covered);
        return covered[0];
    }

    /// <summary>
    /// <see cref="IsUnderAPanel(Vector2, Vector2)"/> for each of a few spots, in one walk of the interface for the five
    /// points round each of them: the search asks this of every spot it tries.
    /// </summary>
    void AreUnderAPanel(ReadOnlySpan<Vector2> points, Vector2 size, Span<bool> covered)
    {
        var reach = Reach / 2;
        var scale = Screen.Size / size;
        Span<Vector2> spots = stackalloc Vector2[points.Length * PointsPerSpot];
        for (var i = 0; i < points.Length; i++)
        {
            var point = points[i];
            spots[i * PointsPerSpot] = point * scale;
            spots[i * PointsPerSpot + 1] = (point + new Vector2(reach, 0)) * scale;
            spots[i * PointsPerSpot + 2] = (point - new Vector2(reach, 0)) * scale;
            spots[i * PointsPerSpot + 3] = (point + new Vector2(0, reach)) * scale;
            spots[i * PointsPerSpot + 4] = (point - new Vector2(0, reach)) * scale;
        }
        Pointer.TopsAt(spots, Tops);
        for (var i = 0; i < points.Length; i++)
        {
            covered[i] = false;
            foreach (var top in Tops.AsSpan(i * PointsPerSpot, PointsPerSpot))
                if (top is not null && top.Owner.GetInParents<Canvas>()?.Owner != canvasParentRect.Owner)
                    covered[i] = true;
        }
    }

    const int PointsPerSpot = 5;

    static readonly Graphic?[] Tops = new Graphic?[SpotsPerWalk * PointsPerSpot];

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
