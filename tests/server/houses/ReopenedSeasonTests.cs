using Halvenor.Server;

namespace Halvenor.Tests;

/// <summary>A house whose week was cut short, when it closed or the backend stopped, takes its show up again.</summary>
public sealed class ReopenedSeasonTests : HouseTest
{
    [Fact]
    public async Task TheNextVetoCompetitionsWinnerIsTheOnlyHolderOfTheVeto()
    {
        await MoveIn();
        var earlier = World.Houses.MembersOf(HouseId).First(member => member.IsBot).PlayerId;
        await Backend.Houses.Visit(HouseId, house => house.ResidentNamed(earlier).PowerOfVeto = true);

        await Restart();
        Backend.Houses.IsQuiet = true;
        // Somebody watching keeps the house open.
        await Watch("Watcher");
        await Backend.Houses.Start(HouseId, "vetoCompetition");
        for (var second = 0; second < 300 && Won() is null; second++)
            Pass(1);

        var winner = Won() ?? throw new Xunit.Sdk.XunitException("Nobody won the veto competition.");
        Assert.NotEqual(earlier, winner);
        var holders = await Backend.Houses.Visit(
            HouseId,
            house => house.Present.Where(resident => resident.PowerOfVeto).Select(resident => resident.Id).ToList()
        );
        Assert.Equal([winner], holders);
    }

    /// <summary>Ways that a house stops in the middle of its week.</summary>
    static readonly Dictionary<string, Func<ReopenedSeasonTests, Caller, HouseSocket, Task>> Stops = new()
    {
        ["the backend restarts"] = (t, _, _) => t.Restart(),
        ["nobody visits for a minute"] = async (t, player, socket) =>
        {
            await socket.Close();
            Assert.True(SpinWait.SpinUntil(() => !t.World.Houses.StayOf(player.Id)!.Online, TimeSpan.FromSeconds(10)));
            await t.Backend.Houses.Visit(t.HouseId, _ => { });
            t.Pass(65);
        },
        ["the backend stops without closing the house"] = (t, _, _) => t.StopWithoutClosing(),
    };

    public static TheoryData<string> StopNames => [.. Stops.Keys];

    [Theory]
    [MemberData(nameof(StopNames))]
    public async Task AWeekCutShortLeavesNoStandingsAndNothingOfItOnTheSchedule(string stop)
    {
        var (player, socket) = await MoveIn();
        await Backend.Houses.Start(HouseId, "cycle", new { @public = "true" });
        var vote = World.Schedule.Rows.First($"HouseId = {HouseId} AND SubType = 'publicVote'")!;
        // Into the public vote, which takes ballots by now.
        for (var second = 0; second < 900 && !IsOpen(vote); second++)
            Pass(1);
        Assert.True(IsOpen(vote), "the public vote to open");
        Assert.NotEmpty(Standing(member => member.Nominated));
        Assert.NotEmpty(Listed());
        var viewer = await SignIn("Viewer");
        var ballot =
            $"realestate/houses/{HouseId}/public_votes/{vote.Id}/vote/{Standing(member => member.Nominated)[0]}";
        Assert.Equal(200, await viewer.StatusOf(ballot, new { }));

        await Stops[stop](this, player, socket);

        // As the house left things, before anything opens it again.
        Assert.Empty(Standing(member => member.HeadOfHouse || member.Nominated || !member.Have));
        Assert.Empty(Listed());
        Assert.Empty(Backstage.CastOf(HouseId));
        Assert.NotEqual(200, await viewer.StatusOf(ballot, new { }));

        // A spectator who opens the house again is shown nobody as head, nominee, have-not or veto holder.
        Backend.Houses.IsQuiet = true;
        var watcher = await HouseSocket.Open(Backend, await SignIn("Watcher"), HouseId);
        var shown = (await watcher.Send("spectator/watchHouse"))
            .DataOf("completeHouseState")
            .Single()
            .List("house.housemates");
        Assert.Equal(8, shown.Count);
        Assert.DoesNotContain(
            shown,
            housemate =>
                housemate.Text("headOfHouse") == "true"
                || housemate.Text("nominated") == "true"
                || housemate.Text("powerOfVeto") == "true"
                || housemate.Text("have") == "false"
        );
    }

    [Fact]
    public async Task ACycleThatHadJustBegunWhenTheBackendStoppedLeavesNothingOnTheSchedule()
    {
        await MoveIn();
        await Backend.Houses.Start(HouseId, "cycle");
        Pass(1);
        Assert.NotEmpty(Listed());

        await StopWithoutClosing();

        Assert.Empty(Listed());
    }

    /// <summary>
    /// The backend stops as if it had crashed, the house never closed: it starts again on what was stored, and the house
    /// opens on what it last saved.
    /// </summary>
    async Task StopWithoutClosing()
    {
        var left = Directory.CreateDirectory(Path.Combine(Folder, "left")).FullName;
        World.Db.Execute($"VACUUM INTO {Path.Combine(left, "halvenor.db")}");
        await Restart(options => options with { DataFolder = left });
        await Backend.Houses.Visit(HouseId, _ => { });
    }

    List<string> Standing(Func<Member, bool> holds) =>
        [.. World.Houses.ResidentsOf(HouseId).Where(holds).Select(member => member.PlayerId)];

    /// <summary>What is on the schedule, but for the next week's first competition, listed ahead once the show begins again.</summary>
    List<ScheduledEvent> Listed() =>
        World.Schedule.Rows.Where(
            $"HouseId = {HouseId} AND EndTime > {Clock.GetUtcNow()} AND NOT (RewardType = 'headOfHouse' AND StartTime > {Clock.GetUtcNow()})"
        );

    bool IsOpen(ScheduledEvent vote) =>
        Clock.GetUtcNow() > vote.StartTime.AddSeconds(5)
        && Clock.GetUtcNow() < vote.EndTime
        && World.Chronicle.Logs.Any($"HouseId = {HouseId} AND Type = 'nominated'");

    string? Won() => World.Chronicle.Logs.First($"HouseId = {HouseId} AND Type = 'powerOfVeto'")?.HousemateId;
}
