using System.Numerics;
using System.Text.Json;
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>
/// Holds the house's competitions, one game at a time: brings the set on, creates and starts the game, lets it play,
/// completes and removes it, and takes the set away. The season asks for one through <see cref="ICompetitionHost"/>.
/// </summary>
sealed partial class Competitions(OpenHouse house) : HouseFeature, ICompetitionHost
{
    const double SetSettles = 2;
    const double BeforeHotspot = 2;
    const double LongestWaitToJoin = 40;
    const double AfterCompletion = 3;

    // The clients keep a lost game's view for 7 s after its completion.
    const double BeforeRemoval = 7;
    const int MostPlayersOnCue = 4;

    /// <summary>For each reward type, the kinds held since each was last held, so that none comes again too soon.</summary>
    readonly Rotation rotation = house.Saved<Rotation>();
    readonly HashSet<Resident> joined = [];
    int nextPieceId = FurnitureLayout.FirstFreeId;
    bool isHolding;
    bool isPlaying;

    public Competition? Current { get; private set; }

    public override void Open()
    {
        house.On("house/interactWithGame", Interact);
        house.OnCue("competition", Rehearse);
        house.OnCue("drawNext", RehearseTheNextDraw);
        house.Subscribed += Resend;
    }

    public override void Describe(CompleteState state)
    {
        if (Current is { } game)
            state.Add("games", [game.ToWire()]);
    }

    public IEnumerable<Pause> Hold(
        string rewardType,
        IReadOnlyList<Resident> players,
        Action<Resident?> decided,
        Action<string>? drawn = null
    )
    {
        var (kind, skill) = (rehearsed?.Kind ?? Draw(rewardType), rehearsed?.BotSkill);
        rehearsed = null;
        drawn?.Invoke(kind.Name);
        return Hold(kind, new(rewardType, players, BotSkill: skill), decided);
    }

    /// <summary>The kind the show's next competition is to be, and how its bots play, as a rehearsal fixes them.</summary>
    (CompetitionKind Kind, double? BotSkill)? rehearsed;

    /// <summary>The next kind for this reward: any that hasn't been held since every other was.</summary>
    public CompetitionKind Draw(string rewardType)
    {
        var held = rotation.GetValueOrDefault(rewardType) ?? (rotation[rewardType] = []);
        var fresh = CompetitionKind.All.Where(kind => !held.Contains(kind.Name)).ToList();
        if (fresh.Count == 0)
        {
            var last = held.LastOrDefault();
            held.Clear();
            fresh = [.. CompetitionKind.All.Where(kind => kind.Name != last)];
        }
        var chosen = fresh[house.Chance.Next(fresh.Count)];
        held.Add(chosen.Name);
        return chosen;
    }

    IEnumerable<Pause> Hold(CompetitionKind kind, CompetitionSetting setting, Action<Resident?> decided)
    {
        // One competition at a time: a later one waits for the stage.
        yield return Pause.Until(() => !isHolding);
        isHolding = true;
        var games = new List<Competition>();
        List<CompetitionSetting> turns = kind.SoloTurns
            ? [.. setting.Players.Select(player => setting with { Players = [player] })]
            : [setting];
        // A housemate who uses a do-over on a finished turn gets another turn; the better of the two counts.
        Action<Resident>? replay = kind.SoloTurns ? player => turns.Add(setting with { Players = [player] }) : null;
        for (var turn = 0; turn < turns.Count; turn++)
        {
            var game = kind.Make(house, turns[turn] with { FirstPieceId = NextPieceIds() });
            games.Add(game);
            yield return house.Clock.Through(
                Stage(game, isLast: () => games.Count == turns.Count, () => Best(kind, games), replay)
            );
        }
        isHolding = false;
        var winner = Best(kind, games);
        if (winner is not null)
            Reward(winner, setting.RewardType);
        decided(winner);
    }

    /// <summary>Every win counts; a cash game also pays its winner, and counts what it paid as won in a game.</summary>
    void Reward(Resident winner, string rewardType)
    {
        var prize = rewardType == "cash" ? Prices.CashGamePrize : 0;
        house.World.Statistics.Count(winner.Id, (Stat.GamesWon, 1), (Stat.WonGame, prize));
        if (prize > 0)
            house.Pay(winner, prize, "Won a cash game");
    }

    static Resident? Best(CompetitionKind kind, List<Competition> games) =>
        kind.SoloTurns ? BestOf(games) : games[0].Winner;

    static Resident? BestOf(List<Competition> turns) =>
        turns.Where(turn => turn.Winner is not null).MaxBy(turn => turn.Score)?.Winner;

    int NextPieceIds()
    {
        const int PiecesASet = 20;
        var first = nextPieceId;
        nextPieceId = first + PiecesASet < FloorPlan.FirstWallId ? first + PiecesASet : FurnitureLayout.FirstFreeId;
        return first;
    }

