/*
 * Keeps the static tables of loaded bundles, failures and running operations, and moves the
 * operations on until they finish. Initialize comes first: it spawns the component whose OnUpdate
 * does the walking, requests the index bundle and returns an operation to wait on. Begin queues an
 * operation, OnUpdate steps it, and ProcessFinishedOperation files a finished download under its
 * bundle's name, as a loaded bundle or as an error. Being static, the tables would outlive the
 * component, so OnDestroy empties them.
 */
namespace Morfa.AssetBundles;

/// <summary>Owns every downloadable bundle. Its state is static; the one component only runs the operations.</summary>
public sealed partial class AssetBundleManager : Component
{
    public enum LogMode
    {
        All,
        JustErrors,
    }

    static readonly Dictionary<string, LoadedAssetBundle> m_LoadedAssetBundles = [];
    static readonly Dictionary<string, string> m_DownloadingErrors = [];
    static readonly Dictionary<string, List<string>> m_Dependencies = [];
    static readonly List<string> m_DownloadingBundles = [];
    static readonly List<AssetBundleLoadOperation> m_InProgressOperations = [];
    static long overallBundleDownload;

    /// <summary>Rules for a bundle's base address, asked in order; none or empty passes to the next.</summary>
    public static event Func<string, string?>? overrideBaseDownloadingURL;

    static AssetBundleManager? current;

    public static LogMode logMode { get; set; }
    public static string BaseDownloadingURL { get; set; } = "";

    /// <summary>Empty while bundles are not encrypted.</summary>
    public static string BundleEncryptionKey { get; set; } = "";
    /// <summary>
    /// The value is stored before the event is raised, so a listener that reads the property sees
    /// the new index. Setting null, as OnDestroy does, raises nothing.
    /// </summary>
    public static AssetBundleIndex? AssetBundleIndexObject
    {
        get;
        internal set
        {
            field = value;
            if (value is not null)
                IndexArrived?.Invoke();
        }
    }

    /// <summary>Raised when a bundle index has been read, which may list assets that the last one didn't.</summary>
    public static event Action? IndexArrived;

    static string IndexBundleName => $"{Utility.GetPlatformName().ToLowerInvariant()}index";

    /// <summary>
    /// The old component has to go before LoadAssetBundle runs, because its OnDestroy empties the
    /// static tables and would wipe out the new request.
    /// </summary>
    public static AssetBundleLoadIndexOperation Initialize(bool useJsonIndex = false, string jsonIndexUrl = "")
    {
        AssetBundleLoadingIndicator.Instance?.Show([IndexBundleName], "Initializing...", "", "Initialized");
        // A start tried again begins with a clean slate, not with the failures of the last try.
        current.OrNull()?.Owner.DestroyNow();
        BundleCache.Tidy();
        SceneObject.Spawn("AssetBundleManager").With(current = new AssetBundleManager()).KeepAcrossLoads();
        LoadAssetBundle(IndexBundleName, 1, isLoadingAssetBundleIndex: true, useJsonIndex, jsonIndexUrl);
        return Begin(
            new AssetBundleLoadIndexOperation(IndexBundleName, $"{Utility.GetPlatformName()}Index", useJsonIndex)
        );
    }

    public static bool IsReady() => AssetBundleIndexObject is not null;

    public static string GetStreamingAssetsPath() => Addresses.Current.Content + Utility.VersionFolder;

    /// <summary>
    /// The parts are joined as they stand and the version folder ends in a digit, so relativePath
    /// has to bring its own leading slash.
    /// </summary>
    public static void SetSourceAssetBundleDirectory(string relativePath) =>
        BaseDownloadingURL = GetStreamingAssetsPath() + relativePath;

    /// <summary>
    /// Turns "root/15200" into "root/15200/Android/", or "root/15200/Encrypted/Android/" while a
    /// key is set. The key is read here, so set it before this call. An empty path leaves the
    /// address as it was.
    /// </summary>
    public static void SetSourceAssetBundleURL(string absolutePath)
    {
        if (absolutePath != "")
            BaseDownloadingURL =
                $"{WithSlash(absolutePath)}{(BundleEncryptionKey == "" ? "" : "Encrypted/")}{Utility.GetPlatformName()}/";
    }

    public static string GetAssetBundleBaseDownloadingURL(string bundleName)
    {
        // Invoking the event as a whole would return just the last rule's answer, so the rules are
        // called one by one. Without rules the loop has nothing to walk.
        foreach (var rule in Delegate.EnumerateInvocationList(overrideBaseDownloadingURL))
            if (rule(bundleName) is { Length: > 0 } address)
                return address;
        return BaseDownloadingURL;
    }

    public static bool IsOperationInProgress(AssetBundleLoadOperation operation) =>
        m_InProgressOperations.Contains(operation);

    public static void CleanCache() => BundleCache.Clear();

    protected override void OnUpdate()
    {
        // By position, because a step may add operations, and those are reached in the same walk.
        for (var i = 0; i < m_InProgressOperations.Count; )
        {
            var operation = m_InProgressOperations[i];
            if (operation.Update())
            {
                i++;
                continue;
            }
            // The index stays put, because the next operation slides into this place: if B of A,
            // B, C ends at 1, C is now at 1.
            m_InProgressOperations.RemoveAt(i);
            ProcessFinishedOperation(operation);
        }
    }

    protected override void OnDestroy()
    {
        m_LoadedAssetBundles.Clear();
        m_DownloadingErrors.Clear();
        m_Dependencies.Clear();
        m_DownloadingBundles.Clear();
        m_InProgressOperations.Clear();
        (AssetBundleIndexObject, overrideBaseDownloadingURL, overallBundleDownload, BundleEncryptionKey) = (
            null,
            null,
            0,
            ""
        );
        AssetBundleDownloadFromWebOperation.totalDownloads = 0;
    }

    static void ProcessFinishedOperation(AssetBundleLoadOperation operation)
    {
        if (operation is not AssetBundleDownloadOperation download)
            return;
        var web = download as AssetBundleDownloadFromWebOperation;
        // Bytes of a failed web download count too; any other kind of download adds 0.
        overallBundleDownload += web?.GetBytes() ?? 0;

        var name = download.assetBundleName;
        if (download.assetBundle is { } bundle)
            m_LoadedAssetBundles.TryAdd(name, bundle);
        else if (web is not null)
            m_DownloadingErrors[name] = string.Format(
                "Failed downloading bundle {0} from {1}: {2}",
                name,
                web.GetSourceURL(),
                web.error
            );
        else
            return; // A failed asset pack has already handed its bundle to a web download.
        // Reached after a success or a failed web download. The early return above skips it, so a
        // bundle passed on to the web stays listed as downloading.
        m_DownloadingBundles.Remove(name);
    }

    static T Begin<T>(T operation)
        where T : AssetBundleLoadOperation
    {
        m_InProgressOperations.Add(operation);
        return operation;
    }

    static string WithSlash(string address) => address.EndsWith('/') ? address : address + "/";

    static void Note(string message)
    {
        if (logMode == LogMode.All)
            HVLogger.DebugAssetBundles(message);
    }
}
