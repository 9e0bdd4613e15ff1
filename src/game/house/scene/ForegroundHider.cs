namespace Halvenor;

/// <summary>
/// Takes the pieces of other rooms out of the house camera's way, as the walls between them give way: a piece that
/// stands between the camera and the room it shows, over that room's floor on screen, fades to a ghost of itself and
/// lets taps through to the room, and fills in again as soon as it no longer stands there. A piece of the room shown
/// never gives way, nor one hung on a wall, which goes with its wall. While every wall is wanted (a reveal, a room's
/// own camera, a watched house) every piece stands, except that a game's or the show's shot has the pieces between
/// its lens and the faces it films give way. It changes nothing but how solid a piece is drawn and whether rays
/// pass through it, so what the game shows, hides or switches off on a piece meanwhile is kept when it fills in again.
/// </summary>
public sealed class ForegroundHider : Component
{
    /// <summary>A piece covering less of the room's floor on screen than this share of it is left standing.</summary>
    public const float SmallShare = 0.01f;

    /// <summary>How solid a piece that gives way is drawn: enough to tell what it is and where, not to hide the room.</summary>
    public const float GhostOpacity = 0.3f;

    /// <summary>How long a piece takes to fade as it comes into the way, or to fill in again.</summary>
    public const float FadeSeconds = 0.3f;

    /// <summary>How many frames a piece's renderers and colliders are kept before they are looked up again.</summary>
    const int RefreshFrames = 30;

    readonly Dictionary<SceneObject, Piece> pieces = [];
    readonly List<SceneObject> gone = [];
    readonly HashSet<SceneObject> wanted = [];
    readonly Vector3[] corners = new Vector3[8];
    int sinceRefresh = RefreshFrames;

    /// <summary>
    /// A piece as the hider handles it: the room it belongs to, what it is drawn by (which says where it stands) and
    /// tapped by, the lamps' light that goes out with it, and what of it the hider has changed, to give back.
    /// </summary>
    public sealed class Piece(SceneObject owner, string room, LampGlow[] glows)
    {
        public readonly SceneObject owner = owner;
        public readonly string room = room;
        public readonly LampGlow[] glows = glows;
        public Renderer[] renderers = OwnParts<Renderer>(owner);
        Collider[] colliders = OwnParts<Collider>(owner);
        readonly List<Renderer> faded = [];
        readonly List<Collider> passed = [];
        readonly List<LampGlow> dimmed = [];

        /// <summary>Whether it stands in the way now, and so fades or has faded.</summary>
        public bool IsGivingWay { get; private set; }

        /// <summary>How solid it is drawn, from <see cref="GhostOpacity"/> to 1.</summary>
        public float Opacity { get; private set; } = 1;

        /// <summary>Gives way or fills in again, a frame's worth of the fade.</summary>
        public void Step(bool isInTheWay, float delta)
        {
            if (isInTheWay && !IsGivingWay)
                TakeAway();
            else if (!isInTheWay && IsGivingWay)
                LetBack();
            IsGivingWay = isInTheWay;
            var goal = isInTheWay ? GhostOpacity : 1;
            if (Opacity == goal)
                return;
            Opacity = Maths.MoveTowards(Opacity, goal, delta * (1 - GhostOpacity) / FadeSeconds);
            Draw();
        }

        /// <summary>Stands whole again at once, with all that the hider changed given back.</summary>
        public void GiveBack()
        {
            if (IsGivingWay)
                LetBack();
            (IsGivingWay, Opacity) = (false, 1);
            Draw();
        }

        /// <summary>Looks its parts up again, for what was set on it or taken off it since.</summary>
        public void Recollect()
        {
            renderers = OwnParts<Renderer>(owner);
            colliders = OwnParts<Collider>(owner);
            if (IsGivingWay)
                PassRays();
            if (Opacity < 1)
                Draw();
        }

        void TakeAway()
        {
            PassRays();
            foreach (var glow in glows)
                if (glow.Exists() && glow.Enabled)
                {
                    glow.Enabled = false;
                    dimmed.Add(glow);
                }
        }

