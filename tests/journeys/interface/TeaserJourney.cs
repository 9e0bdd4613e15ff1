/*
 * Plays the teaser from its opening to its finale, with Watch picturing a shot and pressing
 * Continue, and the nomination clicked through by hand. It ends once the teaser reports itself
 * over, with no main player left and the usual camera active.
 */
namespace Halvenor.Journeys;

static class TeaserJourney
{
    [Journey("teaser")]
    static void Teaser()
    {
        Given(Account.Named);
        TeaserManager.instance.StartTeaser();
        UntilLoaded();
        Expect(TeaserManager.instance.Cast.Count() == 7);
        Linger(4);
        Picture("teaser-1-opening");
        foreach (var shot in (string[])["2-arrival", "3-pool", "4-competition"])
            Watch(shot);

        Linger(4);
        Picture("teaser-5-summons");
        // The second click on Theo must not use up the second nomination, which shows in Zara
        // still being open to a click.
        Click("Theo");
        Click("Theo");
        Linger(1);
        Expect(CanClick("Zara"), "one housemate to count as one nomination");
        Picture("teaser-6-nomination");
        Click("Zara");
        Watch("7-eviction");
        ResizeWindow(1920, 1080);
        Watch("8-finale-1080");

        Until(() => !TeaserManager.IsTeaserInProgress(), seconds: 20);
        Expect(PlayerController.s_mainPlayer is null && SimsStyleCamera.instance.Owner.IsActive);
    }

    static void Watch(string shot)
    {
        See("Continue", seconds: 20);
        Linger(1.2f);
        Picture("teaser-" + shot);
        Click("Continue");
        Frames(3);
    }
}
