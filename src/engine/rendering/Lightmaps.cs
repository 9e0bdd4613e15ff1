namespace Halvenor.Engine;

/// <summary>
/// The baked light maps of the scenes that are open, by index. A lit renderer that names one of them has its light
/// multiplied by the map, read at its mesh's own texture coordinates scaled and moved by its scale and offset.
/// </summary>
public static class Lightmaps
{
    static readonly List<Texture> maps = [];

    public static IReadOnlyList<Texture> All => maps;

    public static Texture? At(int index) => index >= 0 && index < maps.Count ? maps[index] : null;

    internal static void Set(IEnumerable<Texture> baked)
    {
        maps.Clear();
        maps.AddRange(baked);
    }
}

/// <summary>Makes a scene's baked light maps the ones renderers read, for as long as it is enabled.</summary>
public sealed class LightmapSettings : Component
{
    public required Texture[] lightmaps;

    protected override void OnEnable() => Lightmaps.Set(lightmaps);

    protected override void OnDisable()
    {
        if (Lightmaps.All.SequenceEqual(lightmaps))
            Lightmaps.Set([]);
    }
}
