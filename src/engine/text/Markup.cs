using System.Globalization;
using System.Text;

namespace Halvenor.Engine;

/// <summary>What markup has made of a character. An absent size or colour is the label's own.</summary>
readonly record struct Emphasis(bool Bold, bool Italic, float? Size, Color? Color);

/// <summary>The visible characters of a text, each with its place in the source and its emphasis.</summary>
sealed record MarkedText(string Plain, List<int> SourceIndices, List<Emphasis> Emphases);

/// <summary>
/// The tags b, i, size=20 and color=#FF3D8B (or a colour's name). Anything else in angle brackets is shown as it
/// stands, as is a closing tag that closes nothing. A tag left open holds to the end.
/// </summary>
public static class Markup
{
    // A noncharacter stands for a literal '<', so that making a text literal moves none of its indices.
    const char LiteralBracket = '\uFDD0';
    const int LongestTag = 24;
    const float LargestSize = 500;

    static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["grey"] = Color.Grey,
        ["gray"] = Color.Grey,
        ["red"] = Color.Red,
        ["green"] = Color.Hex(0x008000),
        ["lime"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = Color.Yellow,
        ["cyan"] = Color.Cyan,
        ["magenta"] = Color.Magenta,
        ["orange"] = Color.Hex(0xFFA500),
        ["purple"] = Color.Hex(0x800080),
        ["teal"] = Color.Hex(0x008080),
    };

    /// <summary>Makes outside text, such as a chat line, safe to join to markup: it is shown exactly as typed.</summary>
    public static string Literal(string? text) => text?.Replace('<', LiteralBracket) ?? "";

    public static string Colored(string text, Color color) => $"<color=#{color.ToHex()}>{text}</color>";

    /// <summary>The text as a reader sees it.</summary>
    public static string Strip(string text) => Read(text, usesMarkup: true).Plain;

    internal static MarkedText Read(ReadOnlySpan<char> source, bool usesMarkup)
    {
        var (plain, tags) = (new StringBuilder(source.Length), new OpenTags());
        var (indices, emphases) = (new List<int>(source.Length), new List<Emphasis>(source.Length));
        for (var i = 0; i < source.Length; i++)
        {
            if (usesMarkup && source[i] == '<' && TagAt(source[i..]) is var tag && tags.TryApply(tag))
            {
                i += tag.Length + 1;
                continue;
            }
            plain.Append(source[i] == LiteralBracket ? '<' : source[i]);
            indices.Add(i);
            emphases.Add(tags.Emphasis);
        }
        return new(plain.ToString(), indices, emphases);
    }

    static ReadOnlySpan<char> TagAt(ReadOnlySpan<char> text) =>
        text[..Math.Min(text.Length, LongestTag)].IndexOf('>') is > 0 and var end ? text[1..end] : [];

    sealed class OpenTags
    {
        readonly Stack<bool> bold = [];
        readonly Stack<bool> italic = [];
        readonly Stack<float?> sizes = [];
        readonly Stack<Color?> colors = [];

        public Emphasis Emphasis => new(Top(bold), Top(italic), Top(sizes), Top(colors));

        public bool TryApply(ReadOnlySpan<char> tag) =>
            tag switch
            {
                "b" => Open(bold, true),
                "i" => Open(italic, true),
                "/b" => bold.TryPop(out _),
                "/i" => italic.TryPop(out _),
                "/size" => sizes.TryPop(out _),
                "/color" => colors.TryPop(out _),
                _ when ReadSize(ValueOf(tag, "size=")) is { } size => Open(sizes, size),
                _ when ReadColor(ValueOf(tag, "color=")) is { } color => Open(colors, color),
                _ => false,
            };

        static T? Top<T>(Stack<T> stack) => stack.TryPeek(out var top) ? top : default;

        static bool Open<T>(Stack<T> stack, T value)
        {
            stack.Push(value);
            return true;
        }

        static ReadOnlySpan<char> ValueOf(ReadOnlySpan<char> tag, string prefix) =>
            tag.StartsWith(prefix) ? tag[prefix.Length..].Trim("\"'") : [];

        static float? ReadSize(ReadOnlySpan<char> value) =>
            float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size > 0
                ? MathF.Min(size, LargestSize)
                : null;

        static Color? ReadColor(ReadOnlySpan<char> value) =>
            Color.TryParse(value, out var color)
            || NamedColors.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out color)
                ? color
                : null;
    }
}
