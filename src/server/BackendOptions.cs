namespace Halvenor.Server;

/// <param name="DataFolder">Where the database, the bucket and outgoing mail are kept.</param>
public sealed record BackendOptions(string DataFolder)
{
    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The baked bundles and stock pictures, served under "content/".</summary>
    public string? ContentFolder { get; init; }

    /// <summary>The program that speaks. Where it can't be run, the presenter babbles.</summary>
    public string SpeechProgram { get; init; } = "espeak-ng";

    /// <summary>Fixes the bots' choices, so that a journey plays out the same way each time.</summary>
    public int? Seed { get; init; }

    /// <summary>How long one cycle of the show lasts, from the head of house's competition to the eviction.</summary>
    public double SeasonCycleMinutes { get; init; } = 12;

    /// <summary>How many live in a new house. Only benchmarks change it, to see how a crowded house copes.</summary>
    public int HouseSize { get; init; } = House.Places;

    /// <summary>Told of every fault inside the backend, from any thread.</summary>
    public Action<string> OnError { get; init; } = Console.Error.WriteLine;
}
