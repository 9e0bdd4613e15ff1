namespace Halvenor.Tests;

/// <summary>A housemate turns to another only with no wall of the house between their heads.</summary>
public sealed class GazeSightTests : EngineTest
{
    static readonly Vector3 Eye = new(0, 1.5f, -2);

    /// <summary>A wall across the house at z = 0, six metres long, with a doorway a metre and a bit wide if asked.</summary>
    static WallHider Wall(bool withDoorway)
    {
        var solid = withDoorway
            ? Shape.Group(Shape.Box(2.4f, 3, 0.2f).At(-1.8f, 1.5f, 0), Shape.Box(2.4f, 3, 0.2f).At(1.8f, 1.5f, 0))
            : Shape.Box(6, 3, 0.2f).At(0, 1.5f, 0);
        var wall = solid.ToObject("Wall").With(new MeshCollider(solid.ToMesh())).With(new WallHider(), out var hider);
        wall.Place();
        return hider;
    }

    public static TheoryData<string, bool?, bool, Vector3, bool> Lines =>
        new()
        {
            { "nothing between them", null, false, new(0, 1.5f, 2), true },
            { "a wall between them", false, false, new(0, 1.5f, 2), false },
            { "a wall that the camera has out of the way", false, true, new(0, 1.5f, 2), false },
            { "a doorway between them", true, false, new(0, 1.5f, 2), true },
            { "the wall beside the doorway", true, false, new(-2, 1.5f, 2), false },
            { "a wall beyond the other", false, false, new(0, 1.5f, -0.5f), true },
        };

    [Theory]
    [MemberData(nameof(Lines))]
    public void AHeadHasSightOfAnotherOnlyPastTheWalls(
        string what,
        bool? doorway,
        bool isCutAway,
        Vector3 other,
        bool seen
    )
    {
        if (doorway is { } hasDoorway)
        {
            var wall = Wall(hasDoorway);
            RunFrames();
            if (isCutAway)
                wall.Show(false, 0);
        }
        Assert.True(
            seen == MorfaExpressionPlayer.CanSee(Eye, other),
            $"{(seen ? "sight" : "no sight")} of the other with {what}"
        );
    }
}
