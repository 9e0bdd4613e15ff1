/*
 * Flips the player's sound and notification switches, which are stored in DataManager, and raises
 * an event with each new state. Music and effects together choose one mixer snapshot. A
 * notification switch is also sent to the server, whose reply goes through SettingsUpdate and
 * overwrites the stored switches. HoldAdvertSnapshot runs from OnUpdate and reclaims the mixer
 * while an audio advert plays.
 */
namespace Halvenor;

public sealed partial class SettingsManager
{
    const float SnapshotSeconds = 0.25f;
    const float AdvertSnapshotRepeatSeconds = 1;

    public required AudioMixerSnapshot muteAll;
    public required AudioMixerSnapshot muteMusic;
    public required AudioMixerSnapshot muteSFX;
    public required AudioMixerSnapshot unMuteAll;

    /// <summary>
    /// Seconds gathered while an audio advert plays. It isn't reset when the advert ends, so the
    /// next one carries on from the remainder.
    /// </summary>
    float adSnapshotInterval;

    // Each is raised with the switch's new state: true is on.
    public event Action<bool>? onMuteMusic;
    public event Action<bool>? onMuteSFX;
    public event Action<bool>? onNotificationMessages;
    public event Action<bool>? onNotificationDirectMessages;
    public event Action<bool>? onNotificationComeOnline;

    public bool GetMusicOn() => Local.GetMusicState();

    public bool GetSFXOn() => Local.GetSFXState();

    public void ToggleMuteMusic()
    {
        // Stored first, because the event and the snapshot below both read the state back from the
        // store.
        Local.SetMusicState(!GetMusicOn());
        onMuteMusic?.Invoke(GetMusicOn());
        RefreshAudioSnapshotState();
    }

    public void ToggleMuteSFX()
    {
        Local.SetSFXState(!GetSFXOn());
        onMuteSFX?.Invoke(GetSFXOn());
        RefreshAudioSnapshotState();
    }

    public void RefreshAudioSnapshotState()
    {
        // One snapshot covers both switches, so neither can be applied alone: music off with
        // effects on gives muteMusic.
        var snapshot = (Music: GetMusicOn(), Effects: GetSFXOn()) switch
        {
            (Music: false, Effects: false) => muteAll,
            (Music: false, Effects: true) => muteMusic,
            (Music: true, Effects: false) => muteSFX,
            (Music: true, Effects: true) => unMuteAll,
        };
        snapshot.TransitionTo(SnapshotSeconds);
    }

    public bool GetNotificationsMessagesOn() => Local.GetNotificationsMessagesOn();

    public bool GetNotificationsDirectMessagesOn() => Local.GetNotificationsDirectMessagesOn();

    public bool GetNotificationsComeOnlineOn() => Local.GetNotificationsComeOnlineOn();

    public void ToggleNotificationMessages() =>
        SwitchNotifications(!GetNotificationsMessagesOn(), Local.SetNotificationsMessagesOn, onNotificationMessages);

    public void ToggleNotificationDirectMessages() =>
        SwitchNotifications(
            !GetNotificationsDirectMessagesOn(),
            Local.SetNotificationsDirectMessageOn,
            onNotificationDirectMessages
        );

    public void ToggleNotificationComeOnline() =>
        SwitchNotifications(
            !GetNotificationsComeOnlineOn(),
            Local.SetNotificationsComeOnlineOn,
            onNotificationComeOnline
        );

    /// <summary>
    /// Sends all three switches whichever one changed, so the stored values must be up to date
    /// before this is called.
    /// </summary>
    public void UpdateNewNotificationsSettings() =>
        HR.SetMyNotificationSettings(
            GetNotificationsDirectMessagesOn(),
            GetNotificationsMessagesOn(),
            GetNotificationsComeOnlineOn(),
            SettingsUpdate
        );

    void SwitchNotifications(bool on, Action<bool> store, Action<bool>? changed)
    {
        // The store comes before the sending, which reads the switches back from it and would
        // otherwise send the old state.
        store(on);
        changed?.Invoke(on);
        UpdateNewNotificationsSettings();
    }

    // Rooms move the mixer too, so an audio advert has to keep claiming it.
    void HoldAdvertSnapshot()
    {
        if (IAP_Popup.Instance.OrNull() is not { isAdAudioPLaying: true } popup)
            return;
        adSnapshotInterval += Time.Delta;
        // Reaching exactly one second isn't enough: with frames of 0.25 seconds the snapshot is
        // claimed on the fifth, at 1.25.
        if (adSnapshotInterval <= AdvertSnapshotRepeatSeconds)
            return;
        adSnapshotInterval = 0;
        popup.adSnapshot.TransitionTo(SnapshotSeconds);
    }
}
