using System.Diagnostics;
using System.Globalization;

namespace Halvenor.Engine;

/// <summary>Writing that loses nothing.</summary>
public static class SafeFile
{
    /// <summary>Replaces the file in one step, so a crash leaves the old content or the new. Only its owner can read it.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.{Environment.ProcessId}{DraftEnding}";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var file = new FileStream(draft, options))
        {
            file.Write(content);
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
        ClearDraftsOfDeadWriters(path);
    }

    /// <summary>
    /// A writer that dies before its move leaves its draft behind. Once a newer write of the same file has landed, such a
    /// draft holds nothing that the file doesn't supersede, so it goes; a draft of a writer still running is its own.
    /// </summary>
    static void ClearDraftsOfDeadWriters(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var prefix = Path.GetFileName(path) + ".";
        foreach (var draft in Directory.EnumerateFiles(folder, prefix + "*" + DraftEnding))
        {
            var name = Path.GetFileName(draft);
            if (name.Length <= prefix.Length + DraftEnding.Length)
                continue;
            var writer = name[prefix.Length..^DraftEnding.Length];
            if (!int.TryParse(writer, NumberStyles.None, CultureInfo.InvariantCulture, out var id) || IsRunning(id))
                continue;
            try
            {
                File.Delete(draft);
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
            {
                Logbook.Warning($"The stale draft {name} could not be removed: {problem.Message}");
            }
        }
    }

    const string DraftEnding = ".tmp";

    static bool IsRunning(int processId)
    {
        if (processId == Environment.ProcessId)
            return true;
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception problem) when (problem is ArgumentException or InvalidOperationException)
        {
            return false;
        }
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
