/*
 * Converts between JSON text and the Json tree. Reading lets JsonDocument check the syntax, then
 * Convert copies its elements recursively into nodes that outlive the document. Writing walks the
 * tree through Write, with one StringBuilder passed down and returned at each level.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace Halvenor.Engine;

public sealed partial class Json
{
    /// <exception cref="FormatException">The text is malformed, or holds neither an object nor an array.</exception>
    public static Json Parse(string text) =>
        TryParse(text, out var json) ? json : throw new FormatException("The text is not a JSON object or array.");

    public static bool TryParse(string? text, [NotNullWhen(true)] out Json? json)
    {
        // Null is parsed as empty text, which is malformed and so gives false. Converting stays
        // inside the try because GetString can throw InvalidOperationException, as for an escaped
        // lone surrogate.
        try
        {
            using var document = JsonDocument.Parse(text ?? "");
            json = document.RootElement.ValueKind is JsonValueKind.Object or JsonValueKind.Array
                ? Convert(document.RootElement)
                : null;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException)
        {
            json = null;
        }
        return json is not null;
    }

    /// <summary>Compact JSON, in which a string is quoted. For a string's own text, read <see cref="Text"/>.</summary>
    public override string ToString() => IsPresent ? Write(new()).ToString() : "";

    /// <summary>
    /// Whole numbers that fit a long keep their digits. The casts to Json matter: without them both
    /// branches would become double and large integers would be rounded. A number too large for a
    /// double, such as 1e400, comes out as null.
    /// </summary>
    static Json Convert(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.Object => ConvertObject(element),
            JsonValueKind.Array => ArrayOf(element.EnumerateArray(), Convert),
            JsonValueKind.String => element.GetString(),
            JsonValueKind.Number => element.TryGetInt64(out var whole) ? (Json)whole : (Json)element.GetDouble(),
            JsonValueKind.True => True,
            JsonValueKind.False => False,
            _ => Null,
        };

    static Json ConvertObject(JsonElement element)
    {
        var json = new Json();
        // A repeated name keeps its first place and takes its last value: {"a":1,"b":2,"a":3}
        // becomes {"a":3,"b":2}.
        foreach (var member in element.EnumerateObject())
            json[member.Name] = Convert(member.Value);
        return json;
    }

    /// <summary>
    /// A bool's stored text is "True" or "False", so it is written in lower case here. An absent
    /// element inside an array falls to the last arm and is written as null, which keeps the later
    /// elements at their index.
    /// </summary>
    StringBuilder Write(StringBuilder output) =>
        Kind switch
        {
            JsonKind.Object => WriteMembers(output.Append('{')).Append('}'),
            JsonKind.Array => WriteElements(output.Append('[')).Append(']'),
            JsonKind.String => WriteQuoted(output, text),
            JsonKind.Number => output.Append(text),
            JsonKind.Bool => output.Append(Bool ? "true" : "false"),
            _ => output.Append("null"),
        };

    StringBuilder WriteMembers(StringBuilder output)
    {
        var separator = "";
        foreach (var (name, value) in Members)
        {
            value.Write(WriteQuoted(output.Append(separator), name).Append(':'));
            separator = ",";
        }
        return output;
    }

    StringBuilder WriteElements(StringBuilder output)
    {
        for (var i = 0; i < Count; i++)
            this[i].Write(i > 0 ? output.Append(',') : output);
        return output;
    }

    // Only what must be escaped is, and in its short form: speech marks are cut out of the printed text.
    static StringBuilder WriteQuoted(StringBuilder output, string value)
    {
        output.Append('"');
        foreach (var character in value)
            _ = character switch
            {
                '"' or '\\' => output.Append('\\').Append(character),
                '\n' => output.Append("\\n"),
                '\r' => output.Append("\\r"),
                '\t' => output.Append("\\t"),
                < ' ' => output.Append($"\\u{(int)character:x4}"),
                _ => output.Append(character),
            };
        return output.Append('"');
    }
}
