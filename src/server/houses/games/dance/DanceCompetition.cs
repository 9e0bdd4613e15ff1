using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>
/// A dance-off: each round the show plays a sequence of moves, then every dancer repeats it on their pad, move by move.
/// A dancer's round scores the share of moves that were right; the best over the rounds wins. In the bomb's skin the
/// set blows up when even the winner danced less than half of it right.
/// </summary>
sealed class DanceCompetition(OpenHouse house, CompetitionSetting setting, string skin) : Competition(house, setting)
{
    public const string Bomb = "";
    public const string Disco = "Disco";
    public const string Hula = "Headofhula";
    public const string Worship = "Worship";

    // The clients show one move each 1.166665 s; the players then have this long for each move.
    const double MoveShown = 1.166665;
    const double SecondsPerMove = 1.6;
    const double Settle = 0.6;
    const int FirstLength = 3;
    const float PadSpacing = 1.6f;

    readonly Dictionary<Resident, double> ratings = setting.Players.ToDictionary(player => player, _ => 0.0);
    readonly Dictionary<Resident, string?[]> given = [];
    string[] sequence = [];
    bool isListening;

    public static CompetitionKind Kind(string skin) =>
        new("danceDanceRevolution" + skin, (house, setting) => new DanceCompetition(house, setting, skin));

    public override string SubType => "danceDanceRevolution";
    public override string Skin => skin;
    public override int Rounds => 2 + Difficulty;

    public override string Title =>
        skin switch
        {
            Hula => "Head of Hula",
            Worship => "Idol Dance-off",
            Bomb => "Bomb Dance-off",
            _ => "Dance-off",
        };

    public override string Verdict =>
        Winner is null ? "Nobody kept the beat!" : $"{Winner.Name} rules the dance floor!";

    public override IReadOnlyList<(string Key, PlacedPiece Place)> Set =>
        [
            ("set", CompetitionSets.Put(Setting.FirstPieceId, Stage, 0, -2)),
            .. RowOfPieces("padIds", Setting.FirstPieceId + 1, DanceSet.Pad, PadSpacing),
            .. Television,
        ];

    // The stage's cameras stand up to about nine metres out in front of it and look back across the pads; the clients
    // stand them back a further 1.5 m for each pad past three.
    public override IReadOnlyList<PlacedPiece> CameraField
    {
        get
        {
            var back = MathF.Max(0, Players.Count - 3) * 1.5f;
            return [GroundInView(0, 2 + back / 2, 7 + 2 * back, 8 + back)];
        }
    }

    PieceKind Stage =>
        skin switch
        {
            Worship => DanceSet.Idol,
            Hula => DanceSet.Show,
            _ => DanceSet.Stage,
        };

    // How far from the stage's middle the television can stand and still be whole in the stage's shots.
    const float FarthestInShot = 3.2f;

    /// <summary>
    /// The hula and idol shows have a television beside the last pad, a little forward and turned to the stage's
    /// cameras, which frame it with the dancers. A longer row of pads would take it out of the shots: it then stands
    /// behind the row on a taller truss, its screen over the dancers' heads.
    /// </summary>
    IEnumerable<(string Key, PlacedPiece Place)> Television
    {
        get
        {
            if (skin is not (Hula or Worship))
                yield break;
            var beside = Across(Players.Count - 1, PadSpacing) + 2;
            yield return (
                "tv",
                CompetitionSets.Put(
                    Setting.FirstPieceId + 1 + Players.Count,
                    beside <= FarthestInShot ? CompetitionSets.Monitor : DanceSet.TallMonitor,
                    Math.Min(beside, FarthestInShot),
                    beside <= FarthestInShot ? 0.4f : -1.4f,
                    -30
                )
            );
        }
    }

    public override void TakePlaces()
    {
        var movement = House.Feature<Movement>();
        for (var i = 0; i < Players.Count; i++)
            if (Players[i].IsPresent)
                movement.Seat(Players[i], Pieces[1 + i]);
    }

    public override IEnumerable<Pause> Play()
    {
        yield return House.Clock.Through(
            Say("Welcome to the dance-off!", "Watch the moves, then dance them back on your pad.")
        );
        for (var round = 0; round < Rounds; round++)
            yield return House.Clock.Through(Round(FirstLength + round));
        Decide();
    }

    IEnumerable<Pause> Round(int length)
    {
        sequence =
        [
            .. Enumerable.Range(0, length).Select(_ => DanceSet.Moves[House.Chance.Next(DanceSet.Moves.Length)]),
        ];
        given.Clear();
        foreach (var player in Players)
            given[player] = new string?[length];
        Update("showSequence", new() { ["sequence"] = sequence });
        yield return Pause.For(length * MoveShown + Settle);

        isListening = true;
        var time = length * SecondsPerMove + 2;
        Update("waitingForInput", new() { ["endTime"] = House.Clock.In(time) });
        foreach (var bot in Players.Where(player => player.IsBot && player.IsPresent))
            House.Clock.Run(BotDances(bot, BotSkill()));
        yield return Pause.Until(() => given.Values.All(moves => moves.All(move => move is not null)), atMost: time);
        isListening = false;

        foreach (var player in Players)
        {
            var moves = given[player];
            ratings[player] += (double)moves.Where((move, i) => move == sequence[i]).Count() / length;
            Update(
                "answerReceived",
                new()
                {
                    ["housemateId"] = player.Id,
                    ["givenAnswers"] = moves.Select(move => move ?? "").ToArray(),
                    ["correctAnswers"] = sequence,
                }
            );
        }
        yield return Pause.For(2);
    }

    /// <summary>A bot keeps time, and gets each move right with its skill's chance.</summary>
    IEnumerable<Pause> BotDances(Resident bot, double skill)
    {
        for (var i = 0; i < sequence.Length && isListening; i++)
        {
            yield return Pause.For(0.5 + (1 - skill) * 0.7 + House.Chance.NextDouble() * 0.3);
            var right = House.Chance.NextDouble() < 0.45 + 0.5 * skill;
            var move = right ? sequence[i] : DanceSet.Moves.First(other => other != sequence[i]);
            if (isListening)
                given[bot][i] = move;
        }
    }

    public override void Receive(Resident sender, CommandData toGame)
    {
        CommandRefused.Unless(isListening, "Wait for the moves.");
        var (index, move) = (toGame.Int("index"), toGame.Text("answer"));
        CommandRefused.Unless(
            index >= 0 && index < sequence.Length && DanceSet.Moves.Contains(move),
            "That isn't a move."
        );
        CommandRefused.Unless(given[sender][index] is null, "That move is danced.");
        given[sender][index] = move;
    }

    void Decide()
    {
        var best = ratings.Where(entry => entry.Value > 0).OrderByDescending(entry => entry.Value).FirstOrDefault();
        if (best.Key is null)
        {
            Exploded = skin == Bomb;
            return;
        }
        (Winner, Score) = (best.Key, best.Value);
        Named.Add(best.Key);
        Exploded = skin == Bomb && best.Value / Rounds < 0.5;
    }
}
