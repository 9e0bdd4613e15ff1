namespace Halvenor;

public static class HelperFunctions
{
    /// <summary>What comes before a separator, or after its first character; empty unless something precedes it.</summary>
    public static string GetUntilOrEmpty(this string? text, string separator, bool inverseSelection = false) =>
        text?.IndexOf(separator, StringComparison.Ordinal) switch
        {
            int at and > 0 => inverseSelection ? text[(at + 1)..] : text[..at],
            _ => "",
        };
}
