namespace Morfa.AssetBundles;

/// <summary>Downloads a bundle or the index from a content host, once its priority gets it a slot.</summary>
public sealed class AssetBundleDownloadFromWebOperation : AssetBundleDownloadOperation
{
    const string LogPrefix = "[AssetBundleLoadOperation.AssetBundleDownloadFromWebOperation] ";
    const int maxDownloads2 = 3;
    const int maxDownloadsLevel0 = 1;
    const int StalledSteps = 250;

    static readonly Dictionary<string, long> assetSizes = [];

    /// <summary>The running requests that took a slot.</summary>
    internal static int totalDownloads;

    readonly string m_Url;
    readonly UInt128 m_hash;
    readonly bool m_isJsonIndex;
    readonly int priority;
    BundleRequest? m_WWW;
    bool holdsSlot;
    int zeroDownload;

    /// <param name="request">One already under way, which then takes no slot.</param>
    public AssetBundleDownloadFromWebOperation(
        string assetBundleName,
        BundleRequest? request,
        UInt128 hash,
        string url,
        int priority,
        bool isJsonIndex
    )
        : base(assetBundleName)
    {
        ArgumentException.ThrowIfNullOrEmpty(url);
        (m_WWW, m_hash, m_Url, m_isJsonIndex) = (request, hash, url, isJsonIndex);
        this.priority = url.Contains("/morfa/") ? 2 : priority;
    }

    protected override bool downloadIsDone => m_WWW is { IsDone: true };

    bool downloadIsStarted => m_WWW is not null;
    bool HasFreeSlot => priority == 2 || totalDownloads <= (priority == 1 ? maxDownloads2 : maxDownloadsLevel0);

    public static long getTotalSizeOfODRAssets() => assetSizes.Values.Sum();

    public override string GetSourceURL() => m_Url;

    public long GetBytes() => m_WWW?.DownloadedBytes ?? 0;

    internal override bool Update()
    {
        if (!base.Update())
            return false;
        if (downloadIsStarted)
            WatchProgress(m_WWW!);
        else if (HasFreeSlot)
        {
            (m_WWW, holdsSlot) = (new(m_Url, m_hash, assetBundleName), true);
            totalDownloads++;
        }
        return true;
    }

    protected override void FinishDownload()
    {
        if (holdsSlot)
            totalDownloads--;

        if (m_WWW!.Error is { } failure)
            Fail(failure, $"{LogPrefix}URL was {m_Url} error was {failure}");
        else if (m_isJsonIndex && m_WWW.Text == "")
            Fail($"{LogPrefix}The JSON AssetBundleIndex was empty");
        else if (m_isJsonIndex)
            assetBundle = new(null, m_WWW.Text);
        else if (!Accept(m_WWW.Bundle))
            Fail($"{LogPrefix}{assetBundleName} was not a valid assetBundle");
        else if (assetSizes.TryAdd(assetBundleName, GetBytes()))
            RecordDownload(new Uri(m_Url).GetLeftPart(UriPartial.Authority), GetBytes());
    }

    // The bytes take the bar up to just short of the unpacking mark; once they are all in, the bundle is being
    // unpacked, and only a bundle ready to use is whole.
    const float DownloadedShare = 0.98f;
    const float Unpacking = 0.99f;

    void WatchProgress(BundleRequest request)
    {
        downloadProgress =
            request.IsDone ? 1
            : request.Progress < 1 ? request.Progress * DownloadedShare
            : Unpacking;
        // A bar that stands still needn't be a stall: only a host that has sent nothing is waited on afresh.
        if (request.HasStalled)
            zeroDownload++;
        // Once it has stalled long enough it waits for the slots to thin out; were it tried only at the very step that
        // its count came round, a stall while every slot was taken would hold it for good.
        if (zeroDownload < StalledSteps || totalDownloads > maxDownloads2)
            return;
        request.Abort();
        (m_WWW, zeroDownload) = (new(m_Url, m_hash, assetBundleName), 0);
    }

    void Fail(string reason, string? warning = null)
    {
        error = reason;
        HVLogger.DebugWarning(warning ?? reason);
    }
}
