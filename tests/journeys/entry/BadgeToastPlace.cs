/*
 * Awards badges through the backend and compares the toast's screen rectangle with those of the
 * cards around it. Two journeys try a wide and a tall window through the shared ExpectClear, which
 * waits out the last toast, awards, measures and takes a picture. The third awards while the
 * profile is still returning from the editor, so it measures for itself and adds the check on the
 * avatar's face.
 */
using Badge = Halvenor.Catalogue.Badge;

namespace Halvenor.Journeys;

/// <summary>A badge's toast keeps off the cards the player is reading, on the profile and in the house.</summary>
static class BadgeToastPlace
{
    [Journey("badge-toast-clear")]
    static void ClearOfTheCards()
    {
        Given(Account.Named);
        See("Identity");
        // Both window shapes get a badge of their own, and the wait after resizing lets the layout
        // settle before anything is measured.
        foreach (
            var (width, height, badge) in (ReadOnlySpan<(int, int, Badge)>)
                [(1280, 720, Badge.Chatterbox), (720, 1280, Badge.Schemer)]
        )
        {
            Step($"a badge on the profile at {width}x{height}");
            ResizeWindow(width, height);
            Linger(1);
            ExpectClear(badge, $"badge-on-the-profile-{width}x{height}", "Identity", "Tell us more");
        }
        ResizeWindow(1280, 720);
    }

    [Journey("badge-toast-as-the-profile-comes")]
    static void ClearOfTheCardsComingIn()
    {
        Given(Account.Named);
        See("Identity");
        Click("Change my look");
        Linger(1);
        // The editor may open inside a station, and Save is clicked from outside it, so Back is
        // pressed when it is there.
        if (Screen.Has("Station/Back"))
            Click("Station/Back");
        Step("a badge arriving as the profile comes back from the editor");
        Click("Save");
        // Awarded straight after Save, with no wait between, so that the toast and the profile
        // arrive together.
        Backend.Backstage.Award(Me.PlayerId, Badge.Chatterbox);
        var toast = See("Badge toast", seconds: 15);
        // Rectangles are read once, so toast and cards need to have stopped moving first.
        Linger(1.5f);
        var covering = Sight.OnScreen(toast);
        foreach (var card in (string[])["Identity", "Tell us more"])
        {
            var under = Sight.OnScreen(See(card));
            Expect(!under.Overlaps(covering), $"the toast at {covering} clear of {card} at {under}");
        }
        ExpectClearOfTheFace(covering, "");
        Picture("badge-as-the-profile-comes");
    }

    [Journey("badge-toast-clear-in-the-house")]
    static void ClearOfTheHouseCards()
    {
        GivenInHouse();
        foreach (
            var (width, height, badge) in (ReadOnlySpan<(int, int, Badge)>)
                [(1280, 720, Badge.Wanderer), (720, 1280, Badge.Helper)]
        )
        {
            Step($"a badge in the house at {width}x{height}");
            ResizeWindow(width, height);
            Linger(1);
            ExpectClear(badge, $"badge-in-the-house-{width}x{height}", "House name", "Chat input", "Schedule");
        }
        ResizeWindow(1280, 720);
    }

    /// <summary>The toast clear of the player's own face, from the chin to the top of the hair.</summary>
    internal static void ExpectClearOfTheFace(Rect covering, string when)
    {
        var camera = MouseOrbit.Instance.MainCamera;
        var head = CharacterSetupController.instance.Avatar.Owner.DepthFirst("HeadAdjust")!.Position;
        // Chin and crown lie 0.05 below and 0.2 above the head joint along the camera's own up,
        // which keeps them in line on screen when the camera tilts.
        var (chin, crown) = (
            camera.WorldToScreenPoint(head - camera.Owner.Up * 0.05f).XY,
            camera.WorldToScreenPoint(head + camera.Owner.Up * 0.2f).XY
        );
        // Chin, crown and the point midway are tested. The text in "when" is glued to the front of
        // the message, so it must bring its own trailing space.
        Expect(
            !(covering.Contains(chin) || covering.Contains(crown) || covering.Contains((chin + crown) / 2)),
            $"{when}the toast at {covering} clear of the avatar's face from {chin:0} to {crown:0}"
        );
    }

    static void ExpectClear(Badge badge, string picture, params string[] cards)
    {
        // Without this wait, See could find the previous toast and measure that one.
        Until(() => !Screen.Has("Badge toast"), seconds: 15, "the last toast to go");
        Backend.Backstage.Award(Me.PlayerId, badge);
        var toast = See("Badge toast", seconds: 15);
        Linger(1);
        var covering = Sight.OnScreen(toast);
        Expect(
            covering.Min.X >= 0
                && covering.Min.Y >= 0
                && covering.Max.X <= Screen.Width
                && covering.Max.Y <= Screen.Height,
            $"the toast whole on screen, at {covering}"
        );
        foreach (var card in cards)
        {
            var under = Sight.OnScreen(See(card));
            Expect(!under.Overlaps(covering), $"the toast at {covering} clear of {card} at {under}");
        }
        Picture(picture);
    }
}
