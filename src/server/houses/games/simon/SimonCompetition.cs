using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>
/// The memory games: each round the house reads out a longer sequence, then asks every player still in for one of its
/// items by its place. A wrong or missing answer sets the set off and ends the game; whoever else answered right
/// quickest wins, and one who survives every round wins outright.
/// </summary>
sealed class SimonCompetition(OpenHouse house, CompetitionSetting setting, SimonDressing dressing)
    : Competition(house, setting)
{
    const int FirstLength = 3;
    const int RoundCount = 3;
    const int SecondsToAnswer = 12;

    static readonly string[] Places = ["first", "second", "third", "fourth", "fifth", "sixth", "seventh", "eighth"];

    readonly Dictionary<Resident, (string Answer, double Seconds)> answers = [];
    readonly Dictionary<Resident, double> totalSeconds = [];
    string? wanted;
    DateTimeOffset askedAt;

    public static CompetitionKind Kind(SimonDressing dressing) =>
        new("boomGoesTheBomb" + dressing.Skin, (house, setting) => new SimonCompetition(house, setting, dressing));

    public override string SubType => "boomGoesTheBomb";
    public override string Skin => dressing.Skin;
    public override string Title => dressing.Title;
    public override int Rounds => RoundCount;

    const float SetSpacing = 2.8f;

    /// <summary>
    /// The set with the players behind it on podiums, facing the cameras, and the monitor behind them; or, where each
    /// player sits on a set of their own, a row of sets with the monitor behind the gap after the first, whose cameras
    /// frame the two of them.
    /// </summary>
    public override IReadOnlyList<(string Key, PlacedPiece Place)> Set
    {
        get
        {
            const float PodiumSpacing = 1.1f;
            var id = Setting.FirstPieceId;
            if (dressing.SeatsEachPlayer)
            {
                var tv = CompetitionSets.Put(
                    id + Players.Count,
                    CompetitionSets.Monitor,
                    Across(0, SetSpacing) + 1.6f,
                    -2.4f
                );
                return
                [
                    .. Players.Select(
                        (_, i) => ("set", CompetitionSets.Put(id + i, dressing.Set, Across(i, SetSpacing), 0))
                    ),
                    ("tv", tv),
                ];
            }
            return
            [
                ("set", CompetitionSets.Put(id, dressing.Set, 0, 0)),
                ("tv", CompetitionSets.Put(id + 1, CompetitionSets.Monitor, 0, -2.9f)),
                .. Players.Select(
                    (_, i) =>
                        (
                            "podium",
                            CompetitionSets.Put(id + 2 + i, CompetitionSets.Podium, Across(i, PodiumSpacing), -1.2f)
                        )
                ),
            ];
        }
    }

    /// <summary>
    /// The open ground before the set, where the podiums' players come and go, and under every shot of every set piece
    /// from its lens to what it looks at; a row of sets is filmed from before its first, and its ground runs along the row.
    /// </summary>
    public override IReadOnlyList<PlacedPiece> CameraField =>
        [
            dressing.SeatsEachPlayer
                ? GroundInView(
                    (Across(0, SetSpacing) + Across(Players.Count - 1, SetSpacing)) / 2 + 0.5f,
                    3,
                    (Players.Count - 1) * SetSpacing + 5,
                    5
                )
                : GroundInView(0, 3, 7, 5.4f),
            .. Set.Where(part => part.Key == "set")
                .SelectMany(part => CompetitionSets.Shots[dressing.Set].Select(shot => shot.GroundBefore(part.Place))),
        ];

    public override void TakePlaces()
    {
        var (movement, first) = (House.Feature<Movement>(), dressing.SeatsEachPlayer ? 0 : 2);
        for (var i = 0; i < Players.Count; i++)
            if (Players[i].IsPresent)
                movement.Seat(Players[i], Pieces[first + i]);
    }

    public override IEnumerable<Pause> Play()
    {
        yield return House.Clock.Through(Say(dressing.Welcome));
        for (var round = 0; round < RoundCount && Named.Count == 0; round++)
        {
            var sequence = Draw(FirstLength + round);
            var place = House.Chance.Next(sequence.Count);
            wanted = sequence[place];
            var step = (int)(dressing.SecondsAnItem * 1000);
            Update(
                "showSequence",
                new()
                {
                    ["sequence"] = sequence,
                    ["timings"] = sequence.Select(_ => step),
                    ["duration"] = step * sequence.Count,
                }
            );
            yield return Pause.For(dressing.SecondsAnItem * sequence.Count + 0.5);
            yield return House.Clock.Through(Say($"{dressing.Ask} that came {Places[place]}!"));

            answers.Clear();
            askedAt = House.Clock.Now;
            Update("waitingForInput", new() { ["timeToAnswer"] = SecondsToAnswer });
            foreach (var bot in Remaining.Where(player => player.IsBot))
                House.Clock.Run(Answer(bot, sequence));
            yield return Pause.Until(() => Remaining.All(answers.ContainsKey), atMost: SecondsToAnswer);
            Judge();
        }
        Decide();
    }

    /// <summary>Distinct items, in a random order.</summary>
    List<string> Draw(int count) => [.. dressing.Items.OrderBy(_ => House.Chance.Next()).Take(count)];

    public override void Receive(Resident sender, CommandData toGame)
    {
        CommandRefused.Unless(wanted is not null && Remaining.Contains(sender), "You aren't asked now.");
        CommandRefused.Unless(!answers.ContainsKey(sender), "You have answered.");
        var answer = toGame.Text("answer");
        CommandRefused.Unless(dressing.Items.Contains(answer), "There is no such choice.");
        answers[sender] = (answer, (House.Clock.Now - askedAt).TotalSeconds);
    }

    /// <summary>A bot thinks for a while, and its memory fails more often the longer the sequence is.</summary>
    IEnumerable<Pause> Answer(Resident bot, List<string> sequence)
    {
        var skill = BotSkill();
        yield return Pause.For(2 + (1 - skill) * 5 + House.Chance.NextDouble() * 2);
        var remembers = House.Chance.NextDouble() < skill + 0.35 - 0.08 * sequence.Count;
        var answer = remembers ? wanted! : sequence.First(item => item != wanted);
        House.Perform(bot, "house/interactWithGame", new { gameId = Id, toGame = new { answer } });
    }

    void Judge()
    {
        foreach (var player in Remaining.ToList())
            if (answers.TryGetValue(player, out var given) && given.Answer == wanted)
            {
                Update("correctChoice", new() { ["housemateId"] = player.Id });
                totalSeconds[player] = totalSeconds.GetValueOrDefault(player) + given.Seconds;
            }
            else
            {
                Named.Add(player);
                Drop(player);
            }
        wanted = null;
        Exploded = Named.Count > 0;
    }

    /// <summary>The quickest of those still standing.</summary>
    void Decide()
    {
        Winner = Remaining.MinBy(player => totalSeconds.GetValueOrDefault(player));
        if (!Exploded && Winner is not null)
            Named.Add(Winner);
    }

    public override string Verdict =>
        Exploded
            ? $"{dressing.Blast} {(Winner is null ? "Nobody wins this time." : $"{Winner.Name} wins!")}"
            : base.Verdict;
}

