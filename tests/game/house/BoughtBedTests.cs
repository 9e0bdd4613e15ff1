namespace Halvenor.Tests;

/// <summary>A bed paid for while the connection to the house dropped, put in once the house is back.</summary>
public sealed class BoughtBedTests : EngineTest
{
    readonly HouseManager runtime = ScreensFixture.HouseManager();
    readonly List<(string House, string Piece, string Prefab)> swaps = [];
    readonly FurnitureItem bed;

    public BoughtBedTests()
    {
        var controller = FurnitureFixture.Controller();
        bed = SceneObject.Spawn("bed").Add(new FurnitureItem { interactionType = FurnitureItem.InteractionType.Bed });
        controller.SetUpFurniture(
            bed,
            new()
            {
                id = "7",
                prefab = "bed",
                roomId = "Bedroom",
            }
        );
        runtime.currentHouse = Opened("mine");
        runtime.StartRoutine(
            ChangeFurnitureScreen.PutInOnReturn(
                "mine",
                "7",
                "fancy bed",
                (piece, prefab) => swaps.Add((runtime.currentHouse!.id, piece, prefab))
            )
        );
        RunFrames();
    }

    static House Opened(string id) => new(id) { isReady = true };

    [Fact]
    public void OnlyTheHouseItWasBoughtInIsAskedAgainAndOnlyUntilTheBedIsIn()
    {
        // Watching another house, whose piece 7 is something else of its own.
        runtime.currentHouse = Opened("theirs");
        RunFrames(3);
        Assert.Empty(swaps);

        runtime.currentHouse = new House("mine");
        RunFrames(3);
        Assert.Empty(swaps);
        runtime.currentHouse.isReady = true;
        RunFrames(3);
        Assert.Equal([("mine", "7", "fancy bed")], swaps);

        // Once the house has put it in, opening the house again asks nothing more.
        bed.Owner.Name = "fancy bed";
        RunFrames();
        runtime.currentHouse = Opened("mine");
        RunFrames(3);
        Assert.Single(swaps);
    }

    [Fact]
    public void ItIsAskedNoMoreAfterTwoMinutes()
    {
        RunSeconds(121);
        runtime.currentHouse = Opened("mine");
        RunFrames(3);
        Assert.Empty(swaps);
    }
}
