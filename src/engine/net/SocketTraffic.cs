namespace Halvenor.Engine;

/// <summary>
/// Totals over every <see cref="WebSocketClient"/>. Traffic has settled when this is idle and the server has
/// received what was sent and sent what was received.
/// </summary>
public static class SocketTraffic
{
    static long sent;
    static long received;
    static int busy;

    public static long Sent => Interlocked.Read(ref sent);

    /// <summary>Counted once the message has been handed on.</summary>
    public static long Received => Interlocked.Read(ref received);

    /// <summary>No connect, send or close is under way.</summary>
    public static bool IsIdle => Volatile.Read(ref busy) == 0;

    internal static void CountSent() => Interlocked.Increment(ref sent);

    internal static void CountReceived() => Interlocked.Increment(ref received);

    internal static void BeginWork() => Interlocked.Increment(ref busy);

    internal static void EndWork() => Interlocked.Decrement(ref busy);
}
