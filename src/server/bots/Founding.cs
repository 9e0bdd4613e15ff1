/*
 * Founds the houses listed in Plans, dated back so that their played days lie in the past.
 * FoundHouses plays each house day by day: PlayDay reads who is still resident, counts a day's
 * statistics for them, and then either crowns a winner or has PlayRound evict somebody.
 * MakeFriends comes last because it draws favourites from the members of all the houses. One
 * seeded Random serves every step, so an added or moved draw changes all that follow.
 */
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>
/// Gives a new backend houses to watch. Their earlier days are played out in brief, through the same records as a real
/// season, so that logs, statistics, badges and histories all agree.
/// </summary>
sealed class Founding(World world)
{
    /// <summary>
    /// Each day but the last evicts one resident. With 12 places, ten evictions leave two, and the
    /// eleventh day is the final.
    /// </summary>
    const int WholeSeason = House.Places - 1;
    const int HaveNots = 2;
    /// <summary>
    /// Used as an exclusive bound, so a member draws one to five favourites.
    /// </summary>
    const int MostFollowed = 6;

    /// <summary>
    /// A plan shorter than WholeSeason leaves its house in mid-season, with that many days behind
    /// it. The tier also multiplies the number of spectators.
    /// </summary>
    static readonly (int Tier, int DaysPlayed)[] Plans =
    [
        (1, WholeSeason),
        (2, WholeSeason),
        (3, WholeSeason),
        (5, 2),
        (4, 1),
        (3, 2),
        (3, 0),
        (2, 1),
        (2, 0),
        (1, 2),
        (1, 1),
        (1, 0),
    ];

    /// <summary>
    /// The number of plans is the seed, so adding or removing a plan changes the draws for every
    /// house.
    /// </summary>
    readonly Random chance = new(Plans.Length);

    public void FoundHouses()
    {
        foreach (var (tier, daysPlayed) in Plans)
        {
            // A finished season began one to nine days earlier than it had to, which spreads the
            // finals over different dates. A house in mid-season began exactly its played days
            // ago, plus 30 to 179 minutes, so its current day has just started.
            int daysAgo = daysPlayed == WholeSeason ? WholeSeason + chance.Next(1, 10) : daysPlayed;
            var house = world.Houses.Found(tier, world.Now.AddDays(-daysAgo).AddMinutes(-chance.Next(30, 180)));
            world.Houses.Rows.Change(
                house.Id,
                house => (house.AwaitsArchive, house.SpectatorsOnline) = (true, chance.Next(3, 40) * tier)
            );
            // A house smaller than the plans were drawn for has its final sooner.
            for (int day = 0; day < Math.Min(daysPlayed, world.Options.HouseSize - 1); day++)
                PlayDay(house, house.CreatedAt.AddDays(day));
        }
        MakeFriends();
    }

    void PlayDay(House house, DateTimeOffset morning)
    {
        // Read afresh each day, since yesterday's evictee must not take part. The shuffle casts
        // the day's roles: they go by position in this list.
        var residents = world
            .Houses.ResidentsOf(house.Id)
            .Select(member => world.Players.Rows.Get(member.PlayerId))
            .Shuffled(chance);
        foreach (var resident in residents)
            LiveADay(resident);

        // Matches exactly two residents. Otherwise the round below needs at least three, which
        // holds as long as each round removes one.
        if (residents is [var winner, var runnerUp])
        {
            Log(
                house,
                morning.AddHours(3),
                "won",
                winner,
                $"{winner.Name} beat {runnerUp.Name} in the final vote and won {house.Name}!"
            );
            world.Houses.Crown(house.Id, winner.Id, morning.AddHours(3));
            return;
        }
        PlayRound(house, morning, head: residents[0], evictee: residents[1], survivor: residents[2]);
        // Only those without a role qualify: five residents give two have-nots, four give one and
        // three give none.
        foreach (var haveNot in residents[3..].TakeLast(HaveNots))
            world.Houses.Change(house.Id, haveNot.Id, member => member.Have = false);
        world.Houses.NextDay(house.Id);
    }

    void PlayRound(House house, DateTimeOffset morning, Player head, Player evictee, Player survivor)
    {
        world.Statistics.Count(head.Id, (Stat.GamesWon, 1), (Stat.WonGame, Prices.CashGamePrize));
        world.Houses.Change(house.Id, head.Id, member => member.HeadOfHouse = true);
        Log(
            house,
            morning.AddHours(1),
            "headOfHouse",
            head,
            $"{head.Name} won the competition and became Head of House."
        );

        // Both are nominated although the shuffle has already settled who goes.
        world.Houses.Change(house.Id, evictee.Id, member => member.Nominated = true);
        world.Houses.Change(house.Id, survivor.Id, member => member.Nominated = true);
        Log(
            house,
            morning.AddHours(2),
            "nominated",
            head,
            $"{head.Name} nominated {survivor.Name} and {evictee.Name} for eviction."
        );

        world.Houses.Evict(house.Id, evictee.Id, morning.AddHours(3));
        Log(house, morning.AddHours(3), "evicted", evictee, $"{evictee.Name} was evicted.");
    }

    void LiveADay(Player bot)
    {
        // Drawn beforehand because two statistics depend on each: 30 walks of 5 make a distance of
        // 150, and 3 chores count 30 as completed.
        int walks = chance.Next(20, 70);
        int chores = chance.Next(0, 6);
        world.Statistics.Count(
            bot.Id,
            (Stat.TimesCameOnline, chance.Next(1, 5)),
            (Stat.TimeOnline, chance.Next(1800, 14_400)),
            (Stat.TimesMoved, walks),
            (Stat.DistanceWalked, walks * chance.Next(4, 9)),
            (Stat.Chats, chance.Next(5, 40)),
            (Stat.Whispers, chance.Next(0, 5)),
            (Stat.Nudges, chance.Next(0, 3)),
            (Stat.Nudged, chance.Next(0, 3)),
            (Stat.ChoresDone, chores),
            (Stat.ChoreCompleted, chores * 10),
            (Stat.ChoresFailed, chance.Next(0, 2))
        );
    }

    void Log(House house, DateTimeOffset at, string type, Player about, string description) =>
        world.Chronicle.Log(house.Id, type, description, about.Id, at: at);

    void MakeFriends()
    {
        var ids = world.Houses.Members.Where(Sql.True).ConvertAll(member => member.PlayerId);
        // GetItems may draw the same id repeatedly, or the member's own. Except removes both, so a
        // member who draws only itself marks nobody.
        foreach (string id in ids)
        foreach (string friend in chance.GetItems([.. ids], chance.Next(1, MostFollowed)).Except([id]))
            world.Favourites.Mark(id, FavouriteKind.Player, friend);
    }
}
