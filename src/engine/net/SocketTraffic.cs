namespace Halvenor.Engine;

/// <summary>Tells whoever drives a manual clock whether anything is still on its way over a <see cref="WebSocketClient"/>.</summary>
public static class SocketTraffic
{
    static readonly List<WebSocketClient> Connections = [];
    static int busy;

    /// <summary>No connect, send or close is under way.</summary>
    public static bool IsIdle => Volatile.Read(ref busy) == 0;

    /// <summary>It is idle, and the far end of each open connection agrees on how many messages were sent and received.</summary>
    public static bool HasSettled(Func<Uri, long, long, bool> peerAgrees)
    {
        if (!IsIdle)
            return false;
        lock (Connections)
            return Connections.TrueForAll(open => peerAgrees(open.Address, open.SentCount, open.ReceivedCount));
    }

    internal static void Add(WebSocketClient connection)
    {
        lock (Connections)
            Connections.Add(connection);
    }

    internal static void Remove(WebSocketClient connection)
    {
        lock (Connections)
            Connections.Remove(connection);
    }

    internal static void BeginWork() => Interlocked.Increment(ref busy);

    internal static void EndWork() => Interlocked.Decrement(ref busy);
}
