using System.Net;
using System.Text;

namespace Halvenor.Engine;

/// <summary>One HTTP request and its reply. In a routine: <c>yield return call.Send();</c> and then read the reply.</summary>
public sealed class HttpCall(string method, string address)
{
    const int ChunkSize = 64 * 1024;

    static readonly HttpClient Remote = NewClient(useProxy: true);
    static readonly HttpClient Loopback = NewClient(useProxy: false);

    long bytesReceived;
    long bytesExpected;
    readonly CancellationTokenSource abandoned = new();

    public string Method => method;
    public string Address => address;
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);
    public byte[]? Body { get; set; }

    /// <summary>Measured on <see cref="Time.Clock"/>. There is none unless it is set.</summary>
    public TimeSpan Timeout { get; set; } = System.Threading.Timeout.InfiniteTimeSpan;

    public bool IsDone { get; private set; }

    /// <summary>0 when no whole reply came: no connection, no such host, or the time-out.</summary>
    public int Status { get; private set; }

    /// <summary>Why there was no reply, or the status when it is 400 or more. It never quotes the request.</summary>
    public string? Error { get; private set; }
    public bool Failed => Error is not null;

    public byte[] Bytes { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Bytes);

    public long BytesReceived => Volatile.Read(ref bytesReceived);

    /// <summary>The reply's stated length; 0 until it is known.</summary>
    public long BytesExpected => Volatile.Read(ref bytesExpected);
    public float Progress =>
        IsDone ? 1
        : BytesExpected > 0 ? Maths.Clamp01((float)BytesReceived / BytesExpected)
        : 0;

    public static HttpCall Get(string address) => new("GET", address);

    public static HttpCall Post(string address, MultipartForm form) =>
        new("POST", address) { Body = form.ToBytes(), Headers = { ["Content-Type"] = form.ContentType } };

    /// <summary>Lets go of the connection of a request that nobody waits for any more; it ends as failed.</summary>
    public void Abort() => abandoned.Cancel();

    /// <summary>Starts the request at once. Yield the result, or watch <see cref="IsDone"/>.</summary>
    public Wait Send()
    {
        var deadline = new CancellationTokenSource(Timeout, Time.Clock);
        Worker.Await(() => Exchange(deadline), Finish, Fail);
        return Wait.Until(() => IsDone);
    }

    static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false })
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };

    async Task<(HttpStatusCode, byte[])> Exchange(CancellationTokenSource deadline)
    {
        using (deadline)
        {
            using var either = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token, abandoned.Token);
            using var request = BuildRequest();
            var client = request.RequestUri!.IsLoopback ? Loopback : Remote;
            using var reply = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, either.Token);
            Volatile.Write(ref bytesExpected, reply.Content.Headers.ContentLength ?? 0);
            return (reply.StatusCode, await ReadBody(reply.Content, either.Token));
        }
    }

    HttpRequestMessage BuildRequest()
    {
        var request = new HttpRequestMessage(new(method), new Uri(address));
        if (Body is not null)
            request.Content = new ByteArrayContent(Body);
        foreach (var (name, value) in Headers)
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        return request;
    }

    async Task<byte[]> ReadBody(HttpContent content, CancellationToken deadline)
    {
        await using var stream = await content.ReadAsStreamAsync(deadline);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await stream.ReadAsync(chunk, deadline) is var length and > 0)
        {
            body.Write(chunk, 0, length);
            Volatile.Write(ref bytesReceived, body.Length);
        }
        return body.ToArray();
    }

    void Finish((HttpStatusCode Status, byte[] Bytes) reply)
    {
        (Status, Bytes, IsDone) = ((int)reply.Status, reply.Bytes, true);
        if (reply.Status >= HttpStatusCode.BadRequest)
            Error = $"HTTP {Status} {reply.Status}";
    }

    void Fail(Exception exception) =>
        (Error, IsDone) = (
            abandoned.IsCancellationRequested ? "The request was abandoned."
            : exception is OperationCanceledException ? "The request timed out."
            : exception.Message,
            true
        );
}
