using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>
/// Hold-fast: each player keeps hold of a pole for as long as they can. A client pings while its player holds; when
/// the pings stop, that player falls. The last one holding wins; in a solo turn the time held is the score.
/// </summary>
sealed partial class HoldFastCompetition(OpenHouse house, CompetitionSetting setting, bool isSolo, bool isSingularity)
    : Competition(house, setting)
{
    /// <summary>The client pings ten times in its first five seconds whatever its player does.</summary>
    const double Grace = 5;
    const double Silence = 2.5;
    const double Moving = 3;
    const double Longest = 150;
    const double Tick = 0.5;
    const float PoleSpacing = 1.6f;

    readonly Dictionary<Resident, DateTimeOffset> lastPing = [];
    readonly Dictionary<Resident, double> botLasts = [];
    DateTimeOffset startedAt;
    Resident? lastToFall;

    public static CompetitionKind Kind(bool isSolo, bool isSingularity) =>
        new(
            (isSolo ? "holdFastSingle" : "holdFast") + (isSingularity ? "Singularity" : ""),
            (house, setting) => new HoldFastCompetition(house, setting, isSolo, isSingularity)
        )
        {
            SoloTurns = isSolo,
        };

    public override string SubType => isSolo ? "holdFastSingle" : "holdFast";
    public override string Skin => isSingularity ? "Singularity" : "";
    public override string Title => isSingularity ? "Singularity" : "Hold Fast";

    public override string Verdict => isSolo ? $"{Players[0].Name} held on for {Score} seconds." : base.Verdict;

    public override IReadOnlyList<(string Key, PlacedPiece Place)> Set
    {
        get
        {
            var id = Setting.FirstPieceId;
            var poles = RowOfPieces(isSolo ? "poleId" : "poleIds", id, CompetitionSets.Pole, PoleSpacing).ToList();
            if (isSingularity)
                poles.Add(("setId", CompetitionSets.Put(id + Players.Count, CompetitionSets.Singularity, 0, -2.6f)));
            return poles;
        }
    }

    /// <summary>
    /// The poles' own cameras stand a couple of metres out, the black hole's and the bench's up to seven and a half, all
    /// looking back across the row: the lawn just behind it is in their shots too, so nobody steps aside between the
    /// poles or close behind them.
    /// </summary>
    public override IReadOnlyList<PlacedPiece> CameraField =>
        [GroundInView(0, 2.55f, (Players.Count - 1) * PoleSpacing + 5.5f, 9.7f)];

    public override void TakePlaces()
    {
        var movement = House.Feature<Movement>();
        for (var i = 0; i < Players.Count; i++)
            if (Players[i].IsPresent)
                movement.Seat(Players[i], Pieces[i]);
    }

    public override IEnumerable<Pause> Play()
    {
        yield return House.Clock.Through(
            Say("Grab your pole and hold on!", "Keep the button held down, wherever it goes.")
        );
        Update("moving", new() { ["endTime"] = House.Clock.In(Moving) });
        CountDownToHolding(Moving);
        yield return Pause.For(Moving);

        startedAt = House.Clock.Now;
        foreach (var player in Players)
        {
            lastPing[player] = startedAt.AddSeconds(Grace);
            if (player.IsBot || !player.IsPresent)
                botLasts[player] = player.IsPresent ? 12 + 70 * BotSkill() : 0;
        }
        Update("startHolding", new() { ["endTime"] = House.Clock.In(Longest) });
        while (!IsDecided)
        {
            yield return Pause.For(Tick);
            foreach (var player in Remaining.Where(HasLetGo).ToList())
                Fall(player);
            CallTheHold();
        }
        Decide();
    }

    public override void Receive(Resident sender, CommandData toGame)
    {
        CommandRefused.Unless(Remaining.Contains(sender) && startedAt != default, "You aren't holding on.");
        lastPing[sender] = House.Clock.Now > lastPing[sender] ? House.Clock.Now : lastPing[sender];
        UpdateOnly([sender], "pingReceived", null);
    }

    double Held => (House.Clock.Now - startedAt).TotalSeconds;

    /// <summary>A solo turn is over once its holder falls; a game together once a single holder is left.</summary>
    bool IsDecided => Remaining.Count <= (isSolo ? 0 : 1) || Held >= Longest;

    bool HasLetGo(Resident player) =>
        botLasts.TryGetValue(player, out var lasts)
            ? Held >= lasts
            : (House.Clock.Now - lastPing[player]).TotalSeconds > Silence;

    void Fall(Resident player)
    {
        var seconds = (int)Held;
        Drop(player);
        (Score, lastToFall) = (seconds, player);
        Update("playerFell", new() { ["housemateId"] = player.Id, ["secondsHeld"] = seconds });
    }

    void Decide()
    {
        if (isSolo)
        {
            if (Remaining.Count > 0)
                Score = (int)Held;
            Winner = Players[0];
        }
        else
            // Two letting go in the same moment leave nobody standing: the last to fall of them wins.
            Winner = Remaining.FirstOrDefault() ?? lastToFall;
        if (Winner is not null)
            Named.Add(Winner);
    }
}
