namespace Halvenor.Journeys;

/// <summary>A spectator's first house: one greeting at a time, a picture of a screen's shape, shots with people in.</summary>
static class WatchedFirstLook
{
    [Journey("watched-first-look")]
    static void TheFirstHouseWatched()
    {
        Given(Account.Named);
        // The spectators' tour is still to come.
        WatchALiveHouse(beforeWatching: _ => SettingsManager.instance.SetTutorialStageCompleted(1));
        var tip = OtherHouseClipScreen.instance;

        Step("the tour greets the spectator, and the panel's tip, which says the same, waits for it");
        Until(() => Screen.Shows("You're watching live!"), seconds: 20, what: "the spectators' tour");
        Linger(1);
        Expect(!(tip.Owner.IsActive && Sight.IsInView(tip.Owner)), "the panel's tip held back while the tour speaks");
        Picture("watched-first-look-tour");

        Step("the picture, narrowed to the spectators' tabs, keeps a screen's shape");
        var picture = SimsStyleCamera.instance.GetActiveCamera().Viewport;
        var (left, shape) = (
            picture.X * Screen.Size.X,
            picture.Width * Screen.Size.X / (picture.Height * Screen.Size.Y)
        );
        Expect(left <= 24, $"the picture out to the window's left margin, not from x {left:0}");
        Expect(shape >= 1.2f, $"the picture wider than it is tall, not {shape:0.00} to 1");

        Step("once everyone is in, the shot shows somebody");
        var players = HouseManager.instance;
        Until(
            () =>
                players.GetPlayers().Count(housemate => housemate.Initialized && housemate.IsOnStage)
                >= players.CurrentHouse!.housemates.Values.Count(housemate => !housemate.evicted),
            what: "every housemate built and placed"
        );
        Until(() => Housemates.Any(IsInTheShot), seconds: 2, what: "a housemate in the shot");

        ContinueTour("You're watching live!");
        ContinueTour("Drag to look around");
        ContinueTour("Stay tuned!");
        Until(() => !TutorialSequencer.IsAnyTutorialInProgress(), what: "the tour over");

        Step("the tip comes once the tour is over");
        Until(() => tip.Owner.IsActive && Sight.IsInView(tip.Owner), seconds: 3, what: "the panel's tip");
        Expect(!tip.IsRead, "the tip still unread");
        Picture("watched-first-look-tip");
    }

    /// <summary>The housemate's head is drawn within the watched house's picture.</summary>
    static bool IsInTheShot(PlayerController housemate)
    {
        var camera = SimsStyleCamera.instance.GetActiveCamera();
        var seen = camera.WorldToViewportPoint(housemate.Owner.Position + Vector3.Up * 1.5f);
        return seen.Z > 0 && seen.X is > 0 and < 1 && seen.Y is > 0 and < 1;
    }
}
