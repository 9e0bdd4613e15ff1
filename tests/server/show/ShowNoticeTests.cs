using System.Text.Json.Nodes;
using Halvenor.Server;

namespace Halvenor.Tests;

/// <summary>What the show leaves in a player's notifications as it runs: shown to one away, listed for one there.</summary>
public sealed class ShowNoticeTests : HouseTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task An_eviction_pops_up_for_a_player_away_and_is_only_listed_for_one_taken_to_the_interview(bool away)
    {
        var (robin, socket) = await MoveIn();
        if (away)
            await GoAway(robin, socket);

        await Backend.Houses.Start(HouseId, "eviction", new { evictee = robin.Id });
        Pass(150);

        var evicted = Assert.Single(await Notices(robin), notice => notice.Text("title") == "Evicted");
        Assert.Equal(
            ($"You have been evicted from {HouseName}.", 3, away ? 3 : 0),
            (evicted.Text("message"), evicted.Int("type"), evicted.Int("displayType"))
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Only_a_voter_away_is_called_to_the_vote_the_one_there_is_summoned_in_the_house(bool away)
    {
        var (robin, socket) = await MoveIn();
        if (away)
            await GoAway(robin, socket);

        await Backend.Houses.Start(HouseId, "vote");
        Pass(2);

        var called = (await Notices(robin)).Where(notice => notice.Text("title") == "Eviction vote").ToList();
        Assert.Equal(away ? 1 : 0, called.Count);
    }

    [Fact]
    public async Task A_competition_drawn_while_a_player_is_away_is_announced_in_the_large_popup_with_its_game()
    {
        var (robin, socket) = await MoveIn();
        await GoAway(robin, socket);

        await Backend.Houses.Start(HouseId, "cycle");

        var announced = await Told(robin, notice => notice.Int("displayType") == 6, minutes: 1);
        Assert.Equal(
            ("Head of House competition", 5, 6),
            (announced.Text("title"), announced.Int("type"), announced.Int("displayType"))
        );
        Assert.Contains(announced.Text("game"), CompetitionKind.All.Select(kind => kind.Name));
        Assert.Contains(HouseName, announced.Text("message"));
    }

    [Fact]
    public async Task A_nominee_away_is_told_who_nominated_them()
    {
        var (robin, head) = await AwayAmongBots(houseSize: 3);

        await Backend.Houses.Start(HouseId, "nominations", new { @for = head });

        var nominated = await Told(robin, IsNomination, minutes: 10);
        Assert.Equal(
            ($"{World.Players.Rows.Get(head).Name} has nominated you for eviction in {HouseName}.", 2),
            (nominated.Text("message"), nominated.Int("displayType"))
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_winner_of_the_house_is_told_popped_up_away_and_only_listed_when_taken_to_the_interview(
        bool away
    )
    {
        var (robin, socket) = await MoveIn();
        if (away)
            await GoAway(robin, socket);

        await Backend.Houses.Start(HouseId, "final", new { winner = robin.Id });

        var won = await Told(robin, notice => notice.Text("title") == "Winner", minutes: 10);
        Assert.Equal(($"You won {HouseName}!", away ? 1 : 0), (won.Text("message"), won.Int("displayType")));
    }

    /// <summary>
    /// With a bot holding the veto, a bot heading the house and two bots up, the player is the only one who can be put
    /// up in place of the one saved, and hears of it.
    /// </summary>
    [Fact]
    public async Task One_nominated_in_place_of_a_nominee_saved_by_the_veto_is_told_whom_they_replace()
    {
        var (robin, holder) = await AwayAmongBots(houseSize: 5);

        await Backend.Houses.Start(HouseId, "veto", new { @for = holder });

        var nominated = await Told(robin, IsNomination, minutes: 15);
        var saved = World
            .Houses.MembersOf(HouseId)
            .Single(member => member.IsBot && member.PlayerId != holder && !member.HeadOfHouse && !member.Nominated);
        Assert.Equal(
            (
                $"You have been nominated for eviction in {HouseName}, in place of {World.Players.Rows.Get(saved.PlayerId).Name}.",
                2
            ),
            (nominated.Text("message"), nominated.Int("displayType"))
        );
    }

    static bool IsNomination(JsonNode notice) => notice.Int("type") == 2;

    /// <summary>The one notice of its kind, once the show has gone on long enough to send it.</summary>
    async Task<JsonNode> Told(Caller player, Predicate<JsonNode> which, int minutes)
    {
        for (var second = 0; second < minutes * 60 && !(await Notices(player)).Exists(which); second += 10)
            Pass(10);
        return Assert.Single(await Notices(player), which);
    }

    string HouseName => World.Houses.Rows.Get(HouseId).Name;

    /// <summary>The player in a house of this size, gone away from it, and the first of its bots.</summary>
    async Task<(Caller Player, string Bot)> AwayAmongBots(int houseSize)
    {
        await Restart(options => options with { HouseSize = houseSize });
        var (robin, socket) = await MoveIn();
        await GoAway(robin, socket);
        return (robin, World.Houses.MembersOf(HouseId).First(member => member.IsBot).PlayerId);
    }

    /// <summary>The player leaves, and the house goes on without them, as it does while it is watched.</summary>
    async Task GoAway(Caller player, HouseSocket socket)
    {
        await Backend.Houses.Visit(HouseId, open => open.StaysOpen = true);
        await socket.Close();
        for (var look = 0; look < 500 && World.Houses.StayOf(player.Id)!.Online; look++)
            await Task.Delay(20, TestContext.Current.CancellationToken);
        Assert.False(World.Houses.StayOf(player.Id)!.Online, "The player is still in the house.");
    }

    static Task<List<JsonNode>> Notices(Caller player) => player.ListAll("hr/notifications/list?", "notifications");
}
