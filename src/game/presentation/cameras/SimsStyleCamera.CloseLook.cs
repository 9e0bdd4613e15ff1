using System.Diagnostics;

namespace Halvenor;

public sealed partial class SimsStyleCamera
{
    /// <summary>Where a close look stands: its turn and pitch, how far back, and the point it aims at.</summary>
    public readonly record struct CloseLookFraming(float Yaw, float Pitch, float Distance, Vector3 Aim);

    // The share of the picture a close look keeps its piece inside: clear of the way back along the bottom, and of the
    // picture's edges. The bottom's share is the way back's row and the margin under it, at the tallest the row stands.
    const float CloseLookSide = 0.06f;
    const float CloseLookTop = 0.05f;
    const float CloseLookBottom = 0.15f;

    // How far a close look may stand from its piece, and the pitches it tries, least first: level enough to see the piece
    // as one standing before it would, yet down far enough to look over a lamp or a plant in front of it.
    const float CloseLookNearest = 1.4f;
    const float CloseLookFarthest = 6;
    const float CloseLookStep = 0.05f;
    static readonly float[] CloseLookPitches = [10, 18, 26, 34];

    /// <summary>The turns tried either side of each of the piece's four sides.</summary>
    static readonly float[] CloseLookSwings = [0, -30, 30];

    /// <summary>How far a close look's eye stays under the ceiling and above the floor.</summary>
    const float CloseLookHeadroom = 0.3f;

    /// <summary>How high the rooms' ceilings stand.</summary>
    public float ceilingHeight = 3.4f;

    /// <summary>What can stand between a close look's lens and its piece: furniture, the dressing and the walls.</summary>
    static int CloseLookInTheWay => Layers.Mask(GameLayers.Furniture, GameLayers.Scenery, GameLayers.Walls);

    /// <summary>The piece a close look is of, and the box round what is drawn of it.</summary>
    SceneObject? _closeLookPiece;
    Bounds _closeLookBox;

    /// <summary>The framing of the close look in view, and the window's size it was chosen for.</summary>
    CloseLookFraming? _closeLook;
    Vector2 _closeLookWindow;

    /// <summary>The close look's framing as chosen for the window as it is now, if a piece is in view.</summary>
    public CloseLookFraming? CloseLook => _viewMode == ViewMode.FurnitureModeCloseUp ? _closeLook : null;

    /// <summary>The house's field of view: wider in a window held upright, to show as much across as a wide one.</summary>
    static float HouseFieldOfView => Maths.Clamp(60f * Screen.Height / Screen.Width, 40, 60);

    /// <summary>The share of the picture, in the viewport's terms, that a close look keeps its piece in.</summary>
    public static Rect CloseLookRoom =>
        Rect.Between(new(CloseLookSide, CloseLookBottom), new(1 - CloseLookSide, 1 - CloseLookTop));

    void RememberCloseLookPiece(SceneObject item)
    {
        _closeLookPiece = item;
        var drawn = item.GetAllInChildren<MeshRenderer>().Where(renderer => renderer.IsActiveAndEnabled).ToList();
        _closeLookBox =
            drawn.Count == 0
                ? new(item.Position, Vector3.Zero)
                : drawn.Skip(1).Aggregate(drawn[0].Bounds, (all, part) => all.Including(part.Bounds));
    }

    /// <summary>
    /// Chooses where a close look stands: the first of the piece's sides, each straight on and then turned a little
    /// either way, and of the pitches, least first, from which the whole piece fits the picture clear of the way back,
    /// the eye stays in the piece's room under its ceiling, and every line from the eye to the piece meets the piece
    /// before any other piece, lamp, plant or wall. With none wholly clear, the one that sees the most of the piece.
    /// The lines of sight are many, so the choice is made a few milliseconds a frame: meanwhile the view moves toward the
    /// first framing that fits, and it takes the chosen one once the choice is made.
    /// </summary>
    void FrameCloseLook()
    {
        _closeLookWindow = Screen.Size;
        if (!_closeLookPiece.Exists())
            _closeLook = null;
        closeLookSurfaces.Clear();
        (CloseLookSearchMilliseconds, CloseLookLongestSlice, CloseLookSearchFrames) = (0, 0, 0);
        _closeLookSearch = _closeLookPiece.Exists() ? ChooseCloseLook().GetEnumerator() : null;
        SearchCloseLook();
    }

    /// <summary>How long a frame may spend choosing a close look's framing.</summary>
    const double CloseLookSliceMilliseconds = 4;

    /// <summary>The choice of a close look's framing, part made, or nothing once it is made.</summary>
    IEnumerator<bool>? _closeLookSearch;

    /// <summary>Whether a close look's framing is still being chosen.</summary>
    public bool IsChoosingCloseLook => _closeLookSearch is not null;

