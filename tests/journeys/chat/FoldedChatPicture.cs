namespace Halvenor.Journeys;

/// <summary>
/// A picture shared in the chat, the newest line, stays whole when the chat folds: the "Chat" tab on the folded lines'
/// top edge stands clear of it, in a wide, a tall and a nearly square window, the line made in the wide one fitted to
/// each narrower chat.
/// </summary>
static class FoldedChatPicture
{
    /// <summary>In the house, a tall picture picked to share from the chat, its card open.</summary>
    internal static void OpenAPictureToShare()
    {
        GivenInHouse(Account.InHouse);
        Click("Chat input");
        var platform = (WindowlessPlatform)Platform.Current;
        var picture = Bitmap.Shade(900, 1200, uv => Color.FromHsv(uv.Y, 0.5f, 0.7f)).EncodeJpeg();
        File.WriteAllBytes(platform.FileToPick = Path.Combine(App.DataFolder, "portrait.jpg"), picture);
        Click("Share a picture");
    }

    [Journey("folded-chat-picture")]
    static void ThePictureClearOfTheTab()
    {
        OpenAPictureToShare();
        Click("Share with the house/Send picture");
        Until(() => See("Chat picture").GetInChildren<RawImage>()!.Texture is { Width: > 0 }, what: "the picture sent");
        Click("Close chat");
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (720, 1280), (900, 1000)])
        {
            Step($"the chat folded under its picture at {width}x{height}");
            ResizeWindow(width, height);
            var panel = Scenes
                .FindAll<ChatViewController>()
                .Single(panel => panel.isLandscape && !panel.isSpectatorView);
            if (CanClick("Fold chat"))
                Click("Fold chat");
            var tab = panel.Owner.DepthFirst("Unfold chat")!;
            Until(() => CanvasGroup.StateOf(tab).Alpha > 0.99f, what: "the chat folded");
            Linger(0.5f);
            Picture($"folded-chat-picture-{width}x{height}");
            var shown = Sight.OnScreen(panel.Owner.DepthFirst("Chat picture")!);
            var (tabShown, window) = (Sight.OnScreen(tab), Sight.OnScreen(panel.Owner.DepthFirst("Chat window")!));
            Expect(
                !shown.Overlaps(tabShown)
                    && shown.Min.X >= window.Min.X - 1
                    && shown.Max.X <= window.Max.X + 1
                    && shown.Min.Y >= window.Min.Y - 1
                    && shown.Max.Y <= window.Max.Y + 1,
                $"the picture whole in the folded chat at {width}x{height}, clear of the tab: the picture at {shown}, the tab at {tabShown}, the lines' window at {window}"
            );
            Click("Unfold chat");
            Until(() => CanClick("Fold chat"), what: "the chat open again");
        }
    }
}
