namespace Halvenor.Journeys;

static class ShowCaptionJourney
{
    /// <summary>
    /// The show's caption beside the chat comes up with its words: from the reveal's warning, through its jingle, to its
    /// last message, no frame draws the card without them.
    /// </summary>
    [Journey("show-caption-has-its-words")]
    static void TheCaptionComesUpWithItsWords()
    {
        GivenInHouse();
        Click("Chat input");
        var screen = RevealScreen.instance;
        var card = screen.messageTextObject;
        const string Said = "The garden's new pool opens tomorrow.";
        ShowJourneys.Cue("reveal", new { text = Said });
        var (watched, worded) = (0, 0);
        Until(
            () =>
            {
                if (IsDrawn(card))
                {
                    watched++;
                    Expect(
                        screen.messageText.PlainText != "",
                        $"words on the show's caption whenever it is drawn, found it empty on its frame {watched}"
                    );
                    if (screen.messageText.PlainText == Said && worded++ == 10)
                        Picture("show-caption-beside-the-chat");
                }
                return worded > 10 && !screen.isRevealInProgress();
            },
            seconds: 90,
            what: "the reveal to say its words on the caption and end"
        );
    }

    static bool IsDrawn(SceneObject card) =>
        card.IsActive
        && card.GetInParents<Canvas>() is { Enabled: true }
        && CanvasGroup.StateOf(card).Alpha > 0.01f
        && Sight.IsInView(card);
}
