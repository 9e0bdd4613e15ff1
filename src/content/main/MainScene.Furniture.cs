/*
 * Builds the furniture controller with its canvas for seat blurs and radar arrows, its parent for
 * markers and its templates for signs and arrows. FurnitureHost makes it once, and AddFurniture
 * puts it into the scene.
 */
using static Halvenor.Content.Kit;

namespace Halvenor.Content;

sealed partial class MainScene
{
    public FurnitureController FurnitureHost => field ??= BuildFurniture();

    /// <summary>
    /// The canvas is not a child of the controller's object, so it is added separately. The radar's
    /// root is that canvas, and the seat blurs come along with it.
    /// </summary>
    partial void AddFurniture() =>
        Add(
            FurnitureHost.Owner,
            FurnitureHost.hotspotRadar.Root,
            new SceneObject("Furniture Configurator").With(new FurnitureConfigurator())
        );

    static FurnitureController BuildFurniture()
    {
        var blurs = new SceneObject("Seat blur canvas").Stretched();
        var radar = new SceneObject("Radar canvas")
            .Stretched()
            .Holding(new SceneObject("Radar layout").Stretched().With(new CanvasGroup()));
        // Held upright as the house's interface is, so the arrows keep a finger's size in a tall window.
        Overlay("Furniture canvas", SortOrder.Markers, blurs, radar).With(new UprightScaling());
        // Signs stand in the house itself, so their parent belongs to the furniture object and not
        // to the canvas.
        var markers = new SceneObject("Markers");
        return new SceneObject("Furniture")
            .Holding(markers)
            .Add(
                new FurnitureController
                {
                    hotspotRadar = radar,
                    blurCanvas = blurs,
                    hotSpotParent = markers,
                    hotSpotPrefab = new("Hotspot", Markers.Sign),
                    hotspotRadarItem = new("Radar arrow", Markers.Arrow),
                }
            );
    }
}
