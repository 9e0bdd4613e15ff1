namespace Halvenor.Content;

/// <summary>
/// Keeps a notice over the avatar's room clear of the avatar's face as the camera draws it. While the face stays out
/// from under the notice, the notice keeps the place the station gave it; once a zoom brings the face under it, it goes
/// to the first place in the room, at its top or its foot, at a side or in the middle, that leaves the face in sight.
/// </summary>
sealed class ClearOfTheFace : Component
{
    const float Margin = 8;

    /// <summary>Metres round the eyes that the face and the hair about it take.</summary>
    const float FaceRound = 0.15f;

    /// <summary>The avatar's room, in the units of the canvas the notice's station fills, from its foot.</summary>
    public required Func<Rect> room;

    /// <summary>The station's whole area, which the room is measured in.</summary>
    public required SceneObject station;

    /// <summary>What may stand over the room, which the notice keeps clear of too when it moves.</summary>
    public Func<IEnumerable<SceneObject?>> standing = () => [];

    /// <summary>The notice's words, which take two lines while it is narrowed.</summary>
    public required Label text;

    /// <summary>The narrowest the notice becomes beside the face.</summary>
    const float LeastWidth = 150;

    (Vector2 Position, float Width)? home;

    // It comes back to the station's place, and moves before the frame it shows in is drawn.
    protected override void OnEnable()
    {
        if (home is var (position, width))
        {
            (Owner.Rect.AnchoredPosition, text.Wraps) = (position, false);
            Owner.Rect.SetSize(Axis.Horizontal, width);
        }
        Keep();
    }

    protected override void OnLateUpdate() => Keep();

    void Keep()
    {
        var rect = Owner.Rect;
        home ??= (rect.AnchoredPosition, rect.Width);
        if (Face() is not { } face || Canvas.RootOf(Owner) is null)
            return;
        var (seen, area, units) = (Owner.OnScreen(), station.OnScreen(), station.Rect.Size);
        if (units.X <= 0 || units.Y <= 0 || seen.Width <= 0 || rect.Width <= 0)
            return;
        var (pixels, scale) = (area.Size / units, seen.Width / rect.Width);
        // The face is seen as last drawn, and the camera may be gliding in: a margin round it keeps ahead of it.
        var margin = Margin * pixels.X;
        face = Rect.Between(face.Min - new Vector2(margin), face.Max + new Vector2(margin));
        if (!seen.Overlaps(face))
            return;
        var inRoom = room();
        var (low, high) = (area.Min + inRoom.Min * pixels, area.Min + inRoom.Max * pixels);
        var (homeAt, homeWidth) = home.Value;
        // The top is no higher than the station's own place for the notice, which keeps it under the balance.
        var homeY = seen.Y + (homeAt.Y - rect.AnchoredPosition.Y) * scale;
        var (top, foot) = (MathF.Min(homeY, high.Y - margin - seen.Height), low.Y + margin);
        var size = new Vector2(homeWidth * scale, seen.Height);
        var (left, middle, right) = (low.X + margin, (low.X + high.X - size.X) / 2, high.X - margin - size.X);
        var over = standing()
            .OfType<SceneObject>()
            .Where(each => each.IsActive)
            .Select(each => each.OnScreen())
            .ToList();
        foreach (
            var place in (Vector2[])
                [new(left, top), new(right, top), new(middle, foot), new(left, foot), new(right, foot)]
        )
            if (new Rect(place, size) is var there && !there.Overlaps(face) && !over.Exists(there.Overlaps))
            {
                Move(place.X, place.Y, homeWidth);
                return;
            }
        // A room too small for the notice and the face side by side: the notice narrows into the wider side of the
        // face, at its top, its words on two lines.
        var (onLeft, onRight) = (face.X - low.X - margin, high.X - margin - face.Max.X);
        var across = MathF.Min(MathF.Max(MathF.Max(onLeft, onRight), LeastWidth * scale), size.X);
        Move(onLeft >= onRight ? face.X - across : face.Max.X, top, across / scale);

        void Move(float x, float y, float width)
        {
            text.Wraps = width < homeWidth;
            if (MathF.Abs(rect.Width - width) > 0.5f)
                rect.SetSize(Axis.Horizontal, width);
            var at = seen.X + (seen.Width - width * scale) * rect.Pivot.X;
            rect.AnchoredPosition += new Vector2(x - at, y - seen.Y) / scale;
        }
    }

    static float Covered(Rect notice, Rect face)
    {
        var size = Vector2.Max(Vector2.Min(notice.Max, face.Max) - Vector2.Max(notice.Min, face.Min), Vector2.Zero);
        return size.X * size.Y;
    }

    /// <summary>Where the avatar's camera last drew the face, round the eyes, and the hair about it.</summary>
    static Rect? Face()
    {
        var orbit = MouseOrbit.Instance.OrNull();
        if (orbit?.target is not { } avatar || FaceMiddle(avatar) is not { } middle)
            return null;
        var camera = orbit.MainCamera;
        var eye = camera.Owner;
        var (position, rotation) = (eye.Position, eye.Rotation);
        if (eye.Get<PortraitLens>()?.Drawn is var (drawnAt, drawnTurn))
            (eye.Position, eye.Rotation) = (drawnAt, drawnTurn);
        var (across, up) = (eye.Right * FaceRound, eye.Up * FaceRound);
        var (a, b) = (
            camera.WorldToScreenPoint(middle + across + up).XY,
            camera.WorldToScreenPoint(middle - across - up).XY
        );
        (eye.Position, eye.Rotation) = (position, rotation);
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Between the eyes, or the head's bone for a body without them.</summary>
    static Vector3? FaceMiddle(SceneObject avatar) =>
        (avatar.DepthFirst("LeftEye"), avatar.DepthFirst("RightEye")) is ({ } left, { } right)
            ? (left.Position + right.Position) / 2
            : avatar.Find(MouseOrbit.HeadBone)?.Position;
}
