namespace API.Data;

/// <summary>Replays a recording through the same router as a live house, on a clock of its own.</summary>
public sealed class ClipHouse : House
{
    public readonly ClipData clipData;
    public readonly DateTime startTime;
    public readonly DateTime endTime;
    public DateTime houseTime;
    public DateTime lastEventTime;
    public float currentSpeed = 1;
    public bool playing;

    readonly List<(DateTime Time, Json Event)> eventsToReplay;

    public ClipHouse(string id, Clip clipSummary, ClipData clipData, Client? client = null)
        : base(id, client)
    {
        this.clipData = clipData;
        clip = true;
        eventsToReplay = clipData.messages.ToList(recorded => (recorded["time"].Date, recorded));
        lastEventTime = startTime = clipSummary.startTime;
        endTime = clipSummary.endTime;
    }

    public DateTime houseTimeNow => houseTime;
    public DateTime houseTimeNowLocal => houseTime;

    /// <summary>Applies the start of the recording on top of whatever the tables hold.</summary>
    public void TriggerCompleteState()
    {
        processor.process(
            new()
            {
                ["status"] = "event",
                ["houseId"] = id,
                ["subType"] = "completeHouseState",
                ["data"] = new() { ["house"] = clipData.initialHouseState },
            }
        );
        foreach (var line in clipData.initialChat)
            chats[line.id] = line;
    }

    public void start() => (playing, houseTime) = (true, startTime);

    public void pause() => playing = false;

    public void resume() => playing = true;

    public bool isPlaying() => playing;

    public void StopAndUnload()
    {
        playing = false;
        disconnect();
    }

    public override void update()
    {
        if (!playing)
            return;
        var frame = (long)(Time.Delta * 1000) * TimeSpan.TicksPerMillisecond;
        Replay(houseTime, houseTime.AddTicks((long)(frame * currentSpeed)));
    }

    public void goTo(DateTime time)
    {
        var wasPlaying = playing;
        var isBackward = time < houseTime;
        playing = false;
        try
        {
            if (isBackward)
                TriggerCompleteState();
        }
        finally
        {
            // A listener that fails on the start state must not leave the replay stopped where it was.
            Replay(isBackward ? startTime : houseTime, time);
            playing |= wasPlaying;
        }
    }

    public void SetProgress(float f) => goTo(startTime.AddTicks((long)((endTime - startTime).Ticks * f)));

    /// <summary>0 at the start and 1 at the end, which playback runs past.</summary>
    public float GetProgress() =>
        houseTime < startTime ? 0
        : endTime > startTime ? (float)((houseTime - startTime) / (endTime - startTime))
        : 1;

    void Replay(DateTime after, DateTime until)
    {
        houseTime = until;
        foreach (var (time, recorded) in eventsToReplay)
        {
            if (time > until)
                break;
            if (time <= after)
                continue;
            Apply(recorded);
            lastEventTime = time;
        }
    }
}
