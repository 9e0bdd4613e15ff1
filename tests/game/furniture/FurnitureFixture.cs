/*
 * Spawns a controller whose marker, blur and radar fields hold bare scene objects and simple
 * prefab factories, so that tests can set up, clear and remove furniture without the house's
 * scene.
 */
namespace Halvenor.Tests;

/// <summary>The house's furniture controller with stand-ins for its markers and radar.</summary>
static class FurnitureFixture
{
    public static FurnitureController Controller() =>
        SceneObject
            .Spawn("Furniture")
            .Add(
                new FurnitureController
                {
                    hotspotRadar = new("Radar"),
                    blurCanvas = new("Blurs"),
                    hotSpotParent = new("Markers"),
                    hotSpotPrefab = new("Marker", () => new("Marker")),
                    hotspotRadarItem = new("Arrow", () => new("Arrow")),
                }
            );
}
