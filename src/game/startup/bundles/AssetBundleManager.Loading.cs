/*
 * Turns requests for bundles, assets and scenes into operations, and picks the variant and the
 * source of each bundle. The index has to be loaded first, through LoadIndex; other loads are
 * refused until then. An asset or scene request starts its bundle and dependencies, then begins an
 * operation that polls GetLoadedAssetBundle until all are in hand or one has failed. The maps of
 * loaded bundles, pending names, errors and dependencies are shared with the progress and
 * unloading code.
 */
namespace Morfa.AssetBundles;

public sealed partial class AssetBundleManager
{
    const string FurnitureBundle = "furniture";
    const string ImagePrefix = "houseimageassets_";

    /// <summary>
    /// Must stay above the list of asset packs, since static fields are initialised in textual
    /// order and that list is built from this one. A house added here also joins the furniture
    /// search.
    /// </summary>
    static readonly string[] Houses = ["retrohv", "house4", "house2", "horrorhouse", "fantasyhouse"];

    /// <summary>The bundles that an app store may deliver as asset packs.</summary>
    public static readonly IReadOnlyList<string> assetBundlesToBundleIntoAppStores =
    [
        .. Houses.SelectMany(PacksOfHouse),
        "morfa/recipes_thumbs_humanfemaledcs",
        "morfa/recipes_thumbs_humanmaledcs",
        FurnitureBundle,
        "mainmenu_assets",
        "mainmenu",
        "housegame",
        "gifting",
        "interview",
    ];

    /// <param name="priority">2 never waits for a download slot; 0 waits longest.</param>
    /// <param name="overrideODROff">Takes the web road even for an asset pack.</param>
    public static void LoadAssetBundle(
        string assetBundleName,
        int priority = 1,
        bool isLoadingAssetBundleIndex = false,
        bool useJsonIndex = false,
        string jsonIndexUrl = "",
        bool overrideODROff = false
    )
    {
        // Names are looked up in lower case, so differently written requests meet in the same
        // entry.
        var name = assetBundleName.ToLowerInvariant();
        if (isLoadingAssetBundleIndex)
            LoadIndex(name, useJsonIndex, jsonIndexUrl);
        else if (AssetBundleIndexObject is not { } index)
            HVLogger.DebugError(
                "[AssetBundleManager] Please initialize AssetBundleIndex by calling AssetBundleManager.Initialize()"
            );
        else if (!LoadAssetBundleInternal(name, priority, overrideODROff))
        {
            // Reached only when the bundle's own download has just begun; a request that finds it
            // loaded or on its way stops before this. A bundle without an index entry gets an
            // empty list.
            var dependencies = index.GetAllDependencies(name)?.ConvertAll(RemapVariantName) ?? [];
            m_Dependencies.TryAdd(name, dependencies);
            foreach (var dependency in dependencies)
                LoadAssetBundleInternal(dependency, priority, overrideODROff);
        }
    }

    public static AssetBundleLoadAssetOperationFull LoadAssetAsync(
        string assetBundleName,
        string assetName,
        Type type,
        int priority
    )
    {
        // "furniture" alone stands for a whole family of bundles, so the one that holds the asset
        // is found first. The remapped name goes to both the load and the operation, which must
        // wait for the very bundle requested.
        Note($"Loading {assetName} from {assetBundleName} bundle");
        var name = RemapVariantName(
            assetBundleName == FurnitureBundle ? FindFurnitureBundle(assetName) : assetBundleName
        );
        LoadAssetBundle(name, priority);
        return Begin(new AssetBundleLoadAssetOperationFull(name, assetName, type));
    }

    public static AssetBundleLoadLevelOperation LoadLevelAsync(
        string assetBundleName,
        string levelName,
        bool isAdditive
    )
    {
        Note($"Loading {levelName} from {assetBundleName} bundle");
        var name = RemapVariantName(assetBundleName);
        // On the web road, priority 0 starts only while at most one slot is taken, against three
        // for priority 1, so scenes yield to other downloads.
        LoadAssetBundle(name, priority: 0);
        return Begin(new AssetBundleLoadLevelOperation(name, levelName, isAdditive));
    }

