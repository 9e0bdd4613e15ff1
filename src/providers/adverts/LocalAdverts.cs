namespace Halvenor.Providers;

/// <summary>The show's own adverts, which come with the game.</summary>
public sealed class LocalMobileAdverts : IMobileAdverts
{
    /// <summary>A built-in template that holds a <see cref="VideoPlacement"/>.</summary>
    public const string RewardedTemplate = "Rewarded advert";

    public IReadOnlyList<string> TestDevices { get; set; } = [];
    public string? ConsentValues { get; private set; }

    public void Initialize(Action done) => done();

    /// <summary>A built-in template of a banner, with a button named "Close banner".</summary>
    public const string BannerTemplate = "Banner advert";

    public IRewardedAdvert CreateRewarded() => new Rewarded();

    public IBannerAdvert CreateBanner(string unitId) => new Banner();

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

/// <summary>A banner that the player can close; it never leaves the game.</summary>
sealed class Banner : IBannerAdvert
{
    SceneObject? shown;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opened;
    public event Action? Closed;

    // The show's own adverts link to nothing outside the game.
    public event Action? LeftApplication
    {
        add { }
        remove { }
    }

    public void Load()
    {
        if (ContentLibrary.Current.BuiltIn.Find<Template>(LocalMobileAdverts.BannerTemplate) is not { } template)
        {
            FailedToLoad?.Invoke("No banner is built in.");
            return;
        }
        shown?.Destroy();
        shown = template.Instantiate();
        shown.KeepAcrossLoads();
        if (Part("Close banner") is { } close)
            close.Clicked += () =>
            {
                Destroy();
                Closed?.Invoke();
            };
        if (Part("Open banner") is { } open)
            open.Clicked += () => Opened?.Invoke();
        Loaded?.Invoke();
    }

    public void Destroy()
    {
        shown.OrNull()?.Destroy();
        shown = null;
    }

    Button? Part(string name) => shown?.Branch().FirstOrDefault(part => part.Name == name)?.Get<Button>();
}
