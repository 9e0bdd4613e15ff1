using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>
/// The next-room arrow sends the house camera ahead into the room the player walks to, and it waits there: a walk
/// through the rooms between, as round the house from the lounge to a bedroom, does not pull it back after the player.
/// </summary>
static class NextRoomCameraAhead
{
    [Journey("next-room-camera-waits-ahead")]
    static void TheCameraWaitsInTheRoomAhead()
    {
        GivenInHouse();
        var camera = SimsStyleCamera.instance;
        // The walks round the house take longer than the idle orbit waits, which would then circle the player wherever
        // they are.
        camera.BandicamPrevented = true;
        string CameraRoom() => FloorPlan.RoomAt(camera.cameraRoot.Position).Name;
        for (var press = 0; press < 6; press++)
        {
            var start = Myself.room;
            camera.FocusOntoPlayer(Myself.Owner);
            Until(() => CameraRoom() == start, seconds: 5, what: $"the camera in the {start}, with the player");
            Linger(0.5f);
            Click("Next room");
            var seen = new List<string>();
            var (wentAhead, cameBack) = (false, false);
            Until(
                () =>
                {
                    var (cameraIn, playerIn, goal) = (
                        CameraRoom(),
                        FloorPlan.RoomAt(Myself.Owner.Position).Name,
                        Myself.room
                    );
                    if (seen.Count == 0 || seen[^1] != $"{cameraIn}/{playerIn}")
                        seen.Add($"{cameraIn}/{playerIn}");
                    wentAhead |= goal != start && cameraIn == goal && playerIn != goal;
                    cameBack |= wentAhead && cameraIn != goal;
                    return goal != start
                        && playerIn == goal
                        && Vector2.Distance(camera.cameraRoot.Position.XZ, Myself.Owner.Position.XZ) < 1.5f;
                },
                seconds: 30,
                what: $"the walk on from the {start} to end with the camera on the player"
            );
            var walk = $"{start} to {Myself.room} (camera/player: {string.Join(" ", seen)})";
            Step(walk);
            Expect(!cameBack, $"the camera to wait in the room ahead, not come back: {walk}");
            Linger(1);
        }
        Picture("next-room-camera-waits-ahead");
    }
}
