using Halvenor.Providers;

namespace Halvenor;

// Adverts and surveys that pay. The backend's reply sets the balance, and only then do the coins fly: a video given up
// before its end is not paid, so nothing flies for it. A reward that could not be claimed is asked for again, under the
// same claim id, until the backend has paid it or turned it down, for a day at most (the backend remembers a claim for
// longer, so one paid whose answer was lost is never paid twice), and only while its earner is signed in.
public sealed partial class IAP_Popup
{
    const float FirstRetrySeconds = 5;
    const float LongestRetrySeconds = 300;
    const float ClaimPatienceSeconds = 24 * 60 * 60;

    public required SceneObject rewardedAudioButton;
    public required SceneObject rewardedVideoButton;
    public required Label rewardedVideoAdRewardText;
    public required Label rewardedAudioAdRewardText;
    public required VideoPlacement animatedTextureCommonEvents;
    public required SceneObject rewardedVideoBG;
    public required IAudioAdverts bannerAdClient;
    public required AudioMixerSnapshot adSnapshot;

    public bool isAdAudioPLaying;

    AdmobRewardedAd? admobRewardedAd;

    static ConfigManager Config => ConfigManager.instance;
    static int AdvertReward => Config.defaultCashFromAdverts;

    bool IsVideoOnOffer =>
        HouseManager.instance.OrNull()?.CurrentHouse is not LiveHouse
        && (Config.showRewardedVideoAnzu || (Config.showAdMobRewardedAd && admobRewardedAd?.IsLoaded() == true));

    public void ViewRewardedVideo()
    {
        if (Config.showRewardedVideoAnzu)
        {
            animatedTextureCommonEvents.IsRendered = true;
            SetVideoShown(true);
        }
        else if (Config.showAdMobRewardedAd)
            admobRewardedAd?.UserChoseToWatchAd();
    }

    public void RewardVideoView(bool success)
    {
        SetVideoShown(false);
        if (success)
            ClaimReward((id, answered) => Client.instance.HR.PostAdvertWatched(id, answered), AdvertReward);
    }

    public void ListenRewardedAudio() => bannerAdClient.PlayAd();

    /// <summary>
    /// Closes the shop, which lies over the login, once the player has been asked to sign in again. A video under way
    /// plays to its end first: its reward is claimed once they have.
    /// </summary>
    public void StepAsideForLogin()
    {
        if (Client.instance.OrNull()?.renewal.IsAwaitingPlayer == true && !Hidden && !rewardedVideoBG.IsActive)
            DoHide();
    }

    public void RewardSurvey(int coinCount) => RewardSurvey(coinCount, paid: null, unpaid: null);

    /// <param name="paid">Told once the backend has paid the survey.</param>
    /// <param name="unpaid">Told when the claim is given up: turned down, or unanswered for too long.</param>
    public void RewardSurvey(int coinCount, Action? paid, Action? unpaid) =>
        ClaimReward(
            (id, answered) => Client.instance.HR.PostSurveyDone(coinCount, id, answered),
            coinCount,
            paid,
            unpaid,
            new(
                $"This survey's reward of {coinCount} ZO Veza is more than one survey can pay, so it was not paid.",
                // The day's surveys are paid up to an amount, which a survey may pass before it is reached.
                $"This survey's reward of {coinCount} ZO Veza would go past today's limit for surveys, so it was not paid. Come back tomorrow for more."
            )
        );

    void ClaimReward(
        Action<string, Action<ClaimAnswer>> claim,
        int amount,
        Action? paid = null,
        Action? unpaid = null,
        RewardTexts? texts = null
    ) => Client.instance.StartRoutine(Claim(claim, amount, paid, unpaid, texts ?? AdvertTexts));

    static readonly RewardTexts AdvertTexts = new(
        "This reward is more than an advert pays, so it was not paid.",
        "Today's advert rewards have all been paid. Come back tomorrow for more."
    );

