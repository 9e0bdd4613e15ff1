/*
 * Adds the entrance show to a house's roots, whatever its decor.
 */
namespace Halvenor.Content;

public static partial class HouseStage
{
    static partial void AddEntrance(List<SceneObject> roots, Decor decor) => roots.Add(EntranceShow.Build());
}
