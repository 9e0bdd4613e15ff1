namespace Halvenor;

/// <summary>Inactive pieces by name, kept so that a house state that is applied again needn't load them again.</summary>
public sealed class FurnitureCache
{
    readonly Dictionary<string, Stack<FurnitureItem>> stacks = [];

    public void CacheFurniture(string key, FurnitureItem item)
    {
        item.Hide();
        if (!stacks.TryGetValue(key, out var stack))
            stacks[key] = stack = [];
        stack.Push(item);
    }

    /// <summary>A piece that is reset and active again. Those destroyed while they waited are passed over.</summary>
    public FurnitureItem? GetFurnitureItemFromCache(string key)
    {
        while (stacks.TryGetValue(key, out var stack) && stack.TryPop(out var item))
        {
            if (!item.Exists())
                continue;
            item.Reset();
            item.Show();
            return item;
        }
        return null;
    }

    /// <summary>Destroys the pieces that wait here, which would otherwise stay hidden in the scene for good.</summary>
    public void EmptyCache()
    {
        foreach (var item in stacks.Values.SelectMany(stack => stack).Where(item => item.Exists()))
            item.Owner.Destroy();
        stacks.Clear();
    }
}
