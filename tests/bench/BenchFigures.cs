using System.Diagnostics;

namespace Halvenor.Journeys;

/// <summary>Timing and bookkeeping shared by the benchmarks that measure the game as it plays.</summary>
static class BenchFigures
{
    /// <summary>Times the game's own frames, and not the wait for the backend between them.</summary>
    public static List<double> TimeFrames(int frames, float frameTime = FrameTime, bool draw = false)
    {
        var times = new List<double>(frames);
        for (var i = 0; i < frames; i++)
        {
            Stage.Current.Settle(frameTime);
            var started = Stopwatch.GetTimestamp();
            Host.Step(frameTime, draw);
            if (draw)
                Host.Renderer.Finish();
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        return times;
    }

    public static double Mean(IReadOnlyCollection<double> values) => values.Count == 0 ? 0 : values.Average();

    /// <summary>The value that 99 in 100 stay at or below.</summary>
    public static double P99(IEnumerable<double> values)
    {
        var ordered = values.Order().ToList();
        return ordered.Count == 0 ? 0 : ordered[Math.Min(ordered.Count * 99 / 100, ordered.Count - 1)];
    }

    /// <summary>The least-squares slope of <paramref name="y"/> against <paramref name="x"/>.</summary>
    public static double Slope(IReadOnlyList<double> x, IReadOnlyList<double> y)
    {
        var (meanX, meanY) = (x.Average(), y.Average());
        var spread = x.Sum(value => (value - meanX) * (value - meanX));
        return spread == 0 ? 0 : x.Zip(y).Sum(point => (point.First - meanX) * (point.Second - meanY)) / spread;
    }

    public static double Round(double value, int digits = 2) => Math.Round(value, digits);

    /// <summary>A figure that a later act of the same benchmark reads back; acts run in processes of their own.</summary>
    public static void Keep(string name, Json figures) => File.AppendAllText(KeptFile(name), figures + "\n");

    public static List<Json> Kept(string name) =>
        File.Exists(KeptFile(name)) ? [.. File.ReadAllLines(KeptFile(name)).Select(Json.Parse)] : [];

    /// <summary>Forgets the backend's state, so that the next start founds everything afresh.</summary>
    public static void ForgetBackend()
    {
        var folder = Path.Combine(Stage.Current.Plan.DataFolder, "backend");
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    static string KeptFile(string name) => Path.Combine(Stage.Current.Plan.DataFolder, $"{name}.jsonl");
}
