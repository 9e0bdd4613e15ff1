using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Halvenor.Engine;

/// <summary>One asset of a bundle. With no data, it only unlocks what the application's own code builds.</summary>
public sealed record BundledAsset(string Name, string Type, byte[]? Data = null);

/// <summary>A data-only archive: baked pictures, sounds and texts, and the names of templates and scenes.</summary>
public sealed class AssetBundle(string name, IReadOnlyList<BundledAsset> assets)
{
    const string ManifestFile = "manifest.json";

    // A fixed date, so that the same content gives the same bytes and so the same hash.
    static readonly DateTimeOffset Epoch = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    readonly Dictionary<BundledAsset, object?> loaded = new(ReferenceEqualityComparer.Instance);

    public string Name => name;
    public IReadOnlyList<BundledAsset> Assets => assets;

    /// <summary>The 128-bit hash under which an index lists these bytes.</summary>
    public static string HashOf(byte[] archive) => Convert.ToHexStringLower(SHA256.HashData(archive), 0, 16);

    /// <summary>Gives none for bytes that aren't a bundle.</summary>
    public static AssetBundle? Read(byte[] bytes)
    {
        try
        {
            using var archive = new ZipArchive(new MemoryStream(bytes));
            if (
                ReadFile(archive, ManifestFile) is not { } text
                || !Json.TryParse(Encoding.UTF8.GetString(text), out var manifest)
            )
                return null;
            return new(
                manifest["name"].Text,
                manifest["assets"]
                    .ToList(asset => new BundledAsset(
                        asset["name"].Text,
                        asset["type"].Text,
                        ReadFile(archive, asset["file"].Text)
                    ))
            );
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    public byte[] Write()
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            var listed = Json.ArrayOf(
                assets.Index(),
                entry => new Json
                {
                    ["name"] = entry.Item.Name,
                    ["type"] = entry.Item.Type,
                    ["file"] = $"{entry.Index}",
                }
            );
            WriteFile(
                archive,
                ManifestFile,
                Encoding.UTF8.GetBytes(new Json { ["name"] = name, ["assets"] = listed }.ToString())
            );
            foreach (var (index, asset) in assets.Index())
                if (asset.Data is not null)
                    WriteFile(archive, $"{index}", asset.Data);
        }
        return bytes.ToArray();
    }

    /// <summary>The asset with a name, in any case, that is of a type or derives from it.</summary>
    public object? Load(string assetName, Type type) =>
        assets
            .Where(asset => asset.Name.Equals(assetName, StringComparison.OrdinalIgnoreCase))
            .Select(asset => Load(asset, type))
            .FirstOrDefault(value => value is not null);

    public T? Load<T>(string assetName)
        where T : class => (T?)Load(assetName, typeof(T));

    /// <summary>Lets go of what was decoded. Whoever holds an asset keeps it.</summary>
    public void Unload() => loaded.Clear();

    object? Load(BundledAsset asset, Type type)
    {
        if (asset.Data is null)
            return ContentLibrary
                .Current.FindBundle(name)
                ?.Entries.FirstOrDefault(entry =>
                    entry.Name == asset.Name && entry.Type.FullName == asset.Type && entry.Type.IsAssignableTo(type)
                )
                ?.Value;
        if (AssetCodec.For(asset.Type) is not { } codec || !codec.Type.IsAssignableTo(type))
            return null;
        if (!loaded.TryGetValue(asset, out var value))
            loaded[asset] = value = codec.Decode(asset.Name, asset.Data);
        return value;
    }

    static byte[]? ReadFile(ZipArchive archive, string file)
    {
        using var stream = archive.GetEntry(file)?.Open();
        using var bytes = new MemoryStream();
        stream?.CopyTo(bytes);
        return stream is null ? null : bytes.ToArray();
    }

    static void WriteFile(ZipArchive archive, string file, byte[] data)
    {
        var entry = archive.CreateEntry(file, CompressionLevel.NoCompression);
        entry.LastWriteTime = Epoch;
        using var stream = entry.Open();
        stream.Write(data);
    }
}
