namespace Halvenor.Engine;

/// <summary>A shape that rays hit and navigation walks on or round. Nothing here moves by itself.</summary>
public abstract class Collider : Component
{
    /// <summary>Rays still hit a trigger, but navigation ignores it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Something that moves about, and so sets off a <see cref="TriggerVolume"/>.</summary>
    public bool IsBody { get; set; }

    /// <summary>
    /// Rays pass through it while set, as through something that has given way before the view; it stays solid for
    /// everything else.
    /// </summary>
    public bool LetsRaysThrough { get; set; }

    /// <summary>In the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The nearest point of the shape; a point inside it is its own nearest.</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    public bool Contains(Vector3 point) => Vector3.DistanceSquared(ClosestPoint(point), point) < 1e-10f;

    /// <summary>A ray that starts inside the shape misses it.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        var found = Intersect(ray, out var distance, out var normal) && distance <= maxDistance;
        hit = found ? new(this, ray.At(distance), normal, distance) : default;
        return found;
    }

    /// <summary>The surface in the world, three corners to a triangle. Round shapes give their box.</summary>
    internal virtual Vector3[] Triangles() => Intersections.BoxTriangles(Bounds, Matrix4x4.Identity);

    private protected abstract bool Intersect(Ray ray, out float distance, out Vector3 normal);

    /// <summary>The direction keeps its scale, so that distances along it are still the world's.</summary>
    private protected (Vector3 Origin, Vector3 Direction) ToLocal(Ray ray)
    {
        var toLocal = Owner.WorldToLocal;
        return (Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
    }

    private protected Vector3 NormalToWorld(Vector3 normal) =>
        Vector3.TransformNormal(normal, Matrix4x4.Transpose(Owner.WorldToLocal)).Normalized;

    protected override void OnEnable() => Physics.Colliders.Add(this);

    protected override void OnDisable() => Physics.Colliders.Remove(this);
}

public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject Object => Collider.Owner;
}
