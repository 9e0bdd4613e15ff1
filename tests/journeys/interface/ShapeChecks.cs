namespace Halvenor.Journeys;

/// <summary>What a screen must be in any shape of window: whole, in the middle, and big enough to touch.</summary>
static class ShapeChecks
{
    /// <summary>
    /// A window of every shape the interface is laid out for: nearly square, upright as a tablet and as phones, wide as
    /// the smallest window and the usual one.
    /// </summary>
    internal static readonly (int Width, int Height)[] EveryShape =
    [
        (900, 1000),
        (800, 1000),
        (1280, 720),
        (1024, 576),
        (768, 1024),
        (720, 1280),
        (900, 1600),
    ];

    /// <summary>A finger's width, in pixels of a window at its usual size.</summary>
    internal const float TouchSize = 44;

    /// <summary>Pixels to a unit of a popup: the width over 720 in a tall window, 1280 by 720 fitted in a wide one.</summary>
    internal static float PopupScale =>
        Screen.Height > Screen.Width ? Screen.Width / 720f : Math.Min(Screen.Width / 1280f, Screen.Height / 720f);

    /// <summary>Wholly inside the window, its middle on the window's middle across, and as big as the shape calls for.</summary>
    internal static void ExpectCentredAndWhole(SceneObject member, string what)
    {
        ExpectWhole(member, what);
        var shown = Sight.OnScreen(member);
        var scale = shown.Width / member.Rect.Width;
        Expect(
            Math.Abs(shown.Center.X - Screen.Width / 2f) <= 2 && Math.Abs(scale - PopupScale) < 0.05f * PopupScale,
            $"{what} in the middle at scale {PopupScale:0.00}, not {shown} at {scale:0.00} in {Screen.Width}x{Screen.Height}"
        );
    }

    /// <summary>In reach, once whatever slides over it has gone, and at least a finger's width tall.</summary>
    internal static void ExpectTouchSized(SceneObject button, string what)
    {
        Until(() => CanClick(what), what: $"the {what} button in reach");
        var shown = Sight.OnScreen(button);
        Expect(shown.Height >= TouchSize * PopupScale, $"the {what} button big enough to touch, not {shown}");
    }

    /// <summary>Wholly inside the window.</summary>
    internal static void ExpectWhole(SceneObject member, string what)
    {
        var shown = Sight.OnScreen(member);
        Expect(
            shown.X >= -1 && shown.Y >= -1 && shown.Max.X <= Screen.Width + 1 && shown.Max.Y <= Screen.Height + 1,
            $"{what} whole inside the {Screen.Width}x{Screen.Height} window, not {shown}"
        );
    }
}
