/*
 * Checks how markers above furniture get their kind and title, how many radar arrows show at once,
 * and what counts as in view. A test places a piece, adds a chore or hotspot that refers to it by
 * id, and runs some frames before it reads the marker or arrow. The view check needs no
 * controller, only a camera and a point.
 */
using static Halvenor.HotSpotItem;

namespace Halvenor.Tests;

public sealed class HotspotMarkerTests : EngineTest
{
    /// <summary>
    /// These prefabs carry real marker and arrow components because the tests read their fields.
    /// Each factory call builds a new object, so markers share no state.
    /// </summary>
    readonly FurnitureController controller = SceneObject
        .Spawn("Furniture")
        .Add(
            new FurnitureController
            {
                hotspotRadar = new SceneObject("Radar").With(new Canvas()),
                blurCanvas = new("Blurs"),
                hotSpotParent = new("Markers"),
                hotSpotPrefab = new("Marker", () => new SceneObject("Marker").With(new HotSpotItem())),
                hotspotRadarItem = new(
                    "Arrow",
                    () =>
                        new SceneObject("Arrow").With(new HotspotRadarItem { image = new(), sprites = new Sprite[22] })
                ),
            }
        );

    [Theory]
    [InlineData("haveNots", ChoreEnum.dishes, HotSpotType.choreMandatory, "Mandatory Chore")]
    [InlineData("everyone", ChoreEnum.dishes, HotSpotType.chore, "dishes")]
    [InlineData("everyone", ChoreEnum.workout, HotSpotType.excercise, "workout")]
    public void AChoreMarkerShowsItsKind(string forWhom, ChoreEnum chore, HotSpotType kind, string title)
    {
        // The piece comes first because the chore names it by id as the place for its marker.
        Piece("1");
        controller.AddChore("c", "1", $"{chore}", "Kitchen", false, null, 60, ["Start"], 5, true, forWhom);
        RunFrames(2);
        var marker = controller.GetHotspotItem("c")!;
        // The same chore, dishes, is mandatory with a fixed title for "haveNots" but ordinary and
        // titled by its own name for "everyone".
        Assert.Equal((kind, title), (marker.hotSpotType, marker.title));
        Assert.Equal(kind is HotSpotType.choreMandatory, marker.IsHighImportanceType());
    }

    [Fact]
    public void AnyTitleThatSaysMandatoryMakesTheMarkerMandatory()
    {
        // The marker is added as an ordinary chore with the word in capitals, so the title must
        // override the given type, whatever its case.
        Piece("1");
        controller.AddHotspot(
            "h",
            "1",
            nameof(HotSpotType.chore),
            "Kitchen",
            ["Go"],
            "A MANDATORY task",
            "",
            null,
            true
        );
        RunFrames(2);
        Assert.Equal(HotSpotType.choreMandatory, controller.GetHotspotItem("h")!.hotSpotType);
    }

    /// <summary>Every marker here is out of sight, so each would want an arrow.</summary>
    [Theory]
    [InlineData(5, 0, 3)]
    [InlineData(2, 0, 2)]
    [InlineData(5, 2, 5)]
    [InlineData(0, 4, 4)]
    public void AtMostThreeOrdinaryArrowsShowBesideTheImportantOnes(int ordinary, int important, int shown)
    {
        // Indexes below the ordinary count become quizzes and the rest votes. With 5 and 2, h0 to
        // h4 are ordinary and h5 and h6 important, so three of the first and both of the others
        // show, five in all.
        for (var i = 0; i < ordinary + important; i++)
        {
            Piece($"{i}");
            var kind = i < ordinary ? HotSpotType.dailyQuiz : HotSpotType.vote;
            controller.AddHotspot($"h{i}", $"{i}", $"{kind}", "Lounge", ["Go"], "Something to do", "", null, true);
        }
        RunFrames(3);
        // Each marker keeps a radar item even when its arrow is held back, so five ordinary
        // markers give five items but three visible arrows.
        Assert.Equal(ordinary + important, controller.radarItems.Count);
        Assert.Equal(shown, controller.radarItems.Values.Count(arrow => arrow.Enabled && arrow.image.Enabled));
        // The total alone could hide an important arrow dropped for an ordinary one, so the
        // important ones are counted separately.
        Assert.Equal(
            important,
            controller.radarItems.Count(pair =>
                pair.Value.Enabled && controller.GetHotspotItem(pair.Key)!.IsHighImportanceType()
            )
        );
    }

    /// <summary>The camera stands at the origin and looks along +z.</summary>
    [Theory]
    [InlineData(0, 0, 5, true)]
    [InlineData(0, 0, -5, false)]
    [InlineData(0.5f, -0.5f, -5, false)]
    [InlineData(0, 1.8f, 5, false)]
    [InlineData(40, 0, 5, false)]
    public void OnlyWhatIsAheadAndBelowTheTopQuarterIsInView(float x, float y, float z, bool isInView)
    {
        // With 60 degrees as the vertical angle, the view at depth 5 reaches 5 × tan 30° ≈ 2.89
        // up. A height of 1.8 then lies about 81% of the way up the screen: still visible, but in
        // the top quarter. The points at depth -5 would project near the middle, so the depth must
        // be checked as well.
        var camera = SceneObject.Spawn("Camera").Add(new Camera { FieldOfView = 60 });
        Assert.Equal(isInView, IsInView(camera, new(x, y, z)));
    }

    void Piece(string id)
    {
        var item = SceneObject.Spawn($"piece {id}").Add(new FurnitureItem());
        controller.SetUpFurniture(item, new() { id = id, prefab = "piece" });
    }
}
