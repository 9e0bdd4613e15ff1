namespace Halvenor.Engine;

/// <summary>What a routine yields: <c>yield return Wait.Seconds(2);</c></summary>
public readonly struct Wait
{
    Wait(WaitKind kind, double amount = 0, object? subject = null) => (Kind, Amount, Subject) = (kind, amount, subject);

    public static Wait Frame => Frames(1);

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal double Amount { get; }
    internal object? Subject { get; }

    public static Wait Frames(int count) => new(WaitKind.Frames, count);

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Tests at once and then every frame; a condition that already holds costs no frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs the steps as part of this routine, so that they stop when it stops.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, subject: steps);

    /// <summary>Until a routine that runs by itself has ended.</summary>
    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);
}

enum WaitKind
{
    Frames,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Until,
    Steps,
}
