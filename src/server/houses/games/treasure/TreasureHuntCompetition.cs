using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>
/// A treasure hunt about the house: the same items are hidden in some of its furniture for every hunter, and each
/// searches for their own. The first to find them all wins; when time runs out, whoever found most, first.
/// </summary>
sealed class TreasureHuntCompetition(OpenHouse house, CompetitionSetting setting) : Competition(house, setting)
{
    const int ItemsHidden = 3;
    const int HidingPlaces = 14;
    const double HuntLength = 150;

    // From the game's creation to its start: the marker's pause and the hunters' coming in.
    const double LeadIn = 12;
    const double Tick = 0.1;

    readonly DateTimeOffset deadline = house.Clock.Now.AddSeconds(LeadIn + HuntLength);
    readonly Dictionary<Resident, List<string>> found = setting.Players.ToDictionary(
        player => player,
        _ => new List<string>()
    );
    readonly Dictionary<Resident, DateTimeOffset> lastFind = [];
    readonly List<Piece> places = HidingPlacesIn(house);
    readonly Dictionary<string, string> hidden = [];
    bool isOver;

    public static CompetitionKind Kind { get; } =
        new("treasureHunt", (house, setting) => new TreasureHuntCompetition(house, setting));

    public override string SubType => "treasureHunt";
    public override string Title => "Treasure Hunt";
    public override bool KeepsPlayersStill => false;
    protected override DateTimeOffset EndTime => deadline;

    IReadOnlyList<string> Items => [.. TreasureHuntSet.Items.Take(ItemsHidden)];

    public override IReadOnlyList<(string Key, PlacedPiece Place)> Set =>
        [("setId", CompetitionSets.Put(Setting.FirstPieceId, TreasureHuntSet.Chest, 0, 0))];

    protected override Dictionary<string, object> Config() =>
        new()
        {
            ["items"] = Items,
            ["foundByHousemate"] = found.ToDictionary(entry => entry.Key.Id, entry => entry.Value.ToArray()),
            ["existingFurniture"] = new { possibleHidingPlaces = places.Select(piece => piece.Id).Order() },
        };

    /// <summary>The hiding places are pieces that open a menu when tapped: seats, beds and wardrobes, never the diary room's.</summary>
    /// <summary>
    /// Pieces that open a menu when tapped: seats, beds and wardrobes, never the diary room's. The items go in the first
    /// of them, so a rehearsal's chosen pieces come first.
    /// </summary>
    static List<Piece> HidingPlacesIn(OpenHouse house)
    {
        var furnishings = house.Feature<Furnishings>();
        var chosen = house.Feature<TreasureRehearsal>().TakeChosen().Select(furnishings.PieceNamed).ToList();
        var others = furnishings
            .Pieces.Where(piece =>
                piece.Place.Id < FurnitureLayout.FirstFreeId
                && !piece.State.Hidden
                && piece.Kind.Use is PieceUse.Seat or PieceUse.Bed or PieceUse.Wardrobe
                && piece.Kind.Seat is not (SeatKind.DiaryChair or SeatKind.Standing)
            )
            .Except(chosen)
            .OrderBy(_ => house.Chance.Next());
        return [.. chosen.Concat(others).Take(HidingPlaces)];
    }

    /// <summary>
    /// The verdict is told without waiting for it to be read: the hunt ends the moment the last thing is found, while
    /// the finder's client is still in its search pause.
    /// </summary>
    public override IEnumerable<Pause> Announce()
    {
        Update(
            "showMessages",
            new()
            {
                ["messages"] = new[] { Verdict },
                ["timings"] = new[] { ReadingTime(Verdict) },
                ["delayBetweenMessages"] = DelayBetweenMessages,
            }
        );
        yield break;
    }

