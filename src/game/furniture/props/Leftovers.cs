namespace Halvenor;

/// <summary>Clears away what housemates leave in a piece's item slots once it has stood there a while.</summary>
public sealed class Leftovers : Component
{
    public float clearAfterSeconds = 90;

    readonly Dictionary<SceneObject, float> ages = [];
    readonly List<SceneObject> gone = [];
    FurnitureItem item = null!;

    protected override void OnCreate() => item = Require<FurnitureItem>();

    // Runs every frame for the life of the house, so it walks the slots by index and allocates nothing.
    protected override void OnUpdate()
    {
        foreach (var slot in item.itemSlots)
            for (var i = 0; i < slot.Children.Count; i++)
                if (slot.Children[i] is var left && left.Exists())
                    Age(left);
        foreach (var (left, _) in ages)
            if (!left.Exists() || left.Parent is not { } slot || !item.itemSlots.Contains(slot))
                gone.Add(left);
        foreach (var left in gone)
            ages.Remove(left);
        gone.Clear();
    }

    void Age(SceneObject left)
    {
        if ((ages[left] = ages.GetValueOrDefault(left) + Time.Delta) >= clearAfterSeconds)
            left.Destroy();
    }
}
