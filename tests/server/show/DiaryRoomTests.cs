/*
 * Plays nominations, votes, vetoes and secret missions in a house, and checks what becomes of them
 * when a housemate reconnects or leaves halfway. A test moves a player in, cues a beat with
 * Backend.Houses.Start and runs the clock with Pass. Results are read from two sides: the events
 * drained from the player's socket with Take, and the World's members and logs. Where Take is
 * called decides which events an assertion sees, so moving one changes what is tested.
 */
using System.Text.Json.Nodes;

namespace Halvenor.Tests;

public sealed class DiaryRoomTests : HouseTest
{
    [Fact]
    public async Task ANominationGoesInTheOrderThatClientsRelyOnAndOutlivesAReconnection()
    {
        var (robin, socket) = await MoveIn();
        // Cued for robin, so the hotspot is open to robin alone and the test itself gives the
        // answers.
        await Backend.Houses.Start(HouseId, "nominations", new { @for = robin.Id });
        var call = socket.Take();
        Assert.Equal("nomination", call.DataOf("createdActivity").Single().Text("activity.type"));
        var hotspot = call.DataOf("createdHotspot").Single();
        Assert.Equal(robin.Id, hotspot.List("hotspot.forHousemateIds").Single().ToString());

        var visit = await socket.Send(
            "house/interactWithHotspot",
            new { hotspotId = hotspot.Text("hotspot.id"), optionIndex = 0 }
        );
        Assert.Equal("moveToAndSitDown", visit[0].Text("subType"));
        // The walk to the chair heads the reply; ten seconds on, the message and the question must
        // both have come. Joining the two batches keeps their order of arrival.
        Pass(10);
        visit.AddRange(socket.Take());
        Assert.Equal(["showMessages", "askQuestion"], Updates(visit).Select(update => update.Text("updateType")));
        var question = Updates(visit)[1];
        Assert.Equal("2", question.Text("toChose"));
        var choices = question.List("choices").ConvertAll(choice => choice.ToString());
        var activityId = question.Text("activityId");

        // A second connection picks the visit up; the one that has it is not sent it again.
        var second = (await HouseSocket.Open(Backend, robin)).Take();
        Assert.Equal(activityId, second.DataOf("startActivity").Single().Text("activityId"));
        Assert.Equal("askQuestion", Updates(second).Single().Text("updateType"));
        var first = socket.Take();
        Assert.Empty(first.DataOf("startActivity"));
        Assert.Empty(Updates(first));

        await socket.Close();
        var again = await HouseSocket.Open(Backend, robin);
        var rejoined = again.Take();
        Assert.Contains(
            rejoined.DataOf("completeHouseState").Single().List("house.activities"),
            a => a.Text("id") == activityId
        );
        Assert.Equal(activityId, rejoined.DataOf("startActivity").Single().Text("activityId"));
        // Single means that the question alone is sent again, without the showMessages that came
        // before it.
        Assert.Equal("askQuestion", Updates(rejoined).Single().Text("updateType"));

        // Four answers that a choice of two turns down: one name, the same name twice, robin's own
        // id, and a bare string in place of a list. None of them uses up the question, as the
        // valid answer after them is still taken.
        object[] refused =
        [
            new[] { choices[0] },
            new[] { choices[0], choices[0] },
            new[] { choices[0], robin.Id },
            choices[0],
        ];
        foreach (var answer in refused)
            Assert.Equal(
                "error",
                (
                    await again.Send("house/interactWithActivity", new { activityId, toActivity = new { answer } })
                ).Kinds()
            );
        var answered = await again.Send(
            "house/interactWithActivity",
            new { activityId, toActivity = new { answer = new[] { choices[1], choices[0] } } }
        );
        Assert.Equal("answerReceived", Updates(answered)[0].Text("updateType"));

        Pass(30);
        var after = again.Take();
        string[] order =
        [
            "completedActivity",
            "removedActivity",
            "nominatedHousemates",
            "revealStartingSoon",
            "reveal",
        ];
        var kinds = after.Kinds().Split(' ').ToList();
        // Other kinds are dropped and Distinct keeps the first of any repeats, so this compares
        // first arrivals: a second nominatedHousemates changes nothing, while a kind that never
        // came fails.
        Assert.Equal(order, kinds.Where(order.Contains).Distinct());
        // IndexOf gives -1 for a missing kind, so this also fails if motion was never unblocked.
        Assert.True(kinds.IndexOf("unblockedMotion") > kinds.IndexOf("completedActivity"), string.Join(' ', kinds));
        var nominees = after.DataOf("nominatedHousemates")[0].List("nominees").Select(id => id.ToString());
        // The answer named the second choice first; sorting both sides checks who was nominated,
        // not in what order.
        Assert.Equal(new[] { choices[0], choices[1] }.Order(), nominees.Order());
        Assert.Empty(after.DataOf("reveal").Single().List("reveal.evictedIds"));
    }

