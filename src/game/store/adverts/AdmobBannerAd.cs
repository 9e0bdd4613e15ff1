using Halvenor.Providers;

namespace Halvenor;

/// <summary>A banner advert for players who have no house of their own, for as long as its object is enabled.</summary>
public sealed class AdmobBannerAd : Component
{
    /// <summary>The banner unit, a setting of the build.</summary>
    public const string BannerUnit = "halvenor-spectator-banner";

    IBannerAdvert? bannerView;

    protected override void OnEnable()
    {
        if (
            !SettingsManager.instance.Exists()
            || ConfigManager.instance.OrNull()?.showAdMobSpectatorBanner != true
            || SettingsManager.instance.GetHouseId() != ""
        )
            return;
        bannerView = AdvertPlatform.Mobile.CreateBanner(BannerUnit);
        bannerView.Loaded += Ignore;
        bannerView.FailedToLoad += _ => { };
        bannerView.Opened += Ignore;
        bannerView.Closed += Ignore;
        bannerView.LeftApplication += Ignore;
        bannerView.Load();
    }

    protected override void OnDisable()
    {
        bannerView?.Destroy();
        bannerView = null;
    }

    static void Ignore() { }
}
