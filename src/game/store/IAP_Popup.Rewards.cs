using Halvenor.Providers;

namespace Halvenor;

// Adverts and surveys that pay. The animation shows the promised amount; the backend's reply sets the balance.
public sealed partial class IAP_Popup
{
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
        if (success)
        {
            Client.instance.HR.PostAdvertWatched();
            AnimateReward(AdvertReward);
        }
        SetVideoShown(false);
    }

    public void ListenRewardedAudio() => bannerAdClient.PlayAd();

    public void RewardSurvey(int coinCount)
    {
        Client.instance.HR.PostSurveyDone(coinCount);
        AnimateReward(coinCount);
    }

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
        Client.instance.HR.PostAdvertListened();
        AnimateReward(AdvertReward);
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
