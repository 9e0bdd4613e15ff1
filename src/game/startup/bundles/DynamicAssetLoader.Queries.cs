namespace Morfa.CharacterSystem;

/// <summary>Where a library looks for assets, and for which. With neither a name nor a hash, all of the type.</summary>
public sealed record AssetQuery(string? assetName = null, int? assetNameHash = null)
{
    public bool searchResources = true;
    public bool searchBundles = true;
    public bool downloadAssetsEnabled = true;
    public bool forceDownloadAll;

    /// <summary>Parts of bundle names, between commas; empty or "*" is every bundle.</summary>
    public string bundlesToSearch = "";

    /// <summary>Folders of the assets packed with the application, between commas.</summary>
    public string resourcesFolderPath = "";

    /// <summary>What the loading indicator says while a bundle that this query starts is on its way, and once it is in.</summary>
    public string loadingMessage = "";
    public string loadedMessage = "";

    public bool IsForAll => assetName is null && assetNameHash is null;

    public bool Matches(string name) =>
        IsForAll || (assetNameHash is { } hash ? hash == AssetBundleIndexItem.HashOf(name) : name == assetName);
}

public sealed partial class DynamicAssetLoader
{
    public readonly DownloadingAssetsList downloadingAssets = new();
    public bool debugOnFail = true;

    public static T? GetPlaceholderAsset<T>(string name)
        where T : class =>
        name.Contains("Placeholder") ? ContentLibrary.Current.BuiltIn.Find<T>($"PlaceholderAssets/{name}") : null;

    public bool downloadingAssetsContains(params IEnumerable<string> assetNames) =>
        downloadingAssets.downloadingItems.Exists(item => assetNames.Contains(item.requiredAssetName));

    /// <summary>
    /// Hands the matches to the callback. One that is still to be downloaded is a placeholder for now, and the callback
    /// is called again with the real asset.
    /// </summary>
    public bool AddAssets<T>(AssetQuery query, Action<IReadOnlyList<T>>? callback)
        where T : class
    {
        var found = Search(query, callback);
        if (found.Count > 0)
            callback?.Invoke(found);
        return found.Count > 0;
    }

    public T? GetAsset<T>(AssetQuery query, Action<IReadOnlyList<T>>? callback = null)
        where T : class => Search(query, callback).FirstOrDefault();

    static string[] Split(string list) =>
        list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries) is [_, ..] parts
            ? parts
            : [""];

    List<T> Search<T>(AssetQuery query, Action<IReadOnlyList<T>>? callback)
        where T : class
    {
        if (!isInitialized && query is { searchBundles: true, downloadAssetsEnabled: true })
            HVLogger.DebugWarning(
                $"[DynamicAssetLoader] had not finished initializing when {typeof(T)} assets were requested. Please be sure wait for 'DynamicAssetLoader.Instance.isInitialized' to be true before requesting dynamically addedd assets from the libraries."
            );

        List<T> found = query.searchResources ? [.. SearchResources<T>(query)] : [];
        if (
            query.searchBundles
            && (found.Count == 0 || query.IsForAll)
            && AssetBundleManager.AssetBundleIndexObject is { } index
        )
            found.AddRange(SearchBundles(index, query, callback));
        return found;
    }

    static IEnumerable<T> SearchResources<T>(AssetQuery query)
        where T : class
    {
        var placeholder = $"{typeof(T).Name}Placeholder";
        if (
            query.assetName is { } name
            && (name == placeholder || name == $"{placeholder}_Slot")
            && GetPlaceholderAsset<T>(name) is { } packed
        )
            return [packed];

        var folders = Split(query.resourcesFolderPath);
        return from entry in ContentLibrary.Current.BuiltIn.Entries
            where
                entry.Type.IsAssignableTo(typeof(T))
                && folders.Any(entry.Name.StartsWith)
                && !entry.Name.StartsWith("PlaceholderAssets/")
            where query.Matches(Path.GetFileName(entry.Name))
            select (T)entry.Value;
    }

    List<T> SearchBundles<T>(AssetBundleIndex index, AssetQuery query, Action<IReadOnlyList<T>>? callback)
        where T : class
    {
        var wanted = Split(query.bundlesToSearch);
        var matches =
            from bundle in index.bundlesIndex
            where wanted.Any(part => part == "*" || bundle.Name.Contains(part))
            from asset in bundle.Assets
            where asset.IsOfType(typeof(T).FullName!) && query.Matches(asset.Name)
            select (Bundle: bundle.Name, Asset: asset);
        var chosen = matches.Take(query.IsForAll ? int.MaxValue : 1).ToList();
        if (chosen.Count == 0 && query.assetName is { } name && debugOnFail)
            WarnNotFound(index, typeof(T), name);

        var mayDownload = query.downloadAssetsEnabled && (query.forceDownloadAll || !query.IsForAll);
        return [.. chosen.Select(match => Obtain(match.Bundle, match.Asset, mayDownload, query, callback)).OfType<T>()];
    }

    T? Obtain<T>(
        string bundle,
        AssetBundleIndexItem asset,
        bool mayDownload,
        AssetQuery query,
        Action<IReadOnlyList<T>>? callback
    )
        where T : class
    {
        var held = AssetBundleManager.GetLoadedAssetBundle(bundle, out var error);
        if (held?.m_AssetBundle is { } loaded)
            return loaded.Load<T>(asset.Filename)
                ?? Warn<T>($"Load Asset could not get a {typeof(T)} asset called {asset.Name} from {bundle}");
        if (held is not null)
            return Warn<T>("Bundle was ok but m_AssetBundle was null");
        if (error is not null)
        {
            // The failure stands for the rest of the run, so nothing would come of another download. Where a download
            // was allowed, the placeholder still stands in, so that whoever wears or shows the asset keeps it.
            HVLogger.DebugWarning($"GetLoadedAssetBundle error was {error}");
            return mayDownload ? GetPlaceholderAsset<T>($"{typeof(T).Name}Placeholder") : null;
        }
        if (!mayDownload)
            return Warn<T>(
                $"[DynamicAssetLoader]AddAssetsFromAssetBundles {bundle} had not loaded at the time of the request"
            );

        if (!AssetBundleManager.AreBundlesDownloading(bundle))
            LoadAssetBundle(bundle, query.loadingMessage, query.loadedMessage);
        var placeholder = GetPlaceholderAsset<T>($"{typeof(T).Name}Placeholder");
        downloadingAssets.Add(
            new(asset.Name, asset.Filename, typeof(T), bundle, placeholder),
            real => callback?.Invoke([(T)real])
        );
        return placeholder;
    }

    static T? Warn<T>(string warning)
        where T : class
    {
        HVLogger.DebugWarning(warning);
        return null;
    }

    static void WarnNotFound(AssetBundleIndex index, Type type, string name) =>
        HVLogger.DebugWarning(
            $"Dynamic{type.Name}Library ({type.FullName}) could not load {name} from any of the AssetBundles searched"
                + (
                    index.FindContainingAssetBundle(name) is [var holder, ..]
                        ? $" but it was in {holder}"
                        : ". Do you need to reupload you platform manifest and index?"
                )
        );
}
