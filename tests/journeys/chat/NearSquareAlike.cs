namespace Halvenor.Journeys;

/// <summary>
/// The chat and the profile page call the same windows nearly square: near square the chat keeps to a corner and the
/// profile's small buttons run along the page's foot under the avatar; upright the chat spans the window and the
/// buttons stand beside the avatar. Each shape is read on both, the two shapes either side of the rule's edge too.
/// </summary>
static class NearSquareAlike
{
    static readonly (int Width, int Height, bool IsNearSquare)[] Shapes =
    [
        (900, 1000, true),
        (800, 1000, false),
        (800, 977, true),
        (800, 980, false),
        (768, 1024, false),
    ];

    [Journey("near-square-alike")]
    static void TheChatAndTheProfileAgree()
    {
        GivenInHouse();
        var chat = Scenes.FindAll<ChatViewController>().Single(panel => panel.isLandscape && !panel.isSpectatorView);
        foreach (var (width, height, isNearSquare) in Shapes)
        {
            Step($"the chat at {width}x{height}, {(isNearSquare ? "nearly square" : "upright")}");
            ResizeWindow(width, height);
            Linger(0.3f);
            // Near square the open chat keeps to the bottom left corner; upright it spans the window.
            var frame = Sight.OnScreen(chat.Owner.DepthFirst("Chat frame")!);
            Expect(
                frame.Width < width / 2f == isNearSquare,
                $"the chat at {width}x{height} {(isNearSquare ? "in a corner" : "across the window")}, found it {frame}"
            );
        }
        Click("Leave");
        See("Enter the house");
        foreach (var (width, height, isNearSquare) in Shapes)
        {
            Step($"the profile at {width}x{height}, {(isNearSquare ? "nearly square" : "upright")}");
            ResizeWindow(width, height);
            Linger(0.3f);
            var cards = See("Profile page/Between the bars");
            var (buttons, middle) = (
                Sight.OnScreen(cards.Find("Small buttons")!),
                Sight.OnScreen(cards.Find("Middle")!)
            );
            Expect(
                buttons.X < middle.X - 1 == isNearSquare,
                $"the profile's buttons at {width}x{height} {(isNearSquare ? "under the avatar" : "beside it")}, found them at {buttons} with the cards at {middle}"
            );
        }
        Picture("near-square-alike-profile");
    }
}
