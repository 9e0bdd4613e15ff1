namespace Halvenor.Engine;

/// <summary>
/// Downloaded bundles, kept between runs under their names and content hashes. Only the copy that the content host
/// served last is kept of each bundle: a newer one takes the place of the one before.
/// </summary>
public static class BundleCache
{
    static readonly TimeSpan ShelfLife = TimeSpan.FromDays(30);

    // Escaped names never hold it, so a file's name says which bundle it is a copy of.
    const char HashMark = '@';

    public static long FreeBytes => new DriveInfo(App.DataFolder).AvailableFreeSpace;

    static string Folder => Path.Combine(App.DataFolder, "cache");

    public static void Clear()
    {
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }

    /// <summary>The hashes of the copies kept of a bundle.</summary>
    public static IEnumerable<string> CopiesOf(string name) =>
        Directory.Exists(Folder)
            ? Directory
                .GetFiles(Folder, $"{Escaped(name)}{HashMark}*.bundle")
                .Select(file => Path.GetFileNameWithoutExtension(file)[(Escaped(name).Length + 1)..])
            : [];

    /// <summary>Gives none for a bundle that is missing or damaged.</summary>
    internal static byte[]? Find(string name, string hash)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(PathOf(name, hash));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        // A copy damaged on the disk is never used again, so it goes now rather than wait for a download to land.
        if (AssetBundle.HashOf(bytes) != hash)
        {
            Attempt(() => File.Delete(PathOf(name, hash)));
            Worker.Post(() => Logbook.Warning($"The cached copy of {name} was damaged, and is fetched again."));
            return null;
        }
        // Bytes in hand are good even when the copy has just been replaced; only the shelf life is lost then.
        Attempt(() => File.SetLastWriteTimeUtc(PathOf(name, hash), DateTime.UtcNow));
        return bytes;
    }

    /// <summary>
    /// Removes what a run that ended mid-write left: a copy being written is a draft until it is whole, and a draft whose
    /// writer is gone is never finished.
    /// </summary>
    public static void Tidy() => SafeFile.ClearDeadDrafts(Folder);

    /// <summary>A full disk only costs the next start a download.</summary>
    public static void Keep(string name, string hash, byte[] bytes)
    {
        // The earlier copy goes only once the new one is whole, so that a write cut short leaves the old one to use.
        try
        {
            SafeFile.Write(PathOf(name, hash), bytes);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Worker.Post(() => Logbook.Warning($"A bundle could not be cached: {fault.Message}"));
            return;
        }
        // A copy that another load holds open may refuse to go; the next bundle stored takes it then.
        foreach (var file in new DirectoryInfo(Folder).GetFiles("*.bundle"))
            if (IsOutOfDate(file, name, hash))
                Attempt(file.Delete);
    }

    // An earlier copy of the bundle is never asked for again, nor is a file that no name leads to, and a bundle that
    // nobody has asked for in a long while has most likely left the game.
    static bool IsOutOfDate(FileInfo file, string name, string hash)
    {
        var stem = Path.GetFileNameWithoutExtension(file.Name);
        var mark = stem.LastIndexOf(HashMark);
        return mark < 0
            || stem[..mark] == Escaped(name) && stem[(mark + 1)..] != hash
            || DateTime.UtcNow - file.LastWriteTimeUtc > ShelfLife;
    }

    static void Attempt(Action change)
    {
        try
        {
            change();
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException) { }
    }

    static string Escaped(string name) => Uri.EscapeDataString(name.ToLowerInvariant());

    static string PathOf(string name, string hash) => Path.Combine(Folder, $"{Escaped(name)}{HashMark}{hash}.bundle");
}
