namespace Halvenor;

/// <summary>A picture as it travels in the public chat: seven fields between commas.</summary>
public sealed record ImageLine(
    string PlayerId,
    string SmallKind,
    string SmallId,
    string LargeKind,
    string LargeId,
    string Caption
)
{
    public const string Small = "chatImageSmall";
    public const string Large = "chatImage";

    const string Marker = "IMAGE";

    /// <summary>Anyone can type such a line, so it counts only if every field that goes into a path is one plain segment.</summary>
    public static ImageLine? Parse(string text) =>
        text.StartsWith(Marker, StringComparison.Ordinal)
        && text.Split(',') is { Length: >= 7 } fields
        && fields[1..6].All(IsPlainSegment)
            ? new(fields[1], fields[2], fields[3], fields[4], fields[5], fields[6])
            : null;

    /// <summary>The size of a picture shrunk, if it must be, to fit a square.</summary>
    public static (int Width, int Height) Fit(int width, int height, int side)
    {
        if (width > side)
            (width, height) = (side, height * side / width);
        if (height > side)
            (width, height) = (width * side / height, side);
        return (Math.Max(width, 1), Math.Max(height, 1));
    }

    public override string ToString() =>
        string.Join(',', Marker, PlayerId, SmallKind, SmallId, LargeKind, LargeId, Caption);

    static bool IsPlainSegment(string field) =>
        field != "" && field.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_');
}
