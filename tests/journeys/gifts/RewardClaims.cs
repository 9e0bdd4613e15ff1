using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Journeys;

/// <summary>An advert watched while the backend can't be reached is still paid, once, when it can be again.</summary>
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
    }
}
