using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Halvenor;

public partial class DanceDanceGame
{
    /// <summary>How far down a tall window, in its units, the house's tiles run along its right side.</summary>
    public float underTheTiles;

    /// <summary>The share of an upright picture's half-width that the row keeps from its sides, looked along.</summary>
    const float AlongMargin = 0.1f;

    /// <summary>Smaller than this share of the picture's height, the farthest dancer of a row looked along is a thumb.</summary>
    const float FarthestSeen = 0.09f;

    /// <summary>How far apart the lenses of two shots along the row stand at the least, so that each is a view of its own.</summary>
    const float ApartAlong = 3.5f;

    /// <summary>How near a lens a piece of the house, across its picture, takes the picture from the dancers.</summary>
    const float BeforeTheLens = 4;

    /// <summary>
    /// How squarely along the row a lens may look, as the cosine of the angle between them on the ground: nearer the
    /// row's line, each dancer stands half behind the next.
    /// </summary>
    const float SquarestAlong = 0.9f;

    /// <summary>The share of the band's height that the row leaves which goes below it.</summary>
    const float SpareBelow = 0.1f;

    /// <summary>How much of a dancer's head, as the lens sees it, one nearer may stand across.</summary>
    const float MostOfAHeadHidden = 0.3f;

    /// <summary>What the lens meets lower than this is the ground and what lies flat on it, which stands before nothing.</summary>
    const float OffTheGround = 0.25f;

    readonly Dictionary<(float Aspect, (float, float) Band), Pose[]> alongTheRow = [];

    /// <summary>The most shapes of window whose shots along the row are kept: a phone turns between two.</summary>
    const int ShapesKept = 4;

    /// <summary>The longest that working out the shots along the row for one shape has taken, in milliseconds.</summary>
    public double LongestSearchAlongTheRow { get; set; }

    readonly record struct Pose(Vector3 At, Quaternion Facing, float Lens);

    /// <summary>
    /// Upright, a long row's shots look along it from beyond one of its ends, high over the lawn: the row stacks up the
    /// tall picture, every dancer whole, the nearer ones lower and larger, and fills the band between the banner and the
    /// pad. Worked out at once for each shape of window and band, from the pads' places alone, so that it holds from the
    /// first frame. None where no lens over the kept ground sees the row so, and the shot frames part of the row instead.
    /// </summary>
    (Vector3 At, Quaternion Facing, float Lens)? AlongTheRow(VirtualCamera shot, KeepsItsWidth keeps, float aspect)
    {
        if (keeps.Clear?.Invoke() is not { } band)
            return null;
        // The band moves as an opening chat lifts the pad's place: framed again once it has come to rest.
        var key = (aspect, (MathF.Round(band.Foot, 2), MathF.Round(band.Top, 2)));
        if (!alongTheRow.TryGetValue(key, out var poses))
        {
            var pads = Pads().ToList();
            if (pads.Count < (_thisGame.config.furnitureIds.GetValueOrDefault("padIds")?.Length ?? 0))
                return null;
            if (alongTheRow.Count >= ShapesKept)
                alongTheRow.Clear();
            var started = Stopwatch.GetTimestamp();
            alongTheRow[key] = poses = LooksAlongTheRow(pads, aspect, band);
            LongestSearchAlongTheRow = Math.Max(
                LongestSearchAlongTheRow,
                Stopwatch.GetElapsedTime(started).TotalMilliseconds
            );
        }
        var index = _gameCams.IndexOf(shot);
        return index >= 0 && index < poses.Length ? (poses[index].At, poses[index].Facing, poses[index].Lens) : null;
    }

    static Task? compiled;

