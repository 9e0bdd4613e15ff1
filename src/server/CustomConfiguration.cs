/*
 * Builds the settings object that the client reads, afresh for each call to Reply. Reply works out
 * today's date and when the first entrance window closes, and Values turns those into the season's
 * dates and adds fixed switches, rewards and texts. The world's overrides are laid on top at the
 * end, so they win over everything set here. Nothing is stored between calls, so a change to the
 * clock, the outage or the overrides shows in the next reply.
 */
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>The client's remote settings. The local season never runs out: its dates move along with the calendar.</summary>
static class CustomConfiguration
{
    /// <summary>One for each tier, and one for the whole season.</summary>
    const int Windows = Prices.TopTier + 1;

    /// <summary>
    /// The closing quotes set how much indentation is stripped, so the text must stay at least as
    /// far in as they are. Blank lines are part of what is sent.
    /// </summary>
    const string Terms = """
        Halvenor is a game for people aged 18 and over.

        This edition runs on your own computer. No real money is taken or paid: entry tokens, ZO Veza and the grand prize are all make-believe, and the other contestants may be played by the computer.

        Your account, your profile, your messages and your pictures are kept in the game's data folder. Other players on the same server can see your name, avatar, profile and whatever you say in public. Your e-mail address and date of birth are never shown to them.

        By playing you agree to keep to the house rules.
        """;

    const string HouseRules = """
        1. Play the game, not the person. Scheming is welcome; bullying, hate and threats are not.

        2. The cameras are always on. Anything said outside a whisper can be seen by spectators.

        3. Keep private things private. Don't share your own or anyone else's personal details.

        4. Do your share. Chores pay ZO Veza, and Have Nots who skip theirs are fined.

        5. Turn up. Nominations, votes and competitions don't wait for latecomers.

        6. One player, one housemate.

        7. If someone crosses the line, hold down their message to report it.
        """;

    /// <summary>
    /// The number of tiers in the last hint is plain text and doesn't follow Prices.TopTier.
    /// </summary>
    static readonly string[] Hints =
    [
        "Click the floor to walk, and click furniture to use it.",
        "Drag to look around the house, and scroll to move closer.",
        "Chores pay ZO Veza. Look for the markers around the house.",
        "Whispers are seen by one housemate only. Plot accordingly.",
        "The Head of House is safe from eviction, and chooses who isn't.",
        "Win the Power of Veto to take someone off the block. That someone can be you.",
        "Check the schedule, so that you never miss a vote.",
        "Claim a bed early. The good ones go fast.",
        "The quiz machine has a new quiz for you every day.",
        "Spectators are watching, and sometimes they get a vote.",
        "Housemates remember a gift. Some even send one back.",
        "Win your house to move up a tier. There are seven.",
    ];

    /// <summary>
    /// The client's values sit two levels down, under customConfig and then data; the property
    /// names here become the names in the reply.
    /// </summary>
    public static object Reply(World world)
    {
        // Midnight in UTC, so that the dates stay the same for every reply within one day and step
        // forward together at the next.
        var today = new DateTimeOffset(world.Now.UtcDateTime.Date, TimeSpan.Zero);
        // Windows close a week apart, so a closed season has to start as many weeks back as there
        // are windows. With three, they would have closed 21, 14 and 7 days ago, and even the last
        // is over. Otherwise the first closes in 30 days, the next in 37, then 44.
        var firstClosing = world.Outage == Outage.SeasonClosed ? today.AddDays(-7 * Windows) : today.AddDays(30);
        return new { customConfig = new { data = Values(today, firstClosing, world.ConfigurationOverrides) } };
    }

    static Dictionary<string, object> Values(
        DateTimeOffset today,
        DateTimeOffset firstClosing,
        IDictionary<string, object> overrides
    )
    {
        // All windows open together, 60 days before the first closing: in a running season that is
        // 30 days ago, so every one is open today. Position in the two entrance lists ties a start
        // to its end, so both need the same length. Clothes unlock a week from whatever today is,
        // and so stay a week away as the days pass.
        Dictionary<string, object> values = new()
        {
            ["tierEntranceStartTimes"] = Enumerable.Repeat(firstClosing.AddDays(-60), Windows),
            ["tierEntranceEndTimes"] = Enumerable.Range(0, Windows).Select(window => firstClosing.AddDays(7 * window)),
            ["clothesUnlockTimes"] = Products.ComingClothes.ToDictionary(key => key, _ => today.AddDays(7)),

            ["defaultCashFromAdverts"] = Prices.VideoAdvertReward,
            ["tvAdCompletionTime"] = 0.9,
            ["advertPlacementsToShow"] = AdvertPlacements.All,
            ["showAnzuAdsMobileiOS"] = true,
            ["showAnzuAdsMobileAndroid"] = true,
            ["showAnzuAdsWebGl"] = true,
            ["showAnzuAdsStandalone"] = true,
            ["showAdinmoAdsMobileiOS"] = true,
            ["showAdinmoAdsMobileAndroid"] = true,
            ["showAdinmoAdsWebGl"] = true,
            ["showAdinmoAdsStandalone"] = true,
            ["showRewardedVideoAnzu"] = true,
            ["showAdMobSpectatorBanner"] = true,
            ["showAdMobRewardedAd"] = true,
            ["showAudioMobAds"] = true,
            ["showAudioMobRadioAds"] = true,
            ["audioMobRadioAdsAttemptsPerTurn"] = 2,
            ["audioMobRadioAdsHoursbetweenAttempts"] = 2,
            ["audioMobRadioAdsCash"] = Prices.AudioAdvertReward,

            ["surveysEnabled"] = true,
            ["surveysNumberOfAttemptsPerTurn"] = 2,
            ["surveysHoursbetweenAttempts"] = 24,
            ["surveyPollFishPriority"] = 1,
            ["surveyInBrainPriority"] = 2,

            ["CloudFlareProbability"] = 0.5,
            ["HVLiveStorage"] = 0.5,
            ["oneTrustDomainIdentifier"] = "halvenor-local",

            ["hints"] = Hints,
            ["TermsAndConditions"] = Terms,
            ["HouseRules"] = HouseRules,
            ["ImmunityDescription1"] = "Stay safe for one round.",
            ["ImmunityDescription2"] =
                "Use it before the nominations, and nobody can put you up for eviction until the next round.",
            ["DoOverDescription1"] = "Take a second shot.",
            ["DoOverDescription2"] = "Use it while a competition is still open to wipe your result and play again.",
        };
        // Set through the indexer, so an override may replace a key from above or bring a new one;
        // Add would throw on the first kind.
        foreach (var (key, value) in overrides)
            values[key] = value;
        return values;
    }
}
