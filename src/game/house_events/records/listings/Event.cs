namespace API.Data;

/// <summary>One entry of a house's schedule.</summary>
public sealed class Event : ListableItem
{
    public const string listKey = "events";

    public string houseId = "";
    public string type = "";
    public string subType = "";
    public string rewardType = "";
    public string title = "";
    public string description = "";
    public int count;
    public DateTime startTime;
    public DateTime endTime;

    public Event() { }

    /// <summary>The public's vote on who leaves: listed among the house's votes, or, by a game's record, as one itself.</summary>
    public bool IsPublicVote => subType == "publicVote" || type == "publicVote";

    public Event(Json data) => update(data);

    public static Page<Event> ParsePage(Json data) => Page<Event>.Read(data, listKey, element => new(element));

    public void update(Json data)
    {
        id = data["id"].Text;
        houseId = data["houseId"].Text;
        type = data["type"].Text;
        subType = data["subType"].Text;
        rewardType = data["rewardType"].Text;
        title = data["title"].Text;
        description = data["description"].Text;
        count = data["count"].Int;
        startTime = data["startTime"].Date;
        endTime = data["endTime"].Date;
    }
}
