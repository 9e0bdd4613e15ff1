/*
 * Keeps its box in the owner's local space, where it lies along the axes: points and rays are
 * taken there, tested by Intersections, and the answers are brought back to the world.
 */
namespace Halvenor.Engine;

public sealed class BoxCollider(Vector3 size, Vector3 center = default) : Collider
{
    public BoxCollider()
        : this(Vector3.One) { }

    /// <summary>Round a model: <c>new BoxCollider(shape.Bounds)</c>.</summary>
    public BoxCollider(Bounds local)
        : this(local.Size, local.Center) { }

    public Vector3 Size { get; set; } = size;
    public Vector3 Center { get; set; } = center;
    public override Bounds Bounds => Local.Transformed(Owner.LocalToWorld);

    Bounds Local => new(Center, Size);

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var local = Owner.InverseTransformPoint(point);
        // A point inside is returned as it came, without the rounding of a trip there and back.
        return Local.Contains(local) ? point : Owner.TransformPoint(Local.ClosestPoint(local));
    }

    internal override Vector3[] Triangles() => Intersections.BoxTriangles(Local, Owner.LocalToWorld);

    private protected override bool Intersect(Ray ray, out float distance, out Vector3 normal)
    {
        var (origin, direction) = ToLocal(ray);
        // Box also accepts a ray that starts inside, with a negative distance; here that is a
        // miss.
        if (!Intersections.Box(origin, direction, Local, out distance, out normal) || distance < 0)
            return false;
        normal = NormalToWorld(normal);
        return true;
    }
}
