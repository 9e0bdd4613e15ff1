/*
 * Follows the room label through two moves of the camera made without the player: the tour's turn
 * to a free bed, then the next-room arrow. Each expected name comes from the floor plan or the
 * player's own room, put through the chat's own naming. The tour must be skipped and the camera
 * brought back before the arrow is pressed, as the second half measures from the player's starting
 * room.
 */
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>The room named beside the chat is the room on show, wherever the camera has been turned.</summary>
static class RoomLabelOnShow
{
    [Journey("room-label-on-show")]
    static void TheLabelNamesTheRoomOnShow()
    {
        GivenInHouse();
        var label = MobileChatClickTrap.instance.chatViewControllerLandscape.roomNameText!;
        var rooms = HouseManager.instance.currentHouse!.rooms.Keys.ToList();
        void Names(string room, string why) =>
            Until(
                () => label.Text == ChatViewController.RoomName(room, rooms) && Sight.IsInView(label.Owner),
                seconds: 15,
                $"the label naming the {room}, {why}, not \"{label.Text}\""
            );

        Step("the tour turns the camera to a free bed");
        HouseManager.instance.InHouseTutorialSequencer!.StartTutorial();
        ContinueTour("Welcome home!");
        ReadTour("Drag to look around");
        Drag(new Vector2(640, 450), new Vector2(740, 470));
        ContinueTour("Gather here");
        ReadTour("This one is free");
        // Single throws unless exactly one piece is on the tutorial layer, so this waits for the
        // tour's words about the free bed.
        var bed = FurnitureController.instance.GetFurniture().Single(piece => piece.Owner.Layer == GameLayers.Tutorial);
        var bedroom = FloorPlan.RoomAt(bed.Owner.Position).Name;
        Names(bedroom, "where the tour has turned the camera to the bed");
        Picture("room-label-tour-bed");
        Click("Skip tour");

        Step("the next room");
        var start = Myself.room;
        // From the player's own room: the tour has left the camera elsewhere.
        SimsStyleCamera.instance.FocusOntoPlayer(Myself.Owner);
        Until(() => FloorPlan.RoomAt(SimsStyleCamera.instance.cameraRoot.Position).Name == start, seconds: 5);
        Click("Next room");
        // The condition below assigns this on each poll, so it ends up holding the room that the
        // camera reached.
        var ahead = start;
        Until(
            () => (ahead = FloorPlan.RoomAt(SimsStyleCamera.instance.cameraRoot.Position).Name) != start,
            seconds: 2,
            what: $"the camera gone ahead into the next room, not still in the {ahead}"
        );
        Expect(
            !FloorPlan.Room(ahead).Area.Contains(Myself.Owner.Position),
            $"the camera in the {ahead} before the player, who is still on the way"
        );
        Picture("room-label-ahead");
        // Myself.room can name the goal while the player is still walking, so their position must
        // lie inside it too.
        Until(
            () => Myself.room != start && FloorPlan.Room(Myself.room).Area.Contains(Myself.Owner.Position),
            seconds: 30,
            what: "the player in the next room"
        );
        Names(Myself.room, "the player's new room, on show");
    }
}
