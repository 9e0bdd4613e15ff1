namespace Halvenor.Engine;

/// <summary>The player's gallery: their pictures folder, and the system's file dialog.</summary>
public static class Photos
{
    static readonly string[] Extensions = ["png", "jpg", "jpeg"];

    /// <summary>Gives the chosen picture's path, or none if the player cancels.</summary>
    public static void Pick(string title, Action<string?> picked) =>
        Platform.Current.PickFile(title, Extensions, picked);

    /// <summary>Saves into an album without replacing anything, and then reports an error's text or none.</summary>
    public static void Save(byte[] picture, string album, string fileName, Action<string?>? finished = null)
    {
        var folder = Path.Combine(Platform.Current.PicturesFolder, AsName(album));
        Worker.Run(
            () => Write(picture, folder, AsName(fileName)),
            _ => finished?.Invoke(null),
            failure => (finished ?? Logbook.Warning!)(failure.Message)
        );
    }

    static string AsName(string text) => text.Replace('/', '-').Replace('\\', '-').TrimStart('.');

    static string Write(byte[] picture, string folder, string fileName)
    {
        Directory.CreateDirectory(folder);
        var (stem, extension) = (Path.GetFileNameWithoutExtension(fileName), Path.GetExtension(fileName));
        var path = Path.Combine(folder, fileName);
        for (var copy = 2; File.Exists(path); copy++)
            path = Path.Combine(folder, $"{stem} ({copy}){extension}");
        using var file = new FileStream(path, FileMode.CreateNew);
        file.Write(picture);
        return path;
    }
}
