namespace Halvenor.Tests;

/// <summary>Whether a close-up's lens sees a housemate's face past the furniture and the dressing.</summary>
public sealed class CloseUpSightTests : EngineTest
{
    readonly PlayerController housemate;
    readonly VirtualCamera lens;

    public CloseUpSightTests()
    {
        var body = new SceneObject("Housemate").With(new PlayerController { isOnline = true }, out housemate);
        new SceneObject("Head").At(0, 1.55f, 0).Place(body);
        body.Place();
        housemate.playerCameraStraightOn = lens = SceneObject.Spawn("Straight on").Add(new VirtualCamera());
        // A metre and a half in front of the face, as the close-ups stand.
        lens.Owner.Position = new(0, 1.6f, 1.5f);
    }

    /// <summary>A box standing on the floor, halfway between the lens and the face unless told otherwise.</summary>
    static SceneObject Box(int layer, float width, float height, float x = 0, float z = 0.75f, float depth = 0.4f)
    {
        var box = SceneObject.Spawn("Box").Add(new BoxCollider(new(width, height, depth), Vector3.Up * height / 2));
        box.Owner.Position = new(x, 0, z);
        box.Owner.Layer = layer;
        return box.Owner;
    }

    public static TheoryData<string, int, float, float, float, bool> Obstacles =>
        new()
        {
            { "a plant between", GameLayers.Scenery, 0.5f, 1.7f, 0, false },
            { "a plant beside the line", GameLayers.Scenery, 0.5f, 1.7f, 0.6f, true },
            { "a plant lower than the face", GameLayers.Scenery, 0.5f, 0.9f, 0, true },
            { "a wardrobe between", GameLayers.Furniture, 1.1f, 2.1f, 0, false },
            { "a lamp's stem over one cheek", GameLayers.Scenery, 0.04f, 1.8f, 0.03f, true },
            { "a wall between", GameLayers.Walls, 4, 3, 0, false },
            { "a tap target between", GameLayers.TriggerCollider, 1, 3, 0, true },
        };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void AFaceIsSeenUnlessSomethingStandsInTheWay(
        string what,
        int layer,
        float width,
        float height,
        float x,
        bool seen
    )
    {
        Assert.True(housemate.FaceIsInViewOf(lens), "the face to be seen with nothing in the way");
        Box(layer, width, height, x);
        Assert.True(seen == housemate.FaceIsInViewOf(lens), $"the face {(seen ? "" : "not ")}to be seen past {what}");
    }

    /// <summary>A piece of furniture: a box to tap it by, round a model that fills only its lower part.</summary>
    static FurnitureItem Piece(float height, float modelHeight, float z)
    {
        var piece = Box(GameLayers.Furniture, 2, height, z: z, depth: 1);
        Shape.Box(2, modelHeight, 1).At(0, modelHeight / 2, 0).ToObject("Model").Place(piece);
        return piece.Add(new FurnitureItem());
    }

    [Theory]
    [InlineData(1.8f, 1.8f, false)]
    [InlineData(1.8f, 0.6f, true)]
    public void APieceIsInTheWayOnlyWhereItsModelIs(float boxHeight, float modelHeight, bool seen)
    {
        Piece(boxHeight, modelHeight, z: 0.75f);
        Assert.Equal(seen, housemate.FaceIsInViewOf(lens));
    }

    [Fact]
    public void WhatIsNearerTheLensThanItsNearPlaneHidesNothing()
    {
        // A headboard that the lens stands against is clipped away, not drawn over the picture.
        Box(GameLayers.Scenery, 2, 3, z: 1.5f - lens.Near * 0.8f, depth: 0.02f);
        Assert.True(housemate.FaceIsInViewOf(lens));
        Box(GameLayers.Scenery, 2, 3, z: 1.5f - lens.Near * 1.5f, depth: 0.02f);
        Assert.False(housemate.FaceIsInViewOf(lens));
    }

    [Fact]
    public void TheSofaTheyAreSittingOnIsNotInTheWayButTheOneBeforeThemIs()
    {
        // A deep sofa's box takes in the face of whoever sits in it.
        var sofa = Piece(1.8f, 1.8f, z: 0);
        Assert.False(housemate.FaceIsInViewOf(lens));
        (housemate.isSittingDown, housemate.sittingDownFurniture) = (true, sofa);
        Assert.True(housemate.FaceIsInViewOf(lens));

        Piece(1.8f, 1.8f, z: 0.9f);
        Assert.False(housemate.FaceIsInViewOf(lens));
    }

    [Fact]
    public void TheChoiceOfCameraPassesOverACloseUpWithAPlantInTheWay()
    {
        var runtime = ScreensFixture.HouseManager();
        runtime.playersInLocalWorld["ann"] = housemate;
        var chooser = SceneObject.Spawn("Choice").Add(new OtherHouseClipScreen());
        int CloseUps() => Enumerable.Range(0, 40).Count(_ => chooser.GetBusiestRevealCamera() == lens);

        Rng.Seed(7);
        Assert.NotEqual(0, CloseUps());
        Box(GameLayers.Scenery, 0.5f, 1.7f);
        Assert.Equal(0, CloseUps());
    }
}
