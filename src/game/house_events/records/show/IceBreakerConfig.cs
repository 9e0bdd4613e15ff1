/*
 * Holds the furniture, interactions and remaining count of an ice breaker, and is built anew by
 * each IceBreaker.update.
 */
namespace API.Data;

public sealed class IceBreakerConfig
{
    public List<string> playingHousemateIds = [];
    public List<string> remainingHousemateIds = [];
    public int interactionsRemaining;
    public readonly Dictionary<string, string> furnitureIds = [];

    /// <summary>The interactions on offer, by furniture id.</summary>
    public readonly Dictionary<string, string[]> interactions = [];

    public IceBreakerConfig(Json data) => update(data);

    public void update(Json data)
    {
        interactionsRemaining = data["interactionsRemaining"].Int;
        // The two dictionaries are readonly and filled in place, so a reference to either stays
        // valid across updates of this config.
        data["furnitureIds"].CopyTextsTo(furnitureIds);
        data["interactions"].CopyListsTo(interactions);
    }
}
