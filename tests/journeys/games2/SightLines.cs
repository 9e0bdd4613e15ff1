namespace Halvenor.Journeys;

/// <summary>What a game's shot sees of the house's drawn pieces, ray by ray against their triangles.</summary>
static class SightLines
{
    /// <summary>Every drawn piece of the house but the bodies and the pieces given, such as a game's set.</summary>
    public static List<Surface> HouseBut(IReadOnlyList<SceneObject> leaving) =>
        Scenes
            .FindAll<MeshRenderer>()
            .Where(renderer =>
                renderer.IsActiveAndEnabled
                && renderer.Mesh is not null
                && renderer.Owner.GetInParents<PlayerController>() is null
                && !leaving.Any(piece => renderer.Owner.IsUnder(piece) || renderer.Owner == piece)
            )
            .Select(Surface.Of)
            .ToList();

    /// <summary>The share of a grid over the picture through which a piece of the house stands near the lens.</summary>
    public static (float Share, string By) NearShare(List<Surface> house, VirtualCamera shot, float near)
    {
        var lens = shot.Owner;
        var (seen, by, rays) = (0, "", Rays(shot).ToList());
        foreach (var ray in rays)
            if (FirstHit(house, lens.Position, lens.Position + ray * near) is { } piece)
                (seen, by) = (seen + 1, piece);
        return (seen / (float)rays.Count, by);
    }

    /// <summary>
    /// The share of a grid over the picture through which the lens sees <paramref name="thing"/>, a piece drawn within
    /// one of the house's meshes: the rays that meet it before any other piece of the house.
    /// </summary>
    public static float ShareSeen(List<Surface> house, Surface thing, VirtualCamera shot)
    {
        const float Farthest = 30;
        var lens = shot.Owner;
        var rays = Rays(shot).ToList();
        var seen = rays.Count(ray =>
            thing.Along(lens.Position, ray, Farthest) is { } along
            && FirstHit(house, lens.Position, lens.Position + ray * along) is null
        );
        return seen / (float)rays.Count;
    }

    /// <summary>The way through each point of a grid over the picture, from the shot's lens.</summary>
    static IEnumerable<Vector3> Rays(VirtualCamera shot)
    {
        const int Across = 32;
        const int Down = 32;
        var lens = shot.Owner;
        var half = MathF.Tan(shot.FieldOfView / 2 * Maths.Deg2Rad);
        for (var i = 0; i < Across; i++)
        for (var j = 0; j < Down; j++)
        {
            var (x, y) = ((i + 0.5f) / Across * 2 - 1, (j + 0.5f) / Down * 2 - 1);
            yield return Vector3.Normalize(
                lens.Forward + lens.Right * (x * half * Screen.Width / Screen.Height) + lens.Up * (y * half)
            );
        }
    }

    /// <summary>A face's middle, brow, chin and cheeks, from the head's joint in metres of a housemate of normal size.</summary>
    static readonly (float Up, float Across)[] FaceOffsets =
    [
        (0.09f, 0),
        (0.16f, 0),
        (0.02f, 0),
        (0.09f, 0.06f),
        (0.09f, -0.06f),
    ];

    /// <summary>The points of a housemate's face, its middle first, with the cheeks across the way from a lens.</summary>
    public static IEnumerable<Vector3> FacePoints(PlayerController housemate, Vector3 lens)
    {
        var head = housemate.Owner.DepthFirst("Head")!.Position;
        var scale = housemate.Owner.LocalScale.Y;
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, head - lens));
        foreach (var (up, side) in FaceOffsets)
            yield return head + housemate.Owner.Up * up * scale + across * side * scale;
    }

    /// <summary>The first piece of the house met on the way from one point to another, if any.</summary>
    public static string? FirstHit(List<Surface> house, Vector3 from, Vector3 to)
    {
        var (direction, length) = (Vector3.Normalize(to - from), Vector3.Distance(from, to));
        foreach (var surface in house)
            if (surface.Meets(from, direction, length - 0.05f))
                return surface.Name;
        return null;
    }

    /// <summary>A drawn piece's triangles in the world, with their box, for rays to test.</summary>
    public sealed record Surface(string Name, Vector3[] Corners, Vector3 Min, Vector3 Max)
    {
        public static Surface Of(MeshRenderer renderer)
        {
            var mesh = renderer.Mesh!;
            var corners = Array.ConvertAll(
                mesh.Indices[..mesh.IndexCount],
                index => renderer.Owner.TransformPoint(mesh.Vertices[index].Position)
            );
            var bounds = renderer.Bounds;
            return new(renderer.Owner.Path, corners, bounds.Min, bounds.Max);
        }

        /// <summary>A model already placed in the world, such as one prop of a room's scenery.</summary>
        public static Surface Of(string name, Mesh mesh)
        {
            var corners = Array.ConvertAll(mesh.Indices[..mesh.IndexCount], index => mesh.Vertices[index].Position);
            return new(name, corners, corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
        }

        /// <summary>Whether a ray meets any of its triangles, from either side, within that length.</summary>
        public bool Meets(Vector3 from, Vector3 direction, float length) =>
            Along(from, direction, length, anyWillDo: true) is not null;

        /// <summary>
        /// How far along a ray it first meets one of its triangles, from either side, within that length; or, where
        /// <paramref name="anyWillDo"/>, how far it meets the first triangle tried that it meets.
        /// </summary>
        public float? Along(Vector3 from, Vector3 direction, float length, bool anyWillDo = false)
        {
            if (!CrossesTheBox(from, direction, length))
                return null;
            float? nearest = null;
            for (var i = 0; i + 2 < Corners.Length; i += 3)
            {
                var (a, b, c) = (Corners[i], Corners[i + 1], Corners[i + 2]);
                var (ab, ac) = (b - a, c - a);
                var p = Vector3.Cross(direction, ac);
                var det = Vector3.Dot(ab, p);
                if (MathF.Abs(det) < 1e-9f)
                    continue;
                var s = from - a;
                var u = Vector3.Dot(s, p) / det;
                if (u < 0 || u > 1)
                    continue;
                var q = Vector3.Cross(s, ab);
                var v = Vector3.Dot(direction, q) / det;
                if (v < 0 || u + v > 1)
                    continue;
                var along = Vector3.Dot(ac, q) / det;
                if (along > 0.01f && along < (nearest ?? length))
                {
                    if (anyWillDo)
                        return along;
                    nearest = along;
                }
            }
            return nearest;
        }

        bool CrossesTheBox(Vector3 from, Vector3 direction, float length)
        {
            var (enter, leave) = (0f, length);
            for (var axis = 0; axis < 3; axis++)
            {
                var (o, d, low, high) = (from[axis], direction[axis], Min[axis], Max[axis]);
                if (MathF.Abs(d) < 1e-9f)
                {
                    if (o < low || o > high)
                        return false;
                    continue;
                }
                var (t1, t2) = ((low - o) / d, (high - o) / d);
                (enter, leave) = (MathF.Max(enter, MathF.Min(t1, t2)), MathF.Min(leave, MathF.Max(t1, t2)));
                if (enter > leave)
                    return false;
            }
            return true;
        }
    }
}
