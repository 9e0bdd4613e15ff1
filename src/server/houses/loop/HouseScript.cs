namespace Halvenor.Server;

/// <summary>A sequence of steps under way on a house's clock.</summary>
sealed class HouseScript(IEnumerator<Pause> steps)
{
    public bool IsRunning { get; private set; } = true;

    /// <summary>The house's age at which the present pause ends at the latest.</summary>
    public TimeSpan Deadline { get; private set; }
    Func<bool>? Condition { get; set; }

    /// <summary>No further step runs, and neither do the script's <c>finally</c> blocks.</summary>
    public void Stop() => IsRunning = false;

    public bool IsDue(TimeSpan age) => IsRunning && (age >= Deadline || Condition?.Invoke() == true);

    public void Step(TimeSpan age)
    {
        if (!steps.MoveNext())
        {
            Stop();
            return;
        }
        Condition = steps.Current.Condition;
        Deadline = steps.Current.Seconds is { } seconds ? age + TimeSpan.FromSeconds(seconds) : TimeSpan.MaxValue;
    }
}
