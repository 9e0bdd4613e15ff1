namespace Halvenor.Journeys;

// The chat's suggested lines in every shape of window, with the chat open: each one whole and readable, over nothing,
// and upright a finger's height in the column beside the chat, where a long one takes two lines.
static class ChatSuggestionsTall
{
    /// <summary>What stands round the suggestions along the bottom of the house.</summary>
    static readonly string[] Neighbours = ["Chat chrome", "Chat bar", "Rooms"];

    static MyHouseGameFullScreen House => MyHouseGameFullScreen.instance;

    [Journey("chat-suggestions-tall")]
    static void SuggestionsWholeBesideTheOpenChat()
    {
        GivenInHouse();
        var chat = House.chatView!;
        var chrome = House.Owner.DepthFirst("Chat chrome")!;
        // Offered while the window stands upright, and then turned wide and back.
        Step("two quiet minutes upright");
        ResizeWindow(720, 1280);
        FastForward(125);
        Until(() => Offers(chat).Count == 2, what: "two suggested lines");

        foreach (
            var (width, height) in (ReadOnlySpan<(int, int)>)
                [(720, 1280), (600, 900), (900, 1600), (1280, 720), (720, 1280)]
        )
        {
            Step($"the suggestions at {width}x{height}");
            ResizeWindow(width, height);
            if (CanvasGroup.StateOf(chrome).Alpha < 0.95f)
                Click("Open chat");
            Until(() => CanvasGroup.StateOf(chrome).Alpha > 0.95f, what: "the chat open");
            Linger(0.5f);
            var offers = Offers(chat);
            var isUpright = height > width;
            var neighbours = Neighbours.Select(name => House.Owner.DepthFirst(name)!).ToList();
            foreach (var (i, offer) in offers.Index())
            {
                var (shown, words) = (Sight.OnScreen(offer), offer.GetInChildren<Label>()!);
                ShapeChecks.ExpectWhole(offer, $"\"{words.PlainText}\"");
                Expect(!words.IsTruncated, $"\"{words.PlainText}\" whole at {width}x{height}, not cut short");
                foreach (var other in neighbours.Concat(offers.Skip(i + 1)))
                    Expect(
                        !shown.Overlaps(Sight.OnScreen(other)),
                        $"\"{words.PlainText}\" at {shown} clear of {other.Name} at {Sight.OnScreen(other)}"
                    );
                if (isUpright)
                    Expect(
                        shown.Height >= ShapeChecks.TouchSize * ShapeChecks.PopupScale - 0.5f,
                        $"\"{words.PlainText}\" a finger's height upright, not {shown.Height:0}"
                    );
            }
            // Upright, a line longer than the rooms' width beside the chat wraps onto a second line rather than
            // reaching over the chat, and a shorter one keeps to one; whichever lines the backend happened to offer.
            if (isUpright)
                foreach (var words in offers.Select(offer => offer.GetInChildren<Label>()!))
                    Expect(
                        words.LineCount == (words.PreferredWidth > words.Rectangle.Width ? 2 : 1),
                        $"\"{words.PlainText}\" ({words.PreferredWidth:0} units long) on {words.LineCount} lines in a column {words.Rectangle.Width:0} wide at {width}x{height}"
                    );
            TallWindowJourneys.ExpectReadable(chat.chatSuggestionParent!);
            Picture($"chat-suggestions-{width}x{height}");
        }

        Step("the longest suggestion tapped upright");
        var longest = Offers(chat).MaxBy(offer => offer.GetInChildren<Label>()!.PreferredWidth)!;
        var line = longest.GetInChildren<Label>()!.PlainText;
        Click(longest);
        Until(() => Offers(chat).Count == 0, what: "the suggestions gone once one is sent");
        Until(
            () =>
                chat.contentViewPublicChat!.Content.Owner.GetAllInChildren<Label>()
                    .Any(label => label.Owner.IsActive && label.PlainText.Contains(line)),
            what: $"\"{line}\" said in the chat"
        );
        ResizeWindow(1280, 720);
    }

    static List<SceneObject> Offers(ChatViewController chat) =>
        [.. chat.chatSuggestionParent!.Children.Where(offer => offer.IsActive)];
}
