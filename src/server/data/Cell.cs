/*
 * Converts between property values and what SQLite stores. Database.Prepare sends every parameter
 * through Write, and Table.Read hands Read each cell that isn't null with its property's type, so
 * the two must agree on each type's form.
 */
using System.Text.Json;

namespace Halvenor.Server;

/// <summary>How a value is kept in a column: dates as milliseconds, enums by name, anything compound as JSON.</summary>
static class Cell
{
    public static object Write(object? value) =>
        value switch
        {
            null => DBNull.Value,
            string or int or long or bool or float or double => value,
            DateTimeOffset time => time.ToUnixTimeMilliseconds(),
            Enum => value.ToString()!,
            _ => JsonSerializer.Serialize(value, Json.Options),
        };

    public static object Read(object stored, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        // SQLite returns whole numbers as long, so a stored true comes back as 1 and needs
        // converting.
        if (type == typeof(string) || type.IsPrimitive)
            return Convert.ChangeType(stored, type);
        if (type == typeof(DateTimeOffset))
            return DateTimeOffset.FromUnixTimeMilliseconds((long)stored);
        if (type.IsEnum)
            return Enum.Parse(type, (string)stored);
        return JsonSerializer.Deserialize((string)stored, type, Json.Options)!;
    }
}
