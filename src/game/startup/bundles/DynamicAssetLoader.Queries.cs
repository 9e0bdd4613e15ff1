/*
 * Finds assets by name, hash or type, first among those packed with the application and then in
 * the bundles that the index lists. AddAssets and GetAsset both go through Search, which calls
 * SearchResources and SearchBundles; Obtain then settles what each bundle match yields. If the
 * bundle isn't loaded and a download is allowed, Obtain starts one where needed, queues the asset
 * in downloadingAssets and returns a placeholder. The real asset is delivered later by that list's
 * Update, so a callback may run well after the request has returned.
 */
namespace Morfa.CharacterSystem;

/// <summary>Where a library looks for assets, and for which. With neither a name nor a hash, all of the type.</summary>
public sealed record AssetQuery(string? assetName = null, int? assetNameHash = null)
{
    public bool searchResources = true;
    public bool searchBundles = true;
    public bool downloadAssetsEnabled = true;
    /// <summary>
    /// Matters just for a query for all of a type, which downloads nothing without it. A query by
    /// name or hash needs no more than downloadAssetsEnabled.
    /// </summary>
    public bool forceDownloadAll;

    /// <summary>Parts of bundle names, between commas; empty or "*" is every bundle.</summary>
    public string bundlesToSearch = "";

    /// <summary>Folders of the assets packed with the application, between commas.</summary>
    public string resourcesFolderPath = "";

    /// <summary>What the loading indicator says while a bundle that this query starts is on its way, and once it is in.</summary>
    public string loadingMessage = "";
    public string loadedMessage = "";

    public bool IsForAll => assetName is null && assetNameHash is null;

    /// <summary>
    /// A hash wins over a name when both are given; the name is then not compared.
    /// </summary>
    public bool Matches(string name) =>
        IsForAll || (assetNameHash is { } hash ? hash == AssetBundleIndexItem.HashOf(name) : name == assetName);
}

public sealed partial class DynamicAssetLoader
{
    public readonly DownloadingAssetsList downloadingAssets = new();
    public bool debugOnFail = true;

    /// <summary>
    /// A name without "Placeholder" in it gives null with no lookup. "SlotAssetPlaceholder" is
    /// looked up as "PlaceholderAssets/SlotAssetPlaceholder".
    /// </summary>
    public static T? GetPlaceholderAsset<T>(string name)
        where T : class =>
        name.Contains("Placeholder") ? ContentLibrary.Current.BuiltIn.Find<T>($"PlaceholderAssets/{name}") : null;

    /// <summary>
    /// True as soon as one of the names is waiting, not when all of them are.
    /// </summary>
    public bool downloadingAssetsContains(params IEnumerable<string> assetNames) =>
        downloadingAssets.downloadingItems.Exists(item => assetNames.Contains(item.requiredAssetName));

    /// <summary>
    /// Puts the matches in their library and hands them to the callback. One that is still to be downloaded is held
    /// there as a placeholder for now, and the real asset takes its place, and goes to the callback, when it arrives.
    /// </summary>
    public bool AddAssets<T>(AssetQuery query, Action<IReadOnlyList<T>>? callback)
        where T : class
    {
        var found = Search(query, callback);
        if (characterSystem is { } system)
            foreach (var (name, asset) in found)
                Shelve(system, name, asset);
        // An empty result makes no call and returns false, yet a download may be under way: a type
        // without a placeholder yields nothing now and still reaches the callback on arrival.
        if (found.Count > 0)
            callback?.Invoke([.. found.Select(match => match.Asset)]);
        return found.Count > 0;
    }

    /// <summary>
    /// What is found at once is returned without being shelved or passed to the callback. The
    /// callback hears of assets that arrive later, and those are shelved by the download list.
    /// </summary>
    public T? GetAsset<T>(AssetQuery query, Action<IReadOnlyList<T>>? callback = null)
        where T : class => Search(query, callback).Select(match => match.Asset).FirstOrDefault();

    // A placeholder goes in under the name of the asset it stands for.
    static void Shelve<T>(Halvenor.Avatars.CharacterSystem system, string name, T asset)
        where T : class
    {
        switch (asset)
        {
            case RaceAsset race:
                Shelve(system.RaceLibrary, name, race, race.Name);
                break;
            case SlotAsset slot:
                Shelve(system.SlotLibrary, name, slot, slot.Name);
                break;
            case OverlayAsset overlay:
                Shelve(system.OverlayLibrary, name, overlay, overlay.Name);
                break;
            case MorfaTextRecipe recipe when recipe.Name == name:
                system.AddRecipe(recipe);
                break;
        }
    }

    static void Shelve<T>(Halvenor.Avatars.AvatarLibrary<T> library, string name, T asset, string ownName)
        where T : class
    {
        if (ownName == name)
            library.Add(asset);
        else
            library.AddStandIn(name, asset);
    }

