/*
 * Sets a reply's type and exact length before writing its body. SendJson goes through Send with
 * bytes already in memory, while SendFile takes the length from the disk and streams the file.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Halvenor.Server;

/// <summary>Whole replies, each with its length, which the client's progress bars need.</summary>
static class Replies
{
    public static Task Send(this HttpResponse response, byte[] bytes, string contentType)
    {
        response.ContentType = contentType;
        response.ContentLength = bytes.Length;
        return response.Body.WriteAsync(bytes).AsTask();
    }

    /// <summary>
    /// The value is serialised in full before the response is touched, so a failure there can still
    /// be answered with an error.
    /// </summary>
    public static Task SendJson(this HttpResponse response, object value) =>
        response.Send(JsonSerializer.SerializeToUtf8Bytes(value, Json.Options), "application/json");

    public static Task SendFile(this HttpResponse response, string? path)
    {
        // File.Exists is false for null too, so a null path is refused as not found.
        if (!File.Exists(path))
            throw Refusal.NotFound("file");
        response.ContentLength = new FileInfo(path).Length;
        response.ContentType = Path.GetExtension(path) switch
        {
            ".json" => "application/json",
            ".png" => "image/png",
            ".wav" => "audio/wav",
            _ => "application/octet-stream",
        };
        return response.SendFileAsync(path);
    }
}
