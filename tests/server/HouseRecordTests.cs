/*
 * Checks how players come by houses, leave them and win them, and how the lists of houses, notices
 * and public votes answer. The tests act partly as a player, through requests, and partly on the
 * World directly, to evict, crown, found or schedule what no request here does. Time moves only
 * when a test advances the clock, so a house applied for arrives after an advance, and things made
 * in one go share a creation time.
 */
using Halvenor.Server;

namespace Halvenor.Tests;

public class HouseRecordTests : BackendTest
{
    [Fact]
    public async Task A_token_gets_a_house_within_seconds_even_across_a_restart()
    {
        var robin = await SignIn();
        var applied = await robin.Post("hr/store/tokens/use");
        Assert.Equal(0, applied.Int("settings.tokens"));
        Assert.NotNull(applied.At("player.waitingForHouseSince"));
        Assert.Null(applied.At("settings.entrySlotTime"));
        Assert.Equal(404, await robin.StatusOf("directory/houses/mine"));

        // The restart falls while the player is still waiting, so the application has to be picked
        // up again from what was stored.
        await Restart();
        Clock.Advance(TimeSpan.FromSeconds(4));

        var player = await robin.Get("hr/my/player");
        Assert.Null(player.At("player.waitingForHouseSince"));
        Assert.NotNull((await robin.Get("hr/my/settings")).At("settings.entrySlotTime"));
        Assert.Equal(player.Text("player.houseId"), (await robin.Get("directory/houses/mine")).Text("server.id"));
        // A stay still going on is in the history already, with no outcome yet.
        Assert.Contains("\"outcome\":null", (await robin.Get($"hr/profile/{robin.Id}")).ToJsonString());
        // With the token spent and a house given, another use is refused as a conflict.
        Assert.Equal(409, await robin.StatusOf("hr/store/tokens/use", new { }));
    }

    [Fact]
    public async Task The_listed_houses_show_many_rooms_between_them()
    {
        var robin = await SignIn();
        var houses = await robin.ListAll("realestate/houses/list?sortBy=createdAt&sortOrder=1&status=live&", "houses");
        // Every tier's house has the one floor plan, so it is the room in view that tells two pictures apart.
        var rooms = houses.Select(house => house.Text("images.houseScreenshot")!.Split('-')[^1]).ToList();
        // The length is checked first, so that four different rooms are asked of a list long
        // enough to show them: of five houses, two may share a room.
        Assert.True(houses.Count >= 5, $"{houses.Count} houses");
        Assert.True(rooms.Distinct().Count() >= 4, $"the listings' houses show {rooms.Distinct().Count()} rooms");
    }

    [Fact]
    public void Applicants_take_the_bots_places_until_the_house_is_full()
    {
        var houses = Enumerable
            .Range(0, 9)
            .Select(_ => Backstage.AddAccount(new(AccountStage.InHouse) { Name = Ids.New() }).HouseId!)
            .ToList();

        // The first house takes eight of the nine, and the ninth opens a second.
        Assert.Equal([8, 1], houses.CountBy(id => id).Select(house => house.Value));
        // The second house has one applicant and still House.Places members, so an applicant
        // replaces a bot and is not added to the full number.
        Assert.All(houses, id => Assert.Equal(House.Places, World.Houses.MembersOf(id).Count));
    }

    [Fact]
    public async Task The_winner_can_afford_the_next_tier_and_the_evicted_can_start_again()
    {
        // Both must land in the same house, since sam is evicted from robin's below. The second
        // applicant joins the first while there is room.
        var (robin, sam) = (await SignIn(stage: AccountStage.InHouse), await SignIn("Sam", AccountStage.InHouse));
        string house = robin.Account.HouseId!;
        World.Houses.Evict(house, sam.Id);
        await sam.Post("hr/store/tokens/usedowntotier1");
        // The new house is given after a wait, as with any token, so the clock must move before it
        // is asked for.
        Clock.Advance(TimeSpan.FromSeconds(4));
        Assert.NotEqual(house, (await sam.Get("directory/houses/mine")).Text("server.id"));
        Assert.Equal("lost", (await sam.Get($"hr/profile/{sam.Id}")).Text("profile.housesHistory.0.outcome"));

        World.Houses.Crown(house, robin.Id);
        // The prize lies in a gift not yet opened, so the next tier is refused until the gift is
        // opened, and then granted as tier 2.
        Assert.Equal(409, await robin.StatusOf("hr/store/tokens/use", new { }));
        await robin.Post($"hr/store/gifts/{(await robin.Get("hr/store/gifts")).Text("gifts.0.id")}/open");
        Assert.Equal(2, (await robin.Post("hr/store/tokens/use")).Int("player.tier"));
        Assert.Equal("finished", (await robin.Get($"realestate/houses/{house}")).Text("house.status"));
    }

