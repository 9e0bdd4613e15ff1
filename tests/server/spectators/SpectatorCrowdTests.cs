using Halvenor.Server;

namespace Halvenor.Tests;

public class SpectatorCrowdTests : HouseTest
{
    [Fact]
    public async Task TheCrowdChatsAndReactsOnlyWhileSomeoneWatches()
    {
        var (_, housemate) = await MoveIn();
        Backend.Houses.IsQuiet = false;
        Pass(300);
        Assert.Empty(housemate.Take().DataOf("spectatorReactions"));

        var viewer = await Watch();
        var recent = (await viewer.Send("spectator/recentSpectatorChatMessages")).DataOf("recentSpectatorChatMessages");
        Assert.Empty(recent[0]["messages"]!.AsArray());

        Pass(300);
        var seen = viewer.Take();
        var lines = seen.DataOf("newChatMessage").ConvertAll(line => line["message"]!);
        Assert.InRange(lines.Count, 3, 40);
        Assert.All(lines, line => Assert.False(string.IsNullOrEmpty(line.Text("playerName"))));
        Assert.DoesNotContain(
            lines,
            line => Backstage.HousematesOf(Backstage.IdOf("Robin")).Contains(line.Text("playerId") ?? "")
        );
        Assert.NotEmpty(seen.DataOf("spectatorReactions"));
        Assert.NotEmpty(housemate.Take().DataOf("spectatorReactions"));
    }

    [Fact]
    public async Task TheCrowdNeverSaysALineThatTheSpectatorsHaveJustSeen()
    {
        await MoveIn();
        Backend.Houses.IsQuiet = false;
        var viewer = await Watch();
        Pass(3600);
        var said = viewer.Take().DataOf("newChatMessage").ConvertAll(line => line["message"]!.Text("text") ?? "");
        Assert.InRange(said.Count, 40, 200);
        var between = SpectatorCrowd.LinesBetweenRepeats;
        for (var i = 1; i < said.Count; i++)
            Assert.DoesNotContain(said[i], said[Math.Max(0, i - between)..i]);
    }

    [Fact]
    public async Task APublicVotePutsTwoHousematesUpAndTakesTheAudiencesBallots()
    {
        var (_, housemate) = await MoveIn();
        var viewer = await Watch();
        await Backend.Houses.Start(HouseId, "publicVote");

        var nominees = housemate.Take().DataOf("updatedHousemate").ConvertAll(change => change["housemate"]!);
        Assert.Equal(2, nominees.Count(one => (bool)one["nominated"]!));
        var vote = World.Schedule.Rows.First($"HouseId = {HouseId} AND SubType = 'publicVote'")!;
        var voter = await SignIn("Voter");
        Assert.Equal(
            200,
            await voter.StatusOf(
                $"realestate/houses/{HouseId}/public_votes/{vote.Id}/vote/{nominees[0].Text("id")}",
                new { }
            )
        );
        Assert.Empty(viewer.Take().DataOf("newChatMessage"));
    }
}