    public override IEnumerable<Pause> Play()
    {
        foreach (var (item, place) in Items.Zip(places))
            hidden[place.Id] = item;
        yield return House.Clock.Through(
            Say(
                "Treasure hunt! Things are hidden all over the house.",
                $"Tap furniture to search it. Find all {ItemsHidden} first to win!"
            )
        );
        var bots = Players.Where(player => player.IsBot && player.IsPresent).ToList();
        // The bots' daily life is held off with a pause of the hunt's length, and their hunting runs beside it.
        var hunts = bots.Select(bot => House.Clock.Run(Hunt(bot, BotSkill()))).ToList();
        foreach (var bot in bots)
            House.Feature<BotLife>().Occupy(bot, [Pause.Until(() => isOver, atMost: HuntLength)]);
        while (!isOver && House.Clock.Now < deadline)
            yield return Pause.For(Tick);
        hunts.ForEach(hunt => hunt.Stop());
        if (!isOver)
            yield return House.Clock.Through(Say("Time's up!", "Put down what you're holding and come out."));
        isOver = true;
        Decide();
    }

    public override void Receive(Resident sender, CommandData toGame)
    {
        CommandRefused.Unless(toGame.TextOrNull("interaction") == "checkFurniture", "That isn't asked.");
        CommandRefused.Unless(!isOver && House.Clock.Now < deadline, "The hunt is over.");
        var piece = places.FirstOrDefault(place => place.Id == toGame.Text("furnitureId"));
        CommandRefused.Unless(piece is not null, "Nothing is hidden there.");
        Search(sender, piece);
    }

    void Search(Resident hunter, Piece piece)
    {
        var own = found[hunter];
        if (!hidden.TryGetValue(piece.Id, out var item) || own.Contains(item))
        {
            Tell(hunter, $"Nothing in the {piece.Kind.Title.ToLowerInvariant()}. Keep looking!");
            return;
        }
        own.Add(item);
        lastFind[hunter] = House.Clock.Now;
        UpdateOnly([hunter], "foundItem", new() { ["housemateId"] = hunter.Id, ["item"] = item });
        Tell(
            hunter,
            $"You found the {item}!",
            own.Count == Items.Count ? "That's everything!" : $"{Items.Count - own.Count} to go."
        );
        if (own.Count == Items.Count)
            isOver = true;
    }

    /// <summary>A finding is for the hunter alone.</summary>
    void Tell(Resident hunter, params string[] lines) =>
        UpdateOnly(
            [hunter],
            "showMessages",
            new()
            {
                ["housemateId"] = hunter.Id,
                ["messages"] = lines,
                ["timings"] = lines.Select(ReadingTime).ToArray(),
                ["delayBetweenMessages"] = DelayBetweenMessages,
            }
        );

    /// <summary>A bot walks from place to place; the better it is, the sooner it goes and the likelier to the right one.</summary>
    IEnumerable<Pause> Hunt(Resident bot, double skill)
    {
        var movement = House.Feature<Movement>();
        var searched = new HashSet<Piece>();
        while (!isOver && found[bot].Count < Items.Count)
        {
            var unfound = places.Where(place =>
                hidden.TryGetValue(place.Id, out var item) && !found[bot].Contains(item)
            );
            var next =
                House.Chance.NextDouble() < 0.15 + 0.5 * skill
                    ? unfound.FirstOrDefault()
                    : places
                        .Where(place => !searched.Contains(place))
                        .OrderBy(_ => House.Chance.Next())
                        .FirstOrDefault();
            if (next is null)
                yield break;
            searched.Add(next);
            movement.WalkUpTo(bot, next);
            yield return Pause.For(9 - 5 * skill + 2 * House.Chance.NextDouble());
            if (!isOver)
                Search(bot, next);
        }
    }

    void Decide()
    {
        var best = found
            .Where(entry => entry.Value.Count > 0)
            .OrderByDescending(entry => entry.Value.Count)
            .ThenBy(entry => lastFind[entry.Key])
            .Select(entry => entry.Key)
            .FirstOrDefault();
        (Winner, Score) = (best, best is null ? 0 : found[best].Count);
        if (best is not null)
            Named.Add(best);
    }
}
