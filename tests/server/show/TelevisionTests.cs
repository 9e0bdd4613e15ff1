namespace Halvenor.Tests;

public sealed class TelevisionTests : HouseTest
{
    /// <summary>
    /// A nominee who leaves just after the public vote is announced has the TV say that the vote is closed, but not
    /// before the client has played the announcement through and cleared the screen, or its close would end the next.
    /// </summary>
    [Fact]
    public async Task TheShowsNextMessageWaitsForTheScreenToClear()
    {
        var (_, socket) = await MoveIn();
        await Backend.Houses.Start(HouseId, "vote", new { @public = "true" });
        Pass(1);
        var events = socket.Take();
        var leaver = events.DataOf("createdActivity").Single().List("activity.config.playingHousemateIds")[0]!;
        Assert.Single(Messages(events));
        await Backend.Houses.Start(HouseId, "leave", new { who = leaver.ToString() });

        // The client's jingle, the message and the screen's closing.
        var cleared = 0;
        for (; cleared < 30 && Messages(socket.Take()).Count == 0; cleared++)
            Pass(1);
        Assert.InRange(cleared, 13, 15);
    }

    static List<System.Text.Json.Nodes.JsonNode> Messages(List<System.Text.Json.Nodes.JsonNode> events) =>
        [.. events.DataOf("activityUpdate").Where(update => update.Text("updateType") == "showMessages")];
}
