namespace Halvenor.Desktop;

public sealed record HostOptions(string DataFolder)
{
    /// <summary>Draws without a display, and plays no sound.</summary>
    public bool Offscreen { get; init; }
    public string ContentFolder { get; init; } = Path.Combine(DataFolder, "content");

    /// <summary>Bakes only assets that are new, for a developer who is working on something else.</summary>
    public bool QuickBake { get; init; }
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Fixes every choice left to chance, in the client and in the backend.</summary>
    public int? Seed { get; init; }
}
