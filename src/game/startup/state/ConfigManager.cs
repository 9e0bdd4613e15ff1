/*
 * Turns the backend's configuration reply into fields that other code reads through the static
 * instance. SetConfig takes the object under customConfig and data, hands it to one reader per
 * subject, and raises the ready flag last. Until the first reply the two entry window lists are
 * null, and the window methods then answer "closed" or null instead of failing. Tiers count from 1
 * while the lists count from 0.
 */
namespace Halvenor;

/// <summary>The configuration that the backend serves: entry windows, hints, texts, and the advert and survey switches.</summary>
public sealed partial class ConfigManager : Component
{
    /// <summary>The entry windows end with one for the whole season, which closes when the winner is announced.</summary>
    public const int SeasonTier = 8;

    public static ConfigManager instance = null!;

    public List<DateTime>? tierEntranceEndTimes;
    public List<DateTime>? tierEntranceStartTimes;
    public Dictionary<string, DateTime> clothesUnlockTimes = [];
    public List<string> hints = [];

    // The chances that a bundle comes from the first content host, and otherwise from the second.
    public float CloudFlareProbability;
    public float HVLiveStorage;

    public string? TermsAndConditions = "";
    public string? HouseRules = "";
    public string? oneTrustDomainIdentifier = "";
    public string? ImmunityDescription1;
    public string? ImmunityDescription2;
    public string? DoOverDescription1;
    public string? DoOverDescription2;

    bool _IsReady;

    public bool IsReady() => _IsReady;

    public void SetConfig(Json reply)
    {
        var data = reply["customConfig"]["data"];
        ReadDates(data);
        ReadAdverts(data);
        ReadSurveys(data);
        ReadTexts(data);
        CloudFlareProbability = data["CloudFlareProbability"].Float;
        HVLiveStorage = data["HVLiveStorage"].Float;
        // Set after all the readers have returned, so a reader that throws on the first reply
        // leaves IsReady false.
        _IsReady = true;
    }

    public bool IsEntryOpen(int tier)
    {
        var now = TrueTime.Instance.ServerUtcNow;
        // Both ends are exclusive, and a comparison with null is false. The closing time is tested
        // first: it is null for a tier out of range, so the start list is indexed only with a
        // valid tier.
        return now < GetTierClosingDateTime(tier) && now > tierEntranceStartTimes?[tier - 1];
    }

    /// <summary>
    /// Tier 3 reads index 2. Tier 0, a tier past the end, or a list that is still null gives null.
    /// </summary>
    public DateTime? GetTierClosingDateTime(int tier) =>
        tier >= 1 && tier <= tierEntranceEndTimes?.Count ? tierEntranceEndTimes[tier - 1] : null;

    public DateTime? GetWinnerAnnouncedDateTime() => GetTierClosingDateTime(SeasonTier);

    protected override void OnCreate()
    {
        // The newest manager wins: the owner of the earlier one is destroyed before the reference
        // moves.
        instance.OrNull()?.Owner.Destroy();
        instance = this;
    }

    static string? TextIfPresent(Json member) => member.HasValue ? member.Text : null;

    void ReadDates(Json data)
    {
        tierEntranceEndTimes = data["tierEntranceEndTimes"].ToList(end => end.Date);
        // Built from the indexes of the end times, so both lists have one length and a tier valid
        // for one is valid for the other.
        tierEntranceStartTimes = [.. tierEntranceEndTimes.Select((_, i) => data["tierEntranceStartTimes"][i].Date)];
        clothesUnlockTimes = data["clothesUnlockTimes"].Members.ToDictionary(item => item.Key, item => item.Value.Date);
    }

    void ReadTexts(Json data)
    {
        // Never empty after a reply, so a reader may pick a hint without checking the count.
        hints = data["hints"].Count > 0 ? data["hints"].ToTexts() : ["---"];
        TermsAndConditions = TextIfPresent(data["TermsAndConditions"]);
        HouseRules = TextIfPresent(data["HouseRules"]);
        oneTrustDomainIdentifier = TextIfPresent(data["oneTrustDomainIdentifier"]);
        ImmunityDescription1 = TextIfPresent(data["ImmunityDescription1"]);
        ImmunityDescription2 = TextIfPresent(data["ImmunityDescription2"]);
        DoOverDescription1 = TextIfPresent(data["DoOverDescription1"]);
        DoOverDescription2 = TextIfPresent(data["DoOverDescription2"]);
    }
}
