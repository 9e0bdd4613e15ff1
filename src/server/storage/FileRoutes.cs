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

    /// <summary>
    /// Stores the file that a permit allows. A request that is not such a form, or lacks one of its fields, is refused
    /// as malformed before anything is done, and its permit stays good for the upload sent again.
    /// </summary>
    static async Task Upload(HttpContext context, World world)
    {
        // Once the body has begun to be read its limit is fixed, and the server's own, which is lower, holds.
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
            limit.MaxRequestBodySize = Bucket.LargestObject + RoomForFields;
        if (!context.Request.HasFormContentType)
            throw Refusal.Malformed("The body must be a multipart form.");
        var form = await ReadForm(context.Request);
        var (key, permit) = (Field(form, "key"), Field(form, "permit"));
        var file = form.Files.GetFile("file") ?? throw Refusal.Malformed("The form has no file.");
        if (file.Length > Bucket.LargestObject)
            throw Refusal.TooLarge("The file is larger than the bucket takes.");
        using var bytes = new MemoryStream();
        await file.CopyToAsync(bytes, context.RequestAborted);

        world.Bucket.StoreByPermit(permit, key, bytes.ToArray());
        await context.Response.SendJson(new { key, timestamp = world.Now });
    }

    static string Field(IFormCollection form, string name) =>
        form.TryGetValue(name, out var values) && values is [{ Length: > 0 } value]
            ? value
            : throw Refusal.Malformed($"The form must have one {name}.");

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
