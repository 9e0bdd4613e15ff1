/*
 * Holds a player's public details, read singly through the constructor or by the page through
 * ParsePage, which builds a Player from an element. Both ways end in update, where a field is
 * either overwritten on each call or kept when the data has no value for it.
 */
namespace API.Data;

/// <summary>What anybody may know of a player.</summary>
public sealed class Player : ListableItem
{
    public const string listKey = "players";

    public readonly Dictionary<string, string> images = [];
    public DateTime? waitingForHouseSince;
    public string name = "";
    public string? gender;
    public string? characterString;
    public string? emotes;
    public string? houseId;
    public string? houseName;
    public int tier;
    public DateTime lastSeenAt;
    public DateTime createdAt;
    public int referrals;
    public int following;
    public int followers;
    public bool alumni;
    public bool verified;
    public bool tester;

    public Player(Json data) => update(data);

    public static Page<Player> ParsePage(Json data) => Page<Player>.Read(data, listKey, element => new(element));

    public void update(Json data)
    {
        // Data without a value leaves the player untouched, so a Player built from it keeps its
        // defaults, tier 0 among them.
        if (!data.HasValue)
            return;
        id = data["id"].Text;
        data["images"].CopyTextsTo(images);
        // Stays null until a value arrives, and a later update without one doesn't clear it.
        if (data["waitingForHouseSince"].HasValue)
            waitingForHouseSince = data["waitingForHouseSince"].Date;
        name = data["name"].Text;
        lastSeenAt = data["lastSeenAt"].Date;
        if (data["createdAt"].HasValue)
            createdAt = data["createdAt"].Date;
        // A count that the data lacks keeps its last value rather than falling to zero.
        if (data["referrals"].HasValue)
            referrals = data["referrals"].Int;
        if (data["following"].HasValue)
            following = data["following"].Int;
        if (data["followers"].HasValue)
            followers = data["followers"].Int;
        alumni = data["alumni"].Bool;
        verified = data["verified"].Bool;
        tester = data["tester"].Bool;
        gender = data["gender"].TextOrNull?.ToLowerInvariant();
        characterString = data["character"].TextUnlessSpeltNull();
        emotes = data["emotes"].TextUnlessSpeltNull();
        houseId = data["houseId"].TextUnlessSpeltNull();
        // A tier read as 0 becomes 1, while 3 stays 3.
        tier = data["tier"].Int is var read and not 0 ? read : 1;
    }
}
