/*
 * Plays a radio commercial through a speaker while the banner's placement counts its seconds. Each
 * PlayAd uses up one earlier RequestAd. The placement's Ended event then leads to Stop, whether
 * the commercial ran out or was skipped. On creation the component becomes AdvertPlatform.Audio,
 * whose setter passes on any consent already given.
 */
namespace Halvenor.Providers;

/// <summary>The show's own radio commercial, with a banner from which it can be skipped.</summary>
public sealed class LocalAudioAdverts : Component, IAudioAdverts
{
    bool isRequested;

    public event Action? Rewarded;
    public event Action<string>? Failed;
    public event Action<bool>? PlaybackChanged;

    public required AudioSource Speaker { get; init; }
    public required Func<AudioClip> Commercial { get; init; }

    /// <summary>On the banner, which is this placement's object. It times the commercial.</summary>
    public required VideoPlacement Banner { get; init; }

    /// <summary>
    /// A request made during a commercial is kept, but counts only once the placement has ended.
    /// </summary>
    public bool HasAdAvailable => isRequested && !Banner.IsRendered;
    public string? ConsentValues { get; private set; }

    public void SetGdprConsent(bool wasAsked, string consentValues) => ConsentValues = wasAsked ? consentValues : null;

    public void RequestAd() => isRequested = true;

    public void PlayAd()
    {
        if (!HasAdAvailable)
        {
            Failed?.Invoke("No audio advert is available.");
            return;
        }
        isRequested = false;
        Speaker.Clip ??= Commercial();
        Speaker.Play();
        Banner.IsRendered = true;
        // Activation sets the placement's elapsed time back to 0, so Stop must deactivate the
        // banner: left active after a full play, it would end the next commercial on its first
        // update.
        Banner.Owner.SetActive(true);
        PlaybackChanged?.Invoke(true);
    }

    protected override void OnCreate()
    {
        Banner.Ended += Stop;
        AdvertPlatform.Audio = this;
    }

    void Stop(bool heard)
    {
        Speaker.Stop();
        Banner.Owner.SetActive(false);
        PlaybackChanged?.Invoke(false);
        if (heard)
            Rewarded?.Invoke();
    }
}
