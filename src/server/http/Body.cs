/*
 * Wraps a JSON element and hands out its members as checked values, throwing a Refusal that names
 * the offending member. The public readers go through the private Member lookups, and strings and
 * arrays also through TextOf and Elements, which hold the size limits. Nothing is checked until it
 * is read, so a handler meets a bad member only when it asks for it.
 */
using System.Text.Json;

namespace Halvenor.Server;

/// <summary>A JSON object from outside. Reading a member that is missing or of the wrong kind refuses the request.</summary>
readonly struct Body(JsonElement element)
{
    const int UsualLength = 200;
    const int MostEntries = 500;

    public bool Has(string name) => Member(name).ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);

    public string Text(string name, int limit = UsualLength) => TextOf(Member(name), name, limit);

    /// <summary>
    /// Missing and null both give null, but a member of the wrong kind or length is still refused.
    /// </summary>
    public string? OptionalText(string name, int limit = UsualLength) => Has(name) ? Text(name, limit) : null;

    /// <summary>
    /// Both bounds are ints and Long keeps the value between them, so the cast can't overflow.
    /// </summary>
    public int Int(string name, int least, int most) => (int)Long(name, least, most);

    public long Long(string name, long least, long most) =>
        Member(name, JsonValueKind.Number).TryGetInt64(out long value) && value >= least && value <= most
            ? value
            : throw Refusal.Malformed($"\"{name}\" must be a whole number from {least} to {most}.");

    /// <summary>
    /// A number too large for a float, such as 1e999, can parse as infinity, hence the check that
    /// it is finite.
    /// </summary>
    public float Number(string name) =>
        Member(name, JsonValueKind.Number).TryGetSingle(out float value) && float.IsFinite(value)
            ? value
            : throw Refusal.Malformed($"\"{name}\" is out of range.");

    public bool Flag(string name) =>
        Member(name).ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Refusal.Malformed($"\"{name}\" must be true or false."),
        };

    public Body Object(string name) => new(Member(name, JsonValueKind.Object));

    /// <summary>
    /// Entries aren't checked here: one that isn't an object becomes a Body in which every member
    /// seems missing.
    /// </summary>
    public List<Body> Objects(string name) => [.. Elements(name).Select(entry => new Body(entry))];

    public List<string> Texts(string name, int limit) =>
        [.. Elements(name).Select(entry => TextOf(entry, name, limit))];

    public Dictionary<string, string> TextMap(string name, int limit)
    {
        Dictionary<string, string> map = [];
        // A refused value is reported under the map's name, not its own key.
        foreach (var entry in Member(name, JsonValueKind.Object).EnumerateObject())
            map[entry.Name] = TextOf(entry.Value, name, limit);
        return map;
    }

    static string TextOf(JsonElement value, string name, int limit)
    {
        // GetString throws on text that can't be decoded, such as a lone surrogate escape; that
        // becomes a refusal too.
        try
        {
            if (value.ValueKind == JsonValueKind.String && value.GetString() is { } text && text.Length <= limit)
                return text;
        }
        catch (InvalidOperationException)
        {
            throw Refusal.Malformed($"\"{name}\" is not valid Unicode.");
        }
        throw Refusal.Malformed($"\"{name}\" must be text of at most {limit} characters.");
    }

    JsonElement.ArrayEnumerator Elements(string name) =>
        Member(name, JsonValueKind.Array) is var array && array.GetArrayLength() <= MostEntries
            ? array.EnumerateArray()
            : throw Refusal.Malformed($"\"{name}\" has too many entries.");

    /// <summary>
    /// The kind is tested first because TryGetProperty throws on anything but an object. The
    /// default element has the kind Undefined, which stands for a missing member.
    /// </summary>
    JsonElement Member(string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var member) ? member : default;

    JsonElement Member(string name, JsonValueKind kind) =>
        Member(name) is var member && member.ValueKind == kind
            ? member
            : throw Refusal.Malformed($"\"{name}\" must be a JSON {kind.ToString().ToLowerInvariant()}.");
}
