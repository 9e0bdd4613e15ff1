/*
 * Checks how quickly a category row's tiles follow its list of houses. The constructor places a
 * row that already shows A and B. The test then assigns new lists, lets frames or seconds pass,
 * and compares the names on the tiles that still exist, in their order under the strip.
 */
namespace Halvenor.Tests;

/// <summary>A listing row kept current from its category's latest houses.</summary>
public class ListingRowTests : ScriptedTest
{
    readonly CategoryScroller row;

    public ListingRowTests()
    {
        ScreensFixture.HouseManager();
        var strip = new SceneObject("Strip");
        row = new SceneObject("Row")
            .Holding(strip)
            .Add(
                new CategoryScroller
                {
                    TextTitle = new Label(),
                    itemParent = strip,
                    itemHousePrefab = new("House tile", Tile),
                    itemPlayerPrefab = new("Player tile", () => new SceneObject("Player")),
                    mainTransform = strip.Rect,
                }
            );
        row.houses = Houses("A", "B");
        row.Owner.Place();
        RunFrames();
    }

    [Fact]
    public void ARowChangesAtMostTwoTilesASecondAndReusesAStaleFirstTile()
    {
        Assert.Equal(["A", "B"], Shown());
        var first = row.housesActive[0];

        // A has gone from the list, so its tile is renamed C in place, and that does not use up
        // the two additions, D and E. B keeps its tile, and F has to wait.
        row.houses = Houses("C", "D", "E", "F", "B");
        RunFrames();
        Assert.Equal(["C", "B", "D", "E"], Shown());
        Assert.Same(first, row.housesActive[0]);
        RunSeconds(0.9f);
        Assert.Equal(4, Shown().Count);

        // In all 1.1 seconds have now passed since D and E were added, so the next change is
        // allowed.
        RunSeconds(0.2f);
        Assert.Equal(["C", "B", "D", "E", "F"], Shown());

        // Dropping B removes its tile and leaves the rest in the order of the list.
        row.houses = Houses("C", "D", "E", "F");
        RunSeconds(1);
        Assert.Equal(["C", "D", "E", "F"], Shown());
    }

    /// <summary>
    /// Destroyed tiles are filtered out, as they may still be among the strip's children.
    /// </summary>
    List<string> Shown() =>
        [
            .. row
                .itemParent.Children.Where(tile => tile.Exists())
                .Select(tile => tile.Require<HouseLinkUIItem>().nameText.Text),
        ];

    static List<HouseSummary> Houses(params string[] names) =>
        [.. names.Select(name => new HouseSummary { id = name, name = name })];

    /// <summary>
    /// Each call builds its own set of parts, so no two tiles share a label or picture.
    /// </summary>
    static SceneObject Tile()
    {
        var tile = new SceneObject("House tile");
        SceneObject Part(string name) => new SceneObject(name).Place(tile);
        tile.Add(
            new HouseLinkUIItem
            {
                nameText = Part("Name").Add(new Label()),
                image = Part("Picture").Add(new RawImage()),
                liveSymbol = Part("Live"),
                fireSymbol = Part("Fire"),
                fireSymbolImage = Part("Fire image").Add(new Image()),
                winnerText = Part("Winners").Add(new Label()),
            }
        );
        return tile;
    }
}
