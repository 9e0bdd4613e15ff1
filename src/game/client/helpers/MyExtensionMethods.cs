namespace ExtensionMethods;

/// <summary>Dates as the backend counts them: milliseconds since 1970, with no time-zone conversion.</summary>
public static class MyExtensionMethods
{
    static readonly DateTime Epoch = new(1970, 1, 1);

    static TimeSpan syncedOffset;

    public static long ConvertToLongJS(this DateTime date) =>
        (long)Math.Round((decimal)(date - Epoch).Ticks / TimeSpan.TicksPerMillisecond);

    public static DateTime ConvertJSLongToDateTime(this long milliseconds) => Epoch.AddMilliseconds(milliseconds);

    /// <summary>To the nearest ten; a half goes to the even ten.</summary>
    public static int RoundOff(this int i) => (int)Math.Round(i / 10.0) * 10;

    public static void SetSyncedDateTimeUTC(this DateTime date) => syncedOffset = date - TrueTime.Instance.ServerUtcNow;

    public static DateTime GetSyncedDateTimeUTC() => TrueTime.Instance.Add(syncedOffset);
}
