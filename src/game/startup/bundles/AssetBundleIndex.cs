/*
 * Answers lookups about bundles and their assets from lists parsed once out of a JSON document.
 * AssetBundleLoadIndexOperation builds it and hands it to the bundle manager, which then reads
 * hashes, dependencies and variants from it. Asset lookups narrow one bundle, or the whole list,
 * by type and then compare name, file name or name hash. Searches are linear and case-sensitive,
 * and a miss comes back as null, an empty string or an empty list rather than as an exception.
 */
namespace Morfa.AssetBundles;

/// <summary>Which bundles exist, what each holds and needs, and the hash under which it is cached.</summary>
public sealed class AssetBundleIndex
{
    const string WardrobeRecipeType = "MorfaWardrobeRecipe";
    const string WardrobeCollectionType = "MorfaWardrobeCollection";
    public const string TextRecipeType = "MorfaTextRecipe";

    public readonly string ownBundleHash;
    public readonly List<AssetBundleIndexList> bundlesIndex;
    public readonly List<string> bundlesWithVariant;

    public AssetBundleIndex(Json document)
    {
        ownBundleHash = document["ownBundleHash"].Text;
        bundlesIndex = document["bundlesIndex"].ToList(bundle => new AssetBundleIndexList(bundle));
        bundlesWithVariant = [.. document["bundlesWithVariant"].ToTexts()];
    }

    /// <summary>
    /// With no dot, LastIndexOf gives -1 and the slice starts at 0, so a short name comes back
    /// whole; "A.B.Recipe" gives "Recipe".
    /// </summary>
    public static string GetTypeWithoutAssembly(string type) => type[(type.LastIndexOf('.') + 1)..];

    /// <summary>
    /// Where a name is listed twice the first entry counts here, whereas GetAssetBundleHash takes
    /// the last.
    /// </summary>
    public AssetBundleIndexList? GetIndexItem(string assetBundleName) =>
        bundlesIndex.Find(bundle => bundle.Name == assetBundleName);

    public List<string> GetAllAssetBundles() => GetAllAssetBundleNames();

    public List<string> GetAllAssetBundleNames() => bundlesIndex.ConvertAll(bundle => bundle.Name);

    /// <summary>
    /// Hands out the index's own list, so a caller that changes it changes the index.
    /// </summary>
    public List<string> GetAllAssetBundlesWithVariant() => bundlesWithVariant;

    /// <summary>
    /// Null means that the bundle isn't listed; a listed one gives its own list, which callers must
    /// copy before altering.
    /// </summary>
    public List<string>? GetAllDependencies(string assetBundleName) =>
        GetIndexItem(assetBundleName)?.allDependenciesList;

    /// <summary>Zero for a bundle that isn't listed.</summary>
    public UInt128 GetAssetBundleHash(string assetBundleName) =>
        bundlesIndex.FindLast(bundle => bundle.Name == assetBundleName)?.Hash ?? 0;

    public string? GetAssetBundleEncryptedName(string assetBundleName) => GetIndexItem(assetBundleName)?.Name;

    /// <summary>
    /// A match by name anywhere in the bundle beats a match by file name, even if the file name
    /// comes earlier in the list.
    /// </summary>
    public AssetBundleIndexItem? GetAssetBundleIndexItem(
        string assetBundleName,
        string assetNameOrFilename,
        string type = ""
    ) =>
        AssetsOf(assetBundleName, type).FirstOrDefault(asset => asset.Name == assetNameOrFilename)
        ?? AssetsOf(assetBundleName, type).FirstOrDefault(asset => asset.Filename == assetNameOrFilename);

    /// <summary>
    /// Hashes are compared as stored in the index; HashOf on the item class computes one from a
    /// name.
    /// </summary>
    public AssetBundleIndexItem? GetAssetBundleIndexItem(string assetBundleName, int assetNameHash, string type = "") =>
        AssetsOf(assetBundleName, type).FirstOrDefault(asset => asset.NameHash == assetNameHash);

    public bool AssetBundleContains(string assetBundleName, string assetName, string type = "") =>
        GetAssetBundleIndexItem(assetBundleName, assetName, type) is not null;

    public bool AssetBundleContains(string assetBundleName, int assetHash, string type = "") =>
        GetAssetBundleIndexItem(assetBundleName, assetHash, type) is not null;

    /// <summary>
    /// File names are tried only when no bundle at all holds an asset of that name, so the two
    /// kinds of match never mix in one result.
    /// </summary>
    public List<string> FindContainingAssetBundle(string assetNameOrFilename, string type = "") =>
        BundlesHolding(asset => asset.Name == assetNameOrFilename, type) is { Count: > 0 } byName
            ? byName
            : BundlesHolding(asset => asset.Filename == assetNameOrFilename, type);

