namespace Halvenor.Server;

/// <summary>A house's time, and the scripts that wait on it. Scripts aren't saved: they end when the house closes.</summary>
sealed class HouseClock(TimeProvider time, TimeSpan ageAtOpening, Action<Exception> onFault)
{
    static readonly TimeSpan LongestSleep = TimeSpan.FromMinutes(1);

    readonly DateTimeOffset openedAt = time.GetUtcNow();
    readonly List<HouseScript> scripts = [];

    public DateTimeOffset Now => time.GetUtcNow();

    /// <summary>How long the house has been open in all. A deadline saved as an age stands still while it is closed.</summary>
    public TimeSpan Age => ageAtOpening + (Now - openedAt);

    public TimeSpan UntilNextAlarm =>
        scripts.Aggregate(
            Age + LongestSleep,
            (soonest, script) => script.Deadline < soonest ? script.Deadline : soonest
        ) - Age;

    public DateTimeOffset In(double seconds) => Now.AddSeconds(seconds);

    /// <summary>The calendar time at which the house will be of an age, if it stays open.</summary>
    public DateTimeOffset When(TimeSpan age) => openedAt + (age - ageAtOpening);

    /// <summary>Runs the steps up to their first pause. A fault ends that script only.</summary>
    public HouseScript Run(IEnumerable<Pause> steps)
    {
        var script = new HouseScript(steps.GetEnumerator());
        Advance(script);
        scripts.Add(script);
        return script;
    }

    /// <summary>For nesting: <c>yield return clock.Through(Countdown());</c></summary>
    public Pause Through(IEnumerable<Pause> steps)
    {
        var script = Run(steps);
        return Pause.Until(() => !script.IsRunning);
    }

    public HouseScript After(double seconds, Action action)
    {
        return Run(Once());

        IEnumerable<Pause> Once()
        {
            yield return Pause.For(seconds);
            action();
        }
    }

    /// <summary>A fault costs one turn, and the timer goes on.</summary>
    public HouseScript Every(double seconds, Action action)
    {
        return Run(Repeat());

        IEnumerable<Pause> Repeat()
        {
            while (true)
            {
                yield return Pause.For(seconds);
                After(0, action);
            }
        }
    }

    /// <summary>Goes round until nothing more can move, since one script's step may be what another waits for.</summary>
    public void RunWhatIsDue()
    {
        for (var hasMoved = true; hasMoved; )
        {
            hasMoved = false;
            for (var i = 0; i < scripts.Count; i++)
                hasMoved |= Advance(scripts[i]);
            scripts.RemoveAll(script => !script.IsRunning);
        }
    }

    bool Advance(HouseScript script)
    {
        try
        {
            if (!script.IsDue(Age))
                return false;
            script.Step(Age);
        }
        catch (Exception fault)
        {
            script.Stop();
            onFault(fault);
        }
        return true;
    }
}
