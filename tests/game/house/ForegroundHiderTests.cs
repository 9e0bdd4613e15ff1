namespace Halvenor.Tests;

public sealed class ForegroundHiderTests : EngineTest
{
    /// <summary>A room's floor in x and z, seen from above and beyond its front edge, as the house camera sees it.</summary>
    static readonly Rect Room = Rect.Between(new(-5, -6), new(5, 4));

    [Theory]
    [InlineData("a tall piece before the room", -0.5f, 0.5f, 2.4f, 5, 6, true)]
    [InlineData("the same piece behind the room", -0.5f, 0.5f, 2.4f, -8, -7, false)]
    [InlineData("a rug before the room", -1, 1, 0.02f, 5, 7, false)]
    [InlineData("a tall piece beside the room", 6, 7, 2.4f, -1, 0, false)]
    [InlineData("a tall piece before the room, far off to one side", 30, 31, 2.4f, 5, 6, false)]
    public void OnlyWhatStandsBetweenTheCameraAndTheFloorIsInTheWay(
        string piece,
        float fromX,
        float toX,
        float height,
        float fromZ,
        float toZ,
        bool isInTheWay
    )
    {
        var camera = SceneObject.Spawn("Camera").At(0, 8, 14).Add(new Camera { FieldOfView = 60 });
        camera.Owner.LookAt(new(0, 0, -1));
        var bounds = Bounds.Between(new(fromX, 0, fromZ), new(toX, height, toZ));
        Assert.True(
            isInTheWay == ForegroundHider.IsInTheWay(camera, Room, bounds, new Vector3[8]),
            $"{piece} {(isInTheWay ? "to be" : "not to be")} in the way"
        );
    }

    [Fact]
    public void APieceGivesWayWithWhatIsSetOnItButLeavesItsSitterInView()
    {
        var sofa = SceneObject
            .Spawn("Sofa")
            .With(new MeshRenderer(), out var cushions)
            .With(new BoxCollider(Vector3.One, Vector3.Zero));
        var seat = new SceneObject("Seat");
        sofa.Holding(seat);
        var housemate = new SceneObject("Housemate")
            .With(new PlayerController())
            .With(new MeshRenderer(), out var body);
        var drink = new SceneObject("Drink").With(new MeshRenderer(), out var glass);
        housemate.Holding(drink);
        housemate.SetParent(seat);
        var plate = new SceneObject("Plate").With(new MeshRenderer(), out var dish);
        plate.SetParent(seat);

        List<Component> taken = [];
        ForegroundHider.TakeAway(sofa, taken);
        Assert.Equal(
            (false, false, false, true, true),
            (cushions.Enabled, sofa.Get<Collider>()!.Enabled, dish.Enabled, body.Enabled, glass.Enabled)
        );
    }
}