    /// <summary>
    /// "a, b,," gives "a" and "b". An empty list gives one empty string rather than no parts,
    /// because every name contains and starts with the empty string, so the callers' filters let
    /// everything through.
    /// </summary>
    static string[] Split(string list) =>
        list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries) is [_, ..] parts
            ? parts
            : [""];

    List<(string Name, T Asset)> Search<T>(AssetQuery query, Action<IReadOnlyList<T>>? callback)
        where T : class
    {
        // This just warns; the search goes on with whatever is there. Without an index, that is
        // the packed assets alone.
        if (!isInitialized && query is { searchBundles: true, downloadAssetsEnabled: true })
            HVLogger.DebugWarning(
                $"[DynamicAssetLoader] had not finished initializing when {typeof(T)} assets were requested. Please be sure wait for 'DynamicAssetLoader.Instance.isInitialized' to be true before requesting dynamically addedd assets from the libraries."
            );

        // A packed asset takes precedence: for a single name or hash, the bundles are searched
        // only if this finds nothing. A query for all takes from both.
        List<(string, T)> found = query.searchResources ? [.. SearchResources<T>(query)] : [];
        if (
            query.searchBundles
            && (found.Count == 0 || query.IsForAll)
            && AssetBundleManager.AssetBundleIndexObject is { } index
        )
            found.AddRange(SearchBundles(index, query, callback));
        return found;
    }

    static IEnumerable<(string, T)> SearchResources<T>(AssetQuery query)
        where T : class
    {
        // For SlotAsset this is "SlotAssetPlaceholder". Asking for it by name, with or without
        // "_Slot", is answered here, because the general search below passes over the placeholder
        // folder.
        var placeholder = $"{typeof(T).Name}Placeholder";
        if (
            query.assetName is { } name
            && (name == placeholder || name == $"{placeholder}_Slot")
            && GetPlaceholderAsset<T>(name) is { } packed
        )
            return [(name, packed)];

        var folders = Split(query.resourcesFolderPath);
        // Folders are compared with the start of the whole entry name, but the query with its last
        // part: "Hats/Red" is in folder "Hats" and matches the name "Red".
        return from entry in ContentLibrary.Current.BuiltIn.Entries
            where
                entry.Type.IsAssignableTo(typeof(T))
                && folders.Any(entry.Name.StartsWith)
                && !entry.Name.StartsWith("PlaceholderAssets/")
            let file = Path.GetFileName(entry.Name)
            where query.Matches(file)
            select (file, (T)entry.Value);
    }

    List<(string, T)> SearchBundles<T>(AssetBundleIndex index, AssetQuery query, Action<IReadOnlyList<T>>? callback)
        where T : class
    {
        var wanted = Split(query.bundlesToSearch);
        var matches =
            from bundle in index.bundlesIndex
            where wanted.Any(part => part == "*" || bundle.Name.Contains(part))
            from asset in bundle.Assets
            where asset.IsOfType(typeof(T).FullName!) && query.Matches(asset.Name)
            select (Bundle: bundle.Name, Asset: asset);
        // A name or hash takes the first match in index order, so the same name in a second bundle
        // starts no second download.
        var chosen = matches.Take(query.IsForAll ? int.MaxValue : 1).ToList();
        if (chosen.Count == 0 && query.assetName is { } name && debugOnFail)
            WarnNotFound(index, typeof(T), name);

        var mayDownload = query.downloadAssetsEnabled && (query.forceDownloadAll || !query.IsForAll);
        // Building the list here runs Obtain once for each chosen match, along with any downloads
        // it starts. Matches that yield nothing are dropped.
        return
        [
            .. from match in chosen
            let obtained = Obtain(match.Bundle, match.Asset, mayDownload, query, callback)
            where obtained is not null
            select (match.Asset.Name, obtained),
        ];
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
        // The answer has three forms: a bundle in hand, an error, or neither, which means that it
        // has not arrived. The checks below take them in that order.
        var held = AssetBundleManager.GetLoadedAssetBundle(bundle, out var error);
        if (held?.m_AssetBundle is { } loaded)
            return loaded.Load<T>(asset.Filename)
                ?? Warn<T>($"Load Asset could not get a {typeof(T)} asset called {asset.Name} from {bundle}");
        // A LoadedAssetBundle can carry text instead of a bundle, as the one for the JSON index
        // does, and then there is nothing to load from.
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

        // A bundle already on its way is not started again; the asset is simply queued to wait for
        // it.
        if (!AssetBundleManager.AreBundlesDownloading(bundle))
            LoadAssetBundle(bundle, query.loadingMessage, query.loadedMessage);
        var placeholder = GetPlaceholderAsset<T>($"{typeof(T).Name}Placeholder");
        // Queued even when there is no placeholder. The cast in the callback holds because the
        // list loads the asset as typeof(T) and merges requests of the same type only.
        downloadingAssets.Add(
            new(asset.Name, asset.Filename, typeof(T), bundle, placeholder),
            real => callback?.Invoke([(T)real])
        );
        return placeholder;
    }

    /// <summary>
    /// Returns null so that a caller can log and give up in a single expression.
    /// </summary>
    static T? Warn<T>(string warning)
        where T : class
    {
        HVLogger.DebugWarning(warning);
        return null;
    }

    /// <summary>
    /// Names the first bundle that the index gives for the asset, which helps when the search was
    /// limited to other bundles.
    /// </summary>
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
