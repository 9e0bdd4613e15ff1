/*
 * Loads the consent platform once configuration is ready, then shows either the banner or the
 * game. The first successful load also starts a repeating send of the platform's queue and
 * subscribes to its events. Those events close the consent screens and pass the consent values to
 * the advert platforms, and a saved choice is stored on the device too.
 */
using Halvenor.Providers;

namespace Halvenor;

/// <summary>Asks for privacy consent through the consent platform, and passes the answer on to the advert platforms.</summary>
public sealed class StartPanel : Component
{
    const string Language = "en";
    const string DataVersion = "6.6.0";
    const float SendQueueSeconds = 3;

    public static StartPanel instance = null!;

    public required IConsentPlatform platform;
    public required SceneObject bannerPanel;
    public required SceneObject preferenceCenter;
    public required SceneObject mainLabel;
    public required Button showBannerButton;
    public required Button showPrefCenterButton;
    public required Button clearCacheButton;
    public required Image backgroundImage;

    /// <summary>
    /// Doubles as the mark that a load has succeeded. Loading can be asked for again, and without
    /// this check a second timer would start and each event would be handled twice.
    /// </summary>
    Routine? sending;

    CanvasGroup group => Owner.GetOrAdd<CanvasGroup>();

    public void showPreferenceCenter() => preferenceCenter.SetActive(true);

    public void showBanner()
    {
        group.On();
        bannerPanel.SetActive(true);
        HVLogger.DebugOnce(LoadingScreenOpaque.FirstScreenReady);
    }

    public void showGame() => group.Off();

    public void clearConsents()
    {
        // Read before the clearing and written back after it, so the saved consents go but the
        // player keeps the same subject identifier.
        var subject = platform.DataSubjectId;
        platform.ClearSavedConsents();
        HVLogger.Debug($"Saved consents: {platform.TcfValues}");
        platform.DataSubjectId = subject;
    }

    public void loadDemoMenuScreen() => StartRoutine(Load());

    public void processSendQueue() => StartRoutine(platform.SendQueue());

    public void OneTrustEventHandler(ConsentEvent happened)
    {
        switch (happened)
        {
            case ConsentEvent.VendorsRejectAll:
                // The rejection comes before the values are read below, so that what is handed
                // over reflects it.
                platform.RejectAll();
                CloseScreens();
                AdvertPlatform.SetGdprConsent(true, platform.TcfValues);
                break;
            case ConsentEvent.VendorsSaveChanges:
                CloseScreens();
                HandOverConsent();
                break;
            case ConsentEvent.NewConsentValues:
                // Leaves the screens as they are, unlike a saved choice: new values alone don't
                // close anything.
                HandOverConsent();
                break;
            case ConsentEvent.ReceiptAvailable or ConsentEvent.UnrecoverableError:
                HVLogger.Debug($"Consent: {happened}");
                break;
            default:
                // Events not named above only refresh the consent string given to the adverts in
                // the scene.
                AdvertPlatform.InScene.SetMetric("iab_consent_string", platform.TcfValues);
                break;
        }
    }

    protected override void OnFirstFrame()
    {
        instance = this;
        // The parent is kept, not just this object, so the whole branch under it outlives a scene
        // change.
        Owner.Parent!.KeepAcrossLoads();
        loadDemoMenuScreen();
    }

    IEnumerator<Wait> Load()
    {
        // The domain identifier comes from the configuration, so the platform can't be loaded
        // before that is ready.
        yield return Wait.Until(() => ConfigManager.instance.OrNull()?.IsReady() == true);
        platform.Load(ConfigManager.instance.oneTrustDomainIdentifier ?? "", Language, DataVersion, Loaded);
    }

    void Loaded(string? error)
    {
        if (error is not null)
        {
            HVLogger.DebugWarning(error);
            return;
        }
        if (sending is null)
        {
            sending = Every(SendQueueSeconds, SendQueueSeconds, processSendQueue);
            platform.Happened += OneTrustEventHandler;
        }
        SetUpPanel();
        // Both must hold: the platform wants a banner, and the stored collected value is 0. Any
        // other stored value goes straight to the game.
        if (platform.IsBannerNeeded && Stored.Values.GetInt(IConsentPlatform.CollectedKey) == 0)
            showBanner();
        else
            showGame();
    }

    void SetUpPanel()
    {
        var label = mainLabel.Require<Label>();
        label.Text = "Welcome to my fancy game!";
        Tint(label, "PcTextColor");
        Tint(backgroundImage, "BackgroundColor");
        foreach (var button in (Button[])[showBannerButton, showPrefCenterButton, clearCacheButton])
        {
            button.Interactable = true;
            Tint(button.Get<Image>(), "PcButtonColor");
            Tint(button.Owner.GetInChildren<Label>(), "PcButtonTextColor");
        }
    }

    void Tint(Graphic? graphic, string key)
    {
        // A colour that can't be parsed leaves the graphic as it was, and a missing graphic is
        // passed over.
        if (Color.TryParse(platform.CommonData.GetValueOrDefault(key), out var color))
            graphic?.Color = color;
    }

    void CloseScreens()
    {
        bannerPanel.SetActive(false);
        preferenceCenter.SetActive(false);
    }

    // The flags say that the player has been asked. What they answered is in the values.
    void HandOverConsent()
    {
        AdvertPlatform.SetGdprConsent(true, platform.TcfValues);
        Stored.Values.SetInt("AM_GDPR_Consent", 1);
        Stored.Values.SetString("AM_GDPR_Consent_String", platform.TcfValues);
        // Saved once, after both values are set.
        Stored.Values.Save();
    }
}
