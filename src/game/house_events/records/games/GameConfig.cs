/*
 * Keeps a game's settings together with its playing and remaining housemates. An update replaces
 * the numbers and the housemate lists, but items and the two maps keep what the new data leaves
 * out.
 */
namespace API.Data;

public sealed class GameConfig
{
    public int difficulty;
    public int rounds;
    public List<string> playingHousemateIds = [];
    public List<string> remainingHousemateIds = [];
    public List<string>? items;
    public readonly Dictionary<string, string[]> foundByHousemate = [];
    public readonly Dictionary<string, string[]> furnitureIds = [];

    /// <summary>The whole configuration as received, for the keys that only one kind of game reads.</summary>
    public Json gameConfigData = Json.Absent;

    public GameConfig(Json data) => update(data);

    public void update(Json data)
    {
        difficulty = data["difficulty"].Int;
        rounds = data["rounds"].Int;
        playingHousemateIds = data["playingHousemateIds"].ToTexts();
        remainingHousemateIds = data["remainingHousemateIds"].ToTexts();
        if (data["items"].HasValue)
            items = data["items"].ToTexts();
        // Merged key by key: with a and b stored, data that names only b replaces b's array and
        // leaves a's alone.
        data["foundByHousemate"].CopyListsTo(foundByHousemate);
        data["furnitureIds"].CopyListsTo(furnitureIds);
        gameConfigData = data;
    }
}
