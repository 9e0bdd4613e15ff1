using System.Globalization;

namespace Halvenor.Engine;

public sealed partial class Json
{
    /// <summary>A string's own text, a number's digits, "True" or "False"; empty for anything else.</summary>
    public string Text => text;

    /// <summary>As <see cref="Text"/>, but null for a JSON null. An absent value is still empty.</summary>
    public string? TextOrNull => IsNull ? null : text;

    /// <summary>The number, or the text read as one, or 0.</summary>
    public double Double =>
        IsNumber ? number
        : double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed
        : 0;

    public float Float => (float)Double;
    public int Int => (int)Double;
    public long Long => (long)Double;

    /// <summary>The text "false" in any case is false, and any other text is true: so is the number 0.</summary>
    public bool Bool => bool.TryParse(text, out var parsed) ? parsed : text.Length > 0;

    /// <summary>In UTC, from milliseconds since 1970 or from a date text; otherwise the start of 1970.</summary>
    public DateTime Date
    {
        get
        {
            const DateTimeStyles inUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
            var earliest = (DateTime.MinValue - DateTime.UnixEpoch).TotalMilliseconds;
            var latest = (DateTime.MaxValue.Date - DateTime.UnixEpoch).TotalMilliseconds;
            var milliseconds = Double;
            if (milliseconds != 0 && milliseconds > earliest && milliseconds < latest)
                return DateTime.UnixEpoch.AddMilliseconds(milliseconds);
            return DateTime.TryParse(text, CultureInfo.InvariantCulture, inUtc, out var date)
                ? date
                : DateTime.UnixEpoch;
        }
    }

    /// <summary>From [x, y, z] or {"x", "y", "z"}; otherwise zero.</summary>
    public Vector3 Vector3 =>
        IsArray && Count >= 3
            ? new(this[0].Float, this[1].Float, this[2].Float)
            : new(this["x"].Float, this["y"].Float, this["z"].Float);

    /// <summary>From [x, y, z, w] or {"x", "y", "z", "w"}; otherwise no rotation.</summary>
    public Quaternion Rotation =>
        IsArray && Count >= 4 ? new(Vector3, this[3].Float)
        : Has("w") ? new(Vector3, this["w"].Float)
        : Quaternion.Identity;

    /// <summary>For defaults: <c>json["speed"].Or(1).Float</c>.</summary>
    public Json Or(Json fallback) => HasValue ? this : fallback;

    /// <summary>Each element, converted: <c>json["rooms"].ToList(room => new Room(room))</c>.</summary>
    public List<T> ToList<T>(Func<Json, T> convert) => [.. this.Select(convert)];

    public List<string> ToTexts() => ToList(element => element.Text);
}
