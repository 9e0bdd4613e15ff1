/*
 * Moves the player from the bathroom to a gym workout and on to the kitchen, and waits at each
 * stop until the label beside the chat names the room the player stands in. The local check Named
 * does that waiting and is shared by all stops. The workout is started on the backend and then
 * taken up by clicking its marker in the house.
 */
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>The room named beside the chat follows the player, on foot and into a chore.</summary>
static class RoomLabelJourney
{
    [Journey("room-label")]
    static void TheLabelFollowsThePlayer()
    {
        GivenInHouse();
        var label = MobileChatClickTrap.instance.chatViewControllerLandscape.roomNameText!;
        var rooms = HouseManager.instance.currentHouse!.rooms.Keys.ToList();
        void Named(string room) =>
            Until(
                () =>
                    FloorPlan.Room(room).Area.Contains(Myself.Owner.Position)
                    && label.Text == ChatViewController.RoomName(room, rooms)
                    && label.IsActiveAndEnabled
                    && Sight.IsInView(label.Owner),
                seconds: 30,
                $"the player in the {room} and the label beside the chat saying so, not \"{label.Text}\""
            );

        Step("walking into the bathroom");
        WalkTo(FloorPlan.Room(RoomNames.Bathroom).StandingPoints[0]);
        Named(RoomNames.Bathroom);

        Step("a workout in the gym, straight from the bathroom");
        var house = HouseManager.instance.CurrentHouse!;
        // The ids are copied before the chore starts, so that the one id missing from this list
        // afterwards must be the new workout.
        var known = house.chores.Keys.ToList();
        _ = Backend.Houses.Start(Me.HouseId!, "chore", new { piece = PieceKinds.ExerciseBike.Name });
        Until(() => house.chores.Count > known.Count, what: "the workout to be on offer");
        var workout = house.chores.Values.First(chore => !known.Contains(chore.id));
        var marker = FurnitureController.instance.GetHotspotItem(workout.id)!;
        BringIntoView(marker.Owner.Position);
        ClickAt(marker.Owner.Position, SimsStyleCamera.instance.SeenCamera);
        Linger(0.8f);
        Click(HotspotWording.Start(marker.hotSpotType, marker.title));
        Until(() => Myself.GetChore() == workout.id && !Myself.IsVanished, what: "the workout to begin");
        Named(RoomNames.Gym);
        // The limit grows with the chore: a workout of 60 seconds gets 90. The label is then read
        // again, since the end of the chore must not change the room.
        Until(() => Myself.GetChore() is null, seconds: workout.duration + 30, "the workout to end");
        Named(RoomNames.Gym);
        Picture("room-label-gym");

        Step("and on into the kitchen");
        WalkTo(FloorPlan.Room(RoomNames.Kitchen).StandingPoints[0]);
        Named(RoomNames.Kitchen);
    }
}