    [Fact]
    public async Task The_founding_houses_agree_with_their_statistics_and_every_listing_row_has_entries()
    {
        var robin = await SignIn();
        var houses = await robin.ListAll("realestate/houses/list?", "houses");
        Assert.Equal(12, houses.Count);
        foreach (var house in houses)
        {
            var housemates = house.List("housemates");
            var cycles = (await robin.Get($"game/houses/{house["id"]}/stats/cycles_summary"))["cycles"]!.AsObject();
            var standings = cycles.SelectMany(cycle => cycle.Value!["housemates"]!.AsObject()).ToList();
            // Each day has a standing for each place in the house, evicted or not: a house on day
            // 3 has 3 × House.Places.
            Assert.Equal(House.Places * house.Int("day"), standings.Count);
            // An eviction is marked in one cycle's standings only. Were it repeated in the cycles
            // after, the sum would exceed the number evicted.
            Assert.Equal(
                housemates.Count(one => (bool)one["evicted"]!),
                standings.Count(one => (bool)one.Value!["evicted"]!)
            );
            // A finished house has exactly one winner, and one in any other status has none.
            Assert.Equal(house.Text("status") == "finished" ? 1 : 0, housemates.Count(one => (bool)one["won"]!));
            var logs = await robin.ListAll($"realestate/houses/{house["id"]}/logs?", "houseLogs");
            // Indexing the first entry also fails on an empty log, so a listing without entries is
            // caught here.
            Assert.InRange(
                (long)logs[0]["time"]!,
                (long)house["createdAt"]!,
                Clock.GetUtcNow().ToUnixTimeMilliseconds()
            );
        }
        foreach (int tier in new[] { 1, 2, 3, 4 })
            Assert.NotEmpty((await robin.Get($"realestate/houses/list?status=live&tier={tier}&")).List("houses"));
        Assert.Equal(3, (await robin.Get("hr/players/winners")).List("players").Count);
    }

    [Fact]
    public async Task Lists_page_without_gaps_or_repeats_where_their_sort_keys_tie()
    {
        var robin = await SignIn();
        // The clock stands still through the loop, so the 60 notices share one creation time and
        // only a further key can keep pages apart. The 60 houses tie in the same way on housemates
        // online.
        for (int i = 0; i < 60; i++)
        {
            World.Db.Transact(() => World.Houses.Found(1, Clock.GetUtcNow()));
            Backstage.Notify(robin.Id, Notice.News, "News", $"{i}");
        }

        var houses = await robin.ListAll(
            "realestate/houses/list?sortBy=housematesOnline&sortOrder=-1&status=live&",
            "houses"
        );
        // The 60 founded above and the 9 live ones among the founding 12 make 69. A house lost
        // between two pages would lower the count.
        Assert.Equal(69, houses.DistinctBy(house => house.Text("name")).Count());
        // OrderByDescending keeps ties as they came, so this holds exactly when the list was
        // already in falling order.
        Assert.Equal(houses.OrderByDescending(house => house.Int("housematesOnline")), houses);
        // Asking for what follows the last house gives an empty page, which is how a reader knows
        // the end.
        Assert.Empty(
            (
                await robin.Get($"realestate/houses/list?sortBy=housematesOnline&status=live&lastId={houses[^1]["id"]}")
            ).List("houses")
        );

        var rising = await robin.ListAll("hr/notifications/list?sortBy=createdAt&sortOrder=asc&", "notifications");
        var falling = await robin.ListAll("hr/notifications/list?", "notifications");
        // Though the times tie, the notice sent last still comes last, so ties follow the order of
        // sending.
        Assert.Equal("59", rising[^1].Text("message"));
        // With no sort given, the newest come first, and ties turn round with the direction: one
        // list is the exact reverse of the other.
        Assert.Equal(rising.Select(one => one.Text("id")).Reverse(), falling.Select(one => one.Text("id")));
    }

    /// <summary>
    /// As a pattern, % would match every house, and the quoted condition would do so if spliced
    /// into the query. Finding none shows that both are looked for as plain characters.
    /// </summary>
    [Theory]
    [InlineData("MARIGOLD", 1)]
    [InlineData("%", 0)]
    [InlineData("' OR 1=1 --", 0)]
    public async Task Search_text_is_only_ever_text(string search, int found) =>
        Assert.Equal(
            found,
            (await (await SignIn()).Get($"realestate/houses/list?search={Uri.EscapeDataString(search)}&"))
                .List("houses")
                .Count
        );

    [Fact]
    public async Task A_public_vote_takes_one_ballot_each_while_it_is_on_the_schedule()
    {
        var robin = await SignIn();
        var house = World.Houses.Rows.First($"Status = {HouseStatus.Live}")!;
        var nominees = World.Houses.ResidentsOf(house.Id).ConvertAll(member => member.PlayerId);
        var vote = World.Schedule.Rows.Save(
            new()
            {
                HouseId = house.Id,
                Type = "vote",
                Title = "Vote",
                StartTime = World.Now,
                EndTime = World.Now.AddMinutes(1),
            }
        );
        Task<int> Vote(string nominee) =>
            robin.StatusOf($"realestate/houses/{house.Id}/public_votes/{vote.Id}/vote/{nominee}", new { });

        // Robin may vote for any resident, but robin is no resident, so a vote for robin finds no
        // nominee.
        Assert.Equal((200, 200, 404), (await Vote(nominees[0]), await Vote(nominees[1]), await Vote(robin.Id)));
        Assert.Contains(vote.Id, (await robin.Get($"realestate/houses/{house.Id}/events?lastId=")).ToJsonString());
        Clock.Advance(TimeSpan.FromMinutes(1));

        // The clock stands exactly at EndTime, so the end itself is already too late.
        Assert.Equal(404, await Vote(nominees[0]));
        // The second ballot replaced the first: the first nominee has no entry at all, and the
        // late vote left no trace.
        Assert.Equal(new() { [nominees[1]] = 1 }, World.Schedule.CountVotes(vote.Id));
        Assert.DoesNotContain(
            vote.Id,
            (await robin.Get($"realestate/houses/{house.Id}/events?lastId=")).ToJsonString()
        );
    }
}
