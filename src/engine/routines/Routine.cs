namespace Halvenor.Engine;

/// <summary>
/// A task that runs a little each frame. It runs at once up to its first wait, and dies when its host's object is
/// deactivated or its host is destroyed. An exception ends this routine only, and is logged.
/// </summary>
public sealed class Routine
{
    // Sums of frame times fall a hair short of round durations.
    const double Slack = 1e-6;

    static readonly List<Routine> Running = [];

    readonly Stack<IEnumerator<Wait>> calls = [];
    Wait wait;
    double due;
    int waitingSince;

    internal Routine(Component? host, IEnumerator<Wait> steps, bool isTimer = false)
    {
        Host = host;
        IsTimer = isTimer;
        calls.Push(steps);
    }

    /// <summary>Raised once, with true when the routine was stopped or failed before its end.</summary>
    public event Action<bool>? Finished;

    public bool IsRunning { get; private set; }

    internal Component? Host { get; }
    internal bool IsTimer { get; }

    /// <summary>Starts a routine that no object hosts: it lasts until it ends or is stopped.</summary>
    public static Routine Start(IEnumerator<Wait> steps) => new Routine(null, steps).Begin();

    public void Stop() => End(stopped: true);

    internal Routine Begin()
    {
        IsRunning = true;
        Running.Add(this);
        Advance();
        return this;
    }

    internal static void ResumeAll() => Resume(atEndOfFrame: false);

    internal static void ResumeAtEndOfFrame()
    {
        Resume(atEndOfFrame: true);
        DropEnded();
    }

    internal static void DropEnded() => Running.RemoveAll(static routine => !routine.IsRunning);

    internal static void StopAll()
    {
        foreach (var routine in Running.ToArray())
            routine.Stop();
    }

    static void Resume(bool atEndOfFrame)
    {
        // Routines started during this pass have already run for this frame.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var routine = Running[i];
            if (routine.IsRunning && routine.wait.Kind == WaitKind.EndOfFrame == atEndOfFrame)
                routine.Advance(whenDue: true);
        }
    }

    bool IsDue() =>
        wait.Kind switch
        {
            WaitKind.EndOfFrame => true,
            _ when Time.Frame == waitingSince => false,
            WaitKind.Frames => Time.Frame >= due,
            WaitKind.Seconds => Time.PreciseElapsed >= due - Slack,
            WaitKind.RealSeconds => Time.PreciseRealElapsed >= due - Slack,
            _ => ConditionHolds(),
        };

    bool ConditionHolds() => ((Func<bool>)wait.Subject!)();

    void Advance(bool whenDue = false)
    {
        try
        {
            if (!whenDue || IsDue())
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Logbook.Exception(exception);
            Stop();
        }
    }

    void RunToNextWait()
    {
        while (IsRunning)
        {
            if (!calls.TryPeek(out var steps))
                End(stopped: false);
            else if (!steps.MoveNext())
                calls.Pop();
            else if (steps.Current.Kind == WaitKind.Steps)
                calls.Push((IEnumerator<Wait>)steps.Current.Subject!);
            else if (BeginWait(steps.Current))
                return;
        }
    }

    bool BeginWait(Wait next)
    {
        wait = next;
        waitingSince = Time.Frame;
        due =
            next.Amount
            + next.Kind switch
            {
                WaitKind.Seconds => Time.PreciseElapsed,
                WaitKind.RealSeconds => Time.PreciseRealElapsed,
                _ => Time.Frame,
            };
        return next.Kind != WaitKind.Until || !ConditionHolds();
    }

    void End(bool stopped)
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Host?.Forget(this);
        if (Finished is not null)
            Announce(stopped);
    }

    void Announce(bool stopped) => Logbook.Guard(() => Finished?.Invoke(stopped));
}
