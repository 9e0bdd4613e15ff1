using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Halvenor.Server;

/// <summary>
/// The routes under one "/name/api". Each checks the service's access token and runs its handler as one transaction;
/// what the handler returns is the reply.
/// </summary>
/// <param name="tokenName">The service's entry among a sign-in's tokens, or null if it needs none.</param>
sealed class Service(IEndpointRouteBuilder routes, World world, string name, string? tokenName)
{
    const string TokenHeader = "hv-auth-token";

    /// <summary>The same service, for routes that need no token.</summary>
    public Service Unguarded => new(routes, world, name, tokenName: null);

    public void Get(string path, Func<Call, object> handle) => Map(HttpMethods.Get, path, handle);

    public void Post(string path, Func<Call, object> handle) => Map(HttpMethods.Post, path, handle);

    public void Delete(string path, Func<Call, object> handle) => Map(HttpMethods.Delete, path, handle);

    /// <summary>For slow work, which must not hold the database, and for replies that aren't JSON.</summary>
    public void PostAsync(string path, Func<Call, HttpResponse, Task> handle) => Route(HttpMethods.Post, path, handle);

    public Task Reply(HttpResponse response, object reply)
    {
        var members = JsonSerializer.SerializeToNode(reply, Json.Options)!;
        members["timestamp"] = world.Now.ToUnixTimeMilliseconds();
        return response.SendJson(members);
    }

    static async Task<Body> ReadBody(HttpRequest request)
    {
        if (HttpMethods.IsGet(request.Method))
            return default;
        try
        {
            using var document = await JsonDocument.ParseAsync(
                request.Body,
                new() { AllowDuplicateProperties = false }
            );
            if (document.RootElement.ValueKind == JsonValueKind.Object)
                return new(document.RootElement.Clone());
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException) { }
        throw Refusal.Malformed("The body must be a JSON object.");
    }

    void Map(string method, string path, Func<Call, object> handle) =>
        Route(method, path, (call, response) => Reply(response, world.Db.Transact(() => handle(call))));

    void Route(string method, string path, Func<Call, HttpResponse, Task> handle) =>
        routes.MapMethods(
            $"/{name}/api{path}",
            [method],
            async context =>
            {
                var grant = Identify(context.Request);
                await handle(new(context.Request, await ReadBody(context.Request), grant), context.Response);
            }
        );

    Grant? Identify(HttpRequest request) =>
        tokenName is null ? null
        : world.Grants.Check(tokenName, request.Headers[TokenHeader].ToString()) is { } grant ? grant
        : throw Refusal.Unauthorised("The access token is missing or not valid.");
}
