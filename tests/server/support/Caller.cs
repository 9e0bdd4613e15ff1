using System.Text.Json;
using System.Text.Json.Nodes;
using Halvenor.Server;

namespace Halvenor.Tests;

/// <summary>The least that a client does. A path is "service/rest", and tokens are kept from any reply that has them.</summary>
public sealed class Caller(Uri address)
{
    static readonly HttpClient Http = new();

    public SeededAccount Account { get; init; } = null!;
    public string Id => Account.PlayerId;
    public Dictionary<string, string> Tokens { get; private set; } = [];

    public Task<JsonNode> Get(string path) => Succeed(HttpMethod.Get, path, null);

    public Task<JsonNode> Post(string path, object? body = null) => Succeed(HttpMethod.Post, path, body ?? new { });

    public Task<JsonNode> Delete(string path, object body) => Succeed(HttpMethod.Delete, path, body);

    /// <summary>The status of a POST, or of a GET when there is no body.</summary>
    public async Task<int> StatusOf(string path, object? body = null) =>
        (int)(await Send(body is null ? HttpMethod.Get : HttpMethod.Post, path, body)).StatusCode;

    /// <summary>Every entry of a paged list, whose path must be ready for another query pair.</summary>
    public async Task<List<JsonNode>> ListAll(string path, string key)
    {
        List<JsonNode> all = [];
        while (true)
        {
            var page = await Get($"{path}lastId={all.LastOrDefault()?["id"]}");
            all.AddRange(page.List(key));
            if (!(bool)page["hasMore"]!)
                return all;
        }
    }

    /// <summary>A body that is text is sent as it stands.</summary>
    public Task<HttpResponseMessage> Send(HttpMethod method, string path, object? body)
    {
        string[] parts = path.Split('/', 2);
        var request = new HttpRequestMessage(method, $"{address}{parts[0]}/api/{parts[1]}");
        if (body is not null)
            request.Content = new StringContent(
                body as string ?? JsonSerializer.Serialize(body, JsonSerializerOptions.Web)
            );
        if (Tokens.TryGetValue(TokenNameOf(parts[0]), out string? token))
            request.Headers.Add("hv-auth-token", token);
        return Http.SendAsync(request);
    }

    public Task<HttpResponseMessage> Download(string path) => Http.GetAsync($"{address}{path}");

    public async Task<int> Upload(JsonNode form, byte[] file)
    {
        using var content = new MultipartFormDataContent();
        foreach (var (name, value) in form["fields"]!.AsObject())
            content.Add(new StringContent((string)value!), name);
        content.Add(new ByteArrayContent(file), "file", "file.png");
        // Asking first lets a refusal for size arrive before the connection is dropped.
        var request = new HttpRequestMessage(HttpMethod.Post, form.Text("url"))
        {
            Content = content,
            Headers = { ExpectContinue = true },
        };
        return (int)(await Http.SendAsync(request)).StatusCode;
    }

    static string TokenNameOf(string service) =>
        service switch
        {
            "hr" => "human-resources",
            "realestate" => "real-estate",
            "speech" => "polly",
            _ => service,
        };

    async Task<JsonNode> Succeed(HttpMethod method, string path, object? body)
    {
        var response = await Send(method, path, body);
        string text = await response.Content.ReadAsStringAsync();
        Assert.True(response.IsSuccessStatusCode, $"{method} {path}: {response.StatusCode} {text}");
        var reply = JsonNode.Parse(text)!;
        Assert.NotNull(reply["timestamp"]);
        Tokens = reply["tokens"]?.Deserialize<Dictionary<string, string>>() ?? Tokens;
        return reply;
    }
}

/// <summary>Reads a reply by a path such as "player.images.portrait".</summary>
static class ReplyPaths
{
    public static JsonNode? At(this JsonNode node, string path) =>
        path.Split('.')
            .Aggregate<string, JsonNode?>(
                node,
                (parent, name) =>
                    int.TryParse(name, out int index) && parent is JsonArray ? parent[index] : parent?[name]
            );

    public static string? Text(this JsonNode node, string path) => node.At(path)?.ToString();

    public static int Int(this JsonNode node, string path) => (int)node.At(path)!;

    public static List<JsonNode> List(this JsonNode node, string path) =>
        [.. node.At(path)!.AsArray().OfType<JsonNode>()];
}
