namespace API.Data;

/// <summary>One stay in a house, whose outcome is "won", "lost", or null while it lasts.</summary>
public sealed class HouseHistoryItem
{
    public string id = "";
    public DateTime enteredAt;
    public DateTime leftAt;
    public string? outcome;
    public bool stillInHouse;

    public HouseHistoryItem(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        enteredAt = data["enteredAt"].Date;
        leftAt = data["leftAt"].Date;
        outcome = data["outcome"].TextOrNull;
        stillInHouse = data["outcome"].IsNull;
    }
}
