using System.Buffers;
using System.Net.WebSockets;

namespace Halvenor.Server;

/// <summary>Carries whole messages both ways until either side closes.</summary>
sealed class SocketPump(WebSocket socket, Visitor visitor)
{
    const int LongestMessage = 256 * 1024;
    const int ChunkSize = 4096;

    // Real time: it only bounds the wait for a peer that doesn't answer the closing handshake.
    static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(2);

    // Sent with the close that ends a connection, so that the client can tell why.
    WebSocketCloseStatus closeStatus = WebSocketCloseStatus.NormalClosure;
    string? closeReason;

    public async Task Run(Action<byte[]> received)
    {
        using var abandon = new CancellationTokenSource();
        Task[] directions = [UntilBroken(Read(received, abandon.Token)), UntilBroken(Write(abandon.Token))];
        await Task.WhenAny(directions);
        visitor.Dismiss();
        abandon.CancelAfter(ClosingPatience);
        await Task.WhenAll(directions);
    }

    static async Task UntilBroken(Task direction)
    {
        try
        {
            await direction;
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or IOException)
        {
            // A client that vanishes has simply left.
        }
    }

    async Task Read(Action<byte[]> received, CancellationToken abandon)
    {
        var message = new ArrayBufferWriter<byte>();
        while (true)
        {
            var chunk = await socket.ReceiveAsync(message.GetMemory(ChunkSize), abandon);
            message.Advance(chunk.Count);
            if (chunk.MessageType == WebSocketMessageType.Close)
                return;
            if (message.WrittenCount > LongestMessage)
            {
                (closeStatus, closeReason) = (
                    WebSocketCloseStatus.MessageTooBig,
                    $"A message may be at most {LongestMessage / 1024} KB long."
                );
                return;
            }
            if (!chunk.EndOfMessage)
                continue;
            received(message.WrittenSpan.ToArray());
            message.ResetWrittenCount();
        }
    }

    async Task Write(CancellationToken abandon)
    {
        await foreach (var message in visitor.Outgoing.ReadAllAsync(abandon))
            await socket.SendAsync(message, WebSocketMessageType.Text, endOfMessage: true, abandon);
        var (status, reason) = visitor.Ending ?? (closeStatus, closeReason);
        await socket.CloseOutputAsync(status, reason, abandon);
    }
}
