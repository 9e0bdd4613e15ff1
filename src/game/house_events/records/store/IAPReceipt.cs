/*
 * Copies a receipt from JSON, linking a player and a store to the item and quantity bought; update
 * has no guards, so each call replaces every field.
 */
namespace API.Data;

/// <summary>The receipt of a redeemed in-app purchase.</summary>
public sealed class IAPReceipt
{
    public string id = "";
    public string playerId = "";
    public string storeId = "";
    public string item = "";
    public int quantity;
    public DateTime createdAt;

    public IAPReceipt(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        playerId = data["playerId"].Text;
        storeId = data["storeId"].Text;
        item = data["item"].Text;
        quantity = data["quantity"].Int;
        createdAt = data["createdAt"].Date;
    }
}
