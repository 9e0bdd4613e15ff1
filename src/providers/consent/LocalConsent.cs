/*
 * Keeps the ids of the allowed purposes and vendors in one space-separated stored text, which
 * Allows and TcfValues read afresh on each call. Load makes sure of a subject id, and Answer
 * stores a decision and then announces it. Each stored decision also queues a receipt in memory,
 * which SendQueue later writes out. Both lists share the one text, so an id must be unique across
 * them and hold no space.
 */
namespace Halvenor.Providers;

/// <summary>One thing that the player may allow: a purpose, or a vendor.</summary>
public sealed record ConsentTopic(string Id, string Title, string Explanation);

/// <summary>Consent that never leaves the device. Nothing is allowed until the player allows it, and a refusal is remembered.</summary>
public sealed class LocalConsent : IConsentPlatform
{
    const string AllowedKey = "consentAllowed";
    const string SubjectKey = "consentSubject";
    const string ReceiptKey = "consentReceipt";

    readonly Queue<string> receipts = [];

    public event Action<ConsentEvent>? Happened;

    public static IReadOnlyList<ConsentTopic> Purposes { get; } =
    [
        new("measurement", "Measuring play", "Counts which screens are used, to show what needs improving."),
        new("adverts", "Personalised adverts", "Chooses adverts by your age and your avatar."),
        new("surveys", "Survey matching", "Offers paid surveys that suit you."),
    ];

    public static IReadOnlyList<ConsentTopic> Vendors { get; } =
    [
        new("posters", "Halvenor Posters", "Billboards and screens in the house."),
        new("films", "Halvenor Films", "Banners, and videos that pay ZO Veza."),
        new("radio", "Halvenor Radio", "Radio commercials that pay ZO Veza."),
        new("polls", "Halvenor Polls", "Surveys at the quiz machine."),
    ];

    public static IEnumerable<string> Everything => Purposes.Concat(Vendors).Select(topic => topic.Id);

    /// <summary>
    /// RejectAll writes the key too, with no ids, so a refusal counts as an answer until
    /// ClearSavedConsents removes it.
    /// </summary>
    public bool IsBannerNeeded => !Values.Has(AllowedKey);

    public IReadOnlyDictionary<string, string> CommonData { get; } =
        new Dictionary<string, string>
        {
            ["BackgroundColor"] = "#FFFFFF",
            ["PcButtonColor"] = "#372E85",
            ["PcButtonTextColor"] = "#FFFFFF",
            ["PcTextColor"] = "#B9B3E6",
        };

    public string TcfValues =>
        new Json
        {
            ["IABTCF_gdprApplies"] = 1,
            ["IABTCF_PurposeConsents"] = Bits(Purposes),
            ["IABTCF_VendorConsents"] = Bits(Vendors),
        }.ToString();

    public string DataSubjectId
    {
        get => Values.GetString(SubjectKey)!;
        set => Values.SetString(SubjectKey, value);
    }

    static ValueStore Values => Stored.Values;

    public static bool Allows(string topicId) => Values.GetString(AllowedKey)!.Split(' ').Contains(topicId);

    public void Load(string domain, string language, string dataVersion, Action<string?> done)
    {
        // A stored id is kept from run to run; after ClearSavedConsents, a new one is made at the
        // next Load.
        if (DataSubjectId == "")
            DataSubjectId = Guid.NewGuid().ToString();
        done(null);
    }

    /// <summary>What the platform's own screens call with the player's decision.</summary>
    public void Answer(ConsentEvent how, IEnumerable<string> allowed)
    {
        // Stored before the events are raised, so that a handler reading TcfValues gets the new
        // decision.
        Keep(allowed);
        Happened?.Invoke(how);
        Happened?.Invoke(ConsentEvent.NewConsentValues);
    }

    /// <summary>
    /// Raises no event, unlike Answer.
    /// </summary>
    public void RejectAll() => Keep([]);

    public void ClearSavedConsents()
    {
        foreach (var key in (string[])[AllowedKey, SubjectKey, ReceiptKey, IConsentPlatform.CollectedKey])
            Values.Remove(key);
        // A receipt left waiting would otherwise be written back by the next SendQueue.
        receipts.Clear();
        Values.Save();
        Happened?.Invoke(ConsentEvent.NewConsentValues);
    }

    public IEnumerator<Wait> SendQueue()
    {
        // Sends one receipt a frame. Each overwrites the last under the same key, so a listener
        // has to read it when ReceiptAvailable is raised.
        while (receipts.TryDequeue(out var receipt))
        {
            Values.SetString(ReceiptKey, receipt);
            Values.Save();
            Happened?.Invoke(ConsentEvent.ReceiptAvailable);
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// One digit for each topic, in list order: with "adverts films" stored, the purposes give 010
    /// and the vendors 0100. Reordering a list changes what each digit means.
    /// </summary>
    static string Bits(IEnumerable<ConsentTopic> topics) =>
        string.Concat(topics.Select(topic => Allows(topic.Id) ? '1' : '0'));

    void Keep(IEnumerable<string> allowed)
    {
        Values.SetString(AllowedKey, string.Join(' ', allowed));
        Values.SetInt(IConsentPlatform.CollectedKey, 1);
        Values.Save();
        // Built last, because TcfValues reads the text stored above. The queue lives only in
        // memory, so a receipt not yet sent is lost when the game closes.
        receipts.Enqueue($"{Time.UtcNow:O} {DataSubjectId} {TcfValues}");
    }
}
