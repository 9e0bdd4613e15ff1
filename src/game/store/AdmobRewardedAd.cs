/*
 * Keeps one rewarded video loaded while settings exist and configuration allows it. The reward
 * event only raises a flag, which the next update turns into a claim through the popup and a fresh
 * load.
 */
using Halvenor.Providers;

namespace Halvenor;

/// <summary>Keeps a rewarded video loaded for the cash popup.</summary>
public sealed class AdmobRewardedAd : Component
{
    IRewardedAdvert? rewardedAd;

    // The platform may report a reward from any thread.
    volatile bool rewardEarned;

    public bool IsLoaded() => rewardedAd?.IsLoaded == true;

    public void UserChoseToWatchAd()
    {
        if (IsLoaded())
            rewardedAd!.Show();
    }

    protected override void OnEnable()
    {
        if (SettingsManager.instance.Exists() && ConfigManager.instance.OrNull()?.showAdMobRewardedAd == true)
            LoadNext();
    }

    protected override void OnUpdate()
    {
        if (!rewardEarned)
            return;
        // Lowered before the popup is told, so one raised flag makes one claim.
        rewardEarned = false;
        IAP_Popup.Instance.RewardVideoView(true);
        LoadNext();
    }

    void LoadNext()
    {
        rewardedAd = AdvertPlatform.Mobile.CreateRewarded();
        rewardedAd.RewardEarned += () => rewardEarned = true;
        rewardedAd.Load();
    }
}