    /// <summary>How long the last close look's choice took in all, the most it took in one frame, and over how many.</summary>
    public double CloseLookSearchMilliseconds { get; private set; }

    public double CloseLookLongestSlice { get; private set; }

    public int CloseLookSearchFrames { get; private set; }

    /// <summary>Goes on choosing the close look's framing for this frame's share of time.</summary>
    void SearchCloseLook()
    {
        if (_closeLookSearch is null)
            return;
        if ((_viewMode != ViewMode.FurnitureModeCloseUp && CloseLookSearchFrames > 0) || !_closeLookPiece.Exists())
        {
            _closeLookSearch = null;
            return;
        }
        var started = Stopwatch.GetTimestamp();
        var isMade = false;
        while (!isMade && Stopwatch.GetElapsedTime(started).TotalMilliseconds < CloseLookSliceMilliseconds)
            isMade = !_closeLookSearch.MoveNext();
        var spent = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        CloseLookSearchMilliseconds += spent;
        CloseLookLongestSlice = Math.Max(CloseLookLongestSlice, spent);
        CloseLookSearchFrames++;
        if (isMade)
            _closeLookSearch = null;
    }

    /// <summary>The choice itself, which yields whenever it may stop for the frame, each time it sets a better framing.</summary>
    IEnumerable<bool> ChooseCloseLook()
    {
        var box = _closeLookBox;
        var room = roomRects.Find(room => room.Holds(box.Center));
        var (front, back) = (FrontOfItem, (FrontOfItem + 180) % 360);
        float[] sides = MathF.Abs(Maths.DeltaAngle(back, HouseYaw)) < 1 ? [back, front] : [front, back];
        sides = [.. sides, (front + 90) % 360, (front + 270) % 360];
        var tanHalf = MathF.Tan(float.DegreesToRadians(HouseFieldOfView / 2));
        var aspect = Screen.Width / MathF.Max(Screen.Height, 1f);
        (CloseLookFraming Framing, int Seen)? best = null;
        var isMoving = false;
        foreach (var side in sides)
        foreach (var swing in CloseLookSwings)
        foreach (var pitch in CloseLookPitches)
        {
            var yaw = (side + swing + 360) % 360;
            if (Fit(box, yaw, pitch, tanHalf, aspect) is not { } framing)
                continue;
            var eye = EyeOf(framing);
            if (room is not null && !Inset(room.Floor, CloseUpWallClearance).Contains(eye.XZ))
                continue;
            if (eye.Y > ceilingHeight - CloseLookHeadroom || eye.Y < CloseLookHeadroom)
                continue;
            // The view sets off toward the first framing that fits while the lines of sight are tested.
            if (!isMoving)
            {
                TakeCloseLook(framing);
                isMoving = true;
            }
            foreach (var _ in Gather(box.Including(eye)))
                yield return true;
            // The coarse grid first, then, for a framing that it finds clear, the fine one, which costs the most; a column
            // of lines at a time.
            var (seen, of) = (0, 1);
            if (SightsOf(framing, box, tanHalf, aspect, SightsAcross, SightsDown) is { } coarse)
            {
                (seen, of) = (0, coarse.Across * coarse.Down);
                for (var column = 0; column < coarse.Across; column++)
                {
                    seen += ClearIn(coarse, box, column);
                    yield return true;
                }
            }
            if (seen == of && SightsOf(framing, box, tanHalf, aspect, 0, 0) is { } fine)
            {
                var isClear = true;
                for (var column = 0; isClear && column < fine.Across; column++)
                {
                    isClear = ClearIn(fine, box, column) == fine.Down;
                    yield return true;
                }
                if (isClear)
                {
                    TakeCloseLook(framing);
                    yield break;
                }
            }
            if (best is null || seen > best.Value.Seen)
                best = (framing, seen);
        }
        if (best is { } most)
            TakeCloseLook(most.Framing);
        else
            TakePlainCloseUp();
    }

    /// <summary>Stands the close look where this framing says, within the limits it leaves the player's zoom.</summary>
    void TakeCloseLook(CloseLookFraming framing)
    {
        _closeLook = framing;
        // Zooming in comes nearer the piece and a little more level, down to its own nearest.
        var nearest = MathF.Max(CloseLookNearest, framing.Distance * 0.6f);
        LimitZoom(MathF.Min(nearest, framing.Distance - 0.5f), framing.Distance, framing.Pitch - 2, 2);
        FixYaw(framing.Yaw);
        cameraDistance_target = framing.Distance;
    }

