/*
 * Describes a recorded clip by its house, time span and preview images, without the recorded
 * events, which ClipData holds. ParsePage reads a stretch of the "clips" list, and the id
 * inherited from ListableItem is the cursor for the next one.
 */
namespace API.Data;

/// <summary>The summary of a recorded stretch of one house.</summary>
public sealed class Clip : ListableItem
{
    public const string listKey = "clips";

    public string houseId = "";
    public string name = "";
    public string description = "";
    public DateTime startTime;
    public DateTime endTime;
    public readonly Dictionary<string, string> images = [];

    public Clip() { }

    public Clip(Json data) => update(data);

    public static Page<Clip> ParsePage(Json data) => Page<Clip>.Read(data, listKey, element => new(element));

    public void update(Json data)
    {
        id = data["id"].Text;
        houseId = data["houseId"].Text;
        name = data["name"].Text;
        description = data["description"].Text;
        startTime = data["startTime"].Date;
        endTime = data["endTime"].Date;
        // Merges into the existing map, so a second update can replace or add images but doesn't
        // remove any.
        data["images"].CopyTextsTo(images);
    }
}
