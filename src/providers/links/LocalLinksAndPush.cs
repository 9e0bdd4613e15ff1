using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Halvenor.Providers;

/// <summary>
/// Links and push with no service behind them. A short link carries its own data, so that any installation can open
/// it, and the push token is a random one kept in the data folder. The messages for that token wait at the backend,
/// at the address that <paramref name="pushMessages"/> gives, and are collected every few seconds.
/// </summary>
public sealed class LocalLinksAndPush(Func<string?>? pushMessages = null) : ILinksAndPush, IDisposable
{
    const char SuffixMark = '~';
    const int UnguessableLength = 8;
    static readonly TimeSpan CollectionInterval = TimeSpan.FromSeconds(10);

    // Ends the collection, which otherwise runs for as long as the game does.
    readonly CancellationTokenSource stopped = new();
    bool isCollecting;

    public event EventHandler<string>? LinkReceived;
    public event EventHandler<string>? TokenReceived;
    public event EventHandler<string>? MessageReceived;

    /// <summary>The link on the command line. It is delivered once.</summary>
    public static string? LaunchLink { get; set; }

    static string TokenPath => Path.Combine(App.DataFolder, "push-token");

    public DependencyStatus CheckDependencies() =>
        File.Exists(TokenPath) ? DependencyStatus.Available : DependencyStatus.Unavailable;

    public Task<DependencyStatus> FixDependencies()
    {
        SafeFile.Write(TokenPath, Encoding.ASCII.GetBytes(Guid.NewGuid().ToString("N")));
        return Task.FromResult(CheckDependencies());
    }

    public void Start()
    {
        var token = File.ReadAllText(TokenPath);
        TokenReceived?.Invoke(this, token);
        if (LaunchLink is { } link)
            Open(link);
        LaunchLink = null;
        // One collection for the installation, however often the platform is started.
        if (pushMessages is not null && !isCollecting && !stopped.IsCancellationRequested)
        {
            isCollecting = true;
            _ = Task.Run(() => CollectMessages(token, Time.Clock, stopped.Token));
        }
    }

    /// <summary>No more messages are collected.</summary>
    public void Dispose() => stopped.Cancel();

    public Task<ShortLink> Shorten(ShortLinkRequest request)
    {
        var data = Base64Url.EncodeToString(Encoding.UTF8.GetBytes(new Uri(request.DeepLink).Query));
        var salt = request.Unguessable ? RandomNumberGenerator.GetHexString(UnguessableLength, lowercase: true) : "";
        return Task.FromResult(new ShortLink($"{request.Domain}/{salt}{SuffixMark}{data}", []));
    }

    /// <summary>Acts as if the player had followed a link, long or short.</summary>
    public void Open(string link) => LinkReceived?.Invoke(this, Expand(link));

    /// <summary>Acts as if a push message had arrived.</summary>
    public void Push(string message) => MessageReceived?.Invoke(this, message);

    /// <summary>
    /// Until it is stopped. A backend that can't be reached, or that answers with something else, is asked again next
    /// time; what it says is noted once, so that a broken collection is never silent.
    /// </summary>
    async Task CollectMessages(string token, TimeProvider clock, CancellationToken stop)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = CollectionInterval };
        var request = JsonSerializer.SerializeToUtf8Bytes(new { pushToken = token });
        string? lastTrouble = null;
        while (!stop.IsCancellationRequested)
        {
            try
            {
                await Task.Delay(CollectionInterval, clock, stop);
                if (await AddressToAsk(stop) is not { } address)
                    continue;
                var content = new ByteArrayContent(request) { Headers = { { "Content-Type", "application/json" } } };
                using var reply = await http.PostAsync(address, content, stop);
                reply.EnsureSuccessStatusCode();
                using var body = await JsonDocument.ParseAsync(
                    await reply.Content.ReadAsStreamAsync(stop),
                    default,
                    stop
                );
                foreach (var message in body.RootElement.GetProperty("messages").EnumerateArray())
                    if (message.GetString() is { } text)
                        Worker.Post(() => Push(text));
                lastTrouble = null;
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                return;
            }
            catch (Exception trouble)
            {
                var said = $"{trouble.GetType().Name}: {trouble.Message}";
                if (said != lastTrouble)
                    Worker.Post(() => Logbook.Warning($"Push messages could not be collected ({said}); trying again."));
                lastTrouble = said;
            }
        }
    }

    /// <summary>The game gives the address on its own thread, where its hub lives.</summary>
    Task<string?> AddressToAsk(CancellationToken stop)
    {
        var asked = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        Worker.Post(() =>
        {
            try
            {
                asked.SetResult(pushMessages?.Invoke());
            }
            catch (Exception failure)
            {
                asked.SetException(failure);
            }
        });
        return asked.Task.WaitAsync(stop);
    }

    static string Expand(string link) =>
        !link.Contains('?') && link.Split(SuffixMark) is [var stem, var data] && Base64Url.IsValid(data)
            ? stem + Encoding.UTF8.GetString(Base64Url.DecodeFromChars(data))
            : link;
}
