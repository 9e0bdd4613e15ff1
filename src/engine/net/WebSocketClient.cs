/*
 * Runs a socket's whole life on background tasks. Connect starts Live, which opens the socket,
 * receives until a close message or an error comes, and then calls End. Send and Close queue their
 * network steps on outbox, a chain of tasks in which each waits for the one before. Close and Live
 * both move the state on through Change, which settles who starts the closing. Work under way is
 * counted in SocketTraffic, so a BeginWork needs its EndWork.
 */
using System.Net.WebSockets;

namespace Halvenor.Engine;

public enum SocketState
{
    Connecting,
    Open,
    Closing,
    Closed,
}

/// <summary>
/// WasClean is true when the peer's close message arrived; otherwise Code is 1006 and Reason is the
/// exception's message.
/// </summary>
public readonly record struct SocketClose(ushort Code, string Reason, bool WasClean);

/// <summary>
/// One WebSocket connection. Its events are raised on other threads, and every connection, made or not, ends with
/// exactly one <see cref="Closed"/>. Call it from one thread.
/// </summary>
public sealed class WebSocketClient(Uri address)
{
    const ushort AbnormalClosure = 1006;
    const int ChunkSize = 16 * 1024;
    static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(30);
    static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(3);
    static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(20);

    readonly ClientWebSocket socket = new();
    readonly CancellationTokenSource abort = new();
    Task lifetime = Task.CompletedTask;
    Task outbox = Task.CompletedTask;
    SocketState state;
    long sent;
    long received;

    public event Action? Opened;
    public event Action<byte[]>? Received;
    public event Action<string>? Failed;
    public event Action<SocketClose>? Closed;

    public SocketState State => state;

    internal Uri Address => address;
    internal long SentCount => Interlocked.Read(ref sent);

    /// <summary>Counted once the message has been handed on.</summary>
    internal long ReceivedCount => Interlocked.Read(ref received);

    public void Connect()
    {
        SocketTraffic.BeginWork();
        SocketTraffic.Add(this);
        lifetime = Task.Run(Live);
    }

    /// <summary>Sends one binary message, after those before it. Unless the connection is open this reports an error.</summary>
    public void Send(byte[] message)
    {
        // The array is held, not copied, until its turn comes, so the caller mustn't change it
        // after this.
        if (state is SocketState.Open)
            Enqueue(() => Transmit(message));
        else
            Failed?.Invoke(
                state is SocketState.Connecting ? "The connection is not established." : "The connection is closed."
            );
    }

    /// <summary>Closes once everything has been sent. A peer that doesn't answer in time is cut off.</summary>
    public void Close()
    {
        if (Change(SocketState.Connecting, SocketState.Closing))
            abort.Cancel();
        else if (Change(SocketState.Open, SocketState.Closing))
        {
            // The three seconds cover the messages still queued, the close message and the peer's
            // answer.
            abort.CancelAfter(CloseTimeout);
            Enqueue(SayGoodbye);
        }
        else
            return;
        // Waiting for Live as the last step keeps the traffic busy until the connection has ended.
        Enqueue(() => lifetime);
    }

    /// <summary>
    /// If Close and Live both try to leave Open, one gets true; the other finds a different state
    /// and sends no second close message.
    /// </summary>
    bool Change(SocketState from, SocketState to) => Interlocked.CompareExchange(ref state, to, from) == from;

    async Task Live()
    {
        if (!await TryOpen())
            return;
        try
        {
            await ReceiveUntilClosed();
            if (Change(SocketState.Open, SocketState.Closing))
                await SayGoodbye();
            End(
                new(
                    (ushort)(socket.CloseStatus ?? WebSocketCloseStatus.Empty),
                    socket.CloseStatusDescription ?? "",
                    true
                )
            );
        }
        catch (Exception exception)
        {
            End(new(AbnormalClosure, exception.Message, false));
        }
    }

    async Task<bool> TryOpen()
    {
        try
        {
            socket.Options.KeepAliveInterval = socket.Options.KeepAliveTimeout = PingInterval;
            if (address.IsLoopback)
                socket.Options.Proxy = null;
            // A time-out throws without cancelling abort, so it is reported through Failed; a
            // Close while connecting cancels abort and isn't.
            await socket.ConnectAsync(address, abort.Token).WaitAsync(ConnectTimeout);
            Change(SocketState.Connecting, SocketState.Open);
            Opened?.Invoke();
            return true;
        }
        catch (Exception exception)
        {
            if (!abort.IsCancellationRequested)
                Failed?.Invoke(exception.Message);
            End(new(AbnormalClosure, exception.Message, false));
            return false;
        }
        finally
        {
            // Ends the work that Connect began: an open connection that only listens counts as
            // idle.
            SocketTraffic.EndWork();
        }
    }

    async Task ReceiveUntilClosed()
    {
        var chunk = new byte[ChunkSize];
        using var message = new MemoryStream();
        while (await socket.ReceiveAsync(chunk, abort.Token) is { MessageType: not WebSocketMessageType.Close } part)
        {
            message.Write(chunk, 0, part.Count);
            if (!part.EndOfMessage)
                continue;
            // The handler gets its own copy, as the stream is emptied and used again. A message of
            // 40,000 bytes takes at least three reads to get here.
            Received?.Invoke(message.ToArray());
            Interlocked.Increment(ref received);
            message.SetLength(0);
        }
    }

    async Task Transmit(byte[] message)
    {
        await socket.SendAsync(message, WebSocketMessageType.Binary, endOfMessage: true, abort.Token);
        Interlocked.Increment(ref sent);
    }

    /// <summary>
    /// Doesn't wait for the answer, because the receive loop is the one that reads it.
    /// </summary>
    Task SayGoodbye() => socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", abort.Token);

    void End(SocketClose close)
    {
        socket.Dispose();
        state = SocketState.Closed;
        Closed?.Invoke(close);
        SocketTraffic.Remove(this);
    }

    void Enqueue(Func<Task> step)
    {
        SocketTraffic.BeginWork();
        outbox = RunAfter(outbox, step);
    }

    async Task RunAfter(Task earlier, Func<Task> step)
    {
        // Yields even when the earlier step is done, so that no step runs inside the caller's Send
        // or Close.
        await earlier.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        try
        {
            await step();
        }
        catch (Exception exception)
        {
            if (state is SocketState.Open)
                Failed?.Invoke(exception.Message);
        }
        finally
        {
            SocketTraffic.EndWork();
        }
    }
}
