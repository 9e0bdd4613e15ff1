/*
 * Tests each triangle of a mesh in turn. Rays are taken into local space and the vertices stay as
 * they are, while ClosestPoint takes the vertices into the world, so that distances compare
 * correctly under uneven scale too.
 */
namespace Halvenor.Engine;

/// <summary>A hollow surface that is hit from its front only. With no mesh given, it takes its renderer's.</summary>
public sealed class MeshCollider(Mesh? mesh = null) : Collider
{
    public Mesh? Mesh
    {
        // The renderer is looked up on each read while no mesh is set, so a change of its mesh is
        // followed.
        get => field ?? Owner?.Get<MeshRenderer>()?.Mesh;
        set;
    } = mesh;

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Owner.LocalToWorld);

    // Asked every frame by whatever keeps a point inside a volume, so it reads the mesh in place.
    public override Vector3 ClosestPoint(Vector3 point)
    {
        // The owner's position is the answer when there is no mesh or no triangle.
        var (best, least) = (Owner.Position, float.PositiveInfinity);
        if (Mesh is not { } surface)
            return best;
        var (vertices, indices, toWorld) = (surface.Vertices, surface.Indices, Owner.LocalToWorld);
        for (var i = 0; i + 2 < surface.IndexCount; i += 3)
        {
            var candidate = Intersections.ClosestOnTriangle(point, Corner(i), Corner(i + 1), Corner(i + 2));
            if (Vector3.DistanceSquared(candidate, point) is var distance && distance < least)
                (best, least) = (candidate, distance);
        }
        return best;

        Vector3 Corner(int index) => Vector3.Transform(vertices[indices[index]].Position, toWorld);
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
        // A cheap test that spares most misses the loop. A ray starting inside the bounds passes
        // it, as it may still hit the surface from there.
        if (Mesh is not { } surface || !Intersections.Box(origin, direction, surface.Bounds, out _, out _))
            return false;

        Vector3 Corner(int i) => surface.Vertices[surface.Indices[i]].Position;
        for (var i = 0; i < surface.IndexCount; i += 3)
        {
            var (a, b, c) = (Corner(i), Corner(i + 1), Corner(i + 2));
            // A miss is infinite and so never less; of two equal hits the first stays. The cross
            // product points to the side from which Triangle accepts hits.
            if (Intersections.Triangle(origin, direction, a, b, c) is var along && along < distance)
                (distance, normal) = (along, Vector3.Normalize(Vector3.Cross(b - a, c - a)));
        }
        normal = NormalToWorld(normal);
        return float.IsFinite(distance);
    }
}
