/*
 * Papers a wall through house/swapFurniture and checks what reaches the sender, a second housemate
 * and a connection opened afterwards. WallIn reads the wall out of a swap's own event, while
 * WallsIn reads the furniture list out of the complete state a new connection receives, which is
 * how the tests tell an announced change from a remembered one.
 */
using System.Text.Json.Nodes;
using Halvenor.Catalogue;

namespace Halvenor.Tests;

public sealed class WallpaperSwapTests : HouseTest
{
    static readonly string Wall = $"{FloorPlan.Walls[0].Id}";
    const string Moss = "Moss Damask";

    [Fact]
    public async Task AHousematePapersAWallForEveryoneAndTheHouseRemembersIt()
    {
        var (robin, first) = await MoveIn();
        var (_, second) = await MoveIn("Sam");
        // Both queues are emptied of the moving-in news, so that Kinds() names what the swap alone
        // caused.
        first.Take();
        second.Take();

        var papered = await first.Send(
            "house/swapFurniture",
            new { furnitureId = Wall, newPrefabId = Redecorations.GoldWaves }
        );
        Assert.Equal("placedFurniture swappedFurniture", papered.Kinds());
        var seen = second.Take();
        Assert.Equal("placedFurniture swappedFurniture", seen.Kinds());
        Assert.Equal((Wall, Redecorations.GoldWaves), WallIn(seen.DataOf("swappedFurniture")[0]));

        // Another theme's paper is as welcome as the show's.
        var again = await first.Send("house/swapFurniture", new { furnitureId = Wall, newPrefabId = Moss });
        // The first swap also had to place the wall as a piece of furniture; now that it is
        // placed, changing its paper announces the swap alone.
        Assert.Equal("swappedFurniture", again.Kinds());

        var returning = await HouseSocket.Open(Backend, robin);
        // Single also proves that papering twice leaves one entry for the wall with the later
        // paper, not one entry per swap.
        Assert.Single(WallsIn(returning), wall => wall == (Wall, Moss));

        // No paper gives the wall back its own, and the house forgets it was ever papered.
        returning.Take();
        var undone = await first.Send("house/swapFurniture", new { furnitureId = Wall, newPrefabId = "" });
        Assert.Equal(("swappedFurniture", (Wall, "")), (undone.Kinds(), WallIn(undone.DataOf("swappedFurniture")[0])));
        Assert.DoesNotContain(WallsIn(await HouseSocket.Open(Backend, robin)), wall => wall.Id == Wall);
        Assert.Empty(await first.Send("house/swapFurniture", new { furnitureId = Wall, newPrefabId = "" }));
    }

    /// <summary>
    /// Taking empties the socket's queue, so the state can be read this way once per connection;
    /// with no completeHouseState waiting, the index throws and the test fails.
    /// </summary>
    static IEnumerable<(string? Id, string? Paper)> WallsIn(HouseSocket socket) =>
        socket.Take().DataOf("completeHouseState")[0]["house"]!
            .List("furniture")
            .Select(piece => (piece.Text("id"), piece.Text("prefab")));

    [Fact]
    public async Task OnlyTheHousesWallsAndTheListedPapersAreAccepted()
    {
        var (robin, socket) = await MoveIn();
        (string Id, string Paper, string Why)[] refused =
        [
            ("99999", Redecorations.CandyStripe, "There is no such wall."),
            (Wall, "Wet Paint", "There is no such wallpaper."),
        ];
        foreach (var (id, paper, why) in refused)
        {
            var reply = await socket.Send("house/swapFurniture", new { furnitureId = id, newPrefabId = paper });
            // The id stands on both sides so that a failure shows which refused row it came from.
            Assert.Equal((id, "error"), (id, reply.Kinds()));
            Assert.Contains(why, reply[0].ToJsonString(), StringComparison.Ordinal);
        }
        // A refused paper must leave no trace either: Wall was named in the second row, yet a new
        // connection does not list it.
        Assert.DoesNotContain(WallsIn(await HouseSocket.Open(Backend, robin)), wall => wall.Id == Wall);
    }

    static (string?, string?) WallIn(JsonNode data) => (data.Text("furniture.id"), data.Text("furniture.prefab"));
}
