/*
 * Walks the player through three room changes by the "Next room" button and, after each, waits in
 * a tall and a wide window for the edge arrows' group to be fully shown. Arrows in view are added
 * up over the whole walk, and Why supplies the state of play for a failed wait.
 */
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

// The markers' edge arrows come back once the player has gone to another room by the chat's room buttons.
static class MarkerArrowsAfterRoomJourney
{
    [Journey("marker-arrows-after-room")]
    static void ArrowsShownAfterNextRoom()
    {
        GivenInHouse();
        var radar = FurnitureController.instance.hotspotRadar.GetInChildren<CanvasGroup>(includeInactive: true);
        var seen = 0;
        for (var press = 0; press < 3; press++)
        {
            var start = Myself.room;
            Step($"the player goes on from the {start} by the room buttons");
            Click("Next room");
            // The room's name alone isn't enough: the player's body must also stand within the
            // room's area before the arrows are judged.
            Until(
                () => Myself.room != start && FloorPlan.Room(Myself.room).Area.Contains(Myself.Owner.Position),
                seconds: 30,
                what: "the player in the next room"
            );
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (1280, 720)])
            {
                ResizeWindow(width, height);
                Until(
                    () => radar is { Alpha: 1 },
                    seconds: 5,
                    what: $"the arrows' group shown in the {Myself.room} at {width}x{height}, {Why()}"
                );
                // A single view may add nothing; only the total must be above zero.
                seen += FurnitureController.instance.radarItems.Values.Count(arrow =>
                    arrow.Exists() && arrow.Enabled && arrow.image.Enabled && Sight.IsInView(arrow.image.Owner)
                );
            }
        }
        Expect(seen > 0, "an arrow drawn after the room changes");
        Picture("marker-arrows-after-room");
    }

    /// <summary>
    /// A manager that doesn't exist leaves a blank here instead of failing.
    /// </summary>
    static string Why() =>
        $"camera orbit {SimsStyleCamera.instance.IsBandicootCamOn}, chore '{Myself.GetChore()}', "
        + $"game {GameManager.instance.OrNull()?.IsPlayerInGame(Myself.playerID)}, "
        + $"activity {ActivityManager.instance.OrNull()?.IsPlayerInActivity(Myself.playerID)}, "
        + $"tutorial {TutorialSequencer.IsAnyTutorialInProgress()}, room camera {RoomCamera.IsAnyShowing}";
}
