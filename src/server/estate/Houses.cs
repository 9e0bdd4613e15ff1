using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>Which houses there are and who lives in them.</summary>
sealed class Houses(World world)
{
    // The client counts a player as still queueing at the door for 15 seconds after their entry time.
    static readonly TimeSpan DoorHeadStart = TimeSpan.FromSeconds(16);

    /// <summary>Raised with the house, the bot who has gone and the player who has their place. Any thread.</summary>
    public event Action<string, string, string>? PlaceTaken;

    public Table<House> Rows => world.Db.Table<House>();
    public Table<Member> Members => world.Db.Table<Member>();

    /// <summary>Everyone who has lived there, evicted or not.</summary>
    public List<Member> MembersOf(string houseId) => Members.Where($"HouseId = {houseId}");

    public List<Member> ResidentsOf(string houseId) => Members.Where($"HouseId = {houseId} AND Outcome IS NULL");

    public List<Member> HistoryOf(string playerId) => Members.Where($"PlayerId = {playerId}");

    public Member? StayOf(string playerId) => Members.First($"PlayerId = {playerId} AND Outcome IS NULL");

    public DateTimeOffset? EntryTimeOf(string playerId) => StayOf(playerId)?.EnteredAt - DoorHeadStart;

    /// <summary>Founds a house, and fills the places that <paramref name="players"/> leave with bots.</summary>
    public House Found(int tier, DateTimeOffset at, params List<Player> players)
    {
        int number = Rows.Count(Sql.True);
        var house = Rows.Save(
            new()
            {
                Id = Ids.Of(nameof(House), number),
                Name = HouseNames.Name(number),
                Summary = HouseNames.Summary(number),
                Tier = tier,
                IsRecruiting = players.Count > 0,
                // Houses founded one after another show different rooms of the one floor plan.
                Images = { ["houseScreenshot"] = StockPictures.IdOf(StockPictures.House(tier, number)) },
                CreatedAt = at,
                UpdatedAt = at,
            }
        );
        foreach (var player in players.Concat(world.Bots.Recruit(world.Options.HouseSize - players.Count, tier)))
            MoveIn(house, player, at);
        world.Chronicle.Log(
            house.Id,
            "houseOpened",
            $"The doors of {house.Name} opened to eight new housemates.",
            at: at
        );
        return Rows.Get(house.Id);
    }

    /// <summary>The bot whose place the next newcomer to the house would take.</summary>
    public Member NextToLeave(string houseId) =>
        world.Bots.WhoLeaves(houseId, Members.Where($"HouseId = {houseId} AND IsBot AND Outcome IS NULL"));

    /// <summary>
    /// Gives the player the place of the bot that the show can best spare, in a house of their tier that is still
    /// recruiting, or else a new house.
    /// </summary>
    public House Admit(Player player)
    {
        var anyBot = Members.First(
            $"IsBot AND Outcome IS NULL AND HouseId IN (SELECT Id FROM House WHERE IsRecruiting AND Tier = {player.Tier}) AND HouseId NOT IN (SELECT HouseId FROM Member WHERE PlayerId = {player.Id})"
        );
        if (anyBot is null)
            return Found(player.Tier, world.Now, player);

        var bot = NextToLeave(anyBot.HouseId);
        Members.Delete($"Id = {bot.Id}");
        world.Players.Rows.Change(bot.PlayerId, leaver => leaver.HouseId = null);
        var house = Rows.Get(bot.HouseId);
        MoveIn(house, player, world.Now);
        world.Db.AfterCommit(() => PlaceTaken?.Invoke(house.Id, bot.PlayerId, player.Id));
        return house;
    }

    /// <summary>Changes a housemate's standing, and keeps the listings and the day's statistics in step with it.</summary>
    public Member Change(string houseId, string playerId, Action<Member> change) =>
        world.Db.Transact(() =>
        {
            var member = Members.Change(Member.IdOf(houseId, playerId), change);
            world.Statistics.NoteStanding(member, Refresh(houseId).Day);
            if (member.HeadOfHouse)
                world.Badges.Award(playerId, Badge.Leader);
            return member;
        });

    /// <summary>Ends the cycle: whoever was nominated and is still there has survived, and all standings are reset.</summary>
    public void NextDay(string houseId) =>
        world.Db.Transact(() =>
        {
            Rows.Change(houseId, house => house.Day++);
            foreach (var member in ResidentsOf(houseId))
            {
                if (member.Nominated)
                    world.Badges.Award(member.PlayerId, Badge.Survivor);
                (member.HeadOfHouse, member.Nominated, member.Have) = (false, false, true);
                Members.Save(member);
            }
        });

