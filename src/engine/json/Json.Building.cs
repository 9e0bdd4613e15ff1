/*
 * Turns C# values into Json nodes, mostly through implicit conversions, so that a plain value can
 * be assigned to a member or listed in an array. Every numeric conversion ends in Number, which
 * stores the digits to be written beside the double that is read back.
 */
using System.Globalization;

namespace Halvenor.Engine;

public sealed partial class Json
{
    static readonly Json True = new(JsonKind.Bool, bool.TrueString);
    static readonly Json False = new(JsonKind.Bool, bool.FalseString);

    public static implicit operator Json(string? value) => value is null ? Null : new(JsonKind.String, value);

    public static implicit operator Json(bool value) => value ? True : False;

    public static implicit operator Json(int value) => (long)value;

    /// <summary>
    /// The digits stay exact while the double may round: 9007199254740993 is written whole, but
    /// reads back through Long as 9007199254740992.
    /// </summary>
    public static implicit operator Json(long value) => Number(value, value);

    /// <summary>
    /// JSON has no NaN or infinity, so these become a JSON null.
    /// </summary>
    public static implicit operator Json(float value) => float.IsFinite(value) ? Number(value, value) : Null;

    public static implicit operator Json(double value) => double.IsFinite(value) ? Number(value, value) : Null;

    /// <summary>
    /// The span is copied into a new list, so a later Add leaves the caller's array alone.
    /// </summary>
    public static Json Array(params ReadOnlySpan<Json> elements) => new([.. elements]);

    public static Json ArrayOf(IEnumerable<string> texts) => ArrayOf(texts, text => text);

    public static Json ArrayOf<T>(IEnumerable<T> items, Func<T, Json> convert) => new([.. items.Select(convert)]);

    /// <summary>Milliseconds since 1970. A time of no stated kind counts as UTC.</summary>
    public static Json From(DateTime time) =>
        (long)
            ((time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : time) - DateTime.UnixEpoch).TotalMilliseconds;

    public static Json ArrayOf(Vector3 value) => Array(value.X, value.Y, value.Z);

    public static Json ArrayOf(Quaternion value) => Array(value.X, value.Y, value.Z, value.W);

    // Written in its own type, so that 0.1f goes out as 0.1 and not as the nearest double.
    static Json Number<T>(T written, double value)
        where T : IFormattable => new(JsonKind.Number, written.ToString(null, CultureInfo.InvariantCulture), value);
}
