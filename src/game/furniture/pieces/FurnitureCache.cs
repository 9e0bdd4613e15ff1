namespace Halvenor;

/// <summary>
/// Inactive pieces by name, kept so that a house state that is applied again needn't load them again. A piece that is
/// destroyed while it waits, as one that hangs on the wall of a scene that is unloaded is, is let go of at the next
/// call, and so is a name that no piece waits under any more.
/// </summary>
public sealed class FurnitureCache
{
    readonly Dictionary<string, List<FurnitureItem>> waiting = [];

    public void CacheFurniture(string key, FurnitureItem item)
    {
        ForgetDestroyed();
        item.Hide();
        if (!waiting.TryGetValue(key, out var pieces))
            waiting[key] = pieces = [];
        pieces.Add(item);
    }

    /// <summary>The piece that waited last under the name, reset and active again.</summary>
    public FurnitureItem? GetFurnitureItemFromCache(string key)
    {
        ForgetDestroyed();
        if (!waiting.TryGetValue(key, out var pieces))
            return null;
        var item = pieces[^1];
        pieces.RemoveAt(pieces.Count - 1);
        if (pieces.Count == 0)
            waiting.Remove(key);
        item.Reset();
        item.Show();
        return item;
    }

    /// <summary>Destroys the pieces that wait here, which would otherwise stay hidden in the scene for good.</summary>
    public void EmptyCache()
    {
        foreach (var item in waiting.Values.SelectMany(pieces => pieces).Where(item => item.Exists()))
            item.Owner.Destroy();
        waiting.Clear();
    }

    void ForgetDestroyed()
    {
        foreach (var (key, pieces) in waiting)
            if (pieces.RemoveAll(item => !item.Exists()) > 0 && pieces.Count == 0)
                waiting.Remove(key);
    }
}
