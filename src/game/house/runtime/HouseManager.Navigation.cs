/*
 * Surveys the scene for walkable ground and swaps in the new mesh when it is ready. RebuildNavMesh
 * returns at once, and the old mesh stays in use until the routine finishes and raises
 * OnNavMeshBuilt.
 */
namespace Halvenor;

public sealed partial class HouseManager
{
    /// <summary>
    /// The complement of the mask: every layer except these is surveyed.
    /// </summary>
    static readonly int NavigationLayers = ~Layers.Mask(
        GameLayers.Player,
        GameLayers.Furniture,
        GameLayers.Walls,
        GameLayers.Scenery,
        GameLayers.Water,
        GameLayers.TriggerCollider,
        Layers.IgnoreRaycast
    );

    public Action? OnNavMeshBuilt;

    Routine? navMeshRebuild;

    public void RebuildNavMesh()
    {
        // An older survey that finished later would put back furniture that has since moved.
        navMeshRebuild?.Stop();
        navMeshRebuild = StartRoutine(BuildNavMesh());
    }

    /// <summary>
    /// Collecting and building share this box, so both cover the same space.
    /// </summary>
    public static Bounds QuantizedBounds() => new(Vector3.Zero, new(100, 5, 100));

    public static List<NavSource> GetBuildSources(int mask) => Navigation.CollectSources(QuantizedBounds(), mask);

    IEnumerator<Wait> BuildNavMesh()
    {
        var build = Navigation.Build(GetBuildSources(NavigationLayers), QuantizedBounds());
        yield return Wait.Until(() => build.IsDone);
        // A build without a result keeps the mesh in use; listeners are told either way.
        Navigation.Mesh = build.Mesh ?? Navigation.Mesh;
        OnNavMeshBuilt?.Invoke();
    }
}
