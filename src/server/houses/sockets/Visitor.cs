using System.Net.WebSockets;
using System.Threading.Channels;

namespace Halvenor.Server;

/// <summary>One socket of a house: a housemate's or a spectator's.</summary>
sealed class Visitor(Ticket ticket)
{
    const int LongestBacklog = 4096;

    readonly Channel<byte[]> outbox = Channel.CreateBounded<byte[]>(LongestBacklog);
    long sent;

    // The admission is handled like a message, though the client never sent it.
    long handled = -1;
    volatile bool isDismissed;

    /// <summary>Empty for a guest, who can only watch.</summary>
    public string PlayerId => ticket.PlayerId ?? "";
    public bool IsSpectator => ticket.IsSpectator;

    /// <summary>The player or guest behind the socket, who may have several.</summary>
    public string Watcher => ticket.Watcher;

    /// <summary>It has had the complete state, so the house's events make sense to it.</summary>
    public bool IsSubscribed { get; set; }
    public ChannelReader<byte[]> Outgoing => outbox.Reader;

    /// <summary>Why the house ended the connection, for the client to be told as it closes; null if it didn't.</summary>
    public (WebSocketCloseStatus Status, string? Reason)? Ending { get; private set; }

    /// <summary>Never waits. A client that falls too far behind is dismissed, and catches up by reconnecting.</summary>
    public void Send(byte[] message)
    {
        Interlocked.Increment(ref sent);
        if (outbox.Writer.TryWrite(message) || isDismissed)
            return;
        Ending ??= (
            WebSocketCloseStatus.PolicyViolation,
            $"More than {LongestBacklog} messages were waiting for this connection. Connect again to catch up."
        );
        Dismiss();
    }

    /// <summary>Closes the socket after what has been sent so far.</summary>
    public void Dismiss()
    {
        isDismissed = true;
        outbox.Writer.TryComplete();
    }

    /// <summary>Its socket is closing or closed, and nothing more reaches the client.</summary>
    public bool IsDismissed => isDismissed;

    public void NoteHandled() => Interlocked.Increment(ref handled);

    public bool IsInStepWith(long clientSent, long clientReceived) =>
        !isDismissed && Volatile.Read(ref handled) == clientSent && Volatile.Read(ref sent) == clientReceived;
}
