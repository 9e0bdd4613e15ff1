using System.Text.Json.Nodes;
using Halvenor.Server;

namespace Halvenor.Tests;

public sealed class VoteAnnouncementJoinTests : HouseTest
{
    /// <summary>
    /// One who comes back a few seconds into the public vote's announcement takes it up where the house is: they are
    /// sent it as a reveal begun when the house's TV began it, which the client joins late, past the jingle's start; the
    /// message played whole, jingle first, is only for one who comes in once the TV is done with it. The client shows
    /// only the messages it comes to before their words begin: one who comes in once the words are up, or gone, is
    /// taken in no further than the jingle's closing bars, and sees them.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(11)]
    public async Task OneWhoComesBackMidAnnouncementJoinsItWhereTheHouseIs(int after)
    {
        var (player, socket) = await MoveIn();
        await Backend.Houses.Start(HouseId, "vote", new { @public = "true" });
        List<JsonNode> said = [];
        for (var second = 0; second < 60 && said.Count == 0; second++)
        {
            Pass(1);
            said = Messages(socket.Take());
        }
        var announcement = Assert.Single(said);
        Pass(after);
        var joined = await Backend.Houses.Visit(HouseId, house => house.Clock.Now);

        var back = (await HouseSocket.Open(Backend, player)).Take();
        Assert.Empty(Messages(back));
        var reveal = Assert.Single(back.DataOf("reveal")).At("reveal")!;
        Assert.Equal(
            (announcement.Text("activityId"), announcement.Text("messages.0")),
            (reveal.Text("id"), reveal.Text("messages.0"))
        );
        var startTime = DateTimeOffset.FromUnixTimeMilliseconds(long.Parse(reveal.Text("startTime")!));
        // The announcement was found at most a second after the TV began it.
        var (soonest, latest) = (Math.Min(after, Reveals.LatestJoin), Math.Min(after + 1, Reveals.LatestJoin));
        Assert.InRange((joined - startTime).TotalSeconds, soonest, latest);
        Assert.Empty(reveal.List("evictedIds"));
        Assert.Empty(reveal.List("winnerIds"));

        Pass((int)Math.Ceiling(Reveals.SecondsForAMessage));
        var later = await (await HouseSocket.Open(Backend, await SignIn("Viewer"), HouseId)).Send(
            "spectator/watchHouse"
        );
        Assert.Empty(later.DataOf("reveal"));
        Assert.Equal([announcement.Text("messages.0")], Messages(later).Select(message => message.Text("messages.0")));
    }

    static List<JsonNode> Messages(List<JsonNode> events) =>
        [.. events.DataOf("activityUpdate").Where(update => update.Text("updateType") == "showMessages")];
}
