namespace Halvenor.Providers;

/// <summary>A delivered pack's bundle, or the name of the error.</summary>
public sealed record AssetPackReply(AssetBundle? Bundle, string? Error = null);

/// <summary>An app store's delivery of the bundles that it ships with the application.</summary>
public interface IAssetPackService
{
    void Request(string pack, Action<AssetPackReply> done);

    /// <summary>Answers with the download size in bytes, or with none.</summary>
    void QuerySize(string pack, Action<long?> done);
}

public static class AssetPacks
{
    public static IAssetPackService Service { get; set; } = new LocalAssetPacks();
}

/// <summary>No store stands behind a desktop build, so every bundle takes the web road.</summary>
public sealed class LocalAssetPacks : IAssetPackService
{
    public void Request(string pack, Action<AssetPackReply> done) => done(new(null, "PackUnavailable"));

    public void QuerySize(string pack, Action<long?> done) => done(null);
}
