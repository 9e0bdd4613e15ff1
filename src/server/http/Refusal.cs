using static Microsoft.AspNetCore.Http.StatusCodes;

namespace Halvenor.Server;

/// <summary>A request that can't be granted. It undoes the request's transaction and becomes a 4xx with its reason.</summary>
sealed class Refusal(int status, string reason) : Exception(reason)
{
    public int Status => status;
    public bool ShowToUser { get; private init; }

    public static Refusal Malformed(string reason) => new(Status400BadRequest, reason);

    public static Refusal Unauthorised(string reason) => new(Status401Unauthorized, reason);

    public static Refusal Forbidden(string reason) => new(Status403Forbidden, reason);

    public static Refusal NotFound(string what) => new(Status404NotFound, $"There is no such {what}.");

    public static Refusal Conflict(string reason) => new(Status409Conflict, reason);

    public static Refusal TooLarge(string reason) => new(Status413PayloadTooLarge, reason);

    /// <summary>A mistake of the player's, which the client shows in a popup.</summary>
    public static Refusal ForPlayer(string reason) => ForPlayer(Status400BadRequest, reason);

    /// <summary>Turned down for a reason written for the player, which the client may show as it stands.</summary>
    public static Refusal ForPlayer(int status, string reason) => new(status, reason) { ShowToUser = true };
}
