/*
 * Holds the advert and survey settings read from a Json reply, and answers whether a given
 * placement may show an advert. ReadAdverts and ReadSurveys overwrite their plain fields at every
 * read, whereas the list of placements only grows. Until the first read the initial values below
 * apply: the switches are off and the list is empty, so both placement questions are answered with
 * no.
 */
namespace Halvenor;

public sealed partial class ConfigManager
{
    /// <summary>Every placement that any reply has named so far.</summary>
    public readonly List<string> advertPlacementsToShow = [];

    public int defaultCashFromAdverts;
    public float tvAdCompletionTime;
    public bool showAnzuAdsMobileiOS;
    public bool showAnzuAdsMobileAndroid;
    public bool showAnzuAdsWebGl;
    public bool showAnzuAdsStandalone;
    public bool showAudioMobAds;
    public bool showRewardedVideoAnzu;
    public bool showAdMobSpectatorBanner;
    public bool showAdMobRewardedAd;
    public bool showAudioMobRadioAds;
    /// <summary>
    /// This and the two values below serve only until ReadAdverts replaces them.
    /// </summary>
    public int audioMobRadioAdsAttemptsPerTurn = 2;
    public int audioMobRadioAdsHoursbetweenAttempts = 2;
    public int audioMobRadioAdsCash = 3;
    public bool showAdinmoAdsMobileiOS;
    public bool showAdinmoAdsMobileAndroid;
    public bool showAdinmoAdsWebGl;
    public bool showAdinmoAdsStandalone;

    /// <summary>
    /// Starts off, so the limits and priorities below have initial values before surveys are
    /// switched on.
    /// </summary>
    public bool surveysEnabled;
    public int surveysNumberOfAttemptsPerTurn = 2;
    public int surveysHoursbetweenAttempts = 24;
    public int surveyPollFishPriority = 1;
    public int surveyInBrainPriority = 2;

    /// <summary>
    /// Needs both the provider's switch and a listed placement. Names are compared exactly,
    /// including upper and lower case. Since the list never shrinks, turning the switch off is what
    /// stops a placement that has once been named.
    /// </summary>
    public bool ShouldIShowThisAdPlacement(string placementName) =>
        showAnzuAdsMobileAndroid && advertPlacementsToShow.Contains(placementName);

    /// <summary>
    /// Shares the list of placements with the method above but has its own switch, so one provider
    /// can be stopped while the other keeps the same placements.
    /// </summary>
    public bool ShouldIShowThisAdPlacementAdinmo(string placementName) =>
        showAdinmoAdsMobileAndroid && advertPlacementsToShow.Contains(placementName);

    void ReadAdverts(Json data)
    {
        // Adds only names that aren't listed yet, each once: with a and b listed, a reply of b, c,
        // c adds a single c. A name that a later reply leaves out stays. The brackets complete the
        // comparison before the list it reads is changed.
        advertPlacementsToShow.AddRange([.. data["advertPlacementsToShow"].ToTexts().Except(advertPlacementsToShow)]);
        // From here on each value replaces the one before it, so a second reply isn't merged with
        // the first as the placements are.
        defaultCashFromAdverts = data["defaultCashFromAdverts"].Int;
        tvAdCompletionTime = data["tvAdCompletionTime"].Float;
        showAnzuAdsMobileiOS = data["showAnzuAdsMobileiOS"].Bool;
        showAnzuAdsMobileAndroid = data["showAnzuAdsMobileAndroid"].Bool;
        showAnzuAdsWebGl = data["showAnzuAdsWebGl"].Bool;
        showAnzuAdsStandalone = data["showAnzuAdsStandalone"].Bool;
        showAudioMobAds = data["showAudioMobAds"].Bool;
        showRewardedVideoAnzu = data["showRewardedVideoAnzu"].Bool;
        showAdMobSpectatorBanner = data["showAdMobSpectatorBanner"].Bool;
        showAdMobRewardedAd = data["showAdMobRewardedAd"].Bool;
        showAudioMobRadioAds = data["showAudioMobRadioAds"].Bool;
        audioMobRadioAdsAttemptsPerTurn = data["audioMobRadioAdsAttemptsPerTurn"].Int;
        audioMobRadioAdsHoursbetweenAttempts = data["audioMobRadioAdsHoursbetweenAttempts"].Int;
        audioMobRadioAdsCash = data["audioMobRadioAdsCash"].Int;
        showAdinmoAdsMobileiOS = data["showAdinmoAdsMobileiOS"].Bool;
        showAdinmoAdsMobileAndroid = data["showAdinmoAdsMobileAndroid"].Bool;
        showAdinmoAdsWebGl = data["showAdinmoAdsWebGl"].Bool;
        showAdinmoAdsStandalone = data["showAdinmoAdsStandalone"].Bool;
    }

    /// <summary>
    /// Replaces all five survey fields together, so the initial 2, 24, 1 and 2 don't outlast the
    /// first read.
    /// </summary>
    void ReadSurveys(Json data)
    {
        surveysEnabled = data["surveysEnabled"].Bool;
        surveysNumberOfAttemptsPerTurn = data["surveysNumberOfAttemptsPerTurn"].Int;
        surveysHoursbetweenAttempts = data["surveysHoursbetweenAttempts"].Int;
        surveyPollFishPriority = data["surveyPollFishPriority"].Int;
        surveyInBrainPriority = data["surveyInBrainPriority"].Int;
    }
}
