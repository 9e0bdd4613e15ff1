using System.Reflection;

namespace Halvenor.Engine;

/// <summary>A group of content. Every implementation in a loaded assembly is found by itself.</summary>
public interface IContentPack
{
    /// <summary>Names builders; it must build nothing itself, since it runs at every start.</summary>
    void Register(ContentLibrary library);
}

/// <summary>Every scene, template and asset that the code can build, by the bundle that delivers it.</summary>
public sealed class ContentLibrary
{
    readonly OrderedDictionary<string, ContentBundle> bundles = new(StringComparer.OrdinalIgnoreCase);

    public static ContentLibrary Current { get; set; } = new();

    /// <summary>What is packed with the application, and needs no download.</summary>
    public ContentBundle BuiltIn { get; } = new("built-in");
    public IEnumerable<ContentBundle> Bundles => bundles.Values;

    public static ContentLibrary From(Assembly assembly)
    {
        var library = new ContentLibrary();
        var packs = assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IContentPack)));
        foreach (var pack in packs.OrderBy(type => type.FullName, StringComparer.Ordinal))
            ((IContentPack)Activator.CreateInstance(pack)!).Register(library);
        return library;
    }

    /// <summary>The bundle with a name, opened at its first mention. Several packs may add to one.</summary>
    public ContentBundle Bundle(string name)
    {
        if (!bundles.TryGetValue(name, out var bundle))
            bundles[name] = bundle = new(name.ToLowerInvariant());
        return bundle;
    }

    public ContentBundle? FindBundle(string name) => bundles.GetValueOrDefault(name);
}
