using Microsoft.AspNetCore.Http;

namespace Halvenor.Server;

/// <summary>One request to a service, as its handler sees it.</summary>
/// <param name="token">The access token that the request carried; null on a route that needs none.</param>
sealed class Call(HttpRequest request, Body body, Grant? token)
{
    readonly string? playerId = token?.PlayerId;

    public Body Body => body;

    /// <summary>The signed-in player's id, or null for a guest.</summary>
    public string? PlayerId => playerId;

    /// <summary>Who is asking: the player, or for a guest the access token, which stands for one installation.</summary>
    public string? Caller => playerId ?? token?.Id;

    /// <summary>The signed-in player's id. Asking for it turns a guest away.</summary>
    public string Me => playerId ?? throw Refusal.Forbidden("Sign in to do that.");

    /// <summary>The value of a parameter of the route.</summary>
    public string this[string parameter] => (string)request.RouteValues[parameter]!;

    public Paging OldestFirst => new(Query("lastId"));

    public Paging NewestFirst => new(Query("lastId"), Descending: true);

    /// <summary>Newest first, unless the query asks for the opposite.</summary>
    public Paging AsAsked => Query("sortOrder") is "1" or "asc" ? OldestFirst : NewestFirst;

    /// <summary>An empty value counts as none.</summary>
    public string? Query(string name) => request.Query[name].FirstOrDefault() is { Length: > 0 } value ? value : null;

    public Sql Search(string column) => Query("search") is { } text ? Sql.Contains(column, text) : Sql.True;
}
