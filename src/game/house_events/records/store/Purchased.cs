/*
 * Holds owned items with a count, built either from JSON or from a bare key or prefab. The JSON
 * path goes through update, which also sets the id and can be called again to refresh an item in
 * place. The bare path sets no id, so such an item keeps whatever ListableItem starts with until
 * update is called.
 */
namespace API.Data;

/// <summary>An owned item that is known by its key.</summary>
public abstract class Purchased : ListableItem
{
    public string key = "";
    public int quantity;

    protected Purchased(string key, int quantity) => (this.key, this.quantity) = (key, quantity);

    protected Purchased(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        key = data["key"].Text;
        quantity = data["quantity"].Int;
    }
}

public sealed class PurchasedAnimation(Json data) : Purchased(data);

public sealed class PurchasedAudio(Json data) : Purchased(data);

public sealed class PurchasedPowerObject(Json data) : Purchased(data);

public sealed class PurchasedClothing : Purchased
{
    public PurchasedClothing(Json data)
        : base(data) { }

    public PurchasedClothing(string key)
        : base(key, quantity: 1) { }
}

public sealed class PurchasedEmote : Purchased
{
    public PurchasedEmote(Json data)
        : base(data) { }

    /// <summary>
    /// An emote built from its key alone counts zero, where clothing and furniture built that way
    /// count one.
    /// </summary>
    public PurchasedEmote(string key)
        : base(key, quantity: 0) { }
}

public sealed class PurchasedFurniture : ListableItem
{
    public string prefab = "";
    public int quantity;

    public PurchasedFurniture(string prefab) => (this.prefab, quantity) = (prefab, 1);

    public PurchasedFurniture(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        prefab = data["prefab"].Text;
        quantity = data["quantity"].Int;
    }
}
