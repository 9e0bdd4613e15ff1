namespace Halvenor.Journeys;

/// <summary>A player settled in their own house is asked, once in a while, whether they enjoy the game.</summary>
static class RatingPrompt
{
    // The prompt comes once the house has been open for a while; this is well past that.
    const float Patience = 40;

    static bool IsAsked => Dialogs.Current is MessagePrompt { Title: "Enjoying The Game?" };

    // Past the first day, and last asked long enough ago; the house is opened afresh, as a new visit would.
    static void DueToBeAsked()
    {
        GivenInHouse();
        Backend.Backstage.NextDay(Me.HouseId!);
        Until(() => SettingsManager.instance.GetHouseDay() > 1, seconds: 90, what: "the house's second day");
        // The first visit starts the clock of a player never asked, and asks nothing.
        Until(
            () => DataManager.instance.GetLastReviewDeferred() != DateTime.MinValue,
            what: "the first visit to settle"
        );
        Expect(!IsAsked);
        DataManager.instance.SetLastReviewDeferred(Time.Now - TimeSpan.FromDays(3));
        ComeBackAfterTheConnectionDrops();
    }

    [Journey("rating-prompt")]
    static void AskedInTheirHouseAndNotAgainAfterNo()
    {
        DueToBeAsked();

        Step("a while after the house opens, the player is asked");
        Until(() => IsAsked, Patience, "the rating prompt");
        See("Are you enjoying playing Halvenor: The Game?");
        Picture("rating-prompt");
        Click("No");

        Step("having said no, they are not asked again");
        ComeBackAfterTheConnectionDrops();
        FastForward(Patience);
        Expect(!IsAsked && DataManager.instance.GetReviewed());
    }

    [Journey("rating-prompt-away")]
    static void NotAskedWhileWatchingAnotherHouse()
    {
        DueToBeAsked();
        var home = Me.HouseId!;

        Step("a player who goes off to watch another house is not asked, while it opens or once it has");
        Click("Leave");
        Click("Watch tab");
        var row = HouseListing.instance.categoryScrollers.Find(row => row.type == "Tier1Live")!;
        Until(() => row.housesActive.Exists(tile => tile.HouseData?.id is { } id && id != home));
        var other = row.housesActive.First(tile => tile.HouseData?.id is { } id && id != home);
        SlowReplies(Patience, "/directory/api/houses/spectator");
        Click(other.Owner.Find("Watch")!);
        FastForward(Patience);
        Expect(!IsAsked && HouseManager.instance.CurrentHouse is not LiveHouse);
        MendReplies();
        Until(
            () => OtherHouseFullScreen.Instance.Owner.IsActive && !LoadingScreenOpaque.instance.Owner.IsActive,
            90,
            "the watched house to open"
        );
        FastForward(Patience);
        Expect(!IsAsked && HouseManager.instance.CurrentHouse is WatchingHouse);
    }
}
