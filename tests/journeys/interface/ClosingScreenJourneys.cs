/*
 * Brings up each of two screens that stop play, then puts it through a list of window sizes,
 * checking at each that it is centred and whole, readable, and has a button big enough to touch.
 * The connection-lost journey goes on to press Reconnect and waits for a new house to open; the
 * other ends with its pictures.
 */
using Halvenor.Content;
using Halvenor.Server;

namespace Halvenor.Journeys;

// The screens that stop play, the lost connection and the season's end, in windows of either shape.
static class ClosingScreenJourneys
{
    static readonly (int Width, int Height)[] Shapes =
    [
        (720, 1280),
        (900, 1600),
        (768, 1024),
        (1024, 576),
        (1280, 720),
    ];

    [Journey("connection-lost-shapes")]
    static void ConnectionLostInEitherShape()
    {
        GivenInHouse();
        // Held so that the house opened after Reconnect can be told from this one.
        var before = HouseManager.instance.currentHouse;
        CutConnection();
        var popup = HouseManager.instance.ConnectionLost!;
        Until(() => popup.IsActiveAndEnabled && popup.group.Alpha == 1, what: "the connection-lost popup");
        foreach (var (width, height) in Shapes)
        {
            Step($"the popup at {width}x{height}");
            ResizeWindow(width, height);
            var card = popup.Owner.Find("Contents")!;
            // Measured while still springing up, the card would not yet be at its full size.
            Until(() => card.LocalScale == Vector3.One, what: "the card popped in");
            ShapeChecks.ExpectCentredAndWhole(card, "the connection-lost card");
            TallWindowJourneys.ExpectReadable(popup.Owner);
            ShapeChecks.ExpectTouchSized(See("Connection lost/Reconnect"), "Reconnect");
            Picture($"connection-lost-{width}x{height}");
        }
        Click("Reconnect");
        // Both halves are needed: the old house may still count as ready, and a new one may not be
        // ready yet.
        Until(
            () => HouseManager.instance.currentHouse is { isReady: true } next && next != before,
            what: "the house to open again"
        );
    }

    [Journey("season-over-shapes")]
    static void SeasonOverInEitherShape()
    {
        SignInAs(Account.Named);
        // Set before the game starts, so that loading already meets the closed season.
        Backend.Backstage.Outage = Outage.SeasonClosed;
        StartGame();
        UntilLoaded();
        var screen = See("Game over");
        foreach (var (width, height) in Shapes)
        {
            Step($"the season's end at {width}x{height}");
            ResizeWindow(width, height);
            var words = See("That's a wrap!").Parent!;
            ShapeChecks.ExpectCentredAndWhole(words, "the season's end");
            TallWindowJourneys.ExpectReadable(screen);
            ShapeChecks.ExpectTouchSized(See("Game over/Quit"), "Quit");
            Picture($"season-over-{width}x{height}");
        }
    }
}