    /// <summary>The bundle once it and all that it needs are in hand; <paramref name="error"/> if one failed.</summary>
    public static LoadedAssetBundle? GetLoadedAssetBundle(string assetBundleName, out string? error)
    {
        // A null result has two meanings: with an error the wait is over, without one the caller
        // should ask again later.
        var name = assetBundleName.ToLowerInvariant();
        if (m_DownloadingErrors.TryGetValue(name, out error))
        {
            ReportFailureOnce(name, error);
            return null;
        }
        if (!m_LoadedAssetBundles.TryGetValue(name, out var bundle))
            return null;
        // A loaded ".sd" is given up once "hd" heads the active variants: "furniture.sd" is
        // dropped and "furniture.hd" requested. The null sends a waiting operation on to remap its
        // name and wait for the new one.
        if (name.EndsWith(".sd") && ActiveVariants(name)[0] == "hd")
        {
            ForceUnloadAssetBundle(name);
            LoadAssetBundleInternal(name.Replace(".sd", ".hd"), 1, overrideODROff: false);
            return null;
        }

        // A failed dependency passes its error out; one that is merely absent leaves the error
        // null, so the caller keeps waiting.
        foreach (var dependency in m_Dependencies.GetValueOrDefault(name) ?? [])
            if (m_DownloadingErrors.TryGetValue(dependency, out error) || !IsAnyVariantLoaded(dependency))
                return null;
        return bundle;
    }

    /// <summary>The variant to use of a bundle that comes in several: one in hand, else the quality level's.</summary>
    public static string RemapVariantName(string assetBundleName)
    {
        // Without an index, or for a bundle with no variants, the lower-cased name is the answer.
        // The early return also guarantees that MinBy below has something to choose from.
        var name = assetBundleName.ToLowerInvariant();
        var variants = AssetBundleIndexObject?.bundlesWithVariant.FindAll(entry => BaseOf(entry) == BaseOf(name));
        if (variants is null or [])
            return name;

        // As unsigned, "not found" ranks after every position.
        static uint Rank(string entry) => (uint)ActiveVariants(entry).IndexOf(entry[(BaseOf(entry).Length + 1)..]);
        // A loaded variant wins whatever its rank, so that a second one isn't fetched beside it.
        // Otherwise, with "hd" then "sd" active, "x.hd" ranks 0 and beats "x.sd" at 1.
        var chosen = variants.Find(IsAssetBundleDownloaded) ?? variants.MinBy(Rank)!;
        // IndexOf gives -1 for an inactive variant, which becomes uint.MaxValue; the lowest rank
        // being that means none matched, and the first listed was taken.
        if (!IsAssetBundleDownloaded(chosen) && Rank(chosen) == uint.MaxValue)
            Note($"Ambigious asset bundle variant chosen because there was no matching active variant: {chosen}");
        return chosen;
    }

    /// <summary>
    /// The name must leave the pending set first, or the load would take it as already on its way
    /// and begin nothing. The override keeps it from choosing the asset pack again.
    /// </summary>
    internal static void FallBackToWeb(string assetBundleName)
    {
        m_DownloadingBundles.Remove(assetBundleName);
        LoadAssetBundleInternal(assetBundleName, 1, overrideODROff: true);
    }

    /// <returns>True when the bundle was already loaded or on its way.</returns>
    static bool LoadAssetBundleInternal(string name, int priority, bool overrideODROff)
    {
        // An entry that holds only text, as a JSON index does, has no bundle and doesn't count as
        // loaded here.
        if (m_LoadedAssetBundles.GetValueOrDefault(name) is { m_AssetBundle: not null } loaded)
        {
            loaded.m_ReferencedCount++;
            return true;
        }
        // Two requests for one bundle share a single download.
        if (m_DownloadingBundles.Contains(name))
            return true;

        var baseAddress = GetAssetBundleBaseDownloadingURL(name);
        // A pack is recognised by the exact bundle name or by the end of the base address, where
        // case is ignored. Priority plays no part on this road.
        if (
            !overrideODROff
            && assetBundlesToBundleIntoAppStores.Any(pack =>
                pack == name || baseAddress.EndsWith(pack, StringComparison.OrdinalIgnoreCase)
            )
        )
        {
            Note($"Requesting bundle {name} through ODR");
            Begin(new AssetBundleDownloadFromGoogleOperation(name));
        }
        else
        {
            // Zero when there is no index or the bundle isn't listed in it.
            var hash = AssetBundleIndexObject?.GetAssetBundleHash(name) ?? 0;
            Begin(
                new AssetBundleDownloadFromWebOperation(
                    name,
                    null,
                    hash,
                    AddressOf(name, baseAddress),
                    priority,
                    isJsonIndex: false
                )
            );
        }
        m_DownloadingBundles.Add(name);
        return false;
    }

