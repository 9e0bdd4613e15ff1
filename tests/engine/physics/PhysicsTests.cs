/*
 * Checks ray, line and closest-point queries against colliders, the ray test of a plain Bounds,
 * and the entry event of a trigger. The queries run straight after the shapes are spawned, with no
 * frame between, while the trigger test moves a body and runs frames so that its contacts are
 * noticed.
 */
namespace Halvenor.Tests;

public class PhysicsTests : EngineTest
{
    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("mesh")]
    public void AShapeIsHitWhereItStandsInTheWorld(string kind)
    {
        Collider shape = kind switch
        {
            "box" => new BoxCollider(),
            "sphere" => new SphereCollider(),
            "capsule" => new CapsuleCollider(),
            _ => new MeshCollider(Shape.Box(1, 1, 1).ToMesh()),
        };
        // Scaled by 2, each shape reaches 1 from its centre along z, so its near surface stands at
        // 9.
        SceneObject.Spawn(kind).At(0, 0, 10).Turned(yaw: 90).Scaled(2).Add(shape);

        Assert.True(Physics.Raycast(new(Vector3.Zero, Vector3.Forward), out var hit));
        Assert.Equal(9, hit.Distance, 0.01f);
        Assert.Equal(-1, hit.Normal.Z, 0.01f);
        Assert.Equal(9, shape.ClosestPoint(Vector3.Zero).Z, 0.01f);
        // ClosestPoint has already run once above, so first-call costs such as JIT compilation
        // stay out of this measurement.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        shape.ClosestPoint(Vector3.One);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        // Three near misses: a line that stops 0.1 short of the surface, a ray that passes 0.1
        // beside the shape, and a ray that starts inside it.
        Assert.False(Physics.Linecast(Vector3.Zero, new(0, 0, 8.9f)));
        Assert.False(Physics.Raycast(new(new(1.1f, 0, 0), Vector3.Forward), out _));
        Assert.False(Physics.Raycast(new(new(0, 0, 10), Vector3.Forward), out _));
    }

    [Fact]
    public void HitsAreFilteredByLayerAndOrderedByDistance()
    {
        // Spawned out of order, so the sorted result must come from the query. The nearest box is
        // on the layer that the default mask leaves out.
        foreach (var (z, layer) in new[] { (9, 8), (3, Layers.IgnoreRaycast), (6, 0) })
            SceneObject.Spawn($"{z}").At(0, 0, z).OnLayer(layer).Add(new BoxCollider());
        var ray = new Ray(Vector3.Zero, Vector3.Forward);

        Assert.Equal(["6", "9"], Physics.RaycastAll(ray).Select(hit => hit.Object.Name));
        Assert.True(Physics.Raycast(ray, out var masked, mask: Layers.Mask(8)) && masked.Object.Name == "9");
        Assert.Empty(Physics.RaycastAll(ray, mask: Layers.Mask("No such layer")));
    }

    /// <summary>
    /// The box spans -1 to 1, so a ray from z = -5 enters after 4. A start inside counts as a hit
    /// at distance 0, unlike a raycast against a collider. The distance of a miss is not checked.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -5, true, 4)]
    [InlineData(0, 0, 0, true, 0)]
    [InlineData(2, 0, -5, false, 0)]
    [InlineData(0, 0, 5, false, 0)]
    public void ARayEntersABoxWhereItsFaceStands(float x, float y, float z, bool hits, float distance)
    {
        var box = new Bounds(Vector3.Zero, new Vector3(2));

        Assert.Equal(hits, box.IntersectRay(new(new(x, y, z), Vector3.Forward), out var entry));
        if (hits)
            Assert.Equal(distance, entry, 0.001f);
    }

    [Fact]
    public void ATriggerFiresOncePerVisitOfABody()
    {
        var entries = 0;
        SceneObject.Spawn("Floor").Add(new BoxCollider(new Vector3(20, 0.1f, 20)));
        SceneObject.Spawn("Door").With(new BoxCollider { IsTrigger = true }).Add(new TriggerVolume()).Entered += _ =>
            entries++;
        var walker = SceneObject.Spawn("Walker").With(new CapsuleCollider { IsBody = true });
        // Box and capsule each reach 0.5, so they touch below 1. Positions 0.8 and 0 make one
        // visit, 3 ends it, and the last 0 begins the second.
        foreach (var x in new[] { 3, 0.8f, 0, 3, 0 })
        {
            walker.At(x, 0, 0);
            RunFrames(3);
        }
        Assert.Equal(2, entries);
    }
}
