/*
 * Checks the score a camera gets for a housemate: 12 when online and in view, 0 when offline, and
 * -1 behind a wall, online or not.
 */
namespace Halvenor.Tests;

public class CameraChoiceTests : EngineTest
{
    [Theory]
    [InlineData(true, false, 12)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, -1)]
    [InlineData(false, true, -1)]
    public void ACameraCountsTheOnlineHousematesItSeesAndLosesOneBehindAWall(bool online, bool wall, int score)
    {
        // The wall stands at depth 2, between the housemate at 0 and the camera at 4, and rises to
        // 3, above the camera's 1.
        if (wall)
            SceneObject.Spawn("Wall").Add(new BoxCollider(new Vector3(4, 3, 0.2f), new(0, 1.5f, 2))).Owner.Layer =
                GameLayers.Walls;
        var housemate = new SceneObject("Housemate").With(new PlayerController { isOnline = online }, out var avatar);
        housemate.Place();
        var camera = SceneObject.Spawn("Camera").Add(new VirtualCamera());
        camera.Owner.Position = new(0, 1, 4);
        var screen = SceneObject.Spawn("Choice").Add(new OtherHouseClipScreen());
        Assert.Equal(score, screen.EvaluateCamera(camera, avatar));
    }
}
