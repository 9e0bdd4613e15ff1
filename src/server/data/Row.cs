using System.Security.Cryptography;
using System.Text;

namespace Halvenor.Server;

/// <summary>A stored record. Each public property with a setter is a column of the table named after the class.</summary>
abstract class Row
{
    public string Id { get; init; } = Ids.New();
}

/// <summary>Marks a column that rows are looked up by.</summary>
[AttributeUsage(AttributeTargets.Property)]
sealed class IndexedAttribute : Attribute;

/// <summary>Every id is 24 hexadecimal digits.</summary>
static class Ids
{
    const int Bytes = 12;

    public static string New() => Random.Shared.GetHexString(Bytes * 2, lowercase: true);

    /// <summary>The same id for the same parts, so that a row about them can exist only once.</summary>
    public static string Of(params ReadOnlySpan<object?> parts) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', parts))), 0, Bytes);
}
