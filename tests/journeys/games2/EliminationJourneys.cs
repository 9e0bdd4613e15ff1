using Halvenor.Server;

namespace Halvenor.Journeys;

static class EliminationJourneys
{
    /// <summary>At swivel booths, the player answers right until the housemate is out.</summary>
    [Journey("elimination-quiz")]
    static void OutlastTheHousemate()
    {
        GivenInHouse();
        var winners = CompetitionSteps.JoinCompetition<EliminationQuiz>("eliminationQuiz", 0, "elimination-marker");
        var quiz = (EliminationQuiz)GameManager.instance.GetPlayingGame()!;
        var wall = MemoryWall.instance.Owner;
        Expect(!wall.ActiveSelf, "the memory wall to make way for the booths");
        Until(
            () => quiz.Television!.countDownText.Text == "Welcome to the elimination quiz!",
            what: "the television to read the rules"
        );
        Linger(1);
        // Until the booths are taken, the player watches the rules on the house's television.
        Expect(
            SimsStyleCamera.instance.GetViewMode() == SimsStyleCamera.ViewMode.RevealMode,
            $"the house camera in the reveal area, not in {SimsStyleCamera.instance.GetViewMode()}"
        );
        CompetitionSteps.ExpectTheTelevisionReads("Welcome to the elimination quiz!");
        Picture("elimination-rules");
        for (var question = 1; question <= quiz.Rounds && IsPlaying; question++)
        {
            if (!Answer(quiz, right: true))
                break;
            if (question == 1)
            {
                Until(() => quiz.Booths.Count == 2, what: "both booths to be known");
                Linger(2);
                Picture("elimination-booths");
            }
        }
        CompetitionSteps.UntilOverAndWalking();
        Expect(winners.Exists(winner => winner.id == Myself.playerID), "the player to win");
        Expect(wall.ActiveSelf, "the memory wall back once the booths are gone");
    }

    /// <summary>At lit booths, the player's wrong answer puts them on the bench while the housemate goes on to win.</summary>
    [Journey("elimination-quiz-lost")]
    static void GoOut()
    {
        GivenInHouse();
        var winners = CompetitionSteps.JoinCompetition<EliminationQuiz>(
            "eliminationQuizLit",
            1,
            "elimination-lit-marker"
        );
        var quiz = (EliminationQuiz)GameManager.instance.GetPlayingGame()!;
        while (IsPlaying && !quiz.IsOut)
            if (!Answer(quiz, right: false))
                break;
        if (IsPlaying)
        {
            Expect(quiz.BenchCamera!.Priority == IGame.Live, "the bench camera for the player who is out");
            Linger(1);
            Picture("elimination-bench");
        }
        CompetitionSteps.UntilOverAndWalking();
        Expect(winners.Count == 1 && winners[0].id != Myself.playerID, "the housemate to win");
    }

    static bool IsPlaying => GameManager.instance.GetPlayingGame() is EliminationQuiz;

    /// <summary>Answers the next question, if one comes while the player is still in.</summary>
    static bool Answer(EliminationQuiz quiz, bool right)
    {
        var sent = quiz.AnswersSent;
        Until(() => quiz.choiceParent!.Children.Count > 0 || quiz.IsOut || !IsPlaying, seconds: 60, what: "a question");
        if (quiz.IsOut || !IsPlaying)
            return false;
        var known = QuestionBanks
            .Topics.Values.SelectMany(bank => bank)
            .Single(entry => entry.Text == quiz.CurrentQuestion!.question);
        Click($"Choices/{(right ? known.Right : known.Wrong[0])}");
        Until(() => quiz.AnswersSent > sent, what: "the answer to go");
        Until(() => quiz.choiceParent!.Children.Count == 0 || !IsPlaying);
        Until(() => quiz.Booths.Count > 0 || !IsPlaying);
        Until(
            () => quiz.CurrentQuestion?.question != known.Text || quiz.IsOut || !IsPlaying,
            seconds: 60,
            what: "the round to end"
        );
        return true;
    }
}
