namespace Halvenor;

public partial class IGame
{
    /// <summary>For a lone message that comes without timings.</summary>
    const float UntimedMessageSeconds = 3;

    /// <summary>How long message <paramref name="index"/> stays up before the next, as the server paced it.</summary>
    protected static float SecondsFor(TimedMessages message, int index) =>
        message.timings is { } timings && index < timings.Length
            ? (timings[index] + message.delayBetweenMessages) / 1000f
            : UntimedMessageSeconds;

    protected static void StopRoutines(params Routine?[] routines)
    {
        foreach (var routine in routines)
            routine?.Stop();
    }
}
