/*
 * Plays an arcade machine over house sockets and checks what the server records and sends back.
 * Moves go into a record kept for each player, while results keep one best score for each. The
 * tests compare the messages sent after a command with the complete state given to a newly opened
 * socket, because the two differ: a message holds the latest move, the state the whole record.
 */
using System.Text.Json.Nodes;
using Halvenor.Catalogue;

namespace Halvenor.Tests;

public sealed class ArcadeMachineTests : HouseTest
{
    /// <summary>
    /// The id comes from the furniture layout, so the tests rely on a house's pieces carrying the
    /// layout's ids.
    /// </summary>
    static readonly string Machine = IdOf(PieceKinds.ArcadeMachine);

    static string IdOf(PieceKind kind) => FurnitureLayout.All(kind).First().Id.ToString();

    static object Input(int tick, int direction) =>
        new
        {
            furnitureId = Machine,
            data = new
            {
                tick,
                inputIndex = direction,
                timestamp = "1767000000000",
            },
        };

    static object Score(int score) => new { furnitureId = Machine, data = new { score } };

    /// <summary>
    /// Writes a player's moves as "tick:direction" in recorded order, such as "0:1 4:2", so one
    /// comparison covers content, order and count.
    /// </summary>
    static string Ticks(JsonNode machine, string playerId) =>
        string.Join(
            ' ',
            machine["gameData"]!["data"]![playerId]!
                .AsArray()
                .Select(input => $"{input!["tick"]}:{input["inputIndex"]}")
        );

    /// <summary>The machine as a socket opened now finds it in the complete state.</summary>
    async Task<JsonNode> MachineSeenBy(Caller player)
    {
        var state = (await HouseSocket.Open(Backend, player)).Take().DataOf("completeHouseState")[0];
        return state.List("house.furniture").Single(piece => piece.Text("id") == Machine);
    }

    /// <summary>
    /// Robin scores 12 and then 5, so 12 must stay; Sam's 9 stands beside it. Clearing removes the
    /// moves but not these results, and Sam's socket hears of it too.
    /// </summary>
    [Fact]
    public async Task A_game_is_recorded_under_its_player_and_cleared_while_each_best_score_stays()
    {
        var (robin, first) = await MoveIn();
        var (sam, second) = await MoveIn("Sam");
        await first.Send("house/addGameData", Input(tick: 0, direction: 1));
        var turned = (await first.Send("house/addGameData", Input(tick: 4, direction: 2))).DataOf("addedGameData");
        Assert.Equal("4:2", Ticks(turned[0]["furniture"]!, robin.Id));
        Assert.Equal("0:1 4:2", Ticks(await MachineSeenBy(robin), robin.Id));
        await first.Send("house/addGameResults", Score(12));
        await first.Send("house/addGameResults", Score(5));
        await second.Send("house/addGameResults", Score(9));

        var cleared = (await first.Send("house/clearGameData", new { furnitureId = Machine })).DataOf(
            "clearedGameData"
        );
        var machine = cleared[0]["furniture"]!["gameData"]!;
        Assert.Null(machine["data"]);
        Assert.Equal(
            $"{robin.Id}:12 {sam.Id}:9",
            string.Join(
                ' ',
                machine["results"]!
                    .AsArray()
                    .Select(entry => $"{entry!.Text("housemateId")}:{entry!.Text("result.score")}")
            )
        );
        Assert.Contains("clearedGameData", second.Take().Kinds());
    }

    [Fact]
    public async Task A_game_is_sent_a_move_at_a_time_and_its_record_is_bounded()
    {
        var (robin, socket) = await MoveIn();
        await socket.Send("house/addGameData", Input(tick: 0, direction: 1));
        // With tick 0 already sent, ticks 1 to 499 fill the record to 500 moves. The remainder by
        // 4 keeps each direction within 0 to 3.
        for (var tick = 1; tick < 500; tick++)
        {
            var sent = await socket.Send("house/addGameData", Input(tick, direction: tick % 4));
            // A message that repeated the whole record would grow with each move and break this
            // bound long before the last tick.
            Assert.True(sent.ToString()!.Length < 1000, $"tick {tick}: {sent.ToString()!.Length} characters");
        }
        var refused = await socket.Send("house/addGameData", Input(tick: 500, direction: 0));
        Assert.Contains("too long to record", Assert.Single(refused).Text("data.message"));
        Assert.Equal(500, (await MachineSeenBy(robin))["gameData"]!["data"]![robin.Id]!.AsArray().Count);

        // A move at tick 0 starts a new game: it is taken although the record is full, and
        // replaces all 500 moves with itself.
        Assert.Equal("addedGameData", (await socket.Send("house/addGameData", Input(tick: 0, direction: 3))).Kinds());
        Assert.Equal("0:3", Ticks(await MachineSeenBy(robin), robin.Id));
    }

    [Fact]
    public async Task Only_a_direction_at_a_tick_on_the_machine_is_taken()
    {
        var (_, socket) = await MoveIn();
        (string Command, object Data)[] refused =
        [
            ("house/addGameData", Input(tick: 3, direction: 4)),
            ("house/addGameData", Input(tick: -1, direction: 0)),
            (
                "house/addGameData",
                new { furnitureId = IdOf(PieceKinds.Couch), data = new { tick = 1, inputIndex = 0 } }
            ),
            ("house/addGameResults", Score(-5)),
            ("house/clearGameData", new { furnitureId = "nowhere" }),
        ];
        // Each row has one thing wrong, such as direction 4 where 3 is the highest, a negative
        // tick or score, or a couch in place of the machine. The reply must be a lone error.
        foreach (var (command, data) in refused)
            Assert.Equal("error", (await socket.Send(command, data)).Kinds());
    }
}
