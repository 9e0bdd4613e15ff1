using System.Globalization;

namespace Morfa.AssetBundles;

/// <summary>One bundle, as the index lists it.</summary>
public sealed class AssetBundleIndexList(Json entry)
{
    /// <summary>Every bundle that this one needs, however indirectly.</summary>
    public readonly List<string> allDependenciesList = [.. entry["a"].ToTexts()];

    public string Name { get; } = entry["n"].Text;
    public List<AssetBundleIndexItem> Assets { get; } = entry["b"].ToList(asset => new AssetBundleIndexItem(asset));
    public UInt128 Hash { get; } =
        UInt128.TryParse(entry["h"].Text, NumberStyles.AllowHexSpecifier, null, out var hash) ? hash : 0;
}

/// <summary>One asset of a bundle. Only wardrobe recipes have a slot, hidden slots and races.</summary>
public sealed class AssetBundleIndexItem(Json entry)
{
    public string Slot { get; } = entry["s"].Text;
    public List<string> Hides { get; } = [.. entry["h"].ToTexts()];
    public List<string> Races { get; } = [.. entry["c"].ToTexts()];
    public string Filename { get; } = entry["f"].Text;
    public string Name { get; } = entry["a"].Text;
    public int NameHash { get; } = entry["b"].Int;
    public string Type { get; } = entry["t"].Text;

    /// <summary>The hash that the index stores for a name (FNV-1a).</summary>
    public static int HashOf(string name) =>
        (int)name.Aggregate(2166136261, (hash, letter) => (hash ^ letter) * 16777619);

    /// <summary>An empty type matches every asset; a short one matches behind any namespace.</summary>
    public bool IsOfType(string type) =>
        type == "" || type == Type || type == AssetBundleIndex.GetTypeWithoutAssembly(Type);
}
