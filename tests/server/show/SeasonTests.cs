using Halvenor.Server;

namespace Halvenor.Tests;

public sealed class SeasonTests : HouseTest
{
    const int LongestSeasonMinutes = 400;

    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 4)]
    [InlineData(3, 2)]
    [InlineData(4, 1)]
    public async Task AnAllBotSeasonEndsWithExactlyOneWinner(int seed, int tier)
    {
        await Restart(options => options with { Seed = seed, SeasonCycleMinutes = 6 });
        var house = World.Houses.Found(tier, World.Now);
        await Backend.Houses.Visit(house.Id, open => open.StaysOpen = true);

        for (var minute = 0; minute < LongestSeasonMinutes && !await IsOver(house.Id); minute++)
            Pass(60);

        var members = World.Houses.MembersOf(house.Id);
        var winner = Assert.Single(members, member => member.Won);
        Assert.All(members.Where(member => member != winner), member => Assert.True(member.Evicted));
        Assert.Equal(tier + 1, World.Players.Rows.Get(winner.PlayerId).Tier);
        var log = World.Chronicle.Logs.Where($"HouseId = {house.Id}").ConvertAll(entry => entry.Type);
        Assert.Equal(members.Count - 2, log.Count(type => type == "evicted"));
        Assert.Single(log, type => type == "won");
        Assert.Contains("nominated", log);
        Assert.Contains("headOfHouse", log);

        // A cycle's public vote is listed before the nominations, and names the nominees once they are known.
        var votes = World.Schedule.Rows.Where($"HouseId = {house.Id} AND SubType = 'publicVote'");
        Assert.Contains(votes, vote => vote.Title == "Public vote");
        Assert.All(
            votes,
            vote => Assert.Matches($@"^{vote.Count} up for nomination: \w[^.]* and \w[^.]*\.$", vote.Description)
        );
    }

    [Fact]
    public async Task WhereBotsFavourPlayersAPlayerWhoLeavesEveryChoiceToTheShowStillWins()
    {
        await Restart(options => options with { Seed = 5, SeasonCycleMinutes = 6, BotsFavourPlayers = true });
        var (player, _) = await MoveIn();
        await Backend.Houses.Visit(HouseId, open => open.StaysOpen = true);
        await Backend.Houses.Start(HouseId, "season");

        for (var minute = 0; minute < LongestSeasonMinutes && !await IsOver(HouseId); minute++)
            Pass(60);

        var members = World.Houses.MembersOf(HouseId);
        Assert.Equal(House.Places, members.Count);
        Assert.Equal(player.Id, Assert.Single(members, member => member.Won).PlayerId);
    }

    Task<bool> IsOver(string houseId) => Backend.Houses.Visit(houseId, house => house.Feature<Season>().IsOver);
}
