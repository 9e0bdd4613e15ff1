/*
 * Holds the requests whose assets are still inside bundles on their way. DynamicAssetLoader adds
 * an item when it has to wait for a bundle, and its OnUpdate calls Update here, which asks
 * AssetBundleManager about each item's bundle. Once the bundle is in or has failed, the item
 * leaves the list; an asset that loads goes to its library and then to the waiting callbacks.
 */
namespace Morfa.CharacterSystem;

/// <summary>An asset for which a placeholder was handed out.</summary>
public sealed record DownloadingAssetItem(
    string requiredAssetName,
    string filename,
    Type type,
    string containingBundle,
    object? tempAsset
)
{
    public Action<object>? dynamicCallback;

    public float Progress => AssetBundleManager.GetBundleDownloadProgress(containingBundle, andDependencies: true);
}

/// <summary>The assets that wait for their bundles.</summary>
public sealed class DownloadingAssetsList
{
    public readonly List<DownloadingAssetItem> downloadingItems = [];

    /// <summary>
    /// Also true after failures, since an item whose bundle failed is removed like one that
    /// arrived.
    /// </summary>
    public bool areDownloadedItemsReady => downloadingItems.Count == 0;

    /// <summary>
    /// Requests for the same name and type share one item: two for a slot "Hat" leave one entry
    /// with two callbacks, and the second item is dropped.
    /// </summary>
    internal void Add(DownloadingAssetItem item, Action<object> arrived)
    {
        var known = downloadingItems.Find(other =>
            (other.requiredAssetName, other.type) == (item.requiredAssetName, item.type)
        );
        if (known is null)
            downloadingItems.Add(item);
        (known ?? item).dynamicCallback += arrived;
    }

    /// <summary>Delivers what has arrived. For a bundle that failed, the placeholder stays in use.</summary>
    internal void Update()
    {
        // Walking backwards keeps the remaining positions valid after a removal. An item that a
        // callback adds lands at the end and waits for the next Update.
        for (var i = downloadingItems.Count - 1; i >= 0; i--)
        {
            var item = downloadingItems[i];
            var bundle = AssetBundleManager.GetLoadedAssetBundle(item.containingBundle, out var error);
            if (bundle is null && error is null)
                continue;
            // Removed before the callback runs, so a callback that asks for the same asset again
            // doesn't join an item that is already finished.
            downloadingItems.RemoveAt(i);
            if (bundle?.m_AssetBundle?.Load(item.filename, item.type) is { } asset)
            {
                // It goes into its library in place of its stand-in before anyone is told.
                if (DynamicAssetLoader.Instance.OrNull()?.characterSystem is { } library)
                    Shelve(library, asset);
                item.dynamicCallback?.Invoke(asset);
            }
            else
                HVLogger.DebugWarning(NotAdded(item));
        }
    }

    /// <summary>
    /// The asset's own type picks the library. An asset of any other type is not shelved, but still
    /// reaches its callback.
    /// </summary>
    static void Shelve(Halvenor.Avatars.CharacterSystem library, object asset)
    {
        switch (asset)
        {
            case MorfaTextRecipe recipe:
                library.AddRecipe(recipe);
                break;
            case RaceAsset race:
                library.RaceLibrary.Add(race);
                break;
            case SlotAsset slot:
                library.SlotLibrary.Add(slot);
                break;
            case OverlayAsset overlay:
                library.OverlayLibrary.Add(overlay);
                break;
        }
    }

    static string NotAdded(DownloadingAssetItem item) =>
        item.type == typeof(SlotAsset) ? $"[DynamicAssetLoader] could not add downloaded slot{item.requiredAssetName}"
        : item.type == typeof(OverlayAsset)
            ? $"[DynamicAssetLoader] could not add downloaded overlay{item.requiredAssetName} from assetbundle {item.containingBundle}"
        : $"[DynamicAssetLoader] could not add downloaded {item.requiredAssetName} from assetbundle {item.containingBundle}";
}
