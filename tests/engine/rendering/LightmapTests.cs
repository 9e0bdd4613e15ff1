/*
 * Checks which lightmaps are in force as several LightmapSettings come and go: the latest one
 * wins, and the earlier one returns when it is destroyed or deactivated.
 */
namespace Halvenor.Tests;

public class LightmapTests : EngineTest
{
    [Fact]
    public void AScenesLightMapsOutlastAnotherSceneBakedWithTheSameOnesGoingAway()
    {
        var corners = new Bitmap(4, 4);
        var house = SceneObject.Spawn("House").Add(new LightmapSettings { lightmaps = [corners] });
        var picture = SceneObject.Spawn("House for a picture").Add(new LightmapSettings { lightmaps = [corners] });
        Assert.Same(corners, Lightmaps.At(0));

        // Both settings hold the same bitmap, so removal must go by owner and not by the maps.
        picture.Owner.DestroyNow();
        Assert.Same(corners, Lightmaps.At(0));

        var other = new Bitmap(4, 4);
        var studio = SceneObject.Spawn("Studio").Add(new LightmapSettings { lightmaps = [other] });
        Assert.Same(other, Lightmaps.At(0));
        studio.Owner.SetActive(false);
        Assert.Same(corners, Lightmaps.At(0));

        house.Owner.DestroyNow();
        Assert.Null(Lightmaps.At(0));
    }
}
