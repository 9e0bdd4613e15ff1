using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Halvenor.Server;

public sealed partial class HouseServer
{
    // Each with the path of its address.
    readonly ConcurrentDictionary<Visitor, string> visitors = [];

    /// <summary>
    /// For a manual clock: whether the house behind a socket has dealt with all that the client sent, and the client
    /// has received all that the house sent.
    /// </summary>
    public bool IsInStepWith(Uri socket, long sent, long received) =>
        visitors.Any(entry => entry.Value == socket.AbsolutePath && entry.Key.IsInStepWith(sent, received));

    /// <summary>Closes every house's sockets, as a lost connection would.</summary>
    public void DropConnections()
    {
        foreach (var visitor in visitors.Keys)
            visitor.Dismiss();
    }

    internal void Map(WebApplication app)
    {
        app.UseWebSockets();
        app.Map(Tickets.SocketRoute, Serve);
    }

    async Task Serve(HttpContext context)
    {
        if (!context.WebSockets.IsWebSocketRequest)
            throw Refusal.Malformed("This address is for a house's socket.");
        var ticket =
            World.Tickets.Redeem((string)context.Request.RouteValues["ticket"]!)
            ?? throw Refusal.Forbidden("That is no ticket, or it has expired.");

        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        var (loop, visitor) = (LoopOf(ticket.HouseId), new Visitor(ticket));
        visitors[visitor] = context.Request.Path;
        loop.Post(visitor, house => house.Admit(visitor));
        await new SocketPump(socket, visitor).Run(message =>
            loop.Post(visitor, house => house.Receive(visitor, message))
        );
        visitors.TryRemove(visitor, out _);
        loop.PostIfOpen(house => house.SeeOut(visitor));
    }
}
