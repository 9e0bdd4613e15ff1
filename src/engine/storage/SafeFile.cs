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
    static void ClearDraftsOfDeadWriters(string path) =>
        ClearDraftsOfDeadWriters(Path.GetDirectoryName(Path.GetFullPath(path))!, Path.GetFileName(path));

    /// <summary>
    /// Every draft in the folder whose writer has died: for files whose next write may never come, such as copies kept
    /// of downloads, which are fetched afresh when missing.
    /// </summary>
    public static void ClearDeadDrafts(string folder)
    {
        if (Directory.Exists(folder))
            ClearDraftsOfDeadWriters(folder, "");
    }

    static void ClearDraftsOfDeadWriters(string folder, string file)
    {
        var pattern = (file.Length > 0 ? file + ".*" : "*") + DraftEnding;
        foreach (var draft in Directory.EnumerateFiles(folder, pattern))
        {
            var name = Path.GetFileName(draft);
            // The writer's id is the last part before the ending, as file names may hold dots of their own.
            var stem = name[..^DraftEnding.Length];
            var mark = stem.LastIndexOf('.');
            if (mark < 0 || file.Length > 0 && mark != file.Length)
                continue;
            var writer = stem[(mark + 1)..];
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
