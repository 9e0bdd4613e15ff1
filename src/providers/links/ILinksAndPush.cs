namespace Halvenor.Providers;

public enum DependencyStatus
{
    Unavailable,
    Available,
}

/// <param name="Unguessable">The path's suffix is long and random, rather than as short as can be.</param>
public sealed record ShortLinkRequest(
    string DeepLink,
    string Domain,
    string AndroidPackage,
    string IosBundleId,
    bool Unguessable
);

public sealed record ShortLink(string Address, IReadOnlyList<string> Warnings);

/// <summary>Short invitation links and push messages. The events are raised on the main thread, after <see cref="Start"/>.</summary>
public interface ILinksAndPush
{
    /// <summary>The game was opened through a link, which is given in its long form.</summary>
    event EventHandler<string>? LinkReceived;
    event EventHandler<string>? TokenReceived;
    event EventHandler<string>? MessageReceived;

    DependencyStatus CheckDependencies();

    Task<DependencyStatus> FixDependencies();

    /// <summary>Reports this device's push token, and the link that the game was opened through, if any.</summary>
    void Start();

    Task<ShortLink> Shorten(ShortLinkRequest request);
}