    /// <summary>
    /// Has the search's arithmetic compiled, optimised, away from the frame, once a process: the first turn upright
    /// otherwise pays for it in the frame that works out its shots.
    /// </summary>
    static void CompileTheSearchAlongTheRow() =>
        compiled ??= Task.Run(() =>
        {
            const BindingFlags all = BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;
            foreach (
                var name in (string[])
                    [nameof(LooksAlongTheRow), nameof(Framed), nameof(HidesAHead), nameof(Spread), nameof(SeesTheRow)]
            )
                RuntimeHelpers.PrepareMethod(typeof(DanceDanceGame).GetMethod(name, all)!.MethodHandle);
        });

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    Pose[] LooksAlongTheRow(List<SceneObject> pads, float aspect, (float Foot, float Top) band)
    {
        var units = Screen.Width / 720f;
        var top = MathF.Min(band.Top, 1 - underTheTiles * units / Screen.Height);
        var (first, last) = (pads[0].Position, pads[^1].Position);
        var along = Level(last - first);
        var stage = _setFurniture!.Owner;
        var front = Level(stage.Forward);
        var row = new Row(pads);
        var candidates = new List<(float Score, Pose Pose)>();
        foreach (var (end, outward) in new[] { (first, -along), (last, along) })
            for (var beyond = 1f; beyond <= 14; beyond += 1)
            for (var aside = -2f; aside <= 8; aside += 1)
            for (var high = 2.5f; high <= 9; high += 0.5f)
            {
                var eye = end + outward * beyond + front * aside + Vector3.UnitY * high;
                if (
                    IsOverTheKeptGround(eye)
                    && Framed(eye, row, aspect, (band.Foot, top)) is { } framed
                    && MathF.Abs(Vector3.Dot(Level(Vector3.Transform(Vector3.UnitZ, framed.Pose.Facing)), along))
                        <= SquarestAlong
                )
                    candidates.Add(framed);
            }
        var set = _thisGame
            .config.furnitureIds.Values.SelectMany(ids => ids)
            .Select(id => FurnitureController.instance.GetFurnitureItem(id).OrNull()?.Owner)
            .OfType<SceneObject>()
            .ToList();
        List<Pose> chosen = [];
        var best = candidates
            .OrderByDescending(candidate => candidate.Score)
            .Select(candidate => candidate.Pose)
            .ToList();
        // Each further shot stands well away from those before it, or, where the ground allows no more, nearer.
        // Whether each sees the row, looked at once: the rays are the dearest part of the search.
        var sees = new bool?[best.Count];
        foreach (var apart in (ReadOnlySpan<float>)[ApartAlong, ApartAlong / 2, ApartAlong / 5])
            for (var i = 0; i < best.Count; i++)
            {
                var pose = best[i];
                if (chosen.Count == 3)
                    return [.. chosen];
                if (
                    !chosen.Exists(other => Vector3.Distance(other.At, pose.At) < apart)
                    && (sees[i] ??= SeesTheRow(pose, pads, set, aspect))
                )
                    chosen.Add(pose);
            }
        return [.. chosen];
    }

    bool IsOverTheKeptGround(Vector3 eye)
    {
        if (shotsKeepOver is not var (min, max))
            return true;
        var (low, high) = (min + new Vector2(InsideTheEdge), max - new Vector2(InsideTheEdge));
        return eye.X >= low.X && eye.X <= high.X && eye.Z >= low.Y && eye.Z <= high.Y;
    }

    /// <summary>The dancers of a row as the search along it measures them, each once for every lens it tries.</summary>
    sealed class Row
    {
        public readonly Vector3[] Pads;

        /// <summary>The corners of each dancer's room from the shins up, eight a dancer, one after another.</summary>
        public readonly Vector3[] Bodies;

        /// <summary>The corners of the room of each dancer's head, eight a dancer.</summary>
        public readonly Vector3[] Heads;

        public readonly Vector3 Middle;

        public Row(List<SceneObject> pads)
        {
            Pads = [.. pads.Select(pad => pad.Position)];
            Bodies = [.. Pads.SelectMany(at => Corners(at, Dancer.Min with { Y = Shins }, Dancer.Max))];
            Heads = [.. Pads.SelectMany(at => Corners(at, new(-0.15f, 1.55f, -0.15f), new(0.15f, 1.95f, 0.15f)))];
            Middle = Bodies.Aggregate(Vector3.Zero, (sum, point) => sum + point) / Bodies.Length;
        }

        public ReadOnlySpan<Vector3> Body(int dancer) => Bodies.AsSpan(dancer * 8, 8);

        public ReadOnlySpan<Vector3> Head(int dancer) => Heads.AsSpan(dancer * 8, 8);
    }

    /// <summary>How little a pass of the framing below turns the lens, in radians, once it has come to rest.</summary>
    const float AtRest = 1e-5f;