    /// <param name="texts">What the player is told when the backend turns the claim down for its kind of reward.</param>
    static IEnumerator<Wait> Claim(
        Action<string, Action<ClaimAnswer>> claim,
        int amount,
        Action? paid,
        Action? unpaid,
        RewardTexts texts
    )
    {
        // Owed to the player who earned it: another account signed in meanwhile is not paid it.
        var (claimId, earner, since) = (Guid.NewGuid().ToString(), Client.instance.playerId, Time.RealElapsed);
        bool IsOverdue() => Time.RealElapsed - since > ClaimPatienceSeconds;
        for (var pause = FirstRetrySeconds; ; pause = Math.Min(2 * pause, LongestRetrySeconds))
        {
            if (Client.instance.OrNull()?.isUser != true)
                Instance.OrNull()?.StepAsideForLogin();
            yield return Wait.Until(() => Client.instance.OrNull()?.isUser == true || IsOverdue());
            if (IsOverdue() || Client.instance.playerId != earner)
            {
                unpaid?.Invoke();
                yield break;
            }
            ClaimAnswer? reply = null;
            claim(claimId, answer => reply = answer);
            yield return Wait.Until(() => reply is not null);
            if (reply?.Settings is { } settings)
            {
                SettingsManager.instance.SettingsUpdate(settings);
                AnimateReward(amount);
                paid?.Invoke();
                yield break;
            }
            // The stored login was turned down too, and the player was asked to sign in: the claim waits for them.
            if (reply is { Refusal: ClaimRefusal.SignedOut })
            {
                Instance.OrNull()?.StepAsideForLogin();
                yield return Wait.Until(() => Client.instance.OrNull()?.isUser != true || IsOverdue());
                continue;
            }
            if (reply is { IsRefused: true } refused)
            {
                Dialogs.Show("Reward not paid", WhyNotPaid(refused.Refusal, texts));
                unpaid?.Invoke();
                yield break;
            }
            if (pause == FirstRetrySeconds)
                Dialogs.Show(
                    "Reward Delayed",
                    "Halvenor could not be reached. Your ZO Veza are safe, and will arrive as soon as the connection is back."
                );
            yield return Wait.RealSeconds(pause);
        }
    }

    /// <summary>
    /// What the player is told of a claim turned down; the reward's own words for one too large or past the day's limit.
    /// </summary>
    public static string WhyNotPaid(ClaimRefusal refusal, RewardTexts texts) =>
        refusal switch
        {
            ClaimRefusal.OverAllowance => texts.OverAllowance,
            ClaimRefusal.TooLarge => texts.TooLarge,
            _ => "Halvenor turned this reward's claim down, so it was not paid.",
        };

    static void AnimateReward(int amount) =>
        PlayerController.s_mainPlayer.OrNull()?.plumbob?.AnimateEvent($"{amount} ZO Veza", "Rewarded", amount, 1);

    void SetVideoShown(bool shown)
    {
        CameraCopier.instance.OrNull()?.overrideOff = shown;
        rewardedVideoBG.SetActive(shown);
        animatedTextureCommonEvents.Owner.SetActive(shown);
    }

    void ListenToAudioAdverts()
    {
        bannerAdClient.Rewarded += AdClient_RewardEvent;
        bannerAdClient.Failed += AdClient_ErrorEvent;
        bannerAdClient.PlaybackChanged += AdClient_PlaybackEvent;
        bannerAdClient.RequestAd();
    }

    void AdClient_RewardEvent()
    {
        ClaimReward((id, answered) => Client.instance.HR.PostAdvertListened(id, answered), AdvertReward);
        bannerAdClient.RequestAd();
    }

    // The player is told nothing: the button stays away for as long as there is no advert.
    void AdClient_ErrorEvent(string error) => HVLogger.Debug(error);

    void AdClient_PlaybackEvent(bool isPlaying)
    {
        isAdAudioPLaying = isPlaying;
        if (isPlaying)
            adSnapshot.TransitionTo(0.25f);
        else
            SettingsManager.instance.RefreshAudioSnapshotState();
    }
}

/// <summary>How a kind of reward tells the player it was turned down: for its amount, or for the day's limit.</summary>
public sealed record RewardTexts(string TooLarge, string OverAllowance);
