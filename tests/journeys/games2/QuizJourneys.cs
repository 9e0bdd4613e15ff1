using Halvenor.Server;

namespace Halvenor.Journeys;

static class QuizJourneys
{
    /// <summary>The player answers every question right and first, and wins.</summary>
    [Journey("quiz-fastest-finger")]
    static void WinTheFastestFinger()
    {
        GivenInHouse();
        var winners = CompetitionSteps.JoinCompetition<FastestFingerQuiz>("fastestFinger", 0, "quiz-marker");
        var quiz = (FastestFingerQuiz)GameManager.instance.GetPlayingGame()!;
        TheTelevisionOpens(quiz);
        for (var question = 1; question <= quiz.Rounds; question++)
        {
            Answer(quiz, right: true, question == 1 ? "quiz-question" : null);
            if (question == 1)
            {
                // The quiz stands on the lawn, at a set of its own, whose screen's camera keeps it in view.
                var live = SimsStyleCamera.instance.cameraBrain.Live;
                Expect(
                    live is not null && live == quiz.TelevisionCamera,
                    $"the camera on the quiz's screen to keep it in view, not {live?.Owner.Name}"
                );
                Expect(
                    Vector3.Distance(quiz._audioController!.Owner.Position, quiz.Television!.Owner.Position) < 0.01f,
                    "the quiz music to play from the television"
                );
            }
            if (question == 1)
            {
                Until(() => quiz.questionText!.Text.Contains("orrect"), what: "the show to name who was right");
                Picture("quiz-correct");
            }
        }
        TheTelevisionGoesDark(quiz);
        CompetitionSteps.UntilOverAndWalking();
        Expect(winners.Exists(winner => winner.id == Myself.playerID), "the player to win");
    }

    /// <summary>The player keeps picking wrong answers while a sharp housemate gets them right.</summary>
    [Journey("quiz-personal-lost")]
    static void LoseThePersonalQuiz()
    {
        GivenInHouse();
        var winners = CompetitionSteps.JoinCompetition<PersonalQuiz>("personalQuiz", 1, "quiz-personal-marker");
        var quiz = (PersonalQuiz)GameManager.instance.GetPlayingGame()!;
        TheTelevisionOpens(quiz);
        for (var question = 1; question <= quiz.Rounds; question++)
            Answer(quiz, right: false, question == 2 ? "quiz-personal-question" : null);
        TheTelevisionGoesDark(quiz);
        CompetitionSteps.UntilOverAndWalking();
        Expect(winners.Count == 1 && winners[0].id != Myself.playerID, "the housemate to win");
    }

    /// <summary>The game opens on the television with its "about to start", and the show's lines follow there.</summary>
    static void TheTelevisionOpens(MultipleChoiceGame quiz)
    {
        Expect(
            CompetitionSteps.TelevisionAtStart == "GAME ABOUT TO START",
            $"the television to say the game is about to start, not \"{CompetitionSteps.TelevisionAtStart}\""
        );
        Until(
            () => quiz.Television!.countDownText.Text.StartsWith("Welcome to the quiz!"),
            what: "the television to welcome the players"
        );
    }

    static void TheTelevisionGoesDark(MultipleChoiceGame quiz)
    {
        var television = quiz.Television!;
        Until(() => GameManager.instance.GetPlayingGame() is null, seconds: 120, what: "the quiz to end");
        Expect(television.offImage.ActiveSelf && !television.textParent.ActiveSelf, "the quiz's television to go dark");
    }

    static void Answer(MultipleChoiceGame quiz, bool right, string? picture)
    {
        var asked = quiz.AnswersSent;
        Until(() => quiz.choiceParent!.Children.Count > 0, seconds: 60, what: "a question");
        var question = quiz.questionText!.Text;
        var television = quiz.Television!;
        Expect(
            television.textParent.IsActive && television.countDownText.Text == question,
            $"the television to ask \"{question}\", not \"{television.countDownText.Text}\""
        );
        var known = QuestionBanks.Topics.Values.SelectMany(bank => bank).Single(entry => entry.Text == question);
        var pick = right ? known.Right : known.Wrong[0];
        Step($"answering \"{question}\" with {pick}");
        Linger(0.5f);
        if (picture is not null)
            Picture(picture);
        Click($"Choices/{pick}");
        Until(() => quiz.AnswersSent > asked && quiz.choiceParent!.Children.Count == 0, what: "the answer to go");
    }
}
