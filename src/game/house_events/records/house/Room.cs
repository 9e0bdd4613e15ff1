/*
 * Holds a room's id and name, the id being what other records' roomId refers to.
 */
namespace API.Data;

public sealed class Room
{
    public string id = "";
    public string name = "";

    public Room(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        name = data["name"].Text;
    }
}
