/*
 * Guards a data folder by holding a marker file open without sharing; the caller keeps the
 * returned handle and disposes it to give the folder up.
 */
namespace Halvenor.Desktop;

static class DataFolder
{
    /// <summary>Keeps the folder to this process, since two would overwrite each other's saves.</summary>
    public static IDisposable Claim(string folder)
    {
        var marker = Path.Combine(folder, "in-use");
        try
        {
            Directory.CreateDirectory(folder);
            // The open handle is the claim, not the file: a marker left by an earlier run is
            // simply opened again.
            return File.Open(marker, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(marker))
        {
            throw new StartupException($"Halvenor is already running on {folder}. Give this one another with --data.");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Halvenor cannot write to its data folder {folder}: {fault.Message}");
        }
    }
}
