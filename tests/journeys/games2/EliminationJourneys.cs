using Halvenor.Server;

namespace Halvenor.Journeys;

static class EliminationJourneys
{
    /// <summary>
    /// At swivel booths, the player answers right until the housemate is out. The housemate is sharp, which keeps the
    /// quiz going long enough for the cameras to come round to the player's own booth.
    /// </summary>
    [Journey("elimination-quiz")]
    static void OutlastTheHousemate()
    {
        GivenInHouse();
        var winners = CompetitionSteps.JoinCompetition<EliminationQuiz>("eliminationQuiz", 1, "elimination-marker");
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
        // The booths' signs stand on posts before the screen: the words go up clear of them.
        Until(
            () => quiz.Television!.Owner.GetInParents<ClearCaption>()?.IsHigh == true,
            what: "the words to rise over the booths"
        );
        CompetitionSteps.ExpectNobodyHidesTheTelevision();
        Picture("elimination-rules");
        var seenAtMyBooth = false;
        for (var question = 1; question <= quiz.Rounds && IsPlaying; question++)
            if (!Answer(quiz, right: true, () => seenAtMyBooth = seenAtMyBooth || SeenAtMyBooth(quiz)))
                break;
        Expect(seenAtMyBooth, "the cameras to come round to the player's own booth while the quiz was on");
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

    /// <summary>
    /// Once the camera on the player's own booth has the picture, it has them at the booth, the television behind:
    /// that is checked, pictured, and then it is done.
    /// </summary>
    static bool SeenAtMyBooth(EliminationQuiz quiz)
    {
        if (
            !quiz.Booths.TryGetValue(Myself.playerID, out var mine)
            || !mine.cameras.Contains(SimsStyleCamera.instance.cameraBrain.Live!)
            || SimsStyleCamera.instance.cameraBrain.IsBlending
        )
            return false;
        CompetitionSteps.ExpectAtTheirPlace(Myself, "boothIds", quiz.gameUI!.Owner.DepthFirst("Card")!.Children[0]);
        Picture("elimination-booths");
        return true;
    }

    /// <summary>Answers the next question, if one comes while the player is still in; meanwhile it keeps watching.</summary>
    static bool Answer(EliminationQuiz quiz, bool right, Action? watch = null)
    {
        watch ??= () => { };
        var sent = quiz.AnswersSent;
        Until(
            () =>
            {
                watch();
                return quiz.choiceParent!.Children.Count > 0 || quiz.IsOut || !IsPlaying;
            },
            seconds: 60,
            what: "a question"
        );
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
            () =>
            {
                watch();
                return quiz.CurrentQuestion?.question != known.Text || quiz.IsOut || !IsPlaying;
            },
            seconds: 60,
            what: "the round to end"
        );
        return true;
    }
}
