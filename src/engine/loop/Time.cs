namespace Halvenor.Engine;

/// <summary>The frame clock and the calendar clock. Durations are seconds.</summary>
public static class Time
{
    public const float MaxDelta = 1 / 3f;
    public const float FixedDelta = 0.02f;

    /// <summary>The calendar clock's source; a journey shares a manual one with the backend.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;
    public static DateTime Now => DateTime.SpecifyKind(Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    public static float Scale { get; set; } = 1;
    public static int Frame { get; private set; }

    /// <summary>This frame's duration, capped and scaled.</summary>
    public static float Delta { get; private set; }
    public static float RealDelta { get; private set; }

    /// <summary>Scaled time since the start.</summary>
    public static float Elapsed => (float)PreciseElapsed;
    public static float RealElapsed => (float)PreciseRealElapsed;

    internal static double PreciseElapsed { get; private set; }
    internal static double PreciseRealElapsed { get; private set; }

    internal static void Advance(float realDelta)
    {
        Frame++;
        RealDelta = realDelta;
        Delta = MathF.Min(realDelta, MaxDelta) * Scale;
        PreciseRealElapsed += realDelta;
        PreciseElapsed += Delta;
    }
}
