using System.Diagnostics;
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

static class HouseBench
{
    const float SettlingSeconds = 20;
    const int UpdatedFrames = 1800;
    const int DrawnFrames = 240;
    const int FramesBetweenLines = 120;

    /// <summary>How far short of its point, in metres, a walk ends where furniture crowds the point.</summary>
    const float FurthestShortfall = 4;

    static readonly string[] Lines =
    [
        "Who left the grill on? 🔥",
        "I'm taking the big sofa tonight, fair warning.",
        "Vote me through and I'll cook for everyone 🍝",
        "Has anyone seen the remote?",
        "The hot tub is free if anybody wants it!",
        "That was the best challenge so far, honestly 🏆",
    ];

    /// <summary>
    /// A full house with its interface up and housemates talking. They stand where they were put, not where their whims
    /// take them, and the camera holds the house view, so that every run draws the same scene and one build's figures
    /// compare with another's. Every frame from the player's arrival is drawn in the look the renderer picks for this
    /// machine, as the player would see it, so the worst of them counts; on a software rasteriser that is the frugal
    /// look. The first is reported apart: it compiles and uploads what the game would have drawn behind its loading
    /// screen. The graphics card's full look is then timed on the same house, and pictured.
    /// </summary>
    [Bench("house")]
    static void FullHouse()
    {
        GivenInHouse();
        GatherInTheLounge();
        // Left alone, the house camera would come down and swing round the player after a while, and what it sees
        // would depend on how long the housemates took to reach their places.
        SimsStyleCamera.instance.BandicamPrevented = true;
        var renderer = Host.Renderer;
        var journeysLook = renderer.IsFrugal;
        renderer.IsFrugal = renderer.IsSoftware;
        var talk = new Talk(Backend.Backstage.HousematesOf(Me.PlayerId));
        var settling = Measure(Maths.CeilToInt(SettlingSeconds / FrameTime), draw: true, talk);
        Picture("bench-house");

        var updates = Measure(UpdatedFrames, draw: false, talk);

        // The interface is painted only in drawn frames, so the first after the undrawn run catches up on half a minute
        // of chat at once, which a player, all of whose frames are drawn, never waits for.
        MeasureFrame(draw: true, talk);
        var frames = Measure(DrawnFrames, draw: true, talk);
        var (drawCalls, triangles) = (renderer.DrawCalls, renderer.Triangles);
        var residentMb = (int)(Environment.WorkingSet >> 20);
        var ownLook = renderer.IsFrugal ? "frugal" : "full";
        renderer.IsFrugal = false;
        var fullLook = Measure(DrawnFrames, draw: true, talk);
        Picture("bench-house-full-look");
        renderer.IsFrugal = journeysLook;

        var updateTimes = Times(updates);
        var frameTimes = Times(frames);
        var fullLookTimes = Times(fullLook);
        Console.WriteLine(
            new Json
            {
                ["look"] = ownLook,
                ["updateMs"] = MathF.Round(updateTimes.Average(), 2),
                ["updateP99Ms"] = MathF.Round(Percentile(updateTimes, 99), 2),
                ["frameMs"] = MathF.Round(frameTimes.Average(), 1),
                ["frameP99Ms"] = MathF.Round(Percentile(frameTimes, 99), 1),
                ["frameMaxMs"] = MathF.Round(Times([.. settling[1..], .. frames])[^1], 1),
                ["firstFrameMs"] = MathF.Round(settling[0].Milliseconds, 1),
                ["fullLookFrameMs"] = MathF.Round(fullLookTimes.Average(), 1),
                ["fullLookFrameP99Ms"] = MathF.Round(Percentile(fullLookTimes, 99), 1),
                ["fullLookFrameMaxMs"] = MathF.Round(fullLookTimes[^1], 1),
                // Processor time follows the work more closely than the time taken on a busy machine, though not wholly.
                ["frameCpuMs"] = MathF.Round(frames.Average(frame => frame.OwnCpuMs), 1),
                ["otherThreadsCpuMs"] = MathF.Round(frames.Average(frame => frame.OtherCpuMs), 1),
                ["allocBytes"] = (int)frames.Average(frame => frame.Bytes),
                ["drawCalls"] = drawCalls,
                ["triangles"] = triangles,
                ["rssMb"] = residentMb,
                // Times taken on a machine that others share follow how busy it was: figures compare only at a like load.
                ["machineLoad"] = MachineLoad(),
            }
        );
    }

