namespace Halvenor.Journeys;

/// <summary>A busy window drawn in software, whose frames come slowly.</summary>
static class SlowFrames
{
    // Longer than the frame clock's cap, so that a game's own clock falls behind the house's.
    public const float Frame = 0.6f;

    /// <summary>Slow frames until <paramref name="done"/> holds, checking <paramref name="each"/> after every one.</summary>
    public static void Until(Func<bool> done, string what, float seconds = 90, Action? each = null)
    {
        for (var waited = 0f; !done(); waited += Frame)
        {
            if (waited > seconds)
                Fail($"waited {seconds} s of slow frames for {what}");
            Stage.Current.Step(Frame);
            each?.Invoke();
        }
    }

    /// <summary>Slow frames for about <paramref name="seconds"/> of the house's time.</summary>
    public static void For(float seconds, Action? each = null)
    {
        for (var waited = 0f; waited < seconds; waited += Frame)
        {
            Stage.Current.Step(Frame);
            each?.Invoke();
        }
    }
}
