/*
 * Checks the cameras that follow an avatar, take over in a room, limit their drawing rate or ride
 * along a path. Each test builds its own rig, lets frames run and compares poses, active flags or
 * path positions. Several of these components keep static state, such as the current camera style,
 * the follow switch and the main player, so a test sets what it relies on before its frames run.
 */
using Morfa.Examples;

namespace Halvenor.Tests;

public sealed class OrbitCameraTests : EngineTest
{
    /// <summary>
    /// The avatar starts as bare objects with nothing to draw, which is the unbuilt state the
    /// framing test needs.
    /// </summary>
    readonly SceneObject avatar = new SceneObject("Avatar").Holding(new SceneObject("Root")).Place();

    [Fact]
    public void AFramingWaitsForTheAvatarToBeBuilt()
    {
        MouseOrbit.CurrentCameraStyle = CharacterCameraStyle.Full;
        var camera = new Camera();
        var orbit = new MouseOrbit
        {
            target = avatar,
            ProfilePictCamera = camera,
            ProfileFullBodyCamera = camera,
        };
        new SceneObject("Orbit").With(camera).With(orbit).Place();
        orbit.SwitchTarget(avatar, instant: true);
        RunFrames();
        orbit.Owner.SetActive(true);

        orbit.UpdateViewToNewTarget(CharacterCameraStyle.Torso, instant: true);
        // UnChanged must not replace the Torso request that is still waiting; the check after the
        // body arrives would otherwise fail.
        orbit.UpdateViewToNewTarget(CharacterCameraStyle.UnChanged, instant: true);
        RunFrames(3);
        Assert.Equal(CharacterCameraStyle.Full, MouseOrbit.CurrentCameraStyle);

        // The box gives the avatar a body to frame, and only now may the waiting style take
        // effect.
        Shape.Box(0.5f, 1.7f, 0.3f).ToObject("Body").Place(avatar);
        RunFrames(2);
        orbit.SetDistance(1);
        RunSeconds(1);
        Assert.Equal(CharacterCameraStyle.Torso, MouseOrbit.CurrentCameraStyle);
        // The expected place is an offset 1.2 up and 0.75 back, pitched by -5 degrees about the
        // origin, where the avatar stands.
        Assert.Equal(
            0,
            Vector3.Distance(Quaternion.Euler(-5, 0, 0) * new Vector3(0, 1.2f, -0.75f), orbit.Owner.Position),
            0.001
        );
    }

    [Fact]
    public void TheShoulderCameraTurnsTheShortWayAfterTheAvatar()
    {
        MouseOrbitImprovedOTS.targetFollow = true;
        avatar.Turned(yaw: 350);
        var orbit = SceneObject.Spawn("Orbit").Add(new MouseOrbitImprovedOTS { target = avatar });

        RunSeconds(3);

        // 350 and -10 are the same heading, but only -10 shows that the camera went back ten
        // degrees and not almost all the way round.
        Assert.Equal(-10, orbit.x, 0.1);
    }

    [Fact]
    public void ARoomCameraFollowsOnlyThePlayerInAndHandsBackOnTheWayOut()
    {
        var main = SceneObject.Spawn("Main").Tagged(Camera.MainTag).Add(new Camera());
        var own = SceneObject.Spawn("Own").Add(new Camera());
        new SceneObject("Room")
            .With(new BoxCollider(Vector3.One) { IsTrigger = true })
            .With(new RoomCamera { camera = own })
            .At(5, 0, 0)
            .Place();
        var stranger = Housemate("Stranger");
        var player = Housemate("Player");
        // Both housemates are built alike, so this static reference is what tells the room which
        // of them counts.
        PlayerController.s_mainPlayer = player.Require<PlayerController>();
        RunFrames(3);
        (bool, bool, Camera?) Showing() => (own.Owner.IsActive, main.Owner.IsActive, Camera.Main);
        Assert.Equal((false, true, main), Showing());

        stranger.Position = new(5, 0, 0);
        // Looking after each frame catches a camera that switches over briefly and then returns.
        for (var frame = 0; frame < 3; frame++)
        {
            RunFrames();
            Assert.Equal((false, true, main), Showing());
        }

        player.Position = new(5, 0, 0);
        RunFrames(3);
        Assert.Equal((true, false, own), Showing());
        Assert.True(RoomCamera.IsAnyShowing);

        // The stranger's leaving must not end the room's shot while the player is still inside.
        stranger.Position = Vector3.Zero;
        RunFrames(3);
        Assert.Equal((true, false, own), Showing());

        player.Position = Vector3.Zero;
        RunFrames(3);
        Assert.Equal((false, true, main), Showing());
        Assert.False(RoomCamera.IsAnyShowing);
        // The field is static, so it is cleared to keep this player out of later tests.
        PlayerController.s_mainPlayer = null;

        static SceneObject Housemate(string name) =>
            new SceneObject(name).With(new PlayerController()).With(new SphereCollider { IsBody = true }).Place();
    }

    [Theory]
    [InlineData(5, 9)]
    [InlineData(0.5f, 0)]
    public void ALimitedCameraDrawsAtItsRate(float rate, int framesDrawn)
    {
        var camera = SceneObject.Spawn("Camera").With(new CameraFPSLimiter { FPS = rate }).Add(new Camera());
        var drawn = 0;
        for (var frame = 0; frame < 118; frame++)
        {
            RunFrames();
            // The limiter works through the camera's Enabled flag, so a frame counts as drawn if
            // the flag is on once it has run. At 0.5 a second the first drawing is due after two
            // seconds, and 118 frames end just short of that.
            drawn += camera.Enabled ? 1 : 0;
        }
        Assert.Equal(framesDrawn, drawn);
    }

    [Fact]
    public void DollyDriversRunTheirPaths()
    {
        // Both dollies share this path, but each keeps its own position on it.
        var path = SceneObject.Spawn("Path").Add(new CameraPath(Vector3.Zero, Vector3.Up, Vector3.One));
        var (quick, steady) = (new Dolly(path), new Dolly(path));
        new SceneObject("Quick")
            .With(new VirtualCamera { Dolly = quick })
            .With(new AutoDolly { brain = new() })
            .Place();
        new SceneObject("Steady")
            .With(new VirtualCamera { Dolly = steady })
            .With(new PathFollowCamera { path = path })
            .Place();

        RunSeconds(2);

        Assert.Equal(2, quick.PathPosition);
        // Two seconds at a tenth per second give 0.2, with some room for the length of a frame.
        Assert.Equal(0.2, steady.PathPosition, 0.01);
    }
}
