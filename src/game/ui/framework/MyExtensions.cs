/*
 * Converts between pixels and density-independent units, and from UTC to the clock's local zone.
 */
namespace Halvenor;

public static class MyExtensions
{
    public static float GetDPI() => DeviceChange.DensityDPI == 0 ? DeviceChange.BaseDensity : DeviceChange.DensityDPI;

    public static float GetScale() => GetDPI() / DeviceChange.BaseDensity;

    public static int PixelToDp(int pixels) => (int)(pixels / GetScale() - 0.5f);

    /// <summary>
    /// Marked as UTC first, because ConvertTimeFromUtc throws on a local time.
    /// </summary>
    public static DateTime UTCToLocalTime(this DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Time.Clock.LocalTimeZone);
}
