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

    /// <summary>The scenes' settings that are enabled, the one that holds last.</summary>
    internal static readonly List<LightmapSettings> Holders = [];

    internal static void Set(IEnumerable<Texture> baked)
    {
        maps.Clear();
        maps.AddRange(baked);
    }

    internal static void Clear()
    {
        maps.Clear();
        Holders.Clear();
    }
}

/// <summary>
/// Makes a scene's baked light maps the ones renderers read, for as long as it is enabled. With two scenes open, the one
/// enabled last holds, and when it goes the other's maps come back, even when both were baked with the same maps.
/// </summary>
public sealed class LightmapSettings : Component
{
    public required Texture[] lightmaps;

    protected override void OnEnable()
    {
        Lightmaps.Holders.Remove(this);
        Lightmaps.Holders.Add(this);
        Lightmaps.Set(lightmaps);
    }

    protected override void OnDisable()
    {
        var wasHolding = Lightmaps.Holders.Count > 0 && Lightmaps.Holders[^1] == this;
        Lightmaps.Holders.Remove(this);
        if (wasHolding)
            Lightmaps.Set(Lightmaps.Holders.Count > 0 ? Lightmaps.Holders[^1].lightmaps : []);
    }
}