    [Fact]
    public async Task ANomineeWhoLeavesDuringTheVoteIsNeitherOfferedNorCountedAndTheOtherLeaves()
    {
        var (voter, socket) = await MoveIn();
        await Backend.Houses.Start(HouseId, "vote");
        var hotspot = socket.Take().DataOf("createdHotspot").Single();
        var nominees = World.Houses.MembersOf(HouseId).Where(member => member.Nominated).ToList();
        Assert.Equal(2, nominees.Count);
        var (gone, staying) = (nominees[0].PlayerId, nominees[1].PlayerId);
        // Evicts on the house itself, not by the leave cue, after the vote is called but before
        // the voter is asked. The log check below expects no "evicted" entry for this one.
        await Backend.Houses.Visit(HouseId, house => house.Evict(house.ResidentNamed(gone)));

        await socket.Send("house/interactWithHotspot", new { hotspotId = hotspot.Text("hotspot.id"), optionIndex = 0 });
        Pass(10);
        var question = Updates(socket.Take()).Single(update => update.Text("updateType") == "askQuestion");
        Assert.Equal([staying], question.List("choices").Select(choice => choice.ToString()));
        var refused = await socket.Send(
            "house/interactWithActivity",
            new { activityId = question.Text("activityId"), toActivity = new { answer = new[] { gone } } }
        );
        Assert.Equal("error", refused.Kinds());
        await socket.Send(
            "house/interactWithActivity",
            new { activityId = question.Text("activityId"), toActivity = new { answer = new[] { staying } } }
        );

        // Nobody else is asked to choose among one, and the one still standing goes.
        for (
            var minute = 0;
            minute < 10 && !World.Houses.MembersOf(HouseId).Single(m => m.PlayerId == staying).Evicted;
            minute++
        )
            Pass(60);
        var log = World.Chronicle.Logs.Where($"HouseId = {HouseId}");
        Assert.Equal([staying], log.Where(entry => entry.Type == "evicted").Select(entry => entry.HousemateId));
        var name = World.Players.Rows.Get(staying).Name;
        // The tally holds the player's vote alone: for a nominee called Ann, "The housemates
        // voted: Ann 1."
        Assert.Equal($"The housemates voted: {name} 1.", log.Single(entry => entry.Type == "vote").Description);
    }

    [Fact]
    public async Task AHeadOfHouseWhoLeavesBeforeNominatingStillLeavesTwoNomineesForTheHouseToVoteOn()
    {
        var (_, socket) = await MoveIn();
        await Backend.Houses.Start(HouseId, "nominations");
        var head = World.Houses.MembersOf(HouseId).Single(member => member.HeadOfHouse).PlayerId;
        await Backend.Houses.Start(HouseId, "leave", new { who = head });
        Pass(60);
        // The listings no longer show one who has left as the house's head.
        Assert.False(World.Houses.MembersOf(HouseId).Single(member => member.PlayerId == head).HeadOfHouse);

        var told = socket.Take();
        // Last, as the nominees may be announced more than once. Their order is kept as sent,
        // because the reveal has to name them in it.
        var nominees = told.DataOf("nominatedHousemates").Last().List("nominees").Select(id => id.ToString()).ToList();
        Assert.Equal(2, nominees.Count);
        Assert.DoesNotContain(head, nominees);
        Assert.All(nominees, id => Assert.False(World.Houses.MembersOf(HouseId).Single(m => m.PlayerId == id).Evicted));
        var names = nominees.Select(id => World.Players.Rows.Get(id).Name).ToList();
        Assert.Equal(
            [
                "The nominations are in.",
                $"The first housemate nominated is {names[0]}.",
                $"And the second is {names[1]}.",
            ],
            told.DataOf("reveal").Single().List("reveal.messages").Select(message => message.ToString())
        );
    }

    [Fact]
    public async Task AHolderWhoLeavesBeforeUsingTheVetoLeavesTheNominationsAsTheyWere()
    {
        var (_, socket) = await MoveIn();
        var holder = World.Houses.MembersOf(HouseId).First(member => member.IsBot).PlayerId;
        await Backend.Houses.Start(HouseId, "veto", new { @for = holder });
        var nominees = Nominees();
        await Backend.Houses.Start(HouseId, "leave", new { who = holder });
        Pass(120);

        Assert.Equal(nominees, Nominees());
        // The test's first Take, so it covers the whole time since the cue, not just the two
        // minutes after the holder left.
        Assert.Empty(socket.Take().DataOf("reveal"));
        Assert.Empty(World.Chronicle.Logs.Where($"HouseId = {HouseId} AND Type = 'veto'"));
    }

    // Before the diary room hands the mission out, and while it runs: the visit takes 17 to 33 s, the mission 20 s.
    [Theory]
    [InlineData(0)]
    [InlineData(35)]
    public async Task AnAgentWhoLeavesTheHouseIsNotRewardedForTheMission(int secondsBeforeLeaving)
    {
        var (_, socket) = await MoveIn();
        var agent = World.Houses.MembersOf(HouseId).First(member => member.IsBot).PlayerId;
        await Backend.Houses.Start(HouseId, "secretMission", new { @for = agent });
        // At 35 s the mission is under way however long the visit took: the longest visit ends at
        // 33 s, and the mission after the shortest runs from 17 to 37 s.
        Pass(secondsBeforeLeaving);
        await Backend.Houses.Start(HouseId, "leave", new { who = agent });
        // A mission would end at 33 + 20 = 53 s after the cue at the latest, so two minutes leave
        // time for a reward to show if one were given.
        Pass(120);

        Assert.Empty(World.Chronicle.Logs.Where($"HouseId = {HouseId} AND Type = 'secretMission'"));
        Assert.Empty(socket.Take().DataOf("newTransaction"));
    }

    /// <summary>
    /// Sorted by id, so two calls compare equal when the same members are nominated, whatever order
    /// the house lists them in.
    /// </summary>
    List<string> Nominees() =>
        [
            .. World
                .Houses.MembersOf(HouseId)
                .Where(member => member.Nominated)
                .Select(member => member.PlayerId)
                .Order(),
        ];

    static List<JsonNode> Updates(List<JsonNode> events) => events.DataOf("activityUpdate");
}
