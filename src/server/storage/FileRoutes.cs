using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Routing;

namespace Halvenor.Server;

/// <summary>The bucket and the baked content, neither of which asks for a token.</summary>
static class FileRoutes
{
    const int RoomForFields = 4096;

    public static void Map(IEndpointRouteBuilder routes, World world)
    {
        routes.MapGet(
            "/content/{**key}",
            context => context.Response.SendFile(Folders.Inside(world.Options.ContentFolder, Key(context)))
        );
        routes.MapGet("/storage/{**key}", context => context.Response.SendFile(world.Bucket.PathOf(Key(context))));
        routes.MapPost("/storage", context => Upload(context, world));
    }

    static string Key(HttpContext context) => context.Request.RouteValues["key"] as string ?? "";

    static async Task Upload(HttpContext context, World world)
    {
        context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize =
            Bucket.LargestObject + RoomForFields;
        var form = await ReadForm(context.Request);
        var file = form.Files["file"] ?? throw Refusal.Malformed("The form has no file.");
        using var bytes = new MemoryStream();
        await file.CopyToAsync(bytes);

        string key = form["key"].ToString();
        world.Bucket.StoreByPermit(form["permit"].ToString(), key, bytes.ToArray());
        await context.Response.SendJson(new { key, timestamp = world.Now });
    }

    static async Task<IFormCollection> ReadForm(HttpRequest request)
    {
        try
        {
            return await request.ReadFormAsync();
        }
        catch (Exception fault)
            when (fault
                    is InvalidDataException
                        or InvalidOperationException
                        or IOException
                        and not BadHttpRequestException
            )
        {
            throw Refusal.Malformed("The body must be a multipart form.");
        }
    }
}
