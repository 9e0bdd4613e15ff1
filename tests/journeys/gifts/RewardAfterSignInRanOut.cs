/*
 * Drives one session through two expiries of a signed-in player's access and checks that a video's
 * reward is credited once after each. The first expiry leaves the stored login usable, so the
 * client renews by itself; the second takes the login too, so the reward has to outlast a trip
 * through the login popup. Checks compare the label in the top bar with the backend's own balance,
 * and are repeated after a fast-forward so that a late second payment would show. The second half
 * builds on the cash earned in the first.
 */
using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Journeys;

/// <summary>A reward earned after the sign-in ran out is paid, once: by signing in again, or once the player has.</summary>
static class RewardAfterSignInRanOut
{
    const int Reward = Prices.VideoAdvertReward;

    static int BackendCash => Backend.Backstage.BalancesOf(Me.PlayerId).Cash;

    // The balance as the top bar shows it.
    static string? Balance() =>
        Scenes
            .FindAll<CashNumber>()
            .Select(number => number.Require<Label>())
            .FirstOrDefault(label => Sight.IsInView(label.Owner))
            ?.Text;

    [Journey("reward-after-sign-in-ran-out")]
    static void PaidOnce()
    {
        Given(Account.Named with { Cash = 0 });
        var video = IAP_Popup.Instance.animatedTextureCommonEvents.Owner;

        Step("the sign-in runs out mid-session, and a video watched then is still paid, once");
        Backend.Backstage.ExpireAccess(Me.PlayerId);
        WatchAVideo(video);
        Until(() => Balance() == $"{Reward}", what: $"the balance shown to read {Reward}");
        FastForward(20);
        Expect(
            Balance() == $"{Reward}" && BackendCash == Reward,
            $"paid once, not {BackendCash} on the backend with {Balance()} shown"
        );
        Expect(Client.instance.renewal.Count == 1 && Client.instance.isUser, "signed in again once, by itself");
        Expect(Dialogs.Current is null, "nothing to tell the player");
        Picture("reward-after-sign-in-ran-out");

        Step("when the stored login runs out too while the claim is on its way, the player is asked to sign in");
        // Held on its way, the claim itself is the request turned down.
        Backend.Backstage.Faults = new(seed: 1) { Routes = ["/hr/api/adverts"], Delay = TimeSpan.FromSeconds(2) };
        WatchAVideo(video);
        Until(() => Backend.Backstage.IsHoldingRequests, what: "the video's claim on its way");
        // Expiring access any earlier would let the claim leave with a sign-in already known to be
        // bad; the wait above makes sure that it is under way.
        Backend.Backstage.ExpireAccess(Me.PlayerId, withLogin: true);
        Until(() => Dialogs.Current is MessagePrompt { Title: "Sign in again" }, what: "the player to be asked");
        MendReplies();
        Picture("sign-in-again");
        Expect(BackendCash == Reward && Balance() == $"{Reward}", "nothing paid while signed out");
        Click("OK");

        Step("and the reward waits for them: signed in, it is paid, once");
        Until(() => CanClick("Let me in"), what: "the login popup");
        Fill("Your account/Name", Me.Name);
        Fill("Your account/Password", Me.Password);
        Click("Let me in");
        Until(() => Balance() == $"{2 * Reward}", seconds: 30, what: $"the balance shown to read {2 * Reward}");
        FastForward(20);
        // The first video's pay is still in the balance, so one further payment makes two rewards
        // and a repeated one would make three.
        Expect(BackendCash == 2 * Reward && Balance() == $"{2 * Reward}", $"paid once, not {BackendCash}");
    }

    static void WatchAVideo(SceneObject video)
    {
        // The shop may still be open from the last video, with its button in reach; it is opened
        // only when it isn't.
        if (!CanClick("Watch a video"))
            Click("More Cash");
        Click("Watch a video");
        Until(() => video.IsActive, what: "the video");
    }
}
