namespace Halvenor.Journeys;

/// <summary>The fastest finger's card beside the open chat, in every shape of window, the nearly square ones too.</summary>
static class QuizCardShapes
{
    static readonly (int Width, int Height)[] Shapes =
    [
        (900, 1000),
        (800, 1000),
        (768, 1024),
        (720, 1280),
        (1280, 720),
    ];

    /// <summary>
    /// The player has chatted, and opens the chat during the quiz: every line of it in sight stands clear of the card,
    /// which stands whole in the window, in the small chat and in the typing sheet, whose header is clear of it too.
    /// </summary>
    [Journey("quiz-card-beside-the-chat")]
    static void TheCardLeavesTheChatsLines()
    {
        GivenInHouse();
        Click("Chat input");
        foreach (var line in (ReadOnlySpan<string>)["Anyone up for a quiz?", "I know every capital.", "Try me!"])
        {
            Type(line);
            Press(Key.Enter);
        }
        Until(() => Screen.Shows("Try me!"), what: "the player's lines in the chat");
        CompetitionSteps.JoinCompetition<FastestFingerQuiz>("fastestFinger", 0, "quiz-card-marker", everyone: true);
        var quiz = (FastestFingerQuiz)GameManager.instance.GetPlayingGame()!;
        var card = quiz.choiceParent!.Parent!;
        foreach (var (width, height) in Shapes)
        {
            ResizeWindow(width, height);
            Step($"the small chat open beside the card at {width}x{height}");
            if (!CanClick("Fold chat"))
                Click("Open chat");
            Until(() => quiz.choiceParent.Children.Count > 0, seconds: 60, what: "a question");
            Linger(0.5f);
            ExpectClearOfTheLines(card, "Landscape chat", $"small-{width}x{height}");
            Click("Fold chat");

            Step($"the typing sheet beside the card at {width}x{height}");
            Click("Chat input");
            Until(() => Screen.Has("Close chat"), what: "the typing sheet open");
            Until(() => quiz.choiceParent.Children.Count > 0, seconds: 60, what: "a question");
            Linger(0.5f);
            ExpectClearOfTheLines(card, "Portrait chat", $"typing-{width}x{height}");
            // The sheet's header, with the way to close it, lies under the card no more than its lines do.
            var (sheet, at) = (Sight.OnScreen(See("Portrait chat")), Sight.OnScreen(card));
            if (height > width)
                Expect(!sheet.Overlaps(at), $"the typing sheet at {sheet} under the quiz's card at {at}");
            Click("Close chat");
        }
        ResizeWindow(1280, 720);
        CompetitionSteps.UntilOverAndWalking(seconds: 240);
    }

    static void ExpectClearOfTheLines(SceneObject card, string chat, string picture)
    {
        ShapeChecks.ExpectWhole(card, "the quiz's card");
        var at = Sight.OnScreen(card);
        var list = See($"{chat}/Chat lines");
        var window = Sight.OnScreen(list);
        var lines = list.GetInChildren<ScrollView>()!
            .Content!.Owner.Children.Where(line => line.IsActive && Sight.OnScreen(line).Overlaps(window))
            .ToList();
        Expect(lines.Count > 0, $"lines of the chat in sight in the {chat}");
        foreach (var line in lines)
        {
            var shown = Sight.OnScreen(line).Intersection(window);
            Expect(
                !at.Overlaps(shown),
                $"the chat's line \"{line.GetInChildren<Label>()?.PlainText}\" at {shown} clear of the quiz's card at {at}"
            );
        }
        Picture($"quiz-card-{picture}");
    }
}
