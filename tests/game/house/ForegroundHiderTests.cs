/*
 * Checks the two halves of ForegroundHider: IsInTheWay, which judges a piece's bounds against the
 * camera and a room's floor, and Piece, which fades what belongs to a piece and restores it. The
 * first is asked directly with one camera and one room. The second is driven by calling Step with
 * chosen lengths of time, so no frames need to run and the opacity at each point is predictable.
 */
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
        // The camera stands at z = 14, eight metres up, and looks towards z = -1, so a larger z is
        // nearer to it. The room's front edge is at z = 4: a piece from z = 5 to 6 stands before
        // it, and one from -8 to -7 behind it.
        var camera = SceneObject.Spawn("Camera").At(0, 8, 14).Add(new Camera { FieldOfView = 60 });
        camera.Owner.LookAt(new(0, 0, -1));
        var bounds = Bounds.Between(new(fromX, 0, fromZ), new(toX, height, toZ));
        Assert.True(
            isInTheWay == ForegroundHider.IsInTheWay(camera, Room, bounds, new Vector3[8]),
            $"{piece} {(isInTheWay ? "to be" : "not to be")} in the way"
        );
    }

    [Fact]
    public void APieceFadesWithWhatIsSetOnItAndGivesBackOnlyWhatItChanged()
    {
        var sofa = SceneObject
            .Spawn("Sofa")
            .With(new MeshRenderer(), out var cushions)
            .With(new BoxCollider(Vector3.One, Vector3.Zero), out var box);
        // The plate and the housemate both sit under the seat, so depth in the tree can't tell
        // them apart. The fade has to reach the plate but stop at the object with the
        // PlayerController, sparing the body and the drink it holds.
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
        var piece = new ForegroundHider.Piece(sofa, "Lounge", []);
        // The ray starts at z = -5 and runs through the sofa's box, a one metre cube at the
        // origin.
        var ray = new Ray(new(0, 0, -5), Vector3.Forward);

        piece.Step(isInTheWay: true, ForegroundHider.FadeSeconds / 2);
        Assert.InRange(cushions.Opacity, ForegroundHider.GhostOpacity + 0.1f, 0.9f);
        // This makes one and a half fade times in all, so the opacity must stop at GhostOpacity
        // and not run past it.
        piece.Step(isInTheWay: true, ForegroundHider.FadeSeconds);
        Assert.Equal(
            (ForegroundHider.GhostOpacity, ForegroundHider.GhostOpacity, 1f, 1f),
            (cushions.Opacity, dish.Opacity, body.Opacity, glass.Opacity)
        );
        Assert.True(cushions.Enabled && dish.Enabled && box.Enabled, "faded, not switched off");
        Assert.False(Physics.Raycast(ray, out _), "a tap passes through a piece that gives way");

        // While it is faded, the game puts the plate away and stops the sofa taking taps.
        (dish.Enabled, box.Enabled) = (false, false);
        piece.Step(isInTheWay: false, ForegroundHider.FadeSeconds);
        Assert.Equal((1f, 1f), (cushions.Opacity, dish.Opacity));
        // LetsRaysThrough goes back because the fade had set it. The two Enabled flags stay false
        // because the game cleared them during the fade, and restoring them would undo that.
        Assert.Equal((false, false, false), (dish.Enabled, box.Enabled, box.LetsRaysThrough));
        box.Enabled = true;
        Assert.True(Physics.Raycast(ray, out _), "the sofa takes taps again once it stands whole");
    }
}
