using System.Globalization;

namespace Halvenor.Desktop;

public sealed record HostOptions(string DataFolder)
{
    /// <summary>Draws without a display, and plays no sound.</summary>
    public bool Offscreen { get; init; }
    public string ContentFolder { get; init; } = Path.Combine(DataFolder, "content");
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Fixes every choice left to chance, in the client and in the backend.</summary>
    public int? Seed { get; init; }

    /// <summary>
    /// How long a cycle of the local backend's show lasts, for a developer who wants to see one through quickly; set by
    /// HALVENOR_SEASON_MINUTES, or else the backend's own length.
    /// </summary>
    public double? SeasonCycleMinutes { get; init; } =
        double.TryParse(
            Environment.GetEnvironmentVariable("HALVENOR_SEASON_MINUTES"),
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out var minutes
        )
        && minutes > 0
            ? minutes
            : null;
}
