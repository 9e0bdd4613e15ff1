using System.Numerics;
using System.Text.Json.Nodes;
using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Tests;

/// <summary>An onlooker standing before a set's lenses is walked out of its shots and kept out while the set stands.</summary>
public sealed class CameraGroundTests : HouseTest
{
    // Each point lies a couple of metres before the set's nearest camera, where an onlooker filled a corner of the shot.
    [Theory]
    [InlineData("boomGoesTheBomb", 4.5f, 24.2f)]
    // Close under the bomb's side lens, wide of the ground before the table.
    [InlineData("boomGoesTheBomb", 0.5f, 26.8f)]
    [InlineData("boomGoesTheBombMix", 4.9f, 24.6f)]
    [InlineData("boomGoesTheBombRaiseTheVeto", 4.1f, 24.2f)]
    [InlineData("boomGoesTheBombShark", 3.9f, 24.2f)]
    [InlineData("holdFast", 5, 23.6f)]
    [InlineData("holdFastSingularity", 4.5f, 26)]
    [InlineData("personalQuiz", 3.8f, 6.6f)]
    [InlineData("eliminationQuiz", 5.9f, 9)]
    public async Task An_onlooker_before_the_lenses_steps_out_of_the_shots(string kind, float x, float z)
    {
        var (robin, socket) = await MoveIn();
        var bots = Backstage.HousematesOf(robin.Id);
        var onlooker = bots[2];
        var inView = new Vector3(x, 0, z);
        await StandAt(socket, onlooker, inView);

        await StartCompetition(kind, [robin.Id, bots[0]], 0);
        Pass(12);

        var (aside, isKeptClear) = await Backend.Houses.Visit(
            HouseId,
            house => (house.ResidentNamed(onlooker).Position, house.Feature<Competitions>().IsOnTheSet(inView))
        );
        Assert.True(isKeptClear, $"the ground at {inView} left open to onlookers");
        Assert.True(Vector3.Distance(aside, inView) > 1, $"the onlooker stayed at {aside}");
    }

    // While one who stood where the bomb's table goes walks off, the others' wanderings must not bring anyone back on.
    [Fact]
    public async Task The_sets_ground_is_held_while_whoever_stood_there_walks_off()
    {
        var (robin, socket) = await MoveIn();
        var bots = Backstage.HousematesOf(robin.Id);
        var table = CompetitionSets.Middle;
        await StandAt(socket, bots[2], table);

        await StartCompetition("boomGoesTheBomb", [robin.Id, bots[0]], 0);
        var events = new List<JsonNode>();
        for (var second = 0; second < 3 && !events.Any(IsSentOff); second++)
        {
            Pass(1);
            events.AddRange(socket.Take());
        }
        bool IsSentOff(JsonNode e) => e.Text("subType") == "movedTo" && e.Text("data.housemateId") == bots[2];

        var held = await Backend.Houses.Visit(HouseId, house => house.Feature<Competitions>().IsOnTheSet(table));
        Assert.Contains(events, IsSentOff);
        Assert.DoesNotContain(events, e => e.Text("subType") == "placedFurniture");
        Assert.True(held, "the table's ground open to wanderers while its last occupant walks off");
    }
}
