namespace Halvenor.Journeys;

/// <summary>The profile's two tours, for a player whose house is ready: where their cards sit, and skipping them.</summary>
static class ProfileTour
{
    static bool IsTouring => TutorialSequencer.IsAnyTutorialInProgress();

    /// <summary>
    /// Skipping the first tour ends the touring on the profile: the tour for moving in, which the profile would start
    /// as soon as the first one stops, doesn't follow it, even when the player comes back to the profile.
    /// </summary>
    [Journey("profile-tour", act: 1)]
    static void SkippingEndsTheTour()
    {
        Stored.OnDevice.ClearExcept("deviceId");
        Given(Account.Arriving with { TutorialStage = 0 });
        ContinueTour("This is your profile");
        ContinueTour("takes you straight home");
        ReadTour("Click Watch");
        ExpectClear("profile-tour-watch");
        Click("Skip tour");
        Until(() => !IsTouring, what: "the tour to stop");
        Linger(2);
        Expect(!IsTouring && !Screen.Shows("Your house is ready"), "no tour after the skipped one");
        Click("Watch tab");
        Click("Profile tab");
        Linger(2);
        Expect(!IsTouring, "no tour on coming back to the profile");
    }

    /// <summary>Each card of the tour for moving in leaves the house's name, the way in and the clock in sight.</summary>
    [Journey("profile-tour", act: 2)]
    static void TheCardsStandClear()
    {
        Given(Account.Arriving with { Name = "Sam", TutorialStage = 2 });
        ReadTour("Your house is ready");
        ExpectClear("profile-tour-ready");
        Click("Tutorial message/Continue");
        ReadTour("come back here");
        ExpectClear("profile-tour-come-back");
        Click("Tutorial message/Continue");
        ReadTour("make your entrance");
        ExpectClear("profile-tour-enter");
        Click("Skip tour");
        Until(() => !IsTouring, what: "the tour to stop");
    }

    static void ExpectClear(string picture)
    {
        Picture(picture);
        var card = Sight.OnScreen(See("Tutorial message"));
        var page = ProfileUIItem.instance;
        foreach (
            var (what, element) in new[]
            {
                ("the house's name", page.HouseName.Owner),
                ("the way in", See("Enter the house")),
                ("the clock", See("Winners countdown")),
            }
        )
        {
            var at = Sight.OnScreen(element);
            Expect(Sight.IsInView(element) && !card.Overlaps(at), $"{what} at {at} clear of the tour's card at {card}");
        }
    }
}