    /// <summary>A cycle cut short: nobody is head or nominated any more, and nobody survived anything.</summary>
    public void ClearStandings(string houseId) =>
        world.Db.Transact(() =>
        {
            foreach (
                var member in ResidentsOf(houseId)
                    .Where(member => member.HeadOfHouse || member.Nominated || !member.Have)
            )
            {
                (member.HeadOfHouse, member.Nominated, member.Have) = (false, false, true);
                Members.Save(member);
            }
        });

    public void Evict(string houseId, string playerId, DateTimeOffset? at = null) =>
        world.Db.Transact(() => MoveOut(houseId, playerId, Outcome.Lost, at ?? world.Now));

    /// <summary>
    /// Finishes the house. The winner moves up a tier, and anyone else still inside has lost; a season whose finalists
    /// have all gone ends with no winner.
    /// </summary>
    public void Crown(string houseId, string? winnerId, DateTimeOffset? at = null) =>
        world.Db.Transact(() =>
        {
            foreach (var member in ResidentsOf(houseId))
                MoveOut(
                    houseId,
                    member.PlayerId,
                    member.PlayerId == winnerId ? Outcome.Won : Outcome.Lost,
                    at ?? world.Now
                );
            var house = Rows.Change(
                houseId,
                house => (house.Status, house.IsRecruiting, house.SpectatorsOnline) = (HouseStatus.Finished, false, 0)
            );
            if (winnerId is null)
                return;
            var winner = world.Players.Rows.Change(
                winnerId,
                winner => (winner.Tier, winner.Alumni) = (Math.Min(house.Tier + 1, Prices.TopTier), true)
            );
            world.Badges.Award(winnerId, Badge.Champion);
            if (!winner.IsBot)
                world.Gifts.SendFromGame(winnerId, new(Goods.Tokens, Amount: Prices.WinnersTokens(winner.Tier)));
        });

    public object View(House house) =>
        new
        {
            house.Id,
            house.Name,
            house.Summary,
            house.Images,
            house.Status,
            timezone = "0",
            house.Tier,
            house.Day,
            house.HousematesOnline,
            spectatorsOnlne = house.SpectatorsOnline,
            house.CreatedAt,
            house.UpdatedAt,
            housemates = MembersOf(house.Id).ConvertAll(member => View(house, member)),
        };

    object View(House house, Member member) =>
        new
        {
            id = member.PlayerId,
            world.Players.Rows.Get(member.PlayerId).Name,
            member.HeadOfHouse,
            member.Have,
            member.Nominated,
            member.Evicted,
            member.Online,
            member.Won,
            // Moved in as the doors opened, with the rest of the first eight, and not yet been inside.
            openingNight = member.EnteredAt == house.CreatedAt
                && !member.IsBot
                && !member.StartsInside
                && !member.Entered
                && member.Outcome is null,
        };

    void MoveIn(House house, Player player, DateTimeOffset at)
    {
        Members.Save(
            new()
            {
                Id = Member.IdOf(house.Id, player.Id),
                HouseId = house.Id,
                PlayerId = player.Id,
                IsBot = player.IsBot,
                Online = player.IsBot,
                EnteredAt = at,
            }
        );
        world.Players.Rows.Change(
            player.Id,
            resident => (resident.HouseId, resident.Tier, resident.WaitingForHouseSince) = (house.Id, house.Tier, null)
        );
        world.Badges.Award(player.Id, Badge.Housemate);
        Refresh(house.Id);
    }

    void MoveOut(string houseId, string playerId, Outcome outcome, DateTimeOffset at)
    {
        Change(houseId, playerId, member => (member.Outcome, member.LeftAt, member.Online) = (outcome, at, false));
        world.Players.Rows.Change(playerId, player => player.HouseId = null);
        world.Players.Settings.Change(
            playerId,
            settings => settings.InterviewRequired = outcome == Outcome.Won ? "victory" : "eviction"
        );
    }

    House Refresh(string houseId) =>
        Rows.Change(
            houseId,
            house =>
                (house.HousematesOnline, house.UpdatedAt) = (
                    Members.Count($"HouseId = {houseId} AND Online"),
                    world.Now
                )
        );
}
