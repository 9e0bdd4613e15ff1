/*
 * Checks that each house theme can be furnished and walked through, and that the furniture covers
 * the chores. For each theme the house and its pieces are built from the content library, the
 * house is surveyed into a navigation mesh, and a path is sought from the spawn point to every
 * place a character may need to stand. Build, Survey and CanWalk do those steps for the main test.
 */
using Halvenor.Catalogue;
using Halvenor.Content;

namespace Halvenor.Tests;

public sealed class HouseTests : EngineTest
{
    /// <summary>How far from a standing point the nearest walkable floor may be.</summary>
    const float Tolerance = 0.25f;

    static readonly ContentLibrary Library = ContentLibrary.From(typeof(HousePack).Assembly);

    public static TheoryData<string, string> Houses =>
        new()
        {
            { "retrohv", "house" },
            { "retrohv", "scene" },
            { "horrorhouse", "scene" },
            { "house4", "scene" },
            { "house2", "scene" },
            { "FantasyHouse", "scene" },
        };

    [Theory, MemberData(nameof(Houses))]
    public void EveryPieceHasItsTemplateAndEveryPlaceCanBeWalkedTo(string bundle, string extension)
    {
        var theme = HouseTheme.All.Single(theme => theme.Bundle == bundle);
        // The template's name is bundle and extension run together, such as "retrohvhouse". Single
        // fails the test unless exactly one of the built roots bears the bundle's name.
        var house = Library
            .Bundle(bundle)
            .Find<SceneTemplate>(bundle + extension)!
            .BuildRoots()
            .Single(root => root.Name == bundle);
        var pieces = FurnitureLayout
            .Pieces.Append(FurnitureLayout.GiftDrop)
            .Select(piece => (piece, Item: Build(piece, theme)))
            .ToList();
        // Kinds without a seat pass; the others must have at least one, or their standing points
        // would silently be missing from the places below.
        Assert.All(pieces, placed => Assert.True(placed.piece.Kind.Seat is null || placed.Item.Seats.Count > 0));

        var floor = Survey(house);
        (string Name, Vector3 Point)[] places =
        [
            ("gate", FloorPlan.Gate),
            ("doorstep", FloorPlan.Doorstep),
            .. FloorPlan.SwimmingPoints.Select(point => ("pool", point)),
            .. FloorPlan.Rooms.SelectMany(room => room.StandingPoints.Select(point => (room.Name, point))),
            .. pieces.SelectMany(placed =>
                placed.Item.Seats.Select(seat => (placed.piece.Kind.Name, seat.transformStanding.Position))
            ),
        ];
        // Gathers every failure before asserting, so the message lists them all.
        var unreachable = places.Where(place => !CanWalk(floor, FloorPlan.Spawn, place.Point)).ToList();
        Assert.True(unreachable.Count == 0, string.Join("\n", unreachable));
        // Guards against a mesh that ignores walls, on which every place would seem reachable.
        Assert.False(floor.IsClear(new(-4, 0, 2), new(-4, 0, 5)), "Walls block the way.");
    }

    /// <summary>
    /// Compares both ways: a chore without furniture fails, and so does a piece naming an unknown
    /// chore. The enum's first name is left out, as are pieces whose chore is null.
    /// </summary>
    [Fact]
    public void TheLayoutOffersEveryKindOfChore() =>
        Assert.Equal(
            Enum.GetNames<ChoreEnum>().Skip(1).Order(),
            FurnitureLayout.Pieces.Select(piece => piece.Kind.Chore).OfType<string>().Distinct().Order()
        );

    static FurnitureItem Build(PlacedPiece piece, HouseTheme theme)
    {
        var template = Library.Bundle(FurnitureController.Bundle).Find<Template>(piece.Kind.TemplateIn(theme));
        Assert.True(template is not null, $"No template for {piece.Kind.Name}.");
        // Position and yaw are set here because the seats' standing points are later read as world
        // positions.
        return template.Build().At(piece.Position).Turned(yaw: piece.Yaw).Require<FurnitureItem>();
    }

    static NavMesh Survey(SceneObject house)
    {
        house.Place();
        var bounds = new Bounds(default, new(100, 5, 100));
        return NavMesh.Build(
            Navigation.CollectSources(bounds, Layers.Mask(GameLayers.Floor, GameLayers.WalkCollider)),
            bounds
        );
    }

    static bool CanWalk(NavMesh floor, Vector3 from, Vector3 to)
    {
        var path = new NavPath();
        floor.FindPath(from, to, path);
        // Judges the path by its last corner, so one that stops short fails, as does one without
        // corners. Height counts too: ending 0.2 below the target passes, 0.3 does not.
        return path.Corners is [.., var end] && Vector3.Distance(end, to) < Tolerance;
    }
}
