namespace Halvenor.Server;

/// <summary>
/// Trouble that a journey stages on chosen routes: replies held up, and failures as though the server had broken.
/// It is set through <see cref="Backstage.Faults"/>, which no request reaches.
/// </summary>
public sealed class Faults(int seed)
{
    /// <summary>What a staged failure says, as a real one does.</summary>
    public const string Message = "Something went wrong.";

    readonly Random chance = new(seed);

    /// <summary>
    /// Request paths that begin with one of these, such as "/hr/api/store", or house commands, such as "chat/say". With
    /// none, every request is covered, and no house command.
    /// </summary>
    public IReadOnlyList<string> Routes { get; init; } = [];

    /// <summary>
    /// How long each covered request or house command is held up, by the backend's clock. A held command is carried out
    /// later on the house's own loop, so what the house does meanwhile, and later commands, may overtake it.
    /// </summary>
    public TimeSpan Delay { get; init; }

    /// <summary>The share of covered requests and commands that fail, from 0 (none) to 1 (all).</summary>
    public double FailureRate { get; init; }

    /// <summary>
    /// Whether a covered request that fails is carried out first, and only its reply lost, as when the connection drops
    /// on the way back; otherwise it fails before anything is done.
    /// </summary>
    public bool LosesReplies { get; init; }

    /// <summary>Routes among the covered ones whose failing requests are carried out first, as though
    /// <see cref="LosesReplies"/> held for them alone.</summary>
    public IReadOnlyList<string> LosesRepliesOn { get; init; } = [];

    /// <summary>How many have failed so far.</summary>
    public int Failures => Volatile.Read(ref failures);

    int failures;

    internal bool Covers(string route) =>
        Routes.Count == 0
            ? route.StartsWith('/')
            : Routes.Any(prefix => route.StartsWith(prefix, StringComparison.Ordinal));

    internal bool LosesReplyOf(string route) =>
        LosesReplies || LosesRepliesOn.Any(prefix => route.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>Draws whether this one fails. Requests arrive on several threads.</summary>
    internal bool Strikes()
    {
        if (FailureRate <= 0)
            return false;
        bool strikes;
        lock (chance)
            strikes = FailureRate >= 1 || chance.NextDouble() < FailureRate;
        if (strikes)
            Interlocked.Increment(ref failures);
        return strikes;
    }
}
