namespace Halvenor.Engine;

public enum TimelineEnd
{
    Stop,

    /// <summary>Pauses on the last frame.</summary>
    Hold,
    Loop,
}

/// <summary>Plays a timeline. It runs in the update, so animators and brains show its clips in the same frame.</summary>
public sealed class TimelinePlayer(Timeline? timeline = null) : Component
{
    // Keeps the last frame within the clips that run to the very end.
    const float LastInstant = 1e-4f;

    readonly Dictionary<string, object?> bindings = [];
    TrackPlayback[]? tracks;
    TimelineSignal[] signals = [];
    int nextSignal;
    float position;

    /// <summary>At the end, and when it is stopped early.</summary>
    public event Action? Stopped;

    /// <summary>Changing it stops the one that is playing.</summary>
    public Timeline? Timeline
    {
        get;
        set
        {
            if (value != field)
                Stop();
            field = value;
        }
    } = timeline;

    public TimelineEnd AtEnd { get; set; }
    public bool PlaysOnEnable { get; set; }
    public bool IsPlaying { get; private set; }
    public float Duration => Timeline?.Duration ?? 0;

    /// <summary>Seconds from the start. Signals that a jump passes over don't fire.</summary>
    public float Position
    {
        get => position;
        set
        {
            position = Maths.Clamp(value, 0, Duration);
            nextSignal = signals.Count(signal => signal.Time < position);
            PauseTracks();
            Evaluate(0);
            if (!IsPlaying)
                PauseTracks();
        }
    }

    /// <summary>Gives the tracks of a name something to act on, from the next play.</summary>
    public TimelinePlayer Bind(string trackName, object? target)
    {
        bindings[trackName] = target;
        return this;
    }

    /// <summary>Starts, or resumes after a pause. One that is already playing carries on.</summary>
    public void Play()
    {
        if (IsPlaying || Timeline is not { } playing || !Owner.IsActive)
            return;
        if (position >= Duration)
            Stop();
        IsPlaying = true;
        if (tracks is null)
            Begin(playing);
        Evaluate(0);
    }

    /// <summary>Holds everything as it stands.</summary>
    public void Pause()
    {
        IsPlaying = false;
        PauseTracks();
    }

    /// <summary>Lets go of everything, and rewinds.</summary>
    public void Stop()
    {
        var ended = tracks;
        (tracks, signals, position, IsPlaying) = (null, [], 0, false);
        if (ended is null)
            return;
        foreach (var track in ended)
            Logbook.Guard(track.Stop);
        Stopped?.Invoke();
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;
        var play = tracks;
        position += Time.Delta;
        Evaluate(Time.Delta);
        FireSignals();
        if (IsPlaying && tracks == play && position >= Duration)
            Finish();
    }

    void Begin(Timeline playing)
    {
        signals =
        [
            .. playing.Tracks.OfType<SignalTrack>().SelectMany(track => track.Signals).OrderBy(signal => signal.Time),
        ];
        nextSignal = signals.Count(signal => signal.Time < position);
        tracks =
        [
            .. playing.Tracks.Select(track => new TrackPlayback(
                track,
                bindings.GetValueOrDefault(track.Name, track.Binding)
            )),
        ];
    }

    void Evaluate(float delta)
    {
        var time = MathF.Max(MathF.Min(position, Duration - LastInstant), 0);
        foreach (var track in tracks ?? [])
            Logbook.Guard(static frame => frame.track.Evaluate(frame.time, frame.delta), (track, time, delta));
    }

    // A reaction may stop, pause or move this player, so nothing is assumed from one signal to the next.
    void FireSignals()
    {
        while (IsPlaying && nextSignal < signals.Length && signals[nextSignal].Time <= position)
            Logbook.Guard(signals[nextSignal++].Fire, this);
    }

    void Finish()
    {
        if (AtEnd == TimelineEnd.Stop)
            Stop();
        else if (AtEnd == TimelineEnd.Hold || Duration <= 0)
            Hold();
        else
        {
            Position = position % Duration;
            nextSignal = 0;
        }
    }

    void Hold()
    {
        position = Duration;
        Pause();
    }

    void PauseTracks()
    {
        foreach (var track in tracks ?? [])
            track.Pause();
    }
}
