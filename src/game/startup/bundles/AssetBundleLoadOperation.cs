namespace Morfa.AssetBundles;

/// <summary>Work that the bundle manager advances once a frame.</summary>
public abstract class AssetBundleLoadOperation
{
    public abstract bool IsDone();

    /// <returns>True while more frames are needed.</returns>
    internal abstract bool Update();
}

/// <summary>Waits for a bundle, then takes something out of it.</summary>
public abstract class AssetBundleContentOperation(string assetBundleName) : AssetBundleLoadOperation
{
    string bundleName = assetBundleName;
    bool isTaken;
    bool isDone;

    public sealed override bool IsDone() => isDone;

    internal sealed override bool Update()
    {
        if (!isTaken)
            TryToTake();
        isDone |= isTaken && IsFinished();
        return !isDone;
    }

    protected abstract void Take(LoadedAssetBundle bundle);

    protected virtual bool IsFinished() => true;

    void TryToTake()
    {
        if (AssetBundleManager.GetLoadedAssetBundle(bundleName, out var error) is { } bundle)
        {
            isTaken = true;
            Take(bundle);
        }
        else if (error is not null)
        {
            isDone = true;
            Logbook.Error(error);
        }
        else if (
            !AssetBundleManager.IsAssetBundleDownloaded(bundleName)
            && !AssetBundleManager.AreBundlesDownloading(bundleName)
        )
        {
            // The bundle was unloaded, or swapped for its other variant, while this waited for it.
            bundleName = AssetBundleManager.RemapVariantName(bundleName);
            AssetBundleManager.LoadAssetBundle(bundleName);
        }
    }
}

public sealed class AssetBundleLoadAssetOperationFull(string assetBundleName, string assetName, Type type)
    : AssetBundleContentOperation(assetBundleName)
{
    object? asset;

    /// <summary>None until done, and when the bundle failed or has no such asset.</summary>
    public T? GetAsset<T>()
        where T : class => asset as T;

    protected override void Take(LoadedAssetBundle bundle) => asset = bundle.m_AssetBundle?.Load(assetName, type);
}

public sealed class AssetBundleLoadLevelOperation(string assetBundleName, string levelName, bool isAdditive)
    : AssetBundleContentOperation(assetBundleName)
{
    SceneLoad? load;

    /// <summary>Below 0 before the scene starts to load, and above 1 once it has.</summary>
    public float Progress =>
        load is null ? -0.1f
        : load.IsDone ? 1.1f
        : load.Progress;

    protected override void Take(LoadedAssetBundle bundle)
    {
        if (bundle.m_AssetBundle?.Load<SceneTemplate>(levelName) is { } scene)
            load = Scenes.Load(scene, isAdditive ? LoadMode.Additive : LoadMode.Single);
        else
            Logbook.Error($"Bundle {bundle.m_AssetBundle?.Name} has no scene \"{levelName}\".");
    }

    protected override bool IsFinished() => load?.IsDone ?? true;
}

public sealed class AssetBundleLoadIndexOperation(string assetBundleName, string assetName, bool isJsonIndex)
    : AssetBundleContentOperation(assetBundleName)
{
    readonly string indexName = assetBundleName;

    protected override void Take(LoadedAssetBundle bundle)
    {
        if ((isJsonIndex ? bundle.m_data : bundle.m_AssetBundle?.Load<string>(assetName)) is not { } text)
            HVLogger.DebugWarning($"AssetBundle was null for {indexName}");
        else if (Json.TryParse(text, out var document))
            AssetBundleManager.AssetBundleIndexObject = new(document);
        else
            HVLogger.DebugError($"[AssetBundleManager] {indexName} is not JSON");
    }
}
