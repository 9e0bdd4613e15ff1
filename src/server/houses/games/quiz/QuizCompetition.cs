using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>
/// A quiz at buzzer podiums: each question goes to every player at once, each answers once, and the show names who was
/// right. In the fastest-finger quiz the quickest right answer scores two; in the personal quiz every right answer one.
/// </summary>
sealed class QuizCompetition(OpenHouse house, CompetitionSetting setting, bool isPersonal) : Competition(house, setting)
{
    const int Questions = 5;
    const int TimeToAnswer = 10;
    const double AfterQuestion = 1;

    readonly string topic = QuestionBanks.Topics.Keys.ElementAt(house.Chance.Next(QuestionBanks.Topics.Count));
    readonly Dictionary<Resident, int> scores = setting.Players.ToDictionary(player => player, _ => 0);
    readonly Dictionary<Resident, (string Answer, DateTimeOffset At)> answers = [];
    (string Id, string Right, string[] Choices)? asked;
    int asking;

    public static CompetitionKind Kind(bool isPersonal) =>
        new(
            isPersonal ? "personalQuiz" : "fastestFinger",
            (house, setting) => new QuizCompetition(house, setting, isPersonal)
        );

    public override string SubType => isPersonal ? "personalQuiz" : "fastestFinger";
    public override int Rounds => Questions;
    public override string Title => isPersonal ? "Quiz Night" : "Fastest Finger";

    public override string Verdict =>
        Winner is null ? "Nobody scored tonight!" : $"{Winner.Name} wins the quiz with {scores[Winner]} points!";

    // Before the house's own television, which puts the questions up.
    public override IReadOnlyList<(string Key, PlacedPiece Place)> Set =>
        [.. QuizSet.Podiums(Setting.FirstPieceId, Players.Count).Select(place => ("podiumIds", place))];

    public override IReadOnlyList<PlacedPiece> CameraField =>
        [GroundInView(QuizSet.GroundInView.Middle, QuizSet.GroundInView.Size.X, QuizSet.GroundInView.Size.Y)];

    protected override Dictionary<string, object> Config() => new() { ["topic"] = topic };

    /// <summary>Each player stands behind a podium, the television at their back.</summary>
    public override void TakePlaces()
    {
        var movement = House.Feature<Movement>();
        for (var i = 0; i < Pieces.Count; i++)
            if (Players[i].IsPresent)
                movement.Seat(Players[i], Pieces[i]);
    }

    public override void LeavePlaces(IReadOnlyList<Resident> heldStill) =>
        QuizPlaces.StepOff(House, Players, QuizSet.Places(Players.Count), heldStill);

    public override IEnumerable<Pause> Play()
    {
        yield return House.Clock.Through(
            Say(
                $"Welcome to the quiz! Tonight's topic: {topic}.",
                isPersonal ? "Every right answer scores a point." : "Be quick: the fastest right answer scores double!"
            )
        );
        var bank = QuestionBanks.Topics[topic].OrderBy(_ => House.Chance.Next()).Take(Questions).ToList();
        foreach (var question in bank)
            yield return House.Clock.Through(Ask(question));
        Decide();
    }

    IEnumerable<Pause> Ask(QuizQuestion question)
    {
        var choices = question.Wrong.Append(question.Right).OrderBy(_ => House.Chance.Next()).ToArray();
        asked = ($"q{++asking}", question.Right, choices);
        answers.Clear();
        AskMultipleChoice(asked.Value.Id, question.Text, choices, TimeToAnswer);
        foreach (var bot in Players.Where(player => player.IsBot && player.IsPresent))
            BotAnswers(bot, question, choices);
        yield return Pause.Until(
            () => Players.Where(player => player.IsPresent).All(answers.ContainsKey),
            atMost: TimeToAnswer
        );
        asked = null;
        yield return Pause.For(AfterQuestion);
        yield return House.Clock.Through(Judge(question));
    }

    /// <summary>A bot knows the answer with its skill's chance, and answers sooner the better it is.</summary>
    void BotAnswers(Resident bot, QuizQuestion question, string[] choices)
    {
        var skill = BotSkill();
        var knows = House.Chance.NextDouble() < 0.25 + 0.7 * skill;
        var answer = knows
            ? question.Right
            : choices.Where(choice => choice != question.Right).ElementAt(House.Chance.Next(3));
        var id = asked!.Value.Id;
        House.Clock.After(
            1.5 + (1 - skill) * 6 + House.Chance.NextDouble() * 2,
            () =>
            {
                if (asked?.Id == id)
                    answers.TryAdd(bot, (answer, House.Clock.Now));
            }
        );
    }

    IEnumerable<Pause> Judge(QuizQuestion question)
    {
        var right = answers
            .Where(entry => entry.Value.Answer == question.Right)
            .OrderBy(entry => entry.Value.At)
            .ToList();
        for (var i = 0; i < right.Count; i++)
            scores[right[i].Key] += !isPersonal && i == 0 ? 2 : 1;
        // Every right answer is named correct; in the fastest-finger quiz the quickest is named first, with its double.
        var fastest = isPersonal ? null : right.FirstOrDefault().Key;
        // Each player's line ends on their score so far, so that every player hears where they stand.
        var lines = new List<string> { $"The answer was {question.Right}." };
        if (fastest is not null)
            lines.Add($"{FastestLine(fastest.Name)} {Points(scores[fastest])}");
        lines.AddRange(
            Players
                .Where(player => player != fastest)
                .Select(player =>
                    (
                        !answers.TryGetValue(player, out var given) ? $"{player.Name} didn't answer in time."
                        : given.Answer == question.Right ? $"{player.Name} is correct!"
                        : $"{player.Name} got it wrong."
                    ) + $" {Points(scores[player])}"
                )
        );
        yield return House.Clock.Through(Say([.. lines]));
    }

    /// <summary>The line for the quickest right answer of a fastest-finger question.</summary>
    public static string FastestLine(string name) => $"{name} is correct, and fastest!";

    /// <summary>A player's score, as their line gives it.</summary>
    public static string Points(int score) => score == 1 ? "1 point." : $"{score} points.";

    public override void Receive(Resident sender, CommandData toGame)
    {
        CommandRefused.Unless(
            asked is { } question && toGame.TextOrNull("questionId") == question.Id,
            "That question is closed."
        );
        var answer = toGame.Text("answer", 80);
        CommandRefused.Unless(asked.Value.Choices.Contains(answer), "That isn't one of the choices.");
        CommandRefused.Unless(answers.TryAdd(sender, (answer, House.Clock.Now)), "You have answered already.");
    }

    void Decide()
    {
        var best = scores.Where(entry => entry.Value > 0).OrderByDescending(entry => entry.Value).FirstOrDefault();
        if (best.Key is null)
            return;
        (Winner, Score) = (best.Key, best.Value);
        Named.Add(best.Key);
    }
}
