using System.Text.Json.Nodes;
using Halvenor.Server;

namespace Halvenor.Tests;

public sealed class VoteAnnouncementJoinTests : HouseTest
{
    /// <summary>
    /// One who comes back a few seconds into the public vote's announcement takes it up where the house is: they are
    /// sent it as a reveal begun when the house's TV began it, which the client joins late, past the jingle's start; the
    /// message played whole, jingle first, is only for one who comes in once the TV is done with it.
    /// </summary>
    [Fact]
    public async Task OneWhoComesBackMidAnnouncementJoinsItWhereTheHouseIs()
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
        var begun = await Backend.Houses.Visit(HouseId, house => house.Clock.Now);
        Pass(3);

        var back = (await HouseSocket.Open(Backend, player)).Take();
        Assert.Empty(Messages(back));
        var reveal = Assert.Single(back.DataOf("reveal")).At("reveal")!;
        Assert.Equal(
            (announcement.Text("activityId"), announcement.Text("messages.0")),
            (reveal.Text("id"), reveal.Text("messages.0"))
        );
        var startTime = DateTimeOffset.FromUnixTimeMilliseconds(long.Parse(reveal.Text("startTime")!));
        Assert.InRange((begun - startTime).TotalSeconds, 0, 1.5);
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
