namespace Halvenor.Server;

/// <summary>What a script yields: <c>yield return Pause.For(3);</c> Durations are seconds on the house's clock.</summary>
readonly record struct Pause(double? Seconds, Func<bool>? Condition)
{
    public static Pause For(double seconds) => new(seconds, null);

    /// <summary>The condition is tested at once, and again whenever anything has happened in the house.</summary>
    public static Pause Until(Func<bool> condition, double? atMost = null) => new(atMost, condition);
}
