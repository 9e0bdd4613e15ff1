namespace Halvenor;

/// <summary>Keeps the age of a moment in its own label.</summary>
public sealed class TimeSinceTextUpdater : Component
{
    const float RefreshSeconds = 60;

    /// <summary>In UTC.</summary>
    public DateTime timeItHapppened;

    float updateCounter;

    public static string AgeOf(DateTime moment) =>
        TrueTime.Instance.ServerUTCSubtract(moment) switch
        {
            { TotalDays: >= 1 } age => Count(age.TotalDays, " Day Ago", " Days Ago"),
            { TotalHours: >= 1 } age => Count(age.TotalHours, " Hour Ago", " Hours Ago"),
            var age => Count(age.TotalMinutes, " Minute Ago", " Minutes Ago"),
        };

    // No time is counted while the label is hidden.
    protected override void OnEnable() => updateCounter = 0;

    protected override void OnUpdate()
    {
        if ((updateCounter -= Time.Delta) > 0)
            return;
        updateCounter = RefreshSeconds;
        Require<Label>().Text = AgeOf(timeItHapppened);
    }

    static string Count(double total, string one, string many) => (int)total + (total > 1 ? many : one);
}
