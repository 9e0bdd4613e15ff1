namespace Halvenor.Server;

static class Folders
{
    public static void CreatePrivate(string folder)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(
                folder,
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            );
    }

    /// <summary>The file that a key from outside names, or null if the key could lead anywhere but into the folder.</summary>
    public static string? Inside(string? folder, string key) =>
        folder is not null && key.Split('/').All(IsPlainName) ? Path.GetFullPath(Path.Combine(folder, key)) : null;

    public static bool IsPlainName(string name) =>
        name is [not '.', ..] && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.');
}
