/*
 * Holds the settings and participants of an activity, and is built anew by each Activity.update.
 */
namespace API.Data;

public sealed class ActivityConfig
{
    public int difficulty;
    public int rounds;
    public List<string> playingHousemateIds = [];
    public List<string> remainingHousemateIds = [];
    /// <summary>
    /// One key leads to several ids here, whereas the furnitureIds of IceBreakerConfig has a single
    /// text for each key.
    /// </summary>
    public readonly Dictionary<string, string[]> furnitureIds = [];

    public ActivityConfig(Json data) => update(data);

    public void update(Json data)
    {
        difficulty = data["difficulty"].Int;
        rounds = data["rounds"].Int;
        playingHousemateIds = data["playingHousemateIds"].ToTexts();
        remainingHousemateIds = data["remainingHousemateIds"].ToTexts();
        data["furnitureIds"].CopyListsTo(furnitureIds);
    }
}
