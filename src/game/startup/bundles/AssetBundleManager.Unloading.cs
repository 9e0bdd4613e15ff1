/*
 * Releases bundles by reference count or by force, both ending in Drop, which takes the entry out
 * of the shared map.
 */
namespace Morfa.AssetBundles;

public sealed partial class AssetBundleManager
{
    /// <summary>Takes one reference off the bundle and off each that it needs.</summary>
    public static void UnloadAssetBundle(string assetBundleName)
    {
        var name = assetBundleName.ToLowerInvariant();
        // The bundle goes before its dependencies, because GetLoadedAssetBundle returns it only
        // while they are loaded.
        UnloadAssetBundleInternal(name);
        if (m_Dependencies.Remove(name, out var dependencies))
            dependencies.ForEach(UnloadAssetBundleInternal);
    }

    /// <summary>Unloads whatever the count. Assets already loaded stay usable.</summary>
    public static void ForceUnloadAssetBundle(string assetBundleName) =>
        Drop(assetBundleName.ToLowerInvariant(), notify: false);

    public static void UnloadAllAssetBundles()
    {
        // The names are copied because the loop removes entries. Each loses one reference, so a
        // bundle with more stays.
        foreach (var name in m_LoadedAssetBundles.Keys.Where(name => !name.Contains(IndexBundleName)).ToList())
            UnloadAssetBundle(name);
    }

    static void UnloadAssetBundleInternal(string name)
    {
        // A bundle that isn't ready gives null and keeps its count.
        if (GetLoadedAssetBundle(name, out _) is { } bundle && --bundle.m_ReferencedCount == 0)
            Drop(name, notify: true);
    }

    static void Drop(string name, bool notify)
    {
        if (!m_LoadedAssetBundles.Remove(name, out var bundle))
            return;
        bundle.Unload(notify);
        Note($"{name} has been unloaded successfully");
    }
}
