namespace Halvenor.Journeys;

/// <summary>A tour's card as its words are typed into it.</summary>
static class TourCardFitsItsWords
{
    /// <summary>
    /// Every frame from a card's first letter to its last, the card keeps one size and holds the words typed so far;
    /// once they are all there, they reach down to the card's row of buttons, with no band of empty card between.
    /// </summary>
    [Journey("tour-card-fits-its-words", act: 1)]
    static void Wide() => EachCardAsItTypes(1280, 720, "Ines");

    [Journey("tour-card-fits-its-words", act: 2)]
    static void Upright() => EachCardAsItTypes(720, 1280, "Ugo");

    /// <summary>The most card there may be between the last line's foot and the top of the buttons, in units.</summary>
    const float MostBand = 16;

    static void EachCardAsItTypes(int width, int height, string name)
    {
        ResizeWindow(width, height);
        Given(Account.Arriving with { Name = name, TutorialStage = 2 });
        foreach (var words in (string[])["Your house is ready", "come back here", "make your entrance"])
        {
            Step($"typing \"{words}\" at {width}x{height}");
            var message = See("Tutorial message", seconds: 20);
            var whole = Scenes.FindAll<ITutorialSegment>().Single(step => step.message.Contains(words)).message;
            WatchTheTyping(message, whole, $"\"{words}\" at {width}x{height}");
            Picture($"tour-card-typed-{width}x{height}-{words.Replace(' ', '-')}");
            if (words == "make your entrance")
                break;
            Click("Tutorial message/Continue");
            Until(() => !message.Exists() || !message.IsActive, what: "the card to go");
        }
        Click("Skip tour");
        Until(() => !TutorialSequencer.IsAnyTutorialInProgress(), what: "the tour to stop");
    }

    static void WatchTheTyping(SceneObject message, string whole, string what)
    {
        var label = message.GetInChildren<Label>()!;
        var size = message.Rect.Size;
        var frame = 0;
        Until(
            () =>
            {
                frame++;
                Expect(
                    message.Rect.Size == size,
                    $"the card for {what} {size} on every frame, not {message.Rect.Size} at frame {frame}"
                );
                if (label.Text.Length > 0)
                {
                    var (card, typed) = (Sight.OnScreen(message), ProfileTour.WordsOnScreen(label));
                    Expect(
                        card.Contains(typed.Min) && card.Contains(typed.Max),
                        $"the words typed so far at {typed} inside the card at {card}, frame {frame}, for {what}"
                    );
                }
                return label.Text == whole;
            },
            seconds: 15,
            $"the typing of {what}"
        );
        // Typed in full, the words come down to the row of buttons at the card's foot.
        Linger(0.5f);
        var units = Sight.OnScreen(message).Width / message.Rect.Width;
        var last = ProfileTour.WordsOnScreen(label);
        var row = (string[])["Continue", "Skip tour"];
        var top = row.Select(button => message.Find(button))
            .OfType<SceneObject>()
            .Where(Sight.IsInView)
            .Max(button => Sight.OnScreen(button).Max.Y);
        var band = (last.Min.Y - top) / units;
        Expect(
            band is >= 0 and <= MostBand,
            $"{band:0} units of empty card between the words at {last} and the buttons' top at {top:0}, for {what}"
        );
    }
}
