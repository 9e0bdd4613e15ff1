/*
 * Holds a choice offered in a room or at a piece of furniture, and answers whether its options
 * still have space. Availability depends on the user counts kept in each HotspotOption, which
 * start at zero whenever update builds the options again.
 */
namespace API.Data;

/// <summary>A place in the house that offers housemates a choice.</summary>
public sealed class Hotspot
{
    public string id = "";
    public string roomId = "";
    public string furnitureId = "";
    public string title = "";
    public string type = "";
    public string description = "";
    public string taskId = "";
    public List<string> options = [];
    public List<string> forHousemateIds = [];
    public List<HotspotOption> fullOptions = [];
    public RewardType rewardType;

    public Hotspot() { }

    public Hotspot(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        roomId = data["roomId"].Text;
        furnitureId = data["furnitureId"].Text;
        title = data["title"].Text;
        type = data["type"].Text;
        description = data["description"].Text;
        taskId = data["taskId"].Text;
        options = data["options"].ToTexts();
        forHousemateIds = data["forHousemateIds"].ToTexts();
        fullOptions = data["fullOptions"].ToList(option => new HotspotOption(option));
        // A blank reward keeps the earlier value, which on a new hotspot is the enum's first
        // member, headOfHouse. The text must match a RewardType name exactly, case included;
        // otherwise Named throws, after the other fields have been set.
        if (data["rewardType"].Text.Trim() is { Length: > 0 } reward)
            rewardType = RecordReading.Named<RewardType>(reward);
    }

    /// <summary>
    /// True for an empty list too, since no option is full.
    /// </summary>
    public bool AreAllOptionsAvailable() => !fullOptions.Exists(option => option.IsFull);

    /// <summary>
    /// Matches the option's own index, not its position in the list. An index that no option has
    /// counts as available.
    /// </summary>
    public bool IsOptionAvailable(int index) => !fullOptions.Exists(option => option.index == index && option.IsFull);
}

public sealed class HotspotOption
{
    public string name = "";
    public int index;
    public bool once;
    public int simultaneousUsers;
    public int currentUsers;

    public HotspotOption(Json data) => update(data);

    public void update(Json data)
    {
        name = data["name"].Text;
        index = data["index"].Int;
        once = data["once"].Bool;
        simultaneousUsers = data["simultaneousUsers"].Int;
        // The count isn't read from the data; reading an option again empties it.
        currentUsers = 0;
    }

    /// <summary>
    /// With room for 2 users, a count of 1 is not full and a count of 2 is. A limit of 0 is full
    /// from the start.
    /// </summary>
    internal bool IsFull => currentUsers >= simultaneousUsers;
}
