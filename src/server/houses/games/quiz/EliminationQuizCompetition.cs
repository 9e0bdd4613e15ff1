/*
 * Runs a knockout quiz as a sequence of pauses driven by the house clock. Play seats the players,
 * picks one topic and runs Ask for each question until one player or none is left, or the
 * questions run out. While a question is open, people's answers come in through Receive and bots'
 * through timed callbacks, and both end in Answer, which fills the shared answers dictionary. Ask
 * then closes the question, judges it and drops the losers, so Remaining shrinks between
 * questions.
 */
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>
/// A quiz at booths: after each question, whoever answered wrong is out, unless everyone still in was wrong. The last one
/// standing wins; after the last question, the best of those still in. The booths show each answer to the audience.
/// </summary>
sealed class EliminationQuizCompetition(OpenHouse house, CompetitionSetting setting, bool isLit)
    : Competition(house, setting)
{
    const int Questions = 6;
    const int TimeToAnswer = 10;

    // How long the players take to walk from the screen to their booths.
    const double ToTheBooths = 3;

    readonly Dictionary<Resident, string> answers = [];
    /// <summary>
    /// Every player starts with an entry at zero, so the increment in Ask and the lookup for the
    /// winner need no check for a missing key.
    /// </summary>
    readonly Dictionary<Resident, int> right = setting.Players.ToDictionary(player => player, _ => 0);
    /// <summary>
    /// Doubles as the open flag: non-null only while a question accepts answers.
    /// </summary>
    string[]? choices;

    /// <summary>
    /// The key is SubType followed by Skin, such as "eliminationQuizLit".
    /// </summary>
    public static CompetitionKind Kind(bool isLit) =>
        new(
            "eliminationQuiz" + (isLit ? "Lit" : ""),
            (house, setting) => new EliminationQuizCompetition(house, setting, isLit)
        );

    public override string SubType => "eliminationQuiz";
    public override string Skin => isLit ? "Lit" : "";
    public override int Rounds => Questions;
    public override string Title => "Elimination Quiz";
    public override string Verdict =>
        Winner is null ? "Nobody is left standing!" : $"{Winner.Name} wins the elimination quiz!";

    PieceKind Booth => isLit ? BoothSet.Lit : BoothSet.Swivel;

    // Before the house's own television, which puts the questions up.
    public override IReadOnlyList<(string Key, PlacedPiece Place)> Set =>
        [.. QuizSet.Booths(Setting.FirstPieceId, Players.Count, Booth).Select(place => ("boothIds", place))];

    public override IReadOnlyList<PlacedPiece> CameraField =>
        [GroundInView(QuizSet.GroundInView.Middle, QuizSet.GroundInView.Size.X, QuizSet.GroundInView.Size.Y)];

    /// <summary>The players are seated at the booths only once the game has started: the clients wait for that.</summary>
    public override void TakePlaces() { }

    public override void LeavePlaces(IReadOnlyList<Resident> heldStill) =>
        QuizPlaces.StepOff(House, Players, QuizSet.BoothPlaces(Players.Count), heldStill);

    public override IEnumerable<Pause> Play()
    {
        // The rules are read out on the screen first; then the players go to their booths.
        yield return House.Clock.Through(
            Say("Welcome to the elimination quiz!", "Answer wrong and you're out. The last one standing wins!")
        );
        var movement = House.Feature<Movement>();
        // Player i gets piece i, so the booths must stay in player order at the front of the
        // pieces.
        for (var i = 0; i < Players.Count; i++)
            if (Players[i].IsPresent)
                movement.Seat(Players[i], Pieces[i]);
        Update("moving", new() { ["endTime"] = House.Clock.In(ToTheBooths) });
        yield return Pause.For(ToTheBooths);
        var topic = QuestionBanks.Topics.Keys.ElementAt(House.Chance.Next(QuestionBanks.Topics.Count));
        foreach (var question in QuestionBanks.Topics[topic].OrderBy(_ => House.Chance.Next()).Take(Questions))
        {
            // Checked before each question, so a lone survivor ends the quiz early.
            if (Remaining.Count <= 1)
                break;
            yield return House.Clock.Through(Ask(question));
        }
        // A sole survivor wins whatever their count. Otherwise the highest count wins, and as the
        // sort is stable, a tie goes to whoever comes first in Remaining.
        Winner =
            Remaining.Count == 1 ? Remaining[0] : Remaining.OrderByDescending(player => right[player]).FirstOrDefault();
        if (Winner is not null)
        {
            Score = right[Winner];
            Named.Add(Winner);
        }
    }

    IEnumerable<Pause> Ask(QuizQuestion question)
    {
        choices = [.. question.Wrong.Append(question.Right).OrderBy(_ => House.Chance.Next())];
        answers.Clear();
        AskMultipleChoice($"q{answers.Count}{question.Right.Length}", question.Text, choices, TimeToAnswer);
        foreach (var bot in Remaining.Where(player => player.IsBot && player.IsPresent))
        {
            var skill = BotSkill();
            // At skill 0.5 a bot picks the right answer with a chance of 0.3 + 0.325 = 0.625.
            var pick =
                House.Chance.NextDouble() < 0.3 + 0.65 * skill
                    ? question.Right
                    : question.Wrong[House.Chance.Next(question.Wrong.Length)];
            // At skill 0.5 the answer lands 4.5 to 5.5 seconds in, inside the time allowed.
            House.Clock.After(2 + 5 * (1 - skill) + House.Chance.NextDouble(), () => Answer(bot, pick));
        }
        // Absent players aren't waited for, but the judging below still counts them as wrong if
        // they gave no answer.
        yield return Pause.Until(
            () => Remaining.Where(player => player.IsPresent).All(answers.ContainsKey),
            atMost: TimeToAnswer
        );
        // Closes the question before judging, so an answer arriving while the result is read out
        // can't count.
        choices = null;
        // A missing answer reads as null and so counts as wrong. The list is a snapshot, which
        // lets the drops below change Remaining safely.
        var wrong = Remaining.Where(player => answers.GetValueOrDefault(player) != question.Right).ToList();
        foreach (var player in Remaining.Except(wrong))
            right[player]++;
        var lines = new List<string> { $"The answer was {question.Right}." };
        if (wrong.Count == Remaining.Count)
        {
            lines.Add("Everyone got it wrong, so everyone stays!");
            // Emptying the list means nobody is dropped and the update reports no one eliminated.
            wrong.Clear();
        }
        else
            lines.AddRange(wrong.Select(player => $"{player.Name} is out!"));
        yield return House.Clock.Through(Say([.. lines]));
        foreach (var player in wrong)
            Drop(player);
        Update(
            "eliminationResults",
            new()
            {
                ["remainingPlayers"] = Remaining.Select(player => player.Id).ToArray(),
                ["eliminatedPlayers"] = wrong.Select(player => player.Id).ToArray(),
            }
        );
    }

    void Answer(Resident player, string answer)
    {
        // Bots' callbacks come here without passing Receive, so late or repeated answers are
        // ignored quietly; TryAdd keeps the first.
        if (choices is null || !Remaining.Contains(player) || !answers.TryAdd(player, answer))
            return;
        Update("answerReceived", new() { ["housemateId"] = player.Id, ["answer"] = answer });
    }

    public override void Receive(Resident sender, CommandData toGame)
    {
        // Must come first, as the check of the choices below relies on them not being null.
        CommandRefused.Unless(choices is not null && Remaining.Contains(sender), "That question is closed.");
        var answer = toGame.Text("answer", 80);
        CommandRefused.Unless(choices.Contains(answer), "That isn't one of the choices.");
        CommandRefused.Unless(!answers.ContainsKey(sender), "You have answered already.");
        Answer(sender, answer);
    }
}
