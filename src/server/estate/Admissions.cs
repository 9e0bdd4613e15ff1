/*
 * Takes a player from paying for entry to living in a house, in two steps that meet only in the
 * player's row. Apply stamps WaitingForHouseSince and debits the tokens; AdmitDue picks up stamps
 * at least three seconds old and passes each player to Houses.Admit. Moving in clears the stamp,
 * which keeps the player from being admitted again on the next pass.
 */
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>From spending tokens to having a house.</summary>
sealed class Admissions(World world)
{
    static readonly TimeSpan Wait = TimeSpan.FromSeconds(3);

    public Player Apply(string playerId, bool restartAtFirstTier) =>
        world.Players.Rows.Change(
            playerId,
            player =>
            {
                if (player.HouseId is not null || player.WaitingForHouseSince is not null)
                    throw Refusal.Conflict("You have already applied for a house.");
                if (world.Outage == Outage.SeasonClosed)
                    throw Refusal.Conflict("Entry has closed.");
                player.Tier = restartAtFirstTier ? 1 : player.Tier;
                player.WaitingForHouseSince = world.Now;
                // The price follows the tier just set, so a restart pays for tier 1.
                world.Wallets.Debit(playerId, Currency.Tokens, Prices.EntryTokens(player.Tier));
            }
        );

    public void AdmitDue()
    {
        foreach (var player in world.Players.Rows.Where($"WaitingForHouseSince <= {world.Now - Wait}"))
        {
            var house = world.Houses.Admit(player);
            world.Notifications.Send(
                player.Id,
                Notice.News,
                "Your house is ready",
                $"Your place in {house.Name} is ready. Your housemates are waiting!",
                house.Id
            );
            // Admit has already saved the new stay, so one stay in the history means this is the
            // player's first house.
            if (world.Houses.HistoryOf(player.Id).Count == 1)
                world.Gifts.SendFromGame(player.Id, new(Goods.Cash, Amount: Prices.HousewarmingCash));
        }
    }
}
