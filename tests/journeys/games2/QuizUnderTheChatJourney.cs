using Halvenor.Server;

namespace Halvenor.Journeys;

/// <summary>The fastest finger played by one who had the chat open: the chat gives the quiz its screen.</summary>
static class QuizUnderTheChatJourney
{
    /// <summary>
    /// The player is typing in the house chat as the quiz starts: the chat folds as the quiz takes them. Opened again in
    /// a near-square window, where it fills the picture, it leaves the question and every answer in sight and in reach.
    /// A tap on an answer says what was picked until the show names who was right: the player, first, as the fastest.
    /// </summary>
    [Journey("quiz-under-the-open-chat")]
    static void UnderTheOpenChat()
    {
        GivenInHouse();
        Click("Chat input");
        Type("Anyone up for a quiz?");
        Press(Key.Enter);
        Until(() => Screen.Shows("Anyone up for a quiz?"), what: "the player's line in the open chat");
        CompetitionSteps.JoinCompetition<FastestFingerQuiz>("fastestFinger", 0.5, "quiz-chat-marker", everyone: true);
        var quiz = (FastestFingerQuiz)GameManager.instance.GetPlayingGame()!;
        Linger(0.5f);
        Expect(!Screen.Has("Close chat"), "the open chat folded as the quiz took the player");
        Picture("quiz-chat-folded");

        Step("the chat opened again in a near-square window, where it fills the picture");
        ResizeWindow(900, 1000);
        Click("Chat input");
        Until(() => Screen.Has("Close chat"), what: "the chat open again");
        Until(() => quiz.choiceParent!.Children.Count > 0, seconds: 60, what: "a question");
        Linger(0.5f);
        var labels = quiz.choiceParent!.Children.Select(choice => choice.Find("Name")!)
            .Prepend(quiz.questionText!.Owner)
            .ToList();
        foreach (var label in labels)
        {
            var box = Sight.OnScreen(label);
            var top = Pointer.TopAt(box.Center)?.Owner;
            Expect(
                Sight.IsInView(label) && top is not null && (top.IsUnder(quiz.Owner) || top == label),
                $"\"{label.Get<Label>()!.Text}\" at {box} in sight over the open chat, not under {top?.Path}"
            );
        }
        Picture("quiz-over-the-open-chat");

        Step("answering first, and right");
        var asked = quiz.questionText.Text;
        var right = QuestionBanks.Topics.Values.SelectMany(bank => bank).Single(entry => entry.Text == asked).Right;
        Click($"Choices/{right}");
        Until(() => quiz.AnswersSent == 1, what: "the answer to go");
        Expect(
            quiz.questionText.Text == MultipleChoiceGame.Picked(right) && Sight.IsInView(quiz.questionText.Owner),
            $"the card to say what was picked, not \"{quiz.questionText.Text}\""
        );
        Picture("quiz-picked");
        var fastest = $"{Myself.playerName} is correct, and fastest";
        var named = new List<string>();
        Until(
            () =>
            {
                if (named.LastOrDefault() != quiz.questionText.Text)
                    named.Add(quiz.questionText.Text);
                return quiz.choiceParent.Children.Count > 0 || GameManager.instance.GetPlayingGame() is null;
            },
            seconds: 60,
            what: "the show to judge the question"
        );
        Expect(
            named.Exists(line => line.StartsWith(fastest, StringComparison.Ordinal))
                && named.Count(line => line.Contains("fastest")) == 1,
            $"the player named the one fastest, not {string.Join(" / ", named)}"
        );
        Click("Close chat");
        ResizeWindow(1280, 720);
        // Eight players are named after each of the five questions.
        CompetitionSteps.UntilOverAndWalking(seconds: 240);
    }
}
