using System.Net;

namespace API;

/// <summary>A failed request: the reply's text, and its status, which is 0 when no reply came.</summary>
public readonly record struct ServiceFailure(string Text, int Status)
{
    public bool IsUpdateNeeded => Text.Equals("update needed", StringComparison.OrdinalIgnoreCase);
    public bool IsMaintenance => Text.Equals("server maintenance", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The reason the server gave, when it wrote it for the player to read; null when it didn't, or gave none, so that
    /// its own wording for a request it couldn't make sense of never reaches the screen.
    /// </summary>
    public string? ReasonForPlayer =>
        Json.TryParse(Text, out var reply)
        && reply["error"]["showToUser"].Bool
        && reply["error"]["message"].Text is { Length: > 0 } reason
            ? reason
            : null;

    /// <summary>The server considered the request and said no, as opposed to being unreachable, busy or down.</summary>
    public bool IsRefusal =>
        (HttpStatusCode)Status
            is >= HttpStatusCode.BadRequest
                and < HttpStatusCode.InternalServerError
                and not (HttpStatusCode.RequestTimeout or HttpStatusCode.TooManyRequests)
        && !IsUpdateNeeded
        && !IsMaintenance
        && !Text.Contains("cannot resolve destination host url", StringComparison.OrdinalIgnoreCase);
}
