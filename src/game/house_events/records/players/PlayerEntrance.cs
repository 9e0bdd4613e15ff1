namespace API.Data;

/// <summary>The pose that a player strikes on entering a house.</summary>
public sealed class PlayerEntrance
{
    public string id = "";
    public string pose = "";

    public PlayerEntrance(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        pose = data["pose"].Text;
    }
}
