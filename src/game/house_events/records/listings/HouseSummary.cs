/*
 * Holds one house as the house lists show it, copied from JSON field by field, with its housemates
 * nested as records of their own.
 */
namespace API.Data;

public class HouseSummary : ListableItem
{
    public const string listKey = "houses";

    public string name = "";
    public string summary = "";
    public readonly Dictionary<string, string> images = [];
    public string status = "";
    public string timezone = "";
    public int tier;
    public int day;
    public int housematesOnline;
    public int spectatorsOnline;
    public DateTime createdAt;
    public DateTime updatedAt;
    public List<HousemateSummary> housemates = [];

    public HouseSummary() { }

    /// <summary>
    /// The constructor calls a virtual method, so a subclass's override of update runs before that
    /// subclass's own constructor body.
    /// </summary>
    public HouseSummary(Json data) => update(data);

    public static Page<HouseSummary> ParsePage(Json data) =>
        Page<HouseSummary>.Read(data, listKey, element => new(element));

    public virtual void update(Json data)
    {
        id = data["id"].Text;
        name = data["name"].Text;
        summary = data["summary"].Text;
        data["images"].CopyTextsTo(images);
        status = data["status"].Text;
        timezone = data["timezone"].Text;
        tier = data["tier"].Int;
        day = data["day"].Int;
        housematesOnline = data["housematesOnline"].Int;
        spectatorsOnline = data["spectatorsOnlne"].Int;
        createdAt = data["createdAt"].Date;
        updatedAt = data["updatedAt"].Date;
        // Each update builds a new list of new objects, so a reference to the old list stops
        // following the house, whereas images stays the same dictionary for the life of the
        // object.
        housemates = data["housemates"].ToList(housemate => new HousemateSummary(housemate));
    }
}
