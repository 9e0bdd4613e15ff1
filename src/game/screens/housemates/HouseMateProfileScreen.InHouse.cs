namespace Halvenor;

public sealed partial class HouseMateProfileScreen
{
    /// <summary>
    /// Shows a housemate of the house on screen, once their profile has come: unless the house has been left, or they
    /// have left it, while the profile was on its way.
    /// </summary>
    public static void ViewHousemateInHouse(string housemateId, Profile profile, bool toGifting)
    {
        if (HouseManager.instance.CurrentHouse is not { } house || house.getHousemate(housemateId) is not { } housemate)
            return;
        var player = new Player(new())
        {
            id = housemate.id,
            name = housemate.name,
            houseId = house.id,
            houseName = house.name,
            tier = house.tier,
        };
        foreach (var (kind, imageId) in housemate.images)
            player.images[kind] = imageId;
        var status = StatusOf(housemate.nominated, housemate.headOfHouse, housemate.evicted, housemate.have);
        instance
            .OrNull()
            ?.ViewHouseMate(
                housemate.name,
                housemate.id,
                housemate.character,
                profile,
                status,
                player,
                CharacterSetupController.instance.ResetAndHideAvatar,
                toGifting
            );
        // The house's own record of a housemate counts nobody's follows: the player's record does.
        instance.OrNull()?.CountFollows(housemate.id);
    }

    /// <summary>Shows how many follow the player on show and how many they follow, as their record now has it.</summary>
    void CountFollows(string id) =>
        Client.instance.HR.GetPlayerById(
            id,
            player =>
            {
                if (ActiveID != id)
                    return;
                followingCountHousemate.Text = player.following.ToString();
                followersCountHousemate.Text = player.followers.ToString();
            },
            error => HVLogger.DebugWarning($"The follows of a player could not be counted: {error}")
        );

    /// <summary>A housemate's standing in the show, as the title of their profile and their row give it.</summary>
    public static string StatusOf(bool nominated, bool headOfHouse, bool evicted, bool have) =>
        (nominated, headOfHouse, evicted, have) switch
        {
            (true, _, _, _) => "Nominated",
            (_, true, _, _) => "H.O.H",
            (_, _, true, _) => "Evicted",
            (_, _, _, true) => "Have",
            _ => "Have Not",
        };
}
