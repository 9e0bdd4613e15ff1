namespace Halvenor;

/// <summary>
/// Keeps the TV's words in sight: while a housemate stands between the words across the bottom of the screen and the
/// camera that has the picture (the TV's own camera, or whichever the player sees the house through while the words are
/// up), the words go up to the top of the screen, above the heads of anyone standing in front of it, and come down
/// again once nobody is in the way. A quiz stands its players there.
/// </summary>
public sealed class ClearCaption : Component
{
    const float LookEvery = 0.25f;

    // A little room round the words, in shares of their size, so that a head doesn't just graze them.
    static readonly Vector2 Room = new(0.02f, 0.15f);

    /// <summary>The words' area, on a world canvas.</summary>
    public required SceneObject words;

    /// <summary>The camera that films the TV.</summary>
    public required VirtualCamera camera;

    /// <summary>Where on the canvas the words stand high: the anchors of their area.</summary>
    public (Vector2 Min, Vector2 Max) high;

    (Vector2 Min, Vector2 Max) low;
    float sinceLook;

    public bool IsHigh { get; private set; }

    protected override void OnCreate() => low = (words.Rect.AnchorMin, words.Rect.AnchorMax);

    protected override void OnLateUpdate()
    {
        if ((sinceLook += Time.Delta) < LookEvery)
            return;
        sinceLook = 0;
        Lift(Eye() is { } eye && Hidden(eye, low, Bodies()) > 0);
    }

    Vector3? Eye() =>
        camera.Priority != IGame.Dropped ? camera.Owner.Position
        : words.IsActive ? SimsStyleCamera.instance.OrNull()?.SeenCamera.OrNull()?.Owner.Position
        : null;

    void Lift(bool up)
    {
        if (up == IsHigh)
            return;
        IsHigh = up;
        (words.Rect.AnchorMin, words.Rect.AnchorMax) = up ? high : low;
    }

    // The housemates, and the pieces of a game's set standing before the screen, such as a booth's sign on its post.
    static List<Bounds> Bodies() =>
        HouseManager.instance.OrNull() is { } house
            ?
            [
                .. house.GetPlayers().Select(BodyOf).OfType<Bounds>(),
                .. Scenes
                    .FindAll<SetBlocker>()
                    .Where(blocker => blocker.IsActiveAndEnabled)
                    .Select(blocker => blocker.Owner.Parent is { } piece ? Drawn(piece) : null)
                    .OfType<Bounds>(),
            ]
            : [];

    // A housemate's collider, or, while that is off (at a quiz's podium, say), what is drawn of it.
    static Bounds? BodyOf(PlayerController avatar) =>
        avatar.Owner.Get<Collider>() is { IsActiveAndEnabled: true } body ? body.Bounds : Drawn(avatar.Owner);

    // Leaves out a housemate held at a piece, who is no part of it.
    static bool IsOf(Renderer renderer, SceneObject thing) =>
        renderer.Owner.GetInParents<PlayerController>() is not { } housemate || housemate.Owner == thing;

    static Bounds? Drawn(SceneObject thing)
    {
        Bounds? drawn = null;
        foreach (var renderer in thing.GetAllInChildren<Renderer>())
            if (renderer.IsActiveAndEnabled && IsOf(renderer, thing))
                drawn = drawn is { } soFar ? soFar.Including(renderer.Bounds) : renderer.Bounds;
        return drawn;
    }

    /// <summary>How much of a band of the canvas the bodies hide from an eye, as shares of its area summed over them.</summary>
    float Hidden(Vector3 eye, (Vector2 Min, Vector2 Max) band, List<Bounds> bodies)
    {
        var canvas = words.Parent!.Rect;
        var origin = canvas.WorldPoint(band.Min);
        var across = canvas.WorldPoint(new(band.Max.X, band.Min.Y)) - origin;
        var up = canvas.WorldPoint(new(band.Min.X, band.Max.Y)) - origin;
        var normal = Vector3.Normalize(Vector3.Cross(across, up));
        var eyeHeight = Vector3.Dot(eye - origin, normal);
        var hidden = 0f;
        foreach (var body in bodies)
        {
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            var between = false;
            for (var i = 0; i < 8; i++)
            {
                var corner = body.Corner(i);
                // Only what stands between the eye and the words can hide them: project it on to the words' plane.
                var height = Vector3.Dot(corner - origin, normal);
                if (height * eyeHeight <= 0 || MathF.Abs(height) >= MathF.Abs(eyeHeight))
                    continue;
                var onPlane = eye + (corner - eye) * (eyeHeight / (eyeHeight - height));
                var at = new Vector2(
                    Vector3.Dot(onPlane - origin, across) / across.LengthSquared(),
                    Vector3.Dot(onPlane - origin, up) / up.LengthSquared()
                );
                (min, max, between) = (Vector2.Min(min, at), Vector2.Max(max, at), true);
            }
            var overlap = Vector2.Min(max, Vector2.One + Room) - Vector2.Max(min, -Room);
            if (between && overlap.X > 0 && overlap.Y > 0)
                hidden += overlap.X * overlap.Y;
        }
        return hidden;
    }
}