    /// <summary>Stands every housemate on a standing point of the player's room, each on its own, in a fixed order.</summary>
    static void GatherInTheLounge()
    {
        var points = FloorPlan
            .Room(RoomNames.Lounge)
            .StandingPoints.Where(point => Vector3.Distance(point, FloorPlan.Spawn) > 0.5f);
        var places = Backend.Backstage.HousematesOf(Me.PlayerId).Order(StringComparer.Ordinal).Zip(points).ToList();
        foreach (var (housemate, point) in places)
        {
            var order = Backend.Houses.Perform(Me.HouseId!, housemate, "house/moveTo", new { to = point });
            Until(() => order.IsCompleted);
            Expect(order.Result, "the house to let every housemate walk to their place");
        }
        // A walk may end short of a point that furniture crowds, but always at the same place.
        Linger(1);
        Until(
            () =>
                places.All(place =>
                    HouseManager.instance.GetPlayerForID(place.First) is { agent: { } agent } body
                    && Vector3.Distance(body.Owner.Position with { Y = 0 }, place.Second) < FurthestShortfall
                    && agent.Velocity.Length() < 0.05f
                ),
            seconds: 60,
            what: "every housemate to stand near their place"
        );
    }

    /// <summary>How many processes were running or waiting for the processor, on average over the last minute.</summary>
    static float MachineLoad() =>
        File.Exists("/proc/loadavg")
        && float.TryParse(
            File.ReadAllText("/proc/loadavg").Split(' ')[0],
            System.Globalization.CultureInfo.InvariantCulture,
            out var load
        )
            ? load
            : -1;

    static List<float> Times(List<Frame> frames) => [.. frames.Select(frame => frame.Milliseconds).Order()];

    static float Percentile(List<float> ordered, int percent) => ordered[(ordered.Count - 1) * percent / 100];

    static List<Frame> Measure(int frames, bool draw, Talk talk) =>
        [.. Enumerable.Range(0, frames).Select(_ => MeasureFrame(draw, talk))];

    // Only the game's own frame is timed, and not the wait for the backend between frames.
    static Frame MeasureFrame(bool draw, Talk talk)
    {
        talk.Next();
        Stage.Current.Settle(FrameTime);
        var (ownCpu, allCpu) = (OwnProcessorNanoseconds(), Environment.CpuUsage.TotalTime);
        var (allocated, started) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        Host.Step(FrameTime, draw);
        if (draw)
            Host.Renderer.Finish();
        var elapsed = (float)Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var ownMs = (OwnProcessorNanoseconds() - ownCpu) / 1e6f;
        var allMs = (float)(Environment.CpuUsage.TotalTime - allCpu).TotalMilliseconds;
        return new(elapsed, bytes, ownMs, allMs - ownMs);
    }

    /// <summary>What a frame cost: how long it took, what it allocated, and the processor time it took.</summary>
    /// <param name="OwnCpuMs">Spent on the game's own thread: its update, and handing the drawing to the renderer.</param>
    /// <param name="OtherCpuMs">Spent meanwhile on the process's other threads, where a software renderer draws.</param>
    readonly record struct Frame(float Milliseconds, long Bytes, float OwnCpuMs, float OtherCpuMs);

    /// <summary>The processor time this thread has had, to the nanosecond, on a system that keeps the count.</summary>
    static long OwnProcessorNanoseconds() =>
        File.Exists("/proc/thread-self/schedstat")
            ? long.Parse(File.ReadAllText("/proc/thread-self/schedstat").Split(' ')[0])
            : 0;

    /// <summary>Has the housemates say a line in turn, every few frames, as a lively chat would.</summary>
    sealed class Talk(List<string> speakers)
    {
        int frame;

        public void Next()
        {
            if (frame++ % FramesBetweenLines != 0)
                return;
            var line = frame / FramesBetweenLines;
            var text = Lines[line % Lines.Length];
            _ = Backend.Houses.Perform(Me.HouseId!, speakers[line % speakers.Count], "chat/say", new { text });
        }
    }
}
