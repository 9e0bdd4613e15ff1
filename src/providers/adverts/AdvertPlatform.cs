namespace Halvenor.Providers;

/// <summary>The advert platforms in use.</summary>
public static class AdvertPlatform
{
    public static IMobileAdverts Mobile { get; set; } = new LocalMobileAdverts();
    public static IInSceneAdverts InScene { get; set; } = new LocalInSceneAdverts();

    public static void Initialize(Action done) => Mobile.Initialize(done);

    public static void SetTestDevices(IReadOnlyList<string> deviceIds) => Mobile.TestDevices = deviceIds;

    public static void SetUserConsent(bool given) => InScene.HasUserConsent = given;
}

/// <summary>Adverts that lie over the game.</summary>
public interface IMobileAdverts
{
    IReadOnlyList<string> TestDevices { get; set; }

    void Initialize(Action done);

    IRewardedAdvert CreateRewarded();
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
public interface IInSceneAdverts
{
    bool HasUserConsent { get; set; }

    void SetGdprConsent(bool wasAsked, string consentValues);

    void SetMetric(string name, string value);
}

/// <summary>Radio commercials. The events are raised on the main thread.</summary>
public interface IAudioAdverts
{
    event Action? Rewarded;
    event Action<string>? Failed;

    /// <summary>True when an advert starts, and false when it stops.</summary>
    event Action<bool>? PlaybackChanged;

    bool HasAdAvailable { get; }

    void RequestAd();

    void PlayAd();
}
