using Halvenor.Server;

namespace Halvenor.Journeys;

/// <summary>In every quiz the card keeps a line of the player's own: what they answered, then how they stand.</summary>
static class QuizStandingJourneys
{
    [Journey("quiz-night-own-score")]
    static void QuizNight() => AtThePodiums("personalQuiz", pointsForARightAnswer: 1);

    [Journey("fastest-finger-own-score")]
    static void FastestFinger() => AtThePodiums("fastestFinger", pointsForARightAnswer: 2);

    /// <summary>A player called by the first name of the housemate they play against reads only their own lines.</summary>
    [Journey("quiz-night-own-score-beside-a-namesake")]
    static void QuizNightBesideANamesake() => AtThePodiums("personalQuiz", pointsForARightAnswer: 1, name: "Farah");

    /// <summary>
    /// The player answers right, first, then wrong: after each tap the card's line says what they answered, and once the
    /// show has judged it, the show's line about them with their score so far, which stays in sight into the next
    /// question.
    /// </summary>
    static void AtThePodiums(string kind, int pointsForARightAnswer, string? name = null)
    {
        GivenInHouse(name is null ? null : Account.InHouse with { Name = name });
        if (name is not null)
            Expect(
                Housemates[0].playerName.StartsWith(name + " ", StringComparison.Ordinal),
                $"the player's opponent named {name} and more, not {Housemates[0].playerName}"
            );
        CompetitionSteps.JoinCompetition<MultipleChoiceGame>(kind, botSkill: 0, $"{kind}-own-score-marker");
        var quiz = (MultipleChoiceGame)GameManager.instance.GetPlayingGame()!;
        var score = 0;
        foreach (var right in (ReadOnlySpan<bool>)[true, false])
        {
            var pick = Answer(quiz, right);
            score += right ? pointsForARightAnswer : 0;
            var verdict = right
                ? $"{Myself.playerName} is correct{(kind == "fastestFinger" ? ", and fastest!" : "!")}"
                : $"{Myself.playerName} got it wrong.";
            var expected = $"{verdict} {(score == 1 ? "1 point." : $"{score} points.")}";
            Until(() => quiz.Standing == expected, seconds: 60, what: $"the card's line to read \"{expected}\"");
            ExpectStanding(quiz, expected, $"{kind}-own-score-{(right ? "right" : "wrong")}");
            Until(() => quiz.choiceParent!.Children.Count > 0, seconds: 60, what: "the next question");
            ExpectStanding(quiz, expected, null);
        }
        CompetitionSteps.UntilOverAndWalking(seconds: 240);
    }

    /// <summary>
    /// At the booths, the player answers right and stays in, then wrong and goes out: the card's line says what they
    /// answered, then that they are still in, and at last that they are out.
    /// </summary>
    [Journey("elimination-own-standing")]
    static void AtTheBooths()
    {
        GivenInHouse();
        CompetitionSteps.JoinCompetition<EliminationQuiz>("eliminationQuiz", botSkill: 1, "elimination-own-standing");
        var quiz = (EliminationQuiz)GameManager.instance.GetPlayingGame()!;
        Answer(quiz, right: true);
        Until(
            () => quiz.Standing == EliminationQuiz.StillIn(1) || quiz.IsOut,
            seconds: 60,
            what: "the card to say the player is still in"
        );
        ExpectStanding(quiz, EliminationQuiz.StillIn(1), "elimination-still-in");
        bool IsOn() => GameManager.instance.GetPlayingGame() == quiz;
        while (!quiz.IsOut && IsOn())
        {
            Answer(quiz, right: false);
            Until(
                () => quiz.IsOut || !IsOn() || quiz.choiceParent!.Children.Count > 0,
                seconds: 60,
                what: "the verdict"
            );
        }
        // A housemate who slips first leaves the player the winner, still in.
        if (quiz.IsOut)
            ExpectStanding(quiz, EliminationQuiz.YoureOut, "elimination-out");
        CompetitionSteps.UntilOverAndWalking(seconds: 240);
    }

    /// <summary>Taps the right or a wrong choice of the question up, and sees the card say what the player answered.</summary>
    static string Answer(MultipleChoiceGame quiz, bool right)
    {
        Until(() => quiz.choiceParent!.Children.Count > 0, seconds: 60, what: "a question");
        var known = QuestionBanks
            .Topics.Values.SelectMany(bank => bank)
            .Single(entry => entry.Text == quiz.questionText!.Text);
        var pick = right ? known.Right : known.Wrong[0];
        Click($"Choices/{pick}");
        Until(() => quiz.choiceParent!.Children.Count == 0, what: "the answer to go");
        ExpectStanding(quiz, MultipleChoiceGame.YouAnswered(pick), null);
        return pick;
    }

    /// <summary>The card's own line for the player, wherever the window's shape puts it, reads the text and is in sight.</summary>
    static void ExpectStanding(MultipleChoiceGame quiz, string text, string? picture)
    {
        var line = quiz.standingText!.Owner.IsActive ? quiz.standingText : quiz.standingTextUnderTheTitle!;
        Expect(
            line.Text == text && Sight.IsInView(line.Owner) && CanvasGroup.StateOf(line.Owner).Alpha > 0.99f,
            $"the card's line \"{text}\" in sight, not \"{line.Text}\" (in sight {Sight.IsInView(line.Owner)})"
        );
        if (picture is not null)
            Picture(picture);
    }
}
