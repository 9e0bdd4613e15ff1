namespace API.Data;

/// <summary>A recording: the house as it stood, and every event after that in time order.</summary>
public sealed class ClipData
{
    public string id = "";
    public string houseId = "";
    public Json initialHouseState = Json.Absent;
    public Json messages = Json.Absent;
    public List<Chat> initialChat = [];

    public ClipData() { }

    public ClipData(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        houseId = data["houseId"].Text;
        initialHouseState = data["initialHouseState"];
        messages = data["messages"];
        initialChat.AddRange(data["initialChat"].ToList(line => new Chat(line)));
    }
}
