/*
 * Starts an arriving account, waits for the entrance show and then for its timeline shot with the
 * label in view, and only then compares the label's text with the garden's name.
 */
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>While the entrance show films the newcomer's walk up the carpet, the room label names the garden they walk.</summary>
static class RoomLabelOnTheCarpet
{
    [Journey("room-label-on-the-carpet")]
    static void TheLabelNamesTheGardenOfTheWalkIn()
    {
        Given(Account.Arriving);
        Until(HouseManager.instance.Entranceplaying, what: "the entrance show");
        var label = MobileChatClickTrap.instance.chatViewControllerLandscape.roomNameText!;
        var rooms = HouseManager.instance.currentHouse!.rooms.Keys.ToList();
        var camera = SimsStyleCamera.instance;
        // Waiting for the shot first means the three seconds allowed for the name below start once
        // the show is filming, not while it is still getting under way.
        Until(
            () => camera.cameraBrain.TimelineShot is not null && Sight.IsInView(label.Owner),
            seconds: 20,
            what: "the show's own shot on screen, with the room label"
        );
        var garden = ChatViewController.RoomName(RoomNames.Garden, rooms);
        Until(
            () => label.Text == garden,
            seconds: 3,
            what: $"the label naming the {garden} of the walk-in, not \"{label.Text}\""
        );
        Picture("room-label-on-the-carpet");
    }
}
