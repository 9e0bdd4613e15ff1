namespace Halvenor;

/// <summary>The popup that sells ZO Veza, or gives some for an advert. Whatever finds the player short of cash opens it.</summary>
public sealed partial class IAP_Popup : ShopPanel
{
    static IAP_Popup s_instance = null!;

    Action<bool>? callback;

    public static IAP_Popup Instance => s_instance;
    public static IReadOnlyList<int> Packs { get; } = [100, 500, 1000, 10_000, 100_000];

    public override void DoShow()
    {
        if (IsPlayerBusy)
        {
            callback = null;
            return;
        }
        bannerAdClient.RequestAd();
        base.DoShow();
        rewardedVideoAdRewardText.Text = rewardedAudioAdRewardText.Text = $"{AdvertReward}";
        admobRewardedAd ??= Owner.Add(new AdmobRewardedAd());
    }

    public override Routine? Hide(bool disableOnHide)
    {
        callback = null;
        return base.Hide(disableOnHide);
    }

    /// <summary>Learns how the next purchase went. It is forgotten if the popup is dismissed, or can't open.</summary>
    public void SetCallback(Action<bool>? completion) => callback = IsPlayerBusy ? null : completion;

    public void PurchasePack(int index)
    {
        if (index >= 0 && index < Packs.Count)
            RealStoreManager.instance.BuyCash(Packs[index], PurchaseCallback);
    }

    protected override void OnCreate()
    {
        if (!s_instance.Exists())
            s_instance = this;
        base.OnCreate();
        ListenToAudioAdverts();
    }

    protected override void OnUpdate()
    {
        rewardedAudioButton.SetActive(bannerAdClient.HasAdAvailable && Config.showAudioMobAds);
        rewardedVideoButton.SetActive(IsVideoOnOffer);
    }

    // Hidden first, so that an opener who is still short of cash can open the popup again.
    void PurchaseCallback(bool success)
    {
        var completion = callback;
        LoadingScreenTransparent.instance.DoHide();
        DoHide();
        completion?.Invoke(success);
    }
}
