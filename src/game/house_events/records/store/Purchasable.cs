/*
 * Copies catalogue entries out of JSON into plain public fields. Each constructor hands its data
 * to update, and calling update again overwrites the same object in place, so references to it
 * stay good. Clothing and furniture stand outside the shared base, and their fields differ:
 * clothing has a slot where the others have a type, and furniture is known by its prefab and has
 * no key.
 */
namespace API.Data;

/// <summary>A catalogue entry that is known by its key.</summary>
public abstract class Purchasable
{
    public string name = "";
    public string key = "";
    public string type = "";
    public int price;

    protected Purchasable(Json data) => update(data);

    public void update(Json data)
    {
        name = data["name"].Text;
        key = data["key"].Text;
        type = data["type"].Text;
        price = data["price"].Int;
    }
}

public sealed class PurchasableAnimation(Json data) : Purchasable(data);

public sealed class PurchasableAudio(Json data) : Purchasable(data);

public sealed class PurchasableEmote(Json data) : Purchasable(data);

public sealed class PurchasablePowerObject(Json data) : Purchasable(data);

public sealed class PurchasableClothing
{
    public string name = "";
    public string key = "";
    public string slot = "";
    public int price;

    public PurchasableClothing(Json data) => update(data);

    public void update(Json data)
    {
        name = data["name"].Text;
        key = data["key"].Text;
        slot = data["slot"].Text;
        price = data["price"].Int;
    }
}

public sealed class PurchasableFurniture
{
    public string name = "";
    public string prefab = "";
    public string type = "";
    public int price;

    public PurchasableFurniture(Json data) => update(data);

    public void update(Json data)
    {
        name = data["name"].Text;
        prefab = data["prefab"].Text;
        // The property is named klass here, while the entries built on Purchasable read their type
        // from "type".
        type = data["klass"].Text;
        price = data["price"].Int;
    }
}