    /// <summary>One game, from placing its set to taking it away; the last of a competition reveals its winner.</summary>
    IEnumerable<Pause> Stage(Competition game, Func<bool> isLast, Func<Resident?> winner, Action<Resident>? replay)
    {
        var (furnishings, movement) = (house.Feature<Furnishings>(), house.Feature<Movement>());
        // The ground is held from the moment it is cleared, so that nobody wanders back on while the others walk off.
        standingSet = [.. game.Set.Select(part => part.Place).Where(IsSolid), .. game.CameraField];
        if (ClearTheGround([.. game.Set.Select(part => part.Place)], game.CameraField) is > 0 and var walk)
            yield return Pause.For(walk);
        foreach (var (_, place) in game.Set)
            game.Pieces.Add(furnishings.Place(place, CompetitionSets.TemplateOf(place.Kind)));
        yield return Pause.For(SetSettles);

        Current = game;
        house.Tell("createGame", new { game = game.ToWire() });
        yield return Pause.For(BeforeHotspot);
        yield return house.Clock.Through(AskIn(game));

        var players = game.KeepsPlayersStill ? game.Players.Where(player => player.IsPresent).ToList() : [];
        movement.SetBlocked(players, true);
        house.Tell("startGame", Start(game));
        isPlaying = true;
        yield return house.Clock.Through(game.Play());
        yield return house.Clock.Through(game.Announce());
        isPlaying = false;

        house.Tell(
            "completedGame",
            new
            {
                gameId = game.Id,
                housemateIds = game.Named.Select(player => player.Id),
                exploded = game.Exploded,
                // An exploded round lists those it caught, not the winner, who is named here either way.
                winnerId = game.Winner?.Id ?? "",
            }
        );
        var powers = house.Feature<PowerObjects>();
        if (replay is not null)
            powers.OpenToDoOver(game.Id, replay);
        yield return Pause.For(AfterCompletion);
        if (isLast() && house.Features.OfType<IWinnerReveal>().SingleOrDefault() is { } show)
            yield return house.Clock.Through(show.Reveal(game.RewardType, winner()));
        yield return Pause.For(BeforeRemoval);
        powers.CloseToDoOver(game.Id);
        movement.SetBlocked(players, false);
        game.LeavePlaces(players);
        foreach (var piece in game.Pieces)
            furnishings.Remove(piece);
        standingSet = [];
        // The set goes first, so that what a game undoes as it is removed, it undoes on the house without it.
        yield return Pause.For(SetSettles);
        house.Tell("removedGame", new { gameId = game.Id });
        Current = null;
    }

    static object Start(Competition game) =>
        new { gameId = game.Id, housemateIds = game.Players.Select(player => player.Id) };

    // A game goes in the complete state but its start doesn't: a player who comes back mid-game is told it again, and
    // picks it up at the next round.
    void Resend(Resident viewer)
    {
        if (isPlaying && Current is { } game && game.Players.Contains(viewer))
            house.TellOnly([viewer], "startGame", Start(game));
    }

    /// <summary>A marker on the set that the players tap to take their places; bots come at once.</summary>
    IEnumerable<Pause> AskIn(Competition game)
    {
        var hotspots = house.Feature<Hotspots>();
        joined.Clear();
        var id = hotspots.Offer(
            new(game.MarkerPiece, "game", game.Title, ["Play"])
            {
                Description = "Tap Play to take your place.",
                RewardType = game.RewardType,
                ForHousemateIds = [.. game.Players.Select(player => player.Id)],
                Chosen = (resident, _) => Join(game, resident),
            }
        );
        foreach (var bot in game.Players.Where(player => player.IsBot))
            house.Clock.After(1 + house.Chance.NextDouble() * 2, () => Join(game, bot));
        yield return Pause.Until(
            () => game.Players.All(player => joined.Contains(player) || !player.IsPresent),
            atMost: LongestWaitToJoin
        );
        hotspots.Withdraw(id);
        game.TakePlaces();
    }

    /// <summary>A player takes up the invitation, once; everyone is told, so that the game lists them.</summary>
    void Join(Competition game, Resident player)
    {
        if (Current != game || !joined.Add(player))
            return;
        game.Joined.Add(player);
        house.Tell("joinedGame", new { gameId = game.Id, housemateId = player.Id });
    }

    void Interact(HouseCommand command)
    {
        var game = Current;
        CommandRefused.Unless(game is not null && game.Id == command.Data.Text("gameId"), "That game is over.");
        CommandRefused.Unless(game.Players.Contains(command.Sender), "You aren't playing.");
        game.Receive(command.Sender, command.Data["toGame"]);
    }

    /// <summary>The show's next competition, whatever its reward, is of the kind named, its bots at the skill given.</summary>
    void RehearseTheNextDraw(CommandData details) => rehearsed = (Named(details.Text("kind")), SkillOf(details));

    static CompetitionKind Named(string named) =>
        CompetitionKind.All.FirstOrDefault(kind => kind.Name == named)
        ?? throw new ArgumentException($"There is no competition \"{named}\".");

    static double? SkillOf(CommandData details) =>
        details["botSkill"].Element.ValueKind == JsonValueKind.Number ? details["botSkill"].Element.GetDouble() : null;

    /// <summary>
    /// For journeys: "kind" names one (else one is drawn), "players" lists who plays (else everybody present, the
    /// house's players first), with "rewardType" and a fixed "botSkill" from 0 to 1.
    /// </summary>
    void Rehearse(CommandData details)
    {
        var rewardType = details.TextOrNull("rewardType") ?? "cash";
        var named = details.TextOrNull("kind");
        var kind = named is null ? Draw(rewardType) : Named(named);
        var players =
            details["players"].Element.ValueKind == JsonValueKind.Array
                ? details.Texts("players").Select(house.ResidentNamed).ToList()
                : [.. house.Present.OrderBy(resident => resident.IsBot).Take(MostPlayersOnCue)];
        house.Clock.Run(Hold(kind, new(rewardType, players, BotSkill: SkillOf(details)), _ => { }));
    }

    sealed class Rotation : Dictionary<string, List<string>>;
}
