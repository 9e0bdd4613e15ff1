namespace Halvenor.Engine;

/// <summary>Downloaded bundles, kept between runs under their content hashes.</summary>
public static class BundleCache
{
    static readonly TimeSpan ShelfLife = TimeSpan.FromDays(30);

    public static long FreeBytes => new DriveInfo(App.DataFolder).AvailableFreeSpace;

    static string Folder => Path.Combine(App.DataFolder, "cache");

    public static void Clear()
    {
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }

    /// <summary>Gives none for a bundle that is missing or damaged.</summary>
    internal static byte[]? Find(string hash)
    {
        try
        {
            var bytes = File.ReadAllBytes(PathOf(hash));
            File.SetLastWriteTimeUtc(PathOf(hash), DateTime.UtcNow);
            return AssetBundle.HashOf(bytes) == hash ? bytes : null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A full disk only costs the next start a download.</summary>
    internal static void Keep(string hash, byte[] bytes)
    {
        try
        {
            foreach (var file in Directory.CreateDirectory(Folder).GetFiles("*.bundle"))
                if (DateTime.UtcNow - file.LastWriteTimeUtc > ShelfLife)
                    file.Delete();
            SafeFile.Write(PathOf(hash), bytes);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Worker.Post(() => Logbook.Warning($"A bundle could not be cached: {fault.Message}"));
        }
    }

    static string PathOf(string hash) => Path.Combine(Folder, $"{hash}.bundle");
}
