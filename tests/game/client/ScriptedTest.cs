/*
 * Runs a local web server in the test's own process and launches the client against it. Serve
 * records each request, then hands it to the handler that Script holds for its path. Derived tests
 * fill Script directly or through Answer, and can change it between requests.
 */
using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Halvenor.Tests;

/// <summary>The real client against a server that answers as the test tells it to.</summary>
public abstract class ScriptedTest : ClientTest
{
    /// <summary>Each request's method, target and body.</summary>
    protected readonly ConcurrentQueue<string> Requests = [];

    /// <summary>Handlers by path. Any other path is not found.</summary>
    protected readonly ConcurrentDictionary<string, RequestDelegate> Script = [];

    readonly WebApplication server;

    protected ScriptedTest()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        // Port 0 lets the system pick a free one, so Address is only usable once the server has
        // started.
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        server = builder.Build();
        server.UseWebSockets().Run(Serve);
        OffThread(() => server.StartAsync());
        Launch(Address);
    }

    protected Uri Address => new(server.Urls.Single());

    public override void Dispose()
    {
        OffThread(() => server.DisposeAsync().AsTask());
        base.Dispose();
    }

    protected void Answer(string path, string body, int status = 200) => Script[path] = Reply(body, status);

    static RequestDelegate Reply(string body, int status) =>
        context =>
        {
            context.Response.StatusCode = status;
            return body == "" ? Task.CompletedTask : context.Response.WriteAsync(body);
        };

    async Task Serve(HttpContext context)
    {
        // Buffering lets the body be read twice: here for the record, then by the handler. Without
        // the rewind the handler would find it empty.
        context.Request.EnableBuffering();
        var body = await new StreamReader(context.Request.Body, leaveOpen: true).ReadToEndAsync();
        context.Request.Body.Position = 0;
        // Recorded before the handler runs, so a request shows even while its reply is held. The
        // raw target keeps the escapes as they were sent.
        Requests.Enqueue(
            $"{context.Request.Method} {context.Features.Get<IHttpRequestFeature>()!.RawTarget} {body}".Trim()
        );
        await Script.GetValueOrDefault(context.Request.Path.Value!, Reply("", 404))(context);
    }
}
