/*
 * Sets a walker on a floor with a goal across it, and lets the tray switch between a fixed camera
 * and a following one. Walkable builds the navigation mesh from the scene's colliders on the first
 * frame and installs it when the build is done. The harness can load this scene too, through its
 * own button.
 */
using Halvenor.Catalogue;

namespace Halvenor.Content;

// Walking: an avatar that walks a floor by its navigation, with a camera that follows it.
sealed partial class TestScenes
{
    static IEnumerable<SceneObject> Walking()
    {
        var floor = Shape.Box(14, 0.2f, 14).At(0, -0.1f, 0).Painted(Theme.Raised.Lighter(0.4f)).ToObject("Floor");
        var roof = Shape.Cone(3, 0.1f, 1.4f, sides: 4).At(0, 3.6f, 0).Painted(Theme.Main).ToObject("Roof");
        // Lifted 0.01 above the floor's top, so that the two surfaces don't flicker through each
        // other.
        var goal = Shape.Disc(0.5f).At(0, 0.01f, 0).Painted(Theme.Gold).ToObject("Goal").At(4, 0, -3);
        var above = new VirtualCamera();

        // Behind the walker and above its head, looking down at its middle.
        var following = new VirtualCamera
        {
            FollowOffset = new(0, 1.4f, -4),
            LookAtOffset = new(0, 0.2f, 0),
            Damping = 0.4f,
        };
        // The order of the camera systems is the index that the tray's buttons pass: 0 is above, 1
        // is following. Only the second starts active.
        var switcher = new CameraDemoSwitcher
        {
            roof = roof,
            cameraSystems =
            [
                new SceneObject("Above").At(0, 14, 8).Facing(default).With(above).Inactive(),
                new SceneObject("Following").At(-4, 3, 9).With(following),
            ],
        };
        // The floor's collider is a flat mesh of its own, not the visible box. The switcher must
        // exist by now, as its camera objects become children of the stage.
        var stage = Stage(new(0, 6, 12), default)
            .Holding([
                floor.With(new MeshCollider { Mesh = Shape.Floor(14, 14).ToMesh() }),
                roof,
                goal,
                .. switcher.cameraSystems,
            ]);
        // Relies on the name that Stage gives its camera object.
        stage.Find("Camera")!.Add(new CameraBrain());
        yield return stage.With(new Walkable());
        // From (-4, 0, 3) to the goal at (4, 0, -3) is a straight walk of 10 units through the
        // middle of the floor.
        yield return new SceneObject("Walker")
            .At(-4, 0, 3)
            .Holding(People.Avatar("Avatar", out _, seed: 5, Genders.Female))
            .With(new NavAgent { Speed = Gaits.WalkSpeed })
            .With(new SimpleMoveTest { target = goal, virtualCamera = following });
        yield return Tray(
                "Walking",
                Do("From above", () => switcher.CameraChange(0)),
                Do("Follow", () => switcher.CameraChange(1))
            )
            .With(switcher);
    }
}
