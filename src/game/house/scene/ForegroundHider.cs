namespace Halvenor;

/// <summary>
/// Takes the pieces of other rooms out of the house camera's way, as the walls between them give way: a piece that
/// stands between the camera and the room it shows, over that room's floor on screen, is hidden and can't be tapped,
/// and comes back as soon as it no longer stands there. A piece of the room shown is never hidden, nor one hung on a
/// wall, which goes with its wall. While every wall is wanted (a reveal, a room's own camera, a watched house) every
/// piece stands.
/// </summary>
public sealed class ForegroundHider : Component
{
    /// <summary>A piece covering less of the room's floor on screen than this share of it is left standing.</summary>
    public const float SmallShare = 0.01f;

    /// <summary>How many frames a piece's renderers and colliders are kept before they are looked up again.</summary>
    const int RefreshFrames = 30;

    readonly Dictionary<SceneObject, Parts> pieces = [];
    readonly List<SceneObject> gone = [];
    readonly HashSet<SceneObject> wanted = [];
    readonly Vector3[] corners = new Vector3[8];
    int sinceRefresh = RefreshFrames;

    /// <summary>
    /// A piece, the room it belongs to, what it is drawn by (which says where it stands), the lamps' light that goes out
    /// with it, and what of it this hider has taken away.
    /// </summary>
    sealed class Parts(SceneObject piece, string room, Renderer[] renderers, LampGlow[] glows)
    {
        public readonly SceneObject piece = piece;
        public readonly string room = room;
        public readonly Renderer[] renderers = renderers;
        public readonly LampGlow[] glows = glows;
        public readonly List<Component> taken = [];

        public bool IsHidden => taken.Count > 0;
    }

    /// <summary>Whether this hider has taken a piece, furniture or scenery, out of the way.</summary>
    public bool IsHidden(SceneObject piece) => pieces.TryGetValue(piece, out var parts) && parts.IsHidden;

    /// <summary>The pieces taken out of the way now.</summary>
    public IEnumerable<SceneObject> Hidden => pieces.Where(pair => pair.Value.IsHidden).Select(pair => pair.Key);

    protected override void OnFirstFrame()
    {
        foreach (var piece in Owner.GetAllInChildren<RoomPiece>(includeInactive: true))
            pieces[piece.Owner] = PartsOf(piece.Owner, piece.room, piece.glows);
    }

    protected override void OnUpdate()
    {
        Refresh();
        var shown = ShownRoom(out var camera);
        if (shown is not null)
            FindWanted();
        foreach (var (piece, parts) in pieces)
            Show(
                parts,
                shown is null || !piece.Exists() || wanted.Contains(piece) || !StandsInTheWay(parts, shown, camera!)
            );
    }

    /// <summary>
    /// The pieces that stand whatever they hide: one that a housemate sits or lies on, who would float over nothing,
    /// and one that a sign stands over, which the player may go to.
    /// </summary>
    void FindWanted()
    {
        wanted.Clear();
        foreach (var player in HouseManager.instance.GetPlayers())
            if (player.Exists() && player.sittingDownFurniture.OrNull() is { } seat)
                wanted.Add(seat.Owner);
        if (FurnitureController.instance.OrNull() is not { } furniture)
            return;
        foreach (var (_, sign) in furniture.hotSpotDictionary)
            if (sign.Exists() && sign.IsShown && sign.furnitureItem.OrNull() is { } piece)
                wanted.Add(piece.Owner);
    }

    protected override void OnDisable()
    {
        foreach (var parts in pieces.Values)
            Show(parts, true);
    }

    /// <summary>The room the house camera shows, when its pieces may be in the way of it.</summary>
    static SimsStyleCamera.RoomRect? ShownRoom(out Camera? camera)
    {
        camera = null;
        if (SimsStyleCamera.instance.OrNull() is not { } house || WallHider.AreAllWallsWanted)
            return null;
        camera = house.SeenCamera;
        var name = house.GetCurrentRoom();
        if (!camera.Enabled)
            return null;
        foreach (var room in house.roomRects)
            if (room.roomName == name)
                return room;
        return null;
    }

    bool StandsInTheWay(Parts parts, SimsStyleCamera.RoomRect shown, Camera camera)
    {
        if (parts.room == shown.roomName || parts.renderers.Length == 0)
            return false;
        var bounds = parts.renderers[0].Bounds;
        foreach (var renderer in parts.renderers.AsSpan(1))
            bounds = bounds.Including(renderer.Bounds);
        // A piece that stands in the room, whatever its record says, is part of what the camera shows.
        if (shown.Holds(bounds.Center))
            return false;
        return IsInTheWay(camera, shown.Floor, bounds, corners);
    }

