/*
 * Checks that a finished advert or survey is credited once when its claim meets an outage, a lost
 * answer, a failed reply or a limit. The client's cash and the backend's are read side by side: a
 * gap between them tells a lost answer from a lost claim, and repeating the check after a
 * fast-forward would show a second payment. Each journey is one long session, so the sums in a
 * step build on the cash paid in the steps before it. The advert journey ends by using up the
 * day's adverts, the survey journey by filling the day's survey cash to the last unit.
 */
using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Journeys;

/// <summary>An advert or a survey finished while the backend can't be reached is still paid, once, when it can be again.</summary>
static class RewardClaims
{
    static int Cash => SettingsManager.instance.GetCash();
    static int BackendCash => Backend.Backstage.BalancesOf(Client.instance.playerId).Cash;

    [Journey("reward-claims")]
    static void PaidOnceTheBackendIsBack()
    {
        Given(Account.Named with { Cash = 0 });

        Step("a video watched through an outage is owed, and the player is told so");
        Click("More Cash");
        Click("Watch a video");
        var video = IAP_Popup.Instance.animatedTextureCommonEvents.Owner;
        Until(() => video.IsActive, what: "the video");
        Backend.Backstage.Outage = Outage.ServerErrors;
        Until(() => Dialogs.Current is MessagePrompt { Title: "Reward Delayed" }, what: "the player to be told");
        See("Reward Delayed");
        Linger(0.5f);
        Picture("reward-delayed");
        Expect(!video.IsActive && Cash == 0 && BackendCash == 0);
        Click("OK");

        Step("and paid once the backend answers again, only once");
        Backend.Backstage.Outage = Outage.None;
        Until(() => Cash == Prices.VideoAdvertReward, what: "the owed reward");
        FastForward(20);
        Expect(Cash == Prices.VideoAdvertReward && BackendCash == Prices.VideoAdvertReward);
        Expect(Dialogs.Current is null);

        Step("a video paid whose answer was lost is paid once when asked again");
        const int TwoVideos = 2 * Prices.VideoAdvertReward;
        LosingReplies(1, "/hr/api/adverts");
        WatchAVideo(video);
        Until(() => Dialogs.Current is MessagePrompt { Title: "Reward Delayed" }, what: "the player to be told");
        // The backend has paid both videos while the client still shows one: the claim arrived and
        // its answer was lost, so asking again must not pay a third time.
        Expect(BackendCash == TwoVideos && Cash == Prices.VideoAdvertReward);
        Click("OK");
        MendReplies();
        Until(() => Cash == TwoVideos, what: "the owed reward");
        FastForward(20);
        Expect(Cash == TwoVideos && BackendCash == TwoVideos);

        Step("once the day's adverts are all paid, a video's claim is turned down, and not asked again");
        var answered = 0;
        // Counting starts at 2 because two videos are already paid. With a limit of 5, i would run
        // through 2, 3 and 4, and three claims would fill the day. Each carries a new id, so none
        // passes for a repeat of another.
        for (var i = 2; i < Prices.MostAdvertRewardsPerDay; i++)
            Client.instance.HR.PostAdvertWatched(Guid.NewGuid().ToString(), _ => answered++);
        // The callback counts answers whatever they say, so the balance below is what proves that
        // the claims were paid.
        Until(() => answered == Prices.MostAdvertRewardsPerDay - 2, what: "the day's other adverts to be paid");
        var dayOfAdverts = Prices.MostAdvertRewardsPerDay * Prices.VideoAdvertReward;
        Expect(BackendCash == dayOfAdverts);
        WatchAVideo(video);
        Until(() => Dialogs.Current is MessagePrompt { Title: "Reward not paid" }, what: "the player to be told");
        Picture("reward-not-paid");
        Click("OK");
        FastForward(20);
        Expect(Dialogs.Current is null && BackendCash == dayOfAdverts);
    }

    static void WatchAVideo(SceneObject video)
    {
        if (!CanClick("Watch a video"))
            Click("More Cash");
        Click("Watch a video");
        Until(() => video.IsActive, what: "the video");
    }