    /// <summary>
    /// How a lens at <paramref name="eye"/> frames the whole row in the band, and how well: the share of the band's
    /// height the dancers take, less where the farthest is small. None where it would look down too steeply, need too
    /// wide a lens, or have one dancer's head behind another.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static (float Score, Pose Pose)? Framed(Vector3 eye, Row row, float aspect, (float Foot, float Top) band)
    {
        var points = row.Bodies.AsSpan();
        var facing = Quaternion.LookRotation(row.Middle - eye);
        var half = 1f;
        // Turned and tilted until the row stands in the middle across, and up and down in the band with most of what it
        // leaves over the row, where the lawn before the dancers would be a waste of the picture.
        for (var pass = 0; pass < 24; pass++)
        {
            if (Spread(points, eye, facing) is not var (left, right, low, high))
                return null;
            var turn = MathF.Atan((left + right) / 2);
            facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn) * facing;
            if (Spread(points, eye, facing) is not var (l, r, lo, hi))
                return null;
            half = MathF.Max((r - l) / 2 / (1 - AlongMargin) / aspect, (hi - lo) / (2 * (band.Top - band.Foot)));
            var wanted = (2 * band.Foot - 1) * half + ((band.Top - band.Foot) * 2 * half - (hi - lo)) * SpareBelow;
            var tilt = MathF.Atan(wanted) - MathF.Atan(lo);
            facing = Quaternion.CreateFromAxisAngle(Vector3.Transform(Vector3.UnitX, facing), tilt) * facing;
            if (MathF.Abs(turn) < AtRest && MathF.Abs(tilt) < AtRest)
                break;
        }
        var lens = 2 * MathF.Atan(half) * Maths.Rad2Deg;
        var down = MathF.Asin(-Vector3.Transform(Vector3.UnitZ, facing).Y) * Maths.Rad2Deg;
        if (lens > WidestLens || down > SteepestUpright || Spread(points, eye, facing) is not var (_, _, bottom, top))
            return null;
        var smallest = float.MaxValue;
        for (var i = 0; i < row.Pads.Length; i++)
            smallest = MathF.Min(
                smallest,
                Spread(row.Body(i), eye, facing) is var (_, _, a, b) ? (b - a) / (2 * half) : 0
            );
        if (smallest < FarthestSeen || HidesAHead(row, eye, facing))
            return null;
        var fill = (top - bottom) / (2 * half * (band.Top - band.Foot));
        return (fill * MathF.Min(1, smallest / (2 * FarthestSeen)), new(eye, facing, lens));
    }

    /// <summary>Whether a nearer dancer stands across much of the head of one behind them, as the lens sees them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool HidesAHead(Row row, Vector3 eye, Quaternion facing)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, facing);
        for (var i = 0; i < row.Pads.Length; i++)
        {
            if (Spread(row.Head(i), eye, facing) is not var (hl, hr, hb, ht))
                return true;
            var far = Vector3.Dot(row.Pads[i] - eye, forward);
            for (var j = 0; j < row.Pads.Length; j++)
            {
                if (j == i || Vector3.Dot(row.Pads[j] - eye, forward) >= far)
                    continue;
                if (Spread(row.Body(j), eye, facing) is not var (bl, br, bb, bt))
                    return true;
                var across = MathF.Max(0, MathF.Min(br, hr) - MathF.Max(bl, hl));
                var up = MathF.Max(0, MathF.Min(bt, ht) - MathF.Max(bb, hb));
                if (across * up > MostOfAHeadHidden * (hr - hl) * (ht - hb))
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Whether nothing of the house stands between the lens and a dancer's head or waist, nor close before the lens
    /// across its picture; the game's own set doesn't count.
    /// </summary>
    static bool SeesTheRow(Pose pose, List<SceneObject> pads, List<SceneObject> set, float aspect)
    {
        var mask = Layers.Mask(GameLayers.Furniture, GameLayers.Scenery, GameLayers.Walls);
        bool Clear(Vector3 from, Vector3 way, float length) =>
            Physics
                .RaycastAll(new(from, way), length, mask)
                .TrueForAll(hit =>
                    hit.Point.Y < OffTheGround || set.Exists(piece => hit.Object == piece || hit.Object.IsUnder(piece))
                );
        foreach (var pad in pads)
        foreach (var height in (ReadOnlySpan<float>)[1, 1.7f])
        {
            var point = pad.Position + Vector3.UnitY * height;
            if (!Clear(pose.At, point - pose.At, Vector3.Distance(pose.At, point) - 0.3f))
                return false;
        }
        var half = MathF.Tan(pose.Lens / 2 * Maths.Deg2Rad);
        for (var x = -1; x <= 1; x++)
        for (var y = -1; y <= 1; y++)
        {
            var way = Vector3.Transform(new Vector3(x * half * aspect * 0.9f, y * half * 0.9f, 1), pose.Facing);
            if (!Clear(pose.At, way, BeforeTheLens))
                return false;
        }
        return true;
    }

    /// <summary>Where across and up the points stand from the lens's axis, as slopes; none where one is behind it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static (float Left, float Right, float Low, float High)? Spread(
        ReadOnlySpan<Vector3> points,
        Vector3 eye,
        Quaternion facing
    )
    {
        var unturn = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(facing));
        var (left, right, low, high) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        foreach (var point in points)
        {
            var local = Vector3.TransformNormal(point - eye, unturn);
            if (local.Z < 0.1f)
                return null;
            var (x, y) = (local.X / local.Z, local.Y / local.Z);
            (left, right, low, high) = (MathF.Min(left, x), MathF.Max(right, x), MathF.Min(low, y), MathF.Max(high, y));
        }
        return (left, right, low, high);
    }

    static Vector3[] Corners(Vector3 at, Vector3 min, Vector3 max) => [.. Bounds.Between(at + min, at + max).Corners];
}
