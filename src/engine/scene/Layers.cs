namespace Halvenor.Engine;

/// <summary>The 32 layers that cameras, lights and ray casts filter by. The game names the ones it uses.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    /// <summary>The mask that holds every layer.</summary>
    public const int Everything = ~0;

    static readonly Dictionary<string, int> ByName = new()
    {
        ["Default"] = Default,
        ["Ignore Raycast"] = IgnoreRaycast,
        ["UI"] = UI,
    };

    public static int Define(string name, int layer) => ByName[name] = layer;

    /// <summary>The layer with a name, or -1.</summary>
    public static int Named(string name) => ByName.GetValueOrDefault(name, -1);

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= layer < 0 ? 0 : 1 << layer;
        return mask;
    }

    /// <summary>An unknown name adds nothing.</summary>
    public static int Mask(params string[] names) => Mask(Array.ConvertAll(names, Named));

    public static bool Includes(int mask, int layer) => (mask & (1 << layer)) != 0;
}
