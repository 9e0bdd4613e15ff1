namespace Halvenor.Engine;

/// <summary>Writing that loses nothing.</summary>
public static class SafeFile
{
    /// <summary>Replaces the file in one step, so a crash leaves the old content or the new. Only its owner can read it.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.{Environment.ProcessId}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var file = new FileStream(draft, options))
        {
            file.Write(content);
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Renames a damaged file, and says so, in order that it isn't overwritten.</summary>
    public static void SetAside(string path)
    {
        var refuge = $"{path}.damaged";
        for (var number = 2; File.Exists(refuge); number++)
            refuge = $"{path}.damaged-{number}";
        File.Move(path, refuge);
        Logbook.Warning($"{path} is damaged and has been set aside as {Path.GetFileName(refuge)}.");
    }
}
