namespace Halvenor.Journeys;

/// <summary>
/// The waiting card's news is chosen once, as the card first shows: the first line is on it at that very frame, and a
/// player who looks away and comes back finds the news going on where it was, not starting again.
/// </summary>
static class WaitingCardNews
{
    static Label Told(SceneObject banner) =>
        banner.Require<JuicyScroll>().scrollRect.Content.Owner.Children[^1].Find("Text")!.Require<Label>();

    const string First = "You are currently in Tier 1 together with 4500 other players.";

    [Journey("waiting-card-news")]
    static void TheNewsGoesOnAfterALookAway()
    {
        Given(Account.Named with { Tokens = 1 });
        // The house is held back, so that the player keeps waiting.
        Backend.Backstage.Faults = new(seed: 1)
        {
            Routes = ["/hr/api/my/player", "/hr/api/notifications"],
            Delay = TimeSpan.FromHours(1),
        };
        Click("Free entry");
        Step("the first line at the card's first frame on show");
        // Read in the very frame in which the banner first shows.
        var atFirst = "";
        Click("3. Apply to Enter House");
        Until(
            () =>
            {
                var banner = Sight.Matching("Tier news").Find(Sight.IsInView);
                if (banner is not null)
                    atFirst = Told(banner).Text;
                return banner is not null;
            },
            what: "the waiting card's news on show"
        );
        var news = See("Tier news");
        Expect(atFirst == First, $"the news opening with \"{First}\", found \"{atFirst}\"");
        Until(() => Told(news).Text != First, seconds: 8, "the next line of the news");
        var second = Told(news).Text;

        Step("looking away and back");
        Click("Watch tab");
        Until(() => !news.IsActive || !Sight.IsInView(news), what: "the waiting card put away");
        Click("Profile tab");
        var onReturn = "";
        Until(
            () =>
            {
                var isShown = news.IsActive && Sight.IsInView(news);
                if (isShown)
                    onReturn = Told(news).Text;
                return isShown;
            },
            what: "the waiting card back"
        );
        Expect(onReturn != First, $"the news going on from \"{second}\" on the card's return, found \"{onReturn}\"");
        Linger(1);
        Picture("waiting-card-news-back");
    }
}
