using System.Text.Json.Nodes;
using Halvenor.Server;

namespace Halvenor.Tests;

public sealed class LateJoinTests : HouseTest
{
    const string Announcement = "The public are voting to evict. Who will they save?";

    /// <summary>
    /// One who comes in while the public votes, a housemate or a spectator, is told the vote's latest message on their
    /// connection alone, after the state that holds the vote; while the house is warned of a reveal they are warned of
    /// the same moment, and while the reveal has the TV they are told the reveal alone.
    /// </summary>
    [Fact]
    public async Task OneWhoComesInMidVoteIsToldWhatTheShowLastSaidOfIt()
    {
        var (player, socket) = await MoveIn();
        await Backend.Houses.Start(HouseId, "vote", new { @public = "true" });
        Pass(20);
        var voteId = socket.Take().DataOf("createdActivity").Single().Text("activity.id");

        foreach (var told in new[] { (await HouseSocket.Open(Backend, player)).Take(), await ComeToWatch("Viewer") })
        {
            Assert.Equal(
                [voteId],
                told.DataOf("completeHouseState")
                    .Single()
                    .List("house.activities")
                    .Where(activity => activity.Text("type") == "publicVote")
                    .Select(activity => activity.Text("id"))
            );
            var retold = Assert.Single(Messages(told));
            Assert.Equal((voteId, Announcement), (retold.Text("activityId"), retold.List("messages")[0]!.ToString()));
            Assert.True(Kinds(told).IndexOf("completeHouseState") < Kinds(told).IndexOf("activityUpdate"));
        }
        Assert.Empty(Messages(socket.Take()));

        await Backend.Houses.Visit(HouseId, house => house.Clock.Run(house.Feature<Reveals>().Announce(["News"])));
        var warned = socket.Take().DataOf("revealStartingSoon").Single().Text("endTime");
        Pass(4);
        var duringTheWarning = await ComeToWatch("Early");
        Assert.Equal(
            [warned],
            duringTheWarning.DataOf("revealStartingSoon").Select(warning => warning.Text("endTime"))
        );
        Assert.Empty(duringTheWarning.DataOf("reveal"));
        Assert.Empty(Messages(duringTheWarning));
        Pass(8);
        var duringAReveal = await ComeToWatch("Latecomer");
        Assert.Single(duringAReveal.DataOf("reveal"));
        Assert.Empty(duringAReveal.DataOf("revealStartingSoon"));
        Assert.Empty(Messages(duringAReveal));
    }

    /// <summary>
    /// A joiner hears the vote's latest word, not its first: once a nominee has left and the TV has said the vote is
    /// closed, that is what they are told, and once the vote is over they are told nothing of it.
    /// </summary>
    [Fact]
    public async Task OneWhoComesInAfterTheVoteClosedIsNotToldItIsOpen()
    {
        var (_, socket) = await MoveIn();
        await Backend.Houses.Start(HouseId, "vote", new { @public = "true" });
        Pass(20);
        var vote = socket.Take().DataOf("createdActivity").Single();
        var leaver = vote.List("activity.config.playingHousemateIds")[0]!.ToString();
        await Backend.Houses.Start(HouseId, "leave", new { who = leaver });
        Pass(2);
        var closing = Assert.Single(Messages(socket.Take())).Text("messages.0");
        Assert.EndsWith("so the public vote is closed.", closing);

        // The closing still has the TV: the joiner takes it up as a reveal, where the house is in it.
        var duringTheClosing = await ComeToWatch("Viewer");
        Assert.Equal([closing], duringTheClosing.DataOf("reveal").Select(said => said.Text("reveal.messages.0")));

        Pass(120);
        Assert.Single(socket.Take().DataOf("removedActivity"));
        var afterwards = await ComeToWatch("Latecomer");
        Assert.Empty(Messages(afterwards));
        var activities = afterwards.DataOf("completeHouseState").Single().At("house.activities") as JsonArray ?? [];
        Assert.DoesNotContain(activities, activity => activity!.Text("type") == "publicVote");
    }

