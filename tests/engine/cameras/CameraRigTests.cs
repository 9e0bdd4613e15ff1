/*
 * Checks which virtual camera the brain follows and how it moves there, using the brain's own
 * position as evidence. Shots are told apart by their x, so a position between two of them shows
 * how far a blend has come.
 */
namespace Halvenor.Tests;

public class CameraRigTests : EngineTest
{
    readonly CameraBrain brain = SceneObject
        .Spawn("Brain")
        .With(new Camera { CullingMask = 1 })
        .Add(new CameraBrain { BlendStyle = BlendStyle.Linear, BlendTime = 1 });

    [Fact]
    public void TheHighestPriorityIsBlendedToOnce()
    {
        var (house, bench) = (At(0, int.MinValue + 1), At(10, int.MinValue));
        // Layer 14 is outside the camera's culling mask of 1, so this shot is passed over despite
        // its top priority.
        At(99, int.MaxValue).Owner.Layer = 14;
        RunFrames();
        Assert.Equal(house, brain.Live);

        bench.Priority = int.MaxValue;
        RunSeconds(0.5f);
        // The bench still outranks the house, so the change must not restart the blend: 0.75 s of
        // a 1 s linear blend from 0 to 10 is 7.5.
        bench.Priority = 5;
        RunSeconds(0.25f);
        Assert.Equal(7.5f, brain.Owner.Position.X, 0.05f);

        brain.BlendStyle = BlendStyle.Cut;
        bench.Owner.Destroy();
        RunFrames(2);
        Assert.Equal(0, brain.Owner.Position.X);
    }

    [Fact]
    public void ATimelineShotOverridesPriorityUntilItStops()
    {
        At(0, int.MaxValue);
        var crane = At(0, 0);
        crane.Dolly = new(SceneObject.Spawn("Rail").Add(new CameraPath(new(4, 0, 0), new(6, 3, 0), new(8, 0, 0))));
        crane.LookAt = SceneObject.Spawn("Star").At(8, 0, -5);
        var show = new Timeline(
            "Show",
            new ShotTrack().Shot(0, 2, crane),
            new ValueTrack().Over(0, 1, t => crane.Dolly.PathPosition = t * 2)
        );
        SceneObject.Spawn("Director").Add(new TimelinePlayer(show)).Play();
        // The track ended at 1 s with the dolly on path point 2, at x = 8, and it stays there. The
        // star is straight behind it, hence the yaw of 180.
        RunSeconds(1.5f);
        Assert.Equal(8, brain.Owner.Position.X, 1e-3f);
        Assert.Equal(180, brain.Owner.EulerAngles.Y, 0.1f);
        // Asked every frame, the shot on show costs no garbage.
        Assert.Equal(crane, brain.TimelineShot);
        // The check above has already read the property once, so first-use costs stay out of the
        // count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            _ = brain.TimelineShot;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Now 2.5 s in, the shot is over, and the brain is exactly at 0 with no blend left
        // running.
        RunSeconds(1);
        Assert.Equal(0, brain.Owner.Position.X);
    }

    static VirtualCamera At(float x, int priority) =>
        SceneObject.Spawn("Shot").At(x, 0, 0).Add(new VirtualCamera { Priority = priority });
}
