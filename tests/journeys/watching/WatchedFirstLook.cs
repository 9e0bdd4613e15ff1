/*
 * Opens a live house with the spectators' tour still pending and follows the greetings in turn:
 * the tour first, the panel's tip only after it. While the tour is still up, the picture's
 * viewport is measured. The tour's cards are then continued one by one, and the tip is looked for
 * once the sequencer reports no tour in progress.
 */
namespace Halvenor.Journeys;

/// <summary>A spectator's first house: one greeting at a time, and a picture of a screen's shape.</summary>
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
        // Inactive or merely out of view both count as held back.
        Expect(!(tip.Owner.IsActive && Sight.IsInView(tip.Owner)), "the panel's tip held back while the tour speaks");
        Picture("watched-first-look-tour");

        Step("the picture, narrowed to the spectators' tabs, keeps a screen's shape");
        var picture = SimsStyleCamera.instance.GetActiveCamera().Viewport;
        // The viewport is in shares of the window, so each side is scaled by the window's before
        // they are compared: 0.6 by 0.8 of 1280x720 is 768 by 576, a shape of 1.33.
        var (left, shape) = (
            picture.X * Screen.Size.X,
            picture.Width * Screen.Size.X / (picture.Height * Screen.Size.Y)
        );
        Expect(left <= 24, $"the picture out to the window's left margin, not from x {left:0}");
        Expect(shape >= 1.2f, $"the picture wider than it is tall, not {shape:0.00} to 1");

        ContinueTour("You're watching live!");
        ContinueTour("Drag to look around");
        ContinueTour("Stay tuned!");
        Until(() => !TutorialSequencer.IsAnyTutorialInProgress(), what: "the tour over");

        Step("the tip comes once the tour is over");
        Until(() => tip.Owner.IsActive && Sight.IsInView(tip.Owner), seconds: 3, what: "the panel's tip");
        Expect(!tip.IsRead, "the tip still unread");
        Picture("watched-first-look-tip");
    }
}