    /// <summary>
    /// One who comes in while a reveal has the TV, or is about to, during a public vote, a spectator or a housemate back on
    /// a new connection, hears the vote's latest message once the reveal is over, as everyone who stayed heard it; and
    /// when the show says more of the vote after the reveal, they hear that with everyone, and not the older word too.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public async Task OneWhoComesInDuringARevealHearsOfTheVoteOnceItIsOver(bool isHousemate, bool aNomineeLeaves)
    {
        var (player, socket) = await MoveIn();
        await Backend.Houses.Start(HouseId, "vote", new { @public = "true" });
        Pass(20);
        var vote = socket.Take().DataOf("createdActivity").Single();
        await Backend.Houses.Visit(HouseId, house => house.Clock.Run(house.Feature<Reveals>().Announce(["News"])));
        Pass(4);
        var joiner = isHousemate
            ? await HouseSocket.Open(Backend, player)
            : await HouseSocket.Open(Backend, await SignIn("Viewer"), HouseId);
        if (!isHousemate)
            await joiner.Send("spectator/watchHouse");
        Assert.Empty(Messages(joiner.Take()));
        if (aNomineeLeaves)
        {
            var leaver = vote.List("activity.config.playingHousemateIds")[0]!.ToString();
            await Backend.Houses.Start(HouseId, "leave", new { who = leaver });
        }

        // The warning's ten seconds and the reveal's own, less a second.
        Pass(6 + (int)Reveals.SecondsForAMessage - 1);
        Assert.Empty(Messages(joiner.Take()));
        Pass(2);
        var stayed = Messages(socket.Take()).Select(said => said.Text("messages.0"));
        var heard = Messages(joiner.Take()).Select(said => said.Text("messages.0"));
        Assert.Equal(aNomineeLeaves ? stayed : [Announcement], heard);
        Assert.Single(heard);
        Pass(30);
        Assert.Empty(Messages(joiner.Take()));
    }

    /// <summary>
    /// A second reveal that waits for the TV behind the one on it when a spectator comes in: the vote's word for them
    /// waits for both, rather than playing on their TV into the second's warning and over its start.
    /// </summary>
    [Fact]
    public async Task TheVotesWordWaitsForEveryRevealQueuedForTheTelevision()
    {
        var (_, socket) = await MoveIn();
        await Backend.Houses.Start(HouseId, "vote", new { @public = "true" });
        Pass(20);
        socket.Take();
        await Backend.Houses.Visit(HouseId, house => house.Clock.Run(house.Feature<Reveals>().Announce(["First"])));
        Pass(4);
        var joiner = await HouseSocket.Open(Backend, await SignIn("Viewer"), HouseId);
        await joiner.Send("spectator/watchHouse");
        Pass(2);
        await Backend.Houses.Visit(HouseId, house => house.Clock.Run(house.Feature<Reveals>().Announce(["Second"])));
        joiner.Take();

        // What is left of the first's warning, its reveal, then the second's warning and reveal.
        var untilTheSecondIsOver = 4 + Reveals.SecondsForAMessage + 10 + Reveals.SecondsForAMessage;
        for (var second = 0; second < untilTheSecondIsOver - 1; second++)
        {
            Pass(1);
            Assert.Empty(Messages(joiner.Take()));
        }
        Pass(3);
        Assert.Equal([Announcement], Messages(joiner.Take()).Select(said => said.Text("messages.0")));
    }

    async Task<List<JsonNode>> ComeToWatch(string name) =>
        await (await HouseSocket.Open(Backend, await SignIn(name), HouseId)).Send("spectator/watchHouse");

    static List<JsonNode> Messages(List<JsonNode> events) =>
        [.. events.DataOf("activityUpdate").Where(update => update.Text("updateType") == "showMessages")];

    static List<string?> Kinds(List<JsonNode> events) => [.. events.Select(e => e.Text("subType"))];
}