    /// <summary>
    /// Works without an index in place. The request is made here and handed over already under way,
    /// so it neither waits for a slot nor takes one.
    /// </summary>
    static void LoadIndex(string name, bool useJsonIndex, string jsonIndexUrl)
    {
        // Only a pending download stops it; an index that is already loaded can be fetched again.
        if (m_DownloadingBundles.Contains(name))
            return;
        var address = AddressOf(name, GetAssetBundleBaseDownloadingURL(name));
        if (useJsonIndex)
            address =
                jsonIndexUrl == "" ? $"{address}.json" : jsonIndexUrl.Replace("[PLATFORM]", Utility.GetPlatformName());
        Begin(new AssetBundleDownloadFromWebOperation(name, new(address), 0, address, 1, useJsonIndex));
        m_DownloadingBundles.Add(name);
    }

    /// <summary>
    /// With a key set, a listed bundle goes by its index name; one that isn't, as when no index is
    /// loaded yet, gets a suffix: "x" becomes "xencrypted".
    /// </summary>
    static string AddressOf(string name, string baseAddress) =>
        WithSlash(baseAddress)
        + (
            BundleEncryptionKey == ""
                ? name
                : AssetBundleIndexObject?.GetAssetBundleEncryptedName(name) ?? $"{name}encrypted"
        );

    static string FindFurnitureBundle(string assetName)
    {
        // Six house names, two prefixes and three suffixes give 36 candidates, tried from
        // "furniture" and "furniture.hd" on to "retrohvfurniture" and the rest. The first that
        // holds the asset wins; with no match, plain "furniture" is returned.
        var candidates =
            from house in Houses.Prepend("")
            from prefix in new[] { "", ImagePrefix }
            from suffix in new[] { "", ".hd", ".sd" }
            select prefix + house + FurnitureBundle + suffix;
        return candidates.FirstOrDefault(
            bundle => AssetBundleIndexObject?.AssetBundleContains(bundle, assetName) == true,
            FurnitureBundle
        );
    }

    /// <summary>
    /// Waiting code may ask again and again, so a leading "-" marks an error as logged: "timeout"
    /// is stored as "-timeout" and then passed over.
    /// </summary>
    static void ReportFailureOnce(string name, string error)
    {
        if (error.StartsWith('-'))
            return;
        HVLogger.DebugWarning($"Could not return {name} because of error:{error}");
        m_DownloadingErrors[name] = $"-{error}";
    }

    // A dependency recorded as ".sd" may since have been swapped for its ".hd".
    static bool IsAnyVariantLoaded(string name) => IsAssetBundleDownloaded(RemapVariantName(name));

    /// <summary>
    /// The order matters: the first entry is the preferred variant, and Rank goes by position.
    /// </summary>
    static List<string> ActiveVariants(string name) => QualityController.instance.AssetBundleActiveVariants(name);

    /// <summary>
    /// Cuts at the first dot: "furniture.hd" gives "furniture", and a name without a dot stays
    /// whole.
    /// </summary>
    static string BaseOf(string name) => name.Split('.')[0];

    static string[] PacksOfHouse(string house) =>
        [
            house,
            house + FurnitureBundle,
            $"{ImagePrefix}{house}.hd",
            $"{ImagePrefix}{house}.sd",
            $"{ImagePrefix}{house}furniture.hd",
            $"{ImagePrefix}{house}furniture.sd",
        ];
}
