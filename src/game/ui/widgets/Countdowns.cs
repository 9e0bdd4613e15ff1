using System.Globalization;

namespace Halvenor;

/// <summary>Counts down to a date: a fixed one, the winner's announcement, or the closing of a tier.</summary>
public sealed class FlexibleCountdownTimer : Component
{
    public required Label days;
    public required Label hours;
    public required Label minutes;
    public required Label seconds;
    public Label? timerDescriptionText;
    public required SceneObject timeOverObject;
    public required SceneObject timeInProgressObject;
    public DateTime endDate = new(2020, 12, 25, 18, 15, 0, DateTimeKind.Local);
    public bool isEndTimer;
    public bool isTierEndTimer;
    public bool isMyTierEndTimer;
    public int tierEndTimerTier = 1;

    float updateTimer;

    protected override void OnEnable() => Refresh();

    protected override void OnFirstFrame() => Refresh();

    protected override void OnUpdate()
    {
        if ((updateTimer += Time.Delta) > 1)
            Refresh();
    }

    void Refresh()
    {
        if (!SettingsManager.instance.Exists() || !ConfigManager.instance.Exists())
            return;
        updateTimer = 0;
        TakeEndDate(ConfigManager.instance);

        var left = endDate - Time.Now;
        timeOverObject.SetActive(left < TimeSpan.Zero);
        timeInProgressObject.SetActive(left >= TimeSpan.Zero);
        if (left < TimeSpan.Zero)
            return;
        (days.Text, hours.Text) = ($"{left.Days}", $"{left.Hours}");
        (minutes.Text, seconds.Text) = ($"{left.Minutes}", $"{left.Seconds}");
    }

    void TakeEndDate(ConfigManager config)
    {
        if (isEndTimer && config.GetWinnerAnnouncedDateTime() is { } announcement)
            endDate = announcement.UTCToLocalTime();
        if (isTierEndTimer && config.GetTierClosingDateTime(tierEndTimerTier) is { } closing)
            endDate = closing.UTCToLocalTime();

        var tier = SettingsManager.instance.getTier();
        if (!isMyTierEndTimer || config.GetTierClosingDateTime(tier) is not { } myClosing)
            return;
        endDate = myClosing.UTCToLocalTime();
        timerDescriptionText?.Text = $"Tier {tier} closes for entry in:";
    }
}

/// <summary>Writes the time left until the winner is announced into its own label.</summary>
public sealed class HVCountdownTimer : Component
{
    public bool verbose;

    DateTime? endDate;
    float updateTimer;

    protected override void OnUpdate()
    {
        endDate ??= ConfigManager.instance.OrNull()?.GetWinnerAnnouncedDateTime()?.UTCToLocalTime();
        if ((updateTimer += Time.Delta) <= 1 || endDate - Time.Now is not { } left)
            return;
        updateTimer = 0;
        Require<Label>().Text = verbose ? InWords(left) : left.ToString(@"d\:hh\:mm\:ss");
    }

    static string InWords(TimeSpan left) =>
        left < TimeSpan.Zero
            ? " --- : --- : --- : --- : --- "
            : $"{left.Days / 7} Weeks, {left.Days % 7} Days, {left.Hours} Hours, {left.Minutes} Minutes, {left.Seconds} Seconds";
}

/// <summary>
/// Shows news of the contest in turn on the banner beside it. A line about where the player stands is told only to a
/// player it is true of, and the semi-final's deadline is the day on which entry to its tier closes, while it is still
/// to come.
/// </summary>
public sealed class HVCountDownTextTicker : Component
{
    const float SecondsEach = 4;
    const int SemiFinalTier = 6;

    /// <summary>
    /// What the banner tells this player, in the order that it is told: chosen at its first frame, then told round in
    /// turn, going on where it was whenever the banner is shown again.
    /// </summary>
    public readonly List<string> messages = [];

    float timer;
    bool isFilled;

    // The banner's first frame is the one in which it first shows: the news is chosen then, and its first line is on
    // the banner in that very frame, rather than a frame later on the updates.
    protected override void OnEnable()
    {
        if (!isFilled)
        {
            isFilled = true;
            messages.AddRange(NewsFor(Standing.OfThisPlayer(), Time.Now));
        }
        TellWhenDue();
    }

    protected override void OnUpdate()
    {
        TellWhenDue();
        timer -= Time.Delta;
    }

    void TellWhenDue()
    {
        if (timer > 0 || messages.Count == 0)
            return;
        Require<JuicyScroll>().ShowMessage(messages[0]);
        messages.Add(messages[0]);
        messages.RemoveAt(0);
        timer = SecondsEach;
    }

    /// <summary>What the news needs to know of the player and the season.</summary>
    /// <param name="SemiFinalEntryCloses">Local time; none until the configuration has come.</param>
    public readonly record struct Standing(int Tier, bool HasLivedInAHouse, DateTime? SemiFinalEntryCloses)
    {
        public static Standing OfThisPlayer()
        {
            var settings = SettingsManager.instance.OrNull();
            return new(
                settings?.getTier() ?? 1,
                settings?.GetHouseHistoryItems() is { Count: > 0 },
                ConfigManager.instance.OrNull()?.GetTierClosingDateTime(SemiFinalTier)?.UTCToLocalTime()
            );
        }
    }

    public static IEnumerable<string> NewsFor(Standing standing, DateTime now)
    {
        if (standing.Tier == 1)
            yield return "You are currently in Tier 1 together with 4500 other players.";
        // Someone who has yet to set foot in a house is not almost anywhere.
        if (standing.Tier == 1 && standing.HasLivedInAHouse)
            yield return "You are almost in Tier 2. Keep Going!";
        if (standing.Tier < 2)
            yield return "You must reach Tier 2 to be in the top 2000 players worldwide.";
        if (standing.Tier < SemiFinalTier && standing.SemiFinalEntryCloses is { } closes && closes > now)
            yield return $"You must reach Tier 6 before {DayOfTheMonth(closes)} to be in the semi-final of Halvenor: The Game";
        yield return "There are currently only 5 contestants qualified for Tier 5 and 0 contestants qualified for Tier 6";
    }

    /// <summary>"the 3rd of November".</summary>
    static string DayOfTheMonth(DateTime day)
    {
        var suffix = (day.Day % 10, day.Day / 10) switch
        {
            (_, 1) => "th",
            (1, _) => "st",
            (2, _) => "nd",
            (3, _) => "rd",
            _ => "th",
        };
        return $"the {day.Day}{suffix} of {day.ToString("MMMM", CultureInfo.InvariantCulture)}";
    }
}
