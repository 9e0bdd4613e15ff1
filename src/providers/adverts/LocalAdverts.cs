namespace Halvenor.Providers;

/// <summary>The show's own adverts, which come with the game.</summary>
public sealed class LocalMobileAdverts : IMobileAdverts
{
    /// <summary>A built-in template that holds a <see cref="VideoPlacement"/>.</summary>
    public const string RewardedTemplate = "Rewarded advert";

    public IReadOnlyList<string> TestDevices { get; set; } = [];
    public string? ConsentValues { get; private set; }

    public void Initialize(Action done) => done();

    public IRewardedAdvert CreateRewarded() => new Rewarded();

    public void SetGdprConsent(bool wasAsked, string consentValues) => ConsentValues = wasAsked ? consentValues : null;

    sealed class Rewarded : IRewardedAdvert
    {
        Template? screen;

        public event Action? RewardEarned;

        public bool IsLoaded => screen is not null;

        public void Load() => screen = ContentLibrary.Current.BuiltIn.Find<Template>(RewardedTemplate);

        public void Show()
        {
            var shown = screen!.Instantiate();
            shown.GetInChildren<VideoPlacement>()!.Ended += watched =>
            {
                shown.Destroy();
                if (watched)
                    RewardEarned?.Invoke();
            };
        }
    }
}

/// <summary>Keeps what it is told for the length of the run, and tells nobody.</summary>
public sealed class LocalInSceneAdverts : IInSceneAdverts
{
    readonly Dictionary<string, string> metrics = [];

    public bool HasUserConsent { get; set; }
    public string? ConsentValues { get; private set; }
    public IReadOnlyDictionary<string, string> Metrics => metrics;

    public void SetGdprConsent(bool wasAsked, string consentValues) => ConsentValues = wasAsked ? consentValues : null;

    public void SetMetric(string name, string value) => metrics[name] = value;
}