    /// <summary>The nearest framing along this turn and pitch that holds the whole box in the close look's share.</summary>
    static CloseLookFraming? Fit(Bounds box, float yaw, float pitch, float tanHalf, float aspect)
    {
        var turn = Quaternion.Euler(pitch, yaw, 0);
        var unturn = Quaternion.Inverse(turn);
        var share = CloseLookRoom;
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
            corners[i] = box.Corner(i);
        for (var distance = CloseLookNearest; distance <= CloseLookFarthest; distance += CloseLookStep)
        {
            // Aimed at the box's middle, then moved along the picture's height to the middle of the share it is kept in.
            var aim = box.Center;
            for (var round = 0; round < 2; round++)
            {
                if (Extent(corners, aim, turn, unturn, distance, tanHalf, aspect) is not var (low, high))
                    break;
                var drop = (share.Center.Y - (low.Y + high.Y) / 2) * 2 * tanHalf * distance;
                aim -= turn * Vector3.Up * drop;
            }
            if (
                Extent(corners, aim, turn, unturn, distance, tanHalf, aspect) is var (min, max)
                && share.Contains(min)
                && share.Contains(max)
            )
                return new(yaw, pitch, distance, aim);
        }
        return null;
    }

    /// <summary>The least and greatest viewport points of the corners, or nothing if any is behind the eye.</summary>
    static (Vector2, Vector2)? Extent(
        ReadOnlySpan<Vector3> corners,
        Vector3 aim,
        Quaternion turn,
        Quaternion unturn,
        float distance,
        float tanHalf,
        float aspect
    )
    {
        var eye = aim + turn * new Vector3(0, 0, -distance);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var local = unturn * (corner - eye);
            if (local.Z < 0.1f)
                return null;
            var seen = new Vector2(
                0.5f + local.X / (local.Z * tanHalf * aspect) / 2,
                0.5f + local.Y / (local.Z * tanHalf) / 2
            );
            (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
        }
        return (min, max);
    }

    static Vector3 EyeOf(CloseLookFraming framing) =>
        framing.Aim + Quaternion.Euler(framing.Pitch, framing.Yaw, 0) * new Vector3(0, 0, -framing.Distance);

    // Lines of sight go through a grid across the piece's place in the picture: a coarse one for every framing tried,
    // then, for one that passes it, one a few pixels apart, near enough together to meet a lamp's stem or a candle's.
    const int SightsAcross = 12;
    const int SightsDown = 16;
    const float FineSightPixels = 6;

    /// <summary>A grid of lines of sight from the eye through the piece's place in the picture.</summary>
    readonly record struct Sights(
        Vector3 Eye,
        Quaternion Turn,
        Vector2 Min,
        Vector2 Max,
        Vector2 Spread,
        int Across,
        int Down
    );

    /// <summary>
    /// The grid of lines across the piece's place in this framing's picture, a grid of none across being the fine one,
    /// with the triangles in the way that could meet them gathered; nothing if a corner of the piece is behind the eye.
    /// </summary>
    static Sights? SightsOf(CloseLookFraming framing, Bounds box, float tanHalf, float aspect, int across, int down)
    {
        var turn = Quaternion.Euler(framing.Pitch, framing.Yaw, 0);
        var eye = EyeOf(framing);
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
            corners[i] = box.Corner(i);
        if (
            Extent(corners, framing.Aim, turn, Quaternion.Inverse(turn), framing.Distance, tanHalf, aspect)
            is not var (min, max)
        )
            return null;
        if (across == 0)
            (across, down) = FineSights(max - min);
        FacesBefore(eye, Quaternion.Inverse(turn), min, max, tanHalf, aspect);
        return new(eye, turn, min, max, 2 * new Vector2(tanHalf * aspect, tanHalf), across, down);
    }

    /// <summary>How many of one column's lines of sight meet the piece before anything.</summary>
    static int ClearIn(Sights sights, Bounds box, int column)
    {
        var clear = 0;
        for (var row = 0; row < sights.Down; row++)
        {
            var cell = new Vector2((column + 0.5f) / sights.Across, (row + 0.5f) / sights.Down);
            var through = (Vector2.Lerp(sights.Min, sights.Max, cell) - new Vector2(0.5f)) * sights.Spread;
            var ray = new Ray(sights.Eye, sights.Turn * new Vector3(through, 1));
            if (!box.IntersectRay(ray, out var entry) || IsInSight(ray, entry, closeLookFacesBefore))
                clear++;
        }
        return clear;
    }

    /// <summary>How many lines across and down, a few pixels apart, a fine grid over this share of the picture takes.</summary>
    static (int, int) FineSights(Vector2 share) =>
        (
            (int)MathF.Ceiling(share.X * Screen.Width / FineSightPixels),
            (int)MathF.Ceiling(share.Y * Screen.Height / FineSightPixels)
        );

    /// <summary>Whether a line from the eye meets nothing in the way before it enters the piece's box.</summary>
    static bool IsInSight(Ray ray, float entry, List<Face> faces)
    {
        foreach (var solid in closeLookSolids)
            if (solid.Raycast(ray, out _, entry))
                return false;
        foreach (var face in faces)
            if (face.IsHit(ray, entry))
                return false;
        return true;
    }

