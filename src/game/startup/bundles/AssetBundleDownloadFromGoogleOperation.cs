/*
 * Requests the pack on construction and counts as done once a reply, good or bad, has arrived.
 * FinishDownload then accepts the bundle and asks for its size, or sets the error and hands the
 * name to the web fallback.
 */
using Halvenor.Providers;

namespace Morfa.AssetBundles;

/// <summary>Asks the app store for a bundle that it ships as an asset pack, and falls back to the web.</summary>
public sealed class AssetBundleDownloadFromGoogleOperation : AssetBundleDownloadOperation
{
    static readonly Dictionary<string, long> assetSizes = [];

    AssetPackReply? reply;

    public AssetBundleDownloadFromGoogleOperation(string assetBundleName)
        : base(assetBundleName) => AssetPacks.Service.Request(PackName, answer => reply = answer);

    protected override bool downloadIsDone => reply is not null;

    /// <summary>
    /// Turns "ui/icons.hd" into "ui_icons_hd".
    /// </summary>
    string PackName => assetBundleName.Replace('.', '_').Replace('/', '_');

    public static long getTotalSizeOfODRAssets() => assetSizes.Values.Sum();

    public override string GetSourceURL() => $"odr://{assetBundleName}";

    protected override void FinishDownload()
    {
        if (reply!.Error is null && Accept(reply.Bundle))
        {
            AssetPacks.Service.QuerySize(PackName, RecordSize);
            return;
        }
        error = reply.Error ?? "Failed to load ";
        AssetBundleManager.FallBackToWeb(assetBundleName);
    }

    void RecordSize(long? size)
    {
        if (size is not { } bytes)
            return;
        RecordDownload("google", bytes);
        // The first size recorded for a bundle stays, so loading it again does not swell the
        // total.
        assetSizes.TryAdd(assetBundleName, bytes);
    }
}
