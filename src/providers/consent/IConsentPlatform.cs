namespace Halvenor.Providers;

/// <summary>What the player did on the platform's screens, and what came of it.</summary>
public enum ConsentEvent
{
    BannerRejectAll,
    BannerAcceptAll,
    BannerClose,
    PreferencesRejectAll,
    PreferencesAcceptAll,
    PreferencesSaveChanges,
    VendorsRejectAll,
    VendorsAcceptAll,
    VendorsSaveChanges,
    NewConsentValues,
    ReceiptAvailable,
    UnrecoverableError,
}

/// <summary>Collects and keeps privacy consent. Its events are raised on the main thread.</summary>
public interface IConsentPlatform
{
    /// <summary>A stored number, other than 0 once the banner has been answered.</summary>
    const string CollectedKey = "didCollectConsentFromBanner";

    event Action<ConsentEvent>? Happened;

    bool IsBannerNeeded { get; }

    /// <summary>The look of the platform's screens, such as colours by name.</summary>
    IReadOnlyDictionary<string, string> CommonData { get; }

    /// <summary>The saved consent, as one JSON text for the advert platforms.</summary>
    string TcfValues { get; }

    string DataSubjectId { get; set; }

    /// <param name="done">Gets the error, if there was one.</param>
    void Load(string domain, string language, string dataVersion, Action<string?> done);

    void RejectAll();

    void ClearSavedConsents();

    /// <summary>Files the records of consent that are waiting.</summary>
    IEnumerator<Wait> SendQueue();
}
