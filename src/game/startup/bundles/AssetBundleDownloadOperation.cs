namespace Morfa.AssetBundles;

/// <summary>Fetches one bundle, and ends with either <see cref="assetBundle"/> or <see cref="error"/>.</summary>
public abstract class AssetBundleDownloadOperation(string name) : AssetBundleLoadOperation
{
    public readonly string assetBundleName = name;
    public float downloadProgress;
    public LoadedAssetBundle? assetBundle;
    public string? error;

    bool done;

    protected abstract bool downloadIsDone { get; }

    public sealed override bool IsDone() => done;

    public abstract string GetSourceURL();

    internal override bool Update()
    {
        if (!done && downloadIsDone)
        {
            FinishDownload();
            (done, downloadProgress) = (true, 1);
        }
        return !done;
    }

    protected abstract void FinishDownload();

    /// <summary>Takes a received bundle as the result, decrypting it first where needed; false if it is unusable.</summary>
    protected bool Accept(AssetBundle? bundle)
    {
        if (bundle is not null && WasBundleEncrypted(bundle))
            bundle = BundleCipher.Decrypt(bundle, AssetBundleManager.BundleEncryptionKey);
        assetBundle = bundle is null ? null : new(bundle);
        return assetBundle is not null;
    }

    protected static void RecordDownload(string source, long bytes) =>
        Analytics.Record("dataDownloaded", ("source", source), ("data", (int)bytes));

    static bool WasBundleEncrypted(AssetBundle bundle) =>
        AssetBundleManager.BundleEncryptionKey != "" && BundleCipher.IsEncrypted(bundle);
}
