/*
 * Plays a treasure hunt between two human players and checks that finds are private and that the
 * first with the full set wins. The treasure is hidden before the competition starts, both players
 * take up the marker, and Robin then checks the hiding places one after another.
 */
using System.Text.Json.Nodes;
using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Tests;

public sealed class TreasureHuntTests : HouseTest
{
    /// <summary>
    /// Ids of the layout's first three couches, as text because that is how commands name
    /// furniture.
    /// </summary>
    static readonly string[] Hidden =
    [
        .. FurnitureLayout.All(PieceKinds.Couch).Take(3).Select(piece => piece.Id.ToString()),
    ];

    [Fact]
    public async Task Each_hunter_finds_for_themselves_and_the_first_to_find_everything_wins()
    {
        var (robin, first) = await MoveIn();
        var (sam, second) = await MoveIn("Sam");
        await Backend.Houses.Start(HouseId, "hideTreasure", new { pieces = Hidden });
        await Backend.Houses.Start(
            HouseId,
            "competition",
            new { kind = "treasureHunt", players = new[] { robin.Id, sam.Id } }
        );
        Pass(5);
        var created = first.Take().DataOf("createGame").Single()["game"]!["config"]!;
        // Both hunters have an entry from the start, in the order in which they were invited.
        Assert.Equal(
            $"{robin.Id} {sam.Id}",
            string.Join(' ', created["foundByHousemate"]!.AsObject().Select(entry => entry.Key))
        );
        Assert.All(created["foundByHousemate"]!.AsObject(), entry => Assert.Empty(entry.Value!.AsArray()));
        var hotspot = second.Take().DataOf("createdHotspot").Single()["hotspot"]!.Text("id");
        foreach (var socket in new[] { first, second })
            await socket.Send("house/interactWithHotspot", new { hotspotId = hotspot, optionIndex = 0 });
        Pass(20);
        var gameId = await Backend.Houses.Visit(HouseId, house => house.Feature<Competitions>().Current!.Id);
        // Empties Sam's backlog, so that the check after Robin's finds sees only what they caused.
        second.Take();

        object Check(string piece) =>
            new { gameId, toGame = new { interaction = "checkFurniture", furnitureId = piece } };
        var finds = new List<JsonNode>();
        foreach (var piece in Hidden)
            finds.AddRange((await first.Send("house/interactWithGame", Check(piece))).DataOf("gameUpdate"));
        Assert.Equal(3, finds.Count(update => update.Text("updateType") == "foundItem"));
        // Sam must not learn from Robin's finds where to look.
        Assert.DoesNotContain(second.Take().DataOf("gameUpdate"), update => update.Text("updateType") == "foundItem");
        // The fridge is not one of the hiding places, and checking it is refused.
        Assert.Equal("error", (await second.Send("house/interactWithGame", Check(IdOf(PieceKinds.Fridge)))).Kinds());

        // Robin's third find ends the hunt without Sam finding anything; these seconds let the
        // completion be announced.
        Pass(6);
        Assert.Equal(robin.Id, first.Take().DataOf("completedGame").Single().Text("housemateIds.0"));
    }

    static string IdOf(PieceKind kind) => FurnitureLayout.All(kind).First().Id.ToString();
}
