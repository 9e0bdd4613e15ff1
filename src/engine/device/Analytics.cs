namespace Halvenor.Engine;

/// <summary>Usage events. They go to the log and nowhere else.</summary>
public static class Analytics
{
    public static void Record(string name, params IEnumerable<(string Key, object? Value)> data)
    {
        var pairs = data.Select(pair => FormattableString.Invariant($" {pair.Key}={pair.Value}"));
        Logbook.Info($"[Analytics] {name}{string.Concat(pairs)}");
    }
}
