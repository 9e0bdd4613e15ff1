/*
 * Hosts the whole backend in one web server and owns its lifetime. StartAsync prepares the world
 * while the server is being built, starts listening, and only then creates the instance, whose
 * constructor sets the caretaker going. Requests pass the world's gate before they reach the
 * routes or the house server. DisposeAsync takes it all down again, the world last.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;

namespace Halvenor.Server;

/// <summary>Every service that the client talks to, on one loopback port.</summary>
public sealed class LocalBackend : IAsyncDisposable
{
    /// <summary>
    /// 1,048,576 bytes; Kestrel refuses a larger request body.
    /// </summary>
    const int LargestBody = 1 << 20;

    readonly WebApplication app;
    readonly Caretaker caretaker;

    LocalBackend(WebApplication app, World world)
    {
        this.app = app;
        World = world;
        Backstage = new(world);
        caretaker = new(world);
    }

    public Uri Address => World.Address;
    public Backstage Backstage { get; }
    public HouseServer Houses => World.HouseServer;

    internal World World { get; }
    internal IEnumerable<Endpoint> Endpoints => app.Services.GetRequiredService<EndpointDataSource>().Endpoints;

    public static async Task<LocalBackend> StartAsync(BackendOptions options)
    {
        var world = new World(options);
        // The web server takes about as long to build as the first houses take to found.
        var prepared = Task.Run(world.Prepare);
        var app = Build(world);
        try
        {
            // Awaited before listening, so that no request meets a half-prepared world.
            await prepared;
            await app.StartAsync();
        }
        catch
        {
            await app.DisposeAsync();
            world.Dispose();
            throw;
        }
        // Read only after the start, because port 0 is replaced by a real one then. Single holds
        // as Build listens on one endpoint.
        world.Address = new(app.Urls.Single());
        return new(app, world);
    }

    public async ValueTask DisposeAsync()
    {
        // The caretaker and the houses stop first, since both work on the world.
        await caretaker.DisposeAsync();
        await Houses.CloseAll();
        await app.StopAsync();
        await app.DisposeAsync();
        World.Dispose();
    }

    static WebApplication Build(World world)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.Services.AddRoutingCore();
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                kestrel.Listen(IPAddress.Loopback, world.Options.Port);
                kestrel.Limits.MaxRequestBodySize = LargestBody;
            });

        var app = builder.Build();
        // Must stay ahead of the endpoints, as middleware runs in the order it is added.
        app.Use(world.Gate.Pass);
        Routes.Map(app, world);
        world.HouseServer.Map(app);
        return app;
    }
}
