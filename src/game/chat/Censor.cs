/*
 * Masks listed words by turning each into a regular expression and replacing its matches, one list
 * entry after another, with as many stars as characters, so the text keeps its length.
 */
using System.Text.RegularExpressions;

namespace Halvenor;

/// <summary>Stars out listed words. In a word, * stands for any run of characters and ? for any one.</summary>
public sealed class Censor(IEnumerable<string> censoredWords)
{
    const string AnyRun = ".*?";

    public List<string> CensoredWords { get; } =
    [.. censoredWords ?? throw new ArgumentNullException(nameof(censoredWords))];

    public static string ToRegexPattern(string wildcardSearch)
    {
        // Escaping comes first so other symbols stay literal, then the escaped wildcards are
        // swapped: "c?t*" becomes \bc.t.*?\b, which takes in all of "cattle".
        var pattern = Regex.Escape(wildcardSearch).Replace(@"\*", AnyRun).Replace(@"\?", ".");
        return pattern.StartsWith(AnyRun, StringComparison.Ordinal)
            ? $@"\b(^\b)*?{pattern[AnyRun.Length..]}\b"
            : $@"\b{pattern}\b";
    }

    public static string StarCensoredMatch(Match match) => new('*', match.Length);

    public string CensorText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        // Each entry searches the result of the one before; an empty list returns the text
        // unchanged.
        return CensoredWords.Aggregate(
            text,
            (result, word) =>
                Regex.Replace(
                    result,
                    ToRegexPattern(word),
                    StarCensoredMatch,
                    RegexOptions.IgnoreCase | RegexOptions.CultureInvariant
                )
        );
    }
}
