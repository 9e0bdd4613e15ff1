/*
 * Plays the introduction through to its crowning and checks that the television, studio, jingle
 * and confetti come on with the last shot. Next turns each page, and the reveal screen and its
 * monitor are read before and after the page that starts the finale. The finale is sampled at set
 * moments by the pauses between checks, so their order and lengths are part of the test.
 */
namespace Halvenor.Journeys;

static class TeaserTelevisionJourney
{
    /// <summary>The introduction's last shot crowns the newcomer before the house's TV: its studio, jingle and confetti.</summary>
    [Journey("teaser-tv-reveal")]
    static void CrownedBeforeTheTelevision()
    {
        Given(Account.Named);
        TeaserManager.instance.StartTeaser();
        UntilLoaded();
        Until(() => TeaserManager.instance.Cast.Count() == 7, what: "the cast");
        Linger(4);
        Picture("teaser-tv-opening");
        foreach (var _ in Enumerable.Range(0, 3))
            Next();
        Linger(4);
        See("Theo", seconds: 20);
        Picture("teaser-tv-nomination");
        // Two taps on one housemate count once.
        Click("Theo");
        Click("Theo");
        Linger(1);
        Click("Zara");
        var screen = RevealScreen.instance;
        var monitor = screen.Owner.Require<BoomGoesTheBombGame_MonitorItem>();
        See("Continue", seconds: 20);
        // Read before the last page turns, so that finding the two objects swapped afterwards
        // shows that the finale switched them.
        Expect(monitor.offImage.ActiveSelf && !monitor.imageParent.ActiveSelf, "the television's monitor off before");
        Next();

        Step("the finale");
        Expect(screen.particleEffects.Length == 3, $"three bursts of confetti, not {screen.particleEffects.Length}");
        Linger(0.3f);
        Expect(
            monitor.imageParent.ActiveSelf && !monitor.offImage.ActiveSelf,
            "the finale to switch the television's monitor on"
        );
        Expect(TVAnnouncerController.instance.studioObject.ActiveSelf, "the studio on air on the television");
        Expect(
            screen.revealSource.IsPlaying && screen.revealSource.Clip == screen.revealScreenJingle,
            "the reveal's jingle to play"
        );
        var camera = TeaserManager.instance.teaserCamera;
        // Z is the depth in front of the camera. Without the test on it, a television behind the
        // camera could still project to X and Y within the screen.
        var middle = camera.WorldToScreenPoint(monitor.countDownText.Owner.Position);
        Expect(
            middle.Z > 0 && middle.X > 0 && middle.X < Screen.Size.X && middle.Y > 0 && middle.Y < Screen.Size.Y,
            $"the television in the shot, not at {middle}"
        );

        Step("the confetti, one burst after another");
        // Together with the 0.3 seconds above, this samples about 0.75 seconds into the finale,
        // and the next pause about 1.55. Lengthening one pause shifts every later sample.
        Linger(0.45f);
        Expect(
            screen.particleEffects[0].IsPlaying && !screen.particleEffects[2].Owner.ActiveSelf,
            "the first burst to go off before the last"
        );
        Linger(0.8f);
        Expect(
            screen.particleEffects.All(burst => burst.Owner.ActiveSelf && burst.IsPlaying),
            "every burst to have gone off"
        );
        Picture("teaser-tv-reveal");
        Linger(6);
        Expect(screen.particleEffects.All(burst => !burst.Owner.ActiveSelf), "the confetti put away afterwards");
        Next();
        Until(() => !TeaserManager.IsTeaserInProgress(), seconds: 30);
    }

    static void Next()
    {
        See("Continue", seconds: 20);
        Linger(1.2f);
        Click("Continue");
        // Gives the click a few frames to act, so that the caller's next step does not meet the
        // page just left.
        Frames(3);
    }
}
