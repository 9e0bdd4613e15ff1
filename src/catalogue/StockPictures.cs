namespace Halvenor.Catalogue;

/// <summary>
/// Pictures that the baker renders into the content folder, and that the backend serves as the images of bots and of
/// houses that nobody has photographed yet.
/// </summary>
public static class StockPictures
{
    public const int ViewsOfEachHouse = 5;

    const string Prefix = "stock-";

    /// <summary>Everyone who needs a portrait, which is named by their id.</summary>
    public static IEnumerable<DefaultCharacter> Sitters => Characters.Defaults.Concat(Cast.Faces);

    /// <summary>The name of a view of a tier's house. Any number will do for the view.</summary>
    public static string House(int tier, int view) => $"house-{tier}-{view % ViewsOfEachHouse}";

    /// <summary>Where a named picture lies, from the content folder.</summary>
    public static string File(string name) => $"stock/{name}.png";

    public static string IdOf(string name) => Prefix + name;

    /// <summary>The file for an image id, or null if it isn't that of a stock picture.</summary>
    public static string? FileOf(string imageId) =>
        imageId.StartsWith(Prefix, StringComparison.Ordinal) ? File(imageId[Prefix.Length..]) : null;
}
