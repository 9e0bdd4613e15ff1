using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Text.Json;

namespace Halvenor.Server;

/// <summary>The house won't do what a command asks. Its sender gets an error event, and nothing else happens.</summary>
sealed class CommandRefused(string reason) : Exception(reason)
{
    public static void Unless([DoesNotReturnIf(false)] bool allowed, string reason)
    {
        if (!allowed)
            throw new CommandRefused(reason);
    }
}

/// <summary>A command's data. Asking for a member that is missing or of the wrong kind refuses the command.</summary>
readonly struct CommandData(JsonElement json)
{
    const int LongestName = 200;

    public CommandData(object? data)
        : this(JsonSerializer.SerializeToElement(data, HouseJson.Options)) { }

    public JsonElement Element => json;

    public CommandData this[string name] =>
        new(json.ValueKind == JsonValueKind.Object && json.TryGetProperty(name, out var member) ? member : default);

    public string Text(string name, int longest = LongestName) => TextOrNull(name, longest) ?? throw Lacks(name);

    /// <summary>Null for empty text too.</summary>
    public string? TextOrNull(string name, int longest = LongestName)
    {
        var text = this[name].AsText();
        CommandRefused.Unless(!(text?.Length > longest), $"\"{name}\" is too long.");
        return string.IsNullOrWhiteSpace(text) ? null : text;
    }

    /// <summary>An array's texts, or a single text as a list of one.</summary>
    public List<string> Texts(string name) =>
        this[name].Element is { ValueKind: JsonValueKind.Array } array
            ? [.. array.EnumerateArray().Select(element => new CommandData(element).AsText() ?? throw Lacks(name))]
            : [Text(name)];

    public int Int(string name) =>
        this[name].Element is { ValueKind: JsonValueKind.Number } number && number.TryGetInt32(out var value)
            ? value
            : throw Lacks(name);

    public Vector3 Point(string name)
    {
        if (this[name].Element is not { ValueKind: JsonValueKind.Array } array || array.GetArrayLength() != 3)
            throw Lacks(name);
        return new(Coordinate(0), Coordinate(1), Coordinate(2));

        float Coordinate(int axis) =>
            array[axis] is { ValueKind: JsonValueKind.Number } number
            && number.TryGetSingle(out var value)
            && float.IsFinite(value)
                ? value
                : throw Lacks(name);
    }

    static CommandRefused Lacks(string name) => new($"\"{name}\" is missing or of the wrong kind.");

    string? AsText()
    {
        try
        {
            return json.ValueKind == JsonValueKind.String ? json.GetString() : null;
        }
        catch (InvalidOperationException)
        {
            // Half a surrogate pair is valid JSON, but no text.
            return null;
        }
    }
}

/// <summary>Sends an event to the one socket that a command came from.</summary>
delegate void Answer(string subType, object data);

/// <summary>What a housemate asks of the house, whether a player or a bot.</summary>
sealed record HouseCommand(Resident Sender, CommandData Data, Answer Reply);

sealed record SpectatorCommand(string PlayerId, CommandData Data, Answer Reply);
