using Microsoft.AspNetCore.Http;

namespace Halvenor.Server;

/// <summary>One request to a service, as its handler sees it.</summary>
sealed class Call(HttpRequest request, Body body, string? playerId)
{
    public Body Body => body;

    /// <summary>The signed-in player's id, or null for a guest.</summary>
    public string? PlayerId => playerId;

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
