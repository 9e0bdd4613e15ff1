/*
 * Holds one gift as a list item, with its sender, receiver, message and amount, copied from JSON
 * by update, which overwrites every field on each call.
 */
namespace API.Data;

public sealed class Gift : ListableItem
{
    public string toId = "";
    public string fromId = "";
    public string key = "";
    public string type = "";
    public string message = "";
    public bool secret;
    public int amount;

    public Gift(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        toId = data["toId"].Text;
        fromId = data["fromId"].Text;
        key = data["key"].Text;
        type = data["type"].Text;
        message = data["message"].Text;
        secret = data["secret"].Bool;
        amount = data["amount"].Int;
    }
}
