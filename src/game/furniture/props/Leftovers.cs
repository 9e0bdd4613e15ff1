namespace Halvenor;

/// <summary>
/// Keeps a piece's item slots to what the house says stands on them. The house clears away what has stood there a
/// while, for everybody at once; a client that arrives later lays the piece as the house has it.
/// </summary>
public sealed class Leftovers : Component
{
    /// <summary>What may be left here, by name, for laying a piece that was laid before this client came.</summary>
    public required Template[] dishes;

    /// <summary>What stands in the slots, the longest there first.</summary>
    readonly List<SceneObject> laid = [];
    FurnitureItem item = null!;
    List<string>? told;

    protected override void OnCreate() => item = Require<FurnitureItem>();

    // Runs every frame for the life of the house, so it walks the slots by index and allocates nothing.
    protected override void OnUpdate()
    {
        laid.RemoveAll(static left => !left.Exists());
        foreach (var slot in item.itemSlots)
            for (var i = 0; i < slot.Children.Count; i++)
                if (slot.Children[i] is var left && left.Exists() && !laid.Contains(left))
                    laid.Add(left);

        // A hand sets a thing down after the house has counted it, so the house's word only ever takes away, but for
        // the first word, which lays the piece.
        var record = item.GetFurnitureData();
        if (record.id == "" || ReferenceEquals(record.storageItems, told))
            return;
        if (told is null)
            Lay(record.storageItems);
        while (laid.Count > record.storageItems.Count)
        {
            laid[0].Destroy();
            laid.RemoveAt(0);
        }
        told = record.storageItems;
    }

    void Lay(List<string> names)
    {
        foreach (var name in names.Skip(laid.Count))
            if (Array.Find(dishes, dish => dish.Name == name) is { } dish && item.CanPlaceItemOnFurniture())
            {
                var dishObject = dish.Build();
                item.PlaceItemOnFurniture(dishObject);
                laid.Add(dishObject);
            }
    }
}
