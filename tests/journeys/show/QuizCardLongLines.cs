using Halvenor.Server;

namespace Halvenor.Journeys;

/// <summary>
/// A window too low for the card's hint under its choices keeps the player's own line under the card's title: there the
/// longest lines the show sends about a player, for a name as long as a player may take, stay whole and apart from the
/// card's title, clock, question and choices.
/// </summary>
static class QuizCardLongLines
{
    /// <summary>As long a name as the show lets a player take.</summary>
    const string LongName = "Anastasia Bartholomew-Fitzwilliam de la Croix-Montmorency Jones";

    static readonly (int Width, int Height)[] LowUpright = [(900, 1000), (768, 1024)];

    /// <summary>
    /// The player is the fastest right answer, then lets a question run out: "… is correct, and fastest! 2 points.",
    /// then "… didn't answer in time. 2 points.", each read in both low upright shapes.
    /// </summary>
    [Journey("quiz-card-long-lines")]
    static void FastestFinger()
    {
        GivenInHouse(Account.InHouse with { Name = LongName });
        CompetitionSteps.JoinCompetition<MultipleChoiceGame>("fastestFinger", botSkill: 0, "quiz-long-lines-marker");
        var quiz = (MultipleChoiceGame)GameManager.instance.GetPlayingGame()!;
        ResizeWindow(LowUpright[0].Width, LowUpright[0].Height);
        Until(() => quiz.choiceParent!.Children.Count > 0, seconds: 60, what: "a question");
        var known = QuestionBanks
            .Topics.Values.SelectMany(bank => bank)
            .Single(entry => entry.Text == quiz.questionText!.Text);
        Click($"Choices/{known.Right}");
        ReadInEveryLowShape(quiz, $"{LongName} is correct, and fastest! 2 points.");
        ReadInEveryLowShape(quiz, $"{LongName} didn't answer in time. 2 points.");
        ResizeWindow(1280, 720);
        CompetitionSteps.UntilOverAndWalking(seconds: 240);
    }

    /// <summary>At the booths the player answers wrong against housemates who answer right, and is out.</summary>
    [Journey("elimination-card-long-lines")]
    static void Elimination()
    {
        GivenInHouse(Account.InHouse with { Name = LongName });
        CompetitionSteps.JoinCompetition<EliminationQuiz>("eliminationQuiz", botSkill: 1, "elimination-long-lines");
        var quiz = (EliminationQuiz)GameManager.instance.GetPlayingGame()!;
        ResizeWindow(LowUpright[0].Width, LowUpright[0].Height);
        while (!quiz.IsOut && GameManager.instance.GetPlayingGame() == quiz)
        {
            Until(
                () =>
                    quiz.choiceParent!.Children.Count > 0
                    || quiz.IsOut
                    || GameManager.instance.GetPlayingGame() != quiz,
                seconds: 60,
                what: "a question"
            );
            if (quiz.choiceParent!.Children.Count == 0)
                break;
            var known = QuestionBanks
                .Topics.Values.SelectMany(bank => bank)
                .Single(entry => entry.Text == quiz.questionText!.Text);
            Click($"Choices/{known.Wrong[0]}");
            Until(
                () =>
                    quiz.IsOut || quiz.choiceParent.Children.Count > 0 || GameManager.instance.GetPlayingGame() != quiz,
                seconds: 60,
                what: "the verdict"
            );
        }
        Expect(quiz.IsOut, "the player out, the housemate having answered right");
        ReadInEveryLowShape(quiz, EliminationQuiz.YoureOut);
        ResizeWindow(1280, 720);
        CompetitionSteps.UntilOverAndWalking(seconds: 240);
    }

    /// <summary>Waits for the card's line to read <paramref name="line"/>, then reads it in each low upright shape.</summary>
    static void ReadInEveryLowShape(MultipleChoiceGame quiz, string line)
    {
        Until(() => quiz.Standing == line, seconds: 90, what: $"the card's line to read \"{line}\"");
        foreach (var (width, height) in LowUpright)
        {
            ResizeWindow(width, height);
            Linger(0.4f);
            if (quiz.Standing != line)
                continue;
            Picture($"{quiz.Owner.Name.ToLowerInvariant().Replace(' ', '-')}-long-line-{width}x{height}");
            ExpectWholeUnderTheTitle(quiz, $"\"{line}\" at {width}x{height}");
        }
    }

    static void ExpectWholeUnderTheTitle(MultipleChoiceGame quiz, string where)
    {
        var hint = quiz.standingTextUnderTheTitle!;
        Expect(
            hint.Owner.IsActive && !quiz.standingText!.Owner.IsActive,
            $"the player's line under the card's title, not under its choices, for {where}"
        );
        Expect(hint.Text == quiz.Standing, $"the line under the title to read the player's line, not \"{hint.Text}\"");
        Expect(!hint.IsTruncated, $"the line under the title whole, not cut short, for {where}");
        var card = quiz.gameUI!.Owner.DepthFirst("Card")!.Children[0];
        ShapeChecks.ExpectWhole(hint.Owner, $"the line under the title for {where}");
        var seen = Sight.OnScreen(hint.Owner);
        var onCard = Sight.OnScreen(card);
        Expect(
            onCard.Contains(seen.Min) && onCard.Contains(seen.Max),
            $"the line at {seen} inside the card for {where}"
        );
        // The card's own pieces about it: its emblem and title beside and above it, its clock, question and choices.
        var heading = hint.Owner.Parent!;
        SceneObject?[] others =
        [
            .. heading.Children.Where(each => each != hint.Owner),
            .. heading.Parent!.Children.Where(each => each != heading),
            quiz.questionText!.Owner,
            .. quiz.choiceParent!.Children,
        ];
        foreach (var other in others.OfType<SceneObject>().Where(each => each.IsActive))
        {
            var at = Sight.OnScreen(other);
            Expect(!Meets(seen, at), $"the line at {seen} apart from the card's {other.Name} at {at} for {where}");
        }
    }
}
