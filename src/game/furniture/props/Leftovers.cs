namespace Halvenor;

/// <summary>Clears away what housemates leave in a piece's item slots once it has stood there a while.</summary>
public sealed class Leftovers : Component
{
    public float clearAfterSeconds = 90;

    readonly Dictionary<SceneObject, float> ages = [];
    FurnitureItem item = null!;

    protected override void OnCreate() => item = Require<FurnitureItem>();

    protected override void OnUpdate()
    {
        foreach (var left in item.itemSlots.SelectMany(slot => slot.Children).Where(left => left.Exists()))
            if ((ages[left] = ages.GetValueOrDefault(left) + Time.Delta) >= clearAfterSeconds)
                left.Destroy();
        foreach (var gone in ages.Keys.Where(left => !left.Exists() || !item.itemSlots.Contains(left.Parent!)).ToList())
            ages.Remove(gone);
    }
}
