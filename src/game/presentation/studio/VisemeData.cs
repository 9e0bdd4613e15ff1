using System.Globalization;
using System.Text.RegularExpressions;

namespace Halvenor;

/// <summary>A mouth shape, or a word, and when it begins in seconds. A shape's name is also its animator trigger.</summary>
public readonly partial record struct VisemeData(float time, string stringValue)
{
    public const string Silence = "sil";

    /// <summary>Reads the speech service's reply: objects, one to a line, inside a quoted text inside an array.</summary>
    public static List<VisemeData> FromSpeechMarks(string reply)
    {
        var marks = Separators().Replace(reply.Replace("\\n", "\n").Replace("\\", ""), ",");
        marks = marks.Replace("[\"", "").Replace("\"]", "").Trim(',');
        return FromDocument("{ \"data\": [ " + marks + " ] }");
    }

    /// <summary>Reads <c>{"data": [{"time": milliseconds, "value": text}]}</c>. Anything else has no marks.</summary>
    public static List<VisemeData> FromDocument(string document) =>
        Json.TryParse(document, out var parsed)
            ? parsed["data"].ToList(mark => new VisemeData(mark["time"].Float / 1000, mark["value"].Text))
            : [];

    public override string ToString() =>
        "Time : " + time.ToString(CultureInfo.InvariantCulture) + ", String Value : " + stringValue;

    [GeneratedRegex(@"[\r\n,]+")]
    private static partial Regex Separators();
}
