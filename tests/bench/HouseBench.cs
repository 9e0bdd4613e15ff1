using System.Diagnostics;

namespace Halvenor.Journeys;

static class HouseBench
{
    const int UpdatedFrames = 1800;
    const int DrawnFrames = 120;

    [Bench("house")]
    static void FullHouse()
    {
        GivenInHouse(isQuiet: false);
        Linger(20);
        Measure(DrawnFrames / 4, draw: true);

        var updates = Measure(UpdatedFrames, draw: false);
        var frames = Measure(DrawnFrames, draw: true);
        var renderer = Host.Renderer;
        var times = updates.Select(frame => frame.Milliseconds).Order().ToList();
        Console.WriteLine(
            new Json
            {
                ["updateMs"] = MathF.Round(times.Average(), 2),
                ["updateP99Ms"] = MathF.Round(times[times.Count * 99 / 100], 2),
                ["frameMs"] = MathF.Round(frames.Average(frame => frame.Milliseconds), 1),
                ["allocBytes"] = (int)frames.Average(frame => frame.Bytes),
                ["drawCalls"] = renderer.DrawCalls,
                ["triangles"] = renderer.Triangles,
                ["rssMb"] = (int)(Environment.WorkingSet >> 20),
            }
        );
    }

    static List<(float Milliseconds, long Bytes)> Measure(int frames, bool draw) =>
        [.. Enumerable.Range(0, frames).Select(_ => MeasureFrame(draw))];

    // Only the game's own frame is timed, and not the wait for the backend between frames.
    static (float, long) MeasureFrame(bool draw)
    {
        Stage.Current.Settle(FrameTime);
        var (allocated, started) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        Host.Step(FrameTime, draw);
        if (draw)
            Host.Renderer.Finish();
        var elapsed = (float)Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        return (elapsed, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }
}
