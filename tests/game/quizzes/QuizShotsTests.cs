namespace Halvenor.Tests;

/// <summary>The daily quiz films the machine from the shots the house gives it, but never through a wall.</summary>
public class QuizShotsTests : EngineTest
{
    // Three shots round a machine at the middle of the floor: in front, behind and to its left.
    static readonly Vector3[] Shots = [new(0, 2, 4), new(0, 2, -4), new(-4, 2, 0)];

    [Theory]
    [InlineData(new float[0], new[] { 0, 1, 2 })]
    [InlineData(new[] { -2f }, new[] { 0, 2 })]
    [InlineData(new[] { -2f, 2f }, new[] { 2 })]
    public void AShotWhoseLineToTheMachineAWallCrossesIsLeftOut(float[] wallsAt, int[] clear)
    {
        foreach (var z in wallsAt)
            Wall(new(0, 1.5f, z));
        var (machine, cameras) = Machine();
        Assert.Equal(clear.Select(shot => cameras[shot]), machine.ClearShots());
    }

    [Fact]
    public void WithEveryShotBehindAWallAllAreKept()
    {
        Wall(new(0, 1.5f, -2));
        Wall(new(0, 1.5f, 2));
        Wall(new(-2, 1.5f, 0), sideways: true);
        var (machine, cameras) = Machine();
        Assert.Equal(cameras, machine.ClearShots());
    }

    // Furniture stands between the shot and the machine in any dressed room; only walls hide it.
    [Fact]
    public void APieceOfFurnitureInTheWayHidesNothing()
    {
        SceneObject.Spawn("Sofa").Add(new BoxCollider(new Vector3(2, 1, 1), new(0, 1.2f, 2)));
        var (machine, cameras) = Machine();
        Assert.Equal(cameras, machine.ClearShots());
    }

    static void Wall(Vector3 at, bool sideways = false) =>
        SceneObject
            .Spawn("Wall")
            .Add(new BoxCollider(sideways ? new(0.2f, 3, 6) : new Vector3(6, 3, 0.2f), at))
            .Owner.Layer = GameLayers.Walls;

    static (QuizMachineInteractable, List<VirtualCamera>) Machine()
    {
        var machine = SceneObject.Spawn("Quiz machine").Add(new QuizMachineInteractable());
        foreach (var at in Shots)
        {
            var shot = SceneObject.Spawn("Shot").Add(new VirtualCamera());
            shot.Owner.Position = at;
            machine.cameras.Add(shot);
        }
        return (machine, machine.cameras);
    }
}
