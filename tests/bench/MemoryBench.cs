namespace Halvenor.Journeys;

/// <summary>Whether memory stays flat while the game plays on, and while the player goes from house to house.</summary>
static class MemoryBench
{
    const string Name = "memory";
    const float Hour = 3600;
    const float BetweenSamples = 300;
    const int HouseChanges = 20;
    const float HouseLingers = 65;

    // Caches and pools settle in the first minutes; after that an hour may add only this much.
    const double MostHeapGrowthMb = 16;
    const double MostRssGrowthMb = 64;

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
        var samples = new List<Sample> { Sample.Take(0) };
        Dictionary<string, int> settledCensus = [];
        for (var played = 0f; played < Hour; played += BetweenSamples)
        {
            Say($"Still here after {played / 60:0} minutes");
            FastForward(BetweenSamples);
            samples.Add(Sample.Take((played + BetweenSamples) / 60));
            if (samples.Count == 2)
                settledCensus = Census();
        }
        BenchFigures.Keep(Name, Describe("hour", "minutes", samples, settledCensus));
    }

    [Bench(Name, act: 2)]
    static void TwentyChangesOfHouse()
    {
        Given(Account.Named with { Name = "Wanderer" });
        Backend.Houses.IsQuiet = false;
        Click("Watch tab");
        var row = Listing.categoryScrollers.Find(row => row.type == "LiveNow")!;
        Until(() => row.housesActive.Count > 1);

        var samples = new List<Sample>();
        Dictionary<string, int> settledCensus = [];
        for (var change = 0; change <= HouseChanges; change++)
        {
            Step($"watching house {change}");
            Click(row.housesActive[change % row.housesActive.Count].Owner.Find("Watch")!);
            Until(() => IsWatching, seconds: 90, "the watched house to open");
            Linger(5);
            Click("Back to listings");
            Until(() => Listing.IsActiveAndEnabled && HouseManager.instance.CurrentHouse is null);
            // The backend keeps a house open for a minute after its last visitor leaves; only the client is measured.
            FastForward(HouseLingers);
            samples.Add(Sample.Take(change));
            if (samples.Count == 2)
                settledCensus = Census();
        }
        var hour = BenchFigures.Kept(Name).Single();
        var changes = Describe("houseChanges", "changes", samples, settledCensus);
        Console.WriteLine(new Json { ["hour"] = hour, ["houseChanges"] = changes });
        foreach (var run in new[] { hour, changes })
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

    /// <summary>Start, middle and end, and the growth from the first sample after warming up to the last.</summary>
    static Json Describe(string over, string unit, List<Sample> samples, Dictionary<string, int> settledCensus)
    {
        var (start, middle, end) = (samples[0], samples[samples.Count / 2], samples[^1]);
        var settled = samples.Skip(1).ToList();
        double[] at = [.. settled.Select(sample => sample.At)];
        return new Json
        {
            ["over"] = over,
            ["heapMb"] = Json.Array(start.HeapMb, middle.HeapMb, end.HeapMb),
            ["rssMb"] = Json.Array(start.RssMb, middle.RssMb, end.RssMb),
            ["objects"] = Json.Array(start.Objects, middle.Objects, end.Objects),
            [$"heapMbPer{unit}"] = BenchFigures.Round(BenchFigures.Slope(at, [.. settled.Select(s => s.HeapMb)]), 3),
            [$"rssMbPer{unit}"] = BenchFigures.Round(BenchFigures.Slope(at, [.. settled.Select(s => s.RssMb)]), 3),
            ["heapGrowthMb"] = BenchFigures.Round(end.HeapMb - settled[0].HeapMb, 1),
            ["rssGrowthMb"] = BenchFigures.Round(end.RssMb - settled[0].RssMb, 1),
            ["grown"] = Grown(settledCensus, Census()),
        };
    }

    /// <summary>The scene objects by parent and name. Only two are kept, so that measuring adds nothing that grows.</summary>
    static Dictionary<string, int> Census() =>
        Scenes
            .Objects(includeInactive: true)
            .GroupBy(found => $"{found.Parent?.Name}/{found.Name}")
            .ToDictionary(name => name.Key, name => name.Count());

    /// <summary>The names of the scene objects whose numbers grew the most between two censuses: what is kept.</summary>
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
