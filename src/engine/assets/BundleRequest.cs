namespace Halvenor.Engine;

/// <summary>
/// Fetches a bundle, from the cache where it can. With a hash, only bytes that match it are ever used, and they are kept
/// in the cache under the bundle's name in place of any copy before them; with none, as for an index, the reply is taken
/// as it comes and is not cached.
/// </summary>
public sealed class BundleRequest
{
    const int Attempts = 3;

    readonly Routine routine;
    HttpCall? call;

    /// <param name="name">What the bundle is cached as; its address when none is given.</param>
    public BundleRequest(string address, UInt128 hash = default, string? name = null) =>
        routine = Routine.Start(Run(address, name ?? address, hash == 0 ? null : $"{hash:x32}"));

    public bool IsDone => !routine.IsRunning;
    public string? Error { get; private set; }
    public AssetBundle? Bundle { get; private set; }
    public string Text => call?.Text ?? "";
    public float Progress => IsDone ? 1 : call?.Progress ?? 0;

    /// <summary>What came over the network; nothing for a cached bundle.</summary>
    public long DownloadedBytes => call?.BytesReceived ?? 0;

    /// <summary>
    /// Waiting on the host, which has sent nothing yet. A reply whose length isn't told makes no progress that can be
    /// measured while its bytes flow, and reading the cache or unpacking takes no time of the host's.
    /// </summary>
    public bool HasStalled => call is { IsDone: false, BytesReceived: 0 };

    /// <summary>Stops waiting, and lets go of the connection, which a host that never answers would hold for good.</summary>
    public void Abort()
    {
        routine.Stop();
        call?.Abort();
    }

    IEnumerator<Wait> Run(string address, string name, string? hash)
    {
        if (hash is not null)
            yield return Unpack(() => BundleCache.Find(name, hash));

        for (var attempt = 0; Bundle is null && attempt < Attempts; attempt++)
        {
            call = HttpCall.Get(address);
            yield return call.Send();
            if ((Error = call.Error) is not null)
                yield break;
            yield return Unpack(() => Verify(call.Bytes, name, hash));
            if (hash is null)
                yield break;
        }
    }

    static byte[]? Verify(byte[] bytes, string name, string? hash)
    {
        if (hash is null)
            return bytes;
        if (AssetBundle.HashOf(bytes) != hash)
            return null;
        BundleCache.Keep(name, hash, bytes);
        return bytes;
    }

    Wait Unpack(Func<byte[]?> source)
    {
        var unpacked = false;
        Worker.Run(
            () => source() is { } bytes ? AssetBundle.Read(bytes) : null,
            bundle => (Bundle, unpacked) = (bundle, true),
            _ => unpacked = true
        );
        return Wait.Until(() => unpacked);
    }
}
