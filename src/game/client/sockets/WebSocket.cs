using System.Text;

namespace Halvenor;

/// <summary>Records what a connection reports from its own thread, and delivers it at the end of each frame.</summary>
public sealed class WebSocket
{
    public WebSocketClient? m_Socket;

    readonly Uri mUrl;
    readonly Lock gate = new();
    readonly Queue<byte[]> m_Messages = [];
    readonly Queue<Action> notifications = [];
    bool m_IsConnected;
    bool hasClosed;
    bool hasFinished;
    string? m_Error;

    public WebSocket(Uri url) =>
        mUrl = url.Scheme is "ws" or "wss" ? url : throw new ArgumentException("Unsupported protocol: " + url.Scheme);

    public event Action? OnOpen;
    public event Action<SocketMessage>? OnMessage;
    public event Action<string>? OnError;
    public event Action<SocketClose>? OnClose;

    public string? error
    {
        get
        {
            lock (gate)
                return m_Error;
        }
    }

    bool HasAttemptEnded
    {
        get
        {
            lock (gate)
                return m_IsConnected || notifications.Count > 0;
        }
    }

    /// <summary>Connects, and then delivers for as long as this routine runs.</summary>
    public IEnumerator<Wait> Connect()
    {
        m_Socket = new(mUrl);
        m_Socket.Opened += () => Record(() => m_IsConnected = true);
        m_Socket.Received += frame => Record(() => m_Messages.Enqueue(frame));
        m_Socket.Closed += close =>
            Record(() =>
            {
                hasClosed = true;
                notifications.Enqueue(() => OnClose?.Invoke(close));
            });
        m_Socket.Failed += text => Record(() => NoteError(text));
        m_Socket.Connect();

        do yield return Wait.EndOfFrame;
        while (!HasAttemptEnded);
        OnOpen?.Invoke();
        // Once the close is delivered nothing more can come, and a routine that went on would keep the house alive.
        while (!Deliver())
            yield return Wait.EndOfFrame;
        hasFinished = true;
    }

    /// <summary>Once the connection has ended, what a send reports is delivered at once, as nothing delivers it later.</summary>
    public void Send(byte[] bytes)
    {
        m_Socket?.Send(bytes);
        if (hasFinished)
            Deliver();
    }

    public void SendString(string text) => Send(Encoding.UTF8.GetBytes(text));

    public byte[]? Recv()
    {
        lock (gate)
            return m_Messages.TryDequeue(out var frame) ? frame : null;
    }

    public string? RecvString() => Recv() is { } frame ? Encoding.UTF8.GetString(frame) : null;

    public void Close() => m_Socket?.Close();

    void Record(Action change)
    {
        lock (gate)
            change();
    }

    void NoteError(string text)
    {
        m_Error = text;
        notifications.Enqueue(() => OnError?.Invoke(text));
        if (text.Contains("close", StringComparison.OrdinalIgnoreCase))
            notifications.Enqueue(() => OnClose?.Invoke(new(0, text, WasClean: false)));
    }

    /// <summary>Tells whether the close was among what it delivered.</summary>
    bool Deliver()
    {
        // Taken first, so that a close never overtakes a frame that arrived before it.
        Action[] due;
        bool isLast;
        lock (gate)
        {
            (due, isLast) = (notifications.ToArray(), hasClosed);
            notifications.Clear();
        }
        while (Recv() is { } frame)
            OnMessage?.Invoke(new(Encoding.UTF8.GetString(frame), frame));
        foreach (var notification in due)
            Logbook.Guard(notification);
        return isLast;
    }
}

public readonly record struct SocketMessage(string Data, byte[] RawData);
