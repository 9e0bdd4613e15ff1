namespace Halvenor.Journeys;

/// <summary>Whether memory stays flat while the game plays on, and while the player goes from house to house.</summary>
static class MemoryBench
{
    const string Name = "memory";
    const float Hour = 3600;
    const float BetweenSamples = 300;
    const int HouseChanges = 20;
    const int HousesVisited = 5;

    // The backend keeps a house open for a minute after its last visitor has left; only the client is measured.
    const float UntilTheHouseCloses = 65;

    // Caches fill in the first half of a run, while the game meets what it will keep; the second half must be flat.
    const double MostHeapGrowthMb = 4;
    const double MostRssGrowthMb = 32;

    static HouseListing Listing => HouseListing.instance;
    static bool IsWatching =>
        OtherHouseFullScreen.Instance.Owner.IsActive && !LoadingScreenOpaque.instance.Owner.IsActive;

    [Bench(Name, act: 1)]
    static void AnHourInTheHouse()
    {
        // The bots live and talk, but the show waits, so that the player stays in the house all the hour.
        Host.StartBackend(adjust: options => options with { SeasonCycleMinutes = 24 * 60 });
        GivenInHouse(Account.InHouse with { Whispers = 1 }, isQuiet: false);
        Linger(10);
        var record = new MemoryRecord("hour", "Minute", (int)(Hour / BetweenSamples));
        record.Take(0);
        for (var played = 0f; played < Hour; played += BetweenSamples)
        {
            Say($"Still here after {played / 60:0} minutes");
            FastForward(BetweenSamples);
            record.Take((played + BetweenSamples) / 60);
        }
        BenchFigures.Keep(Name, record.Describe());
    }

    [Bench(Name, act: 2)]
    static void TwentyChangesOfHouse()
    {
        Given(Account.Named with { Name = "Wanderer" });
        Backend.Houses.IsQuiet = false;
        Click("Watch tab");
        var row = Listing.categoryScrollers.Find(row => row.type == "LiveNow")!;
        Until(() => row.housesActive.Count >= HousesVisited);

        var record = new MemoryRecord("houseChanges", "Change", HouseChanges);
        for (var change = 0; change <= HouseChanges; change++)
        {
            Step($"watching house {change}");
            Click(row.housesActive[change % HousesVisited].Owner.Find("Watch")!);
            Until(() => IsWatching, seconds: 90, "the watched house to open");
            Linger(5);
            Click("Back to listings");
            Until(() => Listing.IsActiveAndEnabled && HouseManager.instance.CurrentHouse is null);
            FastForward(UntilTheHouseCloses);
            record.Take(change);
        }

        var runs = new[] { BenchFigures.Kept(Name).Single(), record.Describe() };
        Console.WriteLine(new Json { ["hour"] = runs[0], ["houseChanges"] = runs[1] });
        foreach (var run in runs)
        {
            Expect(run["heapGrowthMb"].Double <= MostHeapGrowthMb, $"the heap to stay flat over {run["over"].Text}");
            Expect(run["rssGrowthMb"].Double <= MostRssGrowthMb, $"the process to stay flat over {run["over"].Text}");
        }
    }

    // Once a line is sent the chat stays open, with its own field.
    static void Say(string text)
    {
        Click(CanClick("Chat input") ? "Chat input" : "Message");
        Type(text);
        Press(Key.Enter);
        Until(() => Screen.Shows(text), seconds: 10);
    }
}

/// <summary>Memory at each of <paramref name="steps"/> steps after the first, and what grew in the second half.</summary>
sealed class MemoryRecord(string over, string unit, int steps)
{
    readonly List<Sample> samples = [];
    Dictionary<string, int> middleCensus = [];

    public void Take(double at)
    {
        samples.Add(Sample.Take(at));
        if (samples.Count == steps / 2 + 1)
            middleCensus = Census();
    }

    /// <summary>Start, middle and end, and the growth and slope of the second half.</summary>
    public Json Describe()
    {
        var (start, middle, end) = (samples[0], samples[steps / 2], samples[^1]);
        var half = samples[(steps / 2)..];
        double[] at = [.. half.Select(sample => sample.At)];
        return new Json
        {
            ["over"] = over,
            ["heapMb"] = Json.Array(start.HeapMb, middle.HeapMb, end.HeapMb),
            ["rssMb"] = Json.Array(start.RssMb, middle.RssMb, end.RssMb),
            ["objects"] = Json.Array(start.Objects, middle.Objects, end.Objects),
            [$"heapMbPer{unit}"] = BenchFigures.Round(BenchFigures.Slope(at, [.. half.Select(s => s.HeapMb)]), 3),
            [$"rssMbPer{unit}"] = BenchFigures.Round(BenchFigures.Slope(at, [.. half.Select(s => s.RssMb)]), 3),
            ["heapGrowthMb"] = BenchFigures.Round(end.HeapMb - middle.HeapMb, 1),
            ["rssGrowthMb"] = BenchFigures.Round(end.RssMb - middle.RssMb, 1),
            ["grown"] = Grown(middleCensus, Census()),
        };
    }

    /// <summary>The scene objects by parent and name. Only two are kept, so that measuring adds nothing that grows.</summary>
    static Dictionary<string, int> Census() =>
        Scenes
            .Objects(includeInactive: true)
            .GroupBy(found => $"{found.Parent?.Name}/{found.Name}")
            .ToDictionary(name => name.Key, name => name.Count());

    /// <summary>The scene objects whose numbers grew the most between two censuses: what is kept.</summary>
    static Json Grown(Dictionary<string, int> from, Dictionary<string, int> to) =>
        Json.ArrayOf(
            to.Select(name => (name.Key, Count: name.Value - from.GetValueOrDefault(name.Key)))
                .Where(name => name.Count > 0)
                .OrderByDescending(name => name.Count)
                .Take(8),
            name => $"{name.Key} +{name.Count}"
        );

    sealed record Sample(double At, double HeapMb, double RssMb, int Objects)
    {
        public static Sample Take(double at)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            return new(
                at,
                BenchFigures.Round(GC.GetTotalMemory(forceFullCollection: true) / 1048576.0, 1),
                BenchFigures.Round(Environment.WorkingSet / 1048576.0, 1),
                Scenes.Objects(includeInactive: true).Count()
            );
        }
    }
}
