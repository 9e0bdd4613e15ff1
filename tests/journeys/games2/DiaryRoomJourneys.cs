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
        OutOfTheDiaryRoom();
        CompetitionSteps.UntilOverAndWalking(to: OutOnTheLawn);
    }

    /// <summary>
    /// The draw as the season holds it, a turn each: a housemate opens a box first, then the player takes the chair,
    /// opens one, and walks out with the chat and the way back to the house at hand.
    /// </summary>
    [Journey("prize-draw-in-turn")]
    static void WaitForATurn()
    {
        GivenInHouse();
        Compete("prizeDraw", [Housemates[0], Myself], 0.5);
        var house = HouseManager.instance.CurrentHouse!;
        Until(() => house.games.Count == 1, seconds: 30, what: "the housemate's turn");
        var first = house.games.Values.Single().id;
        Until(() => !house.games.ContainsKey(first), seconds: 120, what: "the housemate's turn to end");
        Step("taking my turn");
        Until(() => house.games.Count == 1, seconds: 60, what: "the player's turn");
        var marker = Scenes.FindAll<HotSpotItem>().Find(item => item.hotSpotType == HotSpotItem.HotSpotType.game);
        Until(
            () =>
                (marker = Scenes.FindAll<HotSpotItem>().Find(item => item.hotSpotType == HotSpotItem.HotSpotType.game))
                    is not null,
            what: "the player's marker"
        );
        BringIntoView(marker!.Owner.Position);
        ClickAt(marker.Owner.Position);
        Click("Options/0");
        Until(() => GameManager.instance.GetPlayingGame() is PrizeDraw, what: "the player's turn to start");
        var draw = (PrizeDraw)GameManager.instance.GetPlayingGame()!;
        Until(() => draw.choiceParent!.Children.Count == 3, seconds: 60, what: "the boxes");
        Click("Choices/Blue Box");
        OutOfTheDiaryRoom();
        Picture("prize-draw-walked-out");
        CompetitionSteps.UntilOverAndWalking(to: OutOnTheLawn);
    }

    /// <summary>
    /// Once the game is gone, the player is walked back out of the private diary room, where the chat is put away, and
    /// has the chat again without tapping anything.
    /// </summary>
    static void OutOfTheDiaryRoom()
    {
        Until(() => HouseManager.instance.CurrentHouse!.games.Count == 0, seconds: 120, what: "the game to go");
        Until(
            () => Myself.room != HouseManager.DiaryRoom,
            seconds: 30,
            what: $"the player to be walked out of the diary room, not left in {Myself.room}"
        );
        Until(() => Screen.Has("Chat input"), what: "the chat bar back");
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
        OutOfTheDiaryRoom();
        CompetitionSteps.UntilOverAndWalking(to: OutOnTheLawn);
        Expect(winners.Exists(winner => winner.id == Myself.playerID) == right, right ? "a win" : "no win");
    }
}
