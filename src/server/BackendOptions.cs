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

    /// <summary>
    /// How many live in a new house. Benchmarks change it to see how a crowded house copes, and journeys to reach a
    /// final in one cycle.
    /// </summary>
    public int HouseSize { get; init; } = House.Places;

    /// <summary>
    /// Makes every bot like the players best, so that bots nominate, evict and vote as the players' friends and a
    /// journey can see a player play through to a win. Only journeys set it.
    /// </summary>
    public bool BotsFavourPlayers { get; init; }

    /// <summary>Told of every fault inside the backend, from any thread.</summary>
    public Action<string> OnError { get; init; } = Console.Error.WriteLine;
}
