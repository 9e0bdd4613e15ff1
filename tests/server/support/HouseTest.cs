using Halvenor.Server;

namespace Halvenor.Tests;

/// <summary>A backend whose houses are quiet until a test says otherwise.</summary>
public abstract class HouseTest : BackendTest
{
    protected string HouseId { get; private set; } = "";

    /// <summary>A player who has come into the house, with no event left unread.</summary>
    protected async Task<(Caller Player, HouseSocket Socket)> MoveIn(string name = "Robin", int whispers = 5)
    {
        Backend.Houses.IsQuiet = true;
        var player = await SignIn(new(AccountStage.InHouse) { Name = name, Whispers = whispers });
        HouseId = player.Account.HouseId!;
        var socket = await HouseSocket.Open(Backend, player);
        await socket.Send("house/enter");
        return (player, socket);
    }

    protected async Task<HouseSocket> Watch(string name = "Viewer")
    {
        var socket = await HouseSocket.Open(Backend, await SignIn(name), HouseId);
        await socket.Send("spectator/watchHouse");
        return socket;
    }

    /// <summary>A second at a time, since a script takes one step for each jump of the clock.</summary>
    protected void Pass(int seconds)
    {
        for (; seconds > 0; seconds--)
            Clock.Advance(TimeSpan.FromSeconds(1));
    }
}
