/*
 * Starts an eviction from the backend while a spectator watches the house, reconnects partway
 * through, and follows the TV to the evictee's name. The two expected messages are put together
 * before the reveal begins, and the waits poll Shown, which reads the TV's text, against them. The
 * reconnect has to come after the first message and before the last, or there is no reveal left to
 * join.
 */
namespace Halvenor.Journeys;

/// <summary>The show's announcements as one who watches the house sees them on its TV.</summary>
static class WatchedRevealJourney
{
    [Journey("watched-reveal")]
    static void OneWhoWatchesAgainMidRevealJoinsItLate()
    {
        Given(Account.Named);
        var houseId = WatchALiveHouse().HouseData!.id;
        var evictee = HouseManager.instance.GetPlayers().First(player => player.Avatar is not null);
        var messages = new[]
        {
            $"It is eviction night in {HouseManager.instance.CurrentHouse!.name}.",
            $"{evictee.playerName}!",
        };

        Step("the reveal begins while the spectator looks on");
        var cued = Backend.Houses.Start(houseId, "eviction", new { evictee = evictee.playerID });
        Until(() => cued.IsCompleted);
        // Until ends when the task completes, failed or not, so this check is what catches an
        // eviction the house refused.
        Expect(cued.IsCompletedSuccessfully, "the house to start the eviction");
        Until(() => Shown() == messages[0], seconds: 60, what: $"the TV to say \"{messages[0]}\"");
        ExpectNothingOverThePicture("with the TV's caption up");

        Step("watching again in the middle of it");
        Expect(
            ReconnectAtOnce() is WatchingHouse watched && watched.id == houseId,
            "the same house watched again, not another"
        );
        var tv = RevealScreen.instance;
        Until(() => tv.isRevealInProgress() && Shown() is not null, seconds: 10, what: "the reveal to go on");
        Expect(tv.tvCanvas.IsActive && !tv.TVOffImage.ActiveSelf, "the TV's message screen on, its off picture away");
        Until(() => Shown() == messages[^1], seconds: 30, what: $"the TV to come to \"{messages[^1]}\"");
        var camera = tv.tvCamera!;
        var priority = camera.Priority;
        // Raised so that the TV's camera becomes the active one for the check and the picture; the
        // old priority is put back at the end.
        camera.Priority = int.MaxValue;
        Linger(0.5f);
        // A point behind the camera can still project to a pixel inside the window, hence the test
        // that Z is above zero.
        Expect(
            SimsStyleCamera.instance.GetActiveCamera().WorldToScreenPoint(tv.messageText.Owner.Position)
                is { Z: > 0 } pixel
                && new Rect(Vector2.Zero, Engine.Screen.Size).Contains(pixel.XY),
            "the announcement on screen through the TV's own camera"
        );
        Picture("watched-reveal");
        camera.Priority = priority;

        // Null when the message object is inactive or its text is empty, so a wait on a message
        // goes on polling through the gaps.
        static string? Shown() =>
            RevealScreen.instance is { messageTextObject.IsActive: true, messageText.Text: { Length: > 0 } text }
                ? text
                : null;
    }
}
