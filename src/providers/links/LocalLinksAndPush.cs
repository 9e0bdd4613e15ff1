using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Halvenor.Providers;

/// <summary>
/// Links and push with no service behind them. A short link carries its own data, so that any installation can open
/// it, and the push token is a random one kept in the data folder.
/// </summary>
public sealed class LocalLinksAndPush : ILinksAndPush
{
    const char SuffixMark = '~';
    const int UnguessableLength = 8;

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
        TokenReceived?.Invoke(this, File.ReadAllText(TokenPath));
        if (LaunchLink is { } link)
            Open(link);
        LaunchLink = null;
    }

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

    static string Expand(string link) =>
        !link.Contains('?') && link.Split(SuffixMark) is [var stem, var data] && Base64Url.IsValid(data)
            ? stem + Encoding.UTF8.GetString(Base64Url.DecodeFromChars(data))
            : link;
}
