namespace Halvenor.Journeys;

/// <summary>
/// A housemate's profile opened in the house counts who follows them, and the count goes up the moment the player
/// follows them and stays up when the profile is opened again.
/// </summary>
static class FollowersCountJourney
{
    [Journey("housemate-followers-count")]
    static void FollowingAHousemateCountsThePlayer()
    {
        GivenInHouse();
        var bot = Housemates[0];
        var screen = HouseMateProfileScreen.instance;
        var followers = screen.followersCountHousemate;
        int Shown() => int.TryParse(followers.Text, out var count) ? count : -1;

        void OpenTheirProfile()
        {
            Tap(bot);
            Click("Profile");
            Until(() => screen.IsOpen() && screen.ActiveID == bot.playerID, what: $"{bot.playerName}'s profile");
            Until(() => Sight.IsInView(followers.Owner), what: "the count of followers on show");
        }

        Step($"{bot.playerName}'s profile, before the player follows them");
        OpenTheirProfile();
        // The count arrives with their record, after the profile.
        Linger(1.5f);
        var before = Shown();
        Expect(before >= 0, $"a count of followers, not \"{followers.Text}\"");

        Step("following them");
        Click("Favourite");
        Until(
            () => Shown() == before + 1,
            seconds: 10,
            what: $"the count of followers to go from {before} to {before + 1}, not {followers.Text}"
        );
        Picture("housemate-followers-count");
        Click("Housemate profile/Back");
        Until(() => !screen.IsOpen(), what: "the profile closed");

        Step("their profile again");
        followers.Text = "";
        OpenTheirProfile();
        Until(
            () => Shown() == before + 1,
            seconds: 10,
            what: $"the count of followers still {before + 1} on opening the profile again, not \"{followers.Text}\""
        );
    }
}
