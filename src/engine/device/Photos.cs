namespace Halvenor.Engine;

/// <summary>The player's gallery: their pictures folder, and the system's file dialog.</summary>
public static class Photos
{
    const int MostOffered = 24;

    static readonly string[] Extensions = ["png", "jpg", "jpeg"];

    /// <summary>Gives the chosen picture's path, or none if the player cancels.</summary>
    public static void Pick(string title, Action<string?> picked) =>
        Platform.Current.PickFile(title, Extensions, picked, unavailable: () => OfferFolder(title, picked));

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

    /// <summary>Where a picture is saved, unless one of that name is there already.</summary>
    public static string PathOf(string album, string fileName) =>
        Path.Combine(Platform.Current.PicturesFolder, AsName(album), AsName(fileName));

    /// <summary>For a desktop with no file dialog: a choice of the newest pictures in the folder and its albums.</summary>
    static void OfferFolder(string title, Action<string?> picked)
    {
        var folder = new DirectoryInfo(Platform.Current.PicturesFolder);
        Worker.Run(
            () => folder.Exists ? NewestIn(folder) : [],
            paths => Dialogs.Add(new PicturePrompt(title, folder.FullName, paths, picked))
        );
    }

    static List<string> NewestIn(DirectoryInfo folder) =>
        [
            .. folder
                .EnumerateFiles("*", new EnumerationOptions { RecurseSubdirectories = true, MaxRecursionDepth = 1 })
                .Where(file => Extensions.Contains(file.Extension.TrimStart('.'), StringComparer.OrdinalIgnoreCase))
                .OrderByDescending(file => file.LastWriteTimeUtc)
                .Take(MostOffered)
                .Select(file => file.FullName),
        ];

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
