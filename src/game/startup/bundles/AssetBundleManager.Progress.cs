/*
 * Reports how far downloads have come, for loading screens and for operations that wait. Figures
 * are worked out afresh on each call from the loaded bundles, the pending names and the operations
 * in progress. Nothing is weighted by size: each bundle counts the same.
 */
namespace Morfa.AssetBundles;

public sealed partial class AssetBundleManager
{
    // Counting at least this many keeps the bar from leaping when only a few bundles are involved.
    const int FewestBundlesOnTheBar = 15;

    static IEnumerable<AssetBundleDownloadOperation> Downloads =>
        m_InProgressOperations.OfType<AssetBundleDownloadOperation>();

    public static bool IsAssetBundleDownloaded(string assetBundleName) =>
        m_LoadedAssetBundles.ContainsKey(assetBundleName.ToLowerInvariant());

    /// <summary>With no name: any bundle, or any of the avatar package's. A name also covers a folder of bundles.</summary>
    public static bool AreBundlesDownloading(string assetBundleName = "", bool morfaOnly = false)
    {
        // The name is compared as given, without lower-casing. "morfa" also matches a pending
        // "morfa/x", as that contains "morfa/".
        foreach (var pending in m_DownloadingBundles)
        {
            var matches =
                assetBundleName != "" ? pending == assetBundleName || pending.Contains($"{assetBundleName}/")
                : morfaOnly ? pending.Contains("morfa/")
                : m_InProgressOperations.Count > 0;
            if (matches)
                return true;
        }
        return false;
    }

    public static float GetBundleOverallDownloadProgress()
    {
        if (m_InProgressOperations.Count == 0)
            return 1;
        var loaded = m_LoadedAssetBundles.Count;
        // A finished download counts 0.99 until it moves to the loaded bundles, so the bar isn't
        // full too early.
        var arrived =
            loaded + Downloads.Sum(download => download.downloadProgress == 1 ? 0.99f : download.downloadProgress);
        var wanted = loaded + Downloads.Count();
        // With 3 loaded and 2 downloads at 0.5, 4 of 5 have arrived, but the bar shows 4/15, about
        // 0.27. With no downloads left among the operations it is 1.
        return wanted <= arrived ? 1 : Maths.Clamp01(arrived / Math.Max(wanted, FewestBundlesOnTheBar));
    }

    /// <summary>
    /// Of the running downloads, only those from the web are counted.
    /// </summary>
    public static long GetBundleOverallDownloadBytes() =>
        overallBundleDownload + Downloads.OfType<AssetBundleDownloadFromWebOperation>().Sum(web => web.GetBytes());

    public static float GetBundleDownloadProgress(string assetBundleName, bool andDependencies)
    {
        var name = assetBundleName.ToLowerInvariant();
        var dependencies = andDependencies ? m_Dependencies.GetValueOrDefault(name) : null;
        // The bundle itself is always in the average, so it is never taken over nothing: 1, 0.5
        // and 0 give 0.5.
        return (dependencies ?? []).Prepend(name).Average(ProgressOf);
    }

    static float ProgressOf(string name)
    {
        // A failure holds the bundle at 0, and is logged on each call.
        if (m_DownloadingErrors.TryGetValue(name, out var error))
        {
            HVLogger.DebugWarning(error);
            return 0;
        }
        return IsAssetBundleDownloaded(name)
            ? 1
            : Downloads.LastOrDefault(download => download.assetBundleName == name)?.downloadProgress ?? 0;
    }
}
