/*
 * Checks that Reparenter puts its object under the child found by path below the target, with the
 * local position and rotation it was given, at first placing and again when re-enabled.
 */
namespace Halvenor.Tests;

public sealed class ReparenterTests : EngineTest
{
    [Fact]
    public void AnObjectGoesBackUnderItsTargetEachTimeItIsEnabled()
    {
        var water = new SceneObject("Water").At(3, 1, 2);
        var pool = new SceneObject("Pool").Holding(new SceneObject("Basin").Holding(water)).Place();
        var ring = new SceneObject("Ring")
            .With(
                new Reparenter
                {
                    target = pool,
                    targetTransform = "Basin/Water",
                    newPos = new(1, 0, -0.5f),
                    newRot = new(0, 90, 0),
                }
            )
            .Place();
        Assert.Equal((water, new Vector3(1, 0, -0.5f)), (ring.Parent, ring.LocalPosition));

        ring.SetActive(false);
        // The ring is detached and moved while inactive, so its return can come only from being
        // enabled again.
        ring.SetParent(null);
        ring.Position = new(9, 9, 9);
        ring.SetActive(true);
        Assert.Equal((water, new Vector3(1, 0, -0.5f)), (ring.Parent, ring.LocalPosition));
        Assert.Equal(90, ring.LocalEulerAngles.Y, 0.01f);
    }
}
