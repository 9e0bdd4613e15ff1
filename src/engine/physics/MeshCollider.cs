namespace Halvenor.Engine;

/// <summary>A hollow surface that is hit from its front only. With no mesh given, it takes its renderer's.</summary>
public sealed class MeshCollider(Mesh? mesh = null) : Collider
{
    public Mesh? Mesh
    {
        get => field ?? Owner?.Get<MeshRenderer>()?.Mesh;
        set;
    } = mesh;

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Owner.LocalToWorld);

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var (corners, best, least) = (Triangles(), Owner.Position, float.PositiveInfinity);
        for (var i = 0; i < corners.Length; i += 3)
        {
            var candidate = Intersections.ClosestOnTriangle(point, corners[i], corners[i + 1], corners[i + 2]);
            if (Vector3.DistanceSquared(candidate, point) is var distance && distance < least)
                (best, least) = (candidate, distance);
        }
        return best;
    }

    internal override Vector3[] Triangles() =>
        Mesh is { } surface
            ? Array.ConvertAll(
                surface.Indices[..surface.IndexCount],
                index => Owner.TransformPoint(surface.Vertices[index].Position)
            )
            : [];

    private protected override bool Intersect(Ray ray, out float distance, out Vector3 normal)
    {
        (distance, normal) = (float.PositiveInfinity, default);
        var (origin, direction) = ToLocal(ray);
        if (Mesh is not { } surface || !Intersections.Box(origin, direction, surface.Bounds, out _, out _))
            return false;

        Vector3 Corner(int i) => surface.Vertices[surface.Indices[i]].Position;
        for (var i = 0; i < surface.IndexCount; i += 3)
        {
            var (a, b, c) = (Corner(i), Corner(i + 1), Corner(i + 2));
            if (Intersections.Triangle(origin, direction, a, b, c) is var along && along < distance)
                (distance, normal) = (along, Vector3.Normalize(Vector3.Cross(b - a, c - a)));
        }
        normal = NormalToWorld(normal);
        return float.IsFinite(distance);
    }
}
