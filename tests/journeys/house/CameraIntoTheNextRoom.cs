using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>
/// The player taps the floor of the next room through its doorway, and the house's view goes along with their housemate
/// through the door instead of staying behind in the room they left.
/// </summary>
static class CameraIntoTheNextRoom
{
    static SimsStyleCamera HouseCamera => SimsStyleCamera.instance;

    [Journey("camera-into-the-next-room")]
    static void TheViewGoesAlongThroughTheDoor()
    {
        GivenInHouse();
        Expect(
            FloorPlan.RoomAt(Myself.Owner.Position).Name == RoomNames.Lounge,
            "the player in the lounge to begin with"
        );
        // The kitchen's floor just beyond the lounge's doorway, which the house's view sees from the lounge.
        var (spot, room) = (new Vector3(1.2f, 0, 2.6f), RoomNames.Kitchen);
        Step($"a tap on the {room}'s floor, seen through the doorway");
        Expect(Steps.IsOnScreen(spot), $"the {room}'s floor at {spot} in the window before the tap");
        ClickAt(spot, HouseCamera.SeenCamera);
        Until(
            () => FloorPlan.RoomAt(Myself.Owner.Position).Name == room,
            seconds: 10,
            what: $"the player through the door into the {room}"
        );
        Until(
            () => Vector2.Distance(Myself.Owner.Position.XZ, spot.XZ) < 0.8f,
            seconds: 10,
            what: "the player to arrive"
        );
        Linger(2);
        var looksInto = FloorPlan.RoomAt(HouseCamera.cameraRoot.Position).Name;
        Picture("camera-into-the-next-room");
        Expect(looksInto == room, $"the house's view gone along into the {room}, not left in the {looksInto}");
        var (feet, head) = (Seen(Myself.Owner.Position), Seen(Myself.Owner.Position + Vector3.Up * 1.7f));
        Expect(
            IsWellInThePicture(feet) && IsWellInThePicture(head),
            $"the player well in the picture, feet at {feet} and head at {head} of it"
        );
    }

    static Vector2 Seen(Vector3 point) => HouseCamera.SeenCamera.WorldToViewportPoint(point).XY;

    /// <summary>Clear of the picture's outer tenth, where the interface stands.</summary>
    static bool IsWellInThePicture(Vector2 seen) => seen.X is > 0.1f and < 0.9f && seen.Y is > 0.1f and < 0.9f;
}
