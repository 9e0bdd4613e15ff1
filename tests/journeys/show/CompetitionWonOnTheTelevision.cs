using Halvenor.Server;
using static Halvenor.Journeys.ShowJourneys;

namespace Halvenor.Journeys;

/// <summary>The week's Head of House competition, played to its end: the television names the winner.</summary>
static class CompetitionWonOnTheTelevision
{
    /// <summary>
    /// The week opens on its Head of House competition, a fastest finger for the whole house. The player answers every
    /// question right and first; the quiz's verdict naming them with their points is on the television before the game
    /// ends, and then the show's reveal on the television makes them Head of House.
    /// </summary>
    [Journey("head-of-house-won-on-the-television")]
    static void TheWinIsOnTheTelevision()
    {
        GivenInHouse();
        Cue("drawNext", new { kind = "fastestFinger", botSkill = 0 });
        Cue("cycle");
        Until(
            () => GameManager.instance.GetPlayingGame() is FastestFingerQuiz,
            seconds: 150,
            what: "the Head of House competition to start"
        );
        var quiz = (FastestFingerQuiz)GameManager.instance.GetPlayingGame()!;
        var game = HouseManager.instance.CurrentHouse!.games.Values.Single();
        Expect(
            game.rewardType == "headOfHouse",
            $"the week's Head of House competition, not one for {game.rewardType}"
        );
        var over = false;
        game.onCompletedGame += _ => over = true;
        var monitor = quiz.Television!;
        var verdict = $"{Myself.playerName} wins the quiz with";
        for (var question = 1; question <= quiz.Rounds; question++)
        {
            var asked = quiz.AnswersSent;
            Until(() => quiz.choiceParent!.Children.Count > 0, seconds: 90, what: $"question {question}");
            Click($"Choices/{RightAnswer(quiz)}");
            Until(() => quiz.AnswersSent > asked, what: "the answer to go");
        }
        bool VerdictShown() =>
            monitor.countDownText.Text.StartsWith(verdict, StringComparison.Ordinal)
            && GameTakesOverJourneys.IsDrawn(monitor.countDownText.Owner);
        Until(() => VerdictShown() || over, seconds: 120, what: $"the television to read \"{verdict} …\"");
        var verdictShown = VerdictShown();
        if (verdictShown)
            Picture("head-of-house-quiz-won");
        Expect(verdictShown, $"the television to read \"{verdict} …\" in sight before the quiz ended");

        Step("the show's reveal of the winner on the television");
        UntilTheRevealShows($"{Myself.playerName} has won the competition.", "head-of-house-won-reveal");
        Expect(
            GameTakesOverJourneys.IsDrawn(RevealScreen.instance.messageText.Owner),
            "the reveal's words in sight on the television"
        );
        Until(
            () =>
                RevealScreen.instance.messageText.Text == $"{Myself.playerName} is your new Head of House!"
                && GameTakesOverJourneys.IsDrawn(RevealScreen.instance.messageText.Owner),
            seconds: 30,
            what: "the television to make the player Head of House"
        );
        Expect(
            HouseManager.instance.CurrentHouse!.housemates[Me.PlayerId].headOfHouse,
            "the player's record as Head of House"
        );
        UntilTheRevealEnds();
    }

    static string RightAnswer(MultipleChoiceGame quiz) =>
        QuestionBanks
            .Topics.Values.SelectMany(bank => bank)
            .Single(entry => entry.Text == quiz.questionText!.Text)
            .Right;
}
