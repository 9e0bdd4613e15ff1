namespace Halvenor.Providers;

/// <summary>The advert platforms in use.</summary>
public static class AdvertPlatform
{
    static (bool WasAsked, string Values)? consent;

    public static IMobileAdverts Mobile { get; set; } = new LocalMobileAdverts();
    public static IInSceneAdverts InScene { get; set; } = new LocalInSceneAdverts();

    /// <summary>The radio's commercials, which live in the scene. Each new one is told the consent so far.</summary>
    public static IAudioAdverts? Audio
    {
        get;
        set
        {
            field = value;
            if (consent is var (wasAsked, values))
                value?.SetGdprConsent(wasAsked, values);
        }
    }

    public static void Initialize(Action done) => Mobile.Initialize(done);

    public static void SetTestDevices(IReadOnlyList<string> deviceIds) => Mobile.TestDevices = deviceIds;

    public static void SetUserConsent(bool given) => InScene.HasUserConsent = given;

    /// <summary>Tells every advert and survey platform what the player agreed to.</summary>
    public static void SetGdprConsent(bool wasAsked, string consentValues)
    {
        consent = (wasAsked, consentValues);
        IConsentAware?[] platforms = [Mobile, InScene, Audio, SurveyPlatform.Panel, SurveyPlatform.Wall];
        foreach (var platform in platforms)
            platform?.SetGdprConsent(wasAsked, consentValues);
    }
}

/// <summary>Adverts that lie over the game.</summary>
public interface IMobileAdverts : IConsentAware
{
    IReadOnlyList<string> TestDevices { get; set; }

    void Initialize(Action done);

    IRewardedAdvert CreateRewarded();

    /// <summary>A standard banner at the bottom left of the screen, shown once it has loaded.</summary>
    IBannerAdvert CreateBanner(string unitId);
}

public interface IBannerAdvert
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opened;
    event Action? Closed;
    event Action? LeftApplication;

    void Load();

    void Destroy();
}

public interface IRewardedAdvert
{
    /// <summary>It was watched to its end. This may be raised on any thread.</summary>
    event Action? RewardEarned;

    bool IsLoaded { get; }

    void Load();

    void Show();
}

/// <summary>Adverts on surfaces of the scene: what they may know about the player.</summary>
public interface IInSceneAdverts : IConsentAware
{
    bool HasUserConsent { get; set; }

    void SetMetric(string name, string value);
}

/// <summary>Radio commercials. The events are raised on the main thread.</summary>
public interface IAudioAdverts : IConsentAware
{
    event Action? Rewarded;
    event Action<string>? Failed;

    /// <summary>True when an advert starts, and false when it stops.</summary>
    event Action<bool>? PlaybackChanged;

    bool HasAdAvailable { get; }

    void RequestAd();

    void PlayAd();
}
