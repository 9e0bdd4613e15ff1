/*
 * Hands out badges and remembers who holds them, one HeldBadge row per player and badge. Progress
 * totals come in through NoteProgress, which compares them with the milestone for that stat and
 * passes a reached one to Award. Award can also be called directly, and does the saving, paying
 * and notifying in one transaction.
 */
using Halvenor.Catalogue;

namespace Halvenor.Server;

sealed class HeldBadge : Row
{
    [Indexed]
    public required string PlayerId { get; init; }
    public required string Key { get; init; }
}

sealed class Badges(World world)
{
    static readonly Dictionary<Stat, (int Count, Badge Badge)> Milestones = new()
    {
        [Stat.Chats] = (50, Badge.Chatterbox),
        [Stat.Whispers] = (10, Badge.Schemer),
        [Stat.ChoresDone] = (20, Badge.Helper),
        [Stat.DistanceWalked] = (1000, Badge.Wanderer),
        [Stat.GamesWon] = (3, Badge.Competitor),
    };

    Table<HeldBadge> Rows => world.Db.Table<HeldBadge>();

    public List<string> HeldBy(string playerId) => Rows.Where($"PlayerId = {playerId}").ConvertAll(held => held.Key);

    /// <summary>Pays and announces a badge the first time, and does nothing after that.</summary>
    public void Award(string playerId, Badge badge) =>
        world.Db.Transact(() =>
        {
            // The id comes from player and badge together, so a second award finds the first row
            // and returns before any money or notice goes out.
            string id = Ids.Of(playerId, badge.Key);
            if (Rows.Any($"Id = {id}"))
                return;
            Rows.Save(
                new()
                {
                    Id = id,
                    PlayerId = playerId,
                    Key = badge.Key,
                }
            );
            if (badge.Reward > 0)
                world.Wallets.Credit(playerId, Currency.Cash, badge.Reward);
            string reward = badge.Reward > 0 ? $"{badge.Reward} ZO Veza" : "";
            world.Notifications.Send(
                playerId,
                Notice.Badge,
                "Badge unlocked",
                $"You earned the badge {badge.Title}.",
                badge.Key,
                reward: reward
            );
        });

    public void NoteProgress(string playerId, Stat stat, int total)
    {
        // A total that jumps past the milestone still counts. With Chats, 49 does nothing, while
        // 50 and 51 both reach Award, which ignores the repeat.
        if (Milestones.TryGetValue(stat, out var milestone) && total >= milestone.Count)
            Award(playerId, milestone.Badge);
    }
}