    /// <summary>A triangle of a surface in the way, in the world; hit from either side.</summary>
    readonly record struct Face(Vector3 A, Vector3 B, Vector3 C)
    {
        public Bounds Bounds => Bounds.Between(Vector3.Min(A, Vector3.Min(B, C)), Vector3.Max(A, Vector3.Max(B, C)));

        public bool IsHit(Ray ray, float within)
        {
            var (along, across) = (B - A, C - A);
            var normal = Vector3.Cross(ray.Direction, across);
            var facing = Vector3.Dot(along, normal);
            if (MathF.Abs(facing) < 1e-9f)
                return false;
            var offset = ray.Origin - A;
            var u = Vector3.Dot(offset, normal) / facing;
            if (u is < 0 or > 1)
                return false;
            var up = Vector3.Cross(offset, along);
            var v = Vector3.Dot(ray.Direction, up) / facing;
            if (v < 0 || u + v > 1)
                return false;
            var distance = Vector3.Dot(across, up) / facing;
            return distance > 0 && distance < within;
        }
    }

    // Lines of sight are many, and a surface of the house's dressing is one mesh to a wall's side: each close look reads
    // the meshes in the way once, into the world, and each framing tests its lines against the triangles near it only.
    static readonly List<Collider> closeLookSolids = [];
    static readonly List<Collider> closeLookNear = [];
    static readonly List<Face> closeLookFaces = [];
    static readonly List<Face> closeLookFacesBefore = [];
    static readonly Dictionary<MeshCollider, Face[]> closeLookSurfaces = [];

    /// <summary>
    /// Gathers what could stand between an eye and the piece, what lies in the box round them both; it yields after
    /// each surface read for the first time, which takes the longest.
    /// </summary>
    IEnumerable<bool> Gather(Bounds around)
    {
        closeLookSolids.Clear();
        closeLookFaces.Clear();
        closeLookNear.Clear();
        foreach (var collider in Physics.Colliders)
            if (
                !collider.IsTrigger
                && Layers.Includes(CloseLookInTheWay, collider.Owner.Layer)
                && !(_closeLookPiece is not null && collider.Owner.IsUnder(_closeLookPiece))
                && collider.Bounds.Intersects(around)
            )
                closeLookNear.Add(collider);
        foreach (var collider in closeLookNear)
        {
            if (collider is not MeshCollider surface)
            {
                closeLookSolids.Add(collider);
                continue;
            }
            var isRead = closeLookSurfaces.ContainsKey(surface);
            foreach (var face in FacesOf(surface))
                if (face.Bounds.Intersects(around))
                    closeLookFaces.Add(face);
            if (!isRead)
                yield return true;
        }
    }

    /// <summary>The triangles in the way whose place in the picture overlaps the piece's, or that reach behind the eye.</summary>
    static void FacesBefore(Vector3 eye, Quaternion unturn, Vector2 min, Vector2 max, float tanHalf, float aspect)
    {
        closeLookFacesBefore.Clear();
        var scale = new Vector2(tanHalf * aspect, tanHalf) * 2;
        foreach (var face in closeLookFaces)
        {
            var (low, high, isBehind) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), false);
            foreach (var corner in (ReadOnlySpan<Vector3>)[face.A, face.B, face.C])
            {
                var local = unturn * (corner - eye);
                if (local.Z <= 0.01f)
                {
                    isBehind = true;
                    break;
                }
                var seen = new Vector2(0.5f) + new Vector2(local.X, local.Y) / (local.Z * scale);
                (low, high) = (Vector2.Min(low, seen), Vector2.Max(high, seen));
            }
            if (isBehind || (low.X <= max.X && high.X >= min.X && low.Y <= max.Y && high.Y >= min.Y))
                closeLookFacesBefore.Add(face);
        }
    }

    static Face[] FacesOf(MeshCollider surface)
    {
        if (closeLookSurfaces.TryGetValue(surface, out var faces))
            return faces;
        if (surface.Mesh is not { } mesh)
            return [];
        var toWorld = surface.Owner.LocalToWorld;
        Vector3 Corner(int index) => Vector3.Transform(mesh.Vertices[mesh.Indices[index]].Position, toWorld);
        faces = new Face[mesh.IndexCount / 3];
        for (var i = 0; i < faces.Length; i++)
            faces[i] = new(Corner(3 * i), Corner(3 * i + 1), Corner(3 * i + 2));
        return closeLookSurfaces[surface] = faces;
    }

    static Rect Inset(Rect rect, float by) => Rect.Between(rect.Min + new Vector2(by), rect.Max - new Vector2(by));
}
