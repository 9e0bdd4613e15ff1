using Halvenor.Content;
using Halvenor.Server;

namespace Halvenor.Journeys;

// The screens that stop play, the lost connection and the season's end, in windows of either shape.
static class ClosingScreenJourneys
{
    static readonly (int Width, int Height)[] Shapes = [(720, 1280), (900, 1600), (1280, 720)];

    [Journey("connection-lost-shapes")]
    static void ConnectionLostInEitherShape()
    {
        GivenInHouse();
        var before = HouseManager.instance.currentHouse;
        CutConnection();
        var popup = HouseManager.instance.ConnectionLost!;
        Until(() => popup.IsActiveAndEnabled && popup.group.Alpha == 1, what: "the connection-lost popup");
        foreach (var (width, height) in Shapes)
        {
            Step($"the popup at {width}x{height}");
            ResizeWindow(width, height);
            var card = popup.Owner.Find("Contents")!;
            Until(() => card.LocalScale == Vector3.One, what: "the card popped in");
            ExpectCentredAndWhole(card, "the connection-lost card");
            TallWindowJourneys.ExpectReadable(popup.Owner);
            ExpectTouchSized(See("Connection lost/Reconnect"), "Reconnect");
            Picture($"connection-lost-{width}x{height}");
        }
        Click("Reconnect");
        Until(
            () => HouseManager.instance.currentHouse is { isReady: true } next && next != before,
            what: "the house to open again"
        );
    }

    [Journey("season-over-shapes")]
    static void SeasonOverInEitherShape()
    {
        SignInAs(Account.Named);
        Backend.Backstage.Outage = Outage.SeasonClosed;
        StartGame();
        UntilLoaded();
        var screen = See("Game over");
        foreach (var (width, height) in Shapes)
        {
            Step($"the season's end at {width}x{height}");
            ResizeWindow(width, height);
            var words = See("That's a wrap!").Parent!;
            ExpectCentredAndWhole(words, "the season's end");
            TallWindowJourneys.ExpectReadable(screen);
            ExpectTouchSized(See("Game over/Quit"), "Quit");
            Picture($"season-over-{width}x{height}");
        }
    }

    /// <summary>Pixels to a unit of a popup: the width over 720 in a tall window, 1280 by 720 fitted in a wide one.</summary>
    static float PopupScale =>
        Screen.Height > Screen.Width ? Screen.Width / 720f : Math.Min(Screen.Width / 1280f, Screen.Height / 720f);

    /// <summary>Wholly inside the window, its middle on the window's middle across, and as big as the shape calls for.</summary>
    static void ExpectCentredAndWhole(SceneObject member, string what)
    {
        HomeShapes.ExpectWhole(member, what);
        var shown = Sight.OnScreen(member);
        var scale = shown.Width / member.Rect.Width;
        Expect(
            Math.Abs(shown.Center.X - Screen.Width / 2f) <= 2 && Math.Abs(scale - PopupScale) < 0.05f * PopupScale,
            $"{what} in the middle at scale {PopupScale:0.00}, not {shown} at {scale:0.00} in {Screen.Width}x{Screen.Height}"
        );
    }

    static void ExpectTouchSized(SceneObject button, string what)
    {
        var shown = Sight.OnScreen(button);
        Expect(
            shown.Height >= HomeShapes.TouchSize * PopupScale && CanClick(what),
            $"the {what} button in reach and big enough to touch, not {shown}"
        );
    }
}
