using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Halvenor.Server;

namespace Halvenor.Tests;

/// <summary>A bare socket to a house. Each of its calls returns once the house has dealt with everything.</summary>
public sealed class HouseSocket
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly ClientWebSocket socket = new() { Options = { Proxy = null } };
    readonly ConcurrentQueue<JsonNode> events = [];
    readonly HouseServer server;
    readonly Uri address;
    long sent;
    long received;

    HouseSocket(HouseServer server, Uri address) => (this.server, this.address) = (server, address);

    /// <summary>Opens the caller's own house, or with an id another's as a spectator.</summary>
    public static async Task<HouseSocket> Open(LocalBackend backend, Caller caller, string? watchedId = null)
    {
        var reply = await caller.Get(
            watchedId is null ? "directory/houses/mine" : $"directory/houses/spectator/{watchedId}"
        );
        return await Connect(backend, new(reply.Text("server.url")!));
    }

    /// <summary>Another socket on the same ticket.</summary>
    public Task<HouseSocket> Again() => Connect(server, address);

    static Task<HouseSocket> Connect(LocalBackend backend, Uri address) => Connect(backend.Houses, address);

    static async Task<HouseSocket> Connect(HouseServer server, Uri address)
    {
        var opened = new HouseSocket(server, address);
        await opened.socket.ConnectAsync(opened.address, default);
        _ = Task.Run(opened.Listen);
        opened.Settle();
        return opened;
    }

    /// <summary>Sends a command such as "chat/say", and takes the events so far.</summary>
    public Task<List<JsonNode>> Send(string command, object? data = null) =>
        SendRaw(
            JsonSerializer.Serialize(
                new
                {
                    type = command.Split('/')[0],
                    subType = command.Split('/')[1],
                    data,
                }
            )
        );

    public async Task<List<JsonNode>> SendRaw(string text)
    {
        await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Binary, true, default);
        sent++;
        return Take();
    }

    /// <summary>The events since the last call.</summary>
    public List<JsonNode> Take()
    {
        Settle();
        List<JsonNode> taken = [];
        while (events.TryDequeue(out var next))
            taken.Add(next);
        return taken;
    }

    public Task Close() => socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, default);

    void Settle() =>
        Assert.True(
            SpinWait.SpinUntil(() => server.IsInStepWith(address, sent, Interlocked.Read(ref received)), Patience),
            "The house and the socket never came into step."
        );

    async Task Listen()
    {
        var (buffer, length) = (new byte[1 << 20], 0);
        while (
            await socket.ReceiveAsync(buffer.AsMemory(length), default)
                is { MessageType: not WebSocketMessageType.Close } part
        )
        {
            length += part.Count;
            if (!part.EndOfMessage)
                continue;
            events.Enqueue(JsonNode.Parse(buffer.AsSpan(0, length))!);
            Interlocked.Increment(ref received);
            length = 0;
        }
        if (socket.State == WebSocketState.CloseReceived)
            await Close();
    }
}

static class HouseEvents
{
    /// <summary>Their subTypes in order, with "error" for each refusal.</summary>
    public static string Kinds(this IEnumerable<JsonNode> events) =>
        string.Join(' ', events.Select(e => e.Text("status") == "error" ? "error" : e.Text("subType")));

    public static List<JsonNode> DataOf(this IEnumerable<JsonNode> events, string subType) =>
        [.. events.Where(e => e.Text("subType") == subType && e.Text("status") != "error").Select(e => e["data"]!)];
}
