/*
 * Handles taps on the radio and runs a single routine that decides whether a paid commercial is
 * offered as a hotspot on it. OnEnable and PlayAudioAdNow both restart that routine, which first
 * takes down the old hotspot, then waits for the room, the configuration and an available advert
 * before adding a new one. While the hotspot exists in the advert room, a tap goes to it instead
 * of the station list.
 */
namespace Halvenor;

/// <summary>
/// The radio: it lists the stations, and in the bedroom it also offers a commercial that pays, once the configured
/// hours have passed since the last.
/// </summary>
public sealed class RadioInteractable : FurnitureInteractable
{
    const string AdvertHotspot = "radioAd";
    const string AdvertTitle = "Free ZO Veza";
    const string AdvertRoom = "Bedroom1";

    public DateTime lastRewardedAudioTakenTime;

    /// <summary>
    /// Set only once the hotspot item really exists, so Interact falls back to the station list
    /// until then.
    /// </summary>
    HotSpotItem? _hotspot;
    Routine? advertCheck;

    /// <summary>The cash popup's commercials, which the radio borrows.</summary>
    Providers.IAudioAdverts? bannerAdClient => IAP_Popup.Instance.OrNull()?.bannerAdClient;

    static ConfigManager Config => ConfigManager.instance;

    bool IsInAdvertRoom => _furnitureItem.room == AdvertRoom;

    /// <summary>
    /// With a setting of 4 hours, a commercial taken at 10:00 server time makes the radio eligible
    /// again from 14:00.
    /// </summary>
    bool IsAdvertEligible =>
        Config.showAudioMobRadioAds
        && (TrueTime.Instance.ServerUtcNow - lastRewardedAudioTakenTime).TotalHours
            >= Config.audioMobRadioAdsHoursbetweenAttempts;

    public override void Interact()
    {
        if (_hotspot.Exists() && IsInAdvertRoom)
            _hotspot!.Interact();
        else
            base.Interact();
    }

    public void PlayAudioAdNow()
    {
        if (bannerAdClient is { } client)
        {
            // The time is stored before StartAdvertCheck runs below, so the new check measures the
            // wait from this commercial.
            lastRewardedAudioTakenTime = TrueTime.Instance.ServerUtcNow;
            DataManager.instance.SetLastRewardedAudioTime(lastRewardedAudioTakenTime);
            client.PlayAd();
            client.RequestAd();
            SimsStyleCamera.instance.SetViewMode(SimsStyleCamera.ViewMode.HouseMode);
        }
        StartAdvertCheck();
    }

    protected override void OnCreate() =>
        options[UIInteractionLayer.MusicMenu] = () => UIInteractionLayer.instance.OpenTrackList(Owner);

    protected override void OnEnable()
    {
        // Out of the game (a showroom, say) there is no player to pay for listening.
        if (!DataManager.instance.Exists())
            return;
        lastRewardedAudioTakenTime = DataManager.instance.GetLastRewardedAudioTime();
        StartAdvertCheck();
    }

    void StartAdvertCheck()
    {
        // Stopping the earlier check keeps two routines from adding the same hotspot.
        advertCheck?.Stop();
        advertCheck = StartRoutine(CheckForAdvert());
    }

    IEnumerator<Wait> CheckForAdvert()
    {
        if (_hotspot.Exists())
            FurnitureController.instance.RemoveHotspot(AdvertHotspot);
        _hotspot = null;
        yield return Wait.Until(() => Get<FurnitureItem>() is { room.Length: > 0 });
        // The eligibility test reads the configuration and the client comes from the popup, so
        // both must exist first.
        yield return Wait.Until(() => ConfigManager.instance.Exists() && IAP_Popup.Instance.Exists());
        // Eligibility is tested once and not polled: a radio that fails here offers nothing until
        // the check is started again.
        if (!IsInAdvertRoom || !IsAdvertEligible || bannerAdClient is not { } client)
            yield break;
        client.RequestAd();
        yield return Wait.Until(() => client.HasAdAvailable);
        FurnitureController.instance.AddHotspot(
            AdvertHotspot,
            _furnitureItem.furnitureID,
            AdvertHotspot,
            _furnitureItem.room,
            [AdvertTitle],
            AdvertTitle,
            $"Listen to a radio commercial to earn {Config.audioMobRadioAdsCash} ZO Veza",
            null,
            true
        );
        yield return Wait.Until(() => (_hotspot = FurnitureController.instance.GetHotspotItem(AdvertHotspot)).Exists());
    }
}
