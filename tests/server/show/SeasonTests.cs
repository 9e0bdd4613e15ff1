/*
 * Runs whole seasons, single cycles and single beats on the test clock, and checks who wins, who
 * is evicted and what the schedule lists. Tests that need their own seed, cycle length or house
 * size call Restart first and only then found a house or move a player in. Most then pass a minute
 * at a time until a condition holds, with a cap on the minutes so that a show that stalls fails an
 * assertion instead of looping for ever. Outcomes are read from the World's members, schedule and
 * logs, or from the state sent to a new connection.
 */
using Halvenor.Server;

namespace Halvenor.Tests;

public sealed class SeasonTests : HouseTest
{
    /// <summary>
    /// A cap, not an expected length: at the six-minute cycles used with it, 400 minutes is room
    /// for some 66 cycles.
    /// </summary>
    const int LongestSeasonMinutes = 400;

    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 4)]
    [InlineData(3, 2)]
    [InlineData(4, 1)]
    public async Task AnAllBotSeasonEndsWithExactlyOneWinner(int seed, int tier)
    {
        await Restart(options => options with { Seed = seed, SeasonCycleMinutes = 6 });
        // Founded directly, without MoveIn, so that no player is among the housemates; the house
        // is told to stay open before any time passes.
        var house = World.Houses.Found(tier, World.Now);
        await Backend.Houses.Visit(house.Id, open => open.StaysOpen = true);

        for (var minute = 0; minute < LongestSeasonMinutes && !await IsOver(house.Id); minute++)
            Pass(60);

        var members = World.Houses.MembersOf(house.Id);
        var winner = Assert.Single(members, member => member.Won);
        Assert.All(members.Where(member => member != winner), member => Assert.True(member.Evicted));
        // Winning moves a player up one tier: the winner of a tier 4 house ends at tier 5.
        Assert.Equal(tier + 1, World.Players.Rows.Get(winner.PlayerId).Tier);
        var log = World.Chronicle.Logs.Where($"HouseId = {house.Id}").ConvertAll(entry => entry.Type);
        // All but the winner end up evicted, yet one of them has no "evicted" entry, hence two
        // fewer than the members: a house of eight would log six.
        Assert.Equal(members.Count - 2, log.Count(type => type == "evicted"));
        Assert.Single(log, type => type == "won");
        Assert.Contains("nominated", log);
        Assert.Contains("headOfHouse", log);
    }

    [Fact]
    public async Task TheHeadOfHouseCompetitionIsListedAheadAndTakesItsPlaceWhenTheWeekBegins()
    {
        await MoveIn();
        Backend.Houses.IsQuiet = false;
        await Backend.Houses.Start(HouseId, "season");
        // A sixth of a cycle, in whole seconds: a six-minute cycle gives beats of 60 s. The
        // competition is expected one beat after the season starts and to last one beat.
        var beat = (int)(World.Options.SeasonCycleMinutes * 60 / 6);
        var begins = World.Now.AddSeconds(beat);
        var ahead = Assert.Single(HeadOfHouseCompetitions());
        Assert.Equal(("competition", begins), (ahead.Type, ahead.StartTime));

        Pass(beat + 2);
        // Two seconds into the beat there is still one row, with the same id: the competition
        // takes over the row that announced it and adds no second one.
        var listed = Assert.Single(HeadOfHouseCompetitions());
        Assert.Equal((ahead.Id, begins, begins.AddSeconds(beat)), (listed.Id, listed.StartTime, listed.EndTime));

        // Queries the schedule afresh on each call, as the row is compared before and after the
        // competition begins.
        List<ScheduledEvent> HeadOfHouseCompetitions() =>
            World.Schedule.Rows.Where($"HouseId = {HouseId} AND RewardType = 'headOfHouse'");
    }

    [Fact]
    public async Task ACyclesPublicVoteIsListedFromItsStartAndNamesTheNomineesOnceTheyAreKnown()
    {
        await MoveIn();
        await Backend.Houses.Start(HouseId, "cycle", new { @public = "true" });
        var vote = World.Schedule.Rows.First($"HouseId = {HouseId} AND SubType = 'publicVote'")!;
        Assert.Equal(
            ("The public will choose who leaves, once the nominations are in.", 0),
            (vote.Description, vote.Count)
        );

        // A count of zero means that the nominees are not known yet, so the row is read again by
        // its id each minute until the count changes.
        for (var minute = 0; minute < 12 && World.Schedule.Rows.Get(vote.Id).Count == 0; minute++)
            Pass(60);
        var nominees = World.Houses.MembersOf(HouseId).Where(member => member.Nominated).ToList();
        Assert.Equal(2, nominees.Count);
        var listed = World.Schedule.Rows.Get(vote.Id);
        Assert.Equal(2, listed.Count);
        // Fits "2 up for nomination: Ann and Bo." but leaves the order of the names open; the
        // check after it looks for both names.
        Assert.Matches(@"^2 up for nomination: \w[^.]* and \w[^.]*\.$", listed.Description);
        Assert.All(
            nominees,
            nominee => Assert.Contains(World.Players.Rows.Get(nominee.PlayerId).Name, listed.Description)
        );
    }

    [Fact]
    public async Task ANomineeWhoLeavesDuringThePublicVoteIsTakenOffTheBallotAndTheOtherLeaves()
    {
        var (player, _) = await MoveIn();
        await Backend.Houses.Start(HouseId, "vote", new { @public = "true" });
        var nominees = World.Houses.MembersOf(HouseId).Where(member => member.Nominated).ToList();
        var (gone, staying) = (nominees[0].PlayerId, nominees[1].PlayerId);
        await Backend.Houses.Start(HouseId, "leave", new { who = gone });

        var vote = World.Schedule.Rows.First($"HouseId = {HouseId} AND SubType = 'publicVote'")!;
        Assert.Equal(
            (
                $"{World.Players.Rows.Get(staying).Name} is the only one left up for eviction, so the public vote is closed.",
                1
            ),
            (vote.Description, vote.Count)
        );
        // A new connection is sent the whole house, so this shows the ballot as someone arriving
        // now would see it.
        var state = (await HouseSocket.Open(Backend, player)).Take().DataOf("completeHouseState")[0];
        var ballot = state.List("house.activities").Single(activity => activity.Text("type") == "publicVote");
        Assert.Equal([staying], ballot.List("config.remainingHousemateIds").Select(id => id.ToString()));

        for (var minute = 0; minute < 12 && !await IsEvicted(staying); minute++)
            Pass(60);
        Assert.True(await IsEvicted(staying));
    }

    /// <summary>
    /// Relies on ResidentNamed still finding a resident after their eviction, since the loop that
    /// waits for it ends only on true.
    /// </summary>
    Task<bool> IsEvicted(string id) => Backend.Houses.Visit(HouseId, house => house.ResidentNamed(id).Evicted);

    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    public async Task EverySurpriseAndMissionTheScheduleListsComesAndNoneThatItDoesNot(int cycleMinutes)
    {
        await Restart(options => options with { Seed = 3, SeasonCycleMinutes = cycleMinutes });
        await MoveIn();
        await Backend.Houses.Start(HouseId, "cycle");
        // The cycle and four minutes more, so that a surprise or mission listed near its end has
        // time to be logged: 10 minutes for a cycle of 6, 16 for one of 12.
        for (var minute = 0; minute < cycleMinutes + 4; minute++)
            Pass(60);

        var listed = World.Schedule.Rows.Where($"HouseId = {HouseId}");
        var logged = World.Chronicle.Logs.Where($"HouseId = {HouseId}");
        Assert.Equal(
            (listed.Count(row => row.Type == "iceBreaker"), listed.Count(row => row.Type == "secretMission")),
            (logged.Count(entry => entry.Type == "iceBreaker"), logged.Count(entry => entry.Type == "secretMission"))
        );
    }

    [Fact]
    public async Task ANewHeadOfHouseBringsARoomANewLookThatLasts()
    {
        var (player, socket) = await MoveIn();
        await Backend.Houses.Start(HouseId, "cycle");
        List<System.Text.Json.Nodes.JsonNode> told = [];
        for (var minute = 0; minute < 12 && !told.Kinds().Contains("newHeadOfHouse"); minute++)
        {
            Pass(60);
            told.AddRange(socket.Take());
        }

        // Furniture events from before the new head are left out. If no head came within the 12
        // minutes the list is empty, and NotEmpty below fails.
        var afterHead = told.SkipWhile(e => e.Text("subType") != "newHeadOfHouse").ToList();
        // A wall's new paper may come as a placement or as an update, so both are gathered. Pieces
        // with ids from 10000 up are taken to be walls.
        var papered = afterHead
            .DataOf("placedFurniture")
            .Concat(afterHead.DataOf("updatedFurnitureState"))
            .Select(data => data["furniture"]!)
            .Where(wall => int.Parse(wall.Text("id")!) >= 10000)
            .ToList();
        Assert.NotEmpty(papered);
        var (room, paper) = (papered[0].Text("roomId"), papered[0].Text("prefab"));
        Assert.Contains(paper, Catalogue.Redecorations.Wallpapers);
        // The first wall sets the room and the paper that the rest must share, so one room is
        // redecorated with one paper.
        Assert.All(papered, wall => Assert.Equal((room, paper), (wall.Text("roomId"), wall.Text("prefab"))));
        // Walls are counted by distinct id against those that the floor plan has facing the room,
        // so none may be left out. A wall with no front room matches nothing.
        Assert.Equal(
            Catalogue.FloorPlan.Walls.Count(wall => wall.FrontRoom?.Name == room),
            papered.Select(wall => wall.Text("id")).Distinct().Count()
        );

        // The look lasts only if it is part of the house's state, so it is looked for in what a
        // new connection is sent, not in the events already seen.
        var again = (await HouseSocket.Open(Backend, player)).Take().DataOf("completeHouseState")[0];
        Assert.Equal(
            papered.Count,
            again
                .List("house.furniture")
                .Count(piece => int.Parse(piece.Text("id")!) >= 10000 && piece.Text("prefab") == paper)
        );
    }

    [Fact]
    public async Task WhereBotsFavourPlayersAPlayerWhoLeavesEveryChoiceToTheShowStillWins()
    {
        await Restart(options => options with { Seed = 5, SeasonCycleMinutes = 6, BotsFavourPlayers = true });
        var (player, _) = await MoveIn();
        await Backend.Houses.Visit(HouseId, open => open.StaysOpen = true);
        await Backend.Houses.Start(HouseId, "season");

        // The player sends nothing while the season runs, which leaves each choice that falls to
        // them to the show.
        for (var minute = 0; minute < LongestSeasonMinutes && !await IsOver(HouseId); minute++)
            Pass(60);

        var members = World.Houses.MembersOf(HouseId);
        Assert.Equal(House.Places, members.Count);
        Assert.Equal(player.Id, Assert.Single(members, member => member.Won).PlayerId);
    }

    [Fact]
    public async Task AFinalistWhoLeavesDuringTheFinalVoteIsNotCrownedAndTheOtherIs()
    {
        var (player, _) = await UntilTheFinalOfAHouseOfThree();

        // The jury favours the player, who leaves before the votes are counted.
        await Backend.Houses.Start(HouseId, "leave", new { who = player.Id });
        for (var minute = 0; minute < 30 && !await IsOver(HouseId); minute++)
            Pass(60);

        var winner = Assert.Single(World.Houses.MembersOf(HouseId), member => member.Won);
        Assert.NotEqual(player.Id, winner.PlayerId);
        var crowned = World.Chronicle.Logs.Where($"HouseId = {HouseId} AND Type = 'won'").Single();
        Assert.Equal(winner.PlayerId, crowned.HousemateId);
    }

    // The audience votes on the final as on any public vote, on a panel whose buttons evict.
    [Fact]
    public async Task TheAudiencesBallotsInTheFinalEvictAFinalistAndTheOtherWins()
    {
        // Two of the three are finalists, which leaves one juror: three ballots against the player
        // are set against a single jury vote for them.
        var (player, final) = await UntilTheFinalOfAHouseOfThree();

        // The jury of one favours the player; three of the audience vote the player out.
        for (var viewer = 0; viewer < 3; viewer++)
            World.Schedule.CastVote(HouseId, final.Id, (await SignIn($"Viewer {viewer}")).Id, player.Id);
        for (var minute = 0; minute < 30 && !await IsOver(HouseId); minute++)
            Pass(60);

        var winner = Assert.Single(World.Houses.MembersOf(HouseId), member => member.Won);
        Assert.NotEqual(player.Id, winner.PlayerId);
    }

    [Fact]
    public async Task AHousemateWhoComesInDuringASurpriseIsAmongThoseItIsFor()
    {
        var (robin, _) = await MoveIn();
        await Backend.Houses.Start(HouseId, "iceBreaker", new { kind = "powerCut" });
        var newcomer = await SignIn(new(AccountStage.InHouse) { Name = "Sam" });
        Assert.Equal(HouseId, newcomer.Account.HouseId);
        var socket = await HouseSocket.Open(Backend, newcomer);
        await socket.Send("house/enter");
        // Gives the house a second to take the newcomer in before its state is read; the power cut
        // has to be still on by then, or Single finds nothing.
        Pass(1);

        var again = (await HouseSocket.Open(Backend, newcomer)).Take().DataOf("completeHouseState")[0];
        var cut = again.List("house.iceBreakers").Single();
        var forWhom = cut.List("forHousemates").Select(id => id.ToString()).ToList();
        Assert.Contains(newcomer.Id, forWhom);
        Assert.Contains(robin.Id, forWhom);
    }

    Task<bool> IsOver(string houseId) => Backend.Houses.Visit(houseId, house => house.Feature<Season>().IsOver);

    /// <summary>A season in a house of three whose bots favour players, played on until its final vote opens.</summary>
    async Task<(Caller Player, ScheduledEvent Final)> UntilTheFinalOfAHouseOfThree()
    {
        await Restart(options =>
            options with
            {
                Seed = 5,
                SeasonCycleMinutes = 6,
                HouseSize = 3,
                BotsFavourPlayers = true,
            }
        );
        var (player, _) = await MoveIn();
        await Backend.Houses.Visit(HouseId, open => open.StaysOpen = true);
        await Backend.Houses.Start(HouseId, "season");
        ScheduledEvent? final = null;
        // First gives null until the vote is listed. As the look is once a minute, the final may
        // have been listed for up to a minute on return, and callers have to act before they pass
        // more time.
        for (var minute = 0; minute < 60 && final is null; minute++)
        {
            Pass(60);
            final = World.Schedule.Rows.First($"HouseId = {HouseId} AND Title = 'Final vote'");
        }
        Assert.NotNull(final);
        return (player, final);
    }
}
