using System.Text.Json.Nodes;
using Halvenor.Catalogue;

namespace Halvenor.Tests;

public sealed class WalkUnderWayTests : HouseTest
{
    static readonly object ToTheFarGarden = new
    {
        to = new[] { FloorPlan.OpenGround.MinX + 1, 0, FloorPlan.OpenGround.MaxZ - 1 },
    };

    /// <summary>
    /// One who connects mid-walk is told of it only while the walk is still what the house has the walker doing: not
    /// once something else, such as a chore, has put them somewhere else, nor once they sit.
    /// </summary>
    [Fact]
    public async Task OnlyAWalkStillUnderWayIsToldToOneWhoConnects()
    {
        var (robin, socket) = await MoveIn();
        await socket.Send("house/moveTo", ToTheFarGarden);
        Pass(1);
        var walk = Assert.Single(await WalksOnConnecting());
        Assert.Equal(("movedTo", robin.Id), (walk.Text("subType"), walk.Text("data.housemateId")));
        Assert.NotNull(walk.Text("data.startTime"));

        // A chore takes them off the walk without a move of its own.
        await Backend.Houses.Start(HouseId, "chore", new { piece = PieceKinds.DustyFloor.Name });
        var chore = socket.Take().DataOf("createdChore").Single().Text("chore.id");
        Assert.Empty((await socket.Send("house/startChore", new { choreId = chore })).DataOf("error"));
        Assert.Empty(await WalksOnConnecting());

        await socket.Send("house/cancelChore");
        await socket.Send("house/moveTo", ToTheFarGarden);
        Assert.Single(await WalksOnConnecting());
        await socket.Send(
            "house/interactWithFurniture",
            new { furnitureId = FurnitureLayout.All(PieceKinds.Couch).First().Id.ToString(), interactionType = 2 }
        );
        Assert.Empty(await WalksOnConnecting());

        async Task<List<JsonNode>> WalksOnConnecting() =>
            [
                .. (await HouseSocket.Open(Backend, robin))
                    .Take()
                    .Where(e => e.Text("subType") == "inProgress")
                    .SelectMany(batch => batch.List("data.events"))
                    .Where(e => e.Text("subType") is "movedTo" or "moveToAndLookAt"),
            ];
    }
}
