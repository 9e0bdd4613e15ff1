/*
 * Mirrors the settings manager: OnCreate reads each switch once and subscribes to its event, so a
 * later change reaches the matching method, which flips a pair of images. Those methods only draw;
 * calling one stores nothing. Graphics quality goes the other way, from the dropdown into the
 * stored values. Sharing and cookie consent are handed on to the settings manager and the start
 * panel.
 */
namespace Halvenor;

/// <summary>The settings panel. The switches live in the player's state; this only mirrors them.</summary>
public sealed class SettingScreen : UIItem
{
    /// <summary>
    /// In each pair, the image without On in its name is the one shown while the switch is off;
    /// Display enables exactly one of the two.
    /// </summary>
    public required Image musicToggle;
    public required Image musicToggleOn;
    public required Image sfxToggle;
    public required Image sfxToggleOn;
    public required Image noticationMessagesToggle;
    public required Image noticationMessagesToggleOn;
    public required Image noticationDirectMessagesToggle;
    public required Image noticationDirectMessagesToggleOn;
    public required Image noticationComeOnlineToggle;
    public required Image noticationComeOnlineToggleOn;
    public required AudioClip _openSettingsClip;
    public required AudioController _menuAudioController;
    public required Dropdown qualityDropDown;
    public required Label versionText;

    static SettingsManager Settings => SettingsManager.instance;

    public override Routine? Show()
    {
        _menuAudioController.PlaySFX(_openSettingsClip, false, 1, false);
        return base.Show();
    }

    public void MusicToggle(bool on) => Display(musicToggle, musicToggleOn, on);

    public void SFXToggle(bool on) => Display(sfxToggle, sfxToggleOn, on);

    public void NotificationsMessages(bool on) => Display(noticationMessagesToggle, noticationMessagesToggleOn, on);

    public void DirectNotificationsMessages(bool on) =>
        Display(noticationDirectMessagesToggle, noticationDirectMessagesToggleOn, on);

    public void ComeOnlineNotifications(bool on) =>
        Display(noticationComeOnlineToggle, noticationComeOnlineToggleOn, on);

    /// <summary>Stores the chosen level for the next start.</summary>
    public void onQualityChanged()
    {
        Stored.Values.SetInt(QualityController.StoredLevelKey, qualityDropDown.Value);
        Stored.Values.Save();
        // The choice is stored either way, but the notice needs a difference from
        // QualityController's level: with 2 there, choosing 1 shows it, and going back to 2 stores
        // 2 in silence.
        if (qualityDropDown.Value != QualityController.instance.GetQualityLevel())
            Dialogs.Show(
                "Quality settings",
                "The application will use the new quality settings when it next restarts."
            );
    }

    public void ShowCookieConsent()
    {
        if (StartPanel.instance.Exists())
            StartPanel.instance.showPreferenceCenter();
        else
            HVLogger.DebugError(
                "StartPanel.instance is null, probably because it was launched in editor from probuilder scene. Rather than from loadingscene."
            );
    }

    public void ShowShareDialog() => Share("PlayerShare", "Watch me on Halvenor: The Game", SettingsManager.WatchLink);

    public void ShowInviteDialog() =>
        Share("PlayerInvite", "Join me on Halvenor: The Game and earn me some ZO Veza", SettingsManager.InviteLink);

    protected override void OnCreate()
    {
        base.OnCreate();
        versionText.Text = App.Version;
        MusicToggle(Settings.GetMusicOn());
        SFXToggle(Settings.GetSFXOn());
        NotificationsMessages(Settings.GetNotificationsMessagesOn());
        DirectNotificationsMessages(Settings.GetNotificationsDirectMessagesOn());
        ComeOnlineNotifications(Settings.GetNotificationsComeOnlineOn());
        Settings.onMuteMusic += MusicToggle;
        Settings.onMuteSFX += SFXToggle;
        Settings.onNotificationMessages += NotificationsMessages;
        Settings.onNotificationDirectMessages += DirectNotificationsMessages;
        Settings.onNotificationComeOnline += ComeOnlineNotifications;

        qualityDropDown.Value = QualityController.instance.GetQualityLevel();
        // Subscribed after the value is filled in, so that creating the screen cannot store a
        // level or raise the restart notice.
        qualityDropDown.Changed += _ => onQualityChanged();
    }

    protected override void OnDestroy()
    {
        // Undoes the subscriptions to the manager, which would otherwise go on calling a destroyed
        // screen. Both sides pass the methods by name, because a lambda written anew here would
        // not match the one added. A new switch needs its line in both places.
        Settings.onMuteMusic -= MusicToggle;
        Settings.onMuteSFX -= SFXToggle;
        Settings.onNotificationMessages -= NotificationsMessages;
        Settings.onNotificationDirectMessages -= DirectNotificationsMessages;
        Settings.onNotificationComeOnline -= ComeOnlineNotifications;
    }

    static void Display(Image offImage, Image onImage, bool on) => (offImage.Enabled, onImage.Enabled) = (!on, on);

    /// <summary>
    /// The player's ID is joined on with no separator, so the link passed in must end just where
    /// the ID belongs. The event is recorded before the dialog opens, so it counts attempts, not
    /// completed shares.
    /// </summary>
    void Share(string analyticsEvent, string text, string linkData)
    {
        Analytics.Record(analyticsEvent);
        StartRoutine(Settings._OpenShareDialog(text, linkData + DataManager.instance.GetPlayerID()));
    }
}