        void PassRays()
        {
            foreach (var part in colliders)
                if (part.Exists() && !part.LetsRaysThrough)
                {
                    part.LetsRaysThrough = true;
                    passed.Add(part);
                }
        }

        void LetBack()
        {
            foreach (var part in passed)
                if (part.Exists())
                    part.LetsRaysThrough = false;
            passed.Clear();
            foreach (var glow in dimmed)
                if (glow.Exists())
                    glow.Enabled = true;
            dimmed.Clear();
        }

        void Draw()
        {
            foreach (var part in renderers)
                if (part.Exists() && part.Opacity != Opacity)
                {
                    if (part.Opacity == 1)
                        faded.Add(part);
                    part.Opacity = Opacity;
                }
            if (Opacity < 1)
                return;
            // What was set down on it since it faded, and has gone again, is drawn whole too.
            foreach (var part in faded)
                if (part.Exists())
                    part.Opacity = 1;
            faded.Clear();
        }

        /// <summary>Parts of the piece itself, or of what stands on it, and not of a housemate who sits on it.</summary>
        static T[] OwnParts<T>(SceneObject piece)
            where T : Component =>
            [.. piece.GetAllInChildren<T>(true).Where(part => part.Owner.GetInParents<PlayerController>() is null)];
    }

    /// <summary>Whether a piece, furniture or scenery, gives way before the room on show.</summary>
    public bool IsGivingWay(SceneObject piece) => pieces.TryGetValue(piece, out var parts) && parts.IsGivingWay;

    /// <summary>The pieces giving way now.</summary>
    public IEnumerable<SceneObject> GivingWay => pieces.Where(pair => pair.Value.IsGivingWay).Select(pair => pair.Key);

    protected override void OnFirstFrame()
    {
        foreach (var piece in Owner.GetAllInChildren<RoomPiece>(includeInactive: true))
            pieces[piece.Owner] = new(piece.Owner, piece.room, piece.glows);
    }

    protected override void OnUpdate()
    {
        Refresh();
        var shown = ShownRoom(out var camera);
        var isFilming = shown is null && FindFilmedFaces(out camera);
        if (shown is not null || isFilming)
            FindWanted();
        // Lines to the faces meet the pieces' triangles, so they are looked at a few times a second, and each piece
        // keeps its answer in between.
        var looksAtFaces = isFilming && ++sinceFacesLookedAt >= FacesLookedAtEvery;
        if (looksAtFaces)
            sinceFacesLookedAt = 0;
        foreach (var (piece, parts) in pieces)
            parts.Step(
                piece.Exists()
                    && !wanted.Contains(piece)
                    && (
                        shown is not null
                            ? StandsInTheWay(parts, shown, camera!)
                            : isFilming && (looksAtFaces ? HidesAFace(parts, camera!) : parts.IsGivingWay)
                    ),
                Time.Delta
            );
    }

    /// <summary>How high a housemate's face stands over their feet, in metres of a housemate of normal size.</summary>
    const float FaceHeight = 1.5f;

    /// <summary>How far to either side of a face's middle its cheeks are looked at, in metres.</summary>
    const float FaceHalfWidth = 0.12f;

    /// <summary>A piece this much nearer the lens than a face, or less, stands beside it rather than before it.</summary>
    const float BesideAFace = 0.4f;

    readonly List<Vector3> faces = [];

    /// <summary>How many frames apart the lines to the filmed faces are looked at.</summary>
    const int FacesLookedAtEvery = 6;

    int sinceFacesLookedAt = FacesLookedAtEvery;

