/*
 * Holds one entry of a house's log, with the housemate concerned and, where there is one, the clip
 * that shows it. ParsePage reads a stretch of the "houseLogs" list, using the entry's id as
 * cursor.
 */
namespace API.Data;

public sealed class HouseLog : ListableItem
{
    public const string listKey = "houseLogs";

    public string houseId = "";
    public string housemateId = "";
    public string clipId = "";
    public string type = "";
    public string description = "";
    public DateTime time;
    public readonly Dictionary<string, string> clipImages = [];
    public DateTime clipStartTime;
    public DateTime clipEndTime;

    public HouseLog() { }

    public HouseLog(Json data) => update(data);

    public static Page<HouseLog> ParsePage(Json data) => Page<HouseLog>.Read(data, listKey, element => new(element));

    public void update(Json data)
    {
        id = data["id"].Text;
        houseId = data["houseId"].Text;
        housemateId = data["housemateId"].Text;
        clipId = data["clipId"].Text;
        type = data["type"].Text;
        description = data["description"].Text;
        time = data["time"].Date;
        // Adds to or replaces images by name; those not named in the data stay.
        data["clipImages"].CopyTextsTo(clipImages);
        // A null clip time is skipped, which leaves the field at its earlier value, or at
        // DateTime's default on a new entry. Start and end are checked separately, so one can be
        // set without the other.
        if (!data["clipStartTime"].IsNull)
            clipStartTime = data["clipStartTime"].Date;
        if (!data["clipEndTime"].IsNull)
            clipEndTime = data["clipEndTime"].Date;
    }
}