    public List<string> FindContainingAssetBundle(int assetNameHash, string type = "") =>
        BundlesHolding(asset => asset.NameHash == assetNameHash, type);

    public List<string> GetAllAssetsOfTypeInBundle(string assetBundleName, string type) =>
        [.. AssetsOf(assetBundleName, type).Select(asset => asset.Name)];

    public string GetFilenameFromAssetName(string assetBundleName, string assetname, string type) =>
        GetAssetBundleIndexItem(assetBundleName, assetname, type)?.Filename ?? "";

    /// <summary>
    /// With several bundles holding the file, the first in index order decides. A text that is
    /// already an asset name comes back unchanged, as names are matched first.
    /// </summary>
    public string GetAssetNameFromFilename(string filename, string type) =>
        FindContainingAssetBundle(filename, type) is [var first, ..]
            ? GetAssetNameFromFilename(first, filename, type)
            : "";

    public string GetAssetNameFromFilename(string assetBundleName, string filename, string type) =>
        GetAssetBundleIndexItem(assetBundleName, filename, type)?.Name ?? "";

    public string GetAssetNameFromHash(int assetNameHash, string type) =>
        FindContainingAssetBundle(assetNameHash, type) is [var first, ..]
            ? GetAssetNameFromHash(first, assetNameHash, type)
            : "";

    public string GetAssetNameFromHash(string assetBundleName, int assetNameHash, string type) =>
        GetAssetBundleIndexItem(assetBundleName, assetNameHash, type)?.Name ?? "";

    /// <summary>
    /// Null keeps a missing asset apart from one whose stored hash is 0.
    /// </summary>
    public int? GetAssetHashFromName(string assetBundleName, string assetName, string type) =>
        GetAssetBundleIndexItem(assetBundleName, assetName, type)?.NameHash;

    /// <summary>
    /// A recipe counts once it fills a slot or hides at least one; a recipe with neither, or none
    /// found, gives false.
    /// </summary>
    public bool IsAssetWardrobeRecipe(string assetBundleName, string assetName) =>
        Recipe(assetBundleName, assetName) is { Slot: not "" } or { Hides.Count: > 0 };

    public string AssetWardrobeSlot(string assetBundleName, string assetName) =>
        Recipe(assetBundleName, assetName)?.Slot ?? "";

    /// <summary>
    /// Null means that no recipe was found; a recipe that hides nothing gives an empty list.
    /// </summary>
    public List<string>? AssetWardrobeHides(string assetBundleName, string assetName) =>
        Recipe(assetBundleName, assetName)?.Hides;

    public List<string>? AssetWardrobeCompatibleWith(string assetBundleName, string assetName) =>
        Recipe(assetBundleName, assetName)?.Races;

    public string AssetWardrobeCollectionSlot(string assetBundleName, string assetName) =>
        GetAssetBundleIndexItem(assetBundleName, assetName, WardrobeCollectionType)?.Slot ?? "";

    public List<string>? AssetWardrobeCollectionCompatibleWith(string assetBundleName, string assetName) =>
        GetAssetBundleIndexItem(assetBundleName, assetName, WardrobeCollectionType)?.Races;

    /// <summary>
    /// The wardrobe type wins over the text type when a bundle has both under one name, so every
    /// recipe query here describes the same asset.
    /// </summary>
    AssetBundleIndexItem? Recipe(string assetBundleName, string assetName) =>
        GetAssetBundleIndexItem(assetBundleName, assetName, WardrobeRecipeType)
        ?? GetAssetBundleIndexItem(assetBundleName, assetName, TextRecipeType);

    /// <summary>
    /// A bundle that isn't listed yields an empty sequence, which spares the callers a null check.
    /// </summary>
    IEnumerable<AssetBundleIndexItem> AssetsOf(string assetBundleName, string type) =>
        GetIndexItem(assetBundleName)?.Assets.Where(asset => asset.IsOfType(type)) ?? [];

    /// <summary>
    /// A bundle is named once for each asset that matches, so two hits in one bundle give its name
    /// twice.
    /// </summary>
    List<string> BundlesHolding(Func<AssetBundleIndexItem, bool> matches, string type) =>
        [
            .. from bundle in bundlesIndex
            from asset in bundle.Assets
            where asset.IsOfType(type) && matches(asset)
            select bundle.Name,
        ];
}
