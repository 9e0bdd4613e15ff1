using System.Text.Json;
using System.Text.Json.Nodes;
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>
/// The arcade machine's record: the direction changes of the game being played on it, kept under the player so that
/// everyone else's machine replays the same game, and each housemate's best score.
/// </summary>
sealed class ArcadeMachines(OpenHouse house) : HouseFeature
{
    const int Directions = 4;
    const int LongestGame = 100_000;
    const int LongestTimestamp = 20;

    // The game speeds up with every tick: long before this many turns, no hand could keep up with it.
    const int LongestRecord = 500;

    public override void Open()
    {
        house.On("house/addGameData", AddInput);
        house.On("house/addGameResults", AddResult);
        house.On("house/clearGameData", Clear);
    }

    /// <summary>
    /// A tick of 0 begins a new game on the machine, in place of the last. Everyone is sent the one new input, and the
    /// record that a newcomer gets in the complete state stays short.
    /// </summary>
    void AddInput(HouseCommand command)
    {
        var (machine, input) = (MachineOf(command), command.Data["data"]);
        var (tick, direction) = (input.Int("tick"), input.Int("inputIndex"));
        CommandRefused.Unless(tick is >= 0 and < LongestGame, "That isn't a moment of the game.");
        CommandRefused.Unless(direction is >= 0 and < Directions, "That isn't a direction.");
        var timestamp = input.TextOrNull("timestamp", LongestTimestamp) ?? "";
        var games = tick == 0 ? null : machine.State.GameData["data"] as JsonObject;
        CommandRefused.Unless(
            games is null || games.Sum(game => (game.Value as JsonArray)?.Count ?? 0) < LongestRecord,
            "That game has run too long to record any more of it."
        );
        machine.State.GameData["data"] = games ??= [];
        var inputs = games[command.Sender.Id] as JsonArray ?? [];
        games[command.Sender.Id] = inputs;
        inputs.Add(Input(tick, direction, timestamp));

        var change = new JsonObject
        {
            ["data"] = new JsonObject { [command.Sender.Id] = new JsonArray(Input(tick, direction, timestamp)) },
        };
        if (machine.State.GameData["results"] is { } results)
            change["results"] = results.DeepClone();
        house.Tell("addedGameData", new { furniture = new { machine.Id, gameData = change } });
    }

    static JsonObject Input(int tick, int direction, string timestamp) =>
        new()
        {
            ["tick"] = tick,
            ["inputIndex"] = direction,
            ["timestamp"] = timestamp,
        };

    /// <summary>Keeps each housemate's best score only.</summary>
    void AddResult(HouseCommand command)
    {
        var machine = MachineOf(command);
        var score = command.Data["data"].Int("score");
        CommandRefused.Unless(score is >= 0 and < LongestGame, "That isn't a score.");
        var results = machine.State.GameData["results"] as JsonArray ?? [];
        machine.State.GameData["results"] = results;
        var own = results.OfType<JsonObject>().FirstOrDefault(entry => IsOf(entry, command.Sender));
        if (own is null)
            results.Add(Result(command.Sender, score));
        else if (BestOf(own) < score)
            results[results.IndexOf(own)] = Result(command.Sender, score);
        house.Tell("addedGameResult", new { furniture = machine.ToWire() });
    }

    /// <summary>Ends the record of one game, so that the next one is replayed apart; the scores stay.</summary>
    void Clear(HouseCommand command)
    {
        var machine = MachineOf(command);
        machine.State.GameData.Remove("data");
        house.Tell("clearedGameData", new { furniture = machine.ToWire() });
    }

    Piece MachineOf(HouseCommand command)
    {
        var piece = house.Feature<Furnishings>().PieceNamed(command.Data.Text("furnitureId"));
        CommandRefused.Unless(piece.Kind == PieceKinds.ArcadeMachine, "That isn't an arcade machine.");
        return piece;
    }

    static bool IsOf(JsonObject entry, Resident resident) =>
        entry["housemateId"] is JsonValue id && id.GetValueKind() == JsonValueKind.String && (string)id! == resident.Id;

    static int BestOf(JsonObject entry) => entry["result"]?["score"]?.GetValue<int>() ?? 0;

    static JsonObject Result(Resident resident, int score) =>
        new()
        {
            ["housemateId"] = resident.Id,
            ["result"] = new JsonObject { ["score"] = score },
        };
}
