using static Halvenor.Journeys.ShowJourneys;

namespace Halvenor.Journeys;

/// <summary>
/// A reveal while the player has made the chat full: its caption keeps off the chat's frame, header and bar, and off
/// the television's picture, and stays low in the window rather than climbing over the chat into the housemates' middle;
/// a window taller than wide has the chat small for the reveal, and full again after it.
/// </summary>
static class RevealCaptionBesideTheChat
{
    [Journey("reveal-caption-beside-a-full-chat")]
    static void Run()
    {
        GivenInHouse();
        var caption = RevealScreen.instance.messageTextObject!;
        var panel = Scenes.FindAll<ChatViewController>().Single(panel => panel.isLandscape && !panel.isSpectatorView);
        var chrome = panel.Owner.DepthFirst("Chat chrome")!;
        var sizer = panel.Owner.GetInChildren<ChatContainerSizer>()!;
        foreach (
            var (width, height) in (ReadOnlySpan<(int, int)>)
                [(1280, 720), (900, 1000), (1024, 576), (768, 1024), (720, 1280)]
        )
        {
            Step($"a reveal beside the full chat at {width}x{height}");
            ResizeWindow(width, height);
            if (CanvasGroup.StateOf(chrome).Alpha < 0.95f)
                Click("Open chat");
            Until(() => CanvasGroup.StateOf(chrome).Alpha > 0.95f, what: "the chat open");
            if (!sizer.lockHeight)
                Click("Resize chat");
            // The frame eases up to its full height.
            Linger(1.5f);
            var at = ShowOverTheHouseShapes.RevealsItsCaption();
            Picture($"reveal-caption-full-chat-{width}x{height}");
            ShapeChecks.ExpectWhole(caption, "the reveal's caption");
            foreach (var name in (string[])["Chat frame", "Chat chrome", "Chat bar"])
            {
                var piece = Sight.OnScreen(panel.Owner.DepthFirst(name)!);
                Expect(!at.Overlaps(piece), $"the {name} at {piece} clear of the caption at {at} in {width}x{height}");
            }
            var picture = ShowOverTheHouseShapes.TelevisionOnScreen();
            Expect(!at.Overlaps(picture), $"the television's picture at {picture} clear of the caption at {at}");
            // Over a small chat in a tall window it stands a little past the middle; over a full one it would climb
            // to the window's top.
            Expect(
                at.Max.Y <= 0.6f * height,
                $"the caption in the lower 60 % of the window at {width}x{height}, not climbing to {at.Max.Y:0}"
            );
            UntilTheRevealEnds();
            var frame = panel.Owner.DepthFirst("Chat frame")!;
            Until(
                () => frame.Rect.Height > 500,
                seconds: 5,
                what: $"the chat full again after the reveal at {width}x{height}"
            );
        }
    }
}
