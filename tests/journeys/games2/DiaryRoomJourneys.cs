using Halvenor.Server;

namespace Halvenor.Journeys;

static class DiaryRoomJourneys
{
    /// <summary>Alone in the diary room's chair, the player gets every question right.</summary>
    [Journey("diary-quiz")]
    static void WinTheDiaryQuiz() => PlayTheDiaryQuiz(right: true);

    /// <summary>The player gets every question wrong, and so wins nothing.</summary>
    [Journey("diary-quiz-lost")]
    static void LoseTheDiaryQuiz() => PlayTheDiaryQuiz(right: false);

    /// <summary>The player opens a box; whatever it holds, the draw ends and the player can walk out.</summary>
    [Journey("prize-draw")]
    static void OpenABox()
    {
        GivenInHouse();
        CompetitionSteps.JoinCompetition<PrizeDraw>("prizeDraw", 0, "prize-draw-marker", alone: true);
        var draw = (PrizeDraw)GameManager.instance.GetPlayingGame()!;
        Until(() => draw.choiceParent!.Children.Count == 3, seconds: 60, what: "the boxes");
        Linger(1.5f);
        Picture("prize-draw-boxes");
        Click("Choices/Gold Box");
        Until(() => draw.AnswersSent == 1 && draw.choiceParent!.Children.Count == 0);
        Linger(3);
        Picture("prize-draw-opened");
        CompetitionSteps.UntilOverAndWalking(to: OutOnTheLawn);
    }

    /// <summary>Out of the diary room, whose close house view leaves little of its floor to tap.</summary>
    static readonly Vector3 OutOnTheLawn = new(0.5f, 0, 25);

    static void PlayTheDiaryQuiz(bool right)
    {
        GivenInHouse();
        var winners = CompetitionSteps.JoinCompetition<DiaryRoomQuiz>(
            "diaryRoomQuiz",
            0,
            right ? "diary-quiz-marker" : "diary-quiz-lost-marker",
            alone: true
        );
        var quiz = (DiaryRoomQuiz)GameManager.instance.GetPlayingGame()!;
        for (var question = 1; question <= quiz.Rounds; question++)
        {
            var sent = quiz.AnswersSent;
            Until(() => quiz.choiceParent!.Children.Count > 0, seconds: 60, what: $"question {question}");
            var known = QuestionBanks
                .Topics.Values.SelectMany(bank => bank)
                .Single(entry => entry.Text == quiz.CurrentQuestion!.question);
            if (question == 1)
            {
                Linger(1.5f);
                Picture(right ? "diary-quiz-question" : "diary-quiz-lost-question");
            }
            Click($"Choices/{(right ? known.Right : known.Wrong[0])}");
            Until(() => quiz.AnswersSent > sent && quiz.choiceParent!.Children.Count == 0, what: "the answer to go");
        }
        CompetitionSteps.UntilOverAndWalking(to: OutOnTheLawn);
        Expect(winners.Exists(winner => winner.id == Myself.playerID) == right, right ? "a win" : "no win");
    }
}
