using System.Numerics;
using System.Text.Json.Nodes;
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

    /// <summary>
    /// A second at a time, since a script takes one step for each jump of the clock; each second's work has run before
    /// the next, wherever the house ran it.
    /// </summary>
    protected void Pass(int seconds)
    {
        for (; seconds > 0; seconds--)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            Assert.True(
                SpinWait.SpinUntil(() => Backend.Houses.IsIdle(HouseId), TimeSpan.FromSeconds(10)),
                "The house never finished the second's work."
            );
        }
    }

    /// <summary>Holds on in whatever game is running, once a second for as many seconds, and gives back the replies.</summary>
    protected async Task<List<JsonNode>> HoldOn(HouseSocket socket, int seconds)
    {
        List<JsonNode> events = [];
        for (; seconds > 0; seconds--)
        {
            Pass(1);
            var gameId = await Backend.Houses.Visit(HouseId, house => house.Feature<Competitions>().Current?.Id);
            if (gameId is not null)
                events.AddRange(await socket.Send("house/interactWithGame", new { gameId, toGame = new { } }));
        }
        return events;
    }

    /// <summary>Walks a housemate to a spot and lets them get there, with what the walk told the player put aside.</summary>
    protected async Task StandAt(HouseSocket socket, string housemate, Vector3 spot)
    {
        await Backend.Houses.Visit(
            HouseId,
            house => house.Feature<Movement>().Walk(house.ResidentNamed(housemate), spot)
        );
        Pass(10);
        socket.Take();
    }

    /// <summary>Starts a competition of a kind among the given players, its bots playing at the given skill.</summary>
    protected Task StartCompetition(string kind, string[] players, double botSkill) =>
        Backend.Houses.Start(
            HouseId,
            "competition",
            new
            {
                kind,
                players,
                botSkill,
            }
        );
}
