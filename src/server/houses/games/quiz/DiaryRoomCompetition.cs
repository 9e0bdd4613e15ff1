/*
 * Runs a one-player turn as a chain of timed pauses: Play picks the quiz or the draw, and both put
 * their questions through Ask. Ask opens a question in `asked`, waits, and leaves the outcome in
 * `answer`, which Receive fills from the player's message and a delayed callback fills for a bot
 * or an absent player. The caller must read `answer` before the next Ask clears it; null there
 * means that time ran out.
 */
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>
/// Games played alone in the diary room's chair, one housemate at a time: a quiz, whose score is the right answers,
/// and a prize draw, where one of three boxes holds the prize.
/// </summary>
sealed class DiaryRoomCompetition(OpenHouse house, CompetitionSetting setting, bool isDraw)
    : Competition(house, setting)
{
    /// <summary>
    /// The closing line reports the score out of this number, so each topic needs at least this
    /// many questions: Take stops early on a shorter list.
    /// </summary>
    const int Questions = 4;
    /// <summary>
    /// In seconds, given both to the question sent out and to the wait in Ask, so that the two end
    /// together.
    /// </summary>
    const int TimeToAnswer = 12;
    const string Prize = "a bag of 500 coins";
    static readonly string[] Boxes = ["Red Box", "Gold Box", "Blue Box"];

    (string Id, string[] Choices)? asked;
    string? answer;
    int asking;

    public static CompetitionKind Kind(bool isDraw) =>
        new(
            isDraw ? "prizeDraw" : "diaryRoomQuiz",
            (house, setting) => new DiaryRoomCompetition(house, setting, isDraw)
        )
        {
            SoloTurns = true,
        };

    public override string SubType => isDraw ? "prizeDraw" : "diaryRoomQuiz";
    public override int Rounds => isDraw ? 1 : Questions;
    public override string Title => isDraw ? "Prize Draw" : "Diary Room Quiz";
    public override bool KeepsPlayersStill => false;

    public override Piece MarkerPiece =>
        House.Feature<Furnishings>().Pieces.First(piece => piece.Kind == PieceKinds.DiaryChair);

    /// <summary>The player stands before the chair, in the view of its cameras; sitting in it is for the diary itself.</summary>
    public override void TakePlaces()
    {
        // An absent player isn't walked anywhere, yet their turn still runs: Ask answers for them.
        if (Players[0].IsPresent)
            House.Feature<Movement>().Walk(Players[0], MarkerPiece.Place.GameMark);
    }

    /// <summary>
    /// The player goes back out to the lounge, as from any visit to the diary room: left standing at its chair, they
    /// would have no chat, since the room is private, and little floor to walk out by.
    /// </summary>
    public override void LeavePlaces(IReadOnlyList<Resident> heldStill)
    {
        // Only someone still in the diary room and not on a piece of furniture is moved, so a
        // player who has already left stays where they went.
        var player = Players[0];
        if (player.IsPresent && player.FurnitureId is null && FloorPlan.RoomAt(player.Position).Name == RoomNames.Diary)
            House
                .Feature<Movement>()
                .Walk(player, House.FreePointAmong(FloorPlan.Room(RoomNames.Lounge).StandingPoints));
    }

    public override IEnumerable<Pause> Play() => isDraw ? Draw() : Quiz();

    IEnumerable<Pause> Quiz()
    {
        var player = Players[0];
        var topic = QuestionBanks.Topics.Keys.ElementAt(House.Chance.Next(QuestionBanks.Topics.Count));
        yield return House.Clock.Through(Say($"Welcome to the diary room, {player.Name}.", $"Your quiz: {topic}."));
        var right = 0;
        // Shuffling before taking means that no entry of the topic is asked twice in a turn.
        foreach (var question in QuestionBanks.Topics[topic].OrderBy(_ => House.Chance.Next()).Take(Questions))
        {
            var choices = question.Wrong.Append(question.Right).OrderBy(_ => House.Chance.Next()).ToArray();
            yield return House.Clock.Through(Ask(player, question.Text, choices, question.Right));
            var isRight = answer == question.Right;
            right += isRight ? 1 : 0;
            yield return House.Clock.Through(
                isRight ? Say("Correct!")
                : answer is null ? Say($"Time's up! It was \"{question.Right}\".")
                : Say($"Wrong! It was \"{question.Right}\".")
            );
        }
        // A score of 0 is still recorded, but it leaves the turn without a winner.
        Score = right;
        if (right > 0)
        {
            Winner = player;
            Named.Add(player);
        }
        yield return House.Clock.Through(Say($"You got {right} out of {Questions}. Thank you, {player.Name}."));
    }

    IEnumerable<Pause> Draw()
    {
        var player = Players[0];
        var prize = Boxes[House.Chance.Next(Boxes.Length)];
        yield return House.Clock.Through(Say($"{player.Name}, one of these boxes holds {Prize}.", "Choose wisely!"));
        yield return House.Clock.Through(Ask(player, "Which box will you open?", Boxes, prize));
        // Running out of time opens a box at random, so the draw still has a result, at the same
        // one-in-three chance.
        var picked = answer ?? Boxes[House.Chance.Next(Boxes.Length)];
        if (picked == prize)
        {
            (Winner, Score) = (player, 1);
            Named.Add(player);
            yield return House.Clock.Through(Say($"The {picked} holds {Prize}!", "Congratulations!"));
        }
        else
            yield return House.Clock.Through(Say($"The {picked} is empty.", $"The prize was in the {prize}."));
    }

    IEnumerable<Pause> Ask(Resident player, string text, string[] choices, string right)
    {
        asked = ($"q{++asking}", choices);
        // Cleared before the wait starts, or the previous question's answer would end it at once.
        answer = null;
        AskMultipleChoice(asked.Value.Id, text, choices, TimeToAnswer, player.Id);
        if (player.IsBot || !player.IsPresent)
        {
            var skill = BotSkill();
            // A bot of skill 0.5 knows the answer with chance 0.6, and otherwise guesses, which
            // may also hit. In the draw it only ever guesses.
            var knows = !isDraw && House.Chance.NextDouble() < 0.25 + 0.7 * skill;
            var pick = knows ? right : choices[House.Chance.Next(choices.Length)];
            // Skill 1 answers after 2 seconds and skill 0 after 6, both within the time allowed;
            // an answer already given is kept.
            House.Clock.After(2 + 4 * (1 - skill), () => answer ??= pick);
        }
        yield return Pause.Until(() => answer is not null, atMost: TimeToAnswer);
        // From here Receive refuses late answers, while `answer` stays for the caller.
        asked = null;
    }

    public override void Receive(Resident sender, CommandData toGame)
    {
        CommandRefused.Unless(asked is { } question && answer is null, "That question is closed.");
        var given = toGame.Text("answer", 80);
        // The text must match a choice exactly, as the quiz and the draw compare it with the right
        // one as it stands.
        CommandRefused.Unless(asked.Value.Choices.Contains(given), "That isn't one of the choices.");
        answer = given;
    }
}
