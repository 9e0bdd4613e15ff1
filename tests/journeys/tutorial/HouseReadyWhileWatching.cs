namespace Halvenor.Journeys;

/// <summary>A house that becomes ready while the player watches others: its tour waits for the profile.</summary>
static class HouseReadyWhileWatching
{
    static bool IsTouring => TutorialSequencer.IsAnyTutorialInProgress();

    /// <summary>How long the Watch screen is watched, frame by frame, once the house is ready.</summary>
    const float Watched = 6;

    /// <summary>
    /// The house comes during the first tour, which ends by sending the player to Watch. Nothing of the tour for moving
    /// in shows over Watch and nothing takes the player away from it; back on the profile by their own click, the tour
    /// says the house is ready.
    /// </summary>
    [Journey("house-ready-while-watching")]
    static void TheTourWaitsForTheProfile()
    {
        Stored.OnDevice.ClearExcept("deviceId");
        Given(Account.Named with { Name = "Noor", TutorialStage = 0 });
        ReadTour("This is your profile");
        Step("the house becomes ready during the first tour");
        Backend.Backstage.Apply(Me.PlayerId);
        Until(SettingsManager.instance.hasHouseAssigned, seconds: 60, what: "the house to be ready");
        Click("Tutorial message/Continue");
        ContinueTour("takes you straight home");
        ReadTour("Click Watch");
        Click("Watch tab");
        Until(() => !IsTouring, what: "the first tour to end");
        var watched = 0f;
        Until(
            () =>
            {
                var card = Sight.Matching("Tutorial message").Find(Sight.IsInView);
                Expect(
                    card is null && !IsTouring,
                    $"no tour over Watch, {watched:0.00} s after the house was ready, not \"{card?.GetInChildren<Label>()?.Text}\""
                );
                Expect(
                    BottomBarUI.instance.SelectedButton == BottomBarUI.WatchTab
                        && Sight.IsInView(BottomBarUI.instance.screens[BottomBarUI.WatchTab]),
                    $"the Watch screen still on show {watched:0.00} s after the house was ready"
                );
                watched += Time.RealDelta;
                return watched >= Watched;
            },
            seconds: Watched + 5,
            "Watch watched"
        );
        Picture("house-ready-while-watching-watch");

        Step("back on the profile, the tour for moving in");
        Click("Profile tab");
        ReadTour("Your house is ready", "house-ready-while-watching-profile");
        Expect(BottomBarUI.instance.SelectedButton == BottomBarUI.ProfileTab, "the profile on show under the tour");
        ContinueTour("Your house is ready");
        ReadTour("come back here");
        Click("Skip tour");
        Until(() => !IsTouring, what: "the tour to stop");
    }
}