/// <summary>How one memory game is dressed: its set, the items it reads out and the words it uses.</summary>
sealed record SimonDressing(
    string Skin,
    string Title,
    PieceKind Set,
    IReadOnlyList<string> Items,
    double SecondsAnItem,
    string Welcome,
    string Ask,
    string Blast
)
{
    /// <summary>Each player sits on a set of their own, rather than standing before one.</summary>
    public bool SeatsEachPlayer { get; init; }

    public static readonly SimonDressing Bomb = new(
        "",
        "Boom Goes the Bomb",
        CompetitionSets.Bomb,
        MemoryItems.Colours,
        1,
        "Listen to the wires. Cut the right one, or it all goes up!",
        "Cut the wire",
        "Boom!"
    );

    public static readonly SimonDressing Dunk = new(
        "Shark",
        "Dunk Tank",
        CompetitionSets.DunkTank,
        MemoryItems.Colours,
        0.8,
        "Remember the pins. Pull the wrong one and you're in the water!",
        "Pull the pin",
        "Splash!"
    )
    {
        SeatsEachPlayer = true,
    };

    public static readonly SimonDressing Mix = new(
        "Mix",
        "Happy Hour Hustle",
        CompetitionSets.Bar,
        MemoryItems.Cocktail,
        1.2,
        "Remember the order. Then pour the one I ask for!",
        "Pour the one",
        "That's a terrible cocktail!"
    );

    public static readonly SimonDressing Veto = new(
        "RaiseTheVeto",
        "Raise the Veto",
        CompetitionSets.Cauldron,
        MemoryItems.PotionRound,
        1.4,
        "Mind the recipe. Add the ingredient I ask for!",
        "Add the ingredient",
        "The potion bubbles over!"
    );
}
