/*
 * Keeps two kinds of record for each housemate and serves them as game statistics. Count adds to a
 * Tally, which runs for the whole stay; NoteStanding marks a Standing, one per member per cycle,
 * and is called by Houses.Change after each change to a member. The routes set up in Map read
 * both, and a missing row reads as zeros or false, so nothing has to be created in advance.
 */
namespace Halvenor.Server;

/// <summary>What is counted for each housemate. The names are those of the replies.</summary>
enum Stat
{
    /// <summary>
    /// Order matters: Statistics treats the values before ChoreCompleted as activities and the rest
    /// as money, so a new value must go on the right side.
    /// </summary>
    GamesWon,

    /// <summary>In seconds.</summary>
    TimeOnline,
    TimesCameOnline,
    TimesMoved,

    /// <summary>In metres.</summary>
    DistanceWalked,
    ChoresDone,
    ChoresFailed,
    Chats,
    Whispers,
    Nudges,
    Nudged,

    // From here on, sums of ZO Veza.
    ChoreCompleted,
    ChoreFailed,
    BoughtAnimation,
    BoughtFurniture,
    BoughtAudio,
    BoughtClothes,
    WonGame,
    LostGame,
    GaveGift,
    GotGift,
}

/// <summary>One housemate's counts. It shares the member's id.</summary>
sealed class Tally : Row
{
    /// <summary>
    /// Keyed by the name that Json gives the stat, so renaming a stat would cut it off from counts
    /// already saved.
    /// </summary>
    public Dictionary<string, int> Counts { get; init; } = [];

    public int this[Stat stat] => Counts.GetValueOrDefault(Json.NameOf(stat));
}

/// <summary>What befell one housemate in one cycle.</summary>
sealed class Standing : Row
{
    [Indexed]
    public required string MemberId { get; init; }
    public int Day { get; init; }
    public bool Hoh { get; set; }
    public bool Nominated { get; set; }
    public bool HaveNot { get; set; }
    public bool Evicted { get; set; }
}

sealed class Statistics(World world)
{
    static readonly Stat[] Activities = [.. Enum.GetValues<Stat>().Where(stat => stat < Stat.ChoreCompleted)];
    static readonly Stat[] Money = [.. Enum.GetValues<Stat>().Except(Activities)];

    Table<Tally> Tallies => world.Db.Table<Tally>();
    Table<Standing> Standings => world.Db.Table<Standing>();

    /// <summary>Counts towards the house that the player lives in now, if any.</summary>
    public void Count(string playerId, Stat stat, int amount = 1) => Count(playerId, (stat, amount));

    public void Count(string playerId, params (Stat Stat, int Amount)[] counts) =>
        world.Db.Transact(() =>
        {
            // A player between houses has nothing to count towards, so the call quietly does
            // nothing.
            if (world.Houses.StayOf(playerId) is not { } member)
                return;
            var tally = TallyOf(member);
            foreach (var (stat, amount) in counts)
            {
                tally.Counts[Json.NameOf(stat)] = tally[stat] + amount;
                // Passes the new total for this stay, not the amount added: 4 chats and 2 more
                // report 6.
                world.Badges.NoteProgress(playerId, stat, tally[stat]);
            }
            Tallies.Save(tally);
        });

    /// <summary>A standing that was held at any time of a cycle counts for it, even if a veto took it back.</summary>
    public void NoteStanding(Member member, int day)
    {
        var standing = StandingOf(member, day);
        // These flags only ever turn on: a member nominated and then taken off the block in one
        // day keeps Nominated true here, while their own flag is false again.
        standing.Hoh |= member.HeadOfHouse;
        standing.Nominated |= member.Nominated;
        standing.HaveNot |= !member.Have;
        standing.Evicted |= member.Evicted;
        Standings.Save(standing);
    }

    public void Map(Service game)
    {
        MapHousemates("housemates_summary", member => Summary(member, [Stat.GamesWon]));
        MapHousemates("housemates_advanced", member => Summary(member, Activities));
        MapHousemates("housemates_money", member => new { id = member.PlayerId, money = Counts(member, Money) });
        game.Get(
            "/houses/{id}/stats/cycles_summary",
            call => new { cycles = Cycles(world.Houses.Rows.Get(call["id"])) }
        );

        // The doubled braces leave a literal {id} in the route's path.
        void MapHousemates(string name, Func<Member, object> view) =>
            game.Get($"/houses/{{id}}/stats/{name}", call => Housemates(world.Houses.Rows.Get(call["id"]), view));
    }

    /// <summary>
    /// A new tally isn't saved here, so merely reading the statistics adds no row.
    /// </summary>
    Tally TallyOf(Member member) => Tallies.Find(member.Id) ?? new() { Id = member.Id };

    /// <summary>
    /// The id combines member and day, so later changes in the same cycle find the same row.
    /// </summary>
    Standing StandingOf(Member member, int day)
    {
        string id = Ids.Of(member.Id, day);
        return Standings.Find(id)
            ?? new()
            {
                Id = id,
                MemberId = member.Id,
                Day = day,
            };
    }

    object Housemates(House house, Func<Member, object> view) =>
        new { housemates = world.Houses.MembersOf(house.Id).ToDictionary(member => member.PlayerId, view) };

    Dictionary<string, object> Counts(Member member, Stat[] stats)
    {
        var tally = TallyOf(member);
        return stats.ToDictionary(stat => Json.NameOf(stat), object (stat) => tally[stat]);
    }

    Dictionary<string, object> Summary(Member member, Stat[] stats)
    {
        var standings = Standings.Where($"MemberId = {member.Id}");
        // There is one standing per cycle, so these count days, not occasions: nominated twice on
        // day 2 and once on day 5 gives 2. The evicted flag comes from the member instead.
        return new(Counts(member, stats))
        {
            ["id"] = member.PlayerId,
            ["hoh"] = standings.Count(standing => standing.Hoh),
            ["nominated"] = standings.Count(standing => standing.Nominated),
            ["haveNot"] = standings.Count(standing => standing.HaveNot),
            ["evicted"] = member.Evicted,
        };
    }

    /// <summary>Every housemate is in every cycle, also after their eviction.</summary>
    Dictionary<int, object> Cycles(House house) =>
        Enumerable
            .Range(1, house.Day)
            .ToDictionary(day => day, day => Housemates(house, member => InCycle(member, day)));

    /// <summary>
    /// A cycle with no saved standing for the member yields false for all four flags.
    /// </summary>
    object InCycle(Member member, int day)
    {
        var standing = StandingOf(member, day);
        return new
        {
            id = member.PlayerId,
            standing.Hoh,
            standing.Nominated,
            standing.HaveNot,
            standing.Evicted,
        };
    }
}