    /// <summary>
    /// Whether something with these bounds stands between the camera and a room's floor: on the camera's side of the
    /// room, past an edge of it that the camera is also past, and over more than a small share of the floor on screen.
    /// </summary>
    /// <param name="room">The room's floor, in x and z.</param>
    public static bool IsInTheWay(Camera camera, Rect room, Bounds bounds, Vector3[] corners)
    {
        const float Leeway = 0.01f;
        var eye = camera.Owner.Position;
        var isNearer =
            eye.Z >= room.Max.Y && bounds.Min.Z >= room.Max.Y - Leeway
            || eye.Z <= room.Min.Y && bounds.Max.Z <= room.Min.Y + Leeway
            || eye.X >= room.Max.X && bounds.Min.X >= room.Max.X - Leeway
            || eye.X <= room.Min.X && bounds.Max.X <= room.Min.X + Leeway;
        if (!isNearer)
            return false;
        var floor = FloorOnScreen(camera, room, corners);
        if (floor is not { } seen || ScreenBox(camera, bounds, corners) is not { } piece)
            return false;
        return Overlap(seen, piece) > SmallShare * seen.Width * seen.Height;
    }

    /// <summary>The box on screen round a room's floor, or none when any of it is behind the camera.</summary>
    public static Rect? FloorOnScreen(Camera camera, Rect room, Vector3[] corners)
    {
        for (var corner = 0; corner < 4; corner++)
            corners[corner] = new(
                (corner & 1) == 0 ? room.Min.X : room.Max.X,
                0,
                (corner & 2) == 0 ? room.Min.Y : room.Max.Y
            );
        return Boxed(camera, corners.AsSpan(0, 4));
    }

    /// <summary>The box on screen round a box in the house, or none when any of it is behind the camera.</summary>
    public static Rect? ScreenBox(Camera camera, Bounds bounds, Vector3[] corners)
    {
        for (var corner = 0; corner < 8; corner++)
            corners[corner] = new(
                (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z
            );
        return Boxed(camera, corners);
    }

    /// <summary>The area two boxes on screen share.</summary>
    public static float Overlap(Rect one, Rect other)
    {
        var size = Vector2.Min(one.Max, other.Max) - Vector2.Max(one.Min, other.Min);
        return size.X > 0 && size.Y > 0 ? size.X * size.Y : 0;
    }

    static Rect? Boxed(Camera camera, ReadOnlySpan<Vector3> points)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in points)
        {
            var pixel = camera.WorldToScreenPoint(point);
            if (pixel.Z <= camera.Near)
                return null;
            (min, max) = (Vector2.Min(min, pixel.XY), Vector2.Max(max, pixel.XY));
        }
        return Rect.Between(min, max);
    }

    static void Show(Parts parts, bool show)
    {
        if (show)
        {
            foreach (var part in parts.taken)
                if (part.Exists())
                    part.Enabled = true;
            parts.taken.Clear();
            return;
        }
        if (parts.IsHidden)
            return;
        TakeAway(parts.piece, parts.taken);
        foreach (var glow in parts.glows)
            Take(glow, parts.taken);
    }

    /// <summary>
    /// Hides a piece as it is now, whatever was set on it since it was first seen, and stops it taking taps; a housemate
    /// sat on it, and what they hold, stay in view. What was taken goes into <paramref name="taken"/>, to be given back.
    /// </summary>
    public static void TakeAway(SceneObject piece, List<Component> taken)
    {
        foreach (var part in piece.GetAllInChildren<Renderer>(true))
            if (IsOwnPart(part))
                Take(part, taken);
        foreach (var part in piece.GetAllInChildren<Collider>(true))
            if (IsOwnPart(part))
                Take(part, taken);
    }

    static void Take(Component part, List<Component> taken)
    {
        if (!part.Exists() || !part.Enabled)
            return;
        part.Enabled = false;
        taken.Add(part);
    }

    /// <summary>Part of the piece itself, or of what stands on it, and not of a housemate who sits on it.</summary>
    static bool IsOwnPart(Component part) => part.Owner.GetInParents<PlayerController>() is null;

    /// <summary>Keeps the list of pieces up with the house's furniture, which is placed, swapped and taken away.</summary>
    void Refresh()
    {
        if (++sinceRefresh < RefreshFrames || FurnitureController.instance.OrNull() is not { } furniture)
            return;
        sinceRefresh = 0;
        gone.Clear();
        foreach (var (piece, parts) in pieces)
            if (
                !piece.Exists()
                || piece.Get<FurnitureItem>() is { } item && !furniture.furnitureDictionary.ContainsValue(item)
            )
            {
                Show(parts, true);
                gone.Add(piece);
            }
        foreach (var piece in gone)
            pieces.Remove(piece);
        foreach (var piece in furniture.GetFurniture())
        {
            if (!piece.Exists() || piece.Owner.GetInParents<WallHider>() is not null)
                continue;
            if (
                pieces.TryGetValue(piece.Owner, out var parts)
                && parts.room == piece.room
                && parts.renderers.All(renderer => renderer.Exists())
            )
                continue;
            if (parts is not null)
                Show(parts, true);
            pieces[piece.Owner] = PartsOf(piece.Owner, piece.room, []);
        }
    }

    static Parts PartsOf(SceneObject piece, string room, LampGlow[] glows) =>
        new(piece, room, [.. piece.GetAllInChildren<Renderer>(true).Where(IsOwnPart)], glows);
}
