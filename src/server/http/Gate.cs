/*
 * Wraps the rest of the request pipeline in Pass, which applies the staged conditions in order:
 * latency, then faults, then an outage's notice, and only then the real handler. A staged fault
 * ends the request, so its outage notice is never reached. Exceptions from any of these steps end
 * in Pass's catches, which answer through Fail, or stay silent if the client has gone.
 */
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Halvenor.Server;

/// <summary>What every request passes first: it stages outages and faults, and turns whatever goes wrong into a reply.</summary>
sealed class Gate(World world)
{
    /// <summary>
    /// Requests run concurrently, so this count is changed only through Interlocked.
    /// </summary>
    int held;

    /// <summary>Some request is waiting out the staged latency, and will go on waiting until the clock moves.</summary>
    public bool IsHolding => Volatile.Read(ref held) > 0;

    public async Task Pass(HttpContext context, RequestDelegate next)
    {
        try
        {
            if (world.Latency > TimeSpan.Zero)
                await Hold(world.Latency, context.RequestAborted);
            if (world.Faults is { } faults && faults.Covers(context.Request.Path))
            {
                // This wait comes on top of the general latency: 100 ms there and 200 ms here hold
                // the request for 300 ms. It applies even if the fault then doesn't strike.
                if (faults.Delay > TimeSpan.Zero)
                    await Hold(faults.Delay, context.RequestAborted);
                if (faults.Strikes())
                {
                    // With a lost reply the work is done and the client still sees a failure, as
                    // if the connection broke afterwards; otherwise the handler never runs.
                    if (faults.LosesReplyOf(context.Request.Path))
                        await Unanswered(context, next);
                    await Fail(context.Response, StatusCodes.Status500InternalServerError, Faults.Message);
                    return;
                }
            }
            await (NoticeFor(context.Request.Path) is { } notice ? Announce(context.Response, notice) : next(context));
        }
        catch (Exception) when (context.RequestAborted.IsCancellationRequested) { }
        catch (Refusal refusal)
        {
            await Fail(context.Response, refusal.Status, refusal.Message, refusal.ShowToUser);
        }
        catch (BadHttpRequestException bad)
        {
            await Fail(context.Response, bad.StatusCode, bad.Message);
        }
        catch (Exception exception)
        {
            // The route's pattern, since a path may hold a ticket.
            world.Options.OnError($"{context.GetEndpoint()?.DisplayName} failed: {exception}");
            // The details go only to OnError; the client gets the same message as for a staged
            // fault.
            await Fail(context.Response, StatusCodes.Status500InternalServerError, Faults.Message);
        }
    }

    // Carries the request out, and throws its reply away.
    static async Task Unanswered(HttpContext context, RequestDelegate next)
    {
        var body = context.Response.Body;
        context.Response.Body = Stream.Null;
        try
        {
            await next(context);
        }
        finally
        {
            // Restored even when the handler throws, so that Pass can still write the failure to
            // the client.
            context.Response.Body = body;
        }
        // Headers that the handler set, such as its Content-Length, described the discarded body.
        context.Response.Headers.Clear();
    }

    static Task Announce(HttpResponse response, (int Status, string Text) notice)
    {
        response.StatusCode = notice.Status;
        return response.Send(Encoding.UTF8.GetBytes(notice.Text), "text/plain");
    }

    static Task Fail(HttpResponse response, int status, string message, bool showToUser = false)
    {
        // Once the headers are out the status can't be changed, so the failure goes unreported to
        // the client.
        if (response.HasStarted)
            return Task.CompletedTask;
        response.StatusCode = status;
        return response.SendJson(new { error = new { message, showToUser } });
    }

    async Task Hold(TimeSpan delay, CancellationToken aborted)
    {
        Interlocked.Increment(ref held);
        try
        {
            // Waits on the world's clock, not the system's; an aborted request cancels the wait,
            // and the finally still lowers the count.
            await Task.Delay(delay, world.Time, aborted);
        }
        finally
        {
            Interlocked.Decrement(ref held);
        }
    }

    (int Status, string Text)? NoticeFor(PathString path)
    {
        // A client can't get far enough to show a notice without these.
        if (path.StartsWithSegments("/content") || path == "/hr/api/custom_config")
            return null;
        return world.Outage switch
        {
            Outage.Maintenance => (StatusCodes.Status503ServiceUnavailable, "server maintenance"),
            Outage.UpdateNeeded => (StatusCodes.Status426UpgradeRequired, "update needed"),
            Outage.ServerErrors => (StatusCodes.Status500InternalServerError, "internal server error"),
            _ => null,
        };
    }
}
