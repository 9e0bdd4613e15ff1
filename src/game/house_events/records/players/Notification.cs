/*
 * Holds one notification as a list item, either filled from JSON by update or left with its empty
 * defaults by the parameterless constructor.
 */
namespace API.Data;

public sealed class Notification : ListableItem
{
    public const string listKey = "notifications";

    public string title = "";
    public string message = "";
    public int type;
    public string relatedId = "";
    public string game = "";
    public string reward = "";
    public DateTime timeCreated;
    public int displayType;

    public Notification() { }

    public Notification(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        title = data["title"].Text;
        message = data["message"].Text;
        type = data["type"].Int;
        relatedId = data["relatedId"].Text;
        game = data["game"].Text;
        reward = data["reward"].Text;
        // The key differs from the field name here: "createdAt" in the JSON fills timeCreated.
        timeCreated = data["createdAt"].Date;
        displayType = data["displayType"].Int;
    }
}