    [Journey("survey-claims")]
    static void WallRewardPaidOnce()
    {
        // Must equal what the wall reports for its survey, since both balances are compared with
        // it exactly and the day's sums below subtract it.
        const int WallPays = 19;
        // The survey is opened twice in quick succession below, so the hours between attempts are
        // set to zero before the player enters the house.
        Backend.Backstage.Configuration["surveysHoursbetweenAttempts"] = 0;
        GivenInHouse(Account.InHouse with { Name = "Sasha", Cash = 0 });
        var machine = Scenes.Find<QuizMachineInteractable>()!;

        Step("a survey answered while its reward can't be claimed is owed");
        AdvertSurveyJourneys.OpenSurvey(machine);
        See("Opinion Orchard");
        FailingReplies(1, "/hr/api/adverts");
        AdvertSurveyJourneys.AnswerEverything();
        Until(() => Dialogs.Current is MessagePrompt { Title: "Reward Delayed" }, what: "the player to be told");
        Click("OK");
        Expect(Cash == 0 && BackendCash == 0);

        Step("the wall hands the reward over again at its next showing, and it is still paid once");
        AdvertSurveyJourneys.OpenSurvey(machine);
        See("Opinion Orchard");
        MendReplies();
        Until(() => Cash == WallPays, what: "the owed reward");
        FastForward(20);
        Expect(Cash == WallPays && BackendCash == WallPays);

        Step("a reward larger than any survey pays is turned down for what it is");
        // As a survey platform would report it.
        IAP_Popup.Instance.RewardSurvey(Prices.LargestSurveyReward + 100);
        SeeNotice(
            "Reward not paid",
            $"This survey's reward of {Prices.LargestSurveyReward + 100} ZO Veza is more than one survey can pay, so it was not paid."
        );
        Click("OK");

        Step("near the day's limit, a survey that would pass it is turned down for that, and one within it is paid");
        const int Left = 10;
        var answered = 0;
        // Together with the 19 already paid, these two bring the day to 10 short of its limit.
        // With a largest reward of 100 and a limit of 200 they would be 100 and 71, and 19 + 100 +
        // 71 = 190. The second must itself stay within one survey's largest reward, or it would be
        // refused and the wait below would run out.
        foreach (
            var amount in new[]
            {
                Prices.LargestSurveyReward,
                Prices.MostSurveyRewardsPerDay - Prices.LargestSurveyReward - WallPays - Left,
            }
        )
            Client.instance.HR.PostSurveyDone(amount, Guid.NewGuid().ToString(), _ => answered++);
        Until(
            () => answered == 2 && BackendCash == Prices.MostSurveyRewardsPerDay - Left,
            what: "the day's surveys paid but for 10"
        );
        // 20 is past the 10 left but has to stay under the largest single reward, or the other
        // refusal would be shown. The refused claim must use up none of the 10, which the next one
        // takes whole.
        IAP_Popup.Instance.RewardSurvey(2 * Left);
        SeeNotice(
            "Reward not paid",
            $"This survey's reward of {2 * Left} ZO Veza would go past today's limit for surveys, so it was not paid. Come back tomorrow for more."
        );
        Picture("survey-not-paid");
        Click("OK");
        IAP_Popup.Instance.RewardSurvey(Left);
        Until(() => BackendCash == Prices.MostSurveyRewardsPerDay, what: "the last 10 of the day paid");

        Step("and once the day's surveys are all paid, the next is turned down for that");
        // The limit was reached exactly and still paid, so even the smallest reward now goes past
        // it.
        IAP_Popup.Instance.RewardSurvey(1);
        SeeNotice(
            "Reward not paid",
            "This survey's reward of 1 ZO Veza would go past today's limit for surveys, so it was not paid. Come back tomorrow for more."
        );
        Click("OK");
        FastForward(20);
        Expect(BackendCash == Prices.MostSurveyRewardsPerDay && Dialogs.Current is null);
    }
}
