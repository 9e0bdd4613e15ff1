/*
 * Collects a house's records in two passes. StoreProfiles asks for the house and then for a
 * profile and a player per housemate; once both lists are full, DownloadImages asks for the house
 * again, starts the portraits and fills the nominee panel. Portraits wait for the second pass
 * because their image ids are in the player records.
 */
namespace Halvenor;

/// <summary>A screen's cache of one house's profiles, players and portraits. It fills over several frames, so readers poll.</summary>
public sealed partial class HousemateImageLoader : Component
{
    public readonly Dictionary<string, Sprite> profilePics = [];
    public readonly List<Profile> playerProfiles = [];
    public readonly List<Player> playerPlayers = [];
    public Label? OtherPlayerCountText;

    /// <summary>Counts the fills, so that replies to an earlier one are dropped.</summary>
    int fill;

    public string houseID { get; private set; } = "";

    public void Construct(string? targetHouseID)
    {
        // Without an id, the house and records from before stay as they are.
        if (string.IsNullOrEmpty(targetHouseID))
            return;
        houseID = targetHouseID;
        StoreProfiles();
    }

    public Sprite? GetHousematePic(string? playerId) =>
        playerId is null ? null : profilePics.GetValueOrDefault(playerId);

    public Profile? GetProfile(string? playerId)
    {
        foreach (var profile in playerProfiles)
            if (profile.id == playerId)
                return profile;
        return null;
    }

    public Player? GetPlayer(string? playerId)
    {
        foreach (var player in playerPlayers)
            if (player.id == playerId)
                return player;
        return null;
    }

    public string? GetProfileDetails(string playerId) =>
        GetProfile(playerId) is { } profile ? $"ZO Veza:{profile.cash}\r\nAge:{profile.age}\r\n" : null;

    public void StoreProfiles()
    {
        // Raised before the lists are emptied, so that replies still on their way cannot add
        // records of the earlier fill. Portraits already in profilePics stay.
        fill++;
        playerProfiles.Clear();
        playerPlayers.Clear();
        if (Client.instance.isReady())
            Client.instance.RE.GetHouse(houseID, WhileCurrent<HouseSummary>(RequestHousemates));
    }

    public void DownloadImages()
    {
        if (houseID != "" && Client.instance.Exists())
            Client.instance.RE.GetHouse(houseID, WhileCurrent<HouseSummary>(ShowHouse));
    }

    Action<T> WhileCurrent<T>(Action<T> take)
    {
        // The number is taken when the request is made. A request made in fill 3 has its reply
        // dropped once StoreProfiles has moved on to fill 4, or once this component is gone.
        var asked = fill;
        return reply =>
        {
            if (asked == fill && this.Exists())
                take(reply);
        };
    }

    void RequestHousemates(HouseSummary house)
    {
        foreach (var housemate in house.housemates)
        {
            Client.instance.HR.GetProfile(
                housemate.id,
                WhileCurrent<Profile>(profile => Keep(playerProfiles, profile))
            );
            Client.instance.HR.GetPlayerById(housemate.id, WhileCurrent<Player>(player => Keep(playerPlayers, player)));
        }

        void Keep<T>(List<T> records, T record)
        {
            records.Add(record);
            // Profiles and players arrive in no set order, so both counts are checked after each
            // record. With 12 housemates, the 24th record starts the images.
            if (playerProfiles.Count == house.housemates.Count && playerPlayers.Count == house.housemates.Count)
                DownloadImages();
        }
    }

    void ShowHouse(HouseSummary house)
    {
        OtherPlayerCountText?.Text = house.housemates.Count(housemate => !housemate.evicted) + " remaining";
        foreach (var housemate in house.housemates)
            DownloadPortrait(housemate.id);
        ShowNominees(house.housemates.FindAll(housemate => housemate.nominated));
    }

    void DownloadPortrait(string playerId)
    {
        // A housemate whose player record or portrait id is missing is passed over, and
        // GetHousematePic goes on returning null for them.
        if (GetPlayer(playerId)?.images.GetValueOrDefault("portrait") is { } imageId)
            HouseManager.instance.StartRoutine(
                Client.instance.S3.getPlayerImage(playerId, "portrait", imageId, Arrived)
            );

        void Arrived(Bitmap? picture)
        {
            if (picture is not null)
                profilePics[playerId] = new(picture);
        }
    }
}
