namespace Halvenor;

/// <summary>Keeps a piece's first item slot filled, out of sight, with something that a housemate may take.</summary>
public sealed class Larder : Component
{
    public required Template stock;

    /// <summary>How long an emptied slot waits to be filled again.</summary>
    public float restockSeconds = 2;

    FurnitureItem item = null!;
    float emptyFor;

    protected override void OnCreate() => item = Require<FurnitureItem>();

    protected override void OnFirstFrame() => Restock();

    protected override void OnUpdate()
    {
        if (item.GetItemOnFurniture(0) is not null)
            emptyFor = 0;
        else if ((emptyFor += Time.Delta) >= restockSeconds)
            Restock();
    }

    /// <summary>Fills the slot now if it is empty, as for a hand that has to have something at once.</summary>
    public void Restock()
    {
        if (item.GetItemOnFurniture(0) is not null || item.itemSlots is [])
            return;
        var fresh = stock.Build();
        item.PlaceItemOnFurniture(fresh);
        fresh.Get<HandItem>()?.Hide();
    }
}
