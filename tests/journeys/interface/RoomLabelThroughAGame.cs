using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>
/// Through a game the room label names the room the game's shots film, and once the game is over the house view comes
/// back to the player, wherever it had been left, and the label names the player's room.
/// </summary>
static class RoomLabelThroughAGame
{
    [Journey("room-label-through-a-dance")]
    static void TheLabelFollowsTheGame()
    {
        GivenInHouse();
        var label = MobileChatClickTrap.instance.chatViewControllerLandscape.roomNameText!;
        var rooms = HouseManager.instance.currentHouse!.rooms.Keys.ToList();
        var camera = SimsStyleCamera.instance;
        string Here() => FloorPlan.RoomAt(Myself.Owner.Position).Name;
        void Names(string room, string why) =>
            Until(
                () => label.Text == ChatViewController.RoomName(room, rooms) && Sight.IsInView(label.Owner),
                seconds: 5,
                $"the label naming the {room}, {why}, not \"{label.Text}\""
            );

        CompetitionSteps.JoinCompetition<DanceDanceGame>("danceDanceRevolutionDisco", 0, "room-label-dance-marker");
        var game = (DanceDanceGame)GameManager.instance.GetPlayingGame()!;
        Until(
            () => camera.cameraBrain.Live is { } live && game.GetGameCams().Contains(live),
            seconds: 30,
            what: "the game's shots on show"
        );
        Step("the game's shots on show, the house camera's own aim left in another room");
        var shot = camera.cameraBrain.Live!;
        var set = FloorPlan.RoomAt(shot.LookAt.OrNull()?.Position ?? shot.Owner.Position).Name;
        var elsewhere = FloorPlan.Rooms.First(room => room.Name != set && room.Name == RoomNames.Bedroom);
        camera.FocusOnto(elsewhere.Area.Center);
        Linger(1.5f);
        Names(set, "where the game's shots film");
        Picture("room-label-during-the-dance");

        Step("the game over, the house view comes back to the player");
        Until(() => GameManager.instance.GetPlayingGame() is null, seconds: 150, what: "the game to end");
        // The game's closing shot, on its set, may stand a while after its last move.
        Until(
            () => camera.cameraBrain.Live == camera.houseVirtualCamera,
            seconds: 30,
            what: "the house view back after the game's closing shot"
        );
        Until(
            () => FloorPlan.RoomAt(camera.cameraRoot.Position).Name == Here(),
            seconds: 5,
            what: $"the house camera back in the player's room, the {Here()}, not the {FloorPlan.RoomAt(camera.cameraRoot.Position).Name}"
        );
        Names(Here(), "the player's room, on show");
        BackToThePlayer.ExpectThePlayerFilmed("the dance");
        Picture("room-label-after-the-dance");
    }
}