    /// <summary>
    /// While a game's or the show's shot has the picture (neither the house view nor a room's own camera), the faces of
    /// the housemates in it: any piece of the house between the lens and one of them gives way, as for the house view.
    /// The set the game stands on never does.
    /// </summary>
    bool FindFilmedFaces(out Camera? camera)
    {
        camera = null;
        faces.Clear();
        if (
            SimsStyleCamera.instance.OrNull() is not { } house
            || (house.cameraBrain.TimelineShot ?? house.cameraBrain.Live) is not { } shot
            || shot == house.houseVirtualCamera
            || RoomCamera.IsAnyShowing
            || HouseManager.instance.OrNull() is not { CurrentHouse: not (null or WatchingHouse or ClipHouse) } manager
        )
            return false;
        camera = house.SeenCamera;
        if (!camera.Enabled)
            return false;
        var across = camera.Owner.Right * FaceHalfWidth;
        foreach (var player in manager.GetPlayers())
        {
            if (!player.Exists() || !player.Owner.IsActive || !player.IsOnStage)
                continue;
            var face = player.Owner.Position + Vector3.Up * (FaceHeight * player.Owner.LocalScale.Y);
            var seen = camera.WorldToScreenPoint(face);
            if (seen.Z <= camera.Near || seen.X < 0 || seen.Y < 0 || seen.X > Screen.Width || seen.Y > Screen.Height)
                continue;
            faces.Add(face);
            faces.Add(face - across);
            faces.Add(face + across);
        }
        FindTheSets(manager);
        return faces.Count > 0;
    }

    readonly HashSet<string> setPieces = [];

    void FindTheSets(HouseManager manager)
    {
        setPieces.Clear();
        foreach (var game in manager.CurrentHouse!.games.Values)
        foreach (var ids in game.config.furnitureIds.Values)
            setPieces.UnionWith(ids);
    }

    /// <summary>Whether a piece is drawn across the line from the lens to a filmed face, short of the face.</summary>
    bool HidesAFace(Piece parts, Camera camera)
    {
        if (parts.owner.Get<FurnitureItem>() is { } item && setPieces.Contains(item.furnitureID))
            return false;
        var eye = camera.Owner.Position;
        foreach (var part in parts.renderers)
        {
            if (part is not MeshRenderer { Mesh: { } mesh } || !part.Exists())
                continue;
            var box = part.Bounds;
            foreach (var face in faces)
            {
                var reach = Vector3.Distance(eye, face) - BesideAFace;
                if (
                    box.IntersectRay(new(eye, face - eye), out var along)
                    && along < reach
                    && Meets(part, mesh, eye, face, reach)
                )
                    return true;
            }
        }
        return false;
    }

    /// <summary>Whether a ray from the lens toward a face meets one of a part's triangles, from either side, within reach.</summary>
    static bool Meets(Renderer part, Mesh mesh, Vector3 eye, Vector3 face, float reach)
    {
        var toLocal = part.Owner.WorldToLocal;
        var (from, to) = (Vector3.Transform(eye, toLocal), Vector3.Transform(face, toLocal));
        var (direction, scale) = (
            Vector3.Normalize(to - from),
            Vector3.Distance(from, to) / Vector3.Distance(eye, face)
        );
        var length = reach * scale;
        var (vertices, indices) = (mesh.Vertices, mesh.Indices);
        for (var i = 0; i + 2 < mesh.IndexCount; i += 3)
        {
            var (a, b, c) = (
                vertices[indices[i]].Position,
                vertices[indices[i + 1]].Position,
                vertices[indices[i + 2]].Position
            );
            var (ab, ac) = (b - a, c - a);
            var p = Vector3.Cross(direction, ac);
            var det = Vector3.Dot(ab, p);
            if (MathF.Abs(det) < 1e-9f)
                continue;
            var offset = from - a;
            var u = Vector3.Dot(offset, p) / det;
            if (u < 0 || u > 1)
                continue;
            var q = Vector3.Cross(offset, ab);
            var v = Vector3.Dot(direction, q) / det;
            if (v < 0 || u + v > 1)
                continue;
            if (Vector3.Dot(ac, q) / det is > 0 and var along && along < length)
                return true;
        }
        return false;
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
            parts.GiveBack();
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

    bool StandsInTheWay(Piece parts, SimsStyleCamera.RoomRect shown, Camera camera)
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
                parts.GiveBack();
                gone.Add(piece);
            }
            else if (parts.IsGivingWay)
                parts.Recollect();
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
            parts?.GiveBack();
            pieces[piece.Owner] = new(piece.Owner, piece.room, []);
        }
    }
}
