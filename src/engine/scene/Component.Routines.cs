namespace Halvenor.Engine;

public abstract partial class Component
{
    List<Routine>? routines;

    /// <summary>Runs the steps up to their first wait. On an inactive object they don't run at all.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (!IsDestroyed && Owner.IsActive)
            return Host(routine);
        Logbook.Warning($"A routine was not started because {this} is inactive.");
        return routine;
    }

    /// <summary>A timer. Unlike a routine it outlasts deactivation, and ends when this is destroyed.</summary>
    public Routine After(float seconds, Action action) => Host(new(this, Tick(seconds, null, action), isTimer: true));

    /// <summary>A repeating timer that first fires after <paramref name="delay"/>; see <see cref="After"/>.</summary>
    public Routine Every(float delay, float interval, Action action) =>
        Host(new(this, Tick(delay, interval, action), isTimer: true));

    /// <summary>Stops the routines hosted here.</summary>
    public void StopRoutines(bool timersToo = false)
    {
        if (routines is not { Count: > 0 })
            return;
        foreach (var routine in routines.ToArray())
            if (timersToo || !routine.IsTimer)
                routine.Stop();
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);

    Routine Host(Routine routine)
    {
        if (IsDestroyed)
            return routine;
        (routines ??= []).Add(routine);
        return routine.Begin();
    }

    static IEnumerator<Wait> Tick(float delay, float? interval, Action action)
    {
        for (float? pause = delay; pause is { } seconds; pause = interval)
        {
            yield return Wait.Seconds(seconds);
            Logbook.Guard(action);
        }
    }
}
